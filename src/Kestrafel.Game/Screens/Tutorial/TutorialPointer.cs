namespace Kestrafel.Screens;

/// <summary>A pulsing outline and an arrow that follow whatever a snippet is about.</summary>
public sealed class TutorialPointer : Component
{
    private const float Margin = 14;
    private const float ArrowSize = 110;

    // Half the outline's stroke, and a hair: what keeps it off a neighbour's letters.
    private const float OutlineClearance = 6;

    // The outline's stroke and a hair.
    private const float OwnMarksRoom = 9;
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
    /// <param name="Off">How far beyond the nearest place, in arrow lengths.</param>
    /// <param name="Scale">How large the arrow is drawn there.</param>
    private readonly record struct Place(Side Side, float Along, float Off = 0, float Scale = 1)
    {
        public float Size => ArrowSize * Scale;
    }

    // The middle of a side first, the top side first of all, and near before far; a small arrow only where no full one
    // has room, as in a narrow gap between controls.
    private static readonly Place[] Places =
    [
        .. ((float[])[1, SmallArrow]).SelectMany(scale =>
            ((float[])[0, 0.6f, 1.3f]).SelectMany(off =>
                Enum.GetValues<Side>()
                    .SelectMany(side => ((float[])[0, -1, 1]).Select(along => new Place(side, along, off, scale)))
            )
        ),
    ];

    private const float SmallArrow = 0.45f;

    // A small arrow is harder to see: it weighs as much as a short word.
    private const float SmallArrowCost = 10;

    private const float LargestIcon = 240;
    private const float LargestPicture = 640;

    // Cutting a control or a card weighs as much as hiding thirty letters.
    private const float CutPieceCost = 30;
    private const float NearlyWhole = 0.85f;

    // Hiding a whole picture weighs as much as hiding fifty letters; a page may hide this much of one.
    private const float WholePictureCost = 50;
    private const float PictureShareSeen = 0.2f;

    // Wider than this, a picture is the dialog's own backdrop.
    private const float LargestPictureShare = 0.8f;
    private const int PanelHeights = 25;

    // The guide's head stands out of the panel.
    private const float GuideOverhang = 60;

    // A button that is only to be seen weighs as much as a short word.
    private const float SeenButtonCost = 10;

    // The Next hint keeps this far from every control, so that a click a little off it presses nothing else. Only
    // hiding what the lesson is about weighs more than standing on a control.
    private const float HintClearance = 24;
    private const float HintOnControlCost = OffStage / 10;

    // Moving the panel the whole stage's height weighs as much as hiding forty letters: it keeps to the height that
    // the lesson asks for, unless that hides much.
    private const float PanelMoveCost = 40;

    // Rather a bar than a word or an icon, where the arrow must cover something.
    private const float BarWeightFactor = 2;

    // The arrow's picture leaves a margin within its box.
    private const float ArrowDrawnShare = 0.75f;

    // The arrow is drawn pointing down, from above its target.
    // csharpier-ignore
    private static readonly (Vector2 Direction, float Rotation)[] Sides =
    [
        (new(0, 1), 0),
        (new(0, -1), 180),
        (new(1, 0), -90),
        (new(-1, 0), 90),
    ];

    // The guide's marks are drawn in white with a dark rim, the arrow and the ring alike, so that neither reads as the
    // golden frame and hand of the cursor that keys and pads move, which may stand elsewhere at the same time.
    private static readonly ShapeStyle Outline = new(ShapeForm.Rounded, Theme.Text.WithAlpha(0.06f))
    {
        Corner = 30,
        Outline = Theme.Text,
        OutlineWidth = 8,
        Rim = Theme.Ink,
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
        arrow.Color = Theme.Text;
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

    /// <summary>Whether what the lesson points at by name is on the screen now; true for one that points at no name.</summary>
    public static bool FindsTarget(TutorialSnippet lesson) => lesson.pointAt is not { } path || Named(path).Any();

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
            if ((node.Size == default ? Enclose(node.Children) : Drawn(node)) is { } box)
                whole = whole?.Union(box) ?? box;
        }
        return whole;
    }

    // An icon or a word may stand out of its node's box, as a button's picture does above the button, and a card's cost
    // gem out of its corner.
    private static Box Drawn(Node node)
    {
        var box = Reach.WorldBox(node);
        foreach (var image in node.AllBelow<Image>().Where(IsSeen))
            box = box.Union(Reach.WorldBox(image.Node));
        foreach (var label in node.AllBelow<Label>().Where(label => label.Text != "" && IsSeen(label)))
            box = box.Union(Reach.TextBox(label));
        foreach (var gem in node.AllBelow<CardFace>().Select(face => face.frame.Cost.Node.Parent!))
        {
            if (gem.ActiveInTree && !IsFaded(gem))
                box = box.Union(Reach.WorldBox(gem));
        }
        return box;
    }

    private static bool IsSeen(Graphic graphic) =>
        graphic.Alpha > 0 && graphic.Node.ActiveInTree && !IsFaded(graphic.Node);

    private static bool IsFaded(Node node) => node.Alpha <= 0 || (node.Parent is { } parent && IsFaded(parent));

    private void PointAt(Box frame)
    {
        var size = frame.Grown(Margin).Size;
        var wave = MathF.Sin(Time.UnscaledNow * BobRate);
        Node.WorldPosition = frame.Center;
        outline.Alpha = 0.85f + wave * 0.15f;
        if (
            placedFor is not { } last
            || Vector2.Distance(last.Center, frame.Center) > Margin
            || Vector2.Distance(last.Size, frame.Size) > Margin
            || Time.UnscaledNow > replaceAt
        )
        {
            place = BestPlace(frame);
            var drawn = Outlined(frame);
            (outline.Position, outline.Size) = (drawn.Center - frame.Center, drawn.Size);
            (placedFor, replaceAt) = (frame, Time.UnscaledNow + SecondsBetweenPlacings);
        }
        var (direction, rotation) = Sides[(int)place.Side];
        arrow.Node.Position = OnStage(frame, Spot(size, place), place) + direction * Bob * place.Scale * wave;
        arrow.Node.Rotation = rotation;
        arrow.Node.Scale = new(place.Scale);
    }

    /// <summary>
    /// The outline around what is pointed at: a margin wide, in whole steps so that a target that breathes does not have
    /// it painted anew in every frame, but drawn in on a side where it would run through the words of a neighbour.
    /// </summary>
    private Box Outlined(Box frame)
    {
        var whole = Box.Around(frame.Center, Vector2.Round(frame.Grown(Margin).Size / Margin) * Margin);
        var (min, max) = (whole.Min, whole.Max);
        // It draws in no further than leaves the stroke wholly outside what it frames, whose own marks it never crosses.
        frame = frame.Grown(OwnMarksRoom);
        foreach (var (word, _) in Words().Where(word => word.Box.Overlaps(whole) && !word.Box.Overlaps(frame)))
        {
            if (word.Min.Y >= frame.Max.Y)
                max.Y = MathF.Min(max.Y, MathF.Max(frame.Max.Y, word.Min.Y - OutlineClearance));
            else if (word.Max.Y <= frame.Min.Y)
                min.Y = MathF.Max(min.Y, MathF.Min(frame.Min.Y, word.Max.Y + OutlineClearance));
            else if (word.Min.X >= frame.Max.X)
                max.X = MathF.Min(max.X, MathF.Max(frame.Max.X, word.Min.X - OutlineClearance));
            else if (word.Max.X <= frame.Min.X)
                min.X = MathF.Max(min.X, MathF.Min(frame.Min.X, word.Max.X + OutlineClearance));
        }
        return new Box(min, max - min);
    }

    /// <summary>Where the arrow stands, from the middle of what it points at.</summary>
    private static Vector2 Spot(Vector2 size, Place place)
    {
        var direction = Sides[(int)place.Side].Direction;
        var across = new Vector2(direction.Y, direction.X);
        var reach =
            (MathF.Abs(direction.X) * size.X + MathF.Abs(direction.Y) * size.Y + place.Size) / 2
            + place.Off * place.Size;
        // Beside something low, the arrow may still stand off its middle, so long as its own middle points at it.
        var span = MathF.Abs(across.X) * size.X + MathF.Abs(across.Y) * size.Y;
        var room = span > place.Size ? (span - place.Size) / 2 : MathF.Max(0, span / 2 - 2 * Margin);
        return direction * reach + across * room * place.Along;
    }

    /// <summary>
    /// Slides an arrow that would hang past the stage's edge along its side, back onto the stage, so far as it still
    /// points at what it frames: a control low in a corner is pointed at from beside it.
    /// </summary>
    private static Vector2 OnStage(Box frame, Vector2 spot, Place place)
    {
        var center = frame.Center + spot;
        var box = Swept(center, place);
        var direction = Sides[(int)place.Side].Direction;
        var across = new Vector2(MathF.Abs(direction.Y), MathF.Abs(direction.X));
        var stage = Stage.Bounds;
        var shift = Vector2.Max(stage.Min - box.Min, Vector2.Zero) + Vector2.Min(stage.Max - box.Max, Vector2.Zero);
        // Its middle stays within the span of what it points at.
        var slid = Vector2.Clamp(center + shift * across, frame.Min, frame.Max);
        return spot + (slid - center) * across;
    }

    // What the arrow sweeps as it bobs.
    private static Box Swept(Vector2 center, Place place)
    {
        var direction = Sides[(int)place.Side].Direction;
        var along = new Vector2(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return Box.Around(center, new Vector2(place.Size) + along * 2 * Bob * place.Scale);
    }

    // The arrow goes where it hides the fewest letters and icons and no other control, and keeps clear of the guide
    // and of the stage's edge.
    private Place BestPlace(Box frame)
    {
        var size = frame.Grown(Margin).Size;
        var words = Words().Concat(Icons()).Concat(Bars()).ToList();
        var controls = Pieces(evenIdle: true)
            .Where(piece => !frame.Grown(Margin).Contains(piece.Center) && !piece.Contains(frame.Center))
            .ToList();
        return Places.MinBy(candidate =>
        {
            var center = frame.Center + OnStage(frame, Spot(size, candidate), candidate);
            var box = Swept(center, candidate);
            var outside = Stage.Bounds.Contains(box.Min) && Stage.Bounds.Contains(box.Max) ? 0 : OffStage;
            var behindGuide = speech is { } guide && box.Overlaps(Reach.WorldBox(guide)) ? OffStage / 2 : 0;
            // The arrow's own picture, without the margin round it.
            var drawn = Box.Around(center, box.Size * ArrowDrawnShare);
            var onControls = controls.Count(control => drawn.Overlaps(control)) * CutPieceCost;
            var small = candidate.Scale < 1 ? SmallArrowCost : 0;
            return outside
                + behindGuide
                + onControls
                + small
                + words.Sum(word => box.OverlapArea(word.Box) / (word.Letter * word.Letter));
        });
    }

    /// <summary>
    /// Where the guide's panel may stand, nearest the height asked for: clear of what is pointed at, then of the
    /// buttons that the player is to press meanwhile, and then of the fewest letters and icons.
    /// </summary>
    /// <param name="takesEveryClick">A page that any click turns leaves no button to press, only to be seen.</param>
    /// <param name="hint">Where the Next hint stands, from the middle of the panel, while it shows.</param>
    public float PanelY(float preferred, Vector2 panelSize, bool takesEveryClick, Box? hint = null)
    {
        var letters = Words().Concat(Icons()).ToList();
        var marks = letters.Concat(Bars()).ToList();
        var buttons = Buttons().ToList();
        var pictures = Pictures().ToList();
        var pieces = Pieces().ToList();
        var controls = hint is null ? [] : Pieces(evenIdle: true).ToList();
        var (lowest, highest) = ((panelSize.Y - Stage.Height) / 2, (Stage.Height - panelSize.Y) / 2 - GuideOverhang);
        var buttonCost = takesEveryClick ? SeenButtonCost : OffStage / 100;
        var heights = Enumerable
            .Range(0, PanelHeights)
            .Select(step => lowest + (highest - lowest) * step / (PanelHeights - 1))
            .Prepend(Math.Clamp(preferred, lowest, highest));
        // A page is read before anything under it is touched: it keeps to its height unless that hides what the
        // lesson is about.
        var asked = heights.First();
        if (
            takesEveryClick
            && !HidesTheSubject(Box.Around(new Vector2(0, asked), panelSize), pictures, pieces)
            && !HintStandsOnAControl(asked)
        )
            return asked;
        return heights.MinBy(y =>
        {
            var box = Box.Around(new Vector2(0, y), panelSize);
            var hidesTarget = Frame is { } frame && box.Overlaps(frame) ? OffStage : 0;
            var hintOnControl = HintStandsOnAControl(y) ? HintOnControlCost : 0;
            var crowdsArrow = Frame is { } target && !LeavesRoomForArrow(target, box, letters) ? 1 : 0;
            // A button hidden whole is out of sight for a moment; one cut in part looks broken, and may be missed.
            var hidesButtons = buttons.Sum(button =>
                Share(box, button) switch
                {
                    <= 0 => 0,
                    >= NearlyWhole => SeenButtonCost,
                    _ => buttonCost,
                }
            );
            var hidesPictures = pictures.Sum(picture => Share(box, picture)) * WholePictureCost;
            var cutsPieces = pieces.Count(piece => Cuts(box, piece)) * CutPieceCost;
            var hidesMarks = marks.Sum(mark => box.OverlapArea(mark.Box) / (mark.Letter * mark.Letter));
            var moved = MathF.Abs(y - preferred) * PanelMoveCost / Stage.Height;
            return hidesTarget
                + hintOnControl
                + hidesPictures
                + cutsPieces
                + hidesButtons
                + hidesMarks
                + crowdsArrow
                + moved;
        });

        // What the panel covers nearly whole is out of sight, and out of reach of a click, while the page is up.
        bool HintStandsOnAControl(float y) =>
            hint is { } shown
            && new Box(shown.Min + new Vector2(0, y), shown.Size).Grown(HintClearance) is var near
            && Box.Around(new Vector2(0, y), panelSize) is var panel
            && controls.Exists(control => near.Overlaps(control) && Share(panel, control) < NearlyWhole);
    }

    private bool HidesTheSubject(Box panel, List<Box> pictures, List<Box> pieces) =>
        Frame is { } frame && panel.Overlaps(frame)
        || pictures.Exists(picture => Share(panel, picture) > PictureShareSeen)
        || pieces.Exists(piece => Cuts(panel, piece));

    // A control, card or text that the panel covers in part looks cut; one that it covers nearly whole is only
    // out of sight for a moment.
    private static bool Cuts(Box panel, Box piece) => Share(panel, piece) is > 0 and < NearlyWhole;

    /// <summary>The controls and cards of the screen.</summary>
    /// <param name="evenIdle">Also the controls that the lesson holds back for now, which the player may press later.</param>
    private IEnumerable<Box> Pieces(bool evenIdle = false)
    {
        var screen = Reg.Dialog is { dialogOpen: true, currentDialog: { } dialog } ? dialog : Scene.Root;
        var nodes = screen
            .AllBelow<PointerTarget>(includeInactive: false)
            .Where(target => evenIdle || target.Enabled)
            .Select(target => target.Node)
            .Concat(screen.AllBelow<CardFace>().Select(face => face.Node))
            .Concat(screen.AllBelow<CardView>().Select(view => view.Node));
        return from node in nodes.Distinct()
            where node.ActiveInTree && !IsFaded(node) && !node.IsWithin(Node.Parent!)
            where node.Size.X > 1 && node.Size.Y > 1 && !Reach.IsSheet(node) && !IsScenery(node)
            select Reach.WorldBox(node);
    }

    /// <summary>How much of a box the other covers, from 0 to 1.</summary>
    private static float Share(Box cover, Box covered) =>
        cover.OverlapArea(covered) / (covered.Size.X * covered.Size.Y);

    // Some side of what is pointed at has room for the arrow, where it hides nothing, if the screen has such room.
    private static bool LeavesRoomForArrow(Box frame, Box panel, List<(Box Box, float Letter)> marks)
    {
        var size = frame.Grown(Margin).Size;
        var free = Places
            .Select(place => Swept(frame.Center + OnStage(frame, Spot(size, place), place), place))
            .Where(arrow => Stage.Bounds.Contains(arrow.Min) && Stage.Bounds.Contains(arrow.Max))
            .Where(arrow => marks.TrueForAll(mark => arrow.OverlapArea(mark.Box) == 0))
            .ToList();
        return free.Count == 0 || free.Exists(arrow => !arrow.Overlaps(panel));
    }

    /// <summary>What a dialog shows large, such as the item on offer.</summary>
    private IEnumerable<Box> Pictures() =>
        from image in Scene.FindAll<Image>()
        where IsSeen(image) && IsInDialog(image.Node) && !image.Node.IsWithin(Node.Parent!)
        let box = Reach.WorldBox(image.Node)
        where box.Size.X > LargestIcon && box.Size.Y > LargestIcon && box.Size.X < Stage.Width * LargestPictureShare
        select box;

    private IEnumerable<Box> Buttons() =>
        from button in Scene.FindAll<Button>()
        where button.Interactable && button.Node.ActiveInTree && !IsFaded(button.Node)
        where !button.Node.IsWithin(Node.Parent!) && !Reach.IsSheet(button.Node)
        where Reg.Dialog is not { dialogOpen: true, currentDialog: { } dialog } || button.Node.IsWithin(dialog)
        where button.Get<TooltipButton>() is null || snippet?.allows.Contains(TutorialSnippet.Gate.Tooltips) == true
        select Reach.WorldBox(button.Node);

    /// <summary>The words on screen, each with the height of its letters.</summary>
    private IEnumerable<(Box Box, float Letter)> Words() =>
        from label in Scene.FindAll<Label>()
        where label.Text != "" && label.Node.ActiveInTree && label.Alpha > 0
        where !label.Node.IsWithin(Node.Parent!)
        select (Reach.TextBox(label), LetterHeight(label));

    /// <summary>
    /// The icons on screen, and the pictures of a dialog, each with its side, so that one counts about as much as a
    /// letter.
    /// </summary>
    private IEnumerable<(Box Box, float Letter)> Icons() =>
        from image in Scene.FindAll<Image>()
        where IsSeen(image) && !image.Node.IsWithin(Node.Parent!) && !IsScenery(image.Node) && !IsCursor(image.Node)
        let box = Reach.WorldBox(image.Node)
        let largest = IsInDialog(image.Node) ? LargestPicture : LargestIcon
        where box.Size.X is > 1 && box.Size.X <= largest && box.Size.Y is > 1 && box.Size.Y <= largest
        select (box, MathF.Min(box.Size.X, box.Size.Y));

    /// <summary>The hand that keys and pads move, which points at things as the arrow does.</summary>
    public static bool IsCursor(Node node) => node.GetAbove<TraverseCursor>() is not null;

    /// <summary>The rooms of a run, behind what is played on them.</summary>
    /// <summary>The health and energy bars, whose colour says as much as their numbers.</summary>
    private IEnumerable<(Box Box, float Letter)> Bars() =>
        from bar in Scene.FindAll<CombatantBar>()
        where bar.Node.ActiveInTree && !IsFaded(bar.Node) && !bar.Node.IsWithin(Node.Parent!)
        let box = Reach.WorldBox(bar.Node)
        select (box, MathF.Max(1, box.Size.Y) * BarWeightFactor);

    public static bool IsScenery(Node node) => Reg.Dialog.gameManager?.roomLayer is { } rooms && node.IsWithin(rooms);

    private static bool IsInDialog(Node node) =>
        Reg.Dialog is { dialogOpen: true, currentDialog: { } dialog } && node.IsWithin(dialog);

    private static float LetterHeight(Label label) =>
        MathF.Max(1, label.FittedSize * Vector2.TransformNormal(Vector2.UnitY, label.Node.WorldMatrix).Length());
}
