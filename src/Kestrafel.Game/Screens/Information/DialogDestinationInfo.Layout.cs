/*
 * Builds the node tree of the destination dialog and ties it to the component that holds its
 * state. One method serves two templates, which differ in where the panel rests and from which
 * side it comes in. The info page and the lore page share one place; the lore page starts hidden,
 * and the component swaps the two. The quest and completion states are worked out for the
 * destination selected at build time, while tooltip texts are looked up through delegates.
 */
namespace Kestrafel.Screens;

public sealed partial class DialogDestinationInfo
{
    // Room under the buttons for the close button's key cap, within the panel.
    private const float PanelHeight = 830;
    /// <summary>
    /// Shared by both pages, so that turning the page does not shift the content. At a height of
    /// 430 they reach from 270 down to -160, above the buttons.
    /// </summary>
    private const float ContentY = 55;
    private const float ButtonsY = -265;

    [Template(Top, Bottom)]
    private static Node Build(string name)
    {
        var dungeons = Reg.DungeonManager;
        var destination = dungeons.Selection;
        var root = DialogKit.Tweened(out var tweener);
        // The Top template rests at 465 and comes from above; any other name rests at -515 and
        // comes from below.
        var panel = root.AddPanel("Panel", 0, name == Top ? 465 : -515, 1020, PanelHeight);
        (name == Top ? tweener.elementsFromAbove : tweener.elementsFromBelow).Add(panel);
        panel.AddTitle(dungeons.GetSectionDescription("PlanetName", destination.Name));
        // The map stays in play around the panel, and its planets must not answer the pointer through it.
        panel.Solid();
        panel.AddLabel(
            dungeons.GetSectionDescription("DungeonName", destination.Name),
            Theme.Heading,
            x: 0,
            y: 315,
            width: 900,
            height: 64,
            Theme.Gold
        );

        // Hidden to match the caption "1/2". The page button swaps the Active flags of the two
        // groups, so exactly one of them must start active.
        var lore = panel.AddPanel("Lore", 0, ContentY, 940, 430, Theme.Well).Hidden();
        lore.AddImage(destination.planetUnlockedSprite, -310, 0, 290);
        lore.AddLabel(
            dungeons.GetSectionDescription("DungeonDescription", destination.Name),
            Theme.BodyLeft,
            x: 150,
            y: 0,
            width: 590,
            height: 400
        );

        var info = AddInfoPage(panel, destination);
        var go = panel.AddButton(
            "ButtonGoToDestination",
            Terms.Get("Destination: Go"),
            Theme.MainButton,
            x: 250,
            y: ButtonsY,
            width: 440,
            icon: "Ship"
        );
        var page = panel.AddButton("ButtonNextPage", "1/2", Theme.SecondButton, -130, ButtonsY, 260, icon: "Info");
        // The component needs the finished nodes and the handlers need the component, so the
        // buttons are made first and wired afterwards.
        var dialog = root.With(
            new DialogDestinationInfo
            {
                destination = destination,
                infoGroup = info,
                loreGroup = lore,
                infoButtonCounterText = page.Caption(),
            }
        );
        go.OnAnswer(dialog.OnClickGoToDestination).PreferFocus();
        page.OnClick(dialog.OnClickNextPage);
        // PageTitle goes in as a method, not as a string, so that it names the page shown at the
        // time of the call.
        TooltipButton.ExplainOnHover(page.Node, dialog.PageTitle, () => Terms.Get("Destination: Page Info"));
        panel
            .AddIconButton("ButtonCloseDestination", "Close", -380, ButtonsY, Kit.ButtonHeight)
            .OnAnswer(OnClickClose)
            .AsBack();
        return root;
    }

    private static Node AddInfoPage(Node panel, DungeonData destination)
    {
        var page = panel.Add("Info", 0, ContentY, 940, 430);
        var boss = page.AddPanel("Boss", -300, 0, 340, 430, Theme.Well);
        boss.AddGlow(Theme.Health.WithAlpha(0.5f), 0, 45, 330);
        boss.AddImage(destination.bossPortrait, 0, 50, 310);
        boss.AddLabel(Terms.Get("Destination: Boss"), Theme.Small, 0, -132, 310, 42, Theme.QuietText);
        boss.AddLabel(Terms.Get(destination.bossNameKey), Theme.Heading with { Wraps = false }, 0, -178, 320, 58);

        // The three tiles on the right fill the page's 430: the threats span 215 to -5, the quest
        // -13 to -107 and the record -121 to -215. A new height or y for one must be matched by
        // the others.
        page.AddPanel("Threats", 180, 105, 580, 220, Theme.Well)
            .AddLabel(ThreatsOf(destination), Theme.BodyLeft, 0, 0, 530, 200);
        var (hasQuest, isCompleted) = (OffersSideQuest(destination), IsCompleted(destination));
        var quest = AddFact(
            page,
            y: -60,
            hasQuest,
            hasQuest ? "Mission" : "Lock",
            hasQuest ? "DestinationInfoSideQuestAvailable" : "DestinationInfoSideQuestUnavailable"
        );
        // SideQuestState gives the end of the term key, so the tooltip tells Locked from None,
        // which look the same on the tile.
        var questInfo = "Destination: Side Quest " + SideQuestState(destination);
        TooltipButton.ExplainOnHover(quest, () => Terms.Get("Side Quest: Heading"), () => Terms.Get(questInfo));
        var record = AddFact(
            page,
            y: -168,
            isCompleted,
            isCompleted ? "Trophy" : "Question",
            isCompleted ? "DestinationInfoCompleted" : "DestinationInfoNotCompleted"
        );
        // csharpier-ignore
        var recordInfo = (isCompleted, destination.Name == DungeonData.ChaosPyramid) switch
        {
            (true, false) => "Destination: Completed",
            (false, false) => "Destination: Not Completed",
            (true, true) => "Destination: Completed Pyramid",
            (false, true) => "Destination: Not Completed Pyramid",
        };
        TooltipButton.ExplainOnHover(record, () => Terms.Get("Destination: Record Title"), () => Terms.Get(recordInfo));
        return page;
    }

    /// <summary>
    /// The flag colours only the text; the caller must choose an icon and a term that agree with
    /// it. The row is returned so that a tooltip can be attached.
    /// </summary>
    private static Node AddFact(Node page, float y, bool isGood, string icon, string term)
    {
        var row = page.AddPanel("Fact", 180, y, 580, 94, Theme.Tile);
        row.AddIcon(icon, -236, 0, 62);
        row.AddLabel(Terms.Get(term), Theme.BodyLeft, 40, 0, 460, 80, isGood ? Theme.Good : Theme.QuietText);
        return row;
    }
}
