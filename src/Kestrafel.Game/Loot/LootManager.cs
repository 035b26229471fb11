/*
 * Rolls the loot of monster and treasure rooms and keeps the deck of consumables that can still
 * turn up. GetLoot takes the room's rarity from DetermineRarity, then a kind from RollKind unless
 * the caller fixed one, and turns the two into gear, a card or a MoneyBag. The rarity is
 * remembered both on the room and in rarityOfLastObject, which the choice of container reads.
 * Drawing a consumable takes it out of consumableDeck, and ReturnConsumable puts it back.
 */
namespace Kestrafel.Loot;

/// <summary>Decides what the hero finds. The village makes a new one, so every run starts with a full consumable deck.</summary>
public sealed partial class LootManager : Component
{
    private const float TreasureRarityLimit = 50;
    private const float TreasureKindLimit = 40;
    private const float MonsterLimit = 100;
    private const float LowestRarityLimit = 10;

    private readonly LootTables tables = LootTables.Current;

    /// <summary>The consumables that can still be found: those that the hero neither carries nor is being offered.</summary>
    public List<SpecialCard.CardType> consumableDeck;
    public Rarity rarityOfLastObject = Rarity.Common;

    /// <summary>
    /// Copies the list, so draws shrink this deck and not the one in the tables.
    /// </summary>
    public LootManager() => consumableDeck = [.. tables.consumableDeck];

    /// <summary>Saved as numbers.</summary>
    public enum Rarity
    {
        None,
        Common,
        Uncommon,
        Rare,

        /// <summary>From the dungeon's own list.</summary>
        Specific,
    }

    /// <summary>Saved as numbers.</summary>
    public enum LootType
    {
        Random,
        Coins,
        Equipment,
        Consumable,
        ChaosKey,
        Collectible,
        MysteryPack,
        None,
        Event,
        Blueprint,
    }

    /// <summary>Rolls a room's loot: gear, a consumable card or a <see cref="MoneyBag"/>.</summary>
    public Asset? GetLoot(Dungeon.RoomType room, LootType type, int bonusMoneyMultiplier, int completedDungeons)
    {
        var isTreasure = room == Dungeon.RoomType.TreasureRoom;
        if (!isTreasure && room != Dungeon.RoomType.MonsterRoom)
            return null;
        // The two treasure bags return before DetermineRarity, so they leave the room's stored
        // rarity and rarityOfLastObject as they were.
        if (isTreasure && type == LootType.Coins)
            return CreateMoneyBag(Rarity.Rare, bonusMoneyMultiplier);
        if (isTreasure && type == LootType.Event)
            return CreateMoneyBag(Rarity.Uncommon, bonusMoneyMultiplier, eventCardPiece: true);

        var rarity = DetermineRarity(isTreasure ? TreasureRarityLimit : MonsterLimit);
        // The dungeon's own list overrides the requested type, so even a call for a consumable
        // draws from it.
        if (rarity == Rarity.Specific)
            return ItemFrom(Reg.DungeonManager.dungeon?.dungeonSpecificLoot ?? [], completedDungeons);
        return (type == LootType.Random ? RollKind(isTreasure ? TreasureKindLimit : MonsterLimit) : type) switch
        {
            LootType.Equipment => ItemFrom(EquipmentOf(rarity), completedDungeons),
            LootType.Consumable => (Asset?)DrawConsumable() ?? CreateMoneyBag(rarity, bonusMoneyMultiplier),
            LootType.Coins => CreateMoneyBag(rarity, bonusMoneyMultiplier),
            LootType.Event => CreateMoneyBag(rarity, bonusMoneyMultiplier, eventCardPiece: true),
            _ => null,
        };
    }

    /// <summary>A room's fixed loot, or a fresh roll if it is a consumable that the deck no longer holds.</summary>
    public Asset? GetPredefinedLoot(Asset item)
    {
        // Remove both tests and takes: a consumable still in the deck is reserved here, and one
        // that is missing falls through to the roll. Other items return before Remove is reached.
        if (
            item is not SpecialCard { perishable: true, dontDrawFromConsumableDeck: false } card
            || consumableDeck.Remove(card.type)
        )
            return item;
        var room = Reg.DungeonManager.GetRoom()?.type ?? Dungeon.RoomType.Empty;
        return GetLoot(room, LootType.Random, bonusMoneyMultiplier: 0, Reg.Hero.completedMainDungeons);
    }

    /// <summary>A room rolls once; after that it answers what it rolled.</summary>
    public Rarity DetermineRarity(float rollChance)
    {
        var room = Reg.DungeonManager.GetRoom();
        rarityOfLastObject = room is { roomLootRarity: not Rarity.None }
            ? room.roomLootRarity
            : RollRarity(rollChance, isTreasure: room?.type == Dungeon.RoomType.TreasureRoom);
        // Without a room nothing is stored, so the next call rolls again.
        room?.roomLootRarity = rarityOfLastObject;
        return rarityOfLastObject;
    }

    /// <summary>
    /// Null for None and Specific, which have no range of coins.
    /// </summary>
    public MoneyBag? CreateMoneyBag(Rarity rarity, int bonusMoneyMultiplier, bool eventCardPiece = false)
    {
        int? roll = rarity switch
        {
            Rarity.Rare => Rng.Range(50, 75),
            Rarity.Uncommon => Rng.Range(30, 50),
            Rarity.Common => Rng.Range(20, 30),
            _ => null,
        };
        if (roll is not { } coins)
            return null;
        var piece = eventCardPiece ? Reg.PlayerProfile.GetRandomLockedCardPiece() : MoneyBag.NoCardPiece;
        return new MoneyBag(ScaleCoins(coins, bonusMoneyMultiplier), piece);
    }

    /// <summary>The coins that come with an item.</summary>
    public int GetAdditionalCoinsValue(Dungeon.RoomType roomType, Hero hero) =>
        ScaleCoins(Rng.Range(5, 10) + 2 * hero.luck, bonus: 0) * (roomType == Dungeon.RoomType.BossRoom ? 2 : 1);

    /// <summary>The highest level of an item that the hero has earned.</summary>
    public Equipment? GetLeveledEquipment(string itemName, int completedDungeons)
    {
        // Any level suffix is stripped first, so the result follows completedDungeons and not the
        // name given. SwordLv3 with one completed dungeon becomes SwordLv2, or Sword where the
        // catalog has no second level.
        var plain = itemName.Replace("Lv2", "").Replace("Lv3", "");
        return (completedDungeons > 1 ? Catalog.Find<Equipment>($"{plain}Lv3") : null)
            ?? (completedDungeons > 0 ? Catalog.Find<Equipment>($"{plain}Lv2") : null)
            ?? Catalog.Find<Equipment>(plain);
    }

    public SpecialCard? DrawConsumable()
    {
        if (consumableDeck.Count == 0)
            return null;
        var drawn = Rng.Pick(consumableDeck);
        consumableDeck.Remove(drawn);
        return SpecialCard.Get(drawn);
    }

    /// <summary>
    /// Adds without looking for duplicates, so a card returned twice can be drawn twice.
    /// </summary>
    public void ReturnConsumable(SpecialCard.CardType ct) => consumableDeck.Add(ct);

    public void RemoveConsumableFromDeck(SpecialCard.CardType ct) => consumableDeck.Remove(ct);

    /// <summary>Rebuilds the loot that was waiting when the run was saved.</summary>
    public Asset? LoadLoot(string lootString, int lootValue, LootType lootType, int lootCardPiece) =>
        string.IsNullOrEmpty(lootString) ? null
        : lootType == LootType.Coins ? new MoneyBag(lootValue, lootCardPiece)
        : Catalog.Find<Asset>(lootString);

    protected override void OnCreated() => Node.KeepAcrossScenes();

    /// <summary>
    /// A roll of 30 with bonus 1 and 2 completed dungeons gives 4 times 30, or 120, and a
    /// multiplier of 1.5 makes that 180.
    /// </summary>
    private static int ScaleCoins(int coins, int bonus) =>
        (Reg.Hero.moneyLootMultiplier * ((bonus + Reg.Hero.completedMainDungeons + 1) * coins)).RoundToInt();

    private Rarity RollRarity(float rollChance, bool isTreasure)
    {
        // Luck narrows the range, which makes the low, better rolls likelier. In a treasure room
        // luck 5 lowers the limit from 50 to 40, and from luck 20 on it stays at 10.
        var roll = Rng.Range(0f, MathF.Max(LowestRarityLimit, rollChance - 2 * Reg.Hero.luck));
        var offersOwnLoot = isTreasure && Reg.DungeonManager.dungeon is { dungeonSpecificLoot.Count: > 0 };
        // The order matters: the dungeon's own loot, where there is any, takes the uncommon band
        // as well. With the default bounds a treasure roll of 8 is then Specific, otherwise
        // Uncommon. A treasure roll of 30 is Uncommon too, since treasure does not fall to Common
        // here.
        return roll < tables.rareDropChance ? Rarity.Rare
            : roll < tables.specificDropChance && offersOwnLoot ? Rarity.Specific
            : roll < tables.uncommonDropChance || isTreasure ? Rarity.Uncommon
            : Rarity.Common;
    }

    private LootType RollKind(float limit)
    {
        var roll = Rng.Range(0f, limit);
        return roll < tables.equipmentDropChance ? LootType.Equipment
            : roll < tables.consumableDropChance ? LootType.Consumable
            : LootType.Coins;
    }

    private List<SpecialCard.CardType> EquipmentOf(Rarity rarity) =>
        rarity switch
        {
            Rarity.Rare => tables.equipmentLootRare,
            Rarity.Uncommon => tables.equipmentLootUncommon,
            _ => tables.equipmentLootCommon,
        };

    private Asset? ItemFrom(List<SpecialCard.CardType> cards, int completedDungeons)
    {
        if (cards.Count == 0)
            return null;
        var card = SpecialCard.Get(Rng.Pick(cards));
        if (card.group == SpecialCard.CardGroup.Consumable)
            return card;
        // The card only names the gear; its level is chosen afterwards from the completed
        // dungeons. A card without gear gives null.
        return SpecialCard.GetEquipment(card.type) is { } gear
            ? GetLeveledEquipment(gear.Name, completedDungeons)
            : null;
    }
}
