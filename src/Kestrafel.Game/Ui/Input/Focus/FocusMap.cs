using Direction = Kestrafel.Ui.TraverseManager.TraverseDirection;

namespace Kestrafel.Ui;

/// <summary>
/// The focusable elements of a screen as they stand at one moment, in their groups, and the ways between them. It is
/// gathered afresh for every move, so it never goes stale.
/// </summary>
public sealed class FocusMap
{
    // Going up or down, a step sideways costs less than a row skipped.
    private const float SidewaysWeight = 0.3f;

    private readonly FocusGroup[] groups = FocusGroup.MakeAll();
    private readonly List<Traversable> preferred = [];
    private readonly List<Traversable> behind = [];
    private readonly HashSet<Node> seen = [];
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

    public Traversable? Preferred => preferred.Find(element => element.IsUsable && Elements.Contains(element));

    /// <summary>
    /// Where the focus starts: on something that acts rather than on something that only explains, and never on the
    /// way back while the screen offers anything else.
    /// </summary>
    public Traversable? Start =>
        Preferred ?? InFront.OrderBy(element => element is TooltipButton).ThenBy(IsWayBack).FirstOrDefault();

    /// <summary>Where an arrow starts the focus: with nothing on the screens, on what lies behind them.</summary>
    public Traversable? StartByMove => Start ?? behind.Find(element => element.IsUsable);

    private static bool IsWayBack(Traversable element) => element.Get<BackButtonHandler>()?.backButton is not null;

    /// <summary>From 0; -1 for an element that is not on the map.</summary>
    public int GroupOf(Traversable element) => Array.FindIndex(groups, group => group.Elements.Contains(element));

    public Traversable? Step(Traversable from, Direction direction)
    {
        if (GroupOf(from) is not (>= 0 and var number))
            return Start;
        var group = groups[number];
        var sign = direction is Direction.Left or Direction.Up ? -1 : 1;
        var upOrDown = direction is Direction.Up or Direction.Down;
        if (direction == Direction.Next || upOrDown == group.Vertical)
            return group.Elements.ElementAtOrDefault(group.Elements.IndexOf(from) + sign) ?? OtherGroup(from, sign);
        return (upOrDown && group.SpansSeveralRows ? NearestRow(from, sign) : null) ?? OtherGroup(from, sign);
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

    private static bool IsScrolledAway(Traversable element) =>
        element.scrollRect is { } list && !Reach.WorldBox(list.Node).Contains(element.Frame.Center);

    // A list is walked to its end before the focus leaves it, and is entered at the rows that show.
    private Traversable? NearestRow(Traversable from, int sign)
    {
        var origin = from.Frame.Center;
        var ahead = Elements
            .Where(element => !FocusGroup.ShareRow(element, from) && (origin.Y - element.Frame.Center.Y) * sign > 0)
            .ToList();
        var inSameList = from.scrollRect is { } list ? ahead.FindAll(element => element.scrollRect == list) : [];
        return (inSameList.Count > 0 ? inSameList : ahead.Where(element => !IsScrolledAway(element))).MinBy(element =>
        {
            var offset = Vector2.Abs(element.Frame.Center - origin);
            return offset.Y - element.Frame.Size.Y / 2 + offset.X * SidewaysWeight;
        });
    }

    private void TakeListed(TraversableList list)
    {
        list.Refill();
        foreach (var number in Enum.GetValues<Traversable.TraverseGroup>())
        {
            var (given, group) = (list[number], groups[(int)number]);
            (group.Vertical, group.ForcedOrder) = (given.Vertical, given.ForcedOrder);
            foreach (var element in given.Elements.Where(element => !element.IsDestroyed))
                Add(element, group);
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
