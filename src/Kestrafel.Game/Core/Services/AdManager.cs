/*
 * Shows ads over the game and carries on afterwards. A show method sets its "attempting" flag and
 * calls the network, whose events return through OnAdEvent: opening pauses game and music, and
 * closing or failing resumes them. A rewarded video then hands its result to the open dialog's
 * offer, while an interstitial leads into the next room. The flags let each attempt finish once,
 * so a repeated or unexpected closing event does nothing.
 */
namespace Kestrafel.Core;

/// <summary>
/// Rewarded videos and the interstitial between rooms. Without an ad network neither is ever ready. It lives from the
/// program's start, and starts the network on its first frame.
/// </summary>
public sealed class AdManager : Component
{
    public const string placementNameRewardedRevive = "ReviveRewardedVideo";
    public const string placementNameRewardedRecruit = "RecruitRewardedVideo";
    public const string placementNameRewardedTreasure = "TreasureRewardedVideo";
    public const string placementNameRewardedMysteryPacks = "MysteryPackRewardedVideo";
    public const string placementNameInterstitial = "DefaultInterstitial";

    private const float minimumTimeBetweenRewardedAdAndInterstitial = 60;

    private IAdNetwork? network;
    private IHandset? handset;
    private bool unpauseOnAdClosed;
    private bool unpauseMusicOnAdClosed;
    private bool attemptingToShowRewardedAd;
    private bool attemptingToShowInterstitialAd;
    /// <summary>
    /// Set by the reward event and read when the video closes; null means that no reward has been
    /// reported for this video.
    /// </summary>
    private string? rewardedPlacement;
    /// <summary>
    /// Set when a rewarded video fails as well as when it closes. After one that ended at 100
    /// seconds, interstitials are held back until 160.
    /// </summary>
    private float timeOfRewardedAd;
    private bool started;

    protected override void OnCreated() => Node.KeepAcrossScenes();

    protected override void OnFirstFrame()
    {
        (attemptingToShowRewardedAd, attemptingToShowInterstitialAd) = (false, false);
        // This component's own flag is still false here, so only an earlier, running manager
        // matches. The newcomer leaves before it subscribes, which keeps each ad event from being
        // handled twice.
        if (Scene.FindAll<AdManager>().Any(other => other.started))
        {
            Node.Destroy();
            return;
        }
        started = true;
        if (Reg.Services.Ads is not { } ads)
            return;
        (network, handset) = (ads, Reg.Services.Handset);
        // Subscribed before Initialise, so that the Initialised event, which loads the first
        // interstitial, cannot be missed.
        ads.Happened += OnAdEvent;
        handset?.PauseChanged += ads.SetApplicationPaused;
        ads.Initialise(Reg.Settings.adAppKey, trackNetworkState: true);
    }

    protected override void OnDestroyed()
    {
        // Still null in a duplicate or without an ad network, when nothing was subscribed.
        if (network is null)
            return;
        network.Happened -= OnAdEvent;
        handset?.PauseChanged -= network.SetApplicationPaused;
    }

    public static IVideoOffer? OpenOffer => Reg.Dialog.currentDialog?.Get<IVideoOffer>();

    private static SoundPlayer Music => World.Current.Sound;

    private bool MayShowInterstitial =>
        Time.UnscaledNow - timeOfRewardedAd >= minimumTimeBetweenRewardedAdAndInterstitial
        && network is { IsInterstitialReady: true }
        && !network.IsCapped(placementNameInterstitial)
        && !Reg.isTutorialRun;

    public bool RewardedAdIsReady() => network is { IsVideoAvailable: true };

    public void ShowRewardedVideo(string placementName)
    {
        if (!RewardedAdIsReady())
            return;
        // Set before the call, because a video may fail without opening, and
        // ContinueAfterRewardedAd ignores failures while this is false.
        attemptingToShowRewardedAd = true;
        network?.ShowVideo(placementName);
    }

    public void LoadInterstitial()
    {
        if (network is { IsInterstitialReady: false })
            network.LoadInterstitial();
    }

    /// <summary>Enters the next room: after the ad, or at once when there is none to show.</summary>
    public void ShowInterstitial()
    {
        // The room must be entered on either path: here at once, or in ContinueAfterInterstital
        // when the ad closes or fails.
        if (!MayShowInterstitial)
        {
            EnterNextRoom();
            return;
        }
        attemptingToShowInterstitialAd = true;
        network?.ShowInterstitial(placementNameInterstitial);
    }

    private static void EnterNextRoom() =>
        Reg.GameManagerOrNull?.InitState(GameManager.GAME_STATE.GAME_STATE_GET_NEW_ROOM);

    private static void HandOverReward(string? placement)
    {
        if (placement == placementNameRewardedMysteryPacks)
            Analytics.Send(
                "ad_finished_for_mystery_pack_open",
                ("mystery_pack_amount", Reg.PlayerProfile.mysteryPacks)
            );
        // The dialog may have closed or changed during the video, so the reward goes only to an
        // offer for the same placement.
        if (OpenOffer is { } offer && offer.Placement == placement)
            offer.OnRewardReceived();
    }

    private static void ReportFailure(string? placement)
    {
        // A video that fails before any reward leaves the placement null, so whichever offer is
        // open is told.
        if (OpenOffer is { } offer && (placement is null || offer.Placement == placement))
            offer.OnReturnAfterAdFailed();
    }

    private void OnAdEvent(AdEvent happened, string placement)
    {
        // csharpier-ignore
        switch (happened)
        {
            case AdEvent.Initialised: LoadInterstitial(); break;
            case AdEvent.VideoOpened: OnVideoOpened(); break;
            case AdEvent.VideoStarted: rewardedPlacement = null; break;
            case AdEvent.VideoRewarded: rewardedPlacement = placement; break;
            // True even if the player left early: the placement is then still null and matches no
            // named offer, so nothing is handed over.
            case AdEvent.VideoClosed: ContinueAfterRewardedAd(reward: true); break;
            case AdEvent.VideoFailed: ContinueAfterRewardedAd(reward: false); break;
            case AdEvent.InterstitialOpened: Pause(); break;
            case AdEvent.InterstitialClosed or AdEvent.InterstitialFailed: ContinueAfterInterstital(); break;
        }
    }

    private void OnVideoOpened()
    {
        rewardedPlacement = null;
        attemptingToShowRewardedAd = true;
        Pause();
    }

    private void ContinueAfterRewardedAd(bool reward)
    {
        if (!attemptingToShowRewardedAd)
            return;
        attemptingToShowRewardedAd = false;
        timeOfRewardedAd = Time.UnscaledNow;
        Resume();
        if (reward)
            HandOverReward(rewardedPlacement);
        else
            ReportFailure(rewardedPlacement);
        rewardedPlacement = null;
    }

    private void ContinueAfterInterstital()
    {
        // Without this check, a stray event would push the game into a new room.
        if (!attemptingToShowInterstitialAd)
            return;
        attemptingToShowInterstitialAd = false;
        Resume();
        EnterNextRoom();
    }

    private void Pause()
    {
        // A game that was already paused is left alone and not noted, so Resume does not end a
        // pause that the ad did not start.
        if (Reg.GameManagerOrNull is { paused: false } game)
        {
            game.Pause(keepHudButtons: true);
            unpauseOnAdClosed = true;
        }
        // Read before the music is paused, while it still shows whether the ad is what stops it.
        unpauseMusicOnAdClosed = !Music.IsMusicPaused;
        Music.PauseMusic();
    }

    // Undoes this ad's own pauses only, and only once: a later ad may fail without ever opening.
    private void Resume()
    {
        if (unpauseOnAdClosed)
            Reg.GameManagerOrNull?.UnPause();
        if (unpauseMusicOnAdClosed)
            Music.ResumeMusic();
        (unpauseOnAdClosed, unpauseMusicOnAdClosed) = (false, false);
    }
}
