namespace Kestrafel.Engine.Widgets;

/// <summary>A window onto taller content, moved by wheel and drag.</summary>
public sealed class ScrollView : PointerTarget
{
    private const float UnitsPerNotch = 140;
    private const float ShortestThumb = 60;
    private const float RevealMargin = 16;
    private const float EdgeRoom = 10;

    /// <param name="content">A child pinned to the top of the view; its height is the length that scrolls.</param>
    public ScrollView(Node content)
    {
        Content = content;
        Dragged += movement => Offset += movement.Y;
        Scrolled += notches => Offset -= notches * UnitsPerNotch;
    }

    public Node Content { get; }

    /// <summary>A child pinned to the top, sized and moved to show the position.</summary>
    public Node? Thumb { get; init; }

    /// <summary>How far down it is scrolled.</summary>
    public float Offset
    {
        get => Content.Y;
        set => Content.Y = Math.Clamp(value, 0, Range);
    }

    public float ContentHeight
    {
        get => Content.Size.Y;
        set => Content.Size = Content.Size with { Y = value };
    }

    private float Range => MathF.Max(0, ContentHeight - Node.Size.Y);

    /// <summary>Scrolls no further than it takes to show a descendant whole.</summary>
    public void Reveal(Node item)
    {
        var top = Node.ToLocal(item.ToWorld(item.Bounds.Max)).Y + RevealMargin;
        var bottom = Node.ToLocal(item.ToWorld(item.Bounds.Min)).Y - RevealMargin;
        if (top > Node.Bounds.Max.Y)
            Offset -= top - Node.Bounds.Max.Y;
        else if (bottom < Node.Bounds.Min.Y)
            Offset += Node.Bounds.Min.Y - bottom;
    }

    /// <summary>
    /// In a grid, brings the row of a descendant to the top edge when it lies in the upper half of the rows, and to
    /// the bottom edge otherwise, so that the rows beyond it come into view in steps; elsewhere, as <see cref="Reveal"/>.
    /// </summary>
    public void Snap(Node item)
    {
        if (Content.Get<GridLayout>() is { } grid && grid.RowOf(item) is { Row: var row, Rows: var rows })
        {
            var edge = row + 1 > rows / 2 ? row + 1 : row;
            Offset = Range * edge / rows;
        }
        // A view lower than two rows can still cut the row off.
        Reveal(item);
    }

    // A list scrolls up and down only, so its sides leave room for a row that grows under the pointer, and its ends
    // a little for a row at the very top or bottom.
    protected override void OnCreated()
    {
        Node.Clips = true;
        Node.ClipOverhang = new Vector2(Node.Size.X * (Button.HoverScale - 1) / 2 + EdgeRoom, EdgeRoom);
    }

    protected internal override void LateUpdate()
    {
        Offset = Content.Y;
        if (Thumb is null)
            return;
        Thumb.Active = Range > 0;
        if (Range <= 0)
            return;
        Thumb.Size = Thumb.Size with { Y = MathF.Max(ShortestThumb, Node.Size.Y * Node.Size.Y / ContentHeight) };
        Thumb.Y = -(Node.Size.Y - Thumb.Size.Y) * Offset / Range;
    }
}
