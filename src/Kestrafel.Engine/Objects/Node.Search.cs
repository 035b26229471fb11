namespace Kestrafel.Engine.Objects;

public sealed partial class Node
{
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The first component of a type on this node.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>As <see cref="Get{T}"/>, where the layout guarantees that it is there.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The first component of a type on this node or, depth first, on its descendants.</summary>
    public T? GetBelow<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if ((includeInactive || child.active) && child.GetBelow<T>(includeInactive) is { } match)
                return match;
        }
        return null;
    }

    public List<T> AllBelow<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Adds what <see cref="AllBelow{T}"/> finds to a list kept by the caller, for work done every frame.</summary>
    public void AddAllBelow<T>(List<T> found)
        where T : class => Collect(found, includeInactive: false);

    /// <summary>The descendant at a path of child names such as "Torch/TorchFire", active or not.</summary>
    public Node? Child(string path)
    {
        var node = this;
        foreach (var step in path.Split('/'))
            node = node?.children.Find(child => child.Name == step);
        return node;
    }

    /// <summary>The first descendant of that name, depth first.</summary>
    public Node? Find(string descendantName, bool includeInactive = true)
    {
        foreach (var child in children)
        {
            if (!includeInactive && !child.active)
                continue;
            if ((child.Name == descendantName ? child : child.Find(descendantName, includeInactive)) is { } match)
                return match;
        }
        return null;
    }

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in children)
        {
            if (includeInactive || child.active)
                child.Collect(found, includeInactive);
        }
    }
}
