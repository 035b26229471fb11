namespace Kestrafel.Combatants;

public sealed partial class Hero
{
    private const int CursesForAchievement = 3;

    public int ModifierDiscount =>
        SumOfAbility(Equipment.EquipmentAbility.ModifiersCostLess) + (HasPerk(Perk.PerkType.DuelistReflexes) ? 1 : 0);

    private IEnumerable<SpecialCard.CardType> CardsInHand =>
        gameManager?.hand.GetCurrentHand().Select(card => card.specialCard.type) ?? [];

    protected override IEnumerable<SpecialCard.CardType> CardsInOrDueToHand =>
        CardsInHand.Concat(gameManager?.hand.returnedCards ?? []);

    public void AddCardToDeck(
        SpecialCard.CardType t,
        bool addToCurrentHandCardDeck = true,
        bool randomPosition = true,
        bool showContextMessage = true,
        bool addToTopOfHandcardDeck = false
    )
    {
        if (SpecialCard.Find(t) is not { } card)
            return;
        deck.Insert(PlaceIn(deck.Count), card);
        if (addToTopOfHandcardDeck && !randomPosition)
            HandCardDeck.Insert(0, t);
        else if (addToCurrentHandCardDeck)
            HandCardDeck.Insert(PlaceIn(HandCardDeck.Count), t);
        UpdateDeckTextfields();
        if (showContextMessage)
            gameManager?.heroPanel.AnnounceNewCard();
        if (IsCurse(card) && deck.Count(IsCurse) >= CursesForAchievement)
            ReportAchievement("Curses");

        int PlaceIn(int count) => randomPosition ? Rng.Range(0, count - 1) : count;
        static bool IsCurse(SpecialCard card) => card.group == SpecialCard.CardGroup.Curse;
    }

    /// <param name="unequip">Take off the item that the card belongs to, and with it all its cards.</param>
    public void RemoveCardFromDeck(SpecialCard c, bool unequip = false)
    {
        if (unequip && SpecialCard.GetEquipment(c.type) is { } item)
        {
            Unequip(item);
            return;
        }
        deck.Remove(c);
        if (gameManager?.hand is not { } hand)
            return;
        if (hand.GetCurrentHand().Find(held => held.specialCard.type == c.type) is { } handCard)
            hand.RemoveCard(
                handCard,
                hand.handIn,
                overrideUnlimitedResources: true,
                restockImmediatelyAfterDiscard: false
            );
        else if (!hand.returnedCards.Remove(c.type))
            HandCardDeck.Remove(c.type);
        UpdateDeckTextfields();
    }

    public SpecialCard? GetFirstCardInDeckOfType(SpecialCard.CardType t) => deck.Find(card => card.type == t);

    /// <summary>The deck holds a card of this kind that is neither in the draw pile nor in, or due to, the hand.</summary>
    public bool HasPlayed(SpecialCard.CardType t) =>
        deck.Count(card => card.type == t) > CardsInOrDueToHand.Concat(HandCardDeck).Count(type => type == t);

    /// <summary>
    /// Takes the card that a continued run held in this slot off the pile, where loading put it, or None for a slot
    /// that was empty.
    /// </summary>
    public SpecialCard.CardType DealLoadedCard(int slot)
    {
        var type = slot < loadedHand.Count ? loadedHand[slot] : SpecialCard.CardType.None;
        return type != SpecialCard.CardType.None && HandCardDeck.Remove(type) ? type : SpecialCard.CardType.None;
    }

    /// <summary>Once the loaded hand is dealt, later hands come from the pile.</summary>
    public void ForgetLoadedHand() => loadedHand = [];

    // Slot by slot, so that a continued run deals each card where it was and leaves the same gaps to fill.
    private List<SpecialCard.CardType> HandSlots()
    {
        var slots = gameManager?.hand.cards.ConvertAll(slot => slot.Active ? slot.type : SpecialCard.CardType.None)
            ?? [];
        var used = slots.FindLastIndex(type => type != SpecialCard.CardType.None) + 1;
        return slots[..used];
    }

    /// <summary>The cards that the hand will take before any from the pile, in the order that it will take them.</summary>
    private List<SpecialCard.CardType> CardsDueBack()
    {
        var due = new List<SpecialCard.CardType>(gameManager?.hand.returnedCards ?? []);
        foreach (var type in QueuedCardsDueBack())
        {
            if (
                deck.Count(card => card.type == type)
                > CardsInHand.Concat(due).Concat(HandCardDeck).Count(held => held == type)
            )
                due.Add(type);
        }
        return due;
    }

    public override SpecialCard.CardType GetNextDeckCard(bool includeQueuedCards)
    {
        var next = base.GetNextDeckCard(includeQueuedCards);
        UpdateDeckTextfields();
        return next;
    }

    public override void InitHandCardDeck()
    {
        base.InitHandCardDeck();
        gameManager?.hand.Init();
        UpdateDeckTextfields();
    }

    /// <summary>Gathers every card, those in the hand too, into a fresh draw pile.</summary>
    public void ShuffleDeckAndHand()
    {
        gameManager?.hand.GiveUpAllCards();
        deck = Rng.Shuffled(deck);
        base.InitHandCardDeck();
        UpdateDeckTextfields();
    }

    public void UpdateDeckTextfields()
    {
        gameManager?.heroInfoButtonAdvancedDeckText.Text = HandCardDeck.Count.ToString();
        gameManager?.heroInfoButtonAdvancedDeckMaxText.Text = $"/{deck.Count}";
    }
}
