/*
 * Draws the shrine with a crystal for each entry in Slots, an entry tying the unlock's name to a
 * colour, a glow and a flag in the profile. TakeUnpresented comes first: it finds the newly won
 * crystals, sets their flags and queues them. ShowCrystalsInSlots then shows the earlier ones and
 * keeps the queued ones hidden, until PresentCrystals drops them and empties the queue.
 */
namespace Kestrafel.HubVillage;

/// <summary>The shrine in the middle of the village, into which each crystal falls once it is won.</summary>
public sealed class CrystalSlots : Component
{
    private const float FallHeight = 1500;
    private const float FallSeconds = 2;

    /// <summary>In the order in which they are presented.</summary>
    private static readonly Slot[] Slots =
    [
        new("CrystalCold", Crystal.Type.Blue, 0x5fd4ff, profile => ref profile.showedCrystalColdUnlocks),
        new("CrystalHeat", Crystal.Type.Red, 0xff6a6a, profile => ref profile.showedCrystalHeatUnlocks),
        new("CrystalDark", Crystal.Type.Purple, 0xb678ff, profile => ref profile.showedCrystalDarkUnlocks),
        new("CrystalHoly", Crystal.Type.White, 0xffffff, profile => ref profile.showedCrystalHolyUnlocks),
        new("CrystalElectric", Crystal.Type.Yellow, 0xffe14d, profile => ref profile.showedCrystalElectricUnlocks),
        new("CrystalNature", Crystal.Type.Green, 0x6be58a, profile => ref profile.showedCrystalNatureUnlocks),
    ];

    public required Button button;
    public required Shape darkness;

    private readonly Dictionary<Slot, VillageCrystal> crystals = [];
    /// <summary>
    /// Filled by TakeUnpresented and emptied by PresentCrystals; a crystal in here has its flag set
    /// but has not fallen yet.
    /// </summary>
    private readonly List<VillageCrystal> unpresentedCrystals = [];

    /// <summary>
    /// Returns a reference to the profile's field rather than its value, so one entry in the table
    /// serves both to read the flag and to set it.
    /// </summary>
    private delegate ref bool ShownFlag(PlayerProfile profile);

    public bool HasUnpresented => unpresentedCrystals.Count > 0;

    public static string PictureOf(Crystal.Type colour) => "hub/crystals/" + colour;

    /// <summary>
    /// A colour without a slot makes First throw, so a new crystal type needs an entry in Slots.
    /// </summary>
    public static Color GlowOf(Crystal.Type colour) => Color.Hex(Slots.First(slot => slot.Colour == colour).Glow);

    public static CrystalSlots AddTo(Node screen)
    {
        var darkness = screen.AddSheet("Darkness", Theme.Ink.WithAlpha(0));
        var button = Village.AddSpot(screen, "ButtonCrystals", 5, 80, 290, 170);
        Village.Draw(button.Node.AddImage(null, 0, 0, 0), "CrystalSlots");
        Village.AddSign(button.Node, "Village: Crystals");
        var slots = new CrystalSlots { button = button, darkness = darkness };
        foreach (var slot in Slots)
            slots.crystals[slot] = VillageCrystal.AddTo(button.Node, slot.Colour);
        return button.Node.With(slots);
    }

    /// <summary>The crystals won since the last visit; from now on they count as presented.</summary>
    public List<Crystal> TakeUnpresented()
    {
        var profile = Reg.PlayerProfile;
        // The list is fixed before the loop below sets the flags this filter reads; a deferred
        // query would find nothing when run again for the result. For the same reason, a second
        // call returns only crystals won in between.
        var won = Slots.Where(slot => profile.IsUnlocked(slot.Name) && !slot.Shown(profile)).ToList();
        foreach (var slot in won)
        {
            slot.Shown(profile) = true;
            unpresentedCrystals.Add(crystals[slot]);
        }
        return won.ConvertAll(slot => Catalog.Get<Crystal>(slot.Name));
    }

    public void ShowCrystalsInSlots()
    {
        var profile = Reg.PlayerProfile;
        // The flag alone would not do, because TakeUnpresented has already set it for crystals
        // that are still waiting to fall.
        foreach (var (slot, crystal) in crystals)
            crystal.Active =
                profile.IsUnlocked(slot.Name) && slot.Shown(profile) && !unpresentedCrystals.Contains(crystal);
    }

    /// <summary>Drops the new crystals one after another.</summary>
    public void PresentCrystals(Action finished)
    {
        Sound.Play("PrepareCrystalUnlock");
        var drops = Tween.Sequence(Node).Append(darkness.FadeTo(0.7f, 0.2f));
        foreach (var crystal in unpresentedCrystals)
        {
            // The resting height is read before the crystal is lifted by 1500, as the fall has to
            // end there. The crystals are lifted at once, but their falls are appended and so run
            // in turn: two take 0.2 + 2 + 2 + 1 + 0.2 = 5.4 seconds with the fades and the pause.
            var slotted = crystal.Node.Y;
            crystal.Node.Y += FallHeight;
            crystal.StartFalling();
            drops.Append(crystal.Node.MoveYTo(slotted, FallSeconds)).Call(crystal.Land);
        }
        // The sequence already holds its crystals, so the queue can be emptied before they land.
        // From here on HasUnpresented is false and ShowCrystalsInSlots treats them as slotted.
        unpresentedCrystals.Clear();
        // The callback waits until the darkness has lifted. With an empty queue it still runs,
        // after the fades and the pause.
        drops.Wait(1).Append(darkness.FadeTo(0, 0.2f)).OnComplete(finished);
    }

    private sealed record Slot(string Name, Crystal.Type Colour, uint Glow, ShownFlag Shown);
}
