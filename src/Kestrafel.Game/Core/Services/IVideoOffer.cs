namespace Kestrafel.Core;

/// <summary>A dialog whose gift can also be had by watching a video, where there is an ad network.</summary>
public interface IVideoOffer
{
    string Placement { get; }

    /// <summary>False once the gift is on its way.</summary>
    bool WantsVideo => true;

    void OnRewardReceived();

    void OnReturnAfterAdFailed() { }
}
