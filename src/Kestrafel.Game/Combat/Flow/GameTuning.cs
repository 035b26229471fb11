namespace Kestrafel.Combat;

/// <summary>The lists that shape a run: experience, enemy traits and the tutorial's scripted dealer decks.</summary>
[AssetSource("tuning/game")]
public sealed class GameTuning : Asset
{
    /// <summary>Entry i is the total experience that reaches level i + 1.</summary>
    public List<int> xpBrackets = [];

    // A hero remembers its enemy's traits by position, and position 0 of every list means none.
    public List<EnemyTrait> primaryEnemyTraitsFirstEncounter = [];
    public List<EnemyTrait> secondaryEnemyTraitsFirstEncounter = [];
    public List<EnemyTrait> primaryEnemyTraitsWorld1 = [];
    public List<EnemyTrait> secondaryEnemyTraitsWorld1 = [];
    public List<EnemyTrait> primaryEnemyTraitsWorld2 = [];
    public List<EnemyTrait> secondaryEnemyTraitsWorld2 = [];
    public List<EnemyTrait> primaryEnemyTraitsWorld3 = [];
    public List<EnemyTrait> secondaryEnemyTraitsWorld3 = [];
    public List<EnemyTrait> primaryEnemyTraitsChaosPyramid = [];
    public List<EnemyTrait> secondaryEnemyTraitsChaosPyramid = [];

    public List<int> tutorialRoom1HeroDealerDeck = [];
    public List<int> tutorialRoom1EnemyDealerDeck = [];
    public List<int> tutorialRoom2HeroDealerDeck = [];
    public List<int> tutorialRoom2EnemyDealerDeck = [];
    public List<int> tutorialRoom3HeroDealerDeck = [];
    public List<int> tutorialRoom3EnemyDealerDeck = [];

    public static GameTuning Current => Catalog.Get<GameTuning>("GameTuning");

    public (List<EnemyTrait> Primary, List<EnemyTrait> Secondary) TraitLists(
        int completedDungeons,
        int enemiesKilled
    ) =>
        completedDungeons switch
        {
            0 when enemiesKilled <= 2 => (primaryEnemyTraitsFirstEncounter, secondaryEnemyTraitsFirstEncounter),
            0 => (primaryEnemyTraitsWorld1, secondaryEnemyTraitsWorld1),
            1 => (primaryEnemyTraitsWorld2, secondaryEnemyTraitsWorld2),
            2 => (primaryEnemyTraitsWorld3, secondaryEnemyTraitsWorld3),
            _ => (primaryEnemyTraitsChaosPyramid, secondaryEnemyTraitsChaosPyramid),
        };

    /// <summary>Empty for a room without a script.</summary>
    public List<int> TutorialDealerDeck(int room, bool forHero) =>
        room switch
        {
            1 => forHero ? tutorialRoom1HeroDealerDeck : tutorialRoom1EnemyDealerDeck,
            2 => forHero ? tutorialRoom2HeroDealerDeck : tutorialRoom2EnemyDealerDeck,
            3 => forHero ? tutorialRoom3HeroDealerDeck : tutorialRoom3EnemyDealerDeck,
            _ => [],
        };
}
