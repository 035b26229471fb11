/*
 * Takes the player from the hub into a run. OnClickStartGame picks between the tutorial, the saved
 * run and the village. Takeoff plays an animation whose closing event, or a tap seen by Update,
 * calls OnTakeoffComplete, which trades the hub for the map. FlyToDestination then shows the ship
 * in space, and that animation or a tap ends in Land. The routes into the game scene meet in
 * LoadGame, which sets isLeaving to hold off another start.
 */
namespace Kestrafel.HubVillage;

public sealed partial class Hub
{
    private const float MapMarkerWidth = 190;
    private const int EnergyOnResuming = 10;

    /// <summary>
    /// Set for a takeoff without the warp and for the flight in space, the two animations a tap may
    /// cut short; InitScreen, OnTakeoffComplete and Land clear it.
    /// </summary>
    private bool tapToSkip;
    private bool isLeaving;

    /// <param name="save">True continues the saved run, false gives it up.</param>
    public void OnClickStartGame(bool save)
    {
        if (isLeaving || isSwitchingScreen)
            return;
        Analytics.FirstInteraction();

        // A quick player is here before the opening fade has ended and brought up the menu.
        transitionSprite.Node.CompleteTweens();
        // This outranks the save argument: until the tutorial has been played, even a request to
        // continue reaches StartTutorial, which deletes the run's records.
        Reg.isTutorialRun = !Profile.tutorialPlayed;
        if (Reg.isTutorialRun)
            StartTutorial();
        else if (save)
            ContinueRun();
        else
            EnterWithoutRun();
    }

    public void Takeoff()
    {
        Sound.Music.StopMusic();
        ButtonsReady = false;
        village.ship.Node.BringToFront();
        tapToSkip = !Reg.Hero.usedWarpRift;
        PlayAnimation(Reg.Hero.usedWarpRift ? "HubWarp" : "HubTakeoff");
    }

    /// <summary>
    /// Also called with no takeoff before it, by ContinueRun and ReturnToMap, to go straight to the
    /// map.
    /// </summary>
    public void OnTakeoffComplete()
    {
        tapToSkip = false;
        HideCurrentScreen();
        Active = false;
        map?.Active = true;
    }

    public void FlyToDestination() => SwitchTo(screenShipInSpace);

    public void StartEndlessAsClone()
    {
        ButtonsReady = false;
        if (!Reg.SaveExists(SaveNames.EndlessState))
        {
            dialog.ShowDialog(MenuDialog, darken: false);
            return;
        }
        Reg.isTutorialRun = false;
        Reg.isEndlessContinue = true;
        ResumeInDungeon();
    }

    /// <summary>Shows the selected ship on the launch pad, in space and on the map.</summary>
    public void SetShipGraphic()
    {
        if (Profile.selectedShip == "")
            Profile.selectedShip = Ship.Starter;
        var ship = Catalog.Find<Ship>(Profile.selectedShip);
        village.ship.Show(ship);
        shipInSpace.Show(ship, isFlying: true);
        // Each entry to the village runs this, so without the clearing the pictures would pile up
        // on the marker.
        map?.shipMarker.DestroyChildren();
        map?.shipMarker.AddImage(ship?.FlyingPicture, 0, 0, MapMarkerWidth);
        // A lone starter ship, no blueprints and a zero chance of one give false; a second ship is
        // enough for true.
        village.ShowHangar(
            Profile.unlockedBlueprints.Count > 0
                || Profile.unlockedShips.Count > 1
                || Profile.ChanceToFindBlueprint() > 0
        );
    }

    protected override void Update()
    {
        if (!tapToSkip || !Controls.TapPressed() || !Profile.IsSeen("TutorialSnippetMap"))
            return;
        if (currentScreen == screenShipInSpace)
        {
            PlayAnimation("HubShipInSpaceSkipped");
            Land();
        }
        else
            OnTakeoffComplete();
    }

    private static void DeleteRun()
    {
        foreach (var record in SaveNames.Run.Where(record => Reg.SaveExists(record)))
            Reg.DeleteSave(record);
    }

    private void StartTutorial()
    {
        DeleteRun();
        // Land reads the destination for its loading text, so this has to come first.
        Reg.DungeonManager.destination = Catalog.Get<DungeonData>("dun_Tutorial");
        Land();
    }

    private void EnterWithoutRun()
    {
        DeleteRun();
        Reg.CharacterManager.LoadDrawnCharacter();
        OpenScreen(screenVillage);
    }

    private void ContinueRun()
    {
        var hero = Reg.Hero;
        if (!Hero.LoadHero(hero))
        {
            // There is no run without its hero, but the records that are still sound may be worth rescuing.
            foreach (var record in SaveNames.Run)
                Reg.SetAside(record);
            dialog.ChainTo(nameof(DialogRunDamaged));
            return;
        }
        Reg.isContinue = true;
        // Without a dungeon record the run stands between dungeons: the hero gets full health and
        // 10 energy, and goes on from the map.
        if (Reg.SaveExists(SaveNames.DungeonState))
        {
            ResumeInDungeon();
            return;
        }
        hero.health = hero.maxHealth;
        hero.energy = EnergyOnResuming;
        OnTakeoffComplete();
    }

    private void ResumeInDungeon()
    {
        CloseOpenDialog();
        Sound.Play("StartGame");
        LoadGame(dialog.sceneController.loadingTextGeneric);
    }

    private void EnterSpace()
    {
        Sound.Music.StopMusic(MusicFadeSeconds);
        // InitScreen cleared this just before calling here, so the flight has to turn it on again.
        tapToSkip = true;
        PlayAnimation("HubShipInSpaceFlyToDestination");
    }

    private void ToggleShipEngines(bool on) =>
        (currentScreen == screenShipInSpace ? shipInSpace : village.ship).ToggleEngines(on);

    private void Land()
    {
        tapToSkip = false;
        Reg.landing = true;
        var planet = Reg.DungeonManager.GetSectionDescription("PlanetName", Reg.DungeonManager.destination?.Name ?? "");
        LoadGame($"{dialog.sceneController.loadingTextTravelTo} {planet}");
    }

    private void LoadGame(string loadingText)
    {
        isLeaving = true;
        After(0.6f, () => dialog.transition.TransitionOut(0.6f))
            .Then(0.6f, () => dialog.LoadScene(Scenes.Game, loadingText));
    }
}
