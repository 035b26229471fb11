/*
 * Derives a building's pictures, name, description and level from its asset name. GetName and
 * GetDescription first look the name up in the catalog and return empty text if it is unknown,
 * while GetLevel only reads the string. UnlockUpgrade queues the announcement and changes the
 * profile.
 */
namespace Kestrafel.HubVillage;

/// <summary>One level of a village building, named "vu_" + building + "Lv" + level, or "vu_" + building.</summary>
[AssetSource("hub/upgrades")]
public sealed class VillageUpgrade : UnlockableItem
{
    public const string Prefix = "vu_";
    private const int HighestLevel = 5;

    public enum BackgroundType
    {
        Dirt,
        Stone,
    }

    public BackgroundType backgroundType;

    public string villageUpgradeSprite => "icons/upgrades/" + Name;
    public string BuildingPicture => "hub/" + Name.Replace(Prefix, "");

    /// <summary>Announces a purchase and applies what it changes at once. The caller records the unlock.</summary>
    public static void UnlockUpgrade(string upgrade, Hub? hub)
    {
        // Without a hub the announcement is skipped, but the changes to the profile below still
        // happen.
        hub?.unlockedItemsQueue.Add(upgrade);
        if (upgrade.StartsWith("vu_InterviewRoom", StringComparison.Ordinal))
            Reg.PlayerProfile.SetRecruitsToMax();
        else if (upgrade is "vu_CafeLv2" or "vu_CafeLv3")
            Reg.PlayerProfile.RestockMissions();
    }

    public static string GetName(string upgradeName, bool includingLevel = false)
    {
        if (Catalog.Find<VillageUpgrade>(upgradeName) is null)
            return "";
        var level = GetLevel(upgradeName);
        // "vu_CafeLv2" has level 2 and becomes "Cafe", so all levels share one name term. A name
        // without a level counts as level 1 and loses only its prefix.
        var building = upgradeName.Replace(Prefix, "").Replace($"Lv{level}", "");
        var name = Terms.Get("Village Upgrade Name: " + building);
        return includingLevel && level > 1 ? $"{name} {Terms.Get("Level")} {level}" : name;
    }

    /// <summary>
    /// Unlike the name, the description keeps the level in its key: "vu_CafeLv2" looks up
    /// "CafeLv2", so each level can have its own text.
    /// </summary>
    public static string GetDescription(string upgradeName) =>
        Catalog.Find<VillageUpgrade>(upgradeName) is null
            ? ""
            : Terms.Get("Village Upgrade Description: " + upgradeName.Replace(Prefix, ""));

    /// <summary>
    /// Tries "Lv1" to "Lv5" in turn and falls back to 1 when none is found.
    /// </summary>
    public static int GetLevel(string upgradeName) =>
        Enumerable.Range(1, HighestLevel).FirstOrDefault(level => upgradeName.Contains($"Lv{level}"), 1);
}
