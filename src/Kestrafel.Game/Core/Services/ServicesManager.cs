/*
 * Runs sign-in, loading and saving as one flow. Init notes what the player asked for, then loads
 * and saves at once on a desktop or calls SignIn on a phone. The service answers through
 * OnAuthStatusChange, which leads to OnAuthenticated or to the fallback that loads from the drive,
 * and both take the noted request. The signedIn flag makes a phone's Load and Save use the cloud.
 */
namespace Kestrafel.Core;

/// <summary>
/// The one way to save and load the game. On a phone it also signs the player in, keeps a cloud copy of the progress
/// and reports achievements; on a desktop there are only the local files.
/// </summary>
public sealed partial class ServicesManager
{
    private readonly IGameServices? service;
    private readonly ICloudStore? cloud;
    /// <summary>
    /// Holds one request at a time: a new Init replaces it, and TakePending empties it.
    /// </summary>
    private AfterSignIn pending;

    public ServicesManager(PlatformServices platform)
    {
        (service, cloud) = (platform.GameServices, platform.Cloud);
        service?.AuthStatusChanged += OnAuthStatusChange;
        cloud?.Synchronized += LoadFromCloud;
        cloud?.SavedDataChanged += OnSavedDataChange;
    }

    private enum AfterSignIn
    {
        Nothing,
        OpenAchievements,
        OpenLeaderboard,
        ReopenSettings,
    }

    /// <summary>Never set on a desktop, where both records are therefore read again for every scene.</summary>
    public bool initialized { get; private set; }

    public bool signedIn { get; private set; }

    /// <summary>While true, <see cref="ConnectionCheck"/> covers the screen.</summary>
    public bool IsConnecting { get; private set; }

    private bool IsOnline => Reg.IsMobile && signedIn;

    public void Init(bool openingAchivements = false, bool openingLeaderboards = false, bool pressedSignIn = false)
    {
        Reg.PreferencesManager.Init();
        // If several flags are set, the first in this order wins.
        pending =
            openingAchivements ? AfterSignIn.OpenAchievements
            : openingLeaderboards ? AfterSignIn.OpenLeaderboard
            : pressedSignIn ? AfterSignIn.ReopenSettings
            : AfterSignIn.Nothing;
        // An explicit request overrides an earlier sign-out, which switched automatic sign-in off.
        // Without this, SignIn would refuse and fall back to the local files.
        if (pending != AfterSignIn.Nothing)
            Reg.PreferencesManager.SetAutoSignInToGaneServices(auto: true);

        if (!Reg.IsMobile)
        {
            // Loading comes first, so that the save writes back what was read and not blank
            // records.
            Load();
            Save();
        }
        else if (pending != AfterSignIn.Nothing || !initialized)
        {
            SignIn();
            // Set only after SignIn, which reads the flag to tell whether the local records still
            // have to be loaded.
            initialized = true;
        }
    }

    public void Load()
    {
        if (IsOnline)
            LoadFromCloud();
        else
            LoadFromDrive();
    }

    public void Save()
    {
        Reg.PreferencesManager.saveVersion = Reg.SaveVersion;
        if (IsOnline)
            SaveToCloud();
        // The local files are written while online too, because LoadFromCloud starts from the
        // local profile.
        Reg.PreferencesManager.Save();
        Reg.PlayerProfile.Save();
    }

    /// <summary>Deletes all progress and resets the preferences.</summary>
    public void ClearAll()
    {
        ClearCloudSave();
        foreach (var record in SaveNames.Progress)
            Reg.DeleteSave(record);
        // The profile in memory has to go as well, or the next Save would write the deleted
        // progress back.
        Reg.ForgetPlayerProfile();
        Reg.PreferencesManager.ResetPrefs();
    }

    /// <summary><see cref="signedIn"/> falls once the service reports its new status.</summary>
    public void SignOut()
    {
        Log.Info("Signing out");
        service?.SignOut();
        Reg.PreferencesManager.SetAutoSignInToGaneServices(auto: false);
        ReopenSettings();
    }

    private static void LoadFromDrive()
    {
        Reg.PreferencesManager.Load();
        Reg.PlayerProfile.Load();
    }

    private static void ReopenSettings() => Menus.GoTo(Menus.Settings);

    private void SignIn()
    {
        if (service is not { IsAvailable: true } || Reg.PreferencesManager.autoSignInToGameServices != 1)
        {
            Log.Info(
                "Not logged in and GameServices not available, or user has previously declined to sign in automatically. Loading."
            );
            GameServicesUnavailableOrFailedToAuthenticate();
            return;
        }

        // The service may answer late or never, and until then a save would write a blank record over the real one.
        if (!initialized)
            LoadFromDrive();
        Log.Info("Game Services available, now checking if already authenticated...");
        if (service.IsAuthenticated)
        {
            Log.Info("...user was already authenticated.");
            return;
        }
        Log.Info("...user was not authenticated. Attempting to authenticate.");
        // Set before the call, because a service that answers at once would clear the flag during
        // Authenticate, and setting it afterwards would leave the screen covered.
        IsConnecting = true;
        service.Authenticate();
    }

    private void OnAuthStatusChange(AuthStatus status, string? error)
    {
        if (error is not null)
        {
            Log.Error("Failed login with error : " + error);
            GameServicesUnavailableOrFailedToAuthenticate();
            return;
        }
        Log.Info("Received auth status change event");
        Log.Info($"Auth status: {status}");
        if (status == AuthStatus.NotAvailable)
            GameServicesUnavailableOrFailedToAuthenticate();
        else if (status == AuthStatus.Authenticated)
            OnAuthenticated();
    }

    private void OnAuthenticated()
    {
        // Must be set before the pending request is handled: ShowAchievements and ShowLeaderboard
        // check it, and would start another sign-in if it were still false.
        signedIn = true;
        Reg.PreferencesManager.SetAutoSignInToGaneServices(auto: true);
        if (achievementDescriptions.Count == 0)
            LoadAchievementData();
        cloud?.Synchronize();
        // csharpier-ignore
        switch (TakePending())
        {
            case AfterSignIn.OpenAchievements: ShowAchievements(); break;
            case AfterSignIn.OpenLeaderboard: ShowLeaderboard(); break;
            case AfterSignIn.ReopenSettings: ReopenSettings(); break;
        }
        // With a cloud store that has not loaded yet, the screen stays covered until LoadFromCloud
        // clears the flag.
        if (loaded || cloud is null)
            IsConnecting = false;
    }

    private void GameServicesUnavailableOrFailedToAuthenticate()
    {
        Log.Info("Game Services unavailable or failed to authenticate");
        (signedIn, IsConnecting) = (false, false);
        // The flag cleared above makes Load take the local files.
        Load();
        // A request for achievements or the leaderboard is dropped here, since opening either
        // while signed out would only call Init again.
        if (TakePending() == AfterSignIn.ReopenSettings)
            ReopenSettings();
    }

    private AfterSignIn TakePending()
    {
        var request = pending;
        pending = AfterSignIn.Nothing;
        return request;
    }
}
