/*
 * Ends a run, or leaves the tutorial, from a closing action. Forfeiting, quitting a finished run
 * and skipping the tutorial inside a game all meet in EndRun, which unpauses and then kills the
 * hero. Skipping from the hub has no hero to kill, so it deletes the run saves and reloads the
 * menu, while ReturnToHub clears the game and fades to the menu without a kill.
 */
namespace Kestrafel.Ui;

// The closing actions that end a run or leave the tutorial.
public sealed partial class Dialog
{
    /// <summary>
    /// Everything deleted when the tutorial is skipped from the hub, including the clone saves and
    /// the drawn character.
    /// </summary>
    private static readonly string[] RunSaves =
    [
        .. SaveNames.Run,
        SaveNames.CloneState,
        SaveNames.CloneDecks,
        SaveNames.DrawnCharacterState,
    ];

    // csharpier-ignore
    private static readonly string[] SnippetsSkippedWithTutorial =
    [
        "Discard1", "Discard2", "Discard3", "DiscardReminder",
        "DrawRecruit", "InspectRecruit1", "InspectRecruit2", "InspectRecruit3", "InspectRecruit4", "InspectRecruit5",
        "Map", "MapReady", "SuperAttack", "SuperWin", "Village", "VillageReady",
    ];

    /// <summary>
    /// Marks the lessons as seen so that they do not come up later. It does not call Save itself;
    /// the path from the hub does that right after.
    /// </summary>
    public static void SetTutorialSkipped()
    {
        var profile = Reg.PlayerProfile;
        profile.tutorialPlayed = true;
        profile.runsPlayedUntilDeath = 1;
        foreach (var snippet in SnippetsSkippedWithTutorial)
            profile.SeeTutorialSnippet("TutorialSnippet" + snippet);
    }

    private void ReturnToHub()
    {
        UnpauseIfPaused();
        Game.ClearGameManager();
        FadeToScene("MainMenu", sceneController.loadingTextHome);
    }

    // Both offers queue this action again, so a death walks through the card, then the perk, then dies.
    private static void OfferLegacyOrDie()
    {
        // A true result means that an offer was made, so death waits until a later call finds
        // nothing more to offer.
        if (!Reg.Hero.OfferLegacy())
            Reg.Hero.Die();
    }

    private void ForfeitRun()
    {
        LockHudButtons();
        StopDeckPreparation();
        // A tutorial run sends no quit report and leaves justQuit unchanged.
        if (!Reg.isTutorialRun)
        {
            // Sent before EndRun, while the room and the enemy it reads are still those of the
            // run.
            ReportQuit();
            Reg.justQuit = true;
        }
        EndRun(finished: false);
    }

    private void QuitFinishedRun()
    {
        LockHudButtons();
        Reg.justQuit = true;
        EndRun(finished: true);
    }

    private void LeaveTutorial()
    {
        // No game manager means that the skip was chosen in the hub, where Game would throw.
        if (gameManager is null)
        {
            SkipTutorialFromHub();
            return;
        }
        StopDeckPreparation();
        SetTutorialSkipped();
        EndRun(finished: false);
    }

    private void SkipTutorialFromHub()
    {
        foreach (var save in RunSaves.Where(save => Reg.SaveExists(save)))
            Reg.DeleteSave(save);
        if (Scene.Find<MainMenu>() is { } menu)
        {
            // The saves are gone, so the menu switches at once to its layout for no saved game.
            menu.savedGameGroup.Active = false;
            menu.noSavedGameGroup.Active = true;
        }
        currentWalletGroup?.UpdateText();
        transition.TransitionOut(SceneFadeSeconds);
        // The steps follow one another: the profile is saved one fade length after the start, and
        // the menu loads one more fade length later. With a fade of 0.5 seconds that is at 0.5 and
        // 1 second.
        After(SceneFadeSeconds, SetTutorialSkippedAndSave)
            .Then(SceneFadeSeconds, () => LoadScene("MainMenu", Terms.Get("Loading: Skipping Tutorial")));
    }

    private static void SetTutorialSkippedAndSave()
    {
        SetTutorialSkipped();
        Reg.ServicesManager.Save();
    }

    private void ReportQuit()
    {
        // An enemy is named only in monster and boss rooms. In other rooms, or with no enemy
        // present, the report says "None".
        var inFight = Game.currentRoomType is Dungeon.RoomType.MonsterRoom or Dungeon.RoomType.BossRoom;
        var monster = inFight && Game.enemy is { } enemy ? Reg.BareName(enemy.Name) : "None";
        Analytics.Send(
            "level_quit",
            ("level_name", Reg.DungeonManager.dungeon?.Name ?? ""),
            ("room_type", Game.currentRoomType.ToString()),
            ("monster", monster)
        );
    }

    private void EndRun(bool finished)
    {
        // The pause is lifted before the kill, so the hero's death does not begin in a paused
        // game.
        UnpauseIfPaused();
        Reg.Hero.Kill(removeInstantly: false, forfeitRun: true, finished);
    }

    /// <summary>
    /// Keeps the menu and the character screen from being opened while the run is ending.
    /// </summary>
    private void LockHudButtons() => Game.menuButton.Interactable = Game.characterButton.Interactable = false;

    private void StopDeckPreparation()
    {
        // ForceKill is called only on an animation that is still active.
        if (Game.prepareDeckAnimation.Active)
            Game.prepareDeckAnimation.ForceKill();
    }

    private void UnpauseIfPaused()
    {
        if (Game.paused)
            Game.UnPause();
    }
}
