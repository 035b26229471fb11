namespace Kestrafel.Ui;

/// <summary>Shows a keyboard player the keys of a button's <see cref="Shortcut"/>, after the button's text.</summary>
public sealed class ButtonDesktop(Shortcut shortcut, Label label) : Component
{
    private string hints = "";
    private string? written;

    private static bool ShowsHints =>
        Reg.PreferencesManager.displayKeysOnButtonsWherePossible == 1
        && Reg.lastUsedInput == ControllerManager.Keyboard
        && !Reg.IsMobile;

    /// <summary>While the cursor is up, only the keys that it takes for itself change their meaning.</summary>
    private static bool Means(KeyHint key, TraverseManager? navigation) =>
        navigation?.isTraversing() != true
        || key switch
        {
            KeyHint.Action2 => navigation.ConfirmKeyStands,
            KeyHint.Up or KeyHint.Down or KeyHint.Left or KeyHint.Right or KeyHint.CycleUIGroup => false,
            KeyHint.Discard => navigation.Focused?.Get<HandCard>() is null,
            _ => true,
        };

    public void UpdateTextWithKey()
    {
        var preferences = Reg.PreferencesManager;
        var caption =
            hints != "" && label.Text.EndsWith(hints, StringComparison.Ordinal)
                ? label.Text[..^hints.Length]
                : label.Text;
        var navigation = World.Current.Service<TraverseManager>().OrNull();
        hints = ShowsHints
            ? string.Concat(
                shortcut
                    .Keys.Where(key => Means(key, navigation))
                    .Select(key => " " + preferences.GetKeyCodeAsStringSprite(preferences.KeyOf(key)))
            )
            : "";
        label.Text = written = caption + hints;
    }

    protected override void OnActivated() => written = null;

    // Screens rewrite their buttons' texts freely; the hint follows.
    protected override void LateUpdate()
    {
        if (label.Text != written)
            UpdateTextWithKey();
    }
}
