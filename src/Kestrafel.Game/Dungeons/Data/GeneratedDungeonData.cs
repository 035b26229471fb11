namespace Kestrafel.Dungeons;

/// <summary>The pools and quotas that a <see cref="DungeonGenerated"/> is drawn from. Ranges include both ends.</summary>
[AssetSource("dungeons/generated")]
public sealed class GeneratedDungeonData : DungeonData
{
    public int dungeonLength;
    public bool isOutdoors;
    public bool hasRoads;
    public bool hasEntrance = true;
    public bool hasIntroRoom;
    public bool hasOutfitter;
    public bool hasBossRoom = true;
    public bool hasPortalRoom;
    public Scenery scenery = new();
    public float chanceForBigRoom;

    public List<Enemy.Type> monsterTypeList = [];

    /// <summary>One random member of each group joins the monsters of a visit.</summary>
    public List<List<Enemy.Type>> monsterTypeGroups = [];
    public List<Enemy.Type> firstEncounterMonsterTypeList = [];
    public List<Enemy.Type> npcTypeList = [];
    public int minNPCs;
    public List<Enemy.Type> bossMonsterTypeList = [];

    /// <summary>What its boss stands on, if not what the scenery gives every boss.</summary>
    public List<Prop> bossPropTopList = [];

    /// <summary>What lies in the boss room of a dungeon that has no boss.</summary>
    public List<Asset> bossLootList = [];

    public List<ShrineData> shrineList = [];
    public List<TrapData> trapList = [];
    public List<DungeonData> sideQuestList = [];

    public int minSideRooms,
        maxSideRooms;
    public int minQuestRooms,
        maxQuestRooms;
    public int minTreasureRooms,
        maxTreasureRooms;
    public int minTrapRooms,
        maxTrapRooms;
    public int minShrineRooms,
        maxShrineRooms;

    /// <summary>Percentages per monster room. A later hit replaces an earlier one.</summary>
    public Dictionary<StatusEffect.Type, float> conditionChances = [];

    public override int Length => dungeonLength;

    /// <summary>The first row that can have side rooms, chests, traps and shrines.</summary>
    public int FirstOpenRow => (hasEntrance ? 1 : 0) + (hasIntroRoom ? 1 : 0);

    /// <summary>The row after the last such row.</summary>
    public int FirstClosingRow => dungeonLength - (hasBossRoom ? 1 : 0) - (hasPortalRoom ? 1 : 0);

    public override Dungeon CreateDungeon() => new DungeonGenerated(this);
}
