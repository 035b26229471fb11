/*
 * Builds a grid of buttons whose handlers change the profile or the hero directly. Handlers for
 * money, packs, class unlocks and card pieces end in Saved, which plays the sound, refreshes the
 * wallet and writes the save. The others change only what is in memory and do not save by
 * themselves. The wipe buttons go through Menus.WipeAndRestart, and two of them pass it a function
 * that prepares the new profile.
 */
namespace Kestrafel.DevTools;

/// <summary>"DialogMainMenuDebugMoney": changes the player's progress without playing.</summary>
public static class DebugMoney
{
    /// <summary>
    /// A constant, because the Template attribute below accepts nothing else as its argument.
    /// </summary>
    public const string DialogName = "DialogMainMenuDebugMoney";

    private const int MoneyForAchievement = 9999;
    private const int HighestClassLevel = 3;
    private const int PlanetsBeforeThePyramid = 3;
    private const int RunsThatOpenTheVillage = 20;

    // csharpier-ignore
    private static readonly string[] BasicSnippets =
    [
        "Consumable", .. Numbered("Discard", 3), "DiscardReminder",
        "DrawRecruit", .. Numbered("EnemyStats", 5), "Equipment", .. Numbered("InspectRecruit", 5),
        "Map", "MapReady", .. Numbered("Shop", 9), "SuperAttack", "SuperWin", "Village", "VillageReady",
    ];

    private static PlayerProfile Profile => Reg.PlayerProfile;

    /// <summary>
    /// Counting starts at 1: "Discard" with 3 gives Discard1, Discard2 and Discard3.
    /// </summary>
    private static IEnumerable<string> Numbered(string name, int count) =>
        Enumerable.Range(1, count).Select(number => name + number);

    private static void OnClickAddCurrency(int amount)
    {
        Profile.money += amount;
        // The total has to grow with the money, since it is one of the measures that decide
        // whether this device or the cloud is further on.
        Profile.moneyGained += amount;
        // The total gained counts here, not the money in hand: 9,999 is not enough and 10,000 is.
        // Repeated presses send nothing new, because ReportAchievement skips steps already on
        // record.
        if (Profile.moneyGained > MoneyForAchievement)
            Reg.ServicesManager.ReportAchievement("Guldins", 1);
        Saved("Buy");
    }

    private static void OnClickSetCurrency(int amount)
    {
        // The total gained is left alone, because the cloud comparison relies on it never
        // shrinking.
        Profile.money = amount;
        Saved("Disintigrate");
    }

    private static void OnClickUnlockCrystal()
    {
        Sound.Play("ButtonPositive");
        Profile.UnlockCrystal();
    }

    private static void OnClickFinishMissions()
    {
        Sound.Play("ButtonPositive");
        // Each mission gets its own goal as its progress; nothing is paid out here.
        Profile.missionSaves.ForEach(mission => mission.missionProgress = mission.missionGoal);
    }

    private static void OnClickClearMissions()
    {
        Sound.Play("ButtonNegative");
        Profile.MissionClear();
    }

    private static void OnClickAddMysteryPack()
    {
        Profile.mysteryPacks++;
        Saved("ButtonPositive");
    }

    private static void OnClickUnlockMap()
    {
        Sound.Play("ButtonPositive");
        // This sits on the hero and not on the profile. It replaces the count, so a hero who has
        // completed more dungeons is set back to 3.
        Reg.Hero.completedMainDungeons = PlanetsBeforeThePyramid;
    }

    private static void OnClickUnlockClasses()
    {
        Profile.UnlockClass("c_Priest");
        Profile.UnlockClass("c_Duelist");
        Profile.UnlockClass("c_Assassin");
        Saved("ButtonPositive");
    }

    private static void OnClickUpgradeAllUnlockedClasses()
    {
        // Class ids in the profile carry the prefix "c_", while the playable names do not. Locked
        // classes are skipped, so unlock them first to raise them all.
        foreach (var playable in CharacterManager.Playable.Where(playable => Profile.IsUnlocked($"c_{playable}")))
            Profile.SetClassLevel(playable, HighestClassLevel);
    }

    private static void OnClickUnlockEventCardPiece()
    {
        // A negative result means that there is no piece to give; nothing is added then, and the
        // negative sound says so.
        var piece = Profile.GetRandomLockedCardPiece();
        if (piece >= 0)
            Profile.unlockedWinterEventCardPieces.Add(piece);
        Saved(piece >= 0 ? "ButtonPositive" : "ButtonNegative");
    }

    private static void OnClickUnlockBlueprint()
    {
        // Leaves out blueprints the player already holds, and those whose ship is already
        // unlocked.
        var candidates = Reg.LootManager.unlockableBlueprints.FindAll(blueprint =>
            !Profile.unlockedBlueprints.Contains(blueprint)
            && !Profile.unlockedShips.Contains(LootManager.ShipOf(blueprint))
        );
        Sound.Play(candidates.Count > 0 ? "ButtonPositive" : "ButtonNegative");
        // The check keeps Rng.Pick from being called on an empty list.
        if (candidates.Count > 0)
            Profile.UnlockBlueprint(Rng.Pick(candidates));
    }

    private static void OnClickCompleteRestart() => Menus.WipeAndRestart("Restarting from absolute beginning...");

    private static void OnClickRestartFromTutorialDone() =>
        Menus.WipeAndRestart("Restarting from just after onboarding...", profile => profile.tutorialPlayed = true);

    private static void OnClickRestartFromBasicsUnlocked() =>
        Menus.WipeAndRestart("Restarting with tutorial done, basic houses unlocked...", profile =>
        {
            // All of this is set together so that the new profile looks like that of a player who
            // has done the tutorial, played 20 runs and seen the basic hints.
            profile.tutorialPlayed = true;
            profile.runsPlayedUntilDeath = RunsThatOpenTheVillage;
            foreach (var snippet in BasicSnippets)
                profile.SeeTutorialSnippet("TutorialSnippet" + snippet);
        });

    /// <summary>
    /// Call it after the change, because the wallet text and the save both take the profile as it
    /// stands at that moment.
    /// </summary>
    private static void Saved(string sound)
    {
        Sound.Play(sound);
        Reg.Dialog.currentWalletGroup?.UpdateText();
        Reg.ServicesManager.Save();
    }

    [Template(DialogName)]
    private static Node Build()
    {
        var root = Menus.Window("Debug: Progress", height: 1600, out var panel);
        WalletGroup.AddTo(panel, recruits: true, packs: true).Node.At(0, 670);
        DebugKit.AddActions(
            panel,
            top: 600,
            [
                ("ButtonAddSmallSum", "+1,000", "Coin", () => OnClickAddCurrency(1000)),
                ("ButtonAddLargeSum", "+10,000", "Coin", () => OnClickAddCurrency(10_000)),
                ("ButtonNoMoney", "No money", "Trash", () => OnClickSetCurrency(0)),
                ("ButtonAddMysteryPack", "Mystery pack", "Pack", OnClickAddMysteryPack),
                ("ButtonUnlockCrystal", "Crystal", "Crystal", OnClickUnlockCrystal),
                ("ButtonUnlockBlueprint", "Blueprint", "Blueprint", OnClickUnlockBlueprint),
                ("ButtonFinishMissions", "Finish missions", "Mission", OnClickFinishMissions),
                ("ButtonClearMissions", "Reset missions", "Mission", OnClickClearMissions),
                ("ButtonUnlockMap", "Open the map", "Map", OnClickUnlockMap),
                ("ButtonUnlockClasses", "All classes", "Hero", OnClickUnlockClasses),
                ("ButtonUpgradeClasses", "Class level 3", "Star", OnClickUpgradeAllUnlockedClasses),
                ("ButtonEventCardPiece", "Winter piece", "Cold", OnClickUnlockEventCardPiece),
                ("ButtonPrintCards", "Print cards", "Card", () => Menus.GoTo("DialogDebugPrintCards")),
                ("ButtonCompleteRestart", "Wipe: new player", "Skull", OnClickCompleteRestart),
                ("ButtonRestartAfterTutorial", "Wipe: after tutorial", "Skull", OnClickRestartFromTutorialDone),
                ("ButtonRestartWithBasics", "Wipe: village open", "Skull", OnClickRestartFromBasicsUnlocked),
            ]
        );
        // The routed back button also saves on the way out, which covers handlers that did not
        // call Saved.
        DebugKit.AddBack(panel, "ButtonBackToMainMenuSettings").Routed();
        return root;
    }
}
