/*
 * Builds the entrance banner on the shared band, with the planet's name small and gold above a
 * glowing rule and the dungeon's name large below it. Both are read from the dungeon manager while
 * building, so its section must be set by then.
 */
namespace Kestrafel.Dungeons;

/// <summary>Names the dungeon and its planet at the entrance. Its closing starts the dungeon.</summary>
public static class DungeonSectionBannerTextHandler
{
    [Template("DialogSectionBanner")]
    private static Node Build()
    {
        var dungeons = Reg.DungeonManager;
        var root = BannerKit.Build("dungeons/sectionBanner", out _);
        var words = root.AddBand(y: -200, height: 320, Theme.Experience);
        words.AddLabel(dungeons.GetSectionDescription("PlanetName"), Theme.Caption, 0, 84, 960, 64, Theme.Gold);
        words.AddShape("Rule", new ShapeStyle(ShapeForm.Glow, Theme.Gold), 0, 38, 760, 14);
        var titleStyle = Theme.Title with { Size = 84, Wraps = false };
        words.AddLabel(dungeons.GetSectionDescription("DungeonName"), titleStyle, 0, -44, 1000, 130);
        return root;
    }
}
