namespace Kestrafel.Engine.Objects;

/// <summary>Behaviour or appearance attached to a <see cref="Objects.Node"/>.</summary>
public abstract class Component : IDestructible
{
    private Node? node;
    private bool enabled = true;
    private bool created;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node yet.");
    public bool IsDestroyed => node is { IsDestroyed: true };

    /// <summary>Enabled, and on a node that is active in the tree.</summary>
    public bool IsRunning { get; private set; }

    public string Name
    {
        get => Node.Name;
        set => Node.Name = value;
    }

    /// <summary>The switch of the whole node.</summary>
    public bool Active
    {
        get => Node.Active;
        set => Node.Active = value;
    }

    /// <summary>The switch of this component alone.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            SyncActivity();
        }
    }

    internal bool HadFirstFrame { get; private set; }
    internal Hooks Listed { get; set; }

    public T? Get<T>()
        where T : class => Node.Get<T>();

    /// <summary>A delayed call that is dropped if this component is destroyed first.</summary>
    public DelayedCall After(float seconds, Action action, bool unscaled = false) =>
        World.Current.Delays.Add(new DelayedCall(this, unscaled).Then(seconds, action));

    /// <summary>Cancels every pending <see cref="After"/> of this component.</summary>
    public void CancelCalls() => World.Current.Delays.CancelOwnedBy(this);

    /// <summary>Once, when the node is first active in the tree.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnActivated() { }

    protected virtual void OnDeactivated() { }

    /// <summary>Once, after <see cref="OnActivated"/> and before the first <see cref="Update"/>.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>Every frame, paused or not.</summary>
    protected internal virtual void Update() { }

    /// <summary>Every frame, after delayed calls and tweens.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Fifty times per second of game time.</summary>
    protected internal virtual void FixedStep() { }

    protected virtual void OnDestroyed() { }

    internal void AttachTo(Node owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"{GetType().Name} is already on {node}.");

    // A hook may switch the node again, so every step reads the state afresh.
    internal void SyncActivity()
    {
        if (node is { ActiveInTree: true } && !created)
        {
            created = true;
            OnCreated();
        }
        if (IsRunning == (enabled && node is { ActiveInTree: true }))
            return;
        IsRunning = !IsRunning;
        if (IsRunning)
        {
            World.Current.Lifecycle.Enlist(this);
            OnActivated();
        }
        else
            OnDeactivated();
    }

    internal void RunFirstFrame()
    {
        if (HadFirstFrame)
            return;
        HadFirstFrame = true;
        OnFirstFrame();
    }

    internal void NotifyDestroyed()
    {
        if (created)
            OnDestroyed();
    }
}
