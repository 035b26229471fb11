/*
 * Lays a dungeon out as a main corridor with random side rooms, then has each open room generated.
 * LayOut works in passes over the shared roomGrid, and their order matters: quotas are met first
 * in side rooms and then in the corridor, fixed rooms overwrite what was drawn, and doors follow
 * from the cells that ended up open. FillRooms goes by the room types in the grid and deals
 * monsters from one pool shared by the whole dungeon.
 */
namespace Kestrafel.Dungeons;

/// <summary>A dungeon laid out at random at each visit.</summary>
public sealed class DungeonGenerated(GeneratedDungeonData plan) : Dungeon(plan)
{
    private const int CorridorTries = 200;
    private const int GearNeededForOutfitter = 2;

    // The corridor is filled first, so that it gets the monsters before any repeats.
    private static readonly int[] FillOrder = [MainColumn, LeftColumn, RightColumn];

    private static readonly string[] ColumnPrefixes = ["Left: ", "Main: ", "Right: "];

    private IEnumerable<Room> Rooms => roomGrid.Cast<Room>();

    /// <summary>
    /// The column number picks the prefix, so column 1, row 4 with a monster room becomes "Main: 1,
    /// 4 MonsterRoom".
    /// </summary>
    protected override string RoomName(int column, int row, RoomType type) =>
        $"{ColumnPrefixes[column]}{column}, {row} {type}";

    protected override void LayOut()
    {
        for (var row = 0; row < dungeonLength; row++)
            (Corridor(row).type, Corridor(row).hasDoorForward) = (RoomType.MonsterRoom, true);
        var quotas = DrawQuotas();
        AddSideRooms(quotas);
        AddCorridorSpecials(quotas);
        AddFixedRooms();
        AddSideDoors();
        // Room sizes come last because CanBeBig looks at the side doors set just before. With a
        // chance of 30, a draw of 29 makes the room big and a draw of 30 makes it small; a chance
        // of 0 makes each of these rooms small.
        foreach (var room in Rooms.Where(CanBeBig))
            room.isSmallRoom = plan.chanceForBigRoom <= Rng.Range(0, 100);
    }

    protected override void FillRooms(DungeonSave? from)
    {
        var monsters = new MonsterPool(plan);
        // Only a fresh dungeon has its pool cut to the number of monster rooms. When a save is
        // given, the pool keeps its full list.
        if (from is null)
            monsters.FitTo(Count(RoomType.MonsterRoom));
        foreach (var column in FillOrder)
        {
            for (var row = 0; row < dungeonLength; row++)
            {
                var room = roomGrid[column, row];
                // The generator gets two records of the same cell: the one in this dungeon's
                // Record, and the one from the save, which is null for a fresh dungeon.
                if (room.type != RoomType.Closed)
                    new RoomGenerator(plan, room, Record.RoomAt(column, row), from?.RoomAt(column, row)).GenerateRoom(
                        monsters,
                        isMainQuest
                    );
            }
        }
    }

    private static bool CanBeBig(Room room) =>
        room is { hasDoorLeft: false, hasDoorRight: false }
        && room.type is not (RoomType.Entrance or RoomType.TrapRoom or RoomType.BossRoom or RoomType.Closed);

    private static int Between(int min, int max) => Rng.Range(min, max + 1);

    private Dictionary<RoomType, int> DrawQuotas()
    {
        var manager = Reg.DungeonManager;
        // A quota of 0 can never be unmet, so quest and trap rooms stay out of the draw until they
        // are unlocked.
        return new()
        {
            [RoomType.QuestRoom] = manager.SideQuestsUnlocked ? Between(plan.minQuestRooms, plan.maxQuestRooms) : 0,
            [RoomType.TreasureRoom] = Between(plan.minTreasureRooms, plan.maxTreasureRooms),
            [RoomType.TrapRoom] = manager.TrapsUnlocked ? Between(plan.minTrapRooms, plan.maxTrapRooms) : 0,
            [RoomType.ShrineRoom] = Between(plan.minShrineRooms, plan.maxShrineRooms),
        };
    }

    // A cell drawn twice keeps its first type, so there can be fewer side rooms than were drawn.
    private void AddSideRooms(Dictionary<RoomType, int> quotas)
    {
        for (var left = Between(plan.minSideRooms, plan.maxSideRooms); left > 0; left--)
        {
            var isLeft = Rng.Value < 0.5f;
            // The door of a side room faces the corridor: a room on the left opens to the right,
            // and the other way round. The corridor's matching door is set later, in AddSideDoors.
            var room = roomGrid[isLeft ? LeftColumn : RightColumn, RandomOpenRow()];
            (room.isSideRoom, room.hasDoorRight, room.hasDoorLeft) = (true, isLeft, !isLeft);
            if (room.type == RoomType.Closed)
                room.type = FirstUnmet(quotas, RoomType.QuestRoom, RoomType.TreasureRoom) ?? RoomType.MonsterRoom;
        }
    }

    private void AddCorridorSpecials(Dictionary<RoomType, int> quotas)
    {
        // Random rows are tried because many may not qualify. The cap ends the loop when no
        // suitable cell is left, and whatever quota remains is then dropped.
        for (var tries = 0; tries < CorridorTries; tries++)
        {
            if (FirstUnmet(quotas, RoomType.TreasureRoom, RoomType.TrapRoom, RoomType.ShrineRoom) is not { } wanted)
                return;
            var row = RandomOpenRow();
            // Specials go only where both neighbours are closed, which is why the side rooms must
            // be in place already.
            if (Corridor(row).type == RoomType.MonsterRoom && !IsOpen(LeftColumn, row) && !IsOpen(RightColumn, row))
                Corridor(row).type = wanted;
        }
    }

    private void AddFixedRooms()
    {
        // Later assignments win when two of them hit the same cell, and a special drawn earlier
        // can be lost to a fixed room.
        if (plan.hasEntrance)
            Corridor(row: 0).type = RoomType.Entrance;
        if (plan.hasOutfitter && Reg.PlayerProfile.unlockedGear.Count >= GearNeededForOutfitter)
            roomGrid[LeftColumn, 0].type = RoomType.OutfitterRoom;
        if (plan.hasPortalRoom)
            Corridor(dungeonLength - 1).type = RoomType.PortalRoom;
        if (plan.hasBossRoom)
            Corridor(plan.FirstClosingRow).type = RoomType.BossRoom;
        if (plan.hasIntroRoom)
            Corridor(row: 1).type = RoomType.IntroRoom;
        // The first encounter is the row after the intro room, or row 1 without one, and it
        // becomes a monster room whatever was there.
        var firstEncounter = Corridor(plan.hasIntroRoom ? 2 : 1);
        (firstEncounter.type, firstEncounter.isFirstEncounter) = (RoomType.MonsterRoom, true);
    }

    private void AddSideDoors()
    {
        for (var row = 0; row < plan.FirstClosingRow; row++)
            (Corridor(row).hasDoorLeft, Corridor(row).hasDoorRight) = (
                IsOpen(LeftColumn, row),
                IsOpen(RightColumn, row)
            );
    }

    /// <summary>
    /// The order of the types is their priority, and each must be a key of quotas. Counting covers
    /// the whole grid, so treasure rooms at the sides also use up the corridor's share: with a
    /// quota of 3 and 2 at the sides, the corridor gets 1.
    /// </summary>
    private RoomType? FirstUnmet(Dictionary<RoomType, int> quotas, params ReadOnlySpan<RoomType> types)
    {
        foreach (var type in types)
        {
            if (Count(type) < quotas[type])
                return type;
        }
        return null;
    }

    private int Count(RoomType type) => Rooms.Count(room => room.type == type);

    private int RandomOpenRow() => Rng.Range(plan.FirstOpenRow, plan.FirstClosingRow);

    private Room Corridor(int row) => roomGrid[MainColumn, row];

    private bool IsOpen(int column, int row) => roomGrid[column, row].type != RoomType.Closed;
}
