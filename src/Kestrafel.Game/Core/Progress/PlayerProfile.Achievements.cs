/*
 * Keeps the local record of achievement steps and works out from the profile which achievements to
 * report. The record is a pair of lists matched by index, names in one and steps in the other, so
 * the two must stay aligned. The checks report through Reg.ServicesManager; those for gear and
 * town upgrades run as hooks of UnlockGear and UnlockUpgrade.
 */
namespace Kestrafel.Core;

public sealed partial class PlayerProfile
{
    private const int FollowersForAchievement = 3;

    private static readonly string[] BasicBuildings = ["vu_ShopLv1", "vu_ArchiveLv1", "vu_CafeLv1"];

    /// <summary>The recorded steps never go down.</summary>
    public void ReportAchievementLocally(string GID, int progress, bool save)
    {
        // For a first report ReportedSteps is null, which makes the comparison false and lets the
        // report through. An equal count is stored again.
        if (progress < ReportedSteps(GID))
            return;
        if (!reportedAchievements.Contains(GID))
            reportedAchievements.Add(GID);
        // Fills the steps up with zeros when they are fewer than the names, so that the index
        // written next exists.
        while (reportedAchievementsProgress.Count < reportedAchievements.Count)
            reportedAchievementsProgress.Add(0);
        reportedAchievementsProgress[reportedAchievements.IndexOf(GID)] = progress;
        if (save)
            SaveGame();
    }

    /// <summary>Null for an achievement that was never reported.</summary>
    public int? ReportedSteps(string GID) =>
        reportedAchievements.IndexOf(GID) is >= 0 and var index
            ? reportedAchievementsProgress.ElementAtOrDefault(index)
            : null;

    public void SyncAchievements() => Reg.ServicesManager.SyncLocalAchievementProgress();

    public void CheckAchievementsRelatedToEquipment()
    {
        var basicGear = Reg.LootManager.equipmentBuyableShopLevel1.Select(card =>
            SpecialCard.GetEquipment(card)?.Name ?? ""
        );
        // Whole names count here, unlike in IsUnlocked. Names with "Initiate" pass without being
        // unlocked.
        if (basicGear.All(gear => gear.Contains("Initiate") || unlockedGear.Contains(gear)))
            Reg.ServicesManager.ReportAchievement("UnlockBasicEquipment", 1);
    }

    public void CheckAchievementsRelatedToTownUpgrades()
    {
        if (!BasicBuildings.All(unlockedUpgrades.Contains))
            return;
        Reg.ServicesManager.ReportAchievement("UnlockBasicBuildings", 1);

        var loot = Reg.LootManager;
        var onSale = loot
            .upgradesBuyableShopLevel1.Concat(loot.upgradesBuyableShopLevel2)
            .Concat(loot.upgradesBuyableShopLevel3);
        // Tested only once the basic buildings are owned, and needs the upgrades of all three shop
        // levels.
        if (onSale.All(unlockedUpgrades.Contains))
            Reg.ServicesManager.ReportAchievement("UnlockAllBuildings", 1);
    }

    public void CheckAchievementsRelatedToCompletion(Hero hero)
    {
        bool[] completions = [completedWithKnight, completedWithDuelist, completedWithPriest];
        Reg.ServicesManager.ReportAchievement("BeatGameAllClasses", completions.Count(completed => completed));
        Reg.ServicesManager.ReportAchievement("UnlockAllCrystals", unlockedCrystals.Count);
        if (hero.followers.Count >= FollowersForAchievement)
            Reg.ServicesManager.ReportAchievement("Followers", 1);
    }
}
