namespace Kestrafel.Screens;

public sealed partial class ConversationButtons
{
    private const float SpeechHeight = 330;
    private const float AnswerHeight = 112;
    private const float AnswerPitch = 120;

    // Below the last answer, room for the cursor's frame around it within the panel's rim.
    private const float RoomBelow = 28;

    [Template(
        "DialogConversationOneChoice",
        "DialogConversationTwoChoice",
        "DialogConversationThreeChoice",
        "DialogConversationFourChoice"
    )]
    private static Node Build(string name)
    {
        var letters = Conversation.Letters[..(Conversation.DialogNames.ToList().IndexOf(name) + 1)];
        var root = DialogKit.Tweened(out var tweener);
        var panel = Speaker.AddPanel(
            root,
            tweener,
            SpeechHeight + letters.Length * AnswerPitch + RoomBelow,
            out var speaker
        );
        HeroMeans.AddTo(root, tweener);
        var firstY = panel.Size.Y / 2 - SpeechHeight - AnswerHeight / 2 + 24;
        var buttons = letters.Select((_, row) => AddAnswer(panel, row, firstY - row * AnswerPitch));
        root.With(new ConversationButtons { speaker = speaker, buttons = [.. buttons] });
        return root;
    }

    // The number key stands apart from the caption, where it could be read as part of a price.
    private static Button AddAnswer(Node panel, int row, float y)
    {
        var button = panel.AddButton(
            $"ButtonConversation{Conversation.Letters[row]}",
            "",
            Theme.SecondButton,
            x: 0,
            y,
            width: 940,
            AnswerHeight
        );
        // Room for the way back's Escape beside the number.
        var key = button.Node.AddLabel(
            "",
            Theme.Number with
            {
                Size = 42,
                Wraps = false,
                Align = Anchors.Left,
            },
            -350,
            4,
            220,
            70
        );
        return button.Routed().WithKeyHint(KeyHints.Choice(row), key);
    }
}
