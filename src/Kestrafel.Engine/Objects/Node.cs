namespace Kestrafel.Engine.Objects;

/// <summary>
/// A named object in the tree. A new node is detached and silent: none of its components' hooks run until it is
/// added under a node of the world, so it can be named and wired first. Sibling order is draw order.
/// </summary>
public sealed partial class Node(string name = "") : IDestructible
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private World? world;
    private bool active = true;

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; private set; }

    /// <summary>Part of a world, and switched on along with all its ancestors.</summary>
    public bool ActiveInTree { get; private set; }

    /// <summary>The node's own switch. Activation hooks have run by the time the setter returns.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            RefreshActivity();
        }
    }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
        }
    }

    internal bool IsDoomed { get; private set; }

    /// <summary>Adds a child on top of its siblings and returns it.</summary>
    public Node Add(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Adds an empty child.</summary>
    public Node Add(string childName, float x = 0, float y = 0, float width = 0, float height = 0) =>
        Add(new Node(childName) { Position = new(x, y), Size = new(width, height) });

    /// <summary>Attaches a component and returns it.</summary>
    public T With<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        component.SyncActivity();
        return component;
    }

    public T With<T>()
        where T : Component, new() => With(new T());

    public void SetParent(Node parent, bool keepWorldPosition = false)
    {
        if (IsDestroyed)
            return;
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot become its own descendant.");
        var worldPosition = keepWorldPosition ? WorldPosition : default;
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        if (keepWorldPosition)
            WorldPosition = worldPosition;
        if (world != parent.world)
            Join(parent.world);
        RefreshActivity();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Lets this node and all below it outlive the scene.</summary>
    public void KeepAcrossScenes() => SetParent(World.Current.Scenes.Persistent);

    /// <summary>Destroys the node and all below it at the end of the frame; until then it works as before.</summary>
    public void Destroy()
    {
        if (IsDoomed || IsDestroyed)
            return;
        IsDoomed = true;
        World.Current.Lifecycle.Doom(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    public override string ToString() => Path;

    internal static Node CreateRoot(World world) =>
        new("World")
        {
            world = world,
            ActiveInTree = true,
            Size = Stage.Size,
        };

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Active = false;
        MarkDestroyed();
        Parent?.children.Remove(this);
        Parent = null;
    }

    private void MarkDestroyed()
    {
        foreach (var component in components.ToArray())
            component.NotifyDestroyed();
        IsDestroyed = true;
        foreach (var child in children.ToArray())
            child.MarkDestroyed();
    }

    private void Join(World? joined)
    {
        world = joined;
        foreach (var child in children)
            child.Join(joined);
    }

    // Every flag is settled before any hook runs, so a hook can already find the rest of its tree.
    private void RefreshActivity()
    {
        if (ActiveInTree == ShouldBeActive)
            return;
        var affected = new List<Component>();
        Settle(affected);
        foreach (var component in affected)
            component.SyncActivity();
    }

    private bool ShouldBeActive => active && !IsDestroyed && Parent is { ActiveInTree: true };

    private void Settle(List<Component> affected)
    {
        if (ActiveInTree == ShouldBeActive)
            return;
        ActiveInTree = !ActiveInTree;
        affected.AddRange(components);
        foreach (var child in children)
            child.Settle(affected);
    }
}
