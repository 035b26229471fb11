namespace Kestrafel.Core;

/// <summary>Makes the button on its node start the video that the node's name stands for.</summary>
public sealed class RewardedAdButton : Component
{
    private const float intervalBetweenChecks = 0.5f;

    private float nextCheckTime;

    private string? Placement =>
        Name switch
        {
            "ButtonRerollUsingAd" => AdManager.placementNameRewardedRecruit,
            "ButtonOpenPacksAd" => AdManager.placementNameRewardedMysteryPacks,
            "ButtonReviveUsingAd" => AdManager.placementNameRewardedRevive,
            "ButtonWatchAd" or "ButtonDoubleUsingAd" when CanDoubleCoins => AdManager.placementNameRewardedTreasure,
            _ => null,
        };

    private static bool CanDoubleCoins => Reg.Dialog.currentDialog?.Get<DialogAlchemy>() is { doublingCoins: false };

    protected override void OnCreated() => Node.Require<Button>().OnClick(ShowAd);

    protected override void OnActivated() => nextCheckTime = 0;

    protected override void Update()
    {
        if (Time.UnscaledNow < nextCheckTime)
            return;
        nextCheckTime = Time.UnscaledNow + intervalBetweenChecks;
        var ready = Reg.AdManager.RewardedAdIsReady();
        Node.Require<Button>().Interactable = ready;
        Node.GetBelow<Label>()?.Text = Terms.Get(ready ? "Watch Ad" : "AdUnavailable");
    }

    private void ShowAd()
    {
        if (Placement is { } placement)
            Reg.AdManager.ShowRewardedVideo(placement);
    }
}
