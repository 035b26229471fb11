namespace Kestrafel.HubVillage;

[AssetSource("hub/missions")]
public sealed class Mission : Asset
{
    public enum MissionType
    {
        KillMonster,
        Encounter,
        Collectible,
    }

    public enum MissionRewardType
    {
        Money,
        PermanentGear,
        Class,
        ClassUpgrade,
        Race,
    }

    public MissionType missionType;
    public string missionImage = "";

    /// <summary>Whatever has one of these within its name counts.</summary>
    public List<string> targets = [];
    public bool anyEnemyIsTarget;
    public CharacterManager.Class classRestriction = CharacterManager.Class.None;
    public int quantativeGoalMax = 100;
    public MissionRewardType missionRewardType;
    public CharacterManager.Class classUpgradeClass = CharacterManager.Class.None;
    public int classUpgradeLevel;
    public int quantativeReward = 500;
    public string rewardItemName = "";
    public bool progressionMission;

    /// <summary>A class that the player has bought in the meantime is made up for in Guldins.</summary>
    public bool PaysMoney =>
        missionRewardType == MissionRewardType.Money
        || (missionRewardType == MissionRewardType.Class && Reg.PlayerProfile.IsUnlocked(rewardItemName));

    /// <summary>The gear, class or race that the reward is about.</summary>
    public Asset? RewardItem =>
        Catalog.Find<Asset>(
            missionRewardType == MissionRewardType.ClassUpgrade
                ? CharacterClass.Prefix + classUpgradeClass
                : rewardItemName
        );

    public string GetName() => GetString("Name");

    public string GetDescription() => GetString("Description");

    public string GetObjective() => GetString("Objective");

    public string GetString(string type) =>
        Terms.Find($"Mission {type}: {Name.Replace("mi_", "")}").Put("amount", quantativeGoalMax);
}
