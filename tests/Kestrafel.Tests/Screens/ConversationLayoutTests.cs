/*
 * Walks the cursor down a trap's conversation by keyboard, then compares boxes in world
 * coordinates: the cursor's frame must lie inside the shrunken panel, and the panel's lower corner
 * on the stage. xUnit builds the class anew for each case and disposes it afterwards, so no case
 * inherits another's dialog.
 */
using Direction = Kestrafel.Ui.TraverseManager.TraverseDirection;

namespace Kestrafel.Tests.Screens;

public sealed class ConversationLayoutTests : IDisposable
{
    // The panel's rim, and a little air between it and the cursor's frame.
    private const float RimClearance = 24;

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("TrapSpores")]
    [InlineData("TrapFrost")]
    public void TheCursorOnATrapsLastAnswerKeepsWithinThePanelsRim(string trap)
    {
        game.StartInDungeon();
        game.AwaitDialog(game.MeetTrap(trap).conversation.DialogName);
        var panel = Reg.Dialog.currentDialog!.Find("Panel")!;
        var answers = panel.Children.Where(child => child.Name.StartsWith("ButtonConversation")).ToList();
        Assert.True(answers.Count >= 2, $"{answers.Count} answers");
        // One press more than there are answers, 4 for 3, so the surplus must not carry the cursor
        // off the last answer.
        for (var step = 0; step < answers.Count + 1; step++)
            game.Move(Direction.Down, Device.Keyboard);
        game.Wait(0.5f);

        Assert.Equal(answers[^1], Reg.Dialog.traverseManager.Focused?.Node);
        var frame = Reach.WorldBox(Scene.FindAll<TraverseCursor>().Single().Node.Find("Frame")!);
        // The negative growth shrinks the panel's box.
        var inside = Reach.WorldBox(panel).Grown(-RimClearance);
        Assert.True(inside.Contains(frame.Min) && inside.Contains(frame.Max), $"{frame} runs onto the rim of {inside}");
        Assert.True(Stage.Bounds.Contains(Reach.WorldBox(panel).Min), "The panel is cut by the stage's edge");
    }
}
