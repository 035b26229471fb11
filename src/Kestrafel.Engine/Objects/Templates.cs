using System.Reflection;

namespace Kestrafel.Engine.Objects;

/// <summary>
/// Marks a static method that builds a detached node as the template of these names. The method takes nothing, or
/// the name that was asked for.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateAttribute(params string[] names) : Attribute
{
    public IReadOnlyList<string> Names { get; } = names;
}

/// <summary>Object trees made by name.</summary>
public static class Templates
{
    public const string CloneSuffix = "(Clone)";

    public static bool Exists(string name) => World.Current.Content.Templates.ContainsKey(name);

    /// <summary>A detached instance named after its template; its hooks run once it is added to the tree.</summary>
    public static Node Build(string name)
    {
        if (!World.Current.Content.Templates.TryGetValue(name, out var build))
            throw new KeyNotFoundException($"There is no template named {name}.");
        var node = build(name);
        node.Name = name + CloneSuffix;
        return node;
    }

    public static Node Spawn(string name, Node parent) => parent.Add(Build(name));

    internal static Dictionary<string, Func<string, Node>> Discover(Assembly game)
    {
        const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var templates = new Dictionary<string, Func<string, Node>>();
        foreach (var method in game.GetTypes().SelectMany(type => type.GetMethods(AnyStatic)))
        {
            foreach (var name in method.GetCustomAttribute<TemplateAttribute>()?.Names ?? [])
                templates.Add(name, Builder(method));
        }
        return templates;
    }

    private static Func<string, Node> Builder(MethodInfo method)
    {
        if (method.GetParameters().Length == 1)
            return method.CreateDelegate<Func<string, Node>>();
        var build = method.CreateDelegate<Func<Node>>();
        return _ => build();
    }
}
