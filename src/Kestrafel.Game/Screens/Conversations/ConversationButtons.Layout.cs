namespace Kestrafel.Screens;

public sealed partial class ConversationButtons
{
    private const float SpeechHeight = 330;
    private const float AnswerHeight = 112;
    private const float AnswerPitch = 120;

    [Template("DialogConversationOneChoice", "DialogConversationTwoChoice", "DialogConversationThreeChoice", "DialogConversationFourChoice")]
    private static Node Build(string name)
    {
        var letters = Conversation.Letters[..(Conversation.DialogNames.ToList().IndexOf(name) + 1)];
        var root = DialogKit.Tweened(out var tweener);
        var panel = Speaker.AddPanel(root, tweener, SpeechHeight + letters.Length * AnswerPitch, out var speaker);
        var firstY = panel.Size.Y / 2 - SpeechHeight - AnswerHeight / 2 + 24;
        var buttons = letters.Select(
            (letter, row) => panel.AddButton($"ButtonConversation{letter}", "", Theme.SecondButton, 0, firstY - row * AnswerPitch, 940, AnswerHeight).Routed()
        );
        root.With(new ConversationButtons { speaker = speaker, buttons = [.. buttons] });
        return root;
    }
}
