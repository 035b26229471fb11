using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Combat;

/// <summary>The hero's row of cards. It keeps one <see cref="HandCard"/> per slot; an empty slot is inactive.</summary>
public sealed class Hand : Component
{
    private const string DiscardSnippet = "TutorialSnippetDiscard1";
    private const int FirstTutorialRoom = 1;
    private const int KillsBeforeDiscardReminder = 2;
    private const int RoundsBeforeDiscardReminder = 4;
    private const float DiscardPause = 0.2f;

    public required PlayHandCardOverlay playHandCardOverlay;

    /// <summary>Cards that came back from the queue; they are dealt before the draw pile's.</summary>
    public readonly List<CardType> returnedCards = [];
    public readonly List<HandCard> cards = [];
    public bool handIn;

    /// <summary>A card is under the pointer's button, so the other controls ignore presses.</summary>
    public bool cardHeld;

    /// <summary>Until when the last refused discard's words are fresh, so that a mashed key does not stack them.</summary>
    public double discardRefusalFreshUntil;

    public int activeCards => cards.Count(card => card.Active);

    public static bool DiscardingHasBeenIntroduced =>
        !Reg.isTutorialRun && (!Reg.isNotTestRun || Reg.PlayerProfile.IsSeen(DiscardSnippet));

    private static GameManager Game => Reg.GameManager;
    private static Hero Hero => Game.hero;

    /// <summary>The hand and its overlay keep their place among the parent's children, and rise while a card is held.</summary>
    public static Hand AddTo(Node parent)
    {
        var node = parent.AddLayer("Hand");
        return node.With(new Hand { playHandCardOverlay = PlayHandCardOverlay.AddTo(node) });
    }

    /// <summary>Whether a status effect keeps the cards of a group from being played.</summary>
    public static bool IsBlocked(Participant owner, CardGroup group) => BlockedBy(owner, group) is not null;

    /// <summary>The status effect that keeps the cards of a group from being played, if any.</summary>
    public static StatusEffect? BlockedBy(Participant owner, CardGroup group) =>
        (group.IsModifier() ? owner.GetStatusEffectByType(StatusEffect.Type.ModifiersBlocked) : null)
        ?? (
            group.IsConsumable() || group == CardGroup.OffHand
                ? owner.GetStatusEffectByType(StatusEffect.Type.LeftArmGrabbed)
                : null
        )
        ?? (group == CardGroup.Weapon ? owner.GetStatusEffectByType(StatusEffect.Type.RightArmGrabbed) : null);

    /// <summary>What keeps a card from being played, in the player's words: the card behind it, or the effect.</summary>
    public static string? Refusal(Participant owner, CardGroup group) =>
        BlockedBy(owner, group) switch
        {
            null => null,
            { cause: not SpecialCard.CardType.None } effect => Terms
                .Get("Blocked By")
                .Put("cause", SpecialCard.GetName(effect.cause)),
            var effect => Terms.Get("Blocked By").Put("cause", StatusEffect.GetName(effect.type)),
        };

    /// <summary>Deals a new hand, out of view.</summary>
    public void Init()
    {
        RemoveSlots();
        AddSlots(includeQueuedCards: false);
    }

    /// <summary>Deals a continued run's hand back into its slots, with its gaps, out of view.</summary>
    public void DealLoadedHand()
    {
        RemoveSlots();
        while (cards.Count < Hero.handSize)
        {
            var slot = HandCard.AddTo(this);
            slot.SetType(Hero.DealLoadedCard(cards.Count));
            cards.Add(slot);
        }
        Hero.ForgetLoadedHand();
        Hero.UpdateDeckTextfields();
        PositionHand(forceInstant: true);
    }

    public void IncreaseHandSize() => AddSlots(includeQueuedCards: true);

    /// <param name="forcedRestockCardAmount">How many cards to fill up to; -1 is the hero's hand size.</param>
    public void MoveIn(int forcedRestockCardAmount = -1)
    {
        var unableToAct = Hero.conditions.Exists(effect =>
            effect is { type: StatusEffect.Type.Stunned or StatusEffect.Type.Dazed, lifeTime: >= 0 }
        );
        if (unableToAct || Reg.Dialog.tutorialOverlay.tutorialRoom == FirstTutorialRoom)
            return;
        handIn = true;
        Fill(forcedRestockCardAmount, onlyOne: false);
        OfferSnippets();
        // A lesson may frame the cards, and a frame around cards still on their way up would cover the bottom bar.
        LayOut(Reg.Dialog.tutorialOverlay.isOpen() ? 0 : HandCard.SlideSeconds);
    }

    public void MoveOut()
    {
        if (!handIn)
            return;
        handIn = false;
        cards.ForEach(card => card.LetGo());
        PositionBelow();
        LayOut(HandCard.SlideSeconds);
    }

    public void RestockHand(
        int forcedTotalRestockCardAmount = -1,
        bool restockOne = false,
        bool forceInstantPositioning = false
    )
    {
        Fill(forcedTotalRestockCardAmount, restockOne);
        PositionHand(forceInstantPositioning);
    }

    public void TurnOn() => cards.ForEach(card => card.TurnOn());

    public void TurnOff() => cards.ForEach(card => card.TurnOff());

    public void SetHandcardsAffordable() => GetCurrentHand().ForEach(card => card.SetAffordable());

    public void ClearHand() =>
        GetCurrentHand().ForEach(card => RemoveCard(card, positionHand: false, overrideUnlimitedResources: true));

    /// <summary>For when the whole deck goes into a new pile: the cards still due from the queue go too.</summary>
    public void GiveUpAllCards()
    {
        ClearHand();
        returnedCards.Clear();
    }

    public void RemoveCard(
        HandCard card,
        bool positionHand = true,
        bool overrideUnlimitedResources = false,
        bool restockImmediatelyAfterDiscard = false
    )
    {
        var stays =
            !overrideUnlimitedResources
            && GetCost(card.type) > 0
            && Hero.CheckForCondition(StatusEffect.Type.UnlimitedResources);
        if (!stays)
            card.Active = false;
        if (restockImmediatelyAfterDiscard)
            ReplaceDiscardedCard();
        else if (positionHand)
            PositionHand();
    }

    public void PositionHand(bool forceInstant = false) => LayOut(forceInstant ? 0 : HandCard.ShiftSeconds);

    public void ReturnCard(CardType t) => returnedCards.Add(t);

    public void PositionAbove() => Node.BringToFront();

    public void PositionBelow()
    {
        if (!cardHeld && Node.Parent?.Child("BottomHud") is { } bottomHud && Node.SiblingIndex > bottomHud.SiblingIndex)
            Node.SiblingIndex = bottomHud.SiblingIndex;
    }

    public List<HandCard> GetCurrentHand() => cards.FindAll(card => card.Active);

    /// <summary>Whether a card of that kind is in the hand.</summary>
    public bool Holds(Predicate<SpecialCard> kind) => GetCurrentHand().Exists(card => kind(card.specialCard));

    private void OfferSnippets()
    {
        var tutorial = Reg.Dialog.tutorialOverlay;
        if (Reg.isTutorialRun)
        {
            tutorial.ShowOnboarding(OnboardingStep.Hand);
            if (Holds(card => card.group.IsModifier()))
                tutorial.ShowOnboarding(OnboardingStep.Modifiers);
            return;
        }
        var kills = Reg.PlayerProfile.enemiesKilledInLastRun;
        if (kills > 0)
            tutorial.ShowNamed(DiscardSnippet);
        if (
            kills >= KillsBeforeDiscardReminder
            && Hero is { discardsInThisDungeon: <= 0, roundsInThisBattle: >= RoundsBeforeDiscardReminder }
        )
            tutorial.ShowNamed("TutorialSnippetDiscardReminder");
    }

    private void RemoveSlots()
    {
        GiveUpAllCards();
        cards.ForEach(card => card.Node.Destroy());
        cards.Clear();
        handIn = false;
    }

    private void AddSlots(bool includeQueuedCards)
    {
        while (cards.Count < Hero.handSize)
        {
            var slot = HandCard.AddTo(this);
            cards.Add(slot);
            slot.SetType(Hero.GetNextDeckCard(includeQueuedCards));
        }
        PositionHand(forceInstant: true);
    }

    private void Fill(int amount, bool onlyOne)
    {
        var wanted = amount == -1 ? Hero.handSize : amount;
        if (activeCards >= wanted)
            return;
        var freeSlots = cards.Take(wanted).Where(slot => !slot.Active).Take(onlyOne ? 1 : wanted);
        foreach (var slot in freeSlots.Take(returnedCards.Count))
        {
            slot.SetType(returnedCards[0]);
            returnedCards.RemoveAt(0);
        }
        foreach (var slot in freeSlots)
            slot.SetType(Hero.GetNextDeckCard(includeQueuedCards: true));
    }

    private void LayOut(float seconds)
    {
        var held = GetCurrentHand();
        for (var number = 0; number < held.Count; number++)
        {
            held[number].Position(HandFan.Place(number, held.Count), seconds);
            held[number].SetAffordable();
        }
    }

    /// <summary>Puts the cards back in their order, each over the one before it, as a card sinks back into the fan.</summary>
    public void Restack()
    {
        if (cardHeld)
            return;
        foreach (var card in GetCurrentHand())
            card.Node.BringToFront();
    }

    private void ReplaceDiscardedCard()
    {
        Game.InitState(GAME_STATE_WAIT_FOR_DISCARD);
        Delay.Call(DiscardPause, () =>
        {
            RestockHand(restockOne: true);
            Game.InitState(GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION);
        });
    }
}
