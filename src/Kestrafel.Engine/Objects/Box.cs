/*
 * Holds an upright rectangle as its minimum corner and size, and derives the far corner and centre
 * on demand. Operations return new values and leave the box unchanged. The comparisons rely on
 * Size not being negative, since Max must lie at or beyond Min.
 */
namespace Kestrafel.Engine.Objects;

public readonly record struct Box(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;

    public static Box Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>
    /// The size gains the margin twice, once per side: a width of 10 grown by 2 becomes 14.
    /// </summary>
    public Box Grown(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    public Box Union(Box other) =>
        new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max) - Vector2.Min(Min, other.Min));

    /// <summary>
    /// Strict comparisons, so boxes that merely touch along an edge do not overlap.
    /// </summary>
    public bool Overlaps(Box other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>The area that the two boxes share, 0 if none.</summary>
    public float OverlapArea(Box other)
    {
        var size = Vector2.Min(Max, other.Max) - Vector2.Max(Min, other.Min);
        // Both extents are tested because two negative ones, say -2 and -3, would multiply to a
        // false area of 6.
        return size.X > 0 && size.Y > 0 ? size.X * size.Y : 0;
    }

    /// <summary>The part that the two boxes share, or none.</summary>
    public Box? Intersection(Box other)
    {
        var (min, max) = (Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
        return min.X < max.X && min.Y < max.Y ? new Box(min, max - min) : null;
    }

    public float Area => Size.X * Size.Y;

    /// <summary>The upright box around this one once it is moved, turned and scaled.</summary>
    public Box Transformed(Matrix3x2 matrix)
    {
        // All four corners are needed, as a turn can make any of them the outermost.
        Vector2[] corners =
        [
            Vector2.Transform(Min, matrix),
            Vector2.Transform(Max, matrix),
            Vector2.Transform(new Vector2(Min.X, Max.Y), matrix),
            Vector2.Transform(new Vector2(Max.X, Min.Y), matrix),
        ];
        var (min, max) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        return new Box(min, max - min);
    }

    /// <summary>
    /// The minimum edges count as inside and the maximum edges do not, so boxes side by side never
    /// both claim a point.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;
}
