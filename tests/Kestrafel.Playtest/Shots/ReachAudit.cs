using System.Collections.Concurrent;
using Direction = Kestrafel.Ui.TraverseManager.TraverseDirection;

namespace Kestrafel.Playtest;

/// <summary>
/// Walks a screen as a player without a mouse would, from where the cursor first lands, with the arrows, Tab and the
/// pad's shoulder buttons. It reports what the pointer could press that the walk never reaches, and a first focus
/// that gives something up while the screen offers something else, or that cannot be taken back.
/// </summary>
public sealed class ReachAudit
{
    private static readonly Direction[] Arrows = [Direction.Up, Direction.Down, Direction.Left, Direction.Right];

    /// <summary>Words in a control's name that mean backing out of what the screen offers.</summary>
    private static readonly string[] GivingUp =
    [
        "Back",
        "Cancel",
        "Close",
        "Decline",
        "Discard",
        "Dismiss",
        "Leave",
        "No",
        "Refuse",
    ];

    /// <summary>Words in a control's name that mean money spent, which no answer gives back.</summary>
    private static readonly string[] Spending = ["Buy", "Construct"];

    private readonly ConcurrentBag<string> unreached = [];
    private readonly ConcurrentBag<string> weighty = [];
    private readonly ConcurrentBag<string> givingUp = [];

    public IReadOnlyCollection<string> Unreached => unreached;
    public IReadOnlyCollection<string> GivingUpFirst => givingUp;
    public IReadOnlyCollection<string> WeightyFirst => weighty;

    public CursorAudit Cursor { get; } = new();

    public void Inspect(string shot)
    {
        var dialog = Reg.Dialog;
        if (dialog.IsOpeningOrClosing() || dialog.sceneController.IsLoading)
            return;
        var map = dialog.traverseManager.Map();
        var pressable = Pressable();
        if (map.StartByMove is not { } start)
        {
            // A pop-up's close, which Escape presses and shows, needs no cursor.
            pressable.RemoveAll(node => node.GetBelow<ButtonDesktop>() is { Keys.Count: > 0 });
            if (pressable.Count > 0 && dialog.tutorialOverlay.canTraverse())
                unreached.Add($"{shot}: nothing takes the focus, but the pointer can press {Names(pressable)}");
            return;
        }
        var byArrows = Walk(map, start, withGroupKeys: false);
        var byAll = Walk(map, start, withGroupKeys: true);
        Cursor.Inspect(shot, map, pressable, map.Elements.Where(element => byArrows.Contains(element.Node)));
        var canWalk = dialog.tutorialOverlay.canTraverse();
        var missed = canWalk ? pressable.FindAll(node => !byAll.Contains(node) && !IsStepperOf(node, byAll)) : [];
        if (missed.Count > 0)
            unreached.Add($"{shot}: from {start.Name} the keys never reach {Names(missed)}");
        var offTheArrows = canWalk
            ? pressable.FindAll(node => byAll.Contains(node) && !byArrows.Contains(node) && !IsStepperOf(node, byAll))
            : [];
        if (offTheArrows.Count > 0)
            unreached.Add($"{shot}: from {start.Name} only Tab reaches {Names(offTheArrows)}");
        var offers = map.InFront.Where(element =>
            Reach.IsControl(element.Node) && element.Get<TooltipButton>() is null && !GivesUp(element.Node)
        );
        if (GivesUp(start.Node) && offers.Any(element => element.Get<Weighty>() is null))
            givingUp.Add(
                $"{shot}: the focus starts on {start.Name}, not on {Names([.. offers.Where(element => element.Get<Weighty>() is null).Select(element => element.Node)])}"
            );
        if (
            CannotBeTakenBack(start.Node)
            && map.InFront.Any(element => Reach.IsControl(element.Node) && !CannotBeTakenBack(element.Node))
        )
            weighty.Add($"{shot}: the focus starts on {start.Name}, which cannot be taken back");
        if (Environment.GetEnvironmentVariable("REACH_ALL") is not null)
            Console.WriteLine($"{shot}: {dialog.CurrentName} starts on {start.Name}");
    }

    public void Report()
    {
        foreach (var line in unreached.Concat(givingUp).Concat(weighty).Concat(Cursor.Lines).Order())
            Console.WriteLine(line);
    }

    /// <summary>Backs out, by its name.</summary>
    public static bool GivesUp(Node node) => WordsOf(node.Name).Skip(1).Any(word => GivingUp.Contains(word));

    /// <summary>Marked as an answer that cannot be taken back, or named as one.</summary>
    public static bool CannotBeTakenBack(Node node) =>
        node.Get<Weighty>() is not null || WordsOf(node.Name).Skip(1).Any(word => Spending.Contains(word));

    private static IEnumerable<string> WordsOf(string name) =>
        System.Text.RegularExpressions.Regex.Matches(name, "[A-Z][a-z]*|[a-z]+|[0-9]+").Select(match => match.Value);

    // Left and right on a focused slider do what its buttons do.
    private static bool IsStepperOf(Node node, HashSet<Node> reached) =>
        node.Get<Traversable>() is { traversable: false }
        && node.Parent is { } row
        && reached.Any(other => other.Get<Slider>() is not null && other.IsWithin(row));

    private static HashSet<Node> Walk(FocusMap map, Traversable start, bool withGroupKeys)
    {
        var seen = new HashSet<Traversable> { start };
        var frontier = new Queue<Traversable>([start]);
        while (frontier.TryDequeue(out var at))
        {
            var slides = at.Get<Slider>() is not null;
            var steps = Arrows
                .Where(direction => !slides || direction is Direction.Up or Direction.Down)
                .Select(direction => map.Step(at, direction))
                .Concat(
                    withGroupKeys
                        ? [map.Step(at, Direction.Next), map.OtherGroup(at, sign: 1), map.OtherGroup(at, sign: -1)]
                        : []
                );
            foreach (var next in steps.OfType<Traversable>().Where(seen.Add))
                frontier.Enqueue(next);
        }
        return [.. seen.Where(element => element.IsUsable).Select(element => element.Node)];
    }

    private static List<Node> Pressable() =>
        [.. Scene.FindAll<PointerTarget>().Select(target => target.Node).Distinct().Where(IsPressable)];

    /// <summary>What the pointer, and so the keys, can press now, as the walk counts it.</summary>
    /// <remarks>
    /// A pointer that holds a hand card presses nothing else until it lets go of it, and the fight takes no press
    /// meanwhile.
    /// </remarks>
    public static bool IsPressable(Node node) =>
        Reg.Dialog.gameManager is not { hand.cardHeld: true }
        && Hands.IsClickable(node)
        && node.Get<TooltipButton>() is not { OnlyExplainsOnHover: true }
        && (node.Get<Traversable>() is not { } element || TraverseManager.IsAllowedByTutorial(element));

    private static string Names(List<Node> nodes) => string.Join(", ", nodes.Select(node => node.Name).Distinct());
}
