/*
 * Shows one piece of gear, as a find or as a shop offer, with at most one way to get it. Build
 * makes the frame and sets isPurchase from the template name; InitEquipmentLoot then fills the
 * card and header and adds the attribute panel and the buttons. AddWayToTake chooses between
 * comparing, taking, buying and a disabled button. The handlers pay or equip and return to the
 * shop or the container, or chain on to the comparison.
 */
namespace Kestrafel.Loot;

/// <summary>One piece of gear, found or for sale. If its slot is taken, the way to it leads through a comparison.</summary>
public sealed class EquipmentLoot : LootDialog
{
    private const string ShopDialog = "DialogBuyEquipment";
    private const string Lesson = "TutorialSnippetEquipment";

    // While the guide's word on gear stands at the foot of the screen, the card, the attribute panel and the buttons
    // make room above it, clear of the title.
    private const float LessonCardScale = 0.85f;
    private const float LessonFindLift = 80;
    private const float LessonLift = 190;

    public required bool isPurchase;
    public required DialogCard previewCard;
    public required Label headerText;

    /// <summary>Holds the attribute panel and the buttons.</summary>
    public required Node details;

    /// <summary>
    /// Zero unless the lesson is due. The panel and the buttons read it when they are made, so it
    /// must be set before them.
    /// </summary>
    private float lift;

    /// <summary>
    /// Meant to run once per dialog, since it shifts the card relative to where it stands and adds
    /// new buttons and a new panel.
    /// </summary>
    public void InitEquipmentLoot(Equipment e, int cost)
    {
        var card = e.Card;
        previewCard.InitPreview(card, e, tooltipsClickable: true);
        KeywordTooltipBoxes.AddBeside(previewCard);
        if (SnippetComesOutsideTutorial(Lesson))
        {
            // The explanations beside the card rise with it, at a size that stays readable.
            previewCard.Node.Parent!.Y += LessonFindLift;
            previewCard.Node.Scale *= LessonCardScale;
            lift = LessonLift;
        }
        // The outfitter lays out all the gear in the vault, the hero's own among it, which is nothing to swap for.
        var worn = isPurchase && GearChange.WornInPlaceOf(e, Reg.Hero).Name == e.Name;
        // The worn case is tested first, so a worn weapon gets that header and not the one for a
        // new weapon. Other gear builds its term from equipmentType.
        headerText.Text = Terms.Get(
            worn ? "Loot: Already Worn"
            : e is Weapon weapon ? NewWeaponTerm(weapon)
            : $"New {e.equipmentType}"
        );
        if (!isPurchase)
            Sound.Play(SpecialCard.IsRare(card) ? "OpenCardLootRare" : "OpenCardLoot");
        // For gear already worn, both the figures and the main button are left out, and the leave
        // button moves to the centre.
        if (!worn)
        {
            AddMainAttributePanel(GearChange.Of(e, Reg.Hero), GearChange.OthersOf(e, Reg.Hero));
            AddWayToTake(e, cost);
        }
        var leave = details.AddButton(
            "ButtonLeave",
            Terms.Get(isPurchase ? "Loot: Back" : "Loot: Leave"),
            Theme.QuietButton,
            worn ? 0 : -ButtonX,
            ButtonY + lift,
            ButtonWidth
        );
        Bind(leave, OnClickClose).AsBack();
    }

    private void AddWayToTake(Equipment e, int cost)
    {
        // The order matters. A taken slot leads to the comparison whatever the price, which is
        // then checked there; only for an empty slot does the cost decide here, with 0 or less
        // counting as free.
        if (Hero.CheckIfSometheingEquippedInSlot(e, Reg.Hero))
            AddMainButton("ButtonCompare", Terms.Get("Loot: Compare"), OnClickCompare);
        else if (cost <= 0)
            AddMainButton("ButtonTake", Terms.Get("Loot: Take"), () => OnClickTake(e, cost));
        else if (Purchase.IsAffordable(cost))
            AddMainButton("ButtonBuy", Purchase.Tag(Terms.Get($"Buy {GearChange.SlotTerm(e)}"), cost), () =>
                    OnClickTake(e, cost)
                )
                .AsWeighty();
        else
            AddMainButton(
                "ButtonNotEnoughMoney",
                Purchase.Tag(Terms.Get("Not Enough Money"), cost),
                () => { }
            ).Interactable = false;
    }

    protected override void AppearDone()
    {
        base.AppearDone();
        ShowSnippetOutsideTutorial(Lesson);
    }

    [Template("DialogLootEquipment", ShopDialog)]
    private static Node Build(string name)
    {
        var root = BuildRoot();
        var card = DialogCard.AddTo(AddFind(root, Theme.Gold), 0, 0);
        if (name == ShopDialog)
            WalletGroup.AddTo(root).Node.At(0, 900);
        root.With(
            new EquipmentLoot
            {
                isPurchase = name == ShopDialog,
                previewCard = card,
                headerText = AddHeader(root, ""),
                details = root.AddLayer("Details"),
            }
        );
        return root;
    }

    private static string NewWeaponTerm(Weapon weapon) =>
        weapon.weaponType == Weapon.WeaponType.Ranged ? "New Ranged Weapon" : "New Melee Weapon";

    private Button AddMainButton(string name, string text, Action action) =>
        Bind(details.AddButton(name, text, Theme.MainButton, ButtonX, ButtonY + lift, ButtonWidth), action)
            .PreferFocus();

    /// <summary>
    /// Shows the main attribute as old, arrow, new, with the other differences as chips below.
    /// Either part may be missing; with neither, no panel is made.
    /// </summary>
    private void AddMainAttributePanel(GearChange? change, List<GearDifference> others)
    {
        if (change is null && others.Count == 0)
            return;
        // With both parts the height is 200 + 70 = 270, with the main attribute alone 200, with
        // chips alone 100 + 70 = 170.
        var height = (change is null ? 100 : 200) + (others.Count == 0 ? 0 : 70);
        var top = others.Count == 0 ? -360 : -330;
        // A panel is placed by its centre, so half the height is taken off the top edge. At 270
        // high and without lift, that is -330 - 135 = -465.
        var panel = details.AddPanel("MainAttribute", 0, top + lift - height / 2, 680, height);
        // The panel's upper edge in its own coordinates; the rows are measured down from it, so
        // they keep their place at any height.
        var y = height / 2;
        if (change is null)
            panel.AddLabel(Terms.Get("Compare: Also"), Theme.Body, 0, y - 48, 620, 56, Theme.QuietText);
        else
        {
            panel.AddLabel(Terms.Get(change.Term), Theme.Body, 0, y - 48, 620, 56, Theme.QuietText);
            // Both figures are compared with the old value, so the old one is measured against
            // itself and only the new one can show a change.
            change.Old.AddTo(panel, -170, y - 130, comparedWith: change.Old.Value);
            panel.AddIcon("ArrowRight", 0, y - 130, 64);
            change.New.AddTo(panel, 180, y - 130, comparedWith: change.Old.Value);
        }
        // The chips hang on the lower edge, 42 above it. The format gives +3 for a gain of 3, -3
        // for a loss and 0 for no change.
        if (others.Count > 0)
            GearChange.AddChips(
                panel,
                [.. others.Select(other => (other.Name, $"{other.New - other.Worn:+0;-0;0}", other.New - other.Worn))],
                y: 32 - height / 2 + 10,
                width: 640
            );
    }

    private void OnClickCompare()
    {
        Sound.Play("ButtonPositive");
        // Has to be set before ChainTo opens the next dialog. A find writes null, so no override
        // is left in place.
        Dialogs.nextDialogOverrideAppearAnimation = isPurchase ? DialogStates.AppearFast : null;
        Dialogs.ChainTo(
            isPurchase ? EquipmentLootCompare.ShopDialog : EquipmentLootCompare.FindDialog,
            keepDarkSheet: true
        );
    }

    private void OnClickTake(Equipment item, int cost)
    {
        Sound.Play("ButtonPositive");
        if (isPurchase)
        {
            Purchase.BuyGear(item, cost);
            ReturnToShop(DialogStates.DisappearIntoHand);
            return;
        }
        // A find is equipped directly, with no payment; this button is offered only when the slot
        // is empty.
        Reg.Hero.Equip(item, initial: false, playSound: true);
        ReturnToContainer(DialogStates.DisappearIntoHand);
    }

    private void OnClickClose()
    {
        Sound.Play("ButtonNegative");
        if (isPurchase)
        {
            ReturnToShop();
            return;
        }
        ForgetFind();
        ReturnToContainer();
    }
}
