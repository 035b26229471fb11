using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Combatants;

public enum BossMechanic
{
    None,
    IceBarrier,
    RobotSwarm,
    Anger,
    Countdown,
    Spins,
    ComputedSum,
    Hologram,
    Wruut,
}

/// <summary>A monster, boss or character as it is at level 1, before traits.</summary>
[AssetSource("enemies")]
public sealed class EnemyData : Asset
{
    public const string Prefix = "Enemy";

    public string rig = "";
    public string? skin;

    /// <summary>From the ground to the top of the drawing.</summary>
    public float height = 620;
    public string greetingSound = "";

    /// <summary>The template that bursts from it when a clip asks for goo or debris.</summary>
    public string? hurtEffect;
    public bool burnsIncense;
    public List<string> attackAnimations = ["Attack"];
    public List<string> hurtAnimations = ["Hurt"];

    public bool isNPC;
    public bool startLocked;
    public List<Enemy.EnemyTag> enemyTags = [];
    public BossMechanic mechanic;

    /// <summary>The rounds on the clock of a boss that explodes.</summary>
    public int countdown;
    public EnemyTrait? presetPrimaryTrait;
    public EnemyTrait? presetSecondaryTrait;
    public List<EnemyTrait.Type> forbiddenTraits = [];

    public int maxHealth = 1;
    public int maxEnergy = 30;
    public int meleeDamage;
    public int rangedDamage;
    public int magicDamage;
    public int luck;
    public int armor;

    /// <summary>The sum that it falls to on a bust.</summary>
    public int defense = 6;
    public Weapon? weapon;

    /// <summary>The percentage of each damage type that lands, where it is not 100.</summary>
    public Dictionary<Weapon.DamageType, int> effectiveness = [];
    public int resBleed;
    public int resPoison;
    public int resBurning;
    public int resFreeze;
    public int resSpores;
    public int resStun;
    public int resCurse;
    public int resMelee;
    public int resRanged;

    // What each level adds, from level 2 on. The last entry of a list repeats.
    public List<int> levelUpMaxHealthValues = [0];
    public List<int> levelUpMaxEnergyValues = [0];
    public List<int> levelUpMeleeDamageValues = [0];
    public List<int> levelUpRangedDamageValues = [0];
    public List<int> levelUpMagicDamageValues = [0];
    public List<int> levelUpLuckValues = [0];
    public List<int> levelUpArmorValues = [0];

    public List<CardType> deck = [];
    public int handSize = 2;
    public int cardsPerRound = 1;

    /// <summary>In percent, for a card that has no rule of its own.</summary>
    public float chanceToPlayCard = 35;
    public float healthDivisionForMedicine = 1.2f;

    /// <summary>It always hits below this sum; 0 takes the game's default.</summary>
    public int wimpy;

    /// <summary>The chance in percent that it hits all the same while it is behind.</summary>
    public int chanceToPlayRisky = 15;

    public int baseXP = 100;
    public bool onlyGoldLoot;
    public Asset? firstDropItem;
    public float firstDropRate;
    public Asset? secondDropItem;
    public float secondDropRate;
    public Asset? thirdDropItem;
    public float thirdDropRate;
    public List<Collectible> collectibles = [];
    public List<int> collectibleRatesMin = [];
    public List<int> collectibleRatesMax = [];
    public List<StorySnippet> storySnippets = [];

    public string portraitSprite => ArtLibrary.Portrait(rig, skin);
    public string enemyUnlockedSprite => ArtLibrary.Still(rig, skin);

    /// <summary>An elite shares the name and the description of its common kin.</summary>
    private string Species => Name.Replace(Prefix, "").Replace("Elite", "");

    /// <summary>Characters go by the bare name of their type.</summary>
    public static string NameOf(Enemy.Type type) => Catalog.Find<EnemyData>($"{type}")?.Name ?? Prefix + type;

    public static EnemyData Of(Enemy.Type type) => Catalog.Get<EnemyData>(NameOf(type));

    public string GetName() => Terms.Find(isNPC ? "NPCTitle: " + Name.Replace("Npc", "NPC") : "EnemyName: " + Species);

    public string GetDescription() => Terms.Find("EnemyDescription: " + Species.Replace("Npc", ""));

    public string GetBossBannerText() => Terms.Find("BossBanner: " + Name.Replace(Prefix, ""));
}
