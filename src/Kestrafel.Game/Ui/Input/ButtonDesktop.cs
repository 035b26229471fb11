namespace Kestrafel.Ui;

/// <summary>
/// Shows after a button's text the keys that press it, or the pad's buttons while a pad is in use: those of its
/// <see cref="Shortcut"/>, the way back when it is one, and whatever else presses it without the cursor.
/// </summary>
public sealed class ButtonDesktop(Label label) : Component
{
    private string hints = "";
    private string? written;

    /// <summary>Keys that press the button by some other way than its shortcut, with the cursor up or not.</summary>
    public SortedSet<KeyHint> Keys { get; } = [];

    /// <summary>Pad buttons that press the button by some other way than its shortcut.</summary>
    public List<PadBinding> PadButtons { get; } = [];

    /// <summary>A hand for the mouse, hidden while keys or a pad are in use.</summary>
    public Node? pointerIcon;

    /// <summary>The only thing that its dialog offers, which confirm presses without the cursor.</summary>
    public bool isOnlyAction;

    private static InputDevice? HintedDevice =>
        Reg.PreferencesManager.displayKeysOnButtonsWherePossible != 1 || Reg.IsMobile ? null
        : Reg.lastUsedInput == ControllerManager.Keyboard ? InputDevice.Keyboard
        : InputDevice.Gamepad;

    /// <summary>
    /// While the cursor is up, only the keys that it takes for itself change their meaning. Confirm presses what it
    /// stands on, so that keeps its key.
    /// </summary>
    private bool Means(KeyHint key, TraverseManager? navigation) =>
        navigation?.isTraversing() != true
        || key switch
        {
            KeyHint.Action2 => navigation.ConfirmKeyStands || IsFocused(navigation),
            KeyHint.Up or KeyHint.Down or KeyHint.Left or KeyHint.Right or KeyHint.CycleUIGroup => false,
            KeyHint.Discard => navigation.Focused?.Get<HandCard>() is null,
            _ => true,
        };

    private bool Means(PadBinding button, TraverseManager? navigation) =>
        navigation?.isTraversing() != true
        || button switch
        {
            PadBinding.Confirm => IsFocused(navigation),
            PadBinding.Discard => navigation.Focused?.Get<HandCard>() is null,
            _ => true,
        };

    private bool IsFocused(TraverseManager navigation) => navigation.Focused?.Node == Node;

    private bool IsWayBack => Get<BackButtonHandler>() is { backButton: not null };

    // Confirm presses the control that the cursor stands on, unless it stands in a fight, and a dialog's only control.
    // A way back keeps to the one key that goes back wherever it stands.
    // In a fight the confirm key stands wherever the cursor is, but the pad's confirm presses what it stands on.
    private bool TakesConfirm(TraverseManager? navigation, bool pad) =>
        !IsWayBack
        && (
            isOnlyAction
            || navigation is not null
                && navigation.isTraversing()
                && IsFocused(navigation)
                && (pad || !navigation.ConfirmKeyStands)
        );

    // The keys of the button's own are not the cursor's to take. A way back always shows the key that goes back, beside
    // any of its own, such as a conversation's last answer or Continue.
    private IEnumerable<KeyHint> ShownKeys(TraverseManager? navigation) =>
        (Get<Shortcut>()?.Keys ?? [])
            .Union(TakesConfirm(navigation, pad: false) ? [KeyHint.Action2] : [])
            .Where(key => Means(key, navigation))
            .Union(Keys)
            .Union(IsWayBack ? [KeyHint.Escape] : [])
            .Order();

    private IEnumerable<PadBinding> ShownPadButtons(TraverseManager? navigation) =>
        (TakesConfirm(navigation, pad: true) ? [PadBinding.Confirm] : Enumerable.Empty<PadBinding>())
            .Union(IsWayBack ? [PadBinding.StandCancel] : [])
            .Union(Get<Shortcut>()?.PadStrokes ?? [])
            .Where(button => Means(button, navigation))
            .Union(PadButtons);

    public void UpdateTextWithKey()
    {
        var preferences = Reg.PreferencesManager;
        var caption =
            hints != "" && label.Text.EndsWith(hints, StringComparison.Ordinal)
                ? label.Text[..^hints.Length]
                : label.Text;
        var navigation = World.Current.Service<TraverseManager>().OrNull();
        var codes = HintedDevice switch
        {
            InputDevice.Keyboard => ShownKeys(navigation).Select(preferences.KeyOf),
            InputDevice.Gamepad => ShownPadButtons(navigation).Select(preferences.KeyOf),
            _ => [],
        };
        hints = string.Concat(codes.Select(code => " " + preferences.GetKeyCodeAsStringSprite(code)));
        label.Text = written = caption + hints;
        if (pointerIcon is not null)
            ShowPointerIcon(DeviceTerms.InUse == InputDevice.Pointer);
    }

    // The text takes the hand's room while the hand is away.
    private void ShowPointerIcon(bool shown)
    {
        if (pointerIcon!.Active == shown)
            return;
        pointerIcon.Active = shown;
        var room = pointerIcon.Size.X;
        var text = label.Node;
        (text.X, text.Size) = shown
            ? (text.X + room / 2, text.Size - new Vector2(room, 0))
            : (text.X - room / 2, text.Size + new Vector2(room, 0));
    }

    protected override void OnActivated() => written = null;

    // Screens rewrite their buttons' texts freely; the hint follows.
    protected override void LateUpdate()
    {
        if (label.Text != written)
            UpdateTextWithKey();
    }
}
