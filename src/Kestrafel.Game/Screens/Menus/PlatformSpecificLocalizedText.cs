namespace Kestrafel.Screens;

/// <summary>A prompt that is worded anew for the device whenever the player changes device.</summary>
public sealed class PlatformSpecificLocalizedText(Label textField, string stringKeyMobile) : Component
{
    public void UpdateText() => textField.Text = DeviceTerms.Get(stringKeyMobile);

    protected override void OnActivated() => UpdateText();
}
