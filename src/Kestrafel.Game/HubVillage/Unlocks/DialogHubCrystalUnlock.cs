/*
 * Turns crystals into lines of text about what they changed, and shows those lines in a window for
 * the crystal that was won last. Build lays out an empty window. Fill then takes the hub's last
 * unlocked item, sets the title and picture, and adds one cell for each line from
 * PopulateChangeStrings. That method touches no window, only its arguments and the profile, so it
 * can also be called without the dialog.
 */
namespace Kestrafel.HubVillage;

/// <summary>Tells what a newly won crystal has changed.</summary>
public sealed class DialogHubCrystalUnlock : HubDialog
{
    private const int AllCrystals = 6;
    private const int BossesNamed = 2;

    public required Label titleText;
    public required Image crystalImage;
    public required Node changes;

    public static string Marker(Crystal.Type colour) => $"%{colour}%";

    /// <param name="displayAllNumberOfCrystalChanges">Lists what each count of crystals brought, not just the last.</param>
    /// <param name="colourCode">Starts each crystal's lines with its <see cref="Marker"/>.</param>
    public static List<string> PopulateChangeStrings(
        IEnumerable<Crystal> crystals,
        bool excludeMapStrings,
        bool displayAllNumberOfCrystalChanges,
        bool colourCode
    )
    {
        var lines = new List<string>();
        // Counts the crystals in the profile, not the ones passed in: Fill passes a single crystal
        // however many are held.
        var held = Profile.unlockedCrystals.Count;
        // The chaos line ignores excludeMapStrings, which only holds back the ordinary map line
        // below six crystals.
        if (held >= AllCrystals)
            lines.Add(Terms.Get("CrystalUnlockedMapChaos"));
        else if (!excludeMapStrings)
            lines.Add(Terms.Get("CrystalUnlockedMap"));

        foreach (var (index, crystal) in crystals.Index())
        {
            // The place in the sequence serves as the crystal count, so the order of the crystals
            // passed in matters: the third one brings NewTrait(3), the fourth brings no trait.
            var own = StrongerFoes(crystal).Concat(displayAllNumberOfCrystalChanges ? NewTrait(index + 1) : []);
            lines.AddRange(own.Select(line => colourCode ? Marker(crystal.color) + line : line));
        }
        // This line follows the lines of all the crystals and gets no marker, even with colourCode
        // on.
        if (!displayAllNumberOfCrystalChanges)
            lines.AddRange(NewTrait(held));
        lines.Add($"{Terms.Get("CrystalUnlockedBlueprintChance")}{Profile.ChanceToFindBlueprint()}%");
        return lines;
    }

    protected override void Fill()
    {
        if (dialog.hub?.lastUnlockedItem is not Crystal crystal)
            return;
        titleText.Text = Terms.Get("Crystal Name: " + crystal.color);
        crystalImage.Picture = CrystalSlots.PictureOf(crystal.color);
        crystalImage.Node.Parent?.AddHalo(CrystalSlots.GlowOf(crystal.color), 0, crystalImage.Node.Y, 640);
        // The halo joins the same parent after the picture, so the picture has to be moved in
        // front again.
        crystalImage.Node.BringToFront();
        foreach (
            var line in PopulateChangeStrings(
                [crystal],
                excludeMapStrings: false,
                displayAllNumberOfCrystalChanges: false,
                colourCode: false
            )
        )
            CrystalInfoCell.AddTo(changes).Init(line);
    }

    private static IEnumerable<string> StrongerFoes(Crystal crystal)
    {
        if (crystal.monstersToRaiseLevelOf.Count > 0)
            yield return Terms.Get("CrystalUnlockedCreaturesStronger" + crystal.color);
        foreach (var boss in crystal.bossesToRaiseLevelOf.Take(BossesNamed))
        {
            // Both words are cut wherever they stand, so "EnemyEliteWolf" would look up
            // "EnemyName: Wolf".
            var name = Terms.Get("EnemyName: " + boss.Replace("Enemy", "").Replace("Elite", ""));
            yield return Terms.Get("CrystalUnlockedBossStronger").Put("bossname", name);
        }
    }

    /// <summary>
    /// Counts such as 0, 4 and 5 give an empty array, so no term is looked up for them.
    /// </summary>
    private static string[] NewTrait(int crystalCount) =>
        crystalCount is 1 or 2 or 3 or AllCrystals ? [Terms.Get("CrystalUnlockedTrait" + crystalCount)] : [];

    [Template("DialogHubCrystalUnlock")]
    private static Node Build()
    {
        var window = new HubWindow("", height: 1400, Theme.GoldPanel);
        var changes = window.Panel.Add("Changes", 0, -260, HubWindow.InnerWidth, 800);
        changes.With(GridLayout.Column(spacing: 10));
        var unlock = new DialogHubCrystalUnlock
        {
            titleText = window.Title,
            crystalImage = window.Panel.AddImage(null, 0, 390, 460),
            changes = changes,
        };
        window.AddOk().OnAnswer(HubUnlockDialog.OnClickOk);
        window.Root.With(unlock);
        return window.Root;
    }
}
