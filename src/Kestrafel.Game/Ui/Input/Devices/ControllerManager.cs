/*
 * Polls pad axes as repeating presses and records in Reg which device the player used last.
 * Callers ask PressedWithCooldown about one control at a time, while Update ends a hold once the
 * control is let go and sorts ordinary key presses into mouse, keyboard or pad. Both routes end in
 * Use, which refreshes the on-screen key texts only when the device or the pointer flag changes.
 */
namespace Kestrafel.Ui;

/// <summary>Turns sticks, d-pad and triggers into presses that repeat, and notes which device was used last.</summary>
public sealed class ControllerManager : Component
{
    /// <summary>
    /// Stored in Reg.lastUsedInput in place of a pad name; DeviceTerms.InUse takes any other value
    /// there as a gamepad, unless the pointer was used last.
    /// </summary>
    public const string Keyboard = "Keyboard";

    private const float Threshold = 0.4f;
    private const float Cooldown = 0.3f;

    /// <summary>
    /// Earliest time each control may fire again, indexed by the enum's value, so LastAction must
    /// keep numbering from zero without gaps.
    /// </summary>
    private readonly float[] nextPressTimes = new float[Enum.GetValues<LastAction>().Length];
    private LastAction lastAction;

    public enum LastAction
    {
        None,
        Right,
        Left,
        Up,
        Down,
        RightTrigger,
        LeftTrigger,
        DPadRight,
        DPadLeft,
        DPadUp,
        DPadDown,
    }

    public static ControllerManager AddTo(Node parent) =>
        parent.Add(nameof(ControllerManager)).With<ControllerManager>();

    public static string GetNameOfFirstConnectedJoypad()
    {
        for (var i = 0; i < Input.JoystickNames.Count; i++)
        {
            if (Input.JoystickNames[i] != "")
                return Input.JoystickNames[i];
        }
        return "";
    }

    /// <summary>
    /// Contains is case-sensitive, hence the separate spellings; an empty name gives false.
    /// </summary>
    public static bool IsPlaystationController(string gamepad) =>
        gamepad.Contains("Wireless Controller")
        || gamepad.Contains("PlayStation")
        || gamepad.Contains("Playstation")
        || gamepad.Contains("playstation");

    /// <summary>True at once when a control is pushed, and again every <see cref="Cooldown"/> while it is held.</summary>
    public bool PressedWithCooldown(LastAction control)
    {
        if (Deflection(control) <= Threshold)
            return false;
        // Runs before the cooldown check, so a held stick keeps the pad as the current device even
        // while this returns false.
        InputPressed(joy: true);
        if (Time.UnscaledNow <= nextPressTimes[(int)control])
            return false;
        lastAction = control;
        // A push at 10.0 sets 10.3: asking at 10.2 gives false, at 10.31 true. A second caller in
        // the same frame also gets false.
        nextPressTimes[(int)control] = Time.UnscaledNow + Cooldown;
        World.Current.Window.PointerVisible = false;
        return true;
    }

    public void InputPressed(bool joy) => Use(joy ? GetNameOfFirstConnectedJoypad() : Keyboard, pointer: false);

    /// <summary>The mouse moved or was pressed.</summary>
    public void PointerUsed() => Use(Keyboard, pointer: true);

    private void Use(string device, bool pointer)
    {
        // An empty name means no named pad is connected, so the previous device stays.
        if (device == "" || (device == Reg.lastUsedInput && pointer == Reg.pointerUsedLast))
            return;
        // What the pointer hovered no longer stands under anything the player is using.
        if (Reg.pointerUsedLast && !pointer)
            Reg.Dialog.tooltipOverlay.RemoveDesktopTooltip();
        // Both fields must be set before the refresh, because DeviceTerms.InUse reads them to
        // choose the wording.
        Reg.lastUsedInput = device;
        Reg.pointerUsedLast = pointer;
        UpdateButtonTexts();
    }

    public void UpdateButtonTexts()
    {
        ButtonDesktop.Forget();
        foreach (var button in Scene.FindAll<ButtonDesktop>())
            button.UpdateTextWithKey();
        foreach (var card in Scene.FindAll<HandCard>())
            card.ShowKey();
        foreach (var text in Scene.FindAll<PlatformSpecificLocalizedText>())
            text.UpdateText();
        foreach (var lesson in Scene.FindAll<TutorialSnippetOverlay>())
            lesson.UpdateText();
    }

    protected override void Update()
    {
        // Release takes two updates: one resets lastAction, the next clears the times, after which
        // a new push fires at once.
        if (lastAction == LastAction.None)
            Array.Clear(nextPressTimes);
        else if (MathF.Abs(Deflection(lastAction)) < Threshold)
            lastAction = LastAction.None;

        if (Input.FirstDown is >= KeyCode.Mouse0 and <= KeyCode.Mouse6)
            PointerUsed();
        else if (Input.FirstDown != KeyCode.None)
            InputPressed(IsBoundPadButton(Input.FirstDown));
    }

    private static bool IsBoundPadButton(KeyCode key) =>
        Enum.GetValues<PadBinding>().Any(binding => Reg.PreferencesManager.KeyOf(binding) == key);

    /// <summary>
    /// Positive means pushed the way asked: a horizontal axis at -0.7 gives Left 0.7 and Right
    /// -0.7. Triggers are clamped at 0 because Update takes the absolute value, and a negative
    /// reading would otherwise look held.
    /// </summary>
    private static float Deflection(LastAction control) =>
        control switch
        {
            LastAction.Right => Input.Axis(Axes.Horizontal),
            LastAction.Left => -Input.Axis(Axes.Horizontal),
            LastAction.Up => Input.Axis(Axes.Vertical),
            LastAction.Down => -Input.Axis(Axes.Vertical),
            LastAction.RightTrigger => MathF.Max(0, Input.Axis(PadFamily.Connected.RightTrigger)),
            LastAction.LeftTrigger => MathF.Max(0, Input.Axis(PadFamily.Connected.LeftTrigger)),
            LastAction.DPadRight => Input.Axis(PadFamily.Connected.DPadX),
            LastAction.DPadLeft => -Input.Axis(PadFamily.Connected.DPadX),
            LastAction.DPadUp => Input.Axis(PadFamily.Connected.DPadY),
            LastAction.DPadDown => -Input.Axis(PadFamily.Connected.DPadY),
            _ => 0,
        };
}
