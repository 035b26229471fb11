namespace Kestrafel.Screens;

/// <summary>A prompt that is refreshed when the player changes device. Its wording suits all of them.</summary>
public sealed class PlatformSpecificLocalizedText(Label textField, string stringKeyMobile) : Component
{
    public void UpdateText() => textField.Text = Terms.Get(stringKeyMobile);

    protected override void OnActivated() => UpdateText();
}
