/*
 * Confirms by the hero's name that the clone has been stored, and its one button leads on to the
 * endless question.
 */
namespace Kestrafel.HubVillage;

public sealed class DialogCloningDeviceSaved : CloningDialog
{
    protected override void Fill() => infoText.Text = Terms.Get("CloneSaved").Put("name", HeroName);

    [Template("DialogCloningDeviceSaved")]
    private static Node Build()
    {
        var window = DeviceWindow(DeviceName, "hub/CloningDeviceOn", textHeight: 260, out var text);
        window.Root.With(new DialogCloningDeviceSaved { infoText = text });
        window.AddOk().OnAnswer(() => GoOn());
        return window.Root;
    }
}
