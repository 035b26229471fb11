namespace Kestrafel.Screens;

/// <summary>The dialog in which the room's conversation is answered. The button router acts on the answers.</summary>
public sealed partial class ConversationButtons : Component
{
    public required Speaker speaker;
    public required List<Button> buttons;

    protected override void OnCreated()
    {
        if (Conversation.InRoom is not { } conversation)
            return;
        var body = conversation.GetDynamicallyFormattedText(Terms.Get(conversation.bodyTranslationKey));
        speaker.Show(Terms.Get(conversation.titleTranslationKey), conversation.GetPortrait(), body);
        foreach (var (index, button) in buttons.Index())
        {
            var isRed = conversation.Answer(index).style == Conversation.ConversationButtonStyle.Red;
            button.Node.Require<Shape>().Style = isRed ? Theme.DangerButton : Theme.SecondButton;
            button.Caption().Text = conversation.GetDynamicallyFormattedButtonLabel(index);
            var answer = conversation.Answer(index);
            TooltipButton.ExplainOnHover(button.Node, () => button.Caption().Text, () => WhatItLeadsTo(answer));
        }
        // Every answer to a trap is a gamble, and none is to be made by a stray Escape.
        if (conversation.trap is null && buttons.ElementAtOrDefault((int)conversation.Data.backButton) is { } back)
            back.AsBack();
    }

    /// <summary>An answer says what it offers, as its confirmation will, or else what it leads to.</summary>
    private static string WhatItLeadsTo(ConversationAnswer answer) =>
        answer.Format(answer.serviceDescription is not "" and var offer ? offer : "Answer Info: " + answer.action);
}
