/*
 * Keeps a copy of the progress in a cloud key-value store: some counters under their own keys, and
 * the whole profile as JSON. The counters decide which copy is further on, and the JSON is what
 * replaces the local profile. The first load reads the local record and then pulls the cloud copy
 * if that is ahead. Later changes reported by the store are put to a vote that ends in a pull or a
 * push.
 */
namespace Kestrafel.Core;

public sealed partial class ServicesManager
{
    private const string kKeyMoney = "money";
    private const string kKeyTotalMoney = "totalMoney";
    private const string kKeyEnemiesKilled = "enemiesKilled";
    private const string kKeyDistanceTravelled = "distanceTravelled";
    private const string kKeyPlayerProfile = "playerProfile";

    // The three counts of unlocks share one key in the copies that are out there; the last one written stays.
    private const string kKeyTotalUnlocked = "totalUnlockedCrystals";

    /// <summary>
    /// Once true, LoadFromCloud returns at once, so a repeated synchronization does not read old
    /// records over the progress in memory.
    /// </summary>
    private bool loaded;

    public void ClearCloudSave()
    {
        cloud?.Remove(kKeyMoney);
        foreach (var key in Measures(Reg.PlayerProfile).Select(measure => measure.Key).Distinct())
            cloud?.Remove(key);
        cloud?.Remove(kKeyPlayerProfile);
    }

    /// <summary>The counters that only ever grow, and so tell which of two copies has been played further.</summary>
    private static (string Key, int Value)[] Measures(PlayerProfile profile) =>
        [
            (kKeyTotalMoney, profile.moneyGained),
            (kKeyDistanceTravelled, profile.distanceTravelled),
            (kKeyEnemiesKilled, profile.enemiesKilled),
            (kKeyTotalUnlocked, profile.unlockedCrystals.Count),
            (kKeyTotalUnlocked, profile.unlockedGear.Count),
            (kKeyTotalUnlocked, profile.unlockedUpgrades.Count),
        ];

    /// <summary>
    /// Without a cloud store the comparison is with null and gives false, so the device wins. Equal
    /// values give false too.
    /// </summary>
    private bool CloudIsAhead((string Key, int Value) measure) => measure.Value < cloud?.GetNumber(measure.Key);

    private void SaveToCloud()
    {
        cloud?.Set(kKeyMoney, Reg.PlayerProfile.money);
        foreach (var (key, value) in Measures(Reg.PlayerProfile))
            cloud?.Set(key, value);
        PushProfile();
    }

    private void LoadFromCloud()
    {
        if (loaded)
            return;
        Reg.PlayerProfile.Load();
        // The shared unlock key is left out because it holds only the last count written. With 2
        // crystals and 6 upgrades it holds 6, and the crystals would seem behind even in identical
        // copies.
        if (Measures(Reg.PlayerProfile).Any(measure => measure.Key != kKeyTotalUnlocked && CloudIsAhead(measure)))
            PullProfile();
        Reg.PreferencesManager.Load();
        (loaded, IsConnecting) = (true, false);
    }

    // Each measure that a changed key stands for has one vote, and a tie goes to this device.
    private void OnSavedDataChange(IReadOnlyList<string>? changedKeys)
    {
        if (changedKeys is null)
            return;
        var measures = Measures(Reg.PlayerProfile);
        // A changed profile key brings in all six measures: three ahead and three not ahead sum to
        // 0, so this device pushes its copy.
        var cloudLead = changedKeys
            .SelectMany(key => measures.Where(measure => key == kKeyPlayerProfile || key == measure.Key))
            .Sum(measure => CloudIsAhead(measure) ? 1 : -1);
        if (cloudLead > 0)
            PullProfile();
        else
            PushProfile();
    }

    private void PushProfile() => cloud?.Set(kKeyPlayerProfile, Records.ToJson(Reg.PlayerProfile));

    private void PullProfile()
    {
        if (
            cloud?.GetText(kKeyPlayerProfile) is { } json
            && !Reg.PlayerProfile.ReadSaved(profile => Records.TryOverwrite(json, profile))
        )
            Log.Warning("The cloud copy is damaged; keeping the progress on this device.");
    }
}
