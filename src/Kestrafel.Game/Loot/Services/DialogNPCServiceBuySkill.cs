/*
 * Sells one of the skills that the trainer in this room teaches. Choosing one checks the offer and
 * the money, takes the price, adds the card to the deck and chains to the dialog that shows the
 * gain. A failed check leads back to the conversation with nothing paid.
 */
namespace Kestrafel.Loot;

/// <summary>One of a trainer's skills, for money.</summary>
public sealed class DialogNPCServiceBuySkill : CardServiceDialog
{
    private bool Affordable => hero.money >= offer.cost;

    public override void CreateSortedList() => sortedList = [.. Conversation.InRoom?.Data.skills ?? []];

    public override void SelectCard(SelectableCard card)
    {
        base.SelectCard(card);
        // Set after the base call, so that the price has the last word on the button.
        chooseButton.Interactable = Affordable;
        if (!Affordable)
            buttonText.Text = Terms.Get("Not Enough Money");
    }

    public override void OnClickChoose()
    {
        base.OnClickChoose();
        if (offer.service != NpcService.Service.BuySkill || !Affordable)
        {
            NpcService.ReturnToConversation();
            return;
        }
        var skill = selectedCards[0].cardType;
        Sound.Play("Buy");
        hero.AddMoney(-offer.cost);
        hero.AddCardToDeck(skill, showContextMessage: false);
        // Only queues the card for display, since the deck already has it. It must run before the
        // next dialog reads the lists.
        DialogAddAndRemoveCards.Prepare(removed: [], added: [skill]);
        Reg.Dialog.ChainTo(DialogAddAndRemoveCards.DialogName, keepDarkSheet: true);
    }

    protected override void ShowOffer()
    {
        parts.Hint.Text = offer.Format("Service: Pick Skill").Put("money", Reg.GetCommaFormatted(hero.money));
        InitDialog(cardAmount: 1);
    }

    [Template("DialogNPCServiceBuySkill")]
    private static Node Build()
    {
        var parts = PickCardParts.Build("Pick", "Pick", "Service: Back");
        return parts.Root.With(new DialogNPCServiceBuySkill { parts = parts }).Node;
    }
}
