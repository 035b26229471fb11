/*
 * Chooses finds that lie outside the ordinary loot roll: mystery pack contents, winter cards made
 * of pieces, and ship blueprints. The lists of what can be offered come from the ShopStock asset,
 * while the hero and the player profile rule out perks and blueprints already owned. These methods
 * only choose; they do not record the find in the hero or the profile.
 */
namespace Kestrafel.Loot;

public sealed partial class LootManager
{
    public const int PiecesPerCard = 4;

    private const float PerkChance = 0.5f;
    private const int FirstBlueprintHelpPerSegment = 10;

    private static ShopStock Stock => Catalog.Get<ShopStock>(nameof(ShopStock));

    public List<SpecialCard.CardType> equipmentBuyableShopLevel1 => Stock.equipmentBuyableShopLevel1;
    public List<string> upgradesBuyableShopLevel1 => Stock.upgradesBuyableShopLevel1;
    public List<string> upgradesBuyableShopLevel2 => Stock.upgradesBuyableShopLevel2;
    public List<string> upgradesBuyableShopLevel3 => Stock.upgradesBuyableShopLevel3;
    public List<SpecialCard.CardType> unlockableWinterEventCards => Stock.unlockableWinterEventCards;
    public List<string> unlockableBlueprints => Stock.unlockableBlueprints;

    /// <summary>The name of the ship that a blueprint builds.</summary>
    public static string ShipOf(string blueprint) => blueprint.Replace("bp_", "s_");

    /// <summary>A shared card or perk asset. Only a pack's last draw can be rare or a perk.</summary>
    public Asset GetMysteryPackContent(Hero h, bool lastDraw)
    {
        if (lastDraw && Rng.Value < PerkChance)
        {
            // Perks already active or offered in the last pack are left out. If none remain, the
            // draw falls through to a rare consumable.
            var offered = h.lastMysteryPackContent.OfType<Perk>().Select(perk => perk.perkType);
            var perks = Stock.mysteryPackPerks.Except(h.activePerks).Except(offered).ToList();
            if (perks.Count > 0)
                return Catalog.Get<Perk>($"pe_{Rng.Pick(perks)}");
        }
        return SpecialCard.Get(
            Rng.Pick(lastDraw ? Stock.mysteryPackConsumablesRare : Stock.mysteryPackConsumablesCommon)
        );
    }

    /// <summary>
    /// Pieces 0 to 3 belong to the first card, 4 to 7 to the second. A negative piece counts as 0,
    /// and one past the list gives the enum's default value.
    /// </summary>
    public SpecialCard.CardType GetCardRelatedToCardPiece(int piece) =>
        unlockableWinterEventCards.ElementAtOrDefault(Math.Max(0, piece) / PiecesPerCard);

    /// <summary>The blueprint that this room's chest holds; nearly always empty.</summary>
    public string GetBlueprint(Dungeon? d, Dungeon.RoomType rt, Hero h, PlayerProfile pp)
    {
        if (rt != Dungeon.RoomType.BossRoom || d is not { isChaosEndless: true } || pp.unlockedCrystals.Count == 0)
            return "";
        // Help lasts only until the first blueprint is unlocked. With 3 segments completed it is
        // 30, so a roll of 35 is compared as 5.
        var help = pp.unlockedBlueprints.Count == 0 ? FirstBlueprintHelpPerSegment * h.completedEndlessSegments : 0;
        if (Rng.Range(1, 101) - help > pp.ChanceToFindBlueprint())
            return "";
        var missing = unlockableBlueprints.FindAll(blueprint =>
            !pp.unlockedBlueprints.Contains(blueprint) && !pp.unlockedShips.Contains(ShipOf(blueprint))
        );
        return missing.Count > 0 ? Rng.Pick(missing) : "";
    }
}
