namespace Kestrafel.Combatants;

/// <summary>Anything that the player unlocks in the village: gear, classes and upgrades.</summary>
public class UnlockableItem : Asset
{
    public List<string> prequisites = [];
    public int unlockCost;
    public bool requiresCrystal;

    /// <summary>The dialog that presents the item in the shop, where the usual one does not suit it.</summary>
    public string storePageDialogOverride = "";

    public bool IsAvailable()
    {
        var profile = Reg.PlayerProfile;
        var unlocked = profile
            .unlockedGear.Concat(profile.unlockedClasses)
            .Concat(profile.unlockedRaces)
            .Concat(profile.unlockedUpgrades);
        return prequisites.All(unlocked.Contains) && (!requiresCrystal || profile.unlockedCrystals.Count > 0);
    }
}
