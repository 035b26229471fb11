namespace Kestrafel.Core;

/// <summary>Starts the video of the dialog that it is on, and shows whether one is ready.</summary>
public sealed class RewardedAdButton(Button button) : Component
{
    private const float intervalBetweenChecks = 0.5f;

    private float nextCheckTime;

    /// <summary>Adds nothing on a platform without ads.</summary>
    public static void AddTo(Node parent, string name, float x, float y)
    {
        if (Reg.Services.Ads is null)
            return;
        var button = parent.AddButton(name, "", Theme.GoodButton, x, y).OnClick(ShowAd);
        button.Node.With(new RewardedAdButton(button));
    }

    protected override void OnActivated() => nextCheckTime = 0;

    protected override void Update()
    {
        if (Time.UnscaledNow < nextCheckTime)
            return;
        nextCheckTime = Time.UnscaledNow + intervalBetweenChecks;
        button.Interactable = Reg.AdManager.RewardedAdIsReady();
        button.Caption().Text = Terms.Get(button.Interactable ? "Watch Ad" : "AdUnavailable");
    }

    private static void ShowAd()
    {
        if (AdManager.OpenOffer is { WantsVideo: true } offer)
            Reg.AdManager.ShowRewardedVideo(offer.Placement);
    }
}
