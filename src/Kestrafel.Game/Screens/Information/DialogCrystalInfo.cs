/*
 * Builds a panel with a slot for each crystal colour and, below, either the changes that the won
 * crystals bring or a tutorial text. Build resolves the names in the player profile once and hands
 * that list to AddSlots and AddChanges, so the slots, the count in the title and the changes
 * agree. The nodes show the profile as it was when the dialog was built. The back button chains to
 * the main menu.
 */
namespace Kestrafel.Screens;

/// <summary>What the crystals won so far have changed or, with none, how to win one.</summary>
public static class DialogCrystalInfo
{
    private const float SlotPitch = 150;

    [Template(nameof(DialogCrystalInfo))]
    private static Node Build()
    {
        // OfType drops lookups that gave no crystal, so a saved name without a match neither
        // counts in the title nor picks the taller panel.
        var crystals = Reg.PlayerProfile.unlockedCrystals.Select(Catalog.Find<Crystal>).OfType<Crystal>().ToList();
        var root = DialogKit.Tweened(out var tweener);
        var height = crystals.Count > 0 ? 1500 : 1000;
        var panel = root.AddPanel("Panel", 0, 0, 1000, height);
        tweener.elementsFromBelow.Add(panel);
        // Positions run from the panel's centre, so both ends follow the height: at 1500 the slots
        // sit at 580 and the close button at -640, at 1000 they sit at 330 and -390.
        AddSlots(panel, height / 2 - 170, crystals);
        if (crystals.Count > 0)
            AddChanges(panel, crystals);
        else
            AddExplanation(panel);
        panel
            .AddButton(
                "ButtonCloseCrystalInfo",
                Terms.Get("Information: Back"),
                Theme.QuietButton,
                0,
                110 - height / 2,
                icon: "Back"
            )
            .OnClick(OnClickBack)
            .AsBack();
        return root;
    }

    private static void AddSlots(Node panel, float y, List<Crystal> won)
    {
        var colors = Enum.GetValues<Crystal.Type>();
        foreach (var (i, color) in colors.Index())
        {
            // Centres the row on x = 0 for any number of colours: three would stand at -150, 0 and
            // 150, four at -225, -75, 75 and 225.
            var slot = panel.AddPanel("Slot", (i - (colors.Length - 1) / 2f) * SlotPitch, y, 136, 160, Theme.Well);
            var isWon = won.Exists(crystal => crystal.color == color);
            slot.AddImage($"hub/crystals/{color}", 0, 0, 120, 144).Color = isWon
                ? Color.White
                : Theme.Rim.WithAlpha(0.5f);
            var name = Terms.Get("Crystal Name: " + color);
            var said = Terms.Get(isWon ? "Crystal Slot: Won" : "Crystal Slot: Lost").Put("name", name);
            TooltipButton.ExplainOnHover(slot, () => name, () => said);
        }
    }

    private static void AddChanges(Node panel, List<Crystal> crystals)
    {
        panel.AddTitle(Terms.Get("CrystalInfoTitle").Put("amount", crystals.Count));
        var list = panel.AddList(0, -40, 940, 1000);
        var changes = DialogHubCrystalUnlock.PopulateChangeStrings(
            crystals,
            excludeMapStrings: true,
            displayAllNumberOfCrystalChanges: true,
            colourCode: true
        );
        foreach (var change in changes)
            CrystalInfoCell.AddTo(list.Content).Init(change);
    }

    private static void AddExplanation(Node panel)
    {
        panel.AddTitle(Terms.Get("CrystalInfoTitleNoCrystals"));
        panel.AddLabel($"{Line('b')} {Line('c')}\n\n{Line('d')} {Line('e')}", Theme.Body, 0, -40, 900, 500);

        static string Line(char part) => Terms.Get($"TutorialSnippet: Village{part}");
    }

    private static void OnClickBack()
    {
        Sound.Play("ButtonNegative");
        Reg.Dialog.ChainTo("DialogMainMenu", darken: false);
    }
}
