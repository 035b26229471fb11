/*
 * Builds the boss banner on the shared band, with a skull above the boss's name and its reputation
 * below. With no enemy set, the band keeps only the skull.
 */
namespace Kestrafel.Dungeons;

/// <summary>Presents the boss by name and by reputation.</summary>
public static class BossBannerTextHandler
{
    [Template("DialogBossBanner")]
    private static Node Build()
    {
        var root = BannerKit.Build("dungeons/bossBanner", out _);
        var words = root.AddBand(y: -260, height: 320, Theme.Health);
        words.AddIcon("Skull", 0, 160, 130);
        if (Reg.GameManager.enemy is not { } boss)
            return root;
        var name = boss.Data.GetName();
        // An elite boss reads as trait, then name; another primary trait leaves the name alone.
        if (boss.primaryTrait is { type: EnemyTrait.Type.Elite } elite)
            name = $"{elite.traitName} {name}";
        words.AddLabel(name, Theme.Title with { Size = 92, Wraps = false }, 0, 24, 1000, 136);
        words.AddLabel(boss.GetBossBannerText(), Theme.Caption with { Size = 38 }, 0, -88, 980, 96, Theme.Gold);
        return root;
    }
}
