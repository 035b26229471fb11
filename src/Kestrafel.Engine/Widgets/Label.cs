namespace Kestrafel.Engine.Widgets;

/// <summary>Rich text in its node's box; it wraps, then shrinks, to fit. <see cref="Graphic.Color"/> is its ink.</summary>
public sealed class Label(string text = "", TextStyle? style = null) : Graphic
{
    private TextBlock? block;
    private RasterSlot slot;

    public string Text { get; set; } = text;
    public TextStyle Style { get; set; } = style ?? new TextStyle();

    /// <summary>How many characters show, for text that is typed out.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The room that the text takes at its full size, wrapped to the node's width.</summary>
    public Vector2 PreferredSize => new TextLayout(RichText.Parse(Text), Style, Style.Size, Node.Size.X).Size;

    /// <summary>Too large for its box even at the smallest size.</summary>
    public bool Overflows => Block.Overflows;

    /// <summary>The size of its letters once it has shrunk to fit.</summary>
    public float FittedSize => Block.FontSize;

    /// <summary>Where its lines stand, in its node's units; a short text takes only part of its box.</summary>
    public Box TextArea => Block.Area;

    internal override Color DrawTint => Color.White.WithAlpha(Alpha);

    private TextBlock Block
    {
        get
        {
            var wanted = new TextBlock.Recipe(Text, Style, Node.Bounds, Color.WithAlpha(1), VisibleCharacters);
            return block is not null && block.Source == wanted ? block : block = new TextBlock(wanted);
        }
    }

    internal override void Draw(Painter painter, in DrawState state)
    {
        if (!string.IsNullOrEmpty(Text))
            painter.Draw(slot.Get(painter, Block, painter.DensityFor(state), previousStandsIn: true), state);
    }
}
