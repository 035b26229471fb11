/*
 * Lets a rewarded video answer yes: paidByAd is set before OnClickYes, so that SpiritActivateReady
 * later closes with ReviveByAd instead of ReviveByRune.
 */
namespace Kestrafel.Combat;

public sealed partial class DialogRevive : IVideoOffer
{
    private bool paidByAd;

    string IVideoOffer.Placement => AdManager.placementNameRewardedRevive;

    public void ReviveByAd()
    {
        paidByAd = true;
        OnClickYes();
    }

    public void OnReturnAfterAdFailed() => tweener.SetAllButtonsInteractable(true);

    void IVideoOffer.OnRewardReceived() => ReviveByAd();
}
