/*
 * Walks through four queues of cards, namely class cards, active gear, passive gear and legacy
 * cards, showing one card at a time. OnActivated fills the queues from the hero; clip events then
 * take cards out and choose the next clip. PresentGearOrLegacy is the hub to which each finished
 * gear or legacy clip returns, and it closes the dialog when nothing is left. A legacy card waits
 * for a click, while the others move on by themselves.
 */
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Combat;

/// <summary>
/// Shows a new hero's cards going into the deck and the gear being put on, then offers what the last hero left
/// behind. Its clips drive it; only the legacy cards change the hero.
/// </summary>
public sealed partial class DialogPrepareSpecialCardDeck : Component
{
    /// <summary>
    /// Matched by position with the cards received: the first card needs the first upgrade and the
    /// second card the second, so at most two are offered.
    /// </summary>
    private static readonly string[] LegacyUpgrades = ["vu_SarcophagusOfLegacyLv1", "vu_SarcophagusOfLegacyLv2"];

    public required Animator animator;
    public required Label infoText;
    public required Label floaterText;
    public required DialogCard dialogCard;
    public required List<Node> backPileCards;

    private Queue<CardType> normalCards = [];
    private Queue<CardType> activeGear = [];
    private Queue<CardType> passiveGear = [];
    private Queue<CardType> legacyCards = [];
    /// <summary>
    /// True from the moment a legacy card is presented until it is answered, so that one card
    /// cannot be answered twice.
    /// </summary>
    private bool awaitingAnswer;

    private static Hero Hero => Reg.GameManager.hero;

    public static string GetFloaterTextBasedOnCardGroup(CardType t) =>
        GetCardGroup(t) switch
        {
            CardGroup.OffHand => Terms.Get("Equipping Off Hand"),
            var slot when slot.IsGear() => Terms.Get($"Equipping {slot}"),
            _ => "",
        };

    protected override void OnActivated()
    {
        // False sorts before true, so modifiers come last and the heading changes to them once,
        // with no class card after it.
        var cards = Hero.deck.Where(card => !card.group.IsGear()).OrderBy(card => card.group.IsModifier());
        Equipment[] worn = [Hero.weapon, Hero.gearOffhand, Hero.gearBoots, Hero.gearGloves, Hero.gearJacket];
        normalCards = Lineup(cards.Select(card => card.type));
        activeGear = Lineup(worn.Select(item => item.activeSpecialCard));
        // An item with an active card is shown through that card alone. An item with neither kind
        // is dropped by Lineup.
        passiveGear = Lineup(
            worn.Where(item => item.activeSpecialCard == CardType.None).Select(item => item.passiveSpecialCard)
        );
        legacyCards = Lineup(Hero.cardsReceivedFromSarcophagus.Where(IsOffered));
        infoText.Text = Terms.Get(
            Reg.Dialog.goStraightToLegacyCard ? "Prepare Deck Adding Legacy Card" : "Prepare Deck Adding Class Cards"
        );
    }

    private static Queue<CardType> Lineup(IEnumerable<CardType> cards) =>
        new(cards.Where(card => card != CardType.None));

    /// <summary>
    /// The place is counted in the full list of received cards, before empty ones are dropped, so
    /// an empty first entry still uses up the first upgrade. A hero who was just loaded is offered
    /// nothing.
    /// </summary>
    private static bool IsOffered(CardType card, int place) =>
        !Hero.justLoaded && place < LegacyUpgrades.Length && Reg.PlayerProfile.IsUnlocked(LegacyUpgrades[place]);

    private void OnAppearFinished()
    {
        if (Reg.Dialog.goStraightToLegacyCard)
            SkipToLegacy();
        else if (normalCards.Count > 0)
            animator.Play("AddFirstNormalCard");
        else
            PresentGearOrLegacy();
    }

    private void OnAddNormalCardAnimationStart()
    {
        // Skipping may empty the queue while a clip is still running, so its event can find no
        // card.
        if (!normalCards.TryDequeue(out var card))
            return;
        if (GetCardGroup(card).IsModifier())
            infoText.Text = Terms.Get("Prepare Deck Adding Modifers");
        Present(card);
    }

    /// <summary>
    /// The list runs from the top down, so the last hidden back is the lowest one and the pile
    /// grows upwards. When all are visible none is found and nothing happens.
    /// </summary>
    private void OnCardEnterDeck() => backPileCards.FindLast(back => !back.Active)?.Active = true;

    /// <summary>
    /// The card just shown has already left the queue. With three cards the first two ends play
    /// AddNormalCard and the third plays AddLastNormalCard.
    /// </summary>
    private void OnAddNormalCardAnimationEnd() =>
        animator.Play(normalCards.Count > 0 ? "AddNormalCard" : "AddLastNormalCard");

    /// <summary>
    /// Looks at the counts without taking a card; the clip's start event or the player's answer
    /// does that. Active gear goes before passive gear, and legacy cards come last.
    /// </summary>
    private void PresentGearOrLegacy()
    {
        if (activeGear.Count > 0)
            animator.Play("EquipGear");
        else if (passiveGear.Count > 0)
            animator.Play("EquipGearPassive");
        else if (legacyCards.Count > 0)
            animator.Play("PresentLegacyCard");
        else
            Remove();
    }

    private void PresentGear(Queue<CardType> gear)
    {
        if (!gear.TryDequeue(out var card))
            return;
        infoText.Text = Terms.Get("Prepare Deck Equipping Gear");
        floaterText.Text = GetFloaterTextBasedOnCardGroup(card);
        Present(card);
    }

    private void OnPresentLegacyCardAnimationStart()
    {
        infoText.Text = Terms.Get("Prepare Deck Adding Legacy Card");
        // Peeked, not taken, because Answer removes the card once the player has decided.
        Present(legacyCards.Peek());
        awaitingAnswer = true;
    }

    private void OnClickTakeLegacyCard()
    {
        if (Answer("ButtonPositive", "AddLegacyCard") is not { } card)
            return;
        // A card that stands for equipment is worn; any other goes into the deck.
        if (GetEquipment(card) is { } item)
            Hero.Equip(item);
        else
            Hero.AddCardToDeck(card);
    }

    private void OnClickDestroyLegacyCard() => Answer("ButtonNegative", "DestroyLegacyCard");

    /// <summary>Settles the legacy card on show and gives it; none if it has been answered already.</summary>
    private CardType? Answer(string sound, string clip)
    {
        if (!awaitingAnswer)
            return null;
        // Cleared before the clip plays, so a second click on either button during it gets null
        // and changes nothing.
        awaitingAnswer = false;
        Sound.Play(sound);
        animator.Play(clip);
        return legacyCards.Dequeue();
    }

    private void OnClickSkip()
    {
        Sound.Play("ButtonNegative");
        SkipToLegacy();
    }

    /// <summary>
    /// Shared by the skip button and by a dialog opened straight at the legacy cards. Nothing is
    /// lost by clearing the queues, as they are just for show; the whole pile is revealed as if the
    /// cards had been dealt.
    /// </summary>
    private void SkipToLegacy()
    {
        normalCards.Clear();
        activeGear.Clear();
        passiveGear.Clear();
        backPileCards.ForEach(back => back.Active = true);
        PresentGearOrLegacy();
    }

    private void Present(CardType card) => dialogCard.Init(card, Hero, tooltipsClickable: false);

    private static void Remove()
    {
        // Set before the removal, so that the closing dialog finds the action that is to follow.
        Reg.Dialog.dialogClosedAction = Dialog.DialogClosedAction.PrepareDeckFinished;
        Reg.Dialog.RemoveDialog(overrideDisappearAnimation: "DisappearDeck");
    }
}
