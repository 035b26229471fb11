using System.Collections.Concurrent;
using Direction = Kestrafel.Ui.TraverseManager.TraverseDirection;

namespace Kestrafel.Playtest;

/// <summary>
/// What a player who moves the cursor by keys would find on a screen: whether the cursor comes back by itself when
/// they arrive with it on, and whether each arrow goes the way it points, to the nearest control there, keeping to
/// the row (or column) while a control of it lies that way.
/// </summary>
public sealed class CursorAudit
{
    private static readonly Direction[] Arrows = [Direction.Up, Direction.Down, Direction.Left, Direction.Right];

    // Nearer by less than this is as near.
    private const float Tolerance = 1;

    private readonly ConcurrentBag<string> lost = [];
    private readonly ConcurrentBag<string> against = [];
    private readonly ConcurrentBag<string> leavesRow = [];

    public IReadOnlyCollection<string> CursorLost => lost;
    public IReadOnlyCollection<string> Against => against;

    /// <summary>Arrows that leave a row or a column while a control of it lies that way.</summary>
    public IReadOnlyCollection<string> LeavesRow => leavesRow;

    public IEnumerable<string> Lines => lost.Concat(against).Concat(leavesRow);

    /// <param name="pressable">What the pointer could press on the screen.</param>
    /// <param name="walked">Where the arrows lead from the first focus.</param>
    public void Inspect(string shot, FocusMap map, List<Node> pressable, IEnumerable<Traversable> walked)
    {
        var navigation = Reg.Dialog.traverseManager;
        // Explanations alone do not bring the cursor, nor does a fight, whose keys hit and stand.
        // A corner control, such as a run's menu, is left for an arrow to bring the cursor to.
        var controls = pressable.FindAll(node =>
            node.Get<TooltipButton>() is null && node.Get<Traversable>() is not { neverStarts: true }
        );
        if (
            controls.Count > 0
            && Reg.Dialog.tutorialOverlay.canTraverse()
            && !navigation.isTraversing()
            && !navigation.IsHeldForFight
            && !navigation.WouldResume()
        )
            lost.Add(
                $"{shot}: a player who arrives moving the cursor finds none, though the pointer can press {Names(controls)}"
            );
        foreach (var from in walked.Where(element => element.IsUsable))
        {
            foreach (var direction in Arrows.Where(direction => !Takes(from, direction)))
            {
                var to = map.Step(from, direction);
                var origin = FocusMap.LeavingFrom(from);
                var inLine = InLineThatWay(map, from, origin, direction);
                // Within a list the row goes as it stands; out of it, as it shows once scrolled to.
                var inList = to is not null && from.scrollRect is { } list && to.scrollRect == list;
                var went = to is null
                    ? null
                    : (inList ? map.HeadingOf(from.Frame, to, direction) : null)
                        ?? map.HeadingOf(origin, to, direction);
                if (inLine is { } kept && went is not { InLine: true })
                    leavesRow.Add(
                        $"{shot}: {direction} from {from.Name} goes to {to?.Name ?? "nothing"}, out of line with {kept.Name}"
                    );
                if (to is null)
                    continue;
                if (went is null)
                    against.Add($"{shot}: {direction} from {from.Name} goes against the arrow, to {to.Name}");
                else if (!inList && NearerThan(map, from, origin, to, direction, went.Value) is { } nearer)
                    against.Add($"{shot}: {direction} from {from.Name} goes to {to.Name}, past {nearer.Name}");
            }
        }
    }

    /// <summary>A control that shares the row (or column) and lies that way, within the list or in sight.</summary>
    private static Traversable? InLineThatWay(FocusMap map, Traversable from, Box origin, Direction direction) =>
        map.Ahead(from, direction)
            .Where(pair => from.scrollRect is { } list && pair.Element.scrollRect == list)
            .Concat(map.Ahead(from, direction, origin).Where(pair => !FocusMap.IsScrolledAway(pair.Element)))
            .Where(pair => pair.Heading.InLine)
            .Select(pair => pair.Element)
            .FirstOrDefault();

    // A slider takes left and right for itself.
    private static bool Takes(Traversable element, Direction direction) =>
        direction is Direction.Left or Direction.Right && element.Get<Slider>() is not null;

    /// <summary>A control in sight that lies that way, nearer than where the arrow went and as much in line.</summary>
    private static Traversable? NearerThan(
        FocusMap map,
        Traversable from,
        Box origin,
        Traversable to,
        Direction direction,
        Heading went
    ) =>
        map.Ahead(from, direction, origin)
            .Where(pair => pair.Element != to && !FocusMap.IsScrolledAway(pair.Element))
            .Where(pair => pair.Heading.InLine || !went.InLine)
            .Where(pair => pair.Heading.Cost < went.Cost - Tolerance)
            .Select(pair => pair.Element)
            .FirstOrDefault();

    private static string Names(List<Node> nodes) => string.Join(", ", nodes.Select(node => node.Name).Distinct());
}
