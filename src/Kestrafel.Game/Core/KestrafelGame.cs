namespace Kestrafel.Core;

/// <summary>The way into the game, the same for the window, the tests and the bot.</summary>
public static class KestrafelGame
{
    public const string Title = "Kestrafel";

    private static readonly Lazy<ContentLibrary> SharedContent = new(() =>
        new ContentLibrary(ContentLibrary.Locate(), typeof(KestrafelGame).Assembly)
    );

    public static ContentLibrary Content => SharedContent.Value;

    /// <summary>Readies a world for the game without opening a scene.</summary>
    public static void Install(World world, GameOptions options)
    {
        world.MakeCurrent();
        Reg.Install(options);
        world.Scenes.Persistent.Add(nameof(InputDispatcher)).With<InputDispatcher>();
        world.Scenes.Persistent.Add(nameof(CursorHandler)).With<CursorHandler>();
        world.Scenes.Persistent.Add(nameof(AdManager)).With<AdManager>();
        Register(Scenes.Splash, SplashScene.Build);
        Register(Scenes.MainMenu, MainMenuScene.Build);
        Register(Scenes.Game, GameScene.Build);
        world.Scenes.Activated += Reg.SceneInit;

        void Register(string scene, Action<Node> build) => world.Scenes.Register(scene, root =>
            {
                Reg.PrepareScene(scene);
                build(root);
            });
    }
}
