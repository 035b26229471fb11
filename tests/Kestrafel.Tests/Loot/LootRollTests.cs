/*
 * Checks loot generation by calling the loot manager directly, without its screens. The
 * constructor starts a game with neutral hero values and fetches a room, and each test then sets
 * the few fields its case depends on. Calls with random results go through Many, which repeats
 * them 600 times and returns the distinct results in order, so that a test can compare the whole
 * set or both ends of a range.
 */
using static Kestrafel.Dungeons.Dungeon;
using static Kestrafel.Loot.LootManager;

namespace Kestrafel.Tests.Loot;

public sealed class LootRollTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly Room room;

    public LootRollTests()
    {
        // Zero luck and a multiplier of 1 keep the hero from shifting the expected figures; cases
        // that need other values set them afterwards.
        game.StartAsVeteran(prepare: hero => (hero.luck, hero.moneyLootMultiplier) = (0, 1));
        room = Reg.DungeonManager.GetRoom() ?? throw new PlaytestException("No room.");
    }

    private static LootManager Loot => Reg.LootManager;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(RoomType.MonsterRoom, 0, "Common Uncommon Rare")]
    [InlineData(RoomType.TreasureRoom, 0, "Uncommon Rare Specific")]
    [InlineData(RoomType.TreasureRoom, 25, "Rare Specific")]
    public void TheRoomAndLuckDecideWhichRaritiesTurnUp(RoomType type, int luck, string rarities)
    {
        (room.type, Reg.Hero.luck) = (type, luck);

        var rolled = Many(() =>
        {
            // GetLoot has to store the rolled rarity on the room, and DetermineRarity has to
            // return the stored one. A rarity left from the previous round could pin all later
            // rolls, so it is cleared first.
            room.roomLootRarity = Rarity.None;
            Assert.NotNull(Loot.GetLoot(type, LootType.Random, 0, 0));
            Assert.Equal(room.roomLootRarity, Loot.DetermineRarity(100));
            return room.roomLootRarity;
        });

        Assert.Equal(rarities, string.Join(' ', rolled));
    }

    /// <summary>
    /// The figures fit a Common base of 20 to 29: two planets won triple it to 60 to 87, and a
    /// multiplier of 1.5 gives 30 to 43.5, expected as 44.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Rare, 0, 1f, 50, 74)]
    [InlineData(Rarity.Uncommon, 0, 1f, 30, 49)]
    [InlineData(Rarity.Common, 2, 1f, 60, 87)]
    [InlineData(Rarity.Common, 0, 1.5f, 30, 44)]
    public void MoneyBagsGrowWithRarityProgressAndGreed(
        Rarity rarity,
        int planetsWon,
        float multiplier,
        int least,
        int most
    )
    {
        (Reg.Hero.completedMainDungeons, Reg.Hero.moneyLootMultiplier) = (planetsWon, multiplier);

        var values = Many(() => Loot.CreateMoneyBag(rarity, 0)?.value);

        Assert.Equal((least, most), (values[0], values[^1]));
    }

    [Fact]
    public void ABossDoublesTheCoinsBesideAnItem() =>
        Assert.Equal([10, 12, 14, 16, 18], Many(() => Loot.GetAdditionalCoinsValue(RoomType.BossRoom, Reg.Hero)));

    /// <summary>
    /// The level follows the planets won and not the item's own suffix: 0 gives the base item even
    /// from Lv3, 1 gives Lv2 and 5 stops at Lv3. Gear without levels comes back unchanged, an
    /// unknown name gives null.
    /// </summary>
    [Theory]
    [InlineData("w_HammerLv3", 0, "w_Hammer")]
    [InlineData("w_Hammer", 1, "w_HammerLv2")]
    [InlineData("w_HammerLv2", 5, "w_HammerLv3")]
    [InlineData("oh_Shield", 2, "oh_Shield")]
    [InlineData("w_LongGone", 2, null)]
    public void GearIsLevelledByPlanetsWon(string item, int planetsWon, string? expected) =>
        Assert.Equal(expected, Loot.GetLeveledEquipment(item, planetsWon)?.Name);

    [Fact]
    public void AConsumableIsFoundOnceUntilItIsReturned()
    {
        var potion = SpecialCard.Get(SpecialCard.CardType.Potion);
        (room.type, Loot.consumableDeck) = (RoomType.MonsterRoom, [potion.type]);

        Assert.Same(potion, Loot.GetPredefinedLoot(potion));
        Assert.NotSame(potion, Loot.GetPredefinedLoot(potion));
        // The only type in the deck is used up, so a request for a consumable falls back to coins.
        Assert.IsType<MoneyBag>(Loot.GetLoot(RoomType.MonsterRoom, LootType.Consumable, 0, 0));

        Loot.ReturnConsumable(potion.type);
        Assert.Same(potion, Loot.GetLoot(RoomType.MonsterRoom, LootType.Consumable, 0, 0));
    }

    [Fact]
    public void OnlyEndlessBossesHoldBlueprintsAndOnlyMissingOnes()
    {
        var (profile, hero) = (Reg.PlayerProfile, Reg.Hero);
        var endless = Build(Catalog.Get<DungeonData>("dun_ChaosEndless"), isMainQuest: true);
        hero.completedEndlessSegments = 10;
        Assert.Empty(Loot.GetBlueprint(endless, RoomType.BossRoom, hero, profile));

        profile.unlockedCrystals.Add(Catalog.All<Crystal>().First().Name);
        // Only the first blueprint's ship is still missing, so each of the 600 rolls has to give
        // that blueprint.
        profile.unlockedShips.AddRange(Loot.unlockableBlueprints.Skip(1).Select(ShipOf));
        Assert.Equal(
            [Loot.unlockableBlueprints[0]],
            Many(() => Loot.GetBlueprint(endless, RoomType.BossRoom, hero, profile))
        );
        Assert.Empty(Loot.GetBlueprint(endless, RoomType.TreasureRoom, hero, profile));
        Assert.Empty(Loot.GetBlueprint(Reg.DungeonManager.dungeon, RoomType.BossRoom, hero, profile));
    }

    [Fact]
    public void OnlyAPacksLastDrawHoldsPerksAndNoneThatTheHeroHas()
    {
        var perks = Catalog.Get<ShopStock>(nameof(ShopStock)).mysteryPackPerks;
        Reg.Hero.activePerks.Clear();
        Reg.Hero.activePerks.AddRange(perks.Skip(1));

        // The cast turns anything but a perk into null, and null sorts first. The hero lacks only
        // perks[0], so the last draw gives that perk or something else.
        Assert.Equal([null], Many(() => PerkDrawn(lastDraw: false)));
        Assert.Equal([null, perks[0]], Many(() => PerkDrawn(lastDraw: true)));

        static Perk.PerkType? PerkDrawn(bool lastDraw) =>
            (Loot.GetMysteryPackContent(Reg.Hero, lastDraw) as Perk)?.perkType;
    }

    /// <summary>The different results of many rolls, in order.</summary>
    private static List<T> Many<T>(Func<T> roll) =>
        [.. Enumerable.Range(0, 600).Select(_ => roll()).Distinct().Order()];
}
