/*
 * Drives a running game to the point where a tutorial page opens, then compares world boxes to
 * check that the page's speech panel leaves certain nodes uncovered. Each test resets what the
 * profile has seen or plays up to the lesson, waits for the page to finish appearing, measures,
 * and only then presses on. Speech supplies the panel's box for the overlap checks and needs a
 * page to be open, so measuring comes before the key press that turns or closes it. The village
 * test gathers its findings through Read, while the others assert on the spot.
 */
using Kestrafel.Playtest;

namespace Kestrafel.Tests.Screens;

/// <summary>A lesson's panel leaves in sight what it speaks of and what the player is to press next.</summary>
public sealed class LessonPlaceTests : IDisposable
{
    private static readonly string[] SheetInSight =
    [
        "RecruitName",
        "MaxHealth",
        "MaxEnergy",
        "ButtonTakeOff",
        "ButtonBack",
        "ButtonDismiss",
    ];

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every theory row gets its
    /// own driver, which Dispose then ends.
    /// </summary>
    private readonly GameDriver game = new();

    private static TutorialOverlay Tutorial => Reg.Dialog.tutorialOverlay;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheVillagesAndTheRecruitSheetsLessonsStandClearOfTheirSubjectAndTheButtons()
    {
        // Lessons already seen are struck off by prefix: "TutorialSnippetVillage" also matches
        // "TutorialSnippetVillageReady", and the recruit prefix matches pages 1 to 5.
        game.StartInHub(profile =>
            profile.seenTutorialSnippets.RemoveAll(name =>
                name.StartsWith("TutorialSnippetVillage") || name.StartsWith("TutorialSnippetInspectRecruit")
            )
        );
        // Findings are collected rather than asserted one by one, so a single failure lists every
        // covered piece across all the lessons.
        var hidden = new List<string>();
        var mechanic = Scene.FindAll<Villager>().MinBy(walker => walker.Node.WorldCenter.Y)!.Node;
        Read("TutorialSnippetVillage", hidden, "ButtonStart");
        // Only the centre point is tested here, so the panel may touch the villager's edge, unlike
        // the box overlap used in Read.
        if (Speech().Contains(mechanic.WorldCenter))
            hidden.Add("TutorialSnippetVillage on the hero by the ship");
        game.Press(KeyHint.Action2);
        Read("TutorialSnippetVillageReady", hidden, "ButtonStart");
        game.Choose("ButtonStart", Device.Keyboard);
        game.AwaitDialog("DialogDrawRecruit");
        game.Choose("ButtonDraw", Device.Keyboard);
        game.AwaitDialog("DialogInspectRecruit");
        for (var page = 1; page <= 5; page++)
        {
            Read("TutorialSnippetInspectRecruit" + page, hidden, SheetInSight);
            game.Press(KeyHint.Action2);
        }
        Assert.Empty(hidden);
    }

    // The page stood at the top over the potion, or at the foot over Take, Use it now and Leave.
    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Pointer)]
    public void TheLessonOnAFoundConsumableLeavesThePotionAndItsButtonsInSight(Device device)
    {
        game.StartInDungeon();
        Reg.PlayerProfile.seenTutorialSnippets.Remove("TutorialSnippetConsumable");
        // Counted before the loot drops, so that the final check for one more card measures this
        // potion alone.
        var copies = Reg.Hero.deck.Count;
        game.DropLoot("sc_Potion");
        game.Click("ButtonOpenLoot");
        game.Until(
            () => Tutorial.currentSnippetOverlay is { appearComplete: true, snippet.Name: "TutorialSnippetConsumable" },
            10,
            "the lesson on consumables"
        );
        game.Wait(0.5f);

        Assert.Empty(CoverAudit.Find(game.World.Root));
        var potion = Scene.Find("DialogLootConsumable")!.Find("Card")!;
        Assert.False(Reach.WorldBox(potion).Overlaps(Speech()));

        // Once read, the page goes and the offer is taken where it stands.
        game.Press(KeyHint.Action2);
        // The button is chosen only once the tutorial is no longer busy, so the choice is made
        // without the page.
        game.Until(() => !Tutorial.IsBusy, 5, "the page to go");
        game.Choose("ButtonTake", device);
        game.Until(() => Reg.Dialog.CurrentName != "DialogLootConsumable", 5, "the potion to be taken");
        Assert.Equal(copies + 1, Reg.Hero.deck.Count);
    }

    // Both pages stood at the top, over the dialog's title, the card's cost gem and the top of its picture.
    [Theory]
    [InlineData(Device.Keyboard, false)]
    [InlineData(Device.Pointer, false)]
    [InlineData(Device.Gamepad, true)]
    public void TheLessonOnGearLeavesTheTitleTheCardAndItsButtonsInSight(Device device, bool bought)
    {
        game.StartInDungeon(hero => hero.money = 100);
        Reg.PlayerProfile.seenTutorialSnippets.Remove("TutorialSnippetEquipment");
        var sword = Catalog.Get<Equipment>("w_Broadsword");
        var dialog = bought ? "DialogBuyEquipment" : "DialogLootEquipment";
        if (bought)
            game.OfferForSale(sword, 40);
        else
        {
            game.DropLoot(sword.Name);
            game.Click("ButtonOpenLoot");
        }
        // Both pages carry the same snippet name, so the wait is identical on each turn and the
        // number serves only the failure message.
        foreach (var page in (int[])[1, 2])
        {
            game.Until(
                () =>
                    Tutorial.currentSnippetOverlay
                        is { appearComplete: true, snippet.Name: "TutorialSnippetEquipment" },
                10,
                "the lesson on gear"
            );
            game.Wait(0.5f);
            Assert.Empty(CoverAudit.Find(game.World.Root));
            var shown = Scene.Find(dialog)!;
            foreach (var name in (string[])["Header", "Card", "Cost", "MainAttribute", "ButtonLeave", "ButtonCompare"])
                Assert.False(Reach.WorldBox(shown.Find(name)!).Overlaps(Speech()), $"page {page} lies over {name}");
            game.Press(KeyHint.Action2);
        }

        // Once read, the pages go and the comparison opens from where Compare stands.
        game.Until(() => !Tutorial.IsBusy, 5, "the pages to go");
        game.Choose("ButtonCompare", device);
        game.AwaitDialog(bought ? EquipmentLootCompare.ShopDialog : EquipmentLootCompare.FindDialog);
    }

    // The coins burst over the guide's head and rained down across the page's words.
    [Fact]
    public void TheGuidesGiftOfCoinsFallsBehindThePageNotAcrossItsWords()
    {
        var student = new TutorialStudent(game, Device.Pointer);
        student.ReturnFromFirstRun();
        student.FollowUntil(
            () => Tutorial.currentSnippetOverlay is { appearComplete: true, snippet.Name: "TutorialSnippetShop2" },
            TutorialStudent.ShopButtons
        );
        var page = Tutorial.currentSnippetOverlay!;
        // Inactive nodes are searched too, so the emitter is found even before it is switched on;
        // Single throws unless there is exactly one.
        var coins = page.Node.AllBelow<Particles>(includeInactive: true).Single();
        game.Until(() => coins.IsInFlight, 3, "the gift");

        var drawn = InDrawingOrder(page.Node).ToList();
        var speech = page.panel.Children[0];
        var words = page.textField.Node;
        Assert.False(coins.Node.IsWithin(speech));
        // A lower index means drawn earlier and so lying beneath: coins first, then the panel,
        // then its words.
        Assert.True(drawn.IndexOf(coins.Node) < drawn.IndexOf(speech), "the coins are drawn over the page");
        Assert.True(drawn.IndexOf(speech) < drawn.IndexOf(words));
        // Where they fall, the page stands.
        Assert.True(Reach.WorldBox(speech).Contains(coins.Node.WorldPosition + new Vector2(0, -200)));
    }

    /// <summary>
    /// Lists a node before its children and finishes each child's subtree before the next: A
    /// holding B and D, with C inside B, gives A, B, C, D.
    /// </summary>
    private static IEnumerable<Node> InDrawingOrder(Node node) =>
        node.Children.SelectMany(InDrawingOrder).Prepend(node);

    // Waits for the lesson to come to rest, and notes each named piece and the lesson's own subject that it covers.
    private void Read(string lesson, List<string> hidden, params string[] inSight)
    {
        // The name is compared outside the pattern because a pattern accepts only constants, and
        // the lesson is a parameter.
        game.Until(
            () => Tutorial.currentSnippetOverlay is { appearComplete: true } open && open.snippet.Name == lesson,
            10,
            lesson
        );
        game.Wait(0.5f);
        var speech = Speech();
        var subject = Tutorial.currentSnippetOverlay!.snippet.pointAt;
        // OfType drops the subject when the lesson points at nothing, and Distinct keeps a subject
        // already in the list from being reported twice.
        foreach (var name in inSight.Append(subject).OfType<string>().Distinct())
            if (Reach.WorldBox(Scene.Find(name)!).Overlaps(speech))
                hidden.Add($"{lesson} on {name}");
    }

    /// <summary>
    /// Measured afresh at each call from the panel's first child, so the result belongs to the page
    /// open at that moment.
    /// </summary>
    private static Box Speech() => Reach.WorldBox(Tutorial.currentSnippetOverlay!.panel.Children[0]);
}
