namespace Kestrafel.Core;

/// <summary>A dialog whose gift can also be had by watching a video, where there is an ad network.</summary>
public interface IVideoOffer
{
    string Placement { get; }

    /// <summary>False before the question is asked, and once it has been answered.</summary>
    bool WantsVideo => true;

    void OnRewardReceived();

    void OnReturnAfterAdFailed() { }
}
