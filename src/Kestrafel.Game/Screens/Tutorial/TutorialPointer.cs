namespace Kestrafel.Screens;

/// <summary>A pulsing outline and an arrow that follow whatever a snippet is about.</summary>
public sealed class TutorialPointer : Component
{
    private const float Margin = 14;
    private const float ArrowSize = 110;
    private const float CostGemOverhang = 20;
    private const float Bob = 14;
    private const float BobRate = 6;

    private static readonly ShapeStyle Outline = new(ShapeForm.Rounded, Theme.Gold.WithAlpha(0.08f))
    {
        Corner = 30,
        Outline = Theme.Gold,
        OutlineWidth = 8,
    };

    public required Node outline;
    public required Image arrow;
    public TutorialSnippet? snippet;

    private List<Node> targets = [];

    /// <summary>What is pointed at, on the stage; none while that is not there.</summary>
    public Box? Frame { get; private set; }

    public static TutorialPointer AddTo(Node parent)
    {
        var node = parent.Add("Pointer");
        var arrow = node.AddIcon("ArrowDown", 0, 0, ArrowSize);
        arrow.Color = Theme.Gold;
        arrow.Active = false;
        return node.With(
            new TutorialPointer { outline = node.AddPanel("Outline", 0, 0, 0, 0, Outline).Hidden(), arrow = arrow }
        );
    }

    protected override void LateUpdate()
    {
        if (snippet is not { PointsAtSomething: true })
            return;
        if (targets.Count == 0 || !targets.TrueForAll(target => target.ActiveInTree))
            targets = [.. snippet.pointAt is { } path ? Named(path) : Holding(snippet.pointAtCard).Take(1)];
        Frame = Enclose(targets);
        outline.Active = arrow.Active = Frame is not null;
        if (Frame is { } frame)
            PointAt(frame);
    }

    // Siblings of one name, such as the cards of the hand, are framed together.
    private static IEnumerable<Node> Named(string path)
    {
        var first = path.Split('/')
            .Aggregate<string, Node?>(Scene.Root, (node, name) => node?.Find(name, includeInactive: false));
        return first?.Parent?.Children.Where(sibling => sibling.Active && sibling.Name == first.Name) ?? [];
    }

    private static IEnumerable<Node> Holding(SpecialCard.CardType type) =>
        Reg
            .Hero.queuedCards.Where(slot => slot.queued && slot.specialCard?.type == type)
            .Select(slot => slot.Node)
            .Concat(Reg.GameManager.hand.GetCurrentHand().Where(card => card.type == type).Select(card => card.Node));

    // A node that only places things has no box of its own, and stands for its children.
    private static Box? Enclose(IEnumerable<Node> nodes)
    {
        Box? whole = null;
        foreach (var node in nodes.Where(node => node.Active))
        {
            if (
                (
                    node.Size == default
                        ? Enclose(node.Children)
                        : Reach.WorldBox(node).Grown(node.Get<HandCard>() is null ? 0 : CostGemOverhang)
                ) is
                { } box
            )
                whole = whole?.Union(box) ?? box;
        }
        return whole;
    }

    private void PointAt(Box frame)
    {
        var size = frame.Grown(Margin).Size;
        var wave = MathF.Sin(Time.UnscaledNow * BobRate);
        var fromAbove = frame.Max.Y + Margin + ArrowSize < Stage.Bounds.Max.Y;
        Node.WorldPosition = frame.Center;
        // Whole steps, so that a target that breathes does not have the outline painted anew in every frame.
        outline.Size = Vector2.Round(size / Margin) * Margin;
        outline.Alpha = 0.85f + wave * 0.15f;
        arrow.Node.Y = (fromAbove ? 1 : -1) * ((size.Y + ArrowSize) / 2 + Bob * wave);
        arrow.Node.Rotation = fromAbove ? 0 : 180;
    }
}
