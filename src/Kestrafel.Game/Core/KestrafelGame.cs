namespace Kestrafel.Core;

/// <summary>The way into the game, the same for the window, the tests and the bot.</summary>
public static class KestrafelGame
{
    public const string Title = "Kestrafel";
    public const string Splash = Scenes.Splash;
    public const string MainMenu = Scenes.MainMenu;
    public const string Game = Scenes.Game;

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
        Register(Splash, SplashScene.Build);
        Register(MainMenu, MainMenuScene.Build);
        Register(Game, GameScene.Build);
        world.Scenes.Activated += Reg.SceneInit;

        void Register(string scene, Action<Node> build) =>
            world.Scenes.Register(
                scene,
                root =>
                {
                    Reg.PrepareScene(scene);
                    build(root);
                }
            );
    }
}
