/*
 * Lets a rewarded video answer yes, but just while the dialog's buttons are unlocked; a failed one
 * unlocks them again.
 */
namespace Kestrafel.HubVillage;

public sealed partial class DialogOpenMysteryPacks : IVideoOffer
{
    string IVideoOffer.Placement => AdManager.placementNameRewardedMysteryPacks;
    bool IVideoOffer.WantsVideo => tweener.buttons.TrueForAll(button => button.Interactable);

    public void OnReturnAfterAdFailed() => tweener.SetAllButtonsInteractable(true);

    void IVideoOffer.OnRewardReceived() => OnClickYes();
}
