/*
 * Carries out the cards that take over the flow of the battle: shuffle, refresh, the trade of
 * money for energy and the theft from the hero's hand. The first three lock the controls and work
 * in delayed calls. nextHandCardOwner tells whose card it is and has to be set before a shuffle or
 * trade is entered. A ShadowClone on the hero plays Shuffle or Refresh again through
 * RepeatAsClone.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Combat;

// The states that a played hand card can send the battle into.
public sealed partial class GameManager
{
    private void EnterShuffleVisibly()
    {
        hand.MoveOut();
        LockForCard();
        if (nextHandCardOwner is not { } owner)
            return;
        After(0.2f, () => ShuffleHandIntoDeck(owner))
            .Then(1.8f, () => contextMessage?.TweenOut())
            .Then(0.2f, () => FinishShuffle(owner));
    }

    private void ShuffleHandIntoDeck(Participant owner)
    {
        CreateContextMessage(owner == hero ? "ContextMessageHeroShuffle" : "ContextMessageEnemyShuffle");
        // The pile is the whole deck less one copy for each special card waiting in the queue: of
        // three equal cards with one queued, two go in. The hand is emptied below, since its cards
        // are in the pile again.
        var pile = owner.deck.ConvertAll(card => card.type);
        foreach (var slot in owner.queuedCards)
        {
            if (slot is { queued: true, specialCard: { } waiting })
                pile.Remove(waiting.type);
        }
        owner.HandCardDeck = ShuffleList(pile);
        if (owner is Enemy foe)
            foe.hand.Clear();
        else
            hand.GiveUpAllCards();
        Sound.Play("ShuffleCards");
    }

    private void FinishShuffle(Participant owner)
    {
        if (owner != hero)
            InitState(GAME_STATE_BATTLE_DEAL_ENEMY_CARDS);
        else if (hero.CheckForCondition(StatusEffect.Type.ShadowClone))
            RepeatAsClone(SpecialCard.CardType.Shuffle);
        else
            InitState(GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION);
    }

    private void EnterAlchemicAccountancy()
    {
        LockForCard();
        if (nextHandCardOwner is { } owner)
            After(0.2f, () => SpecialCard.TradeMoneyForEnergy(owner, stepSeconds: 0.2f, spent: 0));
    }

    private void EnterEnemyStealAbility()
    {
        if (enemy is not { } thief)
            return;
        // Set for the card about to be stolen, and put back to 0 below when there was none, so
        // that it does not cling to a later card.
        thief.discountOnNextCardEnergyCost = -1;
        var stolen = thief.PlayFromHand(useHeroHand: true);
        if (stolen != SpecialCard.CardType.None)
        {
            thief.PlayCard(stolen, removeCardFromHand: false);
            return;
        }
        thief.discountOnNextCardEnergyCost = 0;
        floaterPool.ShowText(thief, Terms.Get("Battle: Steal Failed"), Reg.negativeColour);
        thief.After(0.5f, () => thief.PlayFromHandOrHit(dontPlayCard: true));
    }

    private void EnterRefresh()
    {
        LockForCard();
        After(0.75f, RedrawHand);
    }

    private void RedrawHand()
    {
        // The Refresh card itself has left the hand, and is replaced too.
        var cards = Math.Min(hero.handSize, hand.GetCurrentHand().Count + 1);
        // The count above has to be taken before the hand is emptied: 3 cards left and a hand size
        // of 5 give 4 new ones.
        hand.ClearHand();
        hand.MoveIn(cards);
        if (hero.CheckForCondition(StatusEffect.Type.ShadowClone))
            After(1, () => RepeatAsClone(SpecialCard.CardType.Refresh));
        else
            InitState(GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION);
    }

    private void RepeatAsClone(SpecialCard.CardType card)
    {
        // Removed before the card is queued, or the repeat would find it again and set off
        // another.
        hero.RemoveConditionByType(StatusEffect.Type.ShadowClone);
        nextHandCardAction = card;
        hero.QueueCard(card, Vector2.Zero, isAClone: true);
    }

    private void LockForCard()
    {
        DisableActionButtonsKeepingSums();
        SetControls(on: false);
    }
}
