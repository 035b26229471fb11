/*
 * Holds what is needed to rebuild a room: its layout, copied by Of and put back by
 * RestoreLayoutOf, and the choices of its contents, which RoomGenerator fills in afterwards. The
 * generator reads an old record while it writes a new one, so the two are separate objects.
 */
namespace Kestrafel.Dungeons;

/// <summary>One room of a saved dungeon. Props and inhabitants are positions in the lists they were drawn from.</summary>
public sealed class RoomSave
{
    // Every key of the format is written, including those that no rule reads.
    public bool active;
    public bool isCleared;
    public bool isSmallRoom = true;
    public Dungeon.RoomType type;
    public int dungeonPropBackground;
    public int dungeonPropLeft;
    public int dungeonPropRight;
    public int dungeonPropCenter;
    public int dungeonPropTop;
    public int roomMonster;
    /// <summary>
    /// The generator finds a recorded monster by this name, not by a position; empty means none was
    /// placed.
    /// </summary>
    public string roomMonsterName = "";
    public int npc;
    public int sideQuestDungeon;
    public int roomChest;
    public int roomLoot;
    public LootManager.Rarity roomLootRarity;
    public int shrine;
    public int trap;
    public StatusEffect.Type roomCondition;
    public bool hasDoorForward;
    public bool hasDoorLeft;
    public bool hasDoorRight;
    public bool hasSideQuest;
    public bool isSideRoom;
    public bool isFirstEncounter;

    /// <summary>
    /// Copies the same eight fields that RestoreLayoutOf puts back; a layout field added to one
    /// must be added to the other. The condition and the positions keep their defaults until the
    /// generator sets them.
    /// </summary>
    public static RoomSave Of(Room room) =>
        new()
        {
            type = room.type,
            isCleared = room.isCleared,
            isSmallRoom = room.isSmallRoom,
            isSideRoom = room.isSideRoom,
            hasDoorForward = room.hasDoorForward,
            hasDoorLeft = room.hasDoorLeft,
            hasDoorRight = room.hasDoorRight,
            roomLootRarity = room.roomLootRarity,
        };

    public void RestoreLayoutOf(Room room)
    {
        room.type = type;
        room.isCleared = isCleared;
        room.isSmallRoom = isSmallRoom;
        room.isSideRoom = isSideRoom;
        room.hasDoorForward = hasDoorForward;
        room.hasDoorLeft = hasDoorLeft;
        room.hasDoorRight = hasDoorRight;
        room.roomLootRarity = roomLootRarity;
    }

    /// <summary>
    /// Returns the field itself by reference, so a caller can assign through it as well as read.
    /// Right, and any value outside the enum, ends in the default case.
    /// </summary>
    public ref int PropIndex(PropSlot slot)
    {
        // csharpier-ignore
        switch (slot)
        {
            case PropSlot.Background: return ref dungeonPropBackground;
            case PropSlot.Top: return ref dungeonPropTop;
            case PropSlot.Center: return ref dungeonPropCenter;
            case PropSlot.Left: return ref dungeonPropLeft;
            default: return ref dungeonPropRight;
        }
    }
}
