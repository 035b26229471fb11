/*
 * Brings the village screen in line with the player's progress. Refresh passes through the
 * buildings, crystals, cloning device, winter decoration and badges, and reads the profile anew on
 * each call, so it has to run again after an unlock for the change to show. Pictures go through
 * Draw, which VillageBuilding uses too. ShowHangar and SetInteractable only switch buttons and
 * leave the scenery alone.
 */
namespace Kestrafel.HubVillage;

/// <summary>The village screen: what stands in it follows the progress record.</summary>
public sealed partial class Village : Component
{
    public required List<VillageBuilding> buildings;
    public required CrystalSlots crystalSlots;
    public required ShipView ship;
    public required Image cloningDevice;
    public required Label cloningName;
    public required Image[] tufts;
    public required Button startButton;
    public required Button hangarButton;
    public required Node hangarLocked;
    public required Button winterShop;

    /// <summary>Puts a picture where it was drawn on the stage, wherever its parent stands.</summary>
    public static void Draw(Image image, string prop)
    {
        image.Picture = "hub/" + prop;
        // PlaceAsDrawn gives a place on the stage, while Position counts from the parent, so the
        // parent's own position is taken off. An image without a parent keeps the stage position.
        image.PlaceAsDrawn().Node.Position -= image.Node.Parent?.Position ?? default;
    }

    public void Refresh()
    {
        var profile = Reg.PlayerProfile;
        buildings.ForEach(building => building.Refresh());
        crystalSlots.ShowCrystalsInSlots();

        // The unlock is tested first, so a stored clone changes nothing while the device is still
        // a ruin.
        var device =
            !profile.IsUnlocked(CloneStore.Device) ? "CloningDeviceRuin"
            : CloneStore.HasClone ? "CloningDeviceOn"
            : "CloningDevice";
        Draw(cloningDevice, device);
        WriteSign(cloningName, profile.IsUnlocked(CloneStore.Device) ? CloningName : CloningRuinName);

        var isWinter = profile.IsUnlocked("vu_CafeLv1") && Reg.ongoingEvent == Reg.OngoingEvent.Winter;
        winterShop.Active = isWinter;
        // The index starts at 0 and the picture names at 1: tufts[0] shows Snow1 in winter and
        // GrassTuft1 otherwise.
        foreach (var (index, tuft) in tufts.Index())
            Draw(tuft, isWinter ? $"Snow{index + 1}" : $"GrassTuft{index + 1}");
        tufts[0].Active = !profile.IsUnlocked("vu_PortableSmithy");

        foreach (var badge in Node.AllBelow<NewIndicator>(includeInactive: true))
            badge.Activate();
    }

    public void ShowHangar(bool open) => (hangarButton.Active, hangarLocked.Active) = (open, !open);

    public void SetInteractable(bool interactable)
    {
        // Hidden buttons are included, so that one shown later, such as the hangar button, already
        // has the right state.
        foreach (var button in Node.AllBelow<Button>(includeInactive: true))
            button.Interactable = interactable;
        // A fade still running from an earlier call would pull against the new one.
        startButton.Node.KillTweens();
        startButton.Node.FadeTo(interactable ? 1 : 0, 0.15f).Unscaled();
    }
}
