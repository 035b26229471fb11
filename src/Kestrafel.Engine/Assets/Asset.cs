using System.Collections;

namespace Kestrafel.Engine.Assets;

/// <summary>
/// Says where the assets of a class are kept: a folder under content/data, or one file there (without ".json").
/// A file maps asset names to their public fields; "base" names an asset whose fields are the starting point.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetSourceAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

/// <summary>Named data from content/data. The loaded asset is shared by all worlds: change only a copy.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => Name;

    internal Asset CopyWithOwnLists()
    {
        var copy = (Asset)MemberwiseClone();
        foreach (var field in GetType().GetFields().Where(field => !field.IsStatic))
        {
            if (field.GetValue(this) is ICollection items)
                field.SetValue(
                    copy,
                    items is Array array ? array.Clone() : Activator.CreateInstance(items.GetType(), items)
                );
        }
        return copy;
    }
}

/// <summary>The current world's assets by name.</summary>
public static class Catalog
{
    public static T? Find<T>(string? name)
        where T : Asset => World.Current.Content.Data.Find(name) as T;

    /// <summary>As <see cref="Find{T}"/>, for an asset that the game cannot do without.</summary>
    public static T Get<T>(string name)
        where T : Asset =>
        Find<T>(name) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} named {name}.");

    /// <summary>In the order of their files.</summary>
    public static IEnumerable<T> All<T>()
        where T : Asset => World.Current.Content.Data.All.OfType<T>();

    /// <summary>An instance to change freely: it shares no list with its asset.</summary>
    public static T Copy<T>(this T asset)
        where T : Asset => (T)asset.CopyWithOwnLists();
}
