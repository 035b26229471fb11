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

    /// <summary>Says why the last key was refused.</summary>
    public required Label refusalText;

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

    protected override void OnActivated()
    {
        refusalText.Text = "";
        UpdateLabels();
    }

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
        // A click elsewhere only ends the wait: no key was pressed, so none was refused.
        var refusal = key is >= KeyCode.Mouse0 and <= KeyCode.Mouse6 ? "" : row.TryBind(key);
        if (refusal is null)
            pm.Save();
        Sound.Play(refusal is null ? "ButtonPositive" : "ButtonDenied");
        refusalText.Text = refusal ?? "";
        awaited = null;
        UpdateLabels();
    }

    /// <returns>Why the key was refused, or none once it is bound.</returns>
    private static string? TryBind(KeyHint binding, KeyCode key)
    {
        // Its own key is no change, and needs no word.
        if (pm.KeyOf(binding) == key)
            return "";
        if (!KeyPictures.IsBindable(key))
            return Refusal("Keybinds: Not Allowed", key);
        if (KeyBindings.FirstOrDefault(other => pm.KeyOf(other) == key, binding) is var taken && taken != binding)
            return Refusal("Keybinds: Taken", key, "Keybinds: " + taken);
        pm.Binding(binding) = key;
        return null;
    }

    private static string? TryBind(PadBinding binding, KeyCode key)
    {
        var button = pm.GetControllerBindFromKeycode(key);
        if (pm.Binding(binding) == button)
            return "";
        if (button == "")
            return Refusal("Keybinds: Not Allowed", key);
        var taken = Enum.GetValues<PadBinding>().Where(other => pm.Binding(other) == button).ToList();
        if (taken is [var other, ..])
            return Refusal("Keybinds: Taken", key, "Keybinds: Joypad" + other);
        pm.Binding(binding) = button;
        return null;
    }

    private static string Refusal(string term, KeyCode key, string? takenBy = null) =>
        Terms
            .Get(term)
            .Replace("%key%", pm.GetKeyCodeAsStringSprite(key))
            .Replace("%binding%", takenBy is null ? "" : Terms.Get(takenBy));

    private void Await(Row row)
    {
        Sound.Play("ButtonA");
        (awaited, justPressedBind) = (row, true);
        refusalText.Text = "";
        UpdateLabels();
    }

    private void UpdateLabels()
    {
        connectedJoypad = ControllerManager.GetNameOfFirstConnectedJoypad();
        foreach (var row in rows)
        {
            row.Label.Text = row == awaited ? "" : pm.GetKeyCodeAsStringSprite(row.Bound());
            row.Prompt.Active = row == awaited;
            // While the row waits, confirm is a key like any other.
            row.Hint.Active = row != awaited;
        }
        foreach (var part in joypadSpecificBinds)
            part.Active = connectedJoypad != "";
    }

    private sealed record Row(Label Label, Node Prompt, Node Hint, Func<KeyCode> Bound, Func<KeyCode, string?> TryBind);
}
