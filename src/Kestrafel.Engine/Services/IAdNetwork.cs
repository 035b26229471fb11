/*
 * Sets the contract between the game and an ad provider. The load and show calls return nothing,
 * so their outcome has to be followed through Happened, while availability and caps are asked for
 * directly.
 */
namespace Kestrafel.Engine.Services;

public enum AdEvent
{
    Initialised,
    VideoOpened,
    VideoStarted,
    VideoRewarded,
    VideoClosed,
    VideoFailed,
    InterstitialOpened,
    InterstitialClosed,
    InterstitialFailed,
}

public interface IAdNetwork
{
    /// <summary>Gives the placement that the event is about.</summary>
    event Action<AdEvent, string>? Happened;

    bool IsVideoAvailable { get; }
    bool IsInterstitialReady { get; }

    void Initialise(string appKey, bool trackNetworkState);
    void SetApplicationPaused(bool paused);
    bool IsCapped(string placement);
    void ShowVideo(string placement);
    void LoadInterstitial();
    void ShowInterstitial(string placement);
}
