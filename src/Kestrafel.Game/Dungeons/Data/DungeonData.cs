namespace Kestrafel.Dungeons;

/// <summary>What every dungeon says about itself, however its rooms are laid out.</summary>
public abstract class DungeonData : Asset
{
    public const string Prefix = "dun_";
    public const string Tutorial = "dun_Tutorial";
    public const string TestZone = "dun_TestZone";
    public const string ChaosPyramid = "dun_ChaosPyramid";

    /// <summary>The folder under art/places that its props are drawn from.</summary>
    public string place = "";

    /// <summary>The light of the last row. The rows before it shade towards it from plain white.</summary>
    public Color deepLight = Color.White;
    public int music;
    public bool isChaosPyramid;
    public bool isChaosEndless;
    public bool isUnderground;
    public Mission? mission;

    /// <summary>Stands in the quest room that leads here.</summary>
    public Prop? dungeonEntryProp;

    /// <summary>Its picture on the star map and in the unlock dialog.</summary>
    public string planetUnlockedSprite = "";
    public string bossNameKey = "";
    public string bossPortrait = "";
    public List<string> threatKeys = [];
    public List<StorySnippet> storySnippets = [];
    public List<SpecialCard.CardType> dungeonSpecificLoot = [];

    public List<Collectible> collectibles = [];
    public List<int> collectibleRatesMin = [];
    public List<int> collectibleRatesMax = [];
    public List<bool> collectibleFindableOnEnemies = [];

    /// <summary>The number of rows.</summary>
    public abstract int Length { get; }

    /// <summary>A dungeon's name as its terms spell it.</summary>
    public static string ShortName(string name) => name.Replace(Prefix, "");

    public Color LightInRow(int row) => Color.Lerp(Color.White, deepLight, row / MathF.Max(1, Length - 1));

    /// <summary>A dungeon of this kind with no rooms yet.</summary>
    public abstract Dungeon CreateDungeon();
}
