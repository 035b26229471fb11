/*
 * Grants what the player has earned and presents it through a queue of names. EnterVillage first
 * runs CheckForNewUnlocks, which updates the profile, fills unlockedItemsQueue and redraws the
 * village, and a little later PresentUnlocks, which starts with the crystals if some are waiting
 * and otherwise with the first queued dialog. CloseUnlockDialog drops the name on show and opens
 * the next; once the queue is empty, EndPresentation brings up the news, or the menu with its
 * lessons.
 */
namespace Kestrafel.HubVillage;

public sealed partial class Hub
{
    /// <summary>
    /// EndPresentation opens DialogNew while the profile's lastSeenNewDialog is at or below this,
    /// so 3 still shows it and 4 does not.
    /// </summary>
    private const int LastNewsEdition = 3;

    public static readonly string[] FirstClasses = ["c_Knight", "c_Assassin"];

    private static readonly string[] FirstPlanets =
    [
        "dun_DaXlibiDesert",
        "dun_FingellValley",
        "dun_PlainsOfQin",
        "dun_Shipwreck",
        "dun_TempleOfAghar",
        "dun_StaffOfGlivinder",
    ];

    /// <summary>One for each of the first runs that ended in death.</summary>
    public static readonly string[] FreeBuildings = ["vu_ShopLv1", "vu_CafeLv1", "vu_ArchiveLv1"];

    /// <summary>Names that wait for their unlock dialog; the first is the one on show.</summary>
    public readonly List<string> unlockedItemsQueue = [];
    public Asset? lastUnlockedItem;

    /// <summary>
    /// Cleared by OnActivated, so CheckOncePerVisit runs once for each time the hub is activated.
    /// </summary>
    private bool initialChecksDone;

    /// <summary>Brings the progress record and the village up to date with what the player has earned.</summary>
    public void CheckForNewUnlocks()
    {
        Reg.DungeonManager.HandleSilentUnlocks(Profile.runsPlayedUntilDeath);
        UnlockDefaults();
        // With runsPlayedUntilDeath at 2, Take gives the shop and the café, and at 5 still just
        // the three there are. Locked drops those already owned, so none is announced twice.
        foreach (var building in Locked(FreeBuildings.Take(Profile.runsPlayedUntilDeath)))
        {
            Profile.UnlockUpgrade(building);
            unlockedItemsQueue.Add(building);
        }
        if (!initialChecksDone)
            CheckOncePerVisit();
        village.Refresh();
    }

    public void CloseUnlockDialog()
    {
        // The guard allows a call with nothing on show, since RemoveAt(0) throws on an empty list.
        if (unlockedItemsQueue.Count > 0)
            unlockedItemsQueue.RemoveAt(0);
        if (!ShowFirstUnlockDialogInQueue())
            EndPresentation();
    }

    /// <summary>
    /// Evaluated as the caller's loop goes: each name is tested when it is reached, so the loop may
    /// unlock names on its way.
    /// </summary>
    private static IEnumerable<string> Locked(IEnumerable<string> names) =>
        names.Where(name => !Profile.IsUnlocked(name));

    private static void UnlockDefaults()
    {
        if (!Profile.IsUnlocked(Ship.Starter))
        {
            Profile.selectedShip = Ship.Starter;
            Profile.UnlockShip(Ship.Starter);
        }
        foreach (var name in Locked(FirstClasses))
            Profile.UnlockClass(name);
        foreach (var name in Locked(FirstPlanets))
            Profile.UnlockPlanet(name);
    }

    private static void EndPresentation()
    {
        if (Profile.lastSeenNewDialog <= LastNewsEdition && Profile.IsUnlocked("vu_CafeLv1"))
        {
            Open("DialogNew");
            return;
        }
        // The menu first: the lessons are about it, and come up once it is in place.
        OpenMenu();
        Tutorial.ShowNamed("TutorialSnippetVillage");
        if (Profile.IsUnlocked("vu_ShopLv1") && Profile.IsSeen("TutorialSnippetVillage"))
            Tutorial.ShowNamed("TutorialSnippetShop1");
    }

    private static void OpenMenu()
    {
        if (dialog.dialogOpen)
            dialog.ChainTo(MenuDialog, darken: false);
        else
            dialog.ShowDialog(MenuDialog, darken: false);
    }

    private void CheckOncePerVisit()
    {
        // The crystal is queued ahead of what it brings, so its own dialog comes before theirs.
        foreach (var crystal in village.crystalSlots.TakeUnpresented())
        {
            unlockedItemsQueue.Add(crystal.Name);
            unlockedItemsQueue.AddRange([
                .. crystal.PresentedGear,
                .. crystal.monstersToUnlock,
                .. crystal.planetsToUnlock,
            ]);
        }
        Profile.RestockMissions();
        Profile.SyncAchievements();
        Reg.ServicesManager.Save();
        initialChecksDone = true;
    }

    private void PresentUnlocks()
    {
        if (village.crystalSlots.HasUnpresented)
            village.crystalSlots.PresentCrystals(CrystalsFinishedPresenting);
        else if (!ShowFirstUnlockDialogInQueue())
            EndPresentation();
    }

    private void CrystalsFinishedPresenting()
    {
        if (!ShowFirstUnlockDialogInQueue())
            OpenMenu();
    }

    /// <returns>False if nothing is left to show.</returns>
    private bool ShowFirstUnlockDialogInQueue()
    {
        // A name on show stays at the front until CloseUnlockDialog removes it. Only names the
        // catalog lacks are dropped here, and the search goes on with the next.
        for (; unlockedItemsQueue.Count > 0; unlockedItemsQueue.RemoveAt(0))
        {
            lastUnlockedItem = Catalog.Find<Asset>(unlockedItemsQueue[0]);
            if (lastUnlockedItem is not null)
            {
                Open(lastUnlockedItem is Crystal ? "DialogHubCrystalUnlock" : "DialogHubUnlock");
                return true;
            }
            Log.Error("Couldn't find unlock " + unlockedItemsQueue[0]);
        }
        return false;
    }
}
