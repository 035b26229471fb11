/*
 * Places elements against the lesson's panel, the cursor's hand and the focus frame, and checks
 * what CoverAudit reports. The screen is built in two stages: Build adds the lesson or the focused
 * element, and after a step the test moves the cursor there and puts words or buttons where the
 * hand has come to rest. With a focused element the audit runs through UnderCursor, otherwise
 * through Find. The dialogs, cursor and tooltip belong to the running hub, so the game has to be
 * started before anything is built.
 */
namespace Kestrafel.Tests.Ui;

public sealed class CoverAuditTests : IDisposable
{
    private const string Lesson = "TutorialSnippetVillage";

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("a button under a lesson's panel", "control Root/Button is under the panel of " + Lesson)]
    [InlineData("a button beside a lesson's panel", "")]
    [InlineData("a word under the cursor's hand", "\"Gym\" (Root/Gym) is under the cursor's hand")]
    [InlineData("a word under the cursor's hand, dimmed by a tooltip's sheet", "")]
    [InlineData("a word drawn over the cursor's hand", "")]
    [InlineData(
        "a key cap across the focus frame",
        "\" <sprite name=\"Escape\">\" (Root/Menu/Label) is cut by the focus frame of Root/Focused"
    )]
    [InlineData("a key cap clear of the focus frame", "")]
    [InlineData("a button whose part under the hand a panel hides", "")]
    [InlineData("a button whose part under the hand a panel leaves", "control Root/Button is under the cursor's hand")]
    public void WhatAMarkOverTheScreenCoversIsFound(string screen, string expected)
    {
        game.StartInHub();
        var root = Scene.Root.Add(new Node("Root") { Size = Stage.Size });
        // A screen lies under the dialogs and the marks, unless it is drawn after them.
        if (!screen.Contains("drawn over"))
            root.SiblingIndex = Reg.Dialog.Node.SiblingIndex;
        Build(root, screen);
        game.Step();

        var focused = root.Find("Focused")?.Require<Traversable>();
        if (focused is not null)
            Follow(focused);
        // The hand keeps off the words that it finds when it comes, and a word may come after it.
        if (root.Find("Gym") is { } word)
            word.Position = Reach
                .WorldBox(Reg.Dialog.traverseManager.traverseCursor.Node.Find("Hand")!.Children[0])
                .Center;
        // A button comes under the hand, and a panel drawn over it hides its top, down to a line past the hand or
        // through it.
        if (screen.StartsWith("a button whose part"))
        {
            var icon = Reach.WorldBox(Reg.Dialog.traverseManager.traverseCursor.Node.Find("Hand")!.Children[0]);
            // Takes the middle 0.7 of the icon's width and height as the hand, and the button and
            // plate are measured from that.
            var hand = Box.Around(icon.Center, icon.Size * 0.7f);
            var (top, bottom) = (hand.Min.Y - 10, hand.Max.Y + 200);
            root.AddPanel("Button", hand.Center.X, (top + bottom) / 2, hand.Size.X + 40, bottom - top).Pressable();
            // The plate starts level with the button and is 20 wider on either side. Ending 10
            // past the hand, it hides all of the button that the hand touches; ending at the
            // hand's centre, it leaves half of that in sight.
            var edge = screen.Contains("hides") ? hand.Max.Y + 10 : hand.Center.Y;
            var plate = new ShapeStyle(ShapeForm.Rectangle, Theme.Gold);
            root.AddPanel("Plate", hand.Center.X, (top + edge) / 2, hand.Size.X + 80, edge - top, plate);
        }
        if (screen.Contains("tooltip's sheet"))
        {
            // The sheet is switched on directly, with no tooltip opened, so that the dimming is
            // tested by itself.
            var sheet = Reg.Dialog.tooltipOverlay.sheet;
            sheet.Node.Active = true;
            sheet.Alpha = 0.7f;
        }
        var faults = focused is not null
            ? CoverAudit.UnderCursor(game.World.Root, focused)
            : CoverAudit.Find(game.World.Root);

        // The whole game is searched, so faults among the hub's own elements are dropped and those
        // that name the test's root are kept.
        var own = faults.Where(fault => fault.Contains(root.Path)).ToList();
        if (expected == "")
            Assert.Empty(own);
        else
            Assert.Contains(expected.Replace("Root/", root.Path + "/"), own);
    }

    private void Build(Node root, string screen)
    {
        switch (screen)
        {
            case "a button under a lesson's panel":
            case "a button beside a lesson's panel":
                var speech = ShowLesson().pointer.speech!;
                var panel = Reach.WorldBox(speech);
                // Moves the button by one panel height. Its near edge is then that height less 50
                // from the panel's centre, which is clear of the panel if the panel is taller than
                // 100.
                var below = screen.Contains("beside") ? panel.Size.Y : 0;
                root.AddPanel("Button", panel.Center.X, panel.Center.Y + below, 300, 100).Pressable();
                break;
            case "a word under the cursor's hand":
            case "a word under the cursor's hand, dimmed by a tooltip's sheet":
            case "a word drawn over the cursor's hand":
            case "a button whose part under the hand a panel hides":
            case "a button whose part under the hand a panel leaves":
                Focus(root);
                // The button and its plate are sized from the hand, so the test adds them once the
                // cursor has settled.
                if (screen.StartsWith("a button"))
                    break;
                // The place is provisional, as the test later moves the word under the hand. The
                // name is what it is found by, and it appears in the expected path.
                root.AddLabel("Gym", Theme.Body, 0, 600, 120, 60).Node.Name = "Gym";
                break;
            case "a key cap across the focus frame":
            case "a key cap clear of the focus frame":
                Focus(root);
                var frame = Reach.WorldBox(Reg.Dialog.traverseManager.traverseCursor.Node.Find("Frame")!);
                // The menu button stands beside the frame, and its cap hangs off its left edge.
                var cap = screen.Contains("across") ? frame.Max.X : frame.Max.X + 150;
                // The menu's centre is 100 past the cap and its label 100 back, so the label, 100
                // wide, is centred on the cap itself. Across, the frame's right edge runs through
                // its middle; clear, it starts 100 beyond that edge.
                var menu = root.AddPanel("Menu", cap + 100, frame.Center.Y, 100, 100).Pressable().Node;
                var escape = Reg.PreferencesManager.GetKeyCodeAsStringSprite(KeyCode.Escape);
                menu.AddLabel($" {escape}", Theme.Body, -100, 0, 100, 60);
                break;
        }
    }

    private static void Focus(Node root) =>
        Follow(root.AddPanel("Focused", 0, 0, 400, 120).Pressable().Node.With<Traversable>());

    // As keys bring the cursor there: it appears at once, with its hand placed for the element.
    private static void Follow(Traversable element)
    {
        var cursor = Reg.Dialog.traverseManager.traverseCursor;
        // Switched off first, so that following brings the cursor up afresh rather than moving it
        // from where it was.
        cursor.Active = false;
        cursor.Follow(element);
    }

    private TutorialSnippetOverlay ShowLesson()
    {
        Reg.PlayerProfile.seenTutorialSnippets.Clear();
        Reg.Dialog.tutorialOverlay.ShowNamed(Lesson);
        // The panel is measured by the caller, so it must have finished appearing.
        game.Until(() => Reg.Dialog.tutorialOverlay.currentSnippetOverlay is { appearComplete: true });
        return Reg.Dialog.tutorialOverlay.currentSnippetOverlay!;
    }
}
