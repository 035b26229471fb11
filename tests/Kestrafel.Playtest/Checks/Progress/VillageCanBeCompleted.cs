/*
 * Checks that a player can buy the whole village and that crystals and ships are complete. The
 * shop part plays it through: it reads the first stock, grants a few unlocks, buys until nothing
 * is left on sale, and then looks for goods still locked. That leaves the current profile full, so
 * it works on a game that can be thrown away. The crystal and ship parts mostly compare names,
 * texts and pictures with the catalog.
 */
namespace Kestrafel.Playtest;

public sealed class VillageCanBeCompleted : IContentCheck
{
    private const int TutorialGift = 250;

    public IEnumerable<string> Problems(GameDriver game) =>
        [.. ShopProblems(game), .. CrystalProblems(), .. ShipProblems(game)];

    private static IEnumerable<string> ShopProblems(GameDriver game)
    {
        var profile = Reg.PlayerProfile;
        // Must be read before the profile is changed below, since the lesson takes place with the
        // stock of a new game.
        var firstStock = HubShop.ForSale(HubShop.ShopType.Gear);
        foreach (var name in new[] { "wb_SquireBoots", "wg_SquireGloves" })
        {
            if (!firstStock.Exists(item => item.Name == name && item.unlockCost <= TutorialGift))
                yield return $"The shop's lesson needs {name} on sale for {TutorialGift} or less.";
        }

        // Entered directly and not bought, so that the buying below starts with these upgrades and
        // the crystal already owned.
        profile.unlockedUpgrades.AddRange(["vu_ShopLv1", "vu_CafeLv1", "vu_ArchiveLv1"]);
        profile.unlockedCrystals.Add("CrystalCold");
        BuyUpEverything(profile);
        var stock = Enum.GetValues<HubShop.ShopType>()
            .SelectMany(type => Enumerable.Range(1, 3).SelectMany(level => HubShop.Stock(type, level)))
            .ToList();
        // Upgraded gear such as wb_SquireBootsLv2 is left out by its name, as are items without a
        // price.
        var priced = Catalog
            .All<UnlockableItem>()
            .Where(item => item.unlockCost > 0 && !(item is Equipment && item.Name.Contains("Lv")));
        // Village upgrades are included whatever they cost. Union drops repeats, so an item that
        // is both priced and in stock is reported once.
        foreach (
            var item in priced
                .Concat(Catalog.All<VillageUpgrade>())
                .Union(stock)
                .Where(item => !profile.IsUnlocked(item.Name))
        )
            yield return $"{item} can never be bought.";
        foreach (var item in stock.Where(item => item.unlockCost <= 0))
            yield return $"{item} is on sale without a price.";
        foreach (var upgrade in Catalog.All<VillageUpgrade>())
        {
            _ = (VillageUpgrade.GetName(upgrade.Name), VillageUpgrade.GetDescription(upgrade.Name));
            if (
                !game.World.Content.Art.Has(upgrade.BuildingPicture)
                || !game.World.Content.Art.Has(upgrade.villageUpgradeSprite)
            )
                yield return $"{upgrade} lacks a picture.";
        }
    }

    private static void BuyUpEverything(PlayerProfile profile)
    {
        // Each round asks the shops again, because one purchase can bring new goods on sale. The
        // loop ends only when every shop is empty, so each kind of goods must be recorded by one
        // of the lines below; a new kind needs its own line, or it stays on sale for ever.
        while (Enum.GetValues<HubShop.ShopType>().SelectMany(HubShop.ForSale).ToList() is [_, ..] goods)
        {
            profile.unlockedGear.AddRange(goods.OfType<Equipment>().Select(item => item.Name));
            profile.unlockedClasses.AddRange(goods.OfType<CharacterClass>().Select(item => item.Name));
            profile.unlockedUpgrades.AddRange(goods.OfType<VillageUpgrade>().Select(item => item.Name));
        }
    }

    private static IEnumerable<string> CrystalProblems()
    {
        var crystals = Catalog.All<Crystal>().ToList();
        // Sorted colours must equal the enum's values one for one, so a missing colour and a
        // repeated one both fail.
        if (!crystals.Select(crystal => crystal.color).Order().SequenceEqual(Enum.GetValues<Crystal.Type>()))
            yield return "There must be one crystal of each colour.";
        // Run only to see that it copes with all crystals at once; the text it returns is not
        // examined.
        _ = DialogHubCrystalUnlock.PopulateChangeStrings(
            crystals,
            excludeMapStrings: false,
            displayAllNumberOfCrystalChanges: true,
            colourCode: false
        );
        foreach (var crystal in crystals)
        {
            if (crystal.monstersToRaiseLevelOf.Count == 0)
                yield return $"{crystal} raises no monster.";
            // Pooled because the same rule holds for all five lists: each name must be an existing
            // asset. PlayersReach skips unknown names, so a misspelt one would go unnoticed there.
            List<string> named =
            [
                .. crystal.gearToUnlock,
                .. crystal.planetsToUnlock,
                .. crystal.monstersToUnlock,
                .. crystal.monstersToRaiseLevelOf,
                .. crystal.bossesToRaiseLevelOf,
            ];
            foreach (var name in named.Where(name => Catalog.Find<Asset>(name) is null))
                yield return $"{crystal} names {name}, which does not exist.";
        }
    }

    private static IEnumerable<string> ShipProblems(GameDriver game)
    {
        var ships = Catalog.All<Ship>().ToList();
        // The starter ship needs no blueprint, and ships without a display name are passed over.
        foreach (var ship in ships.Where(ship => ship.DisplayName != "" && ship.Name != Ship.Starter))
        {
            if (!Reg.LootManager.unlockableBlueprints.Contains(ship.Name.Replace(Ship.Prefix, "bp_")))
                yield return $"No blueprint builds {ship}.";
            if (!game.World.Content.Art.Has(ship.Picture) || !game.World.Content.Art.Has(ship.BlueprintPicture))
                yield return $"{ship} lacks a picture.";
        }
        // Searches all ships, including those skipped above. One message stands for both a missing
        // text and a missing ship.
        foreach (var ability in Enum.GetValues<Ship.ShipPassiveAbility>())
        {
            if (
                Terms.Get("Ship Ability: " + ability) == ""
                || !ships.Exists(ship => ship.shipPassiveAbilities.Contains(ability))
            )
                yield return $"No ship has {ability}, or it has no text.";
        }
    }
}
