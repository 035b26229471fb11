namespace Kestrafel.Screens;

/// <summary>Keeps a hover tooltip next to what it explains, on the stage, for as long as that is there.</summary>
public sealed class TooltipMouseFollow(TooltipButton source) : Component
{
    private const float Margin = 20;

    public TooltipButton Source => source;

    protected override void OnActivated() => Place();

    protected override void LateUpdate()
    {
        if (source.CanExplain && !source.IsBeingPressed)
            Place();
        else
            Node.Hidden().Destroy();
    }

    // It goes to the side with more room, so that it never hides its source.
    private void Place()
    {
        var anchor = source.Node;
        var middle = anchor.WorldCenter;
        var reach = MathF.Abs(anchor.ToWorld(anchor.Bounds.Max).Y - middle.Y) + Margin + Node.Size.Y / 2;
        var wanted = middle + new Vector2(0, middle.Y > 0 ? -reach : reach);
        // A hand card's preview rises above both gauges, so that the sums stay in sight.
        if (anchor.Get<HandCard>() is not null)
            wanted.Y = MathF.Max(wanted.Y, BattleLayout.GaugesTop + Margin + Node.Size.Y / 2);
        // A card's cost gem stands out past its corner, so the whole drawing is kept on the stage, not only the box.
        var drawn = Extent(Node, Matrix3x2.Identity, Node.Bounds);
        var low = -Stage.Size / 2 + new Vector2(Margin) - drawn.Min;
        var high = Stage.Size / 2 - new Vector2(Margin) - drawn.Max;
        Node.Position = new Vector2(Within(wanted.X, low.X, high.X), Within(wanted.Y, low.Y, high.Y));
    }

    // Too large a panel is centred rather than pushed off one side.
    private static float Within(float wanted, float low, float high) =>
        low > high ? (low + high) / 2 : Math.Clamp(wanted, low, high);

    private static Box Extent(Node node, Matrix3x2 toPanel, Box sofar)
    {
        foreach (var child in node.Children)
        {
            if (!child.Active)
                continue;
            var matrix = child.LocalMatrix * toPanel;
            var box = child.Bounds;
            foreach (var corner in (Vector2[])[box.Min, box.Max, new(box.Min.X, box.Max.Y), new(box.Max.X, box.Min.Y)])
            {
                var point = Vector2.Transform(corner, matrix);
                sofar = sofar.Union(new Box(point, Vector2.Zero));
            }
            sofar = Extent(child, matrix, sofar);
        }
        return sofar;
    }
}
