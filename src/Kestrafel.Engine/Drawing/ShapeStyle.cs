namespace Kestrafel.Engine.Drawing;

public enum ShapeForm
{
    Rectangle,
    Rounded,
    CutCorners,
    Ellipse,
    Hexagon,
    Diamond,

    /// <summary>An ellipse that fades from its middle outwards.</summary>
    Glow,

    /// <summary>A piece of a ring; <see cref="ShapeStyle.Corner"/> is its thickness.</summary>
    Arc,
}

/// <summary>How a <see cref="Shape"/> looks. Everything, the outline too, stays inside the node's box.</summary>
/// <param name="Top">The colour, or the upper end of the gradient.</param>
public sealed record ShapeStyle(ShapeForm Form, Color Top, Color? Bottom = null)
{
    public float Corner { get; init; }
    public Color Outline { get; init; }
    public float OutlineWidth { get; init; }

    /// <summary>A thin line just inside the outline.</summary>
    public Color Rim { get; init; }

    /// <summary>A highlight along the upper edge.</summary>
    public bool Gloss { get; init; }

    /// <summary>The height of a darker edge below the face, which makes it look raised.</summary>
    public float Lip { get; init; }

    /// <summary>Degrees clockwise from straight up.</summary>
    public float ArcStart { get; init; }

    public float ArcSweep { get; init; } = 360;
}
