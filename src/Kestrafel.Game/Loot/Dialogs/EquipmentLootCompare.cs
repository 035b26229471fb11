/*
 * Lets the player choose between the worn item and a new one, found or for sale.
 * InitEquipmentLootCompare stores item and price, fills both cards and figures, and calls
 * ShowBoth. A click on a card then selects it, and ShowSelected fits the texts to it; a second
 * click or the select button ends in TakeNew or KeepOld, while closing first steps back to both
 * cards. The animator's state tells which of the two stages the dialog is in.
 */
namespace Kestrafel.Loot;

/// <summary>The worn item beside a new one. A click brings either forward; a second click, or the button, keeps it.</summary>
public sealed partial class EquipmentLootCompare : LootDialog
{
    public const string FindDialog = "DialogEquipmentCompare";
    public const string ShopDialog = "DialogEquipmentCompareShop";

    /// <summary>
    /// The start of the closing animations' names; the way out is added, as in TakeRightCard or
    /// FromIdle.
    /// </summary>
    private const string Leaving = "DialogLootEquipmentCompareDisappear";

    public required bool isPurchase;
    public required DialogCard cardPreview1;
    public required DialogCard cardPreview2;
    public required Label headerText;
    public required Label subheaderText;
    public required Label newCardInfoText;
    public required Button selectButton;
    public required Button closeButton;
    public required Node details;

    private Equipment? lootedEquipment;
    private int price;
    private string oldCardName = "";
    private string newCardName = "";
    /// <summary>
    /// Has meaning once a card has been picked. Stepping back does not reset it, and OnClickClose
    /// relies on that.
    /// </summary>
    private bool isNewSelected;

    /// <summary>
    /// Not a flag but the animator's state, so any state other than Idle counts as one card being
    /// forward.
    /// </summary>
    private bool ShowsBoth => Animator.State == DialogStates.Idle;
    private bool IsFree => price <= 0;

    public void InitEquipmentLootCompare(Equipment e, int cost)
    {
        (lootedEquipment, price) = (e, cost);
        // The names must be stored before ShowBoth runs below, as it puts them in the subheader.
        newCardName = Show(cardPreview2, e);
        oldCardName = Show(cardPreview1, GearChange.WornInPlaceOf(e, Reg.Hero));
        newCardInfoText.Text = IsFree ? Terms.Get("Compare: New") : Purchase.Tag(Terms.Get("Compare: New"), price);
        var (change, others) = (GearChange.Of(e, Reg.Hero), GearChange.OthersOf(e, Reg.Hero));
        if (change is not null || others.Count > 0)
        {
            AddMainAttributePanel(-CardX, change, worn: true, others);
            AddMainAttributePanel(CardX, change, worn: false, others);
        }
        ShowBoth();
    }

    private static string Show(DialogCard preview, Equipment item)
    {
        preview.InitPreview(item.Card, item, tooltipsClickable: false);
        return SpecialCard.GetName(item.Card);
    }

    private string WithNames(string term) =>
        Terms.Get(term).Put("oldcardname", oldCardName).Put("newcardname", newCardName);

    private void ShowBoth()
    {
        if (lootedEquipment is not null)
            headerText.Text = Terms.Get(
                IsFree
                    ? "Choose " + GearChange.SlotTerm(lootedEquipment)
                    : "Buy " + GearChange.SlotTerm(lootedEquipment)
            );
        subheaderText.Text = $"{oldCardName} - {newCardName}";
        selectButton.Active = false;
        closeButton.Caption().Text = Terms.Get(isPurchase ? "Loot: Back" : "Loot: Leave");
    }

    /// <summary>
    /// Rewrites texts and buttons for the picked card, so isNewSelected has to be set before the
    /// call.
    /// </summary>
    private void ShowSelected()
    {
        // Keeping the worn item costs nothing, so it is possible whatever the price of the new
        // one.
        var isWithinMeans = !isNewSelected || Purchase.IsAffordable(price);
        headerText.Text = WithNames(
            !isNewSelected ? "Keep Card Name"
            : IsFree ? "Take Card Name"
            : "Buy Card Name"
        );
        subheaderText.Text = WithNames(isNewSelected ? "This Will Replace Card Name" : "You Will Destroy Card Name");
        var label = isWithinMeans ? headerText.Text : Terms.Get("Not Enough Money");
        // The price is added only for a new item that is not free, and also when the label says
        // there is not enough money.
        selectButton.Caption().Text = isNewSelected && !IsFree ? Purchase.Tag(label, price) : label;
        (selectButton.Active, selectButton.Interactable) = (true, isWithinMeans);
        closeButton.Caption().Text = Terms.Get("Loot: Back");
    }

    private void OnClickCard(Button card, bool isNew)
    {
        // With one card forward, a click on that card confirms it and a click on the other does
        // nothing.
        if (!ShowsBoth)
        {
            if (isNew == isNewSelected)
                OnclickSelect();
            return;
        }
        Sound.Play("ButtonA");
        isNewSelected = isNew;
        card.Node.BringToFront();
        ShowSelected();
        Animator.Play(isNew ? "DialogShowRight" : "DialogShowLeft");
    }

    private void OnclickSelect()
    {
        // Keeping the worn item in the shop uses a different closing animation from declining a
        // find.
        if (isNewSelected)
            TakeNew();
        else
            KeepOld(isPurchase ? "FromIdleLeft" : "TakeLeftCard");
    }

    private void TakeNew()
    {
        // The affordability check is repeated because a second click on the card gets here without
        // passing the select button, which is disabled when money is short.
        if (lootedEquipment is null || !Purchase.IsAffordable(price))
            return;
        Sound.Play("Equip");
        if (isPurchase)
        {
            Purchase.BuyGear(lootedEquipment, price);
            ReturnToShop(Leaving + "TakeRightCard");
            return;
        }
        Reg.Hero.Equip(lootedEquipment, initial: false, playSound: true);
        ReturnToContainer(Leaving + "TakeRightCard");
    }

    private void KeepOld(string way)
    {
        Sound.Play("ButtonNegative");
        if (isPurchase)
        {
            ReturnToShop(Leaving + way);
            return;
        }
        // Only a find is forgotten; in the shop the method has already returned.
        ForgetFind();
        ReturnToContainer(Leaving + way);
    }

    private void OnClickClose()
    {
        if (!ShowsBoth)
        {
            ShowBoth();
            // Uses the selection from before stepping back, so the card returns from the side it
            // was brought forward on.
            Animator.Play(isNewSelected ? "DialogReturnFromRight" : "DialogReturnFromLeft");
        }
        else if (isPurchase)
        {
            Sound.Play("ButtonNegative");
            Dialogs.nextDialogOverrideDisappearAnimation = Leaving + "FromIdle";
            // Goes back to the single offer this comparison was opened from. The name must match
            // the shop template in EquipmentLoot, where the constant is private.
            Dialogs.ChainTo("DialogBuyEquipment", keepDarkSheet: true);
        }
        else
            KeepOld("FromIdle");
    }
}
