/*
 * Tests the overlay that flashes over the hero's energy and health bars, by setting the hero's
 * values in a duel and sampling the overlay's alpha frame by frame. Watch steps the game 60 times
 * for each second asked and puts the current alpha first, so index n is the alpha after n frames.
 * The stages of a test share one running game, so each starts from the state the last one left.
 */
namespace Kestrafel.Tests.Combat;

public sealed class CombatantBarTests : IDisposable
{
    private readonly PlainDuel duel = new();

    public void Dispose() => duel.Dispose();

    [Fact]
    public void FullEnergyGlowsInAndOutEveryTwoSecondsAndDiesAwayOnceSpent()
    {
        var (hero, overlay) = (duel.Hero, duel.Battle.energyBarHero.overlay);
        duel.Game.Wait(1);
        Assert.Equal(0, overlay.Alpha);

        hero.energy = hero.GetNormalizedMaxEnergy();
        var full = Watch(overlay, seconds: 5);
        // The glow takes about 120 frames to rise and as many to fall, so sample 300 lies at the
        // same point of the rise as sample 60.
        Assert.InRange(full[121], 0.999f, 1);
        Assert.InRange(full[241], 0, 0.001f);
        Assert.InRange(full[60], 0.6f, 0.9f);
        Assert.InRange(full[300], 0.6f, 0.9f);

        hero.energy -= 10;
        var spent = Watch(overlay, seconds: 6);
        Assert.InRange(spent.Take(3).Max(), 0.8f, 1);
        // Spending energy lets the glow fade: it still shows after 24 frames and is gone from
        // sample 240 on.
        Assert.InRange(spent[24], 0.01f, 1);
        Assert.All(spent.Skip(60 * 4), alpha => Assert.Equal(0, alpha));

        hero.energy = hero.GetNormalizedMaxEnergy();
        Assert.InRange(Watch(overlay, seconds: 1)[^1], 0.6f, 0.9f);
    }

    [Fact]
    public void LowHealthBlinksFromFullWhiteUntilItIsAFifthAgainAndAFallFlashesOnce()
    {
        var (hero, overlay) = (duel.Hero, duel.Battle.healthBarHero.overlay);
        var fifth = hero.GetNormalizedMaxHealth() / 5;
        duel.Game.Wait(1);

        hero.health = fifth + 10;
        var hit = Watch(overlay, seconds: 1);
        // Sample 0 is taken before any frame has run, so the flash first shows at index 1.
        Assert.Equal((1f, 0f), (hit[1], hit[^1]));
        Assert.Single(hit, alpha => alpha == 1);

        hero.health = fifth - 1;
        var low = Watch(overlay, seconds: 1.2f);
        Assert.InRange(low.Count(alpha => alpha == 1), 5, 7);

        // Exactly a fifth no longer counts as low; half a second is allowed for the last blink to
        // end.
        hero.health = fifth;
        Assert.All(Watch(overlay, seconds: 1).Skip(30), alpha => Assert.Equal(0, alpha));
    }

    /// <summary>The overlay's alpha now and after each frame.</summary>
    private List<float> Watch(Shape overlay, float seconds)
    {
        var seen = new List<float> { overlay.Alpha };
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            duel.Game.Step();
            seen.Add(overlay.Alpha);
        }
        return seen;
    }
}
