namespace Kestrafel.Loot;

/// <summary>What the village shop sells at each of its levels, and what packs, gifts and endless bosses hold.</summary>
[AssetSource("loot/shop")]
public sealed class ShopStock : Asset
{
    public List<SpecialCard.CardType> equipmentBuyableShopLevel1 = [];
    public List<SpecialCard.CardType> equipmentBuyableShopLevel2 = [];
    public List<SpecialCard.CardType> equipmentBuyableShopLevel3 = [];
    public List<string> upgradesBuyableShopLevel1 = [];
    public List<string> upgradesBuyableShopLevel2 = [];
    public List<string> upgradesBuyableShopLevel3 = [];
    public List<string> classesBuyableShopLevel1 = [];
    public List<string> classesBuyableShopLevel2 = [];
    public List<string> classesBuyableShopLevel3 = [];

    public List<SpecialCard.CardType> mysteryPackConsumablesCommon = [];
    public List<SpecialCard.CardType> mysteryPackConsumablesRare = [];
    public List<Perk.PerkType> mysteryPackPerks = [];

    /// <summary>One card for each set of four pieces.</summary>
    public List<SpecialCard.CardType> unlockableWinterEventCards = [];
    public List<string> unlockableBlueprints = [];
}
