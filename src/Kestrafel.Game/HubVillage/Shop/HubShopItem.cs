/*
 * Builds one row of the shop's list and opens the item's purchase page when it is clicked. AddTo
 * lays out picture, name, price and details, with NameOf deciding whether the name takes one line
 * or two, which shifts the texts. HubShop connects the button to OnClickItem, which hands the item
 * over through dialog.clickedObject and asks StorePage where to go. Whether the item is affordable
 * is settled when the row is built and changes only colours, so a row that is too dear still
 * opens.
 */
namespace Kestrafel.HubVillage;

/// <summary>A row of the shop: a piece of gear, a class or a building.</summary>
public sealed class HubShopItem : Component
{
    private const float Height = 210;
    private const float TextX = 110;
    private const float TextWidth = 630;
    private const float NameY = 64;
    private const float NameLineHeight = 72;

    // A long name shrinks onto its one line rather than wrap into the words below it.
    private static readonly TextStyle NameStyle = Theme.HeadingLeft with { Size = 38, Wraps = false };

    public required UnlockableItem item;
    public required Button button;

    /// <summary>
    /// Null for a class or an upgrade, which OnClickItem uses to tell gear from the rest.
    /// </summary>
    public Equipment? equipment => item as Equipment;

    public static HubShopItem AddTo(Node content, UnlockableItem item, bool affordable)
    {
        var button = content.AddRow(item.Name, HubWindow.InnerWidth, Height);
        var row = button.Node;
        var picture = ItemLook.Of(item).Picture;
        var frame = row.AddPanel("Frame", -338, 0, 180, 180, Theme.Well with { Bottom = GroundOf(item) });
        frame.AddImage(picture, 0, 0, 164);
        var (name, lines) = NameOf(item);
        // One line stays at 64. With two, the centre drops to 64 - 72 * 1 / 2 = 28 while the label
        // doubles to 144, so the first line keeps its height.
        var nameY = NameY - NameLineHeight * (lines - 1) / 2;
        row.AddLabel(name, NameStyle, 5, nameY, 420, NameLineHeight * lines);
        var price = Reg.GetCommaFormatted(item.unlockCost);
        row.AddStat("Coin", price, 330, NameY, 200, affordable ? Theme.Gold : Theme.Bad);
        AddDetails(row, item, lines > 1);
        // Only the framed picture is dimmed for a dear item; the texts stay readable and the price
        // carries its own colour.
        frame.Tint = affordable ? Color.White : new Color(0.6f, 0.6f, 0.65f);
        NewIndicator.AddTo(row, -385, 72).Activate(item.Name);
        return row.With(new HubShopItem { item = item, button = button });
    }

    public void OnClickItem()
    {
        var dialog = Reg.Dialog;
        if (equipment is not null)
        {
            // While the tutorial restricts the choice of gear, a click on anything but the two
            // squire pieces ends here, before the sound and the page. Classes and upgrades do not
            // pass this check.
            if (
                dialog.tutorialOverlay.onlySpecificGearAllowed()
                && item.Name is not ("wb_SquireBoots" or "wg_SquireGloves")
            )
                return;
            dialog.tutorialOverlay.CloseEvent(TutorialSnippetOverlay.ActionToRemove.ViewShopGear);
        }
        Sound.Play("ButtonPositive");
        // Has to be set before the chain, because the purchase page reads the item from here when
        // it fills itself.
        dialog.clickedObject = item;
        dialog.ChainTo(StorePage(), keepDarkSheet: true);
    }

    /// <summary>
    /// Buildings get one of two grounds according to their background type; gear and classes share
    /// the tile's own colour.
    /// </summary>
    private static Color GroundOf(UnlockableItem item) =>
        item is VillageUpgrade { backgroundType: var ground }
            ? Color.Hex(ground == VillageUpgrade.BackgroundType.Dirt ? 0x2f6b62u : 0x57507eu)
            : Theme.Tile.Top;

    /// <summary>A building's level, from the second on, has a line of its own under the name.</summary>
    public static (string Text, int Lines) NameOf(UnlockableItem item)
    {
        // Only upgrades have levels, so other items count as level 1 and keep the plain name. An
        // upgrade of level 2 gives its name, a break and a gold "Level 2", with a line count of 2.
        var level = item is VillageUpgrade ? VillageUpgrade.GetLevel(item.Name) : 1;
        if (level <= 1)
            return (ItemLook.Of(item).Name, 1);
        var levelLine = $"<color=#{Theme.Gold.ToHex()}>{Terms.Get("Level")} {level}</color>";
        return ($"{VillageUpgrade.GetName(item.Name)}<br>{levelLine}", 2);
    }

    private static void AddDetails(Node row, UnlockableItem item, bool belowTwoLines)
    {
        if (item is not Equipment gear)
        {
            // Under a name of two lines the description starts lower and gets less room: its top
            // edge goes from -34 + 61 = 27 to -60 + 40 = -20.
            var (y, height) = belowTwoLines ? (-60f, 80f) : (-34f, 122f);
            row.AddLabel(ItemLook.DescriptionOf(item), Theme.SmallLeft, TextX, y, TextWidth, height, Theme.QuietText);
            return;
        }
        // Joins up to three parts with dots: the card group, then the class if the gear is bound
        // to one, then a note if it brings an active card.
        var group = SpecialCard.GetCardGroup(gear.Card);
        var kind = Dialog.GetCardGroupName(group);
        if (gear.equipmentClass != CharacterManager.Class.None)
            kind += " · " + CharacterClass.Of(gear.equipmentClass).DisplayName;
        if (gear.activeSpecialCard != SpecialCard.CardType.None)
            kind += " · " + Terms.Get("Hub Shop: Adds Card");
        row.AddImage(Dialog.GetCardGroupIcon(group), -184, 6, 44);
        row.AddLabel(kind, Theme.SmallLeft, TextX + 26, 6, TextWidth - 52, 48, Theme.QuietText);
        ShopItem.AddAttributes(row, gear, TextX, -56, TextWidth);
    }

    /// <summary>
    /// The item's own override must stay the first arm, or the arms for its kind would win. What is
    /// neither an upgrade nor a class goes to the equipment page.
    /// </summary>
    private string StorePage() =>
        item switch
        {
            { storePageDialogOverride: not "" and var own } => own,
            VillageUpgrade => "DialogHubShopConfirmPurchaseUpgrade",
            CharacterClass => "DialogHubShopConfirmPurchaseClass",
            _ => "DialogHubShopConfirmPurchaseEquipment",
        };
}
