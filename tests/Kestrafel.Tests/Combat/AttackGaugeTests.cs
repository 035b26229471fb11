/*
 * Tests how sums on the attack gauges turn into busts, stands, strikes, energy and health. The
 * constructor starts a battle and sets both sums and energies to zero, so each test's figures come
 * from its own setup. Some tests change a gauge directly, while others click a button and let the
 * game run to a later state. The target sum is 12, and going over it is a bust unless an effect or
 * trait changes the limit.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Tests.Combat;

public sealed class AttackGaugeTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly GameManager battle;
    private readonly Hero hero;
    private readonly Enemy enemy;

    public AttackGaugeTests()
    {
        battle = game.StartBattle(Enemy.Type.TestSkeleton);
        hero = battle.hero;
        enemy = Assert.IsType<Enemy>(battle.enemy);
        // Zero energy and sums are the baseline that the exact comparisons below rely on.
        hero.sum = enemy.sum = hero.energy = enemy.energy = 0;
    }

    private AttackGauge Gauge => battle.attackGaugeHero;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// After a bust the hero falls back to his defense, but stays below the enemy. Defense 3
    /// against 9 stays 3; defense 9 against 7 becomes 7 - 1 = 6. An enemy at 0 is raised to 1, so
    /// that the hero's 0 still loses.
    /// </summary>
    [Theory]
    [InlineData(3, 9, 3, 9)]
    [InlineData(9, 7, 6, 7)]
    [InlineData(6, 0, 0, 1)]
    public void ABustFallsBackAndAlwaysLoses(int defense, int enemySum, int heroAfter, int enemyAfter)
    {
        (hero.defense, enemy.sum) = (defense, enemySum);

        Gauge.AlterSum(13, modifier: false);

        Assert.Equal((heroAfter, enemyAfter), (hero.sum, enemy.sum));
        Assert.True(Gauge.bust && battle.playerStands && battle.enemyStands);
        Assert.Equal(0, hero.energy);
    }

    /// <summary>
    /// Reaching 12 makes the hero stand in all three cases. It busts only if Anticlimax is active
    /// and the sum was reached by AlterSum; SetSum to 12 doesn't bust.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void TheTargetIsCriticalUnlessAddedUnderAnticlimax(bool anticlimax, bool added, bool busts)
    {
        if (anticlimax)
            hero.AddStatusEffect(StatusEffect.Type.Anticlimax);

        if (added)
            Gauge.AlterSum(12, modifier: false);
        else
            Gauge.SetSum(12);

        Assert.Equal((busts, busts), (Gauge.bust, battle.enemyStands));
        Assert.True(battle.playerStands);
    }

    /// <summary>
    /// With this trait 10 is still allowed and 11 already busts. The message must appear in the
    /// effect layer in just the cases that bust.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    [InlineData(12, true)]
    public void ASpinelessEnemyBustsEarly(int sum, bool busts)
    {
        enemy.primaryTrait = EnemyTrait.Of(EnemyTrait.Type.Spineless);
        battle.attackGaugeEnemy.Show();

        battle.attackGaugeEnemy.AlterSum(sum, modifier: false);

        Assert.Equal(busts, battle.attackGaugeEnemy.bust);
        var stamp = battle.effectLayer.AllBelow<Label>().Select(label => label.Text).ToList();
        Assert.Equal(busts, stamp.Contains("Spineless: it busts above 10"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ABustShowsItsSumUnlessDarknessHidesIt(bool dark, bool shown)
    {
        if (dark)
            hero.AddStatusEffect(StatusEffect.Type.Darkness);

        battle.attackGaugeEnemy.AlterSum(15, modifier: false);

        // Single also requires that the bust leaves exactly one label, whether or not it may show
        // the number.
        Assert.Equal(shown, Assert.Single(battle.effectLayer.AllBelow<Label>()).Text.Contains("15"));
    }

    [Fact]
    public void InsuranceUndoesABustAndNobodyStands()
    {
        hero.sum = 9;
        hero.AddStatusEffect(StatusEffect.Type.Insurance);

        // 9 + 6 = 15 would bust, but the insurance puts the sum back to 9 and the round stays open
        // for both sides.
        Gauge.AlterSum(6, modifier: false);

        Assert.Equal(9, hero.sum);
        Assert.False(Gauge.bust || battle.playerStands || battle.enemyStands);
    }

    /// <summary>
    /// Standing at 8 against 10 pays 10 energy and gives the Defending effect. A tie pays nothing
    /// at this point, and neither does standing behind under darkness.
    /// </summary>
    [Theory]
    [InlineData(8, 10, false, 10)]
    [InlineData(10, 10, false, 0)]
    [InlineData(8, 10, true, 0)]
    public void StandingBehindPaysEnergyToAHeroWhoCanSee(int heroSum, int enemySum, bool dark, int energy)
    {
        (hero.sum, enemy.sum) = (heroSum, enemySum);
        if (dark)
            hero.AddStatusEffect(StatusEffect.Type.Darkness);

        game.Click("ButtonActionRight");

        Assert.Equal(energy, hero.energy);
        Assert.Equal(energy > 0, hero.CheckForCondition(StatusEffect.Type.Defending));
    }

    /// <summary>
    /// The lead of 9 - 4 = 5 becomes five attacks. The enemy already stands, so the hero's stand
    /// leads straight to the count.
    /// </summary>
    [Fact]
    public void TheCountdownLeavesTheLeadAsStrikesAndNobodyStandsAnyMore()
    {
        (hero.sum, enemy.sum, battle.enemyStands) = (9, 4, true);
        // Sets, because the handler runs on every step and would otherwise record the same
        // captions many times.
        var captions = new HashSet<(string, string)>();
        var strikesLeft = new HashSet<(int, string)>();
        game.Stepped += () =>
        {
            if (battle.currentState is GAME_STATE_BATTLE_CALCULATE_ATTACKS or GAME_STATE_BATTLE_DEAL_DAMAGE)
                captions.Add((battle.attackGaugeHero.caption.Text, battle.attackGaugeEnemy.caption.Text));
            if (battle.attackGaugeHero.caption.Text is "STRIKES" or "STRIKE")
                strikesLeft.Add((hero.sum, battle.attackGaugeHero.caption.Text));
        };

        game.Click("ButtonActionRight");
        game.UntilState(GAME_STATE_BATTLE_DEAL_DAMAGE);

        Assert.Equal(5, hero.attacks.Count);
        // The hero's sum is counted down as strikes are made, so the sums the round ended on are
        // read from their own fields.
        Assert.Equal((9, 4), (hero.endingSumInLastRound, enemy.endingSumInLastRound));
        // The handler goes on collecting during this second, which lets the last strikes be
        // counted before the captions are compared.
        game.Wait(1);
        Assert.Equal([("WINS", "FOE"), ("STRIKES", "FOE"), ("STRIKE", "FOE")], captions);
        // It reads "5 STRIKES" down to "1 STRIKE", and once every strike stands in line no longer "0 STRIKES".
        Assert.Equal([(5, "STRIKES"), (4, "STRIKES"), (3, "STRIKES"), (2, "STRIKES"), (1, "STRIKE")], strikesLeft);
    }

    /// <summary>
    /// Each side gets energy equal to the tied sum, except that a tie at 12 pays 10.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(12, 10)]
    public void ATiePaysBothSidesAndStartsANewRound(int sum, int energy)
    {
        hero.sum = enemy.sum = sum;

        battle.InitState(GAME_STATE_BATTLE_CALCULATE_ATTACKS);
        game.Wait(0.4f);

        // After 0.4 seconds the energy is still unclaimed on both sides; it reaches the hero's own
        // total only later, which the last line waits for.
        Assert.Equal((energy, energy), (battle.GetUnclaimedEnergy(hero), battle.GetUnclaimedEnergy(enemy)));
        game.UntilState(GAME_STATE_BATTLE_START_NEW_ROUND);
        game.Until(() => hero.energy == energy);
    }

    [Fact]
    public void APotionCardHealsAndLeavesTheSumAlone()
    {
        hero.health = 5;
        hero.StackDeck(Card.SPECIAL_DEALER_CARD_POTION_3);

        game.Click("ButtonActionLeft");
        game.UntilState(GAME_STATE_BATTLE_DEAL_ENEMY_CARDS);

        // The card adds 3 to the health, from 5 to 8, and nothing to the sum.
        Assert.Equal((8, 0), (hero.health, hero.sum));
    }

    [Fact]
    public void AHealthOrbOfAnySizeArrives()
    {
        (hero.maxHealth, hero.health) = (50, 1);

        battle.CreateHealthOrb(16, hero);
        // The amount counts as unclaimed as soon as the orb is created and must be back at 0 once
        // it has arrived.
        Assert.Equal(16, battle.GetUnclaimedHealth(hero));
        game.Wait(1);

        Assert.Equal((17, 0), (hero.health, battle.GetUnclaimedHealth(hero)));
    }

    /// <summary>
    /// A threshold from 7 to 11 is returned as the start of the zone. Outside that range, or if the
    /// enemy is aggressive or already stands, int.MaxValue means no zone. The hero's gauge has none
    /// in any of these cases.
    /// </summary>
    [Theory]
    [InlineData(6, false, false, int.MaxValue)]
    [InlineData(7, false, false, 7)]
    [InlineData(11, false, false, 11)]
    [InlineData(12, false, false, int.MaxValue)]
    [InlineData(9, true, false, int.MaxValue)]
    [InlineData(9, false, true, int.MaxValue)]
    public void OnlyAThresholdFromSevenToElevenMarksWhereTheEnemyMayStand(
        int wimpy,
        bool aggressive,
        bool stands,
        int zoneStart
    )
    {
        enemy.wimpy = wimpy;
        if (aggressive)
            enemy.primaryTrait = EnemyTrait.Of(EnemyTrait.Type.Aggressive);
        battle.enemyStands = stands;

        Assert.Equal(zoneStart, battle.attackGaugeEnemy.StandingZoneStart());
        Assert.Equal(int.MaxValue, Gauge.StandingZoneStart());
    }
}
