namespace Kestrafel.Loot;

/// <summary>What can be found in the dungeons. Each chance is an upper bound on a roll, so they are cumulative.</summary>
[AssetSource("loot/tables")]
public sealed class LootTables : Asset
{
    public float rareDropChance = 3;
    public float uncommonDropChance = 10;
    public float specificDropChance = 20;
    public float equipmentDropChance = 40;
    public float consumableDropChance = 40;

    public List<SpecialCard.CardType> consumableDeck = [];
    public List<SpecialCard.CardType> equipmentLootCommon = [];
    public List<SpecialCard.CardType> equipmentLootUncommon = [];
    public List<SpecialCard.CardType> equipmentLootRare = [];

    public static LootTables Current => Catalog.Get<LootTables>(nameof(LootTables));
}
