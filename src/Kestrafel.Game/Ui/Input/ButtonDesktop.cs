namespace Kestrafel.Ui;

/// <summary>Shows a keyboard player the keys of a button's <see cref="Shortcut"/>, after the button's text.</summary>
public sealed class ButtonDesktop(Shortcut shortcut, Label label) : Component
{
    private string hints = "";
    private string? written;

    private static bool ShowsHints =>
        Reg.PreferencesManager.displayKeysOnButtonsWherePossible == 1
        && Reg.lastUsedInput == ControllerManager.Keyboard
        && !Reg.IsMobile
        && World.Current.Service<TraverseManager>().OrNull()?.isTraversing() != true;

    public void UpdateTextWithKey()
    {
        var preferences = Reg.PreferencesManager;
        var caption =
            hints != "" && label.Text.EndsWith(hints, StringComparison.Ordinal)
                ? label.Text[..^hints.Length]
                : label.Text;
        hints = ShowsHints
            ? string.Concat(
                shortcut.Keys.Select(key => " " + preferences.GetKeyCodeAsStringSprite(preferences.KeyOf(key)))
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
