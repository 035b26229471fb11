/*
 * Adds a small, quiet label with the game's name and version, worded by For.
 */
namespace Kestrafel.Screens;

public static class VersionText
{
    public static Label AddTo(Node parent) =>
        parent.AddLabel(
            For(Reg.buildType, Reg.Version),
            Theme.Small with
            {
                Size = 28,
            },
            x: 0,
            y: 0,
            width: 500,
            height: 44,
            Theme.QuietText
        );

    /// <summary>
    /// The listed versions must match exactly: 1.0.5 gives "KESTRAFEL 1.0.5 Beta" and 1.0.8 gives
    /// "KESTRAFEL 1.0.8". A test build shows no text, whatever its version.
    /// </summary>
    public static string For(Reg.BuildType build, string version) =>
        build == Reg.BuildType.Test ? ""
        : version is "1.0.4" or "1.0.5" or "1.0.6" or "1.0.7" ? $"KESTRAFEL {version} Beta"
        : $"KESTRAFEL {version}";
}
