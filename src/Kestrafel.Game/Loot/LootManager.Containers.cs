/*
 * Picks the container that a piece of loot comes in, either by the rarity of the last roll or by
 * the kind of room. Both choosers only work out a name and hand it to LoadLootContainer, which
 * finds the data, builds the container and places it hidden in the current room. A null result
 * means that no container was made.
 */
namespace Kestrafel.Loot;

public sealed partial class LootManager
{
    /// <summary>Loot that was not rolled, such as a monster's own drop, comes in the container of the latest roll.</summary>
    public LootContainer? GetLootcontainerBasedOnRarityOfLastLoot() =>
        LoadLootContainer(
            rarityOfLastObject switch
            {
                Rarity.Rare or Rarity.Specific => "LootContainerSmallGoldChest",
                Rarity.Uncommon => "LootContainerSmallMetalChest",
                Rarity.Common => "LootContainerBag",
                _ => null,
            }
        );

    /// <summary>
    /// The arms are tried in order, so a coin chest wins over an event chest. An event chest
    /// outside winter gives null, not the ordinary treasure chest.
    /// </summary>
    public LootContainer? GetLootcontainerBasedOnRoomType(
        Dungeon.RoomType roomType,
        bool isCoinChest = false,
        bool isEventChest = false
    ) =>
        LoadLootContainer(
            roomType switch
            {
                Dungeon.RoomType.BossRoom => "LootContainerBoss",
                not Dungeon.RoomType.TreasureRoom => null,
                _ when isCoinChest => "LootContainerCoinChest",
                _ when isEventChest => Reg.ongoingEvent == Reg.OngoingEvent.Winter ? "LootContainerWinter" : null,
                _ => TreasureChestName(),
            }
        );

    /// <summary>Stands the container of that name in the current room, hidden until it is filled.</summary>
    public LootContainer? LoadLootContainer(string? lootContainerString)
    {
        if (Catalog.Find<LootContainerData>(lootContainerString) is not { } data)
            return null;
        if (Reg.DungeonManager.GetRoom() is not { } room)
        {
            Log.Error("Tried to create loot, but there was no room to create it in.");
            return null;
        }
        var container = LootContainer.Build(data);
        room.Place(container.Node.Hidden());
        return container;
    }

    private static string TreasureChestName()
    {
        // A dungeon with the short name Crypt would get LootContainerCrypt if the catalog has it,
        // otherwise the general chest.
        var dungeonsOwn = $"LootContainer{DungeonData.ShortName(Reg.DungeonManager.dungeon?.Name ?? "")}";
        return Catalog.Find<LootContainerData>(dungeonsOwn)?.Name ?? "LootContainerTreasureChest";
    }
}
