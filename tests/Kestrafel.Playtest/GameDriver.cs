using System.Diagnostics;
using Kestrafel.Desktop;

namespace Kestrafel.Playtest;

public sealed class PlaytestException(string message) : Exception(message);

/// <summary>
/// The real game without a window, on a hand-turned clock and in a data folder of its own. An error in the log
/// fails the step that caused it, unless <see cref="ExpectError"/> announced it.
/// </summary>
public sealed class GameDriver : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private const float Patience = 30;

    private readonly GameOptions options;
    private readonly List<string> expectedErrors = [];
    private readonly List<string> errors = [];
    private readonly GameWindow? window;
    private readonly bool ownsDataFolder;
    private readonly int framesPerPicture;
    private long framesPlayed;
    private int seed;

    /// <summary>Starts with no scene open. Given a window, it also draws every frame there.</summary>
    /// <param name="dataFolder">A folder that outlives the driver; by default it makes one of its own and deletes it.</param>
    /// <param name="framesPerPicture">With a window, how many frames are played for each that is shown.</param>
    public GameDriver(
        int seed = 1,
        GameOptions? options = null,
        GameWindow? window = null,
        string? dataFolder = null,
        int framesPerPicture = 1
    )
    {
        this.window = window;
        this.framesPerPicture = framesPerPicture;
        this.seed = seed;
        this.options = options ?? new GameOptions();
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("kestrafel-").FullName;
        World = NewWorld();
    }

    public World World { get; private set; }
    public string DataFolder { get; }

    public TimeSpan LastFrameCost { get; private set; }

    /// <summary>Everything logged, of any level.</summary>
    public List<string> LogLines { get; } = [];

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public void Open(string scene)
    {
        World.Scenes.Open(scene);
        Step();
    }

    /// <summary>Drops the game where it stands, as a power cut would, and starts it again from its files.</summary>
    public void Restart(string scene = Scenes.MainMenu)
    {
        World.Dispose();
        seed += 1_000_003;
        World = NewWorld();
        Open(scene);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            var started = Stopwatch.GetTimestamp();
            if (window is null || ++framesPlayed % framesPerPicture != 0)
                World.Step(FrameSeconds);
            else
                window.Frame(World, FrameSeconds);
            LastFrameCost = Stopwatch.GetElapsedTime(started);
            ThrowLoggedErrors();
            Stepped?.Invoke();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    public void Until(
        Func<bool> condition,
        float seconds = Patience,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited > seconds)
                throw new PlaytestException($"Waited {seconds} s in vain for: {what}");
            Step();
        }
    }

    /// <summary>Lets errors that contain this text pass; they still reach <see cref="LogLines"/>.</summary>
    public void ExpectError(string text)
    {
        expectedErrors.Add(text);
        errors.RemoveAll(error => error.Contains(text));
    }

    /// <summary>A point at which the pointer would reach this node now, if there is one.</summary>
    public Vector2? Reach(Node node)
    {
        if (!node.ActiveInTree || node.Get<Button>() is { Interactable: false })
            return null;
        ReadOnlySpan<Vector2> tries =
        [
            new(0.5f, 0.5f),
            new(0.2f, 0.5f),
            new(0.8f, 0.5f),
            new(0.5f, 0.85f),
            new(0.5f, 0.15f),
        ];
        foreach (var share in tries)
        {
            var point = node.ToWorld(node.Bounds.Min + node.Size * share);
            if (World.Pointer.HitTest(point) == node)
                return point;
        }
        return null;
    }

    /// <summary>The topmost node of that name that the pointer can reach now.</summary>
    public Node? Reachable(string name) =>
        Scene
            .FindAll<PointerTarget>()
            .Select(target => target.Node)
            .LastOrDefault(node => node.Name == name && Reach(node) is not null);

    /// <summary>Waits until a node of that name is enabled, uncovered and at rest, then clicks it.</summary>
    public void Click(string name) => Click(() => Reachable(name), name);

    public void Click(Node node) => Click(() => node, node.Path);

    public void Click(Component component) => Click(component.Node);

    public void ClickAt(Vector2 point)
    {
        World.Input.PointerPosition = point;
        Press(KeyCode.Mouse0);
    }

    public void Hover(Vector2 point)
    {
        World.Input.PointerPosition = point;
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        World.Input.PointerPosition = from;
        Hold(KeyCode.Mouse0, down: true);
        for (var i = 1; i <= frames; i++)
            Hover(Vector2.Lerp(from, to, (float)i / frames));
        Hold(KeyCode.Mouse0, down: false);
    }

    /// <summary>One stroke of a key, a mouse button or a pad button.</summary>
    public void Press(KeyCode key)
    {
        Hold(key, down: true);
        Hold(key, down: false);
    }

    public void Hold(KeyCode key, bool down)
    {
        World.Input.SetKey(key, down);
        Step();
    }

    /// <summary>Pushes a pad's axis for a moment and lets it go.</summary>
    public void Flick(string axis, float value)
    {
        World.Input.SetAxis(axis, value);
        Step();
        World.Input.SetAxis(axis, 0);
        Step();
    }

    public void Shot(string path, int width = 540, int height = 960)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, World.Renderer.Snapshot(width, height));
        ThrowLoggedErrors();
    }

    public void Dispose()
    {
        World.Dispose();
        if (ownsDataFolder)
            Directory.Delete(DataFolder, recursive: true);
        ThrowLoggedErrors();
    }

    private void Click(Func<Node?> find, string name)
    {
        Vector2? point = null;
        Until(IsAtRest, what: $"{name} to become clickable");
        ClickAt(point.GetValueOrDefault());

        bool IsAtRest()
        {
            var before = point;
            point = find() is { } node ? Reach(node) : null;
            return point is { } now && before is { } then && Vector2.Distance(now, then) < 2 && !IsBusy();
        }
    }

    // The game drops clicks while a dialog comes or goes.
    private static bool IsBusy() => Scene.Find<Dialog>()?.IsOpeningOrClosing() ?? false;

    private World NewWorld()
    {
        var world = new World(KestrafelGame.Content, DataFolder, seed) { IsOnScreen = window is not null };
        world.Logged += (level, message) =>
        {
            LogLines.Add(message);
            if (level == LogLevel.Error && !expectedErrors.Exists(message.Contains))
                errors.Add(message);
        };
        KestrafelGame.Install(world, options);
        return world;
    }

    private void ThrowLoggedErrors()
    {
        if (errors.Count == 0)
            return;
        var message = string.Join('\n', errors.Distinct());
        errors.Clear();
        throw new PlaytestException("Logged error: " + message);
    }
}
