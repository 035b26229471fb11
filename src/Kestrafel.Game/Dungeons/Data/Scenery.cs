namespace Kestrafel.Dungeons;

/// <summary>The props that a generated dungeon dresses its rooms with. Saves hold positions in these lists.</summary>
[AssetSource("dungeons/scenery")]
public sealed class Scenery : Asset
{
    /// <summary>Props of a kind of room, placed before the general ones.</summary>
    public Dictionary<Dungeon.RoomType, PropFamily> byRoomType = [];

    /// <summary>Fills what is still empty in a small room.</summary>
    public PropFamily small = new();

    /// <summary>Replaces whatever stands in a big room.</summary>
    public PropFamily big = new();

    public List<Prop> doorPropList = [];
    public List<Prop> sideDoorPropLeftList = [];
    public List<Prop> sideDoorPropRightList = [];
    public List<Prop> sideRoomBackgroundList = [];

    public List<Prop> roadPropLeftList = [];
    public List<Prop> roadPropLeftForwardList = [];
    public List<Prop> roadPropLeftRightList = [];
    public List<Prop> roadPropForwardList = [];
    public List<Prop> roadPropRightForwardList = [];
    public List<Prop> roadPropRightList = [];
}

/// <summary>The candidates for each <see cref="PropSlot"/> of a room.</summary>
public sealed class PropFamily
{
    public List<Prop> background = [];
    public List<Prop> left = [];
    public List<Prop> right = [];
    public List<Prop> center = [];
    public List<Prop> top = [];
}
