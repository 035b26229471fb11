/*
 * Draws one row of a shop's list and remembers the piece and its price. AddTo builds the picture,
 * name, description or attributes and price tag, then binds the row's click to the new component.
 * OnClickItem leaves the piece and its price with the game manager before it chains to the buy
 * dialog for that kind of goods.
 */
namespace Kestrafel.Loot;

/// <summary>One row of a shop: a piece of gear or a consumable card.</summary>
public sealed class ShopItem(Asset item, int price) : Component
{
    public const float Width = 944;

    private const float Height = 176;
    private const float TextX = -10;
    private const float TextWidth = 560;

    private static readonly Color UnaffordableShade = new(0.62f, 0.62f, 0.68f);

    public Asset Item => item;
    public int Price => price;

    /// <summary>
    /// Anything other than gear or a card is priced at 0.
    /// </summary>
    public static int GetDiscountedPrice(Asset item, Hero hero) =>
        item switch
        {
            Equipment gear => Equipment.GetDiscountedPrice(gear, hero),
            SpecialCard card => SpecialCard.GetDiscountedPrice(card.type, hero),
            _ => 0,
        };

    public static ShopItem AddTo(Node list, Asset item, int price, bool affordable)
    {
        var gear = item as Equipment;
        // Gear brings its own card. Anything else must be a SpecialCard, or the cast throws.
        var card = gear?.Card ?? ((SpecialCard)item).type;
        var button = list.AddRow(item.Name, Width, Height);
        var row = button.Node;
        // The with expression makes a changed copy, so the card's own style keeps its rim.
        var frameLook = CardStyle.Of(SpecialCard.Get(card)).Window with
        {
            Rim = CardStyle.BorderOf(SpecialCard.GetCardCategory(card)),
        };
        var frame = row.AddPanel("Frame", -384, 0, 148, 148, frameLook);
        frame.AddImage(SpecialCard.GetImage(card), 0, 0, 124);
        // The x comes to -10 - 280 + 24 = -266, half the icon's width of 48 in from the left edge
        // of the text area at -290.
        row.AddImage(Dialog.GetCardGroupIcon(SpecialCard.GetCardGroup(card)), TextX - TextWidth / 2 + 24, 48, 48);
        var headingStyle = Theme.HeadingLeft with { Size = 38, Wraps = false };
        row.AddLabel(
            gear is null ? SpecialCard.GetName(card) : Equipment.GetName(gear),
            headingStyle,
            TextX + 80,
            y: 48,
            TextWidth + 40,
            height: 56
        );
        if (gear is null)
            row.AddLabel(GetDescriptionText(card), Theme.SmallLeft, TextX, -28, TextWidth, 106, Theme.QuietText);
        else
            AddAttributes(row, gear);
        // The price is tested first, so the worn mark can appear only on a row that costs nothing.
        if (price > 0)
            row.AddStat("Coin", Reg.GetCommaFormatted(price), 372, -30, 176, affordable ? Theme.Gold : Theme.Bad);
        else if (gear is not null && IsWorn(gear))
            row.AddLabel(Terms.Get("Trader: Worn"), Theme.Caption, 372, -30, 176, 60, Theme.Gold);
        else
            row.AddLabel(Terms.Get("Free!"), Theme.Caption, 372, -30, 176, 60, Theme.Good);
        row.Tint = affordable ? Color.White : UnaffordableShade;
        var shopItem = row.With(new ShopItem(item, price));
        // Bound whatever the hero can afford: a shaded row still opens its buy dialog.
        button.OnClick(shopItem.OnClickItem);
        return shopItem;
    }

    /// <summary>The hero has this very item on, not only one of the same kind.</summary>
    public static bool IsWorn(Equipment gear) => Reg.Hero.GetWorn(gear.equipmentType).Name == gear.Name;

    /// <summary>The strip explains its attributes on hover, as a card's does, and a click on it picks the row.</summary>
    public static void AddAttributes(Node row, Equipment gear, float x = TextX, float y = -30, float width = TextWidth)
    {
        // The defaults place the strip where a card's description would stand in a shop row; other
        // callers can pass their own place and width.
        var box = AttributeBox.AddTo(row, x, y, width);
        Dialog.SetAttributeIcons(gear, box);
        TooltipButton.AddToPartOf(box.Node, TooltipButton.InfoType.AttributesOnCard);
    }

    public void OnClickItem()
    {
        // Ignores a click while a dialog is still moving, so that a quick second click does not
        // chain again or replace the chosen piece.
        if (Reg.Dialog.IsOpeningOrClosing())
            return;
        (Reg.GameManager.nextLootObject, Reg.GameManager.nextLootObjectCost) = (item, price);
        Sound.Play("ButtonPositive");
        Reg.Dialog.ChainTo(item is Equipment ? "DialogBuyEquipment" : "DialogBuyConsumable", keepDarkSheet: true);
    }

    /// <summary>
    /// Uses the first effect description alone, so the card must have at least one.
    /// </summary>
    private static string GetDescriptionText(SpecialCard.CardType card) =>
        CardInfoPanel.WithValues(SpecialCard.GetEffectDescriptions(card)[0], card, Reg.Hero, out _);
}
