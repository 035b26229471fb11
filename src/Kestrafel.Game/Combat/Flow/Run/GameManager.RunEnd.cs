namespace Kestrafel.Combat;

// The ways out of the scene.
public sealed partial class GameManager
{
    private const int MoneyForAchievement = 10_000;

    /// <summary>The Guldins of the purse that the run sends home as it ends: those it held until then.</summary>
    public int PurseSentHome => savedStatsOnExit ? purseSentHome : hero.money;

    private int purseSentHome;

    /// <summary>
    /// Sends the run's takings home as it ends, with the stars its summary will count, in the moment its saves go: a
    /// start after this finds them in the village, wherever the program stopped on the way there.
    /// </summary>
    public void BankRunEnd()
    {
        if (savedStatsOnExit)
            return;
        if (!hero.endlessRun)
            (hero.bonusMoney, hero.mysteryPacks) = DialogGameOver.Earned(hero);
        purseSentHome = hero.money;
        SaveStatsAndMoneyOnExit();
    }

    /// <summary>Moves the run's takings into the profile, once.</summary>
    public void SaveStatsAndMoneyOnExit()
    {
        if (savedStatsOnExit || !Reg.isNotTestRun || Reg.isTutorialRun)
            return;
        var profile = Profile;
        // Giving up and finishing the game end through the death state too, and count as runs played.
        if (heroDied)
        {
            profile.runsPlayedUntilDeath++;
            // The ledger tells a fall from a run given up; a run whose final boss was beaten is neither.
            if (!hero.forfeitGame)
                profile.runsEndedInDefeat++;
            else if (!hero.finishedGame)
                profile.runsGivenUp++;
        }
        else
            profile.runsPlayedUntilQuit++;
        profile.moneyGained += profile.moneyGainedInLastRun;
        profile.mostMoneyGainedInOneRun = Math.Max(profile.mostMoneyGainedInOneRun, profile.moneyGainedInLastRun);
        if (profile.moneyGained >= MoneyForAchievement)
            ReportAchievement("Guldins", save: false);

        if (hero.endlessRun)
            hero.bonusMoney = hero.mysteryPacks = 0;
        profile.money += hero.money + hero.bonusMoney;
        profile.mysteryPacks += hero.mysteryPacks;
        hero.money = 0;
        Reg.ServicesManager.Save();
        savedStatsOnExit = true;
    }

    /// <summary>Ends the run for good: nothing of it can be continued.</summary>
    public void ClearGameManager()
    {
        Dungeons.ClearDungeon();
        if (!hero.IsDestroyed)
        {
            SaveStatsAndMoneyOnExit();
            hero.Node.Destroy();
        }
        DeleteSaves(SaveNames.HeroState, SaveNames.HeroDecks);
    }

    public void ReturnToPlanetSelection()
    {
        BankClearedPlanet();
        LeaveForPlanetSelection();
    }

    /// <summary>
    /// Counts the planet as cleared and ends its dungeon's saves, in one moment: the next start shows the star map
    /// with it cleared, wherever the program stops on the way there.
    /// </summary>
    public void BankClearedPlanet()
    {
        hero.completedMainDungeons++;
        Dungeons.ForgetSaves();
        hero.SaveHero();
        Profile.CompleteDungeon("dun_" + Reg.BareName(CurrentDungeon.Name, prefix: "dun_"));
    }

    public void LeaveForPlanetSelection()
    {
        var planet = Reg.BareName(CurrentDungeon.Name, prefix: "dun_");
        After(0.5f, () => dialog.transition.TransitionOut(0.5f)).Then(0.5f, () => LeavePlanet(planet));
    }

    public void DiedInTutorial()
    {
        if (paused)
            UnPause();
        ClearGameManager();
        dialog.FadeToScene(Scenes.MainMenu, dialog.sceneController.loadingTextHome);
    }

    public void FinishedGame()
    {
        if (paused)
            UnPause();
        OpenDialog(hero.endlessRun ? "DialogGameOverEndless" : "DialogGameOver");
    }

    private void LeavePlanet(string planet)
    {
        Dungeons.ClearDungeon();
        if (Reg.isTutorialRun)
        {
            CompleteTutorial();
            dialog.LoadScene(Scenes.MainMenu, dialog.sceneController.loadingTextHome);
            return;
        }
        Reg.justClearedDungeon = true;
        dialog.LoadScene(
            Scenes.MainMenu,
            $"{dialog.sceneController.loadingTextTravelFrom} {Terms.Find("Planet Name: " + planet)}"
        );
    }

    private void CompleteTutorial()
    {
        BankTraining();
        Reg.justClearedTutorial = true;
        Reg.isTutorialRun = false;
    }

    /// <summary>
    /// Counts the training as played and moves its coins into the progress record, once: a start after this never
    /// runs the training again, whatever became of the scene.
    /// </summary>
    private void BankTraining()
    {
        if (Profile.tutorialPlayed)
            return;
        Analytics.Send("tutorial_completed");
        Profile.money += hero.money;
        Profile.tutorialPlayed = true;
        Reg.ServicesManager.Save();
    }
}
