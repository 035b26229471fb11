namespace Kestrafel.Tests.Ui;

/// <summary>The cursor's hand points at what the keys brought it to, and neither it nor the frame hides a neighbour.</summary>
public sealed class CursorMarkTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    // The hero's panel crowds the menu button, the bars and the level pip into the bottom corner.
    [Theory]
    [InlineData("ButtonMenu")]
    [InlineData("ButtonHeroInfo")]
    public void OnTheHudTheHandAndFrameKeepOffTheNeighbours(string control)
    {
        game.StartInDungeon();
        var node = game.Focusable().Single(element => element.Name == control);
        Assert.True(game.TryFocus(node, Device.Keyboard));
        game.Wait(0.5f);

        var focused = Reg.Dialog.traverseManager.Focused!;
        var faults = CoverAudit
            .UnderCursor(game.World.Root, focused)
            .Where(fault => fault.Contains("cursor's hand") || fault.Contains("focus frame"))
            .ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // Still beside or on the control it marks.
        var hand = Reach.WorldBox(Reg.Dialog.traverseManager.traverseCursor.Node.Find("Hand")!.Children[0]);
        Assert.True(hand.Grown(40).Overlaps(focused.Frame), $"the hand at {hand} is far from {focused.Frame}");
    }
}
