namespace Kestrafel.Engine.Widgets;

/// <summary>
/// Sets a node's active children in rows, by their own sizes, whenever they change. Each row is centred unless
/// <see cref="Align"/> says otherwise. <see cref="Row"/> and <see cref="Column"/> are its two limits.
/// </summary>
public sealed class GridLayout(int columns, float spacing = 0) : Component
{
    private int arrangedFor;

    /// <summary>One of <see cref="Anchors"/>: where in the node's box the children gather.</summary>
    public Vector2 Align { get; set; } = Anchors.Center;

    /// <summary>Makes the node as tall as its rows, as the content of a scroll view must be.</summary>
    public bool FitsHeight { get; set; }

    public static GridLayout Row(float spacing = 0) => new(int.MaxValue, spacing);

    public static GridLayout Column(float spacing = 0) => new(1, spacing);

    /// <summary>Arranges now, for code that needs the positions before the frame ends.</summary>
    public void Arrange()
    {
        arrangedFor = Fingerprint();
        var rows = Node.Children.Where(Counts).Chunk(Math.Min(columns, Math.Max(Node.Children.Count, 1))).ToList();
        var height = MathF.Max(0, rows.Sum(row => HeightOf(row) + spacing) - spacing);
        if (FitsHeight)
            Node.Size = Node.Size with { Y = height };
        var top = height / 2 + (Node.Size.Y - height) * (Align.Y - 0.5f);
        foreach (var row in rows)
        {
            Place(row, top - HeightOf(row) / 2);
            top -= HeightOf(row) + spacing;
        }
    }

    /// <summary>The row of the cell that holds a descendant, and the number of rows; null for a stranger.</summary>
    public (int Row, int Rows)? RowOf(Node descendant)
    {
        var cell = descendant;
        while (cell.Parent is { } parent && parent != Node)
            cell = parent;
        var cells = Node.Children.Where(Counts).ToList();
        var index = cells.IndexOf(cell);
        if (cell.Parent != Node || index < 0)
            return null;
        Arrange();
        var perRow = Math.Min(columns, cells.Count);
        return (index / perRow, (cells.Count + perRow - 1) / perRow);
    }

    protected internal override void LateUpdate()
    {
        if (Fingerprint() != arrangedFor)
            Arrange();
    }

    private static bool Counts(Node child) => child.Active && !child.IsDoomed;

    private static float HeightOf(Node[] row) => row.Max(child => child.Size.Y);

    private void Place(Node[] row, float middle)
    {
        var width = row.Sum(child => child.Size.X + spacing) - spacing;
        var left = -width / 2 + (Node.Size.X - width) * (Align.X - 0.5f);
        foreach (var child in row)
        {
            child.Anchor = Anchors.Center;
            child.Position = new Vector2(left + child.Size.X / 2, middle) - child.Bounds.Center;
            left += child.Size.X + spacing;
        }
    }

    private int Fingerprint()
    {
        var hash = new HashCode();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Counts(Node.Children[i]))
                hash.Add((Node.Children[i], Node.Children[i].Size));
        }
        return hash.ToHashCode();
    }
}
