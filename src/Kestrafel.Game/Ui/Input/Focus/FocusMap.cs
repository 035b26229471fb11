using Direction = Kestrafel.Ui.TraverseManager.TraverseDirection;

namespace Kestrafel.Ui;

/// <summary>
/// The focusable elements of a screen as they stand at one moment, in their groups, and the ways between them. It is
/// gathered afresh for every move, so it never goes stale.
/// </summary>
public sealed class FocusMap
{
    private readonly FocusGroup[] groups = FocusGroup.MakeAll();
    private readonly List<Traversable> preferred = [];
    private readonly List<Traversable> behind = [];
    private readonly HashSet<Node> seen = [];

    // The groups that a screen lays out as rows (or columns) of its own.
    private readonly List<FocusGroup> bands = [];
    private readonly Predicate<Traversable> allowed;

    /// <param name="controlsBehind">Outside the screens. The focus can be moved to them, but never starts there.</param>
    /// <param name="focus">Keeps its place even when it cannot be used, so that a move can start from it.</param>
    public FocusMap(
        IEnumerable<Node> screens,
        IEnumerable<Node> controlsBehind,
        Predicate<Traversable> allowed,
        Traversable? focus = null
    )
    {
        this.allowed = allowed;
        foreach (var screen in screens.Where(screen => screen.ActiveInTree))
        {
            screen.AllBelow<TraversableList>().ForEach(TakeListed);
            Gather(screen);
        }
        IsEmpty = !Elements.Any();
        behind.AddRange(
            controlsBehind
                .Select(node => InputKit.FocusableOf(node) ?? InputKit.TraversableOf(node))
                .Where(element => element.traversable && allowed(element) && seen.Add(element.Node))
        );
        groups[^1].Elements.AddRange(behind);
        foreach (var group in groups)
        {
            group.Elements.RemoveAll(element => element != focus && !element.IsUsable);
            group.Sort();
        }
    }

    /// <summary>The screen has no elements at all, usable or not.</summary>
    public bool IsEmpty { get; }

    public IEnumerable<Traversable> Elements => groups.SelectMany(group => group.Elements);

    /// <summary>What can be used on the screens themselves.</summary>
    public IEnumerable<Traversable> InFront => Elements.Except(behind).Where(element => element.IsUsable);

    public Traversable? Preferred =>
        preferred.Find(element => element.IsUsable && Elements.Contains(element) && !IsWeighty(element));

    /// <summary>
    /// Where the focus starts: never on an answer that cannot be taken back while anything else is there, then on
    /// something that acts rather than on something that only explains, and never on the way back while the screen
    /// offers anything else.
    /// </summary>
    public Traversable? Start =>
        Preferred
        ?? InFront
            .Where(element => !element.neverStarts)
            .OrderBy(IsWeighty)
            .ThenBy(element => element is TooltipButton)
            .ThenBy(IsWayBack)
            .FirstOrDefault();

    private static bool IsWeighty(Traversable element) => element.Get<Weighty>() is not null;

    /// <summary>Where navigation that comes back by itself starts: with nothing on the screens, on what lies behind them.</summary>
    public Traversable? StartBehind =>
        Start
        ?? groups[^1]
            .Elements.Where(element => behind.Contains(element) && element.IsUsable)
            .OrderByDescending(element => element.preferredStart)
            .FirstOrDefault();

    /// <summary>Where an arrow starts the focus: where navigation would come back, or else on a corner control.</summary>
    public Traversable? StartByMove => StartBehind ?? InFront.FirstOrDefault(element => element.neverStarts);

    private static bool IsWayBack(Traversable element) => element.Get<BackButtonHandler>()?.backButton is not null;

    /// <summary>From 0; -1 for an element that is not on the map.</summary>
    public int GroupOf(Traversable element) => Array.FindIndex(groups, group => group.Elements.Contains(element));

    /// <summary>
    /// Tab goes through the groups in their order. An arrow goes to the nearest element that lies its way, never
    /// against it, and to none when nothing does: first among those that share the row (for left and right) or the
    /// column (for up and down), and only with none there to the nearest aslant; each time within a list first, to
    /// its end, and then to what is in sight.
    /// </summary>
    public Traversable? Step(Traversable from, Direction direction)
    {
        if (GroupOf(from) is not (>= 0 and var number))
            return Start;
        if (direction != Direction.Next)
            return Nearest(from, direction);
        var group = groups[number];
        return group.Elements.ElementAtOrDefault(group.Elements.IndexOf(from) + 1) ?? OtherGroup(from, sign: 1);
    }

    /// <summary>Whatever an arrow could land on from there, for it to choose from.</summary>
    /// <param name="origin">Where the arrow starts from, which is the element's own frame unless said.</param>
    public IEnumerable<(Traversable Element, Heading Heading)> Ahead(
        Traversable from,
        Direction direction,
        Box? origin = null
    ) =>
        Elements
            .Where(element => element != from && element.IsUsable)
            .Select(element => (element, HeadingOf(origin ?? from.Frame, element, direction)))
            .Where(pair => pair.Item2 is not null)
            .Select(pair => (pair.element, pair.Item2.GetValueOrDefault()));

    /// <summary>Where an element lies from a frame along an arrow, with a row of the screen's own as one line.</summary>
    public Heading? HeadingOf(Box from, Traversable to, Direction direction) =>
        Heading.Of(from, to.Frame, direction) is { } heading
            ? heading with
            {
                InLine = heading.InLine || IsBand(to, direction),
            }
            : null;

    /// <summary>
    /// A row that a screen lays out itself, such as the hand, stands across the arrows up and down as one line, its
    /// cards closing up toward the middle wherever they lie: from a button below it, the hand is the row above,
    /// before anything beyond it. Likewise a column for left and right.
    /// </summary>
    private bool IsBand(Traversable element, Direction direction) =>
        direction is Direction.Up or Direction.Down or Direction.Left or Direction.Right
        && bands.Exists(group =>
            group.Vertical == (direction is Direction.Left or Direction.Right) && group.Elements.Contains(element)
        );

    /// <summary>
    /// Where an arrow that leaves a list starts from: the row as it shows once the list has scrolled to it, which is
    /// within the list's own frame.
    /// </summary>
    public static Box LeavingFrom(Traversable from)
    {
        if (from.scrollRect is not { } list)
            return from.Frame;
        var (frame, view) = (from.Frame, Reach.WorldBox(list.Node));
        var min = Vector2.Clamp(frame.Min, view.Min, Vector2.Max(view.Min, view.Max - frame.Size));
        return frame with { Min = min };
    }

    /// <summary>The first element of the next group (1) or the last of the one before (-1), wrapping round.</summary>
    public Traversable? OtherGroup(Traversable from, int sign)
    {
        var number = Math.Max(GroupOf(from), 0);
        for (var distance = 1; distance <= groups.Length; distance++)
        {
            var usable = groups[(number + sign * distance + groups.Length) % groups.Length]
                .Elements.FindAll(element => element.IsUsable);
            if (usable.Count > 0)
                return sign > 0 ? usable[0] : usable[^1];
        }
        return null;
    }

    /// <summary>
    /// Where the group key (1) or its pad twin the other way (-1) goes: to the next group, or on a screen that is one
    /// group only, to the next element of it, wrapping round, so that the key never stands still on the first.
    /// </summary>
    public Traversable? ByGroupKey(Traversable from, int sign)
    {
        var number = GroupOf(from);
        if (OtherGroup(from, sign) is not { } other || number < 0 || GroupOf(other) != number)
            return OtherGroup(from, sign);
        var usable = groups[number].Elements.FindAll(element => element.IsUsable);
        var index = usable.IndexOf(from);
        return index < 0 ? other : usable[(index + sign + usable.Count) % usable.Count];
    }

    /// <summary>Out of sight in its list, which an arrow scrolls to only from within that list.</summary>
    public static bool IsScrolledAway(Traversable element) =>
        element.scrollRect is { } list && !Reach.WorldBox(list.Node).Contains(element.Frame.Center);

    private Traversable? Nearest(Traversable from, Direction direction)
    {
        var list = from.scrollRect;
        var within = Ahead(from, direction).Where(pair => list is not null && pair.Element.scrollRect == list);
        var leaving = Ahead(from, direction, LeavingFrom(from)).Where(pair => !IsScrolledAway(pair.Element));
        // What shares the row (or the column) comes first; only with none there does an arrow go aslant.
        IEnumerable<(Traversable Element, Heading Heading)>[] tiers =
        [
            within.Where(pair => pair.Heading.InLine),
            leaving.Where(pair => pair.Heading.InLine),
            within,
            leaving,
        ];
        foreach (var tier in tiers)
        {
            var nearest = tier.OrderBy(pair => pair.Heading.Cost).Select(pair => pair.Element).FirstOrDefault();
            if (nearest is not null)
                return nearest;
        }
        return null;
    }

    private void TakeListed(TraversableList list)
    {
        list.Refill();
        foreach (var number in Enum.GetValues<Traversable.TraverseGroup>())
        {
            var (given, group) = (list[number], groups[(int)number]);
            (group.Vertical, group.ForcedOrder) = (given.Vertical, given.ForcedOrder);
            var members = given.Elements.Where(element => !element.IsDestroyed).ToList();
            foreach (var element in members)
                Add(element, group);
            if (members.Count > 0 && !bands.Contains(group))
                bands.Add(group);
        }
        preferred.InsertRange(0, list.preferredStartingTraversables);
    }

    private void Gather(Node node)
    {
        if ((InputKit.FocusableOf(node) ?? (NeedsFocus(node) ? node.With<Traversable>() : null)) is { } element)
            Add(element, groups[(int)element.traverseGroup]);
        foreach (var child in node.Children.Where(child => child.Active))
            Gather(child);
    }

    // A list with nothing to focus in it takes the focus itself, or it could not be scrolled.
    private static bool NeedsFocus(Node node) =>
        node.Get<ScrollView>() is { } list
            ? list.ContentHeight > node.Size.Y && list.Content.GetBelow<PointerTarget>() is null
            : Reach.IsControl(node);

    private void Add(Traversable element, FocusGroup group)
    {
        if (!element.traversable || !allowed(element) || !seen.Add(element.Node))
            return;
        group.Elements.Add(element);
        if (element.preferredStart)
            preferred.Add(element);
    }
}
