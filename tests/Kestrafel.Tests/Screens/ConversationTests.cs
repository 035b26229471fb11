/*
 * Checks conversations from two sides: a live one in a room must give neutral results for a letter
 * or index that matches no answer, and the data check must name the fault in a conversation with a
 * wrong number of answers or a back button without one.
 */
namespace Kestrafel.Tests.Screens;

public sealed class ConversationTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    // Only the answers' buttons set the letter, but nothing that it may hold makes an answer out of nothing.
    [Theory]
    [InlineData("E")]
    [InlineData("")]
    [InlineData("AB")]
    [InlineData("a")]
    public void ALetterThatNamesNoAnswerPressesNone(string letter)
    {
        game.StartTalking("NpcFairyNurse");
        var conversation = Conversation.InRoom!;

        conversation.pressedButtonLetter = letter;

        Assert.Equal(
            (Conversation.ConversationButtonAction.None, 0, NpcService.Service.None),
            (conversation.Pressed.action, conversation.Pressed.cost, conversation.Pressed.service)
        );
        // Four answers have the indices 0 to 3, so 4 and -1 lie just past either end.
        Assert.Equal(
            ("", ""),
            (conversation.GetDynamicallyFormattedButtonLabel(4), conversation.GetDynamicallyFormattedButtonLabel(-1))
        );
    }

    [Theory]
    [InlineData(2, Conversation.BackButton.D, "has no answer D for its back button")]
    [InlineData(0, Conversation.BackButton.A, "has 0 answers, where a conversation has one to 4")]
    [InlineData(5, Conversation.BackButton.D, "has 5 answers, where a conversation has one to 4")]
    public void TheCheckRefusesAConversationThatItsDialogCannotShow(
        int answers,
        Conversation.BackButton back,
        string fault
    )
    {
        var data = Catalog.Get<ConversationData>("con_NpcFairyNurse").Copy();
        var leave = data.answers[^1];
        // The same answer is repeated, so the cases differ just in count and back button: two
        // answers reach B, and D has none.
        data.answers = [.. Enumerable.Repeat(leave, answers)];
        data.backButton = back;

        Assert.Contains(fault, ConversationsAreSound.Faults(data));
    }
}
