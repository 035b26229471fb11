namespace Kestrafel.Engine.Objects;

/// <summary>A scene on its way in. It waits at <see cref="ReadyProgress"/> until its activation is allowed.</summary>
public sealed class SceneLoad(string name)
{
    public const float ReadyProgress = 0.9f;

    public string Name { get; } = name;
    public float Progress { get; internal set; }
    public bool AllowActivation { get; set; } = true;
}

/// <summary>Holds the active scene and replaces it.</summary>
public sealed class SceneDirector
{
    private const float ProgressPerFrame = 0.3f;

    private readonly World world;
    private readonly Dictionary<string, Action<Node>> builders = [];
    private SceneLoad? loading;

    internal SceneDirector(World world)
    {
        this.world = world;
        Persistent = world.Root.Add(StageSized("Persistent"));
        Root = world.Root.Add(StageSized(""));
    }

    /// <summary>The root of the active scene, named after it.</summary>
    public Node Root { get; private set; }

    /// <summary>The parent of what outlives scenes.</summary>
    public Node Persistent { get; }

    public string Name => Root.Name;

    /// <summary>Raised once a new scene's objects have all been created and activated.</summary>
    public event Action? Activated;

    /// <summary>The builder fills a detached root, so no hook runs before the whole scene stands.</summary>
    public void Register(string name, Action<Node> build) => builders[name] = build;

    public SceneLoad Load(string name) => loading = new SceneLoad(name);

    /// <summary>Replaces the scene at once. From inside a frame, use <see cref="Load"/>.</summary>
    public void Open(string name)
    {
        loading = null;
        Root.DestroyNow();
        world.Delays.EndScene();
        world.Tweens.EndScene();
        Root = StageSized(name);
        builders[name](Root);
        world.Root.Add(Root);
        Activated?.Invoke();
    }

    internal void Step()
    {
        if (loading is null)
            return;
        if (loading.Progress < SceneLoad.ReadyProgress)
            loading.Progress = MathF.Min(loading.Progress + ProgressPerFrame, SceneLoad.ReadyProgress);
        else if (loading.AllowActivation)
            Open(loading.Name);
    }

    private static Node StageSized(string name) => new(name) { Size = Stage.Size };
}
