/*
 * Keeps the changing state of one opponent or character: its hand, the cards it has played, its
 * counters for the round and the stats that traits may alter. Fixed values are read straight from
 * Data. InitRound resets the round's counters and then tops up the hand through RestockHand, which
 * draws from the deck. EnemyCardChoice reads this state to pick a card, and Game must be available
 * before it can do so.
 */
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Combatants;

/// <summary>Whoever stands in a room: the hero's opponent in a battle, or a character to talk to.</summary>
public sealed partial class Enemy : Participant
{
    public const int WholeHand = -1;

    public List<CardType> hand = [];
    /// <summary>
    /// InitRound leaves this list alone, so a card that may be played only once stays spent in
    /// later rounds, while cardsPlayedInThisRound is emptied.
    /// </summary>
    public List<CardType> cardsPlayed = [];
    public List<CardType> cardsPlayedInThisRound = [];
    public int cardsPlayedThisRound;
    public int hitsThisRound;
    public bool aimCardPlayedInThisRound;
    public float chanceToHitWhenBlinded = 1;

    /// <summary>Its moves this round, counted from 1.</summary>
    public int turn = 1;
    public bool madeAMove;
    public bool flagToDestroy;

    // These start as its data has them, and traits change them.
    public int wimpy;
    public int chanceToPlayRisky;
    public int baseXP;
    public Asset? firstDropItem;
    public float firstDropRate;

    public EnemyTrait primaryTrait = EnemyTrait.Of(EnemyTrait.Type.None);
    public EnemyTrait secondaryTrait = EnemyTrait.Of(EnemyTrait.Type.None);

    public required EnemyData Data { get; init; }

    public bool isNPC => Data.isNPC;
    public List<EnemyTag> enemyTags => Data.enemyTags;
    public bool onlyGoldLoot => Data.onlyGoldLoot;
    public Asset? secondDropItem => Data.secondDropItem;
    public float secondDropRate => Data.secondDropRate;
    public Asset? thirdDropItem => Data.thirdDropItem;
    public float thirdDropRate => Data.thirdDropRate;
    public List<Collectible> collectibles => Data.collectibles;
    public List<int> collectibleRatesMin => Data.collectibleRatesMin;
    public List<int> collectibleRatesMax => Data.collectibleRatesMax;
    public List<StorySnippet> storySnippets => Data.storySnippets;
    public string portraitSprite => Data.portraitSprite;

    /// <summary>The controller, for everything that only happens once the enemy has entered a battle or a talk.</summary>
    internal GameManager Game => gameManager ?? throw new InvalidOperationException($"{Name} has not been met yet.");

    private AttackGauge Gauge => Game.attackGaugeEnemy;

    protected override IEnumerable<CardType> CardsInOrDueToHand => hand;

    public string GetName() => Data.GetName();

    public string GetDescription() => Data.GetDescription();

    public string GetBossBannerText() => Data.GetBossBannerText();

    public override void InitRound()
    {
        base.InitRound();
        HideDarkScreen();
        HideWimpyIndicator();
        timeBetweenAttacks = FirstStrikeGap;
        cardsPlayedThisRound = 0;
        cardsPlayedInThisRound.Clear();
        turn = 1;
        chanceToHitWhenBlinded = 1;
        hitsThisRound = 0;
        aimCardPlayedInThisRound = false;
        RestockHand();
    }

    public override void InitHandCardDeck()
    {
        base.InitHandCardDeck();
        RestockHand();
    }

    /// <summary>
    /// The argument is the hand size to reach, not the number of cards to draw: with 2 cards held,
    /// a goal of 3 draws one. WholeHand stands for handSize. Drawing ends early once the deck
    /// yields None, and a hand already at the goal is only shuffled. The hand field is reassigned
    /// at the end, so read it afresh rather than keeping a reference.
    /// </summary>
    public void RestockHand(int forcedCardAmountToRestock = WholeHand)
    {
        var goal = forcedCardAmountToRestock == WholeHand ? handSize : forcedCardAmountToRestock;
        while (hand.Count < goal && GetNextDeckCard(includeQueuedCards: true) is var card and not CardType.None)
            hand.Add(card);
        hand = Rng.Shuffled(hand);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Sound.Play(isNPC ? null : "EnemyAppear");
        PlayAnimation("Appear");
    }

    /// <summary>
    /// Removal waits for this call, so code that sets flagToDestroy can finish its own work with
    /// the node first.
    /// </summary>
    protected override void Update()
    {
        if (flagToDestroy)
            Node.Destroy();
    }
}
