/*
 * Builds small screens with a known layout, runs one step and compares what OverlapAudit.Find
 * reports with the fault expected, or with none. Build draws the panels for the named screen,
 * mostly in pairs that differ in a single measure or tween, so that both sides of a limit are
 * tried. A second test uses a real battle, with a floating word laid over a hand card or left
 * where it rises.
 */
namespace Kestrafel.Tests.Ui;

public sealed class OverlapAuditTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("a hint drawn as a button over a button", "control Root/Button is under Root/Hint")]
    [InlineData("a hint drawn as a button beside a button", "")]
    [InlineData("a row that grows onto its well's rim", "Root/Well/Row grows past Root/Well when hovered")]
    [InlineData("a row with room to grow in its well", "")]
    [InlineData("a tile that fills its slot", "")]
    [InlineData(
        "a word past its band, while the band only pulses",
        "\"Far too low\" (Root/Band/Label) runs past Root/Band"
    )]
    [InlineData("a word past its band, while the band sweeps in", "")]
    public void WhatRunsTogetherOrLiesOverAControlIsFound(string screen, string expected)
    {
        var root = Scene.Root.Add(new Node("Root") { Size = Stage.Size });
        Build(root, screen);
        game.Step();

        var faults = OverlapAudit.Find(root);

        // An empty expectation means no fault at all. Otherwise the short "Root/" is replaced by
        // the node's real path, and the whole message must be among the faults.
        if (expected == "")
            Assert.Empty(faults);
        else
            Assert.Contains(expected.Replace("Root/", root.Path + "/"), faults);
    }

    // A hand card has no panel of its own node, only its face's: it is a control wherever it shows.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWordRisingOverAHandCardIsFound(bool overTheCard)
    {
        var manager = game.StartBattle();
        game.UntilPlayersTurn();
        game.Wait(1);
        var card = manager.hand.GetCurrentHand()[0];
        manager.floaterPool.ShowText(manager.hero, "Spore Cloud", Theme.Good);
        // Single throws unless exactly one floater is active, so the word moved below is surely
        // the one just shown.
        var word = Scene.FindAll<TextFloater>().Single(floater => floater.Active);
        if (overTheCard)
            word.Node.WorldPosition = card.Node.WorldPosition;
        game.Step();

        var faults = OverlapAudit.Find(Scene.Root).Where(fault => fault.Contains("\"Spore Cloud\""));

        if (overTheCard)
            Assert.Contains($"control {card.Node.Path} is under \"Spore Cloud\" ({word.label.Node.Path})", faults);
        else
            Assert.Empty(faults);
    }

    private static void Build(Node root, string screen)
    {
        switch (screen)
        {
            case "a hint drawn as a button over a button":
            case "a hint drawn as a button beside a button":
                root.AddPanel("Button", 0, 0, 400, 112).Pressable();
                // The button is 400 wide, so a hint at 150 lies over it and one at 420 stands
                // beside it.
                root.AddPanel("Hint", screen.EndsWith("over a button") ? 150 : 420, 60, 210, 72).With<ButtonBouncer>();
                break;
            case "a row that grows onto its well's rim":
            case "a row with room to grow in its well":
                // The row is 900 wide: a well of 944 leaves room to grow by just under 5 percent,
                // one of 960 by more than 6.
                var width = screen.StartsWith("a row that grows") ? 944 : 960;
                root.AddPanel("Well", 0, 0, width, 600, Theme.Well).AddPanel("Row", 0, 0, 900, 200).Pressable();
                break;
            case "a tile that fills its slot":
                // Tile and slot have the same size, so any growth passes the rim, and yet this
                // must not count as a fault.
                root.AddPanel("Slot", 0, 0, 180, 220, Theme.Well).AddPanel("Tile", 0, 0, 180, 220).Pressable();
                break;
            case "a word past its band, while the band only pulses":
            case "a word past its band, while the band sweeps in":
                var band = root.AddPanel("Band", 0, 0, 1000, 200);
                band.AddLabel("Far too low", Theme.Body, 0, -100, 600, 60);
                var lingers = screen.Contains("pulses");
                // The pulse to 1.04 loops forever, so the word is past its band for good. The
                // sweep to 2 runs once and is still under way after the single step, so the audit
                // has to let it pass.
                band.ScaleTo(lingers ? 1.04f : 2, lingers ? 2 : 0.5f).Looped(lingers ? Tween.Forever : 1);
                break;
        }
    }
}
