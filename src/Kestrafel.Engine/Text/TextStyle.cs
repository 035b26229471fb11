namespace Kestrafel.Engine.Text;

public sealed record TextStyle
{
    public const float SmallestSize = 28;

    public float Size { get; init; } = 36;

    /// <summary>How far the text may shrink to fit its box.</summary>
    public float MinSize { get; init; } = SmallestSize;

    public bool Bold { get; init; }
    public bool Wraps { get; init; } = true;

    /// <summary>One of <see cref="Anchors"/>: where in its box the text sits.</summary>
    public Vector2 Align { get; init; } = Anchors.Center;

    public float OutlineWidth { get; init; }
    public Color Outline { get; init; } = Color.Hex(0x120d26);
}
