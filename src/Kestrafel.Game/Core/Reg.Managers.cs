namespace Kestrafel.Core;

public static partial class Reg
{
    public static PlayerProfile PlayerProfile => State.Profile ??= new PlayerProfile();
    public static ServicesManager ServicesManager => State.ServicesManager ??= new ServicesManager(Services);
    public static AdManager AdManager => Find<AdManager>() ?? Make<AdManager>();

    /// <summary>Preferences never read have nothing new to save, and saving them would only read them first.</summary>
    public static void SavePreferencesIfRead() => State.Preferences?.Save();

    public static PreferencesManager PreferencesManager
    {
        get
        {
            if (State.Preferences is null)
                (State.Preferences = new PreferencesManager()).Init();
            return State.Preferences;
        }
    }

    public static Dialog Dialog => Find<Dialog>() ?? Remember(Dialog.AddTo(Scene.Root));
    public static DungeonManager DungeonManager => Find<DungeonManager>() ?? Make<DungeonManager>();
    public static CharacterManager CharacterManager => Find<CharacterManager>() ?? Make<CharacterManager>();
    public static LootManager LootManager => Find<LootManager>() ?? Make<LootManager>();

    /// <summary>Never one of the "temp" heroes that information screens fill from a save.</summary>
    public static Hero Hero => Find<Hero>(static hero => !hero.Name.Contains("temp")) ?? Make<Hero>();

    /// <summary>Only in the scene "Game"; code that also runs in the hub asks <see cref="GameManagerOrNull"/>.</summary>
    public static GameManager GameManager =>
        GameManagerOrNull
        ?? throw new InvalidOperationException(
            "Attempting to access GameManager outside of Game scene. This is not allowed."
        );

    public static GameManager? GameManagerOrNull => Scene.Name == Scenes.Game ? Find<GameManager>() : null;

    /// <summary>Replaces the hero, if there is one, by a fresh one.</summary>
    public static void ResetHero()
    {
        if (Cached<Hero>() is not { } old)
            return;
        old.Node.Hidden().Destroy();
        Make<Hero>();
    }

    /// <summary>Drops the progress in memory: the next reader gets a new player's record.</summary>
    public static void ForgetPlayerProfile() => State.Profile = null;

    private static T? Cached<T>()
        where T : Component => (State.SceneManagers.GetValueOrDefault(typeof(T)) as T).OrNull();

    // Asked many times a frame, so the search and what it makes stay out of the way of a manager already known.
    private static T? Find<T>(Predicate<T>? accept = null)
        where T : Component => Cached<T>() ?? Search(accept);

    // A scene that is still being built is not in the world yet, so it is searched as well.
    private static T? Search<T>(Predicate<T>? accept)
        where T : Component =>
        Scene
            .FindAll<T>()
            .Concat(Scene.Root.AllBelow<T>(includeInactive: true))
            .FirstOrDefault(manager => accept?.Invoke(manager) ?? true)
            is { } found
            ? Remember(found)
            : null;

    // Remembered before its hooks run, because they may well ask for it.
    private static T Make<T>()
        where T : Component, new()
    {
        var name = typeof(T).Name;
        var node = Templates.Exists(name) ? Templates.Build(name) : new Node().With<T>().Node;
        node.Name = name;
        var manager = Remember(node.Require<T>());
        Scene.Root.Add(node);
        return manager;
    }

    private static T Remember<T>(T manager)
        where T : Component
    {
        State.SceneManagers[typeof(T)] = manager;
        return manager;
    }
}
