namespace Kestrafel.Core;

/// <summary>
/// Names that Reg compares to choose a scene's setup.
/// </summary>
public static class Scenes
{
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string Game = "Game";
}
