namespace Kestrafel.Dungeons;

/// <summary>
/// A corridor of rooms with side rooms to its left and right, of which one is on display. The hero never goes back
/// to an earlier row.
/// </summary>
public abstract class Dungeon(DungeonData data) : Component
{
    public const int Width = 3;
    public const int LeftColumn = 0;
    public const int MainColumn = 1;
    public const int RightColumn = 2;
    public static readonly Vector2 StartCell = new(MainColumn, 0);

    public bool isMainQuest = true;

    /// <summary>The base level of its enemies.</summary>
    public int level = 1;
    public Vector2 currentRoomCell = StartCell;

    /// <summary>Saved as numbers.</summary>
    public enum RoomType
    {
        Entrance,
        MonsterRoom,
        TreasureRoom,
        TrapRoom,
        ShrineRoom,
        BossRoom,
        PortalRoom,
        Empty,

        /// <summary>Solid rock: never filled and never entered.</summary>
        Closed,
        QuestRoom,
        OutfitterRoom,
        IntroRoom,
    }

    public DungeonData Data => data;

    /// <summary>Runs ahead of the saved file until the manager next writes it.</summary>
    public DungeonSave Record { get; private set; } = new();

    public Room[,] roomGrid { get; } = new Room[Width, data.Length];
    public int dungeonLength => data.Length;

    public bool isChaosPyramid => data.isChaosPyramid;
    public bool isChaosEndless => data.isChaosEndless;
    public bool isUnderground => data.isUnderground;
    public int music => data.music;
    public List<StorySnippet> storySnippets => data.storySnippets;
    public List<SpecialCard.CardType> dungeonSpecificLoot => data.dungeonSpecificLoot;
    public List<Collectible> collectibles => data.collectibles;
    public List<int> collectibleRatesMin => data.collectibleRatesMin;
    public List<int> collectibleRatesMax => data.collectibleRatesMax;
    public List<bool> collectibleFindableOnEnemies => data.collectibleFindableOnEnemies;

    /// <summary>A detached dungeon with all its rooms hidden, laid out afresh or as a record says.</summary>
    public static Dungeon Build(DungeonData data, bool isMainQuest, DungeonSave? from = null)
    {
        var dungeon = new Node(data.Name).With(data.CreateDungeon());
        dungeon.isMainQuest = isMainQuest;
        dungeon.PopulateDungeon(from);
        return dungeon;
    }

    /// <summary>Shows the next room that way. False in the last row, where every move leaves the dungeon.</summary>
    public bool NewRoom(DungeonManager.Direction direction)
    {
        var room = GetCurrentRoom();
        if (room.Active)
        {
            if (currentRoomCell.Y >= dungeonLength - 1)
                return false;
            room.Active = false;
            if (direction == DungeonManager.Direction.Forward)
                DestroyChildrenInRoomsAtDepth((int)currentRoomCell.Y);
            currentRoomCell += Step(direction);
        }
        GetCurrentRoom().Active = true;
        Record.roomIndex = currentRoomCell;
        return true;
    }

    public Room GetCurrentRoom() => roomGrid[(int)currentRoomCell.X, (int)currentRoomCell.Y];

    /// <summary>The room next to the current one that way, if the grid has one there.</summary>
    public Room? RoomToThe(DungeonManager.Direction direction)
    {
        var cell = currentRoomCell + Step(direction);
        return cell is { X: >= 0 and < Width, Y: >= 0 } && cell.Y < dungeonLength
            ? roomGrid[(int)cell.X, (int)cell.Y]
            : null;
    }

    /// <summary>Brings the current room's record up to date.</summary>
    public void RecordCurrentRoom()
    {
        var room = GetCurrentRoom();
        var record = Record.RoomAt((int)currentRoomCell.X, (int)currentRoomCell.Y);
        record.isCleared = room.isCleared;
        record.roomLootRarity = room.roomLootRarity;
        if (room.roomMonster is { } monster)
            record.roomMonsterName = monster.Name;
    }

    /// <summary>Gives every room of a fresh dungeon its type, doors and size.</summary>
    protected abstract void LayOut();

    /// <summary>Fills the rooms and notes in <see cref="Record"/> what a later rebuild needs.</summary>
    protected abstract void FillRooms(DungeonSave? from);

    private static Vector2 Step(DungeonManager.Direction direction) =>
        direction switch
        {
            DungeonManager.Direction.Left => -Vector2.UnitX,
            DungeonManager.Direction.Forward => Vector2.UnitY,
            DungeonManager.Direction.Right => Vector2.UnitX,
            _ => Vector2.Zero,
        };

    private void PopulateDungeon(DungeonSave? from)
    {
        CreateRooms(from);
        if (from is null)
            LayOut();
        NameRooms();
        currentRoomCell = from?.roomIndex ?? StartCell;
        Record = new DungeonSave
        {
            prefabName = data.Name,
            isSideQuest = !isMainQuest,
            isMissionDungeon = data.mission is not null,
            roomIndex = currentRoomCell,
            roomGrid0 = RecordColumn(LeftColumn),
            roomGrid1 = RecordColumn(MainColumn),
            roomGrid2 = RecordColumn(RightColumn),
        };
        FillRooms(from);
    }

    private void CreateRooms(DungeonSave? from)
    {
        for (var column = 0; column < Width; column++)
        {
            for (var row = 0; row < dungeonLength; row++)
            {
                roomGrid[column, row] = Node.Add($"Room {column}, {row}")
                    .Hidden()
                    .With(new Room { light = data.LightInRow(row) });
                from?.RoomAt(column, row).RestoreLayoutOf(roomGrid[column, row]);
            }
        }
    }

    /// <summary>Names a room once its type is known, for the log and the tools to tell it apart.</summary>
    protected virtual string RoomName(int column, int row, RoomType type) => $"Room {column}, {row}";

    private void NameRooms()
    {
        for (var column = 0; column < Width; column++)
        {
            for (var row = 0; row < dungeonLength; row++)
                roomGrid[column, row].Node.Name = RoomName(column, row, roomGrid[column, row].type);
        }
    }

    private RoomSave[] RecordColumn(int column) =>
        [.. Enumerable.Range(0, dungeonLength).Select(row => RoomSave.Of(roomGrid[column, row]))];

    private void DestroyChildrenInRoomsAtDepth(int row)
    {
        for (var column = 0; column < Width; column++)
            roomGrid[column, row].Node.DestroyChildren();
    }
}
