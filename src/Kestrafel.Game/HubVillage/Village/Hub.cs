/*
 * Decides which screen the hub opens on and carries out each change of screen. OnFirstFrame reads
 * the Reg flags left by the last run and goes to the village, the main menu or the map. OpenScreen
 * darkens the view and then calls SwitchTo, which hides the old screen, shows the new one and lets
 * InitScreen start its music, animation and dialogs. currentScreen and previousScreen record the
 * move, and isSwitchingScreen guards the time between a request and the switch.
 */
namespace Kestrafel.HubVillage;

/// <summary>Runs the village between runs: opens the scene by how the last run ended, and switches its screens.</summary>
public sealed partial class Hub : Component
{
    public const string MenuDialog = "DialogMainMenu";

    private const float FadeSeconds = 0.15f;
    private const float MusicFadeSeconds = 0.5f;
    private const int VillageTrack = 0;
    private const int BuildingTrack = 1;
    private const int MenuTrack = 2;

    public required Animator animator;
    public required Village village;
    public required Node screenMainMenu;
    public required Node screenShop;
    public required Node screenMissions;
    public required Node screenArchive;
    public required Node screenShipInSpace;
    public required ShipView shipInSpace;

    /// <summary>Covers the screen while it changes. It catches no clicks.</summary>
    public required Shape transitionSprite;
    public Map? map;
    public Node? currentScreen;

    /// <summary>The deck that the recruit dialog opens on.</summary>
    public CharacterManager.Class selectedClass;

    /// <summary>
    /// The screen hidden last; EnterVillage uses it to zoom out of the building the player came
    /// from.
    /// </summary>
    private Node? previousScreen;
    /// <summary>
    /// True from OpenScreen until SwitchTo runs, which is before the view fades back in, so a
    /// request during that last part is accepted.
    /// </summary>
    private bool isSwitchingScreen;

    public Node screenVillage => village.Node;

    private static Dialog dialog => Reg.Dialog;
    private static PlayerProfile Profile => Reg.PlayerProfile;

    public void PlayAnimation(string state)
    {
        animator.Speed = 1;
        animator.Play(state);
    }

    /// <summary>Switches behind a short fade. A second request during the fade is dropped.</summary>
    public void OpenScreen(Node screen)
    {
        if (isSwitchingScreen)
            return;
        isSwitchingScreen = true;
        CloseOpenDialog();
        // Stops a fade-in still running from an earlier switch, which would pull the alpha the
        // other way.
        transitionSprite.Node.KillTweens();
        transitionSprite.Active = true;
        Tween
            .Sequence(transitionSprite.Node)
            .Append(transitionSprite.FadeTo(1, FadeSeconds))
            .Call(() => SwitchTo(screen))
            .Wait(0.1f)
            .Append(transitionSprite.FadeTo(0, FadeSeconds));
    }

    protected override void OnActivated()
    {
        ButtonsReady = false;
        initialChecksDone = false;
    }

    protected override void OnFirstFrame()
    {
        Sound.Music.UseMusicSet("Hub");

        // Every run starts with a fresh deck of consumables.
        Reg.LootManager.Node.Destroy();

        // The order counts: a cleared tutorial leads to the village even if justClearedDungeon is
        // set as well.
        if (Reg.justClearedTutorial)
            OpenOn(screenVillage);
        else if (Reg.justClearedDungeon)
            ReturnToMap();
        else
            OpenOn(Reg.justQuit || Reg.justDied ? screenVillage : screenMainMenu);
    }

    private static void CloseOpenDialog()
    {
        if (dialog.dialogOpen)
            dialog.CloseWith(Dialog.DialogClosedAction.None);
    }

    /// <summary>Marks the version that wrote the saves; an update asks for the alpha notice again.</summary>
    private static void Startup()
    {
        var preferences = Reg.PreferencesManager;
        if (preferences.saveVersion != Reg.SaveVersion)
        {
            preferences.alphaSeenDisclaimer = 0;
            Reg.ServicesManager.Save();
        }
        var warns = Reg.buildType == Reg.BuildType.Alpha && preferences.alphaSeenDisclaimer == 0;
        dialog.ShowDialog(warns ? "DialogAlphaDisclaimer" : MenuDialog, darken: false);
    }

    /// <summary>
    /// Unlike OpenOn, this resets neither the hero nor the characters, since the run goes on from
    /// the map.
    /// </summary>
    private void ReturnToMap()
    {
        dialog.transition.FlashIn(1);
        Reg.justClearedDungeon = false;
        OnTakeoffComplete();
    }

    private void OpenOn(Node screen)
    {
        Reg.ResetHero();
        Reg.CharacterManager.Reset();
        Reg.justClearedTutorial = Reg.justQuit = Reg.justDied = false;
        SwitchTo(screen);

        transitionSprite.Active = true;
        transitionSprite.Alpha = 1;
        // The main menu's dialog waits until the fade has ended; the village needs no callback, as
        // EnterVillage schedules its own dialogs.
        var fade = transitionSprite.FadeTo(0, 0.4f).Delayed(0.1f);
        if (screen == screenMainMenu)
            fade.OnComplete(Startup);
    }

    /// <summary>
    /// OpenOn and FlyToDestination call this directly, without the fade-out. The old screen is
    /// hidden before currentScreen changes, since HideCurrentScreen reads it, and InitScreen comes
    /// last because it chooses by the new one.
    /// </summary>
    private void SwitchTo(Node screen)
    {
        isSwitchingScreen = false;
        HideCurrentScreen();
        currentScreen = screen;
        screen.Active = true;
        InitScreen();
    }

    private void HideCurrentScreen()
    {
        currentScreen?.Active = false;
        previousScreen = currentScreen;
    }

    private void InitScreen()
    {
        ButtonsReady = false;
        tapToSkip = false;
        if (currentScreen == screenVillage)
            EnterVillage();
        else if (currentScreen == screenMainMenu)
            EnterMainMenu();
        else if (currentScreen == screenShipInSpace)
            EnterSpace();
        else if (currentScreen is { } building)
            EnterBuilding(building.Name);
    }

    private void EnterVillage()
    {
        SetShipGraphic();

        // Drawn ahead of the unlock pass too, or the village would fade in as an empty field.
        village.Refresh();
        Sound.Music.PlayMusic(VillageTrack, MusicFadeSeconds, MusicStart.InStep);
        // Unlocks are worked out 0.1 seconds in and presented 0.4 seconds later, so the queue is
        // filled before PresentUnlocks reads it.
        After(0.1f, CheckForNewUnlocks).Then(0.4f, PresentUnlocks);

        var leftBuilding =
            previousScreen == screenShop || previousScreen == screenMissions || previousScreen == screenArchive;
        // Only the three buildings have a zoom-out: coming from the shop plays HubZoomOutFromShop,
        // coming from the main menu plays HubIdle.
        PlayAnimation(leftBuilding ? "HubZoomOutFrom" + previousScreen?.Name : "HubIdle");
        Analytics.Send("enter_village", ("playerprofile_money", Profile.money));
    }

    private void EnterMainMenu()
    {
        Sound.Music.StopMusic();
        Sound.Music.PlayMusic(MenuTrack);
        PlayAnimation("HubMainMenuIdle");
    }

    private void EnterBuilding(string building)
    {
        Sound.Music.PlayMusic(BuildingTrack, MusicFadeSeconds, MusicStart.InStep);
        PlayAnimation("Hub" + building);
        dialog.ShowDialog($"DialogHub{building}Conversation", darken: false);
    }
}
