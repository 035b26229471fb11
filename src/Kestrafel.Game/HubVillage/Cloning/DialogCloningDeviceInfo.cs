/*
 * Explains the device when there is no clone to load. Fill picks title, text and picture by
 * whether the upgrade is unlocked, and the one button leads back to the village.
 */
namespace Kestrafel.HubVillage;

/// <summary>The device in the village while it is a ruin or empty.</summary>
public sealed class DialogCloningDeviceInfo : CloningDialog
{
    public required Label titleText;

    protected override void Fill()
    {
        var owned = Profile.IsUnlocked(CloneStore.Device);
        titleText.Text = Terms.Get(owned ? DeviceName : "CloningDeviceRuinName");
        infoText.Text = Terms.Get(owned ? "CloningDeviceNoCloneDescription" : "CloningDeviceRuinDescription");
        // Build leaves the picture null, and this finds the image by the name that DeviceWindow
        // gave it.
        Node.Find("Device")?.Require<Image>().Picture = owned ? "hub/CloningDevice" : "hub/CloningDeviceRuin";
    }

    [Template("DialogCloningDeviceInfo")]
    private static Node Build()
    {
        var window = DeviceWindow("", picture: null, textHeight: 280, out var text);
        window.Root.With(new DialogCloningDeviceInfo { titleText = window.Title, infoText = text });
        window.AddBack().OnAnswer(() => BackToVillage(sound: null));
        return window.Root;
    }
}
