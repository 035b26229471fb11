/*
 * Tells the player who has woken, how far the clone has travelled and the chance of finding a
 * blueprint. The values come from the running hero and the profile, so the clone must be loaded
 * before this opens.
 */
namespace Kestrafel.HubVillage;

/// <summary>Greets the clone as it wakes in the dungeon.</summary>
public sealed class DialogCloningDeviceLoaded : CloningDialog
{
    protected override void Fill() =>
        infoText.Text = Terms
            .Get("CloningDeviceLoaded")
            .Put("name", HeroName)
            .Put("distance", Reg.Hero.distanceTravelled)
            .Put("blueprintChance", Profile.ChanceToFindBlueprint());

    private static void OnClickClose()
    {
        Sound.Play("ButtonA");
        // Closes with the same action as a cleared room.
        dialog.CloseWith(Dialog.DialogClosedAction.RoomCleared);
    }

    [Template("DialogCloningDeviceLoaded")]
    private static Node Build()
    {
        var window = DeviceWindow("Clone: Endless Title", "hub/CloningDeviceOn", textHeight: 340, out var text);
        window.Root.With(new DialogCloningDeviceLoaded { infoText = text });
        window.AddOk().OnAnswer(OnClickClose);
        return window.Root;
    }
}
