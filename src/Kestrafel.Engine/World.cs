namespace Kestrafel.Engine;

/// <summary>
/// Everything that changes while a game runs. One world is current per thread, so tests and bots run side by side
/// and a seed repeats a run exactly.
/// </summary>
public sealed class World : IDisposable
{
    private const float FixedStepSeconds = 0.02f;

    [ThreadStatic]
    private static World? current;

    private readonly Dictionary<Type, object> services = [];
    private float fixedStepDebt;
    private Renderer? renderer;

    public World(ContentLibrary content, string dataFolder, int? seed = null, Mixer? mixer = null)
    {
        current = this;
        Content = content;
        DataFolder = dataFolder;
        Random = seed is { } value ? new Random(value) : new Random();
        Sound = new SoundPlayer(content.Sounds, mixer, Log.Error);
        Root = Node.CreateRoot(this);
        Scenes = new SceneDirector(this);
        Pointer = new PointerRouter(this);
    }

    public static World Current => current ?? throw new InvalidOperationException("This thread has no world.");

    public ContentLibrary Content { get; }
    public string DataFolder { get; }
    public Random Random { get; }
    public SoundPlayer Sound { get; }
    public Node Root { get; }
    public SceneDirector Scenes { get; }
    public PointerRouter Pointer { get; }
    public InputState Input { get; } = new();
    public WindowRequests Window { get; } = new();
    public Clock Clock { get; } = new();

    /// <summary>Made on first use: a world that is never drawn pays nothing for drawing.</summary>
    public Renderer Renderer => renderer ??= new Renderer(this);

    /// <summary>Set by a host that draws every frame, so that pictures are read ahead of their first use.</summary>
    public bool IsOnScreen { get; init; }

    internal Lifecycle Lifecycle { get; } = new();
    internal DelayQueue Delays { get; } = new();
    internal TweenRunner Tweens { get; } = new();

    public event Action<LogLevel, string>? Logged;

    /// <summary>Raised once all of a frame's work is done, even work that failed.</summary>
    public event Action? FrameEnded;

    /// <summary>True from the start of <see cref="Step"/> until <see cref="FrameEnded"/> has run.</summary>
    public bool IsStepping { get; private set; }

    public void MakeCurrent() => current = this;

    /// <summary>Stores the world's one instance of a type: the place for what would otherwise be a static field.</summary>
    public void Provide<T>(T service)
        where T : class => services[typeof(T)] = service;

    public T? Service<T>()
        where T : class => services.GetValueOrDefault(typeof(T)) as T;

    /// <summary>Runs one frame.</summary>
    public void Step(float seconds)
    {
        current = this;
        IsStepping = true;
        try
        {
            Clock.Advance(seconds);
            Input.BeginFrame();
            Guard.Run(Scenes, static scenes => scenes.Step());
            Lifecycle.RunFirstFrames();
            Guard.Run(Pointer, static pointer => pointer.Step());
            for (fixedStepDebt += Clock.Delta; fixedStepDebt >= FixedStepSeconds; fixedStepDebt -= FixedStepSeconds)
                Lifecycle.RunFixedStep();
            Lifecycle.RunUpdates();
            Delays.Step(Clock);
            Tweens.Step(Clock);
            Lifecycle.RunFirstFrames();
            Lifecycle.RunLateUpdates();
            Lifecycle.DestroyDoomed();
        }
        finally
        {
            IsStepping = false;
            FrameEnded?.Invoke();
        }
    }

    public void Dispose()
    {
        renderer?.Dispose();
        if (current == this)
            current = null;
    }

    internal void Write(LogLevel level, string message) => Logged?.Invoke(level, message);
}
