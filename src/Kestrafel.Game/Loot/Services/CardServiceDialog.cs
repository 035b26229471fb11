namespace Kestrafel.Loot;

/// <summary>A choice of cards that an answer in a conversation has opened, and that leads back to it.</summary>
public abstract class CardServiceDialog : DialogPickCard
{
    protected ConversationAnswer offer { get; private set; } = new();

    public override void OnClickClose()
    {
        base.OnClickClose();
        NpcService.ReturnToConversation();
    }

    protected override void OnActivated()
    {
        if (Conversation.InRoom is not { } conversation)
            return;
        offer = conversation.Pressed;
        parts.Title.Text = Terms.Get(conversation.titleTranslationKey);
        ShowOffer();
    }

    protected abstract void ShowOffer();
}
