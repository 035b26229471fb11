/*
 * Plays the deal of the hero's dealer deck as timed card flights onto a pile. Activation copies
 * the deck into a queue; after the opening clip, AppearFinished schedules one DealCard per card,
 * and each card counts as in flight until CardReachedPile removes it. When both the queue and the
 * flights are empty the closing clip plays, and AnimationFinished moves the game to the special
 * card deck. Skipping clears both and jumps straight to that end.
 */
namespace Kestrafel.Combat;

/// <summary>Deals the hero's dealer cards onto a pile at the start of a run. Activating it starts the deal.</summary>
public sealed partial class PrepareDeckAnimation : Component
{
    private const float FirstPause = 0.5f;
    private const float PauseStep = 0.03f;
    private const float ShortestPause = 0.1f;

    public required Animator animator;
    public required Node pile;
    public required Label amountText;
    public required Button tapToSkip;

    private readonly List<Card> cardsInFlight = [];
    private Queue<int> dealerCards = [];
    private int addedCards;
    private bool variantCardAnimation;
    /// <summary>
    /// Makes AnimationFinished hide the screen without starting the next state; cleared on each
    /// activation.
    /// </summary>
    private bool forceKilled;

    private static Hero Hero => Reg.GameManager.hero;

    /// <summary>How tall the pile is drawn, from 1 to 4.</summary>
    private int PileLook =>
        dealerCards.Count > Hero.dealerDeckIconAmountThreshold3 ? 1
        : dealerCards.Count > Hero.dealerDeckIconAmountThreshold2 ? 2
        : dealerCards.Count > Hero.dealerDeckIconAmountThreshold1 ? 3
        : 4;

    public void CardReachedPile(Card c)
    {
        // A card that has already landed or been skipped is no longer listed, so it is neither
        // counted nor destroyed again.
        if (!cardsInFlight.Remove(c))
            return;
        c.Node.Destroy();
        Sound.Play("CardPlace");
        amountText.Text = (++addedCards).ToString();
        animator.Play($"PrepareDeckAddCard{PileLook}");
    }

    public void SkipAnimation()
    {
        cardsInFlight.ForEach(card => card.Node.Destroy());
        cardsInFlight.Clear();
        dealerCards.Clear();
        // Stops the deals still scheduled, which would otherwise go on after the screen has
        // closed.
        CancelCalls();
        AnimationFinished();
    }

    /// <summary>Ends the deal without taking the game on.</summary>
    public void ForceKill()
    {
        // Set before SkipAnimation, which ends in AnimationFinished, where the flag is read.
        forceKilled = true;
        Delay.CancelAll();
        SkipAnimation();
    }

    protected override void OnActivated()
    {
        forceKilled = false;
        addedCards = 0;
        amountText.Text = "";
        amountText.Active = tapToSkip.Active = !Reg.isTutorialRun;
        // A sorted copy, lowest value first, so that dealing empties the queue and not the hero's
        // deck.
        dealerCards = new(Hero.dealerDeck.Order());
        animator.Play("PrepareDeckAppear");
    }

    private void AppearFinished()
    {
        animator.Play("PrepareDeckIdle0");
        var deal = After(0, DealCard);
        // The pause shrinks with each card: 0.47 before the second, 0.11 at i = 13, and the floor
        // of 0.1 from i = 14 on.
        for (var i = 1; i < dealerCards.Count; i++)
            deal.Then(MathF.Max(ShortestPause, FirstPause - PauseStep * i), DealCard);
    }

    private void DealCard()
    {
        // An empty deck still gets the one call scheduled up front, and this branch then leads to
        // the closing clip.
        if (!dealerCards.TryDequeue(out var value))
        {
            AddCardFinished();
            return;
        }
        var card = Card.Build();
        card.prepareCard = true;
        card.value = value;
        card.prepareVariantAnimation = variantCardAnimation;
        variantCardAnimation = !variantCardAnimation;
        // The count no longer includes this card, so the fast action begins once the cards left
        // are down to the second threshold.
        card.action =
            dealerCards.Count > Hero.dealerDeckIconAmountThreshold2
                ? AttackGauge.CARD_ACTION_PREPARE
                : AttackGauge.CARD_ACTION_PREPARE_FAST;
        cardsInFlight.Add(card);
        pile.Add(card.Node).Active = true;
        Sound.Play("CardSlide");
    }

    /// <summary>
    /// Cards still in flight count too, so the screen does not close before the last one has
    /// landed.
    /// </summary>
    private void AddCardFinished() =>
        animator.Play(
            dealerCards.Count + cardsInFlight.Count == 0 ? "PrepareDeckDisappear" : $"PrepareDeckIdle{PileLook}"
        );

    private void AnimationFinished()
    {
        Active = false;
        if (!forceKilled)
            Reg.GameManager.InitState(GameManager.GAME_STATE.GAME_STATE_PREPARE_SPECIAL_CARD_DECK);
    }
}
