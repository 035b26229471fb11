namespace Kestrafel.Core;

/// <summary>
/// Everything that the player keeps between runs. The public fields are the save format, in name and in order, so
/// they all stand in this file.
/// </summary>
public sealed partial class PlayerProfile
{
    public bool tutorialPlayed;

    public string defaultStartingBootsKnight = "";
    public string defaultStartingGlovesKnight = "";
    public string defaultStartingJacketKnight = "";
    public string defaultStartingWeaponKnight = "";
    public string defaultStartingOffhandKnight = "";
    public string defaultStartingBootsPriest = "";
    public string defaultStartingGlovesPriest = "";
    public string defaultStartingJacketPriest = "";
    public string defaultStartingWeaponPriest = "";
    public string defaultStartingOffhandPriest = "";
    public string defaultStartingBootsDuelist = "";
    public string defaultStartingGlovesDuelist = "";
    public string defaultStartingJacketDuelist = "";
    public string defaultStartingWeaponDuelist = "";
    public string defaultStartingOffhandDuelist = "";
    public string defaultStartingBootsAssassin = "";
    public string defaultStartingGlovesAssassin = "";
    public string defaultStartingJacketAssassin = "";
    public string defaultStartingWeaponAssassin = "";
    public string defaultStartingOffhandAssassin = "";
    public string selectedShip = "";

    public List<string> unlockedCrystals = [];
    public List<string> unlockedPlanets = [];
    public List<string> unlockedMonsters = [];
    public List<string> unlockedMonsterTraits = [];
    public List<string> unlockedGear = [];
    public List<string> unlockedClasses = [];
    public List<string> unlockedUpgrades = [];
    public List<string> unlockedRaces = [];
    public List<string> unlockedShips = [];
    public List<string> unlockedBlueprints = [];
    public List<string> reportedAchievements = [];
    public List<int> reportedAchievementsProgress = [];
    public List<string> raisedLevelMonsters = [];
    public List<string> seenGear = [];
    public List<string> seenUpgrades = [];
    public List<string> seenClasses = [];
    public List<string> seenIntroStories = [];
    public List<string> seenTutorialSnippets = [];
    public List<string> completedDungeons = [];

    public List<string> untakenMissions = [];
    public List<MissionSave> missionSaves = [];
    public int lastProgressionMissionIndex = -1;
    public int lastLoopingMissionIndex = -1;
    public int missionCount = 1;

    public int lastSeenNewDialog;
    public int money;
    public int mysteryPacks;
    public int recruits = 1;
    public int knightLevel = 1;
    public int priestLevel = 1;
    public int duelistLevel = 1;
    public int assassinLevel = 1;
    public bool completedWithKnight;
    public bool completedWithPriest;
    public bool completedWithDuelist;
    public bool completedWithAssassin;
    public List<int> unlockedWinterEventCardPieces = [];
    public bool chaosUnlocked;
    public bool seenFinalEnding;
    public bool brokenEpicSaveRecovered;

    public int runsPlayedUntilDeath;
    public int runsPlayedUntilQuit;
    public int enemiesKilled;
    public int distanceTravelled;
    public int moneyGained;
    public int itemsPurchasedFromMechants;
    public int trapsDisarmed;
    public int missionsCompleted;
    public int moneyGainedInLastRun;
    public int distanceTravelledInLastRun;
    public int enemiesKilledInLastRun;

    public SpecialCard.CardType sarcophagusCard1;
    public SpecialCard.CardType sarcophagusCard2;
    public Perk.PerkType sarcophagusPerk;
    public int mostMoneyGainedInOneRun;
    public int mostEnemiesKilledInOneRun;
    public int longestDistanceTravelledInOneRun;
    public int longestDistanceTravelledInOneRunUpdated;
    public bool showedCrystalHeatUnlocks;
    public bool showedCrystalColdUnlocks;
    public bool showedCrystalDarkUnlocks;
    public bool showedCrystalHolyUnlocks;
    public bool showedCrystalElectricUnlocks;
    public bool showedCrystalNatureUnlocks;
    public string justUnlocked = "";

    /// <summary>Lessons left by the way back before they were done, and the screen that brings each again.</summary>
    public Dictionary<string, string> unfinishedTutorialSnippets = new();

    /// <summary>
    /// The runs that ended in the death state, told apart by how: the hero's fall, or a run given up before its final
    /// boss was beaten. A run that beat him is neither. Both are counted from when the game began to tell them apart.
    /// </summary>
    public int runsEndedInDefeat;
    public int runsGivenUp;

    /// <summary>The runs on record in a save from before then, whose endings nobody can tell apart now.</summary>
    public int runsNotToldApart;

    /// <summary>Writes this record alone; <see cref="ServicesManager.Save"/> saves the game.</summary>
    public void Save() => Reg.Save(SaveNames.PlayerProfile, Records.ToJson(this));

    public void Load()
    {
        if (!Reg.SaveExists(SaveNames.PlayerProfile))
            Log.Warning("No playerProfile found; can't load player profile.");
        else if (!ReadSaved(profile => Reg.TryLoad(SaveNames.PlayerProfile, profile)))
            Log.Error("Could not load player profile data.");
    }

    /// <summary>
    /// Overwrites this record from a saved copy, wholly or not at all. A copy from before the endings of runs were told
    /// apart has no counts of them, and all its runs on record are the ones not told apart.
    /// </summary>
    public bool ReadSaved(Func<PlayerProfile, bool> overwrite)
    {
        var told = (runsEndedInDefeat, runsGivenUp, runsNotToldApart);
        (runsEndedInDefeat, runsGivenUp, runsNotToldApart) = (0, 0, -1);
        if (!overwrite(this))
        {
            (runsEndedInDefeat, runsGivenUp, runsNotToldApart) = told;
            return false;
        }
        if (runsNotToldApart < 0)
            runsNotToldApart = runsPlayedUntilDeath;
        return true;
    }

    private static void SaveGame() => Reg.ServicesManager.Save();
}
