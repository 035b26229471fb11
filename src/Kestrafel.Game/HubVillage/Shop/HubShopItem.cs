namespace Kestrafel.HubVillage;

/// <summary>A row of the shop: a piece of gear, a class or a building.</summary>
public sealed class HubShopItem : Component
{
    private const float Height = 210;
    private const float TextX = 110;
    private const float TextWidth = 630;

    public required UnlockableItem item;
    public required Button button;

    public Equipment? equipment => item as Equipment;

    public static HubShopItem AddTo(Node content, UnlockableItem item, bool affordable)
    {
        var button = content.AddRow(item.Name, HubWindow.InnerWidth, Height);
        var row = button.Node;
        var (name, picture) = ItemLook.Of(item);
        var frame = row.AddPanel("Frame", -338, 0, 180, 180, Theme.Well with { Bottom = GroundOf(item) });
        frame.AddImage(picture, 0, 0, 164);
        row.AddLabel(name, Theme.HeadingLeft with { Size = 38 }, 5, 64, 420, 72);
        row.AddStat("Coin", Reg.GetCommaFormatted(item.unlockCost), 330, 64, 200, affordable ? Theme.Gold : Theme.Bad);
        AddDetails(row, item);
        frame.Tint = affordable ? Color.White : new Color(0.6f, 0.6f, 0.65f);
        NewIndicator.AddTo(row, -385, 72).Activate(item.Name);
        return row.With(new HubShopItem { item = item, button = button });
    }

    public void OnClickItem()
    {
        var dialog = Reg.Dialog;
        if (equipment is not null)
        {
            if (
                dialog.tutorialOverlay.onlySpecificGearAllowed()
                && item.Name is not ("wb_SquireBoots" or "wg_SquireGloves")
            )
                return;
            dialog.tutorialOverlay.CloseEvent(TutorialSnippetOverlay.ActionToRemove.ViewShopGear);
        }
        Sound.Play("ButtonPositive");
        dialog.clickedObject = item;
        dialog.ChainTo(StorePage(), keepDarkSheet: true);
    }

    private static Color GroundOf(UnlockableItem item) =>
        item is VillageUpgrade { backgroundType: var ground }
            ? Color.Hex(ground == VillageUpgrade.BackgroundType.Dirt ? 0x2f6b62u : 0x57507eu)
            : Theme.Tile.Top;

    private static void AddDetails(Node row, UnlockableItem item)
    {
        if (item is not Equipment gear)
        {
            row.AddLabel(ItemLook.DescriptionOf(item), Theme.SmallLeft, TextX, -34, TextWidth, 122, Theme.QuietText);
            return;
        }
        var group = SpecialCard.GetCardGroup(gear.Card);
        var kind = Dialog.GetCardGroupName(group);
        if (gear.equipmentClass != CharacterManager.Class.None)
            kind += " · " + CharacterClass.Of(gear.equipmentClass).DisplayName;
        if (gear.activeSpecialCard != SpecialCard.CardType.None)
            kind += " · " + Terms.Get("Hub Shop: Adds Card");
        row.AddImage(Dialog.GetCardGroupIcon(group), -184, 6, 44);
        row.AddLabel(kind, Theme.SmallLeft, TextX + 26, 6, TextWidth - 52, 48, Theme.QuietText);
        Dialog.SetAttributeIcons(gear, AttributeBox.AddTo(row, TextX, -56, TextWidth));
    }

    private string StorePage() =>
        item switch
        {
            { storePageDialogOverride: not "" and var own } => own,
            VillageUpgrade => "DialogHubShopConfirmPurchaseUpgrade",
            CharacterClass => "DialogHubShopConfirmPurchaseClass",
            _ => "DialogHubShopConfirmPurchaseEquipment",
        };
}
