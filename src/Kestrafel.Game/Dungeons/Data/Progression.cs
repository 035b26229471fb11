namespace Kestrafel.Dungeons;

/// <summary>Which planets a run visits, and how many runs it takes for the dungeons to show all they have.</summary>
[AssetSource("dungeons/progression")]
public sealed class Progression : Asset
{
    public int runsUntilTrapsUnlocked;
    public int runsUntilSideQuestsUnlocked;
    public int runsUntilEnvironmentalStatusEffectsUnlocked;
    public int requiredKeysToOpenChaosPyramid = 3;

    public List<DungeonData> randomProgressionAllDungeons = [];

    /// <summary>For each number of unlocked crystals, the planets of the three tiers.</summary>
    public List<List<List<DungeonData>>> tieredProgression = [];

    /// <summary>Monsters by the number of runs after which they start to appear.</summary>
    public Dictionary<string, int> silentUnlocksMonsters = [];
    public Dictionary<string, int> silentUnlocksMonsterTraits = [];
}
