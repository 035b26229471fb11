namespace Kestrafel.Loot;

public sealed partial class DialogAlchemy : IVideoOffer
{
    private bool doublingCoins;

    string IVideoOffer.Placement => AdManager.placementNameRewardedTreasure;
    bool IVideoOffer.WantsVideo => !doublingCoins;

    public void DoubleCoinsByAd()
    {
        Analytics.Send("ad_finished_for_double_coins", ("final_coin_amount", 2 * goldAmount));
        doublingCoins = true;
        OnClickYes();
    }

    public void OnReturnAfterAdFailed() => tweener.SetAllButtonsInteractable(true);

    void IVideoOffer.OnRewardReceived() => DoubleCoinsByAd();
}
