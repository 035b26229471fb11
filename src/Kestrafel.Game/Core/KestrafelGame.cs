namespace Kestrafel.Core;

/// <summary>What a test may choose differently from the shipped program.</summary>
public sealed record GameOptions;

/// <summary>The way into the game, the same for the window, the tests and the bot.</summary>
public static class KestrafelGame
{
    public const string Title = "Kestrafel";
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string Game = "Game";

    private static readonly Lazy<ContentLibrary> SharedContent = new(() =>
        new ContentLibrary(ContentLibrary.Locate(), typeof(KestrafelGame).Assembly)
    );

    public static ContentLibrary Content => SharedContent.Value;

    /// <summary>Readies a world for the game without opening a scene.</summary>
    public static void Install(World world, GameOptions options)
    {
        world.Provide(options);
        // SCENES: shell registers Splash, MainMenu and Game here, and hooks Reg's scene set-up to world.Scenes.Activated.
    }
}
