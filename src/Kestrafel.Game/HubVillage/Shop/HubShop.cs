/*
 * Lists what one of three stocks has to offer, affordable goods first, and leads on to the
 * purchase page through its rows. Build makes the empty window; Fill reads dialog.shopType, sets
 * the texts and calls PopulateShop, which takes the goods from ForSale and adds a HubShopItem for
 * each. The static methods need no window, only the profile and the catalog. The rows are kept in
 * items so that closing the shop can mark them as seen.
 */
namespace Kestrafel.HubVillage;

/// <summary>One of the shop's three lists: what is for sale now, with what the player can afford first.</summary>
public sealed class HubShop : HubDialog
{
    /// <summary>
    /// These names are parsed from dialog.shopType and built into text keys and analytics events,
    /// so renaming a member changes those too.
    /// </summary>
    public enum ShopType
    {
        Gear,
        Classes,
        Upgrades,
    }

    public required Label shopTitle;
    public required Label shopDescriptionText;
    public required RowList list;
    public readonly List<HubShopItem> items = [];

    /// <summary>The stock of every shop level built, less what is owned or still needs something else first.</summary>
    public static List<UnlockableItem> ForSale(ShopType type) =>
        [
            .. Enumerable
                .Range(1, 3)
                .Where(level => level == 1 || Profile.IsUnlocked($"vu_ShopLv{level}"))
                .SelectMany(level => Stock(type, level))
                .Where(item => !Profile.IsUnlocked(item.Name) && item.IsAvailable()),
        ];

    /// <summary>
    /// Expects a level from 1 to 3: AtLevel takes the list at level - 1, so level 2 reads the
    /// second list and a level outside the range throws. Gear is stocked as card types and has to
    /// be turned into equipment first, where OfType also drops nulls.
    /// </summary>
    public static IEnumerable<UnlockableItem> Stock(ShopType type, int level)
    {
        var stock = Catalog.Get<ShopStock>(nameof(ShopStock));
        return type switch
        {
            ShopType.Gear => AtLevel(
                    stock.equipmentBuyableShopLevel1,
                    stock.equipmentBuyableShopLevel2,
                    stock.equipmentBuyableShopLevel3
                )
                .Select(SpecialCard.GetEquipment)
                .OfType<UnlockableItem>(),
            ShopType.Classes => AtLevel(
                    stock.classesBuyableShopLevel1,
                    stock.classesBuyableShopLevel2,
                    stock.classesBuyableShopLevel3
                )
                .Select(Catalog.Get<UnlockableItem>),
            _ => AtLevel(
                    stock.upgradesBuyableShopLevel1,
                    stock.upgradesBuyableShopLevel2,
                    stock.upgradesBuyableShopLevel3
                )
                .Select(Catalog.Get<UnlockableItem>),
        };

        List<T> AtLevel<T>(params List<T>[] lists) => lists[level - 1];
    }

    /// <summary>
    /// The profile keeps what was seen separately for gear, classes and upgrades; whatever is
    /// neither gear nor a class is noted as an upgrade.
    /// </summary>
    public static void MarkAsSeen(UnlockableItem item)
    {
        // csharpier-ignore
        switch (item)
        {
            case Equipment: Profile.SeeGear(item.Name); break;
            case CharacterClass: Profile.SeeClass(item.Name); break;
            default: Profile.SeeUpgrade(item.Name); break;
        }
    }

    protected override void Fill()
    {
        // A null or a name that ShopType lacks falls back to Gear. The match is case-sensitive.
        var type = Enum.TryParse<ShopType>(dialog.shopType, out var asked) ? asked : ShopType.Gear;
        shopTitle.Text = Terms.Get($"Hub Shop Title: {type}");
        shopDescriptionText.Text = Terms.Get($"Hub Shop Description: {type}");
        if (type == ShopType.Gear)
            Profile.CheckAchievementsRelatedToEquipment();
        else if (type == ShopType.Upgrades)
            Profile.CheckAchievementsRelatedToTownUpgrades();
        PopulateShop(type);
    }

    [Template("DialogHubShop")]
    private static Node Build()
    {
        var window = new HubWindow("", height: 1460);
        window.AddWallet();
        var shop = new HubShop
        {
            shopTitle = window.Title,
            shopDescriptionText = window.AddText(y: 600, height: 110, color: Theme.QuietText),
            list = window.AddRows(y: -85, height: 1230, "Hub Shop: Sold Out"),
        };
        // MarkListAsSeen asks whether the dialog is closing, which is only known once the route
        // has been tried, so Routed has to stay ahead of OnClick.
        window.AddBack("ButtonHubShopClose").Routed().OnClick(shop.MarkListAsSeen);
        window.Root.With(shop);
        return window.Root;
    }

    /// <summary>
    /// What the empty list says: only a shop level not yet built can promise new stock, and only while it holds
    /// something the player lacks.
    /// </summary>
    public static string SoldOutTerm(ShopType type)
    {
        bool Lacks(UnlockableItem item) => !Profile.IsUnlocked(item.Name);
        // Range takes a start and a count, so this goes through levels 2 and 3. Level 1 needs no
        // upgrade and can never be the one still to be built.
        if (
            Enumerable
                .Range(2, 2)
                .Any(level => !Profile.IsUnlocked($"vu_ShopLv{level}") && Stock(type, level).Any(Lacks))
        )
            return "Hub Shop: Sold Out";
        // From here on, no unbuilt level has anything new. If the player still lacks an item, it
        // can only be in a built level, and when the list is empty it is IsAvailable that holds it
        // back, so the text says "For Now". If nothing is lacking, gear ends in "All Owned Gear".
        return Enumerable.Range(1, 3).SelectMany(level => Stock(type, level)).Any(Lacks)
            ? "Hub Shop: Sold Out For Now"
            : $"Hub Shop: All Owned {type}";
    }

    private void PopulateShop(ShopType type)
    {
        var goods = ForSale(type);
        // The text is set even when there are goods, as RowList hides the note while it has rows.
        list.soldOutBox.Require<Label>().Text = Terms.Get(SoldOutTerm(type));
        // Returning here also keeps Min below from an empty sequence, on which it can throw.
        if (goods.Count == 0)
            return;
        // With 100 in money, items at 80 and 100 go above the divider and one at 120 below. A
        // lookup gives an empty sequence for a missing key, so both calls to AddRows work when
        // everything or nothing is affordable.
        var affordable = goods.ToLookup(item => Profile.money >= item.unlockCost);
        AddRows(affordable[true], affordable: true);
        if (affordable[false].Any())
            list.AddDivider("Hub Shop: Too Dear");
        AddRows(affordable[false], affordable: false);
        Analytics.Send(
            $"examine_shop_{type.ToString().ToLowerInvariant()}",
            ("playerprofile_money", Profile.money),
            ("cheapest_item_cost", goods.Min(item => item.unlockCost))
        );
    }

    private void AddRows(IEnumerable<UnlockableItem> goods, bool affordable)
    {
        foreach (var item in goods)
        {
            var row = HubShopItem.AddTo(list.Content, item, affordable);
            row.button.OnAnswer(row.OnClickItem);
            items.Add(row);
        }
    }

    // The router refuses to close the shop under a tutorial snippet.
    private void MarkListAsSeen()
    {
        // A refused click leaves IsClosing false, and the rows keep their marks as new. Otherwise
        // the whole list is marked, including rows that were never opened.
        if (Node.Require<DialogAnimationHandler>().IsClosing)
            items.ForEach(row => MarkAsSeen(row.item));
    }
}
