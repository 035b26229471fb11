/*
 * Holds a dungeon as three lists of rooms, in which a room's position is its row. The main
 * corridor alone sets the length, and RoomAt fills the gaps of shorter side lists.
 */
namespace Kestrafel.Dungeons;

/// <summary>A dungeon laid out by hand, row by row. Rows that a side column leaves out are closed.</summary>
[AssetSource("dungeons/predefined")]
public sealed class PredefinedDungeonData : DungeonData
{
    public List<PredefinedRoom> mainCorridor = [];
    public List<PredefinedRoom> leftCorridor = [];
    public List<PredefinedRoom> rightCorridor = [];

    public override int Length => mainCorridor.Count;

    public override Dungeon CreateDungeon() => new DungeonPredefined(this);

    public PredefinedRoom RoomAt(int column, int row)
    {
        var rooms = column switch
        {
            Dungeon.LeftColumn => leftCorridor,
            Dungeon.RightColumn => rightCorridor,
            _ => mainCorridor,
        };
        // If the left list has two rooms, row 2 gives a closed room, made anew on each call, so
        // changes to it are not kept.
        return rooms.ElementAtOrDefault(row) ?? new PredefinedRoom();
    }
}

public sealed class PredefinedRoom
{
    /// <summary>
    /// A room listed without a type is closed as well.
    /// </summary>
    public Dungeon.RoomType type = Dungeon.RoomType.Closed;
    public Prop? background;
    public Prop? left;
    public Prop? center;
    public Prop? right;
    public Prop? top;
    public Enemy.Type? monster;
    public ShrineData? shrine;
    public StatusEffect.Type condition = StatusEffect.Type.None;
}
