/*
 * Handles the purchase of the cloning device from two places, told apart by the current scene.
 * Fill shows the price and whichever buy button fits the player's money. Buying pays, unlocks and
 * saves the profile, then stores the clone during a run or returns to the shop in the village.
 * Declining leads to the endless question or back to the shop.
 */
namespace Kestrafel.HubVillage;

/// <summary>Sells the device: in the shop, or at the end of a run, where it is used at once.</summary>
public sealed class DialogConfirmBuyCloningDevice : CloningDialog
{
    public required Label costGuldinText;
    public required Button buttonBuy;
    public required Button buttonBuyNotEnoughMoney;

    private static bool IsInRun => Scene.Name == Scenes.Game;
    private static VillageUpgrade Device => Catalog.Get<VillageUpgrade>(CloneStore.Device);

    protected override void Fill()
    {
        infoText.Text =
            Terms.Get("CloningDeviceExtendedInfo") + (IsInRun ? "<br><br>" + Terms.Get("CloningDeviceCostInfo") : "");
        costGuldinText.Text = Reg.GetCommaFormatted(Device.unlockCost);
        // Having exactly the price is enough. The second button is the opposite of the first, so
        // one of the two is shown.
        buttonBuy.Active = Profile.money >= Device.unlockCost;
        buttonBuyNotEnoughMoney.Active = !buttonBuy.Active;
    }

    /// <summary>
    /// Payment and unlock are both made before the save, so they are stored together. The clone
    /// comes after that and only in a run, where there is a running hero to store.
    /// </summary>
    private static void OnClickBuyGuldins()
    {
        dialog.tutorialOverlay.CloseEvent(TutorialSnippetOverlay.ActionToRemove.BuyShopGear);
        Sound.Play("Buy");
        Profile.money -= Device.unlockCost;
        dialog.currentWalletGroup?.UpdateText(punch: true);
        Profile.UnlockUpgrade(Device.Name);
        Reg.ServicesManager.Save();
        if (IsInRun)
            SaveClone();
        else
        {
            // The profile already holds the unlock; this call passes the upgrade on to the hub
            // that is on screen.
            VillageUpgrade.UnlockUpgrade(Device.Name, dialog.hub);
            GoTo("DialogHubShop");
        }
    }

    private static void OnClickNo()
    {
        if (IsInRun)
            GoOn();
        else
            GoTo("DialogHubShop");
    }

    [Template("DialogConfirmBuyCloningDevice")]
    private static Node Build()
    {
        var window = DeviceWindow(DeviceName, "hub/CloningDevice", textHeight: 620, out var text);
        // The window reserves 620 for text, but the label is cut to 480, which leaves 140 for the
        // price tag below it.
        text.Node.At(0, -190).Size = text.Node.Size with { Y = 480 };
        window.AddWallet();
        var decline = window.AddButton("ButtonDecline", "Clone: Decline", Theme.QuietButton, width: 380).AsBack();
        var sale = new DialogConfirmBuyCloningDevice
        {
            infoText = text,
            costGuldinText = PriceTag.AddTo(window.Panel, y: -520),
            buttonBuy = window
                .AddButton("ButtonBuy", "Hub Shop: Buy", Theme.MainButton, width: 600, "Coin")
                .AsWeighty(),
            buttonBuyNotEnoughMoney = window.AddTooDear(width: 600),
        };
        sale.buttonBuy.OnAnswer(OnClickBuyGuldins);
        decline.OnAnswer(OnClickNo);
        window.Root.With(sale);
        return window.Root;
    }
}
