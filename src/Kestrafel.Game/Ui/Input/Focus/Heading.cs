using Direction = Kestrafel.Ui.TraverseManager.TraverseDirection;

namespace Kestrafel.Ui;

/// <summary>
/// Where one element lies from another, seen along an arrow: how far ahead their middles are, how far apart their
/// edges are to the side, how far apart their middles, and whether they share the row (for left and right) or the
/// column (for up and down), which their extents across the arrow overlapping makes them.
/// </summary>
public readonly record struct Heading(float Ahead, float Aside, float Offset, bool InLine)
{
    // Between two as near, the one more in line.
    private const float OffsetWeight = 0.01f;
    private const float SteepestSlope = 2;

    /// <summary>How far an arrow goes to get there. A step to the side counts double, so that what lies in line is nearer.</summary>
    public float Cost => Ahead + 2 * Aside + Offset * OffsetWeight;

    /// <summary>
    /// None when <paramref name="to"/> does not lie that way, which takes all of it to be beyond the middle of
    /// <paramref name="from"/>, or, in the same line, its middle beyond the edge: a neighbour a little higher in the
    /// same row is not above, and a row that spans the screen above a button is not to its left.
    /// </summary>
    public static Heading? Of(Box from, Box to, Direction direction)
    {
        var (axis, sign) = direction switch
        {
            Direction.Left => (0, -1),
            Direction.Right => (0, 1),
            Direction.Up => (1, 1),
            Direction.Down => (1, -1),
            _ => (-1, 0),
        };
        if (axis < 0)
            return null;
        var across = 1 - axis;
        var nearEdge = sign > 0 ? to.Min[axis] : to.Max[axis];
        var sameLine = to.Min[across] < from.Max[across] && to.Max[across] > from.Min[across];
        var pastEdge = (to.Center[axis] - (sign > 0 ? from.Max[axis] : from.Min[axis])) * sign > 0;
        if ((nearEdge - from.Center[axis]) * sign <= 0 && !(sameLine && pastEdge))
            return null;
        var offset = MathF.Abs(to.Center[across] - from.Center[across]);
        var heading = new Heading(
            (to.Center[axis] - from.Center[axis]) * sign,
            MathF.Max(0, offset - (from.Size[across] + to.Size[across]) / 2),
            offset,
            sameLine
        );
        // Far more to the side than ahead is another way.
        return heading.Aside * SteepestSlope > heading.Ahead ? null : heading;
    }
}
