namespace Kestrafel.Engine.Objects;

public readonly record struct Box(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;

    public static Box Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    public Box Grown(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    public Box Union(Box other) =>
        new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max) - Vector2.Min(Min, other.Min));

    public bool Overlaps(Box other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>The area that the two boxes share, 0 if none.</summary>
    public float OverlapArea(Box other)
    {
        var size = Vector2.Min(Max, other.Max) - Vector2.Max(Min, other.Min);
        return size.X > 0 && size.Y > 0 ? size.X * size.Y : 0;
    }

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;
}
