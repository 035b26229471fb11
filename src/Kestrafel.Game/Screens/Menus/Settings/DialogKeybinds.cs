namespace Kestrafel.Screens;

/// <summary>Rebinds keys and pad buttons. A key that is taken or not allowed only ends the wait; nothing is swapped.</summary>
public sealed partial class DialogKeybinds : Component
{
    private static readonly KeyHint[] KeyBindings = [.. Enum.GetValues<KeyHint>().Where(key => key != KeyHint.Escape)];

    private readonly List<Row> rows = [];
    private readonly List<Node> joypadSpecificBinds = [];
    private Row? awaited;
    private bool justPressedBind;
    private string connectedJoypad = "";

    public bool IsAwaiting => awaited is not null;

    private static PreferencesManager pm => Reg.PreferencesManager;

    /// <summary>The lowest code among all that are held.</summary>
    public static KeyCode? GetCurrentKeyDown()
    {
        for (var key = KeyCode.None; key <= KeyCode.JoystickButton19; key++)
        {
            if (Input.IsHeld(key))
                return key;
        }
        return null;
    }

    public void OnPressDefaults()
    {
        Sound.Play("ButtonA");
        pm.SetKeybindsToDefaults();
        UpdateLabels();
    }

    public void OnPressBack()
    {
        Sound.Play("ButtonNegative");
        Menus.GoToSettingsOfScene();
    }

    protected override void OnActivated() => UpdateLabels();

    protected override void Update()
    {
        if (connectedJoypad != ControllerManager.GetNameOfFirstConnectedJoypad())
            UpdateLabels();
        if (awaited is not { } row)
            return;
        var held = GetCurrentKeyDown();
        justPressedBind &= held is not null;
        if (justPressedBind || held is not { } key)
            return;

        Input.Consume(key);
        var bound = row.TryBind(key);
        if (bound)
            pm.Save();
        Sound.Play(bound ? "ButtonPositive" : "ButtonDenied");
        awaited = null;
        UpdateLabels();
    }

    private static bool TryBind(KeyHint binding, KeyCode key)
    {
        if (!KeyPictures.IsBindable(key) || KeyBindings.Any(other => pm.KeyOf(other) == key))
            return false;
        pm.Binding(binding) = key;
        return true;
    }

    private static bool TryBind(PadBinding binding, KeyCode key)
    {
        var button = pm.GetControllerBindFromKeycode(key);
        if (button == "" || Enum.GetValues<PadBinding>().Any(other => pm.Binding(other) == button))
            return false;
        pm.Binding(binding) = button;
        return true;
    }

    private void Await(Row row)
    {
        Sound.Play("ButtonA");
        (awaited, justPressedBind) = (row, true);
        UpdateLabels();
    }

    private void UpdateLabels()
    {
        connectedJoypad = ControllerManager.GetNameOfFirstConnectedJoypad();
        foreach (var row in rows)
        {
            row.Label.Text = row == awaited ? "" : pm.GetKeyCodeAsStringSprite(row.Bound());
            row.Prompt.Active = row == awaited;
        }
        foreach (var part in joypadSpecificBinds)
            part.Active = connectedJoypad != "";
    }

    private sealed record Row(Label Label, Node Prompt, Func<KeyCode> Bound, Func<KeyCode, bool> TryBind);
}
