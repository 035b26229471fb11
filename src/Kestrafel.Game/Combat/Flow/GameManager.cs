/*
 * Holds the state that the methods of a run share: the tuning values, the current and previous
 * state, the two sides, the pending card and the rewards on their way to the hero. Steps of the
 * run pass results to each other through these fields, not through arguments, so the order in
 * which they are written and read matters. A kill, for example, fills xpReward and the collectible
 * lists, and later states spend them.
 */
namespace Kestrafel.Combat;

/// <summary>The controller of the "Game" scene: it holds the two combatants and drives a run from room to room.</summary>
public sealed partial class GameManager : Component
{
    public enum Turn
    {
        PlayerTurn,
        EnemyTurn,
        Undetermined,
    }

    /// <summary>
    /// The sum that ends the player's turn. WatchPlayersTurn tests for this value or more, so going
    /// past 12 ends it too.
    /// </summary>
    public int target = 12;
    public int defaultWimpy = 9;
    public int energyGainDefending = 10;
    public float fastAnimationMultiplier = 1.2f;
    /// <summary>
    /// Reaches the delays through AnimationFactor: at 0.5 a delay of 2 seconds becomes 1 while fast
    /// animations are on.
    /// </summary>
    public float fastAnimationDurationMultiplier = 0.5f;
    public bool discardCostIncreasing = true;

    // Copied from the preferences when the scene is set up.
    public bool restockHandAfterDiscard;
    public bool monstersDefend;
    public bool maxEnergyAtStart;
    /// <summary>
    /// Used for a hero who starts a new run, unless maxEnergyAtStart fills the energy instead.
    /// </summary>
    public int startingEnergy;
    public int energyGainNormal;
    public int energyGainCritical;
    public int energyGainSuper;
    public int energyCostForDiscard;
    public int energyCostForDiscardWithPerk;
    public bool criticalDamageIgnoreArmor;
    public bool superDamageIgnoreArmor;
    public bool skipDeckPreparation;
    public bool skipSeenStory;
    public bool fastAnimations;

    public GAME_STATE currentState = GAME_STATE.GAME_STATE_WAIT;
    public GAME_STATE previousState = GAME_STATE.GAME_STATE_WAIT;
    public Dungeon.RoomType currentRoomType = Dungeon.RoomType.Entrance;
    public DungeonManager.Direction nextRoomDirection = DungeonManager.Direction.Forward;
    public bool paused;
    public bool heroDied;
    /// <summary>
    /// Set by RemoveEnemy. While it is true no new turn is determined.
    /// </summary>
    public bool enemyDied;
    public bool savedStatsOnExit;
    public bool skipStoryOnBossBecauseLoaded;
    public bool showEndSequence;
    public bool HudHidden;

    /// <summary>The side that opens the current round.</summary>
    public Turn turn = Turn.Undetermined;
    public bool playerStands;
    public bool enemyStands;
    public int lastDealerCardValue;
    public int nextCardEnemyIndicatorLifeTime;
    public int nextCardHeroIndicatorLifeTime;

    public SpecialCard.CardType nextHandCardAction = SpecialCard.CardType.None;
    public SpecialCard.ExecuteTime nextHandCardExecuteTime = SpecialCard.ExecuteTime.BeforeDamageDealt;
    public int nextHandCardResult;
    public int nextFluxModifierValue;

    public Asset? nextLootObject;
    public int nextLootObjectCost;
    public List<Collectible> collectibles = [];
    /// <summary>
    /// Runs parallel to collectibles: entry i is the amount of item i, so both lists must be filled
    /// and cleared together.
    /// </summary>
    public List<int> collectibleAmounts = [];
    public int xpReward;
    public bool noXPOnNextEnemy;
    public bool noLootOnNextEnemy;

    /// <summary>
    /// Falls back on Reg.Hero at the first read and keeps it, so code that runs before TakeHero
    /// also finds a hero.
    /// </summary>
    public Hero hero
    {
        get => field ??= Reg.Hero;
        set;
    }
    /// <summary>
    /// Null between fights. Code that uses it more than once can take it into a local with a
    /// pattern such as "enemy is { } foe".
    /// </summary>
    public Enemy? enemy
    {
        get => field.OrNull();
        set;
    }
    public Participant? winner
    {
        get => field.OrNull();
        set;
    }
    public Participant? loser
    {
        get => field.OrNull();
        set;
    }
    public Participant? nextHandCardOwner
    {
        get => field.OrNull();
        set;
    }
    public LootContainer? lootContainer
    {
        get => field.OrNull();
        set;
    }
    public ContextMessage? contextMessage
    {
        get => field.OrNull();
        set;
    }

    public Dialog dialog => Reg.Dialog;
    public PreferencesManager preferencesManager => Reg.PreferencesManager;

    /// <summary>What the delays that fast animations shorten are multiplied by.</summary>
    public float AnimationFactor => fastAnimations ? fastAnimationDurationMultiplier : 1;

    private static PlayerProfile Profile => Reg.PlayerProfile;
    private static DungeonManager Dungeons => Reg.DungeonManager;
    private TutorialOverlay Tutorial => dialog.tutorialOverlay;
}
