namespace Kestrafel.HubVillage;

public sealed partial class DialogOpenMysteryPacks : IVideoOffer
{
    string IVideoOffer.Placement => AdManager.placementNameRewardedMysteryPacks;

    public void OnReturnAfterAdFailed() => tweener.SetAllButtonsInteractable(true);

    void IVideoOffer.OnRewardReceived() => OnClickYes();
}
