/*
 * Handles three sets of cards: the dealer deck of plain numbers, the draw pile of hand cards, and
 * the queue of cards waiting for the round to be decided. The dealer deck is refilled as soon as
 * its last card is taken, because the display reads its top card. A hand card goes through
 * QueueCard, which charges for it, plays it at once or puts it in a slot, and then announces it to
 * the status effects of both sides. The draw pile is rebuilt from the deck when a draw finds it
 * empty, leaving out cards that are in use.
 */
namespace Kestrafel.Combatants;

public abstract partial class Participant
{
    /// <summary>As a discount, makes the next card cost nothing.</summary>
    public const int FreeCard = -1;

    private const int LowOxygenSurcharge = 10;
    /// <summary>
    /// Values above this are shown as a question mark.
    /// </summary>
    private const int HighestShownDealerCard = 10;
    private const int FirstSpecialDealerCard = 20;

    /// <summary>The cards that a fresh draw pile must leave out.</summary>
    protected abstract IEnumerable<SpecialCard.CardType> CardsInOrDueToHand { get; }

    public void InitDealerDeck(bool useTutorialDeck = false, bool shuffleVisibly = false)
    {
        // Tutorial cards keep their given order. If the tutorial has none for this side, a
        // shuffled fresh deck is used.
        dealerDeck = useTutorialDeck ? [.. TutorialDealerCards()] : [];
        if (dealerDeck.Count == 0)
            dealerDeck = Rng.Shuffled(FreshDealerCards());
        ShowNextDealerCard();
        if (this is not Hero)
            return;
        gameManager?.buttonActionLeft.Shuffle(shuffleVisibly);
        // Whole-number division, so 42 cards give thresholds of 10, 20 and 30.
        var quarter = dealerDeck.Count / 4;
        dealerDeckIconAmountThreshold1 = quarter;
        dealerDeckIconAmountThreshold2 = quarter * 2;
        dealerDeckIconAmountThreshold3 = quarter * 3;
    }

    public int GetNextDealerCard()
    {
        // A run saved before its first battle comes back without a dealer deck.
        if (dealerDeck.Count == 0)
            InitDealerDeck();
        var value = dealerDeck[0];
        dealerDeck.RemoveAt(0);
        // Refills straight away, not at the next draw, so that there is a top card to show.
        if (dealerDeck.Count == 0)
            InitDealerDeck(shuffleVisibly: true);
        ShowNextDealerCard();
        // Special cards, from 20 up, leave the game's last plain value as it was, while
        // lastDealerCard below takes every value.
        if (value is > 0 and < FirstSpecialDealerCard)
            gameManager?.lastDealerCardValue = value;
        return lastDealerCard = value;
    }

    public void ShuffleInExternalDealerCard(int val)
    {
        // The whole deck is reshuffled, so the next card may change as well; hence the redraw.
        dealerDeck = Rng.Shuffled(dealerDeck.Append(val));
        ShowNextDealerCard();
    }

    public void AddExternalDealerCardToTop(int val)
    {
        dealerDeck.Insert(0, val);
        ShowNextDealerCard();
    }

    public void UpdateNextDealerCardText(int val)
    {
        var label = this is Hero ? gameManager?.nextDealerCardTextHero : gameManager?.nextDealerCardTextEnemy;
        label?.Text = val > HighestShownDealerCard ? "?" : val.ToString();
    }

    public virtual void InitHandCardDeck()
    {
        // Copies the types into a new list, so drawing from the pile leaves the deck itself
        // intact.
        HandCardDeck = deck.ConvertAll(card => card.type);
        // A continued run keeps the deck's order.
        if (!Reg.isContinue)
            HandCardDeck = Rng.Shuffled(HandCardDeck);
    }

    /// <summary>Draws a card, or None if the whole deck is in play already.</summary>
    public virtual SpecialCard.CardType GetNextDeckCard(bool includeQueuedCards)
    {
        // The flag matters only on a refill: true keeps cards that are still queued out of the new
        // pile.
        if (HandCardDeck.Count == 0)
            RefillDrawPile(includeQueuedCards);
        // The pile can still be empty after a refill, when every card of the deck is held or
        // queued.
        if (HandCardDeck is not [var next, ..])
            return SpecialCard.CardType.None;
        HandCardDeck.RemoveAt(0);
        return next;
    }

    public bool IsCardInDeck(SpecialCard.CardType t) => deck.Exists(card => card.type == t);

    public int GetCardCostWithDiscount(SpecialCard.CardType t)
    {
        // Checked first because FreeCard is -1, which the arithmetic below would treat as no
        // discount.
        if (discountOnNextCardEnergyCost == FreeCard)
            return 0;
        var cost = SpecialCard.GetCost(t) + (CheckForCondition(StatusEffect.Type.LowOxygen) ? LowOxygenSurcharge : 0);
        var group = SpecialCard.GetCardGroup(t);
        if (group.IsGear() && CheckForCondition(StatusEffect.Type.MasterOfTools))
            return 0;
        if (group is SpecialCard.CardGroup.Modifier or SpecialCard.CardGroup.FluxModifier && this is Hero hero)
            cost -= hero.ModifierDiscount;
        // A modifier costing 30 under LowOxygen, with a ModifierDiscount of 5 and a next-card
        // discount of 15, costs 30 + 10 - 5 - 15 = 20. The inner Max ignores negative discounts;
        // the outer one keeps a large discount from paying out energy.
        return Math.Max(cost - Math.Max(discountOnNextCardEnergyCost, 0), 0);
    }

    /// <summary>Pays for a hand card and plays it: at once if it is instant, else when the round is decided.</summary>
    public void QueueCard(SpecialCard.CardType t, Vector2 previewCardPosition = default, bool isAClone = false)
    {
        var group = SpecialCard.GetCardGroup(t);
        Sound.Play(group.IsFluxModifier() ? "FluxModifierSuspense" : "PlayCard");
        if (group == SpecialCard.CardGroup.Weapon)
            Reg.Dialog.tutorialOverlay.ShowOnboarding(OnboardingStep.WeaponQueued);
        // A clone is a free copy of a card that has already been paid for.
        if (!isAClone)
            PayFor(t);
        if (SpecialCard.GetExecuteTime(t) == SpecialCard.ExecuteTime.Instant)
            PlayInstantly(t, previewCardPosition);
        else
            PutInQueue(t, isAClone);
        UpdateEnergyTextfields();
        AnnouncePlayed(t);
    }

    /// <summary>Runs the status effects of both sides that answer a played card.</summary>
    public void AnnouncePlayed(SpecialCard.CardType t)
    {
        var group = SpecialCard.GetCardGroup(t);
        // The player's own effects answer first, then those listening for anyone's card, and last
        // the opponent's.
        ExecuteAllConditionsAtThisTime(StatusEffect.ExecuteTime.OnHandCardPlayed, cardType: t, cardGroup: group);
        ExecuteAllConditionsAtThisTime(
            StatusEffect.ExecuteTime.OnHandCardPlayedByAnyone,
            cardType: t,
            cardGroup: group
        );
        Opponent?.ExecuteAllConditionsAtThisTime(
            StatusEffect.ExecuteTime.OnHandCardPlayedByAnyone,
            cardType: t,
            cardGroup: group
        );
    }

    /// <summary>Takes a queued card back into the hand, unless the deck has lost it or the hand has kept it.</summary>
    public void ReturnCard(SpecialCard.CardType t)
    {
        // An enemy's card that has left its deck falls through both branches and is dropped.
        if (this is Enemy enemy && IsCardInDeck(t))
            enemy.hand.Add(t);
        else if (this is Hero hero && hero.HasPlayed(t))
            gameManager?.hand.ReturnCard(t);
        UpdateEnergyTextfields();
    }

    /// <summary>The cards still waiting in the queue that the next round would hand back.</summary>
    public IEnumerable<SpecialCard.CardType> QueuedCardsDueBack() =>
        queuedCards
            .Select(slot => slot.OrNull())
            .OfType<QueuedCard>()
            .Where(slot => slot is { queued: true, IsAClone: false, specialCard: not null })
            .Select(slot => slot.specialCard!.type);

    /// <summary>
    /// The list depends on the tutorial room and the side, so hero and enemy can have different
    /// cards.
    /// </summary>
    private IEnumerable<int> TutorialDealerCards() =>
        GameTuning.Current.TutorialDealerDeck(Reg.Dialog.tutorialOverlay.tutorialRoom, forHero: this is Hero);

    /// <summary>
    /// Both ends are included: values 1 to 10 with four of each give 40 cards. The range must hold
    /// at least one value and one copy, since ShowNextDealerCard reads the first card.
    /// </summary>
    private IEnumerable<int> FreshDealerCards() =>
        Enumerable
            .Range(lowestDealerCard, highestDealerCard - lowestDealerCard + 1)
            .SelectMany(value => Enumerable.Repeat(value, amountOfEachDealerCard));

    private void ShowNextDealerCard()
    {
        UpdateNextDealerCardText(dealerDeck[0]);
        gameManager?.buttonActionLeft.UpdateDealerCard();
    }

    public void PayFor(SpecialCard.CardType card)
    {
        // Priced at the moment of payment, so the discounts then in force count. The amount is
        // stored as a positive number and passed on negated.
        energySpentOnLastHandCard = GetCardCostWithDiscount(card);
        AddEnergy(-energySpentOnLastHandCard, playSound: false, showFloater: false, playingCard: true);
    }

    private void PlayInstantly(SpecialCard.CardType card, Vector2 from)
    {
        if (gameManager is not { } game)
            return;
        game.nextHandCardOwner = this;
        game.nextHandCardAction = card;
        game.nextHandCardExecuteTime = SpecialCard.ExecuteTime.Instant;
        game.CreatePreviewCard(card, from);
    }

    private void PutInQueue(SpecialCard.CardType card, bool isAClone)
    {
        // Takes the first free slot; slots stay in the list and are reused.
        queuedCards.Find(slot => slot.OrNull() is { queued: false })?.Queue(card, isAClone);
        if (card != SpecialCard.CardType.ShadowClonePrism && CheckForCondition(StatusEffect.Type.ShadowClone))
        {
            // Removed before the nested QueueCard, which would otherwise find the effect again and
            // clone without end. The nested call also announces the clone before the first card is
            // announced.
            RemoveConditionByType(StatusEffect.Type.ShadowClone);
            QueueCard(card, isAClone: true);
        }
        gameManager?.nextHandCardExecuteTime = SpecialCard.ExecuteTime.None;
    }

    private void EmptyQueue(bool returnToHand)
    {
        foreach (var slot in queuedCards)
            slot.OrNull()?.Unqueue(returnToHand);
    }

    private void RefillDrawPile(bool leaveOutQueuedCards)
    {
        var pile = deck.ConvertAll(card => card.type);
        // Remove drops one copy per held card: a deck with two of a kind and one in hand still
        // puts the other in the pile.
        foreach (var held in CardsInOrDueToHand)
            pile.Remove(held);
        foreach (var slot in queuedCards)
        {
            if (leaveOutQueuedCards && slot is { queued: true, specialCard: { } waiting })
                pile.Remove(waiting.type);
        }
        HandCardDeck = Rng.Shuffled(pile);
    }
}
