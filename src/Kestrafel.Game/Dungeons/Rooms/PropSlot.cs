namespace Kestrafel.Dungeons;

/// <summary>The places in a room that hold one prop each, in the order they are drawn.</summary>
public enum PropSlot
{
    Background,
    Top,
    Center,
    Left,
    Right,
}
