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

    private void Place() => Node.Position = Beside(Node, source.Node);

    /// <summary>
    /// Where a panel stands next to what it explains, on the stage: above or below it, on the side with more room,
    /// or on the other side where that one would push the panel back over it; and where neither leaves it clear, as
    /// for a tall panel beside something near the stage's edge, to its right or left.
    /// </summary>
    public static Vector2 Beside(Node panel, Node anchor)
    {
        var middle = anchor.WorldCenter;
        var corner = anchor.ToWorld(anchor.Bounds.Max);
        var reach = MathF.Abs(corner.Y - middle.Y) + Margin + panel.Size.Y / 2;
        var across = MathF.Abs(corner.X - middle.X) + Margin + panel.Size.X / 2;
        // A card's cost gem stands out past its corner, so the whole drawing is kept on the stage, not only the box.
        var drawn = Extent(panel, Matrix3x2.Identity, panel.Bounds);
        var low = -Stage.Size / 2 + new Vector2(Margin) - drawn.Min;
        var high = Stage.Size / 2 - new Vector2(Margin) - drawn.Max;
        // What a dialog's panel holds is explained within that panel's width, where the tooltip fits in it.
        if (PanelOf(anchor) is { } room && room.Max.X - room.Min.X - 2 * Margin >= drawn.Max.X - drawn.Min.X)
        {
            low.X = MathF.Max(low.X, room.Min.X + Margin - drawn.Min.X);
            high.X = MathF.Min(high.X, room.Max.X - Margin - drawn.Max.X);
        }
        var explained = Reach.WorldBox(anchor);
        var others = OtherPanels(anchor);
        Vector2[] sides =
        [
            .. (middle.Y > 0 ? (float[])[-reach, reach] : [reach, -reach]).Select(side => new Vector2(0, side)),
            .. (middle.X > 0 ? (float[])[-across, across] : [across, -across]).Select(side => new Vector2(side, 0)),
        ];
        var wanted = sides.Select(side =>
        {
            var at = middle + side;
            // A hand card's preview rises above both gauges, so that the sums stay in sight.
            if (anchor.Get<HandCard>() is not null)
                at.Y = MathF.Max(at.Y, BattleLayout.GaugesTop + Margin + panel.Size.Y / 2);
            return (Side: side, At: at);
        });
        // Where an open panel lies on that side, the tooltip may also stand past it, on the same side.
        var past = wanted.SelectMany(way =>
            others.Select(cover => (way.Side, At: Past(way.At, way.Side, cover, panel.Size)))
        );
        return wanted
            .Concat(past)
            .Select(way => new Vector2(Within(way.At.X, low.X, high.X), Within(way.At.Y, low.Y, high.Y)))
            .MinBy(at =>
            {
                var box = Box.Around(at, panel.Size);
                return box.OverlapArea(explained) + others.Sum(box.OverlapArea);
            });
    }

    /// <summary>
    /// The open dialogs' panels and their title ribbons that do not hold what is explained, such as the planet's
    /// panel over the star map: a tooltip of what shows beside one keeps off it, where the stage leaves it room.
    /// </summary>
    private static List<Box> OtherPanels(Node anchor) =>
        [
            .. from dialog in Reg.Dialog.dialogContainer.Children
            where dialog.ActiveInTree && !anchor.IsWithin(dialog)
            from child in dialog.Children
            where child.Name == "Panel" && child.ActiveInTree
            from part in child.Child("Title") is { ActiveInTree: true } title ? [child, title] : new[] { child }
            select Reach.WorldBox(part),
        ];

    private static Vector2 Past(Vector2 at, Vector2 side, Box cover, Vector2 size) =>
        side.Y > 0 ? at with { Y = MathF.Max(at.Y, cover.Max.Y + Margin + size.Y / 2) }
        : side.Y < 0 ? at with { Y = MathF.Min(at.Y, cover.Min.Y - Margin - size.Y / 2) }
        : side.X > 0 ? at with { X = MathF.Max(at.X, cover.Max.X + Margin + size.X / 2) }
        : at with { X = MathF.Min(at.X, cover.Min.X - Margin - size.X / 2) };

    private static Box? PanelOf(Node anchor)
    {
        for (var at = anchor; at.Parent is { } parent; at = parent)
            if (at.Name == "Panel" && parent.Parent == Reg.Dialog.dialogContainer)
                return Reach.WorldBox(at);
        return null;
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
