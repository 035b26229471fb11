/*
 * Presents the item held in dialog.clickedObject and sells it if the player's money covers the
 * price. Build makes the window for one of three templates with its texts still empty; Fill then
 * sets them, chooses between the two buttons and calls Exhibit for the picture and details. Buying
 * runs BuyItem, which takes the price, unlocks, saves and moves on to the next dialog. The clicked
 * item must be set before this dialog opens.
 */
namespace Kestrafel.HubVillage;

/// <summary>Shows one item of the shop with its price, and sells it.</summary>
public sealed class DialogHubShopConfirmPurchase : HubDialog
{
    public required Label headerText;
    public required Node showcase;
    public required Label costText;
    public required Button buyButton;
    public required Button notEnoughMoneyButton;

    protected override void Fill()
    {
        if (dialog.clickedObject is not UnlockableItem item)
            return;
        headerText.Text = ItemLook.Of(item).Name;
        costText.Text = Reg.GetCommaFormatted(item.unlockCost);
        // Money equal to the cost is enough. Just one of the two buttons is active, and BuyItem
        // relies on this test, as it does not compare money and cost again.
        buyButton.Active = Profile.money >= item.unlockCost;
        notEnoughMoneyButton.Active = !buyButton.Active;
        buyButton.OnAnswer(() => BuyItem(item));
        Exhibit(item);
        // Gear and upgrades count as seen once their page opens. A class is left out here; the
        // shop's list marks it on closing.
        if (item is not CharacterClass)
            HubShop.MarkAsSeen(item);
    }

    private static void BuyItem(UnlockableItem item)
    {
        dialog.tutorialOverlay.CloseEvent(TutorialSnippetOverlay.ActionToRemove.BuyShopGear);

        // Paid first: each unlock saves, and no save may hold the item without its price.
        Profile.money -= item.unlockCost;
        // The unlocking happens inside this call, as Unlock is run to supply the event's name.
        // Taking the analytics line away would take the player's money and give nothing.
        Analytics.Send(Unlock(item), ("item_name", item.Name));
        Reg.ServicesManager.Save();
        dialog.currentWalletGroup?.UpdateText(punch: true);
        // Only gear can lead to the question about the default starting gear; the rest goes
        // straight back to the list, where ForSale leaves out what is now owned.
        var offersDefault = item is Equipment gear && dialog.ShouldShowSetDefaultGearDialog(gear);
        GoTo(offersDefault ? "DialogSetDefaultStartingGear" : "DialogHubShop", "Buy");
    }

    /// <returns>The name under which the purchase is counted.</returns>
    private static string Unlock(UnlockableItem item)
    {
        switch (item)
        {
            // An upgrade is recorded in the profile and also handed to the hub that is open, which
            // is why it takes two calls.
            case VillageUpgrade:
                Profile.UnlockUpgrade(item.Name);
                VillageUpgrade.UnlockUpgrade(item.Name, dialog.hub);
                return "buy_upgrade";
            case CharacterClass:
                Profile.UnlockClass(item.Name);
                return "buy_class";
            default:
                Profile.UnlockGear(item.Name);
                return "buy_gear";
        }
    }

    [Template(
        "DialogHubShopConfirmPurchaseEquipment",
        "DialogHubShopConfirmPurchaseClass",
        "DialogHubShopConfirmPurchaseUpgrade"
    )]
    private static Node Build(string template)
    {
        // Gear shows a smaller card, in a window short enough that a guide's page fits under its Buy.
        var height = template == "DialogHubShopConfirmPurchaseEquipment" ? 1050 : 1280;
        var window = new HubWindow("", height);
        window.AddWallet();
        var cancel = window.AddBack("ButtonCancel");
        // The price follows the window's height: y is 95 - 1050 / 2 = -430 for gear and 95 - 1280
        // / 2 = -545 for the other two, so the tag moves down as the window grows.
        var confirmation = new DialogHubShopConfirmPurchase
        {
            headerText = window.Title,
            showcase = window.Panel.Add("Showcase", 0, 50),
            costText = PriceTag.AddTo(window.Panel, y: 95 - height / 2),
            buyButton = window
                .AddButton("ButtonBuy", "Hub Shop: Buy", Theme.MainButton, width: 620, "Coin")
                .AsWeighty(),
            notEnoughMoneyButton = window.AddTooDear(),
        };
        cancel.OnAnswer(() => GoTo("DialogHubShop", "ButtonNegative"));
        window.Root.With(confirmation);
        return window.Root;
    }

    /// <summary>
    /// Fills the showcase according to the item's kind; a kind without a case here leaves it empty.
    /// </summary>
    private void Exhibit(UnlockableItem item)
    {
        switch (item)
        {
            case Equipment gear:
                DialogCard.AddTo(showcase, 0, -45, scale: 0.75f).InitPreview(gear.Card, gear, tooltipsClickable: true);
                break;
            case CharacterClass cl:
                showcase.AddHalo(Theme.Experience, 0, 250, 640);
                showcase.AddPortrait(CharacterClass.GetSprite(cl.classType), 0, 260, 440);
                showcase.AddLabel(cl.Info, HubWindow.Prose, 0, -130, 860, 280);
                ClassRatings.AddTo(showcase, y: -390).Show(cl);
                break;
            case VillageUpgrade upgrade:
                showcase.AddHalo(Theme.Gold, 0, 170, 760);
                showcase.AddImage(upgrade.BuildingPicture, 0, 180, 640, 560);
                showcase.AddLabel(VillageUpgrade.GetDescription(upgrade.Name), HubWindow.Prose, 0, -310, 860, 320);
                break;
        }
    }
}
