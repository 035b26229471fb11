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

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;
}
