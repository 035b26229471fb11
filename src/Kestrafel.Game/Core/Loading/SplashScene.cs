/*
 * Puts together the splash screen and gives its nodes to a SplashManager, which runs the show.
 * Where the settings ask for a window size, a dialog receives the manager too, because the manager
 * will not start by itself.
 */
namespace Kestrafel.Core;

/// <summary>The first scene: two logos, while the hub loads.</summary>
public static class SplashScene
{
    public static void Build(Node root)
    {
        root.AddSheet("Night", Color.Hex(0x0b0820));
        var manager = root.With(
            new SplashManager
            {
                pellwickSplash = AddLogo(root, "Pellwick", Theme.Gold),
                oskvardSplash = AddLogo(root, "Oskvard", Theme.Energy),
                loadingText = root.AddLabel("", Theme.Heading, 0, -760, 300, 70, Theme.QuietText),
                blackSheet = root.AddSheet("BlackSheet", Color.Black).Node,
                waitsForWindowSize = Reg.Settings.askWindowSize,
            }
        );
        if (manager.waitsForWindowSize)
            DialogSetWindowsMacWindowSize.AddTo(root, manager);
    }

    /// <summary>
    /// The name serves as node name, picture name and text key, so a new logo needs a picture under
    /// logos/ and a text under "Splash: ".
    /// </summary>
    private static Node AddLogo(Node root, string name, Color glow)
    {
        var logo = root.Add(name, 0, 80);
        logo.AddGlow(glow.WithAlpha(0.22f), 0, 60, 1000);
        logo.AddImage("logos/" + name, 0, 60, 520);
        logo.AddLabel(Terms.Get("Splash: " + name), Theme.Title with { Size = 84 }, 0, -300, 900, 130);
        return logo;
    }
}
