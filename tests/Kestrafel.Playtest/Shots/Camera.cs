using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Kestrafel.Playtest;

/// <summary>
/// Saves pictures of the game, and reports every text in them that does not fit its box or is too small to read, and,
/// if asked, what is cut off or covered.
/// </summary>
/// <param name="folder">None takes no pictures, for a walk of the screens alone.</param>
/// <param name="window">Draws every screen as a window of this size shows it, and no contact sheets.</param>
/// <param name="findsClipping">Also reports what is cut by the window's edge or drawn under something else.</param>
/// <param name="device">Shows every screen as it stands while this device is in use, whatever drove it there.</param>
public sealed class Camera(
    string? folder,
    (int Width, int Height)? window = null,
    ReachAudit? audit = null,
    bool findsClipping = false,
    HintAudit? hints = null,
    InputDevice? device = null
)
{
    public static readonly (int Width, int Height) Wide = (1920, 1080);

    private const float SheetPixelsPerUnit = 0.5f;

    // A little under the smallest size, so that a pulse or a hand of six is not reported.
    private const float PlainlyTooSmall = TextStyle.SmallestSize - 2;
    private const float LargestThumbnailScale = 0.55f;
    private const float FaintestRead = 0.5f;

    private int screens;
    private int smallTexts;
    private int overflows;
    private int clipped;
    private int overlapping;
    private int covered;
    private int buried;

    public int Screens => screens;
    public int Overflows => overflows;
    public int SmallTexts => smallTexts;

    /// <summary>Controls, cards, gems and texts cut by the window's edge or drawn under another.</summary>
    public int Clipped => clipped;

    /// <summary>Controls that the pointer can press under a panel or shape drawn after them, wholly or in part.</summary>
    public int Buried => buried;

    /// <summary>Texts that run into another text, or past the panel, band or button they stand on.</summary>
    public int Overlapping => overlapping;

    /// <summary>
    /// What a lesson, a tooltip or the cursor's marks cover of what they are about, or of what the player needs next.
    /// Still being brought to nothing, so it is told without failing the run.
    /// </summary>
    public int Covered => covered;

    public void Shoot(GameDriver game, string name, int width = 540, int height = 960)
    {
        (width, height) = WindowOf(width, height);
        ShootAt(game, name, width, height);
    }

    /// <summary>The size that a screen meant for this size is drawn at.</summary>
    public (int Width, int Height) WindowOf(int width, int height) => window ?? (width, height);

    /// <summary>Shoots at this size whatever size the others are drawn at, as a window just resized shows.</summary>
    public void ShootAt(GameDriver game, string name, int width, int height)
    {
        Watch(game);
        var (used, pointer) = (Reg.lastUsedInput, Reg.pointerUsedLast);
        if (device is { } forced)
            UseDevice(forced);
        try
        {
            if (folder is not null)
                game.Shot(PathOf(name), width, height);
            Inspect(game.World.Root, name);
            if (findsClipping)
            {
                Report(name, Faults(game, width, height, anyMoment: false));
                ReportCovered(name, CoverAudit.Find(game.World.Root, anyMoment: false));
                if (device is InputDevice.Keyboard or InputDevice.Gamepad)
                    TourCursor(game, name, width, height);
            }
        }
        finally
        {
            if (device is not null)
            {
                (Reg.lastUsedInput, Reg.pointerUsedLast) = (used, pointer);
                Reg.Dialog.controllerManager.UpdateButtonTexts();
            }
        }
        audit?.Inspect(name);
        hints?.Inspect(name);
    }

    /// <summary>
    /// Looks at a screen at a moment when it need not be at rest, as while it comes in and can be used already, and
    /// counts what is cut or covered then as at rest. Its picture is kept only if something is.
    /// </summary>
    public void Glance(GameDriver game, string name, int width = 540, int height = 960)
    {
        if (!findsClipping)
            return;
        (width, height) = window ?? (width, height);
        var (used, pointer) = (Reg.lastUsedInput, Reg.pointerUsedLast);
        if (device is { } forced)
            UseDevice(forced);
        try
        {
            Interlocked.Increment(ref screens);
            var faults = Faults(game, width, height, anyMoment: true);
            var covers = CoverAudit.Find(game.World.Root, anyMoment: true);
            Report(name, faults);
            ReportCovered(name, covers);
            if (folder is not null && faults.Count + covers.Count > 0)
                game.Shot(PathOf(name), width, height);
        }
        finally
        {
            if (device is not null)
            {
                (Reg.lastUsedInput, Reg.pointerUsedLast) = (used, pointer);
                Reg.Dialog.controllerManager.UpdateButtonTexts();
            }
        }
    }

    private enum Count
    {
        Clipped,
        Overlapping,
        Buried,
    }

    /// <summary>Whatever is cut, covered or buried, each tagged with its count.</summary>
    private static List<(Count Count, string Fault)> Faults(GameDriver game, int width, int height, bool anyMoment)
    {
        var root = game.World.Root;
        var buried = new List<string>();
        return
        [
            .. ClipFinder
                .Find(root, new Vector2(width, height), anyMoment, buried)
                .Select(fault => (Count.Clipped, fault)),
            .. OverlapAudit.Find(root, anyMoment).Select(fault => (Count.Overlapping, fault)),
            .. buried.Select(fault => (Count.Buried, fault)),
        ];
    }

    private ref int CounterOf(Count count)
    {
        if (count == Count.Clipped)
            return ref clipped;
        if (count == Count.Overlapping)
            return ref overlapping;
        return ref buried;
    }

    private void Report(string name, List<(Count Count, string Fault)> faults)
    {
        foreach (var (count, fault) in faults)
        {
            Interlocked.Increment(ref CounterOf(count));
            Console.WriteLine(count == Count.Buried ? $"{name}: buried: {fault}" : $"{name}: {fault}");
        }
    }

    private void ReportCovered(string name, List<string> faults)
    {
        foreach (var fault in faults)
        {
            Interlocked.Increment(ref covered);
            Console.WriteLine($"{name}: covered: {fault}");
        }
    }

    /// <summary>
    /// Puts the cursor on each control that keys reach, with the keys that it brings out, and counts what its hand and
    /// frame cover there, and the captions that those keys squeeze.
    /// </summary>
    private void TourCursor(GameDriver game, string name, int width, int height)
    {
        var navigation = Reg.Dialog.traverseManager;
        var cursor = navigation.traverseCursor;
        var (shown, focused) = (cursor.Active, navigation.Focused);
        var root = game.World.Root;
        var squeezedAtRest = SqueezedCaptions(root).Select(pair => pair.Label).ToHashSet();
        var overflowingAtRest = root.AllBelow<Label>().Where(label => label.Overflows).ToHashSet();
        try
        {
            // A tooltip opened by keys leaves the cursor on what it explains. A row scrolled out of its list comes into
            // sight with the cursor, on a screen of its own.
            Traversable? explained = Reg.Dialog.tooltipOverlay.OpenPanel?.Source;
            foreach (
                var element in navigation
                    .Map()
                    .InFront.Where(element => !FocusMap.IsScrolledAway(element))
                    .Append(explained)
                    .OfType<Traversable>()
                    .Distinct()
                    .ToList()
            )
            {
                navigation.Preview(element, () =>
                {
                    cursor.Active = false;
                    cursor.Follow(element);
                    var faults = CoverAudit.UnderCursor(root, element);
                    var squeezed = SqueezedCaptions(root).Where(pair => !squeezedAtRest.Contains(pair.Label)).ToList();
                    ReportCovered($"{name}, cursor on {element.Name}", faults);
                    var overflowing = root.AllBelow<Label>()
                        .Where(label => label.Overflows && !overflowingAtRest.Contains(label))
                        .ToList();
                    foreach (var label in overflowing)
                    {
                        Interlocked.Increment(ref overflows);
                        Console.WriteLine(
                            $"{name}, cursor on {element.Name}: \"{label.Text}\" overflows {label.Node.Path}"
                        );
                    }
                    foreach (var (label, others) in squeezed)
                    {
                        Interlocked.Increment(ref smallTexts);
                        Console.WriteLine(
                            $"{name}, cursor on {element.Name}: \"{label.Text}\" is squeezed by its keys to {SizeOnStage(label):0} high beside captions of {others:0} at {label.Node.Path}"
                        );
                    }
                    if (faults.Count + squeezed.Count + overflowing.Count > 0 && folder is not null)
                        game.Shot(PathOf($"{name}-cursor-{element.Name}"), width, height);
                });
            }
        }
        finally
        {
            cursor.Active = false;
            cursor.Follow(shown ? focused : null);
        }
    }

    // Each game is watched from its first picture on, for the first frame at which each screen can be used.
    private readonly ConditionalWeakTable<GameDriver, object> watched = new();
    private readonly ConcurrentDictionary<string, bool> glanced = new();

    // A screen that cannot be used this long after it opens is waiting for something else.
    private const int LongestComingIn = 180;

    private void Watch(GameDriver game)
    {
        if (!findsClipping || watched.TryGetValue(game, out _))
            return;
        watched.Add(game, new object());
        var (last, waited) = ("", 0);
        string? coming = null;
        game.Stepped += () =>
        {
            var screen = Reg.Dialog is { dialogOpen: true } dialog ? dialog.CurrentName : Scene.Name;
            if (screen != last)
                (last, coming, waited) = (screen, glanced.ContainsKey(screen) ? null : screen, 0);
            if (coming is null)
                return;
            if (++waited > LongestComingIn)
                coming = null;
            else if (CanBeUsed(game) && glanced.TryAdd(coming, true))
            {
                coming = null;
                Glance(game, $"usable-{screen}");
            }
        };
    }

    private static bool CanBeUsed(GameDriver game)
    {
        var screen = Reg.Dialog is { dialogOpen: true, currentDialog: { } dialog } ? dialog : Scene.Root;
        return screen
            .AllBelow<Button>()
            .Any(button =>
                button.Interactable
                && !Reach.IsSheet(button.Node)
                && !button.Node.IsWithin(Reg.Dialog.tutorialOverlay.Node)
                && !button.Node.IsWithin(Reg.Dialog.tooltipOverlay.Node)
                && game.Reach(button.Node) is not null
            );
    }

    private static void UseDevice(InputDevice forced)
    {
        (Reg.lastUsedInput, Reg.pointerUsedLast) = forced switch
        {
            InputDevice.Keyboard => (ControllerManager.Keyboard, false),
            InputDevice.Gamepad => (FocusDriving.PadName, false),
            _ => (ControllerManager.Keyboard, true),
        };
        Reg.Dialog.controllerManager.UpdateButtonTexts();
    }

    /// <summary>Contact sheets, as many pages as the items need. Each item is laid out in a cell of its own.</summary>
    public void Sheet<T>(
        GameDriver game,
        string name,
        IEnumerable<T> items,
        Vector2 cell,
        int columns,
        int rows,
        Action<Node, T> fill
    )
    {
        if (window is not null || folder is null)
            return;
        foreach (var (page, chunk) in items.Chunk(columns * rows).Index())
        {
            var size = cell * new Vector2(columns, (chunk.Length + columns - 1) / columns);
            var sheet = Scene.Root.Add("Sheet", 0, 0, size.X, size.Y);
            sheet.With(new Shape(Theme.Tile.Top));
            sheet.With(new GridLayout(columns) { Align = Anchors.TopLeft });
            foreach (var item in chunk)
                fill(sheet.Add("Cell", 0, 0, cell.X, cell.Y), item);
            game.Step(2);
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(
                PathOf($"{name}-{page + 1}"),
                game.World.Renderer.Snapshot(sheet, size, SheetPixelsPerUnit)
            );
            Inspect(sheet, name);
            sheet.Destroy();
            game.Step();
        }
    }

    private string PathOf(string name) => Path.Combine(folder ?? "", name + ".png");

    private void Inspect(Node root, string shot)
    {
        Interlocked.Increment(ref screens);
        foreach (var label in root.AllBelow<Label>().Where(label => label.Overflows))
        {
            Interlocked.Increment(ref overflows);
            Console.WriteLine($"{shot}: \"{label.Text}\" overflows {label.Node.Path}");
        }
        foreach (var label in root.AllBelow<Label>().Where(IsTooSmall))
        {
            Interlocked.Increment(ref smallTexts);
            Console.WriteLine($"{shot}: \"{label.Text}\" is only {SizeOnStage(label):0} high at {label.Node.Path}");
        }
        foreach (var (label, others) in SqueezedCaptions(root))
        {
            Interlocked.Increment(ref smallTexts);
            Console.WriteLine(
                $"{shot}: \"{label.Text}\" is squeezed by its keys to {SizeOnStage(label):0} high beside captions of {others:0} at {label.Node.Path}"
            );
        }
    }

    private static bool IsTooSmall(Label label) =>
        label is { Text.Length: > 0, Alpha: >= FaintestRead }
        && SizeOnStage(label) is > 0 and < PlainlyTooSmall
        && IsAtRestInSight(label.Node)
        && !IsOnThumbnail(label);

    // A caption that its keys make this much smaller than the middle caption of its screen's other buttons reads as
    // of another kind.
    private const float MuchSmaller = 0.8f;

    /// <summary>The captions with keys that fitting them to their buttons drew much smaller than the others.</summary>
    public static IEnumerable<(Label Label, float Others)> SqueezedCaptions(Node root)
    {
        // The screen is the dialog that is up, if one is.
        var screen =
            Reg.Dialog is { dialogOpen: true, currentDialog: { } dialog } && dialog.IsWithin(root) ? dialog : root;
        var captions = screen
            .AllBelow<Label>()
            .Where(label =>
                label is { Alpha: >= FaintestRead }
                && (label.Node.Get<Button>() ?? label.Node.Parent?.Get<Button>()) is { Interactable: true } button
                && button.Get<TooltipButton>() is null
                && !IsOnCard(label.Node)
                && Words(label.Text).Length > 0
                && SizeOnStage(label) > 0
                && IsAtRestInSight(label.Node)
                && !IsOnThumbnail(label)
            )
            .ToList();
        foreach (var label in captions.Where(label => label.Text.Contains("<sprite", StringComparison.Ordinal)))
        {
            if (label.FittedSize >= label.Style.Size)
                continue;
            // A button alone on its screen is measured against the size that its caption was meant to have.
            var others = captions.Where(other => other != label).Select(SizeOnStage).Order().ToList();
            var middle = others.Count >= 2 ? others[others.Count / 2] : label.Style.Size * ScaleOf(label.Node);
            if (SizeOnStage(label) < middle * MuchSmaller)
                yield return (label, middle);
        }
    }

    // A card's words are its own, of its own sizes.
    private static bool IsOnCard(Node node) =>
        node.GetAbove<CardFace>() is not null
        || node.GetAbove<CardView>() is not null
        || node.GetAbove<DialogCard>() is not null;

    private static string Words(string text) => Regex.Replace(text, "<[^>]*>", "").Trim();

    private static float SizeOnStage(Label label) => label.FittedSize * ScaleOf(label.Node);

    private static float ScaleOf(Node node) => Vector2.TransformNormal(Vector2.UnitY, node.WorldMatrix).Length();

    private static bool IsAtRestInSight(Node? node) =>
        node is null || (node.Alpha >= FaintestRead && !node.IsTweening() && IsAtRestInSight(node.Parent));

    private static bool IsOnThumbnail(Label label) =>
        (label.Node.GetAbove<CardFace>()?.Node ?? label.Node.GetAbove<CardView>()?.Node) is { } card
        && ScaleOf(card) <= LargestThumbnailScale;
}
