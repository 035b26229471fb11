/*
 * Fills one window for several kinds of unlocked item. Fill takes the hub's last unlocked item,
 * Describe chooses name, text and picture by its type, and FitTitle then sizes the ribbon to the
 * finished title. OnClickOk is static and public because the crystal window uses it for its own OK
 * button as well.
 */
namespace Kestrafel.HubVillage;

/// <summary>Announces one new building, piece of gear, monster or planet.</summary>
public sealed class HubUnlockDialog : HubDialog
{
    public required Label titleText;
    public required Label descText;
    public required Image unlockImage;

    public static void OnClickOk()
    {
        Sound.Play("ButtonPositive");
        // Without a hub there is nothing to close, and only the sound plays.
        dialog.hub?.CloseUnlockDialog();
    }

    protected override void Fill()
    {
        (var name, descText.Text, unlockImage.Picture) = Describe(dialog.hub?.lastUnlockedItem);
        titleText.Text = $"{name} {Terms.Get("Unlock: Unlocked")}";
        // Has to follow the title's text, because it measures that text.
        FitTitle();
    }

    // A long name takes a second line on a deeper ribbon, at the size of every other title.
    private void FitTitle()
    {
        var (ribbon, label) = (titleText.Node.Parent!, titleText.Node);
        // Wrapping goes on before the measurement below, so that a long title shows as extra
        // height.
        titleText.Style = titleText.Style with { Wraps = true };
        // Any height above 96 counts as two lines, never more. The ribbon then becomes 116 + 70 =
        // 186 high and the label 96 + 70 = 166.
        var lines = titleText.PreferredSize.Y > OneLine ? 2 : 1;
        ribbon.Size = ribbon.Size with { Y = RibbonHeight + (lines - 1) * LineHeight };
        label.Size = label.Size with { Y = OneLine + (lines - 1) * LineHeight };
    }

    private const float RibbonHeight = 116;
    private const float OneLine = 96;
    private const float LineHeight = 70;

    /// <summary>
    /// Null or an item of another type reaches the last arm, which leaves the text empty and the
    /// picture unset. A planet's text starts with its description, where a monster's or a piece of
    /// gear's starts with its name.
    /// </summary>
    private static (string Name, string Description, string? Picture) Describe(Asset? item) =>
        item switch
        {
            VillageUpgrade upgrade => (
                VillageUpgrade.GetName(upgrade.Name, includingLevel: true),
                VillageUpgrade.GetDescription(upgrade.Name),
                upgrade.BuildingPicture
            ),
            EnemyData enemy => (enemy.GetName(), Told(enemy.GetName(), "Monster"), enemy.enemyUnlockedSprite),
            DungeonData planet => (
                Reg.DungeonManager.GetSectionDescription("DungeonName", planet.Name),
                Told(Reg.DungeonManager.GetSectionDescription("DungeonDescription", planet.Name), "Planet"),
                planet.planetUnlockedSprite
            ),
            Equipment gear => (
                Equipment.GetName(gear),
                Told(Equipment.GetName(gear), "Gear"),
                SpecialCard.GetImage(gear.Card)
            ),
            _ => ("", "", null),
        };

    /// <summary>
    /// The kind is part of the term's key, so "Gear" looks up "Unlock: Gear"; a new kind needs a
    /// term of its own.
    /// </summary>
    private static string Told(string subject, string kind) => $"{subject} {Terms.Get("Unlock: " + kind)}";

    [Template("DialogHubUnlock")]
    private static Node Build()
    {
        var window = new HubWindow("", height: 1060, Theme.GoldPanel);
        window.Panel.AddHalo(Theme.Gold, 0, 140, 800);
        var unlock = new HubUnlockDialog
        {
            titleText = window.Title,
            unlockImage = window.Panel.AddImage(null, 0, 150, 640, 560),
            descText = window.AddText(y: -320, height: 300),
        };
        window.Tweener.elementsBounce.Add(unlock.unlockImage.Node);
        window.AddOk().OnAnswer(OnClickOk);
        window.Root.With(unlock);
        return window.Root;
    }
}
