namespace Kestrafel.Dungeons;

/// <summary>The star map: two planets to choose from, two more, a last one, and the chaos pyramid.</summary>
public sealed partial class Map : Component
{
    public const int NODE_CHAOS_PYRAMID = 666;
    public const int PlanetsPerRun = 3;

    private const int MusicTrack = 2;
    private const string IntroductionSnippet = "TutorialSnippetMap";

    /// <summary>What a lesson left undone on the bare map notes as its screen, to come again there.</summary>
    public const string ScreenName = nameof(Map);

    public required ScrollView scrollRect;
    public required List<MapPlanet> planets;
    public required Node header;
    public required Button menuButton;

    /// <summary>Takes every tap while the ship flies in: a tap or the confirm key cuts the flight short once the map is known.</summary>
    public required Node tapToSkip;

    /// <summary>Flies about the map, and carries <see cref="shipMarker"/>.</summary>
    public required Node ship;

    /// <summary>Where the village puts the picture of the selected ship.</summary>
    public required Node shipMarker;

    private bool waitingForDialog;
    private int nodeNumber;

    /// <summary>The opening flight is over and the ship has not left yet.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The planets are there to be chosen, with no dialog over them.</summary>
    public static bool IsBrowsed => Dialogs is { dialogOpen: false, map: { IsRunning: true, IsReady: true } };

    /// <summary>The row of planets that the hero chooses from; the pyramid's is the last.</summary>
    private static int CurrentTier => Math.Min(Reg.Hero.completedMainDungeons, PlanetsPerRun);

    private static Dialog Dialogs => Reg.Dialog;

    public void OnClickAvailableNode(int nn)
    {
        if (waitingForDialog || !IsReady)
            return;
        var showsAnotherPlanet = nn != nodeNumber && Dialogs.currentDialog?.Get<DialogDestinationInfo>() is not null;
        if (Dialogs.dialogOpen && (!showsAnotherPlanet || Dialogs.IsOpeningOrClosing()))
            return;
        ShowHeader(shown: false);
        (nodeNumber, waitingForDialog) = (nn, true);
        if (Dialogs.dialogOpen)
            Dialogs.CloseWith(Dialog.DialogClosedAction.MapShowDialogForNode);
        else
            ShowDialogForNode();
    }

    public void ShowDialogForNode()
    {
        waitingForDialog = false;
        Dialogs.tutorialOverlay.CloseEvent(TutorialSnippetOverlay.ActionToRemove.PressMapPlanet);
        Reg.DungeonManager.selectedDungeon = nodeNumber;
        DeselectAll();
        SelectedPlanet.SetSelected(true);
        // The dialog takes the half of the screen that the planet is not in.
        var isHighUp = SelectedPlanet.Node.WorldCenter.Y >= 0;
        Dialogs.ShowDialog(isHighUp ? DialogDestinationInfo.Bottom : DialogDestinationInfo.Top, darken: false);
        scrollRect.Enabled = false;
    }

    /// <summary>Gives the map back to the player after a destination was looked at and not taken.</summary>
    public void ReturnToBrowsing()
    {
        scrollRect.Enabled = true;
        DeselectAll();
        ShowHeader(shown: true);
    }

    /// <summary>Hands the planets to keys and pad.</summary>
    public void OrganiseTraversables() => Dialogs.OrganiseTraversables(Node);

    protected override void OnActivated()
    {
        Sound.Music.UseMusicSet("Map");
        Sound.Music.PlayMusic(MusicTrack);
        (IsReady, scrollRect.Enabled) = (false, false);
        Dialogs.hub?.SetShipGraphic();
        if (Dialogs.dialogOpen)
            Dialogs.RemoveDialog();
        PlacePlanets();
        tapToSkip.Active = true;
        FlyIn();
        Analytics.Send("enter_map");
    }

    private MapPlanet SelectedPlanet => planets.First(planet => planet.node == nodeNumber);

    private void PlacePlanets()
    {
        var dungeons = Reg.DungeonManager;
        dungeons.PrepareDestinations();
        foreach (var planet in planets)
        {
            var name =
                planet.node == NODE_CHAOS_PYRAMID ? DungeonData.ChaosPyramid : dungeons.mainQuestDungeons[planet.node];
            planet.Show(Catalog.Get<DungeonData>(name));
        }
    }

    private void MapReady()
    {
        foreach (var planet in planets)
            planet.SetState(StateOf(planet));
        (IsReady, scrollRect.Enabled, tapToSkip.Active) = (true, true, false);
        if (!Dialogs.dialogOpen)
            OrganiseTraversables();
        if (!Reg.PlayerProfile.IsSeen(IntroductionSnippet))
            Dialogs.tutorialOverlay.ShowNamed(IntroductionSnippet);
    }

    private static MapPlanet.State StateOf(MapPlanet planet) =>
        planet.node != NODE_CHAOS_PYRAMID && Reg.Hero.DungeonIsFinished(planet.DungeonName) ? MapPlanet.State.Cleared
        : planet.tier == CurrentTier ? MapPlanet.State.Available
        : planet.tier > CurrentTier ? MapPlanet.State.Locked
        : MapPlanet.State.Unavailable;

    private void DeselectAll() => planets.ForEach(planet => planet.SetSelected(false));

    private void ShowHeader(bool shown)
    {
        header.KillTweens();
        header.FadeTo(shown ? 1 : 0, 0.3f);
        menuButton.Interactable = shown;
    }

    private void OnClickMenu()
    {
        if (Dialogs.dialogOpen || !Dialogs.tutorialOverlay.menuButtonAllowed())
            return;
        // The settings put the map's lesson away to open over it.
        Dialogs.tutorialOverlay.CloseEvent(TutorialSnippetOverlay.ActionToRemove.PressMenu);
        Dialogs.ShowDialog("DialogMainMenuSettings");
    }
}
