namespace Kestrafel.Engine.Objects;

/// <summary>The current world's active scene. Searches see active objects only, persistent ones included.</summary>
public static class Scene
{
    public static string Name => World.Current.Scenes.Name;
    public static Node Root => World.Current.Scenes.Root;

    public static SceneLoad Load(string name) => World.Current.Scenes.Load(name);

    public static T? Find<T>()
        where T : class => World.Current.Root.GetBelow<T>();

    public static List<T> FindAll<T>()
        where T : class => World.Current.Root.AllBelow<T>();

    public static Node? Find(string name) => World.Current.Root.Find(name, includeInactive: false);
}
