/*
 * Offers to store the current hero in the empty device before the endless question. Saving goes
 * through SaveClone and its confirmation, while declining goes straight on. Since nothing is
 * stored yet, there is no older clone to compare or lose.
 */
namespace Kestrafel.HubVillage;

/// <summary>After the final boss, while the device is empty.</summary>
public sealed class DialogCloningDeviceNoSave : CloningDialog
{
    protected override void Fill() => infoText.Text = AfterEndlessInfo("CloningDeviceInfo").Put("name", HeroName);

    [Template("DialogCloningDeviceNoSave")]
    private static Node Build()
    {
        var window = DeviceWindow("Clone: Endless Title", "hub/CloningDevice", textHeight: 520, out var text);
        window.Root.With(new DialogCloningDeviceNoSave { infoText = text });
        window.AddButton("ButtonDecline", "Clone: Decline", Theme.QuietButton, width: 380).OnAnswer(() => GoOn());
        window
            .AddButton("ButtonSaveClone", "EndlessSaveNewClone", Theme.MainButton, width: 580, "Save")
            .PreferFocus()
            .OnAnswer(SaveClone);
        return window.Root;
    }
}
