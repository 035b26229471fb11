/*
 * Builds small screens by name and checks which faults ClipFinder reports on them. Each test adds
 * a root node of the stage's size, fills it, lets the game step or wait so that things are in
 * place, and then runs Find. Find gives its results in two ways: cut or covered elements are
 * returned, while pressable elements buried under a later shape go into a list that the caller
 * passes in. Build feeds the first kind of test and BuildBuried the second. Draw order matters
 * throughout, as a node added later lies over its earlier siblings.
 */
namespace Kestrafel.Tests.Ui;

public sealed class ClipFinderTests : IDisposable
{
    /// <summary>
    /// A tall 9 by 16 window; the wide-window test sets 1920 by 1080 against it.
    /// </summary>
    private static readonly Vector2 Upright = new(540, 960);

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// An empty expectation means no fault at all. Otherwise the fault must be among those found,
    /// and others may stand beside it.
    /// </summary>
    [Theory]
    [InlineData("a word half past the right edge", "\"Cut\" (Root/Label) is cut by the window's edge")]
    [InlineData("a panel parked beyond the edge", "")]
    [InlineData("a button over a word", "\"Read me\" (Root/Label) is under control Root/Over")]
    [InlineData("a word on its button", "")]
    [InlineData("a slot's name under the gear in it", "")]
    [InlineData("a word under the dark sheet", "")]
    [InlineData("a word under a sheet that takes clicks", "\"Read me\" (Root/Label) is under control Root/Over")]
    [InlineData("a row as wide as its list", "control Root/List/Row is cut by its list when hovered")]
    [InlineData("a row as wide as a list that scrolls", "")]
    [InlineData("a gem under the next card", "gem Root/Second/Face/Frame/Cost is under card Root/First/Face")]
    [InlineData("a card's foot under a panel drawn after it", "card Root/Card/Face is cut by Root/Figures")]
    [InlineData("a card above the panel drawn after it", "")]
    [InlineData("a tick on the card's own holder", "")]
    public void WhatIsCutOrCoveredAtRestIsFound(string screen, string expected)
    {
        var root = Scene.Root.Add(new Node("Root") { Size = Stage.Size });
        Build(root, screen);
        game.Step();

        var faults = ClipFinder.Find(root, Upright);

        if (expected == "")
            Assert.Empty(faults);
        else
            Assert.Contains(expected.Replace("Root/", root.Path + "/"), faults);
    }

    [Theory]
    [InlineData("a button under a footer drawn after it", "control Root/Button is under Root/Footer")]
    [InlineData("a button with a panel drawn over its edge", "control Root/Button is under Root/Panel")]
    [InlineData("a button drawn over the footer", "")]
    [InlineData("a bar drawn on the panel that explains it", "")]
    [InlineData("a button under the dark sheet", "")]
    [InlineData("a button under a panel that takes its clicks", "")]
    [InlineData("a switched-off button under a footer", "")]
    [InlineData("a faded-out button under a footer", "")]
    [InlineData("a button under a card's edge, which is cut instead", "")]
    public void WhatThePointerCanPressUnderAShapeDrawnAfterItIsBuried(string screen, string expected)
    {
        var root = Scene.Root.Add(new Node("Root") { Size = Stage.Size });
        BuildBuried(root, screen);
        game.Step();
        var buried = new List<string>();

        // The returned faults are ignored here. The button under a card's edge counts as cut, so
        // it must stay out of this list.
        ClipFinder.Find(root, Upright, buried: buried);

        // Stricter than in the theory above: the list must hold exactly the one fault, or nothing.
        Assert.Equal(expected == "" ? [] : [expected.Replace("Root/", root.Path + "/")], buried);
    }

    [Fact]
    public void AWideWindowShowsWhatOverhangsTheStageAndCutsNothingElse()
    {
        var root = Scene.Root.Add(new Node("Root") { Size = Stage.Size });
        // Badge and label are both 200 wide and centred on the stage's right edge, so half of each
        // hangs over. Overhangs is set on the badge alone, which is why the wide window reports
        // the label and the upright one reports both.
        var badge = root.AddImage(Kit.Icon("Check"), Stage.Width / 2, 0, 200);
        badge.Overhangs = true;
        badge.Node.Pressable();
        root.AddLabel("Edge", Theme.Body, Stage.Width / 2, 200, 200, 60);
        game.Step();

        Assert.Equal(
            [$"\"Edge\" ({root.Path}/Label) is cut by the window's edge"],
            ClipFinder.Find(root, new Vector2(1920, 1080))
        );
        Assert.Equal(2, ClipFinder.Find(root, Upright).Count);
    }

    [Fact]
    public void APanelOnItsWayInIsCutWhileTheScreenCanBeUsedThoughNotAtRest()
    {
        var root = Scene.Root.Add(new Node("Root") { Size = Stage.Size });
        // The panel is 280 tall and starts centred 100 above the top edge, so its lower 40 already
        // show. It comes to rest 300 below the edge, wholly inside. At 0.2 of a move lasting 1 it
        // still straddles the edge, which Find reports when asked for any moment.
        var tip = root.AddPanel("Tip", 0, Stage.Height / 2 + 100, 900, 280);
        tip.MoveYTo(Stage.Height / 2 - 300, 1);
        game.Wait(0.2f);

        Assert.Empty(ClipFinder.Find(root, Upright));
        Assert.Equal(
            [$"panel {root.Path}/Tip is cut by the window's edge"],
            ClipFinder.Find(root, Upright, anyMoment: true)
        );
    }

    private static void Build(Node root, string screen)
    {
        switch (screen)
        {
            case "a word half past the right edge":
                // Centred on the edge, so 100 of the label's 200 lie outside. Text wholly outside,
                // as in the next case, is taken as parked and not as cut.
                root.AddLabel("Cut", Theme.Body with { Wraps = false }, Stage.Width / 2, 0, 200, 60);
                break;
            case "a panel parked beyond the edge":
                root.AddPanel("Parked", Stage.Width, 0, 400, 300).AddLabel("Away", Theme.Body, 0, 0, 300, 60);
                break;
            case "a button over a word":
                root.AddLabel("Read me", Theme.Body, 0, 0, 300, 60);
                // Spans 0 to 200 across a label that runs from -150 to 150, and so hides its right
                // half.
                root.AddPanel("Over", 100, 0, 200, 100).Pressable();
                break;
            case "a word on its button":
                root.AddPanel("Button", 0, 0, 300, 100).Pressable().Node.AddLabel("Press", Theme.Body, 0, 0, 260, 60);
                break;
            case "a slot's name under the gear in it":
                root.AddLabel("Gloves", Theme.Body, 0, 0, 300, 60);
                // Covers the name completely, unlike the panel in the case of a button over a
                // word, which leaves half of it to be read.
                root.AddPanel("Gear", 0, 0, 300, 300).Pressable();
                break;
            case "a word under the dark sheet":
                root.AddLabel("Read me", Theme.Body, 0, 0, 300, 60);
                // The sheet lies between word and button and dims the word, which then no longer
                // counts as text to be read.
                root.AddSheet("Sheet", Color.Black.WithAlpha(0.85f));
                root.AddPanel("Over", 100, 0, 200, 100).Pressable();
                break;
            case "a word under a sheet that takes clicks":
                root.AddLabel("Read me", Theme.Body, 0, 0, 300, 60);
                // Takes clicks over the whole stage but draws nothing, so the word stays readable
                // and the panel over it is still a fault.
                root.Add("Anywhere", 0, 0, Stage.Width, Stage.Height).Pressable();
                root.AddPanel("Over", 100, 0, 200, 100).Pressable();
                break;
            case "a row as wide as its list":
                AddList(root, scrolls: false);
                break;
            case "a row as wide as a list that scrolls":
                AddList(root, scrolls: true);
                break;
            case "a gem under the next card":
                // The second card is drawn first, so that the first lies over its gem.
                foreach (var (name, x) in new[] { ("Second", 0f), ("First", -190f) })
                    CardFace.AddTo(root.Add(name, x, 0)).Show(SpecialCard.CardType.Shortsword);
                break;
            case "a card's foot under a panel drawn after it":
            case "a card above the panel drawn after it":
                var card = CardFace.AddTo(root.Add("Card", 0, 0));
                card.Show(SpecialCard.CardType.Shortsword);
                var foot = Reach.WorldBox(card.Node).Min.Y;
                // The panel is 200 tall, so its top lies 100 above its centre. An offset of -60
                // puts that top 40 above the card's foot and cuts it, while -140 leaves a gap of
                // 40.
                root.AddPanel("Figures", 0, foot + (screen.Contains("foot") ? -60 : -140), 500, 200);
                break;
            case "a tick on the card's own holder":
                var holder = root.Add("Holder", 0, 0);
                var ticked = CardFace.AddTo(holder);
                ticked.Show(SpecialCard.CardType.Shortsword);
                var corner = Reach.WorldBox(ticked.Node).Max;
                // Reaches 60 into the card's corner and 20 beyond it. Sharing the card's holder is
                // what makes it part of the card and no fault.
                holder.AddPanel("Tick", corner.X - 20, corner.Y - 20, 80, 80);
                break;
        }
    }

    private static void BuildBuried(Node root, string screen)
    {
        // The button goes in first, so that what a case adds next is drawn over it. The one case
        // that needs the button on top adds it after the footer, and has null here.
        var button = screen.Contains("over the footer") ? null : AddButton(root);
        switch (screen)
        {
            case "a button under a footer drawn after it":
                // Reaches from -960 to -730 and so covers the whole button, which spans -872 to
                // -768.
                root.AddPanel("Footer", 0, -845, Stage.Width, 230);
                break;
            case "a button with a panel drawn over its edge":
                // Ends at 260 across, over a button that starts at 248: an overlap of 12 is enough
                // to count as buried.
                root.AddPanel("Panel", 150, -820, 220, 200);
                break;
            case "a button drawn over the footer":
                root.AddPanel("Footer", 0, -845, Stage.Width, 230);
                AddButton(root);
                break;
            case "a bar drawn on the panel that explains it":
                // Enlarged to span 100 to 500, so that the bar, from 125 to 475, lies within it on
                // all sides and leaves its edges in sight.
                button!.Node.Size = new(400, 200);
                root.AddPanel("Bar", 300, -820, 350, 60);
                break;
            case "a button under the dark sheet":
                root.AddSheet("Sheet", Color.Black.WithAlpha(0.85f));
                root.AddPanel("Panel", 150, -820, 220, 200);
                break;
            case "a button under a panel that takes its clicks":
                // Covers the button completely but is pressable itself, so the pointer meets the
                // panel and the button under it is no longer something it could press.
                root.AddPanel("Over", 300, -820, 160, 160).Pressable();
                break;
            case "a switched-off button under a footer":
                button!.Interactable = false;
                root.AddPanel("Footer", 0, -845, Stage.Width, 230);
                break;
            case "a faded-out button under a footer":
                button!.Node.Alpha = 0;
                root.AddPanel("Footer", 0, -845, Stage.Width, 230);
                break;
            case "a button under a card's edge, which is cut instead":
                CardFace.AddTo(root.Add("Card", 300, -700)).Show(SpecialCard.CardType.Shortsword);
                break;
        }
    }

    private static Button AddButton(Node root) =>
        root.AddPanel("Button", 300, -820, 104, 104).Pressable().OnClick(() => { });

    /// <summary>
    /// The row is as wide as its list, which leaves no room to either side for a hovered row. Both
    /// kinds of list clip, so the scroll view is what makes the difference between fault and none.
    /// </summary>
    private static void AddList(Node root, bool scrolls)
    {
        var list = scrolls ? root.AddScrollView(0, 0, 600, 400).Node : root.Add("List", 0, 0, 600, 400);
        list.Clips = true;
        var parent = scrolls ? list.Child("Content")! : list;
        parent.AddPanel("Row", 0, scrolls ? -100 : 0, 600, 100).Pressable();
    }
}
