namespace Kestrafel.Screens;

/// <summary>A pulsing outline and an arrow that follow whatever a snippet is about.</summary>
public sealed class TutorialPointer : Component
{
    private const float Margin = 14;
    private const float ArrowSize = 110;
    private const float CostGemOverhang = 20;
    private const float Bob = 14;
    private const float BobRate = 6;
    private const float SecondsBetweenPlacings = 0.5f;
    private const float OffStage = 1e5f;

    private enum Side
    {
        Above,
        Below,
        Right,
        Left,
    }

    /// <param name="Along">Where along that side, from -1 at one end to 1 at the other.</param>
    private readonly record struct Place(Side Side, float Along);

    // The middle of a side first, the top side first of all.
    private static readonly Place[] Places =
    [
        .. Enum.GetValues<Side>().SelectMany(side => ((float[])[0, -1, 1]).Select(along => new Place(side, along))),
    ];

    // The arrow is drawn pointing down, from above its target.
    // csharpier-ignore
    private static readonly (Vector2 Direction, float Rotation)[] Sides =
    [
        (new(0, 1), 0),
        (new(0, -1), 180),
        (new(1, 0), -90),
        (new(-1, 0), 90),
    ];

    private static readonly ShapeStyle Outline = new(ShapeForm.Rounded, Theme.Gold.WithAlpha(0.08f))
    {
        Corner = 30,
        Outline = Theme.Gold,
        OutlineWidth = 8,
    };

    public required Node outline;
    public required Image arrow;
    public TutorialSnippet? snippet;

    /// <summary>The guide's own panel, which the arrow keeps clear of.</summary>
    public Node? speech;

    private List<Node> targets = [];
    private Box? placedFor;
    private double replaceAt;
    private Place place = Places[0];

    /// <summary>What is pointed at.</summary>
    public IReadOnlyList<Node> Targets => targets;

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
        Node.WorldPosition = frame.Center;
        // Whole steps, so that a target that breathes does not have the outline painted anew in every frame.
        outline.Size = Vector2.Round(size / Margin) * Margin;
        outline.Alpha = 0.85f + wave * 0.15f;
        if (
            placedFor is not { } last
            || Vector2.Distance(last.Center, frame.Center) > Margin
            || Time.UnscaledNow > replaceAt
        )
        {
            place = BestPlace(frame);
            (placedFor, replaceAt) = (frame, Time.UnscaledNow + SecondsBetweenPlacings);
        }
        var (direction, rotation) = Sides[(int)place.Side];
        arrow.Node.Position = Spot(size, place) + direction * Bob * wave;
        arrow.Node.Rotation = rotation;
    }

    /// <summary>Where the arrow stands, from the middle of what it points at.</summary>
    private static Vector2 Spot(Vector2 size, Place place)
    {
        var direction = Sides[(int)place.Side].Direction;
        var across = new Vector2(direction.Y, direction.X);
        var reach = (MathF.Abs(direction.X) * size.X + MathF.Abs(direction.Y) * size.Y + ArrowSize) / 2;
        var room = MathF.Max(0, (MathF.Abs(across.X) * size.X + MathF.Abs(across.Y) * size.Y - ArrowSize) / 2);
        return direction * reach + across * room * place.Along;
    }

    // The arrow goes where it hides the fewest letters, and keeps clear of the guide and of the stage's edge.
    private Place BestPlace(Box frame)
    {
        var size = frame.Grown(Margin).Size;
        var words = Words().ToList();
        return Places.MinBy(candidate =>
        {
            var box = Box.Around(frame.Center + Spot(size, candidate), new(ArrowSize + 2 * Bob));
            var outside = Stage.Bounds.Contains(box.Min) && Stage.Bounds.Contains(box.Max) ? 0 : OffStage;
            var behindGuide = speech is { } guide && box.Overlaps(Reach.WorldBox(guide)) ? OffStage / 2 : 0;
            return outside + behindGuide + words.Sum(word => Overlap(box, word.Box) / (word.Letter * word.Letter));
        });
    }

    /// <summary>The words on screen, each with the height of its letters.</summary>
    private IEnumerable<(Box Box, float Letter)> Words() =>
        from label in Scene.FindAll<Label>()
        where label.Text != "" && label.Node.ActiveInTree && label.Alpha > 0
        where !label.Node.IsWithin(Node.Parent!)
        select (TextBox(label), LetterHeight(label));

    private static float LetterHeight(Label label) =>
        MathF.Max(1, label.FittedSize * Vector2.TransformNormal(Vector2.UnitY, label.Node.WorldMatrix).Length());

    // A label's box may be far wider than its words.
    private static Box TextBox(Label label)
    {
        var box = Reach.WorldBox(label.Node);
        var text = Vector2.Min(label.PreferredSize * (box.Size / Vector2.Max(label.Node.Size, Vector2.One)), box.Size);
        return new Box(box.Min + (box.Size - text) * label.Style.Align, text);
    }

    private static float Overlap(Box a, Box b)
    {
        var size = Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);
        return size.X > 0 && size.Y > 0 ? size.X * size.Y : 0;
    }
}
