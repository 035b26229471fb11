/*
 * Shows what a trader sells or what the outfitter gives away. On activation the list is emptied
 * and then filled from the conversation in the hero's room: the outfitter's gear comes from the
 * player's profile, a trader's goods from the conversation itself. AddRows turns each piece into a
 * ShopItem, and a click on that row leads on to a buy dialog. The items list mirrors the rows and
 * decides whether the sold-out text appears.
 */
namespace Kestrafel.Loot;

/// <summary>The list of a trader's goods, or of the outfitter's free gear. The buy dialogs do the selling.</summary>
public sealed class Shop : Component
{
    public required Speaker speaker;
    public required ScrollView scrollRect;
    public required Label soldOutText;

    /// <summary>
    /// Holds the rows of goods but not the heading above the dear ones, so its count is the number
    /// of pieces on offer.
    /// </summary>
    public List<ShopItem> items { get; } = [];

    public void ClearItems()
    {
        // The nodes and the list must be emptied together, or the sold-out check would count rows
        // that are gone.
        scrollRect.Content.DestroyChildren();
        items.Clear();
    }

    /// <summary>
    /// Adds to whatever is already listed, so ClearItems has to run first or the goods appear
    /// twice.
    /// </summary>
    public void PopulateShop(Conversation conversation)
    {
        if (conversation.outfitter is not null)
            AddRows(OutfitterGear(), free: true);
        else
            AddGoods(conversation.shopEquipment);
        soldOutText.Active = items.Count == 0;
    }

    protected override void OnActivated()
    {
        if (Conversation.InRoom is not { } conversation)
            return;
        var talk = Terms.Get(conversation.Data.ShopDescriptionKey);
        speaker.Show(Terms.Get(conversation.titleTranslationKey), conversation.GetPortrait(), talk);
        ClearItems();
        PopulateShop(conversation);
    }

    private static IEnumerable<Asset> OutfitterGear()
    {
        // Takes both the unlock and at least one completed main dungeon.
        var improved = Reg.PlayerProfile.IsUnlocked("vu_PortableSmithy") && Reg.Hero.completedMainDungeons > 0;
        // When improved, a name such as "Sword" is first looked up as "SwordLv2" and then as
        // "Sword". A name found under neither is dropped by OfType.
        return Reg
            .PlayerProfile.unlockedGear.Select(name =>
                (improved ? Catalog.Find<Equipment>(name + "Lv2") : null) ?? Catalog.Find<Equipment>(name)
            )
            .OfType<Equipment>();
    }

    /// <summary>
    /// Gear is always in stock, while a card must also be in the loot manager's consumable deck.
    /// Other assets are filtered out.
    /// </summary>
    private static bool IsInStock(Asset item) =>
        item is Equipment || (item is SpecialCard card && Reg.LootManager.consumableDeck.Contains(card.type));

    /// <summary>
    /// One builder serves both dialogs, and the name tells it which is being built.
    /// </summary>
    [Template("DialogShop", "DialogOutfitter")]
    private static Node Build(string name)
    {
        var root = DialogKit.Tweened(out var tweener);
        var panel = root.AddPanel("Panel", 0, 10, 1040, 1440);
        panel.With<PointerTarget>();
        panel.AddPanel("Well", 0, -60, 980, 960, Theme.Well);
        root.With(
            new Shop
            {
                speaker = Speaker.AddTo(panel),
                scrollRect = panel.AddList(0, -60, 980, 940),
                soldOutText = panel.AddLabel(
                    Terms.Get("Trader: Sold Out"),
                    Theme.Heading,
                    x: 0,
                    y: -60,
                    width: 800,
                    height: 100,
                    Theme.QuietText
                ),
            }
        );
        panel
            .AddButton("ButtonShopClose", Terms.Get("Trader: Leave"), Theme.QuietButton, 0, -626, 480)
            .Routed()
            .AsBack();
        var purse = root.AddPanel("Purse", 0, 850, 320, 96, Theme.GoldPanel);
        purse.AddStat("Coin", Reg.GetCommaFormatted(Reg.Hero.money), 0, 0, 240, Theme.Gold);
        tweener.bounceStyle = DialogTweener.BounceStyle.Full;
        tweener.elementsBounce.Add(panel);
        tweener.elementsFromAbove.Add(purse);
        // The dark sheet covers the screen's own pair, and a shopper wants to check their gear.
        if (name == "DialogShop")
        {
            tweener.elementsFromAbove.Add(root.AddIconButton("ButtonHeroInfo", "Hero", -460, 850).Routed().Node);
            tweener.elementsFromAbove.Add(
                root.AddIconButton("ButtonMenu", "Menu", 460, 850).Routed().WithPadButton(PadBinding.Menu).Node
            );
        }
        return root;
    }

    private void AddGoods(List<Asset> goods)
    {
        // False sorts before true, so gear comes ahead of cards. The sort is stable and the lookup
        // keeps its order, so the goods otherwise stay as the conversation lists them. A price
        // equal to the purse counts as affordable.
        var byAffordable = goods
            .Where(IsInStock)
            .OrderBy(item => item is not Equipment)
            .ToLookup(item => ShopItem.GetDiscountedPrice(item, Reg.Hero) <= Reg.Hero.money);
        // A lookup gives an empty sequence for a missing key, so this holds even when the hero can
        // afford nothing.
        AddRows(byAffordable[true]);
        if (!byAffordable[false].Any())
            return;
        // Added between the two batches of rows so that the heading parts them.
        scrollRect.Content.AddLabel(
            Terms.Get("Trader: Too Dear"),
            Theme.Small,
            x: 0,
            y: 0,
            ShopItem.Width,
            height: 68,
            Theme.QuietText
        );
        AddRows(byAffordable[false], affordable: false);
    }

    /// <summary>
    /// AddRange walks the sequence at once, so the rows are created here and their prices fixed at
    /// this moment. Free goods get price 0, which the row shows as worn or free.
    /// </summary>
    private void AddRows(IEnumerable<Asset> goods, bool affordable = true, bool free = false) =>
        items.AddRange(
            goods.Select(item =>
                ShopItem.AddTo(
                    scrollRect.Content,
                    item,
                    free ? 0 : ShopItem.GetDiscountedPrice(item, Reg.Hero),
                    affordable
                )
            )
        );
}
