namespace Kestrafel.Engine.Drawing;

public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>A component that is seen. Graphics never catch the pointer; that takes a <see cref="PointerTarget"/>.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies this graphic alone; the node's tint and alpha also reach its children.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The share of the node's box that shows, from <see cref="FillOrigin"/>.</summary>
    public float Fill { get; set; } = 1;

    public FillOrigin FillOrigin { get; set; }

    /// <summary>Covers the window rather than being cut off at the stage's edge: backdrops and sheets.</summary>
    public bool FullWindow { get; set; }

    /// <summary>Keeps its size and place, but is not cut off at the edge of the stage.</summary>
    public bool Overhangs { get; set; }

    internal virtual Color DrawTint => Color;

    internal Box FilledBox
    {
        get
        {
            var box = Node.Bounds;
            var size =
                box.Size
                * (FillOrigin is FillOrigin.Left or FillOrigin.Right ? new Vector2(Fill, 1) : new Vector2(1, Fill));
            return new Box(FillOrigin is FillOrigin.Left or FillOrigin.Bottom ? box.Min : box.Max - size, size);
        }
    }

    internal abstract void Draw(Painter painter, in DrawState state);
}
