namespace Kestrafel.Engine.Objects;

public sealed partial class Node
{
    private Vector2 position;

    /// <summary>From the node's anchor in its parent to its pivot, in stage units with y up.</summary>
    public Vector2 Position
    {
        get => position;
        set => position = value;
    }

    public float X
    {
        get => position.X;
        set => position.X = value;
    }

    public float Y
    {
        get => position.Y;
        set => position.Y = value;
    }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The box that graphics fill and the pointer hits.</summary>
    public Vector2 Size { get; set; }

    /// <summary>The point of the node's own box that it turns and scales about.</summary>
    public Vector2 Pivot { get; set; } = Anchors.Center;

    /// <summary>The point of the parent's box that <see cref="Position"/> counts from.</summary>
    public Vector2 Anchor { get; set; } = Anchors.Center;

    /// <summary>Fades the node and all below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Multiplies the colours of the node and all below it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Hides whatever of its descendants lies outside its box, from the eye and from the pointer.</summary>
    public bool Clips { get; set; }

    /// <summary>How far past its box, on each side, a node that clips still shows what it holds.</summary>
    public Vector2 ClipOverhang { get; set; }

    /// <summary>The area that a node that clips shows its children in.</summary>
    public Box ClipBounds => new(Bounds.Min - ClipOverhang, Bounds.Size + 2 * ClipOverhang);

    /// <summary>
    /// Drawn into a picture of its own once it and all below it have looked the same for two frames, and from then
    /// on drawn as that one picture for as long as they still do. Worth it for a part made of many small layers that
    /// seldom changes, such as a card or a panel; it looks the same either way.
    /// </summary>
    public bool Flattened { get; set; }

    /// <summary>The box in the node's own space.</summary>
    public Box Bounds => new(-Pivot * Size, Size);

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = position + AnchorOffset;
            return matrix;
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>Where the pivot is on the stage.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => position = (Parent?.ToLocal(value) ?? value) - AnchorOffset;
    }

    public Vector2 WorldCenter => ToWorld(Bounds.Center);

    private Vector2 AnchorOffset => Parent is null ? default : (Anchor - Parent.Pivot) * Parent.Size;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A node scaled to nothing maps every point to its pivot.</summary>
    public Vector2 ToLocal(Vector2 stagePoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(stagePoint, inverse) : default;

    public Node At(float x, float y)
    {
        position = new(x, y);
        return this;
    }

    public Node Scaled(float scale)
    {
        Scale = new(scale);
        return this;
    }

    /// <summary>Sets anchor and pivot to the same point, so that the node hangs from that edge of its parent.</summary>
    public Node Pinned(Vector2 point)
    {
        Anchor = Pivot = point;
        return this;
    }

    public Node Hidden()
    {
        Active = false;
        return this;
    }
}
