/*
 * Lets a rewarded video serve as a yes: once the reward arrives, the doubled sum is reported and
 * OnClickYes pays it like a tap would. A failed video unlocks the buttons again, so that the
 * player can still answer.
 */
namespace Kestrafel.Loot;

public sealed partial class DialogAlchemy : IVideoOffer
{
    string IVideoOffer.Placement => AdManager.placementNameRewardedTreasure;
    /// <summary>
    /// True only while the question is open, from the spirit's arrival until an answer locks the
    /// buttons.
    /// </summary>
    bool IVideoOffer.WantsVideo => tweener.buttons.TrueForAll(button => button.Interactable);

    public void DoubleCoinsByAd()
    {
        // The report names the total after doubling, while the spirit pays only goldAmount, since
        // the first half has been paid already.
        Analytics.Send("ad_finished_for_double_coins", ("final_coin_amount", 2 * goldAmount));
        OnClickYes();
    }

    public void OnReturnAfterAdFailed() => tweener.SetAllButtonsInteractable(true);

    void IVideoOffer.OnRewardReceived() => DoubleCoinsByAd();
}
