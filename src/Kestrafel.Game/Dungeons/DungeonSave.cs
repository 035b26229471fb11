namespace Kestrafel.Dungeons;

/// <summary>A saved dungeon: enough to build the same rooms again and to stand in the same one.</summary>
public sealed class DungeonSave
{
    // Every key of the format is written, including those that no rule reads.
    public string prefabName = "";
    public bool isSideQuest;
    public bool isOutdoors;
    public bool isMissionDungeon;
    public Vector2 roomIndex = Dungeon.StartCell;
    public int dungeonWidth;
    public int dungeonLength;
    public RoomSave[] roomGrid0 = [];
    public RoomSave[] roomGrid1 = [];
    public RoomSave[] roomGrid2 = [];

    public RoomSave RoomAt(int column, int row) =>
        column switch
        {
            Dungeon.LeftColumn => roomGrid0[row],
            Dungeon.MainColumn => roomGrid1[row],
            _ => roomGrid2[row],
        };

    /// <summary>Whether it describes every room of a dungeon that exists, and the hero stands in one of them.</summary>
    public bool IsSound()
    {
        if (Catalog.Find<DungeonData>(prefabName) is not { } data)
            return false;
        RoomSave?[][] columns = [roomGrid0, roomGrid1, roomGrid2];
        return columns.All(rooms => rooms.Length == data.Length && rooms.All(IsRoom))
            && roomIndex.X is >= 0 and < Dungeon.Width
            && roomIndex.Y >= 0
            && roomIndex.Y < data.Length
            && RoomAt((int)roomIndex.X, (int)roomIndex.Y).type != Dungeon.RoomType.Closed;
    }

    private static bool IsRoom(RoomSave? room) => room is not null && Enum.IsDefined(room.type);
}
