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
        var node = FocusOnTheHud(control);

        var focused = Reg.Dialog.traverseManager.Focused!;
        Assert.Equal(node, focused.Node);
        var faults = CoverAudit
            .UnderCursor(game.World.Root, focused)
            .Where(fault => fault.Contains("cursor's hand") || fault.Contains("focus frame"))
            .ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // Still beside or on the control it marks.
        var hand = Reach.WorldBox(Reg.Dialog.traverseManager.traverseCursor.Node.Find("Hand")!.Children[0]);
        Assert.True(hand.Grown(40).Overlaps(focused.Frame), $"the hand at {hand} is far from {focused.Frame}");
    }

    // The level pip holds a figure and the menu button an icon: neither has room for the confirm key beside it.
    [Theory]
    [InlineData("ButtonMenu")]
    [InlineData("ButtonHeroInfo")]
    public void AKeyWithNoRoomInASmallLabelGoesOnACapClearOfIt(string control)
    {
        var node = FocusOnTheHud(control);

        var returnKey = $"<sprite name=\"{KeyPictures.NameOf(Reg.PreferencesManager.KeyOf(KeyHint.Action2))}\">";
        var labels = node.AllBelow<Label>().Where(label => label.Node.ActiveInTree && label.Text != "").ToList();
        Assert.DoesNotContain(labels, label => label.Overflows);
        var shown = Assert.Single(labels, label => label.Text.Contains(returnKey));
        Assert.True(Stage.Bounds.Contains(Reach.TextBox(shown).Min) && Stage.Bounds.Contains(Reach.TextBox(shown).Max));
        // The key still presses what it is shown on.
        game.Press(KeyHint.Action2);
        game.Until(() => Reg.Dialog.dialogOpen, 5, "a dialog from " + control);
    }

    // Once the room's way on has come in, which takes the focus as it comes.
    private Node FocusOnTheHud(string control)
    {
        game.StartInDungeon();
        game.Wait(2);
        var node = game.Focusable().Single(element => element.Name == control);
        Assert.True(game.TryFocus(node, Device.Keyboard));
        game.Step(12);
        return node;
    }
}
