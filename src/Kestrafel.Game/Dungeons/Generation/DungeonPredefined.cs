/*
 * Builds a dungeon cell by cell from the rooms written down in its plan. LayOut copies types and
 * derives doors, and FillRooms then dresses each open room and puts its occupant in. Both walk the
 * same Cells sequence, which pairs a grid room with its planned layout.
 */
namespace Kestrafel.Dungeons;

/// <summary>A dungeon in which nothing is random.</summary>
public sealed class DungeonPredefined(PredefinedDungeonData plan) : Dungeon(plan)
{
    private const int RowsWithoutSideDoors = 2;

    protected override void LayOut()
    {
        foreach (var (room, layout, column, row) in Cells())
        {
            room.type = layout.type;
            room.hasDoorForward = column != MainColumn || layout.type != RoomType.PortalRoom;
            // Only the corridor gets side doors here, and not in its last two rows: with a length
            // of 10, rows 8 and 9 are skipped.
            if (column != MainColumn || row >= dungeonLength - RowsWithoutSideDoors)
                continue;
            // Neighbours are read from the plan, because the cells are visited column by column
            // and the right column has no types in the grid yet.
            room.hasDoorLeft = plan.RoomAt(LeftColumn, row).type != RoomType.Closed;
            room.hasDoorRight = plan.RoomAt(RightColumn, row).type != RoomType.Closed;
        }
    }

    protected override void FillRooms(DungeonSave? from)
    {
        foreach (var (room, layout, column, _) in Cells().Where(cell => cell.Room.type != RoomType.Closed))
        {
            Dress(room, layout);
            // Only a cleared corridor room counts as over; a side room is populated again even if
            // it was cleared.
            Populate(room, layout, isOver: column == MainColumn && room.isCleared);
        }
    }

    private static void Populate(Room room, PredefinedRoom layout, bool isOver)
    {
        switch (room.type)
        {
            case RoomType.MonsterRoom or RoomType.BossRoom:
                // The condition is set even when the fight is over; only the monster is held back.
                room.roomCondition = layout.condition;
                if (!isOver && layout.monster is { } monster)
                    room.PlaceMonster(EnemyData.NameOf(monster));
                break;
            case RoomType.ShrineRoom when !isOver && layout.shrine is { } shrine:
                room.PlaceShrine(shrine);
                break;
            case RoomType.OutfitterRoom:
                room.PlaceOutfitter();
                break;
        }
    }

    private void Dress(Room room, PredefinedRoom layout)
    {
        Set(PropSlot.Background, layout.background);
        Set(PropSlot.Left, layout.left);
        Set(PropSlot.Center, layout.center);
        Set(PropSlot.Right, layout.right);
        Set(PropSlot.Top, layout.top);

        void Set(PropSlot slot, Prop? prop)
        {
            // A slot without a planned prop is left as it is.
            if (prop is not null)
                room.SetProp(slot, prop, plan.place);
        }
    }

    private IEnumerable<(Room Room, PredefinedRoom Layout, int Column, int Row)> Cells() =>
        from column in Enumerable.Range(0, Width)
        from row in Enumerable.Range(0, dungeonLength)
        select (roomGrid[column, row], plan.RoomAt(column, row), column, row);
}
