/*
 * Checks the special rules of single bosses, each in a boss room of its own, apart from one plain
 * calculation. A test sets up the duel, queues a card for the enemy through Play or hurts it
 * directly, and steps the game until a skin, clip or state shows the result. Several hit the boss
 * in the middle of an action, because the action must still run to its end. The waits matter: a
 * queued card does nothing until the game is stepped.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Tests.Combatants;

public sealed class BossTests
{
    /// <summary>
    /// The barrier starts at 32, so 7 leaves 25. A cold hit of 5 is halved to 2 in whole numbers
    /// and leaves 23. The hit of 99 breaks it, and none of the excess reaches the boss.
    /// </summary>
    [Fact]
    public void TheIceBarrierTakesWholeHitsAndHalfOfColdOnes()
    {
        using var duel = new PlainDuel(Enemy.Type.Ilucica, bossRoom: true);
        var wall = duel.Enemy.Node.Require<EnemyIlucica>();
        wall.CreateBarrier();

        duel.Enemy.Damage(7);
        Assert.Equal((25, 7), (wall.iceBarrierHealth, wall.damLevel));
        duel.Enemy.Damage(5, damageType: Weapon.DamageType.Cold);
        Assert.Equal((23, 6), (wall.iceBarrierHealth, wall.damLevel));
        duel.Enemy.Damage(99);
        Assert.Equal((0, 0, PlainDuel.Half), (wall.iceBarrierHealth, wall.damLevel, duel.Enemy.health));
    }

    /// <summary>
    /// The rows fit one robot plus one for each full fifth, capped at five: 79 holds three full
    /// fifths and gives 4, 80 gives 5, and 100 still gives 5.
    /// </summary>
    [Theory]
    [InlineData(100, 5)]
    [InlineData(80, 5)]
    [InlineData(79, 4)]
    [InlineData(20, 2)]
    [InlineData(0, 1)]
    public void PatchbatchHasOneRobotForEachFifthOfItsHealth(int health, int robots) =>
        Assert.Equal(robots, EnemyPatchBatch.HpToNumberOfRobots(health, 100));

    /// <summary>
    /// An anger of 15 shows as level 12, the highest step it has reached. SingleOrDefault throws if
    /// an earlier level is still there beside the new one, and at 0 no effect may remain, hence the
    /// trailing space.
    /// </summary>
    [Fact]
    public void TheMinotaurWearsOneAngerAtATime()
    {
        using var duel = new PlainDuel(Enemy.Type.Minotaur, bossRoom: true);
        (int Set, string Shown)[] cases =
        [
            (15, "Idle3 Anger3 AngerLevel12"),
            (8, "Idle2 Anger2 AngerLevel8"),
            (4, "Idle1 Anger1 AngerLevel4"),
            (0, "Idle0 Anger0 "),
        ];
        foreach (var (anger, shown) in cases)
        {
            duel.Enemy.Node.Require<EnemyMinotaur>().SetAnger(anger);
            duel.Game.Step(2);
            Assert.Equal(
                shown,
                $"{duel.Enemy.idleAnimation} {duel.Enemy.Rig.Skin} {duel.Enemy.conditions.SingleOrDefault()?.type}"
            );
        }
    }

    [Theory]
    [InlineData(PlainDuel.Half)]
    [InlineData(3)]
    public void ToktikExplodesAndLeavesNothing(int heroHealth)
    {
        using var duel = new PlainDuel(Enemy.Type.Toktik, bossRoom: true);
        // One count is left, so a single Countdown card sets off the explosion.
        duel.Enemy.Node.Require<EnemyTockTick>().countdown = 1;
        duel.Hero.health = heroHealth;

        Play(duel, CardType.Countdown);
        duel.Game.Until(() => duel.Enemy.dead);

        Assert.Equal(Math.Max(0, heroHealth - 15), duel.Hero.health);
        // The blast costs 15, so a hero with 3 health dies along with the boss. The dialog has to
        // be answered and the hero revived before the room can clear.
        if (duel.Hero.health == 0)
        {
            duel.Game.Click("ButtonYes");
            duel.Game.Until(() => duel.Hero.health > 0);
        }
        duel.Game.UntilState(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);
        Assert.Equal(0, duel.Hero.xp);
    }

    [Fact]
    public void PatchbatchLosesRobotsAsItIsHurtAndRepairsThem()
    {
        using var duel = new PlainDuel(Enemy.Type.Patchbatch, bossRoom: true);

        duel.Enemy.Damage(12);
        // The short limit makes the skin follow the hit itself, before any card is played.
        duel.Game.Until(() => duel.Enemy.Rig.Skin == "2", seconds: 1);

        Play(duel, CardType.Repair);
        duel.Game.Until(() => duel.Enemy.Rig.Skin == "3");
    }

    [Fact]
    public void TheDignitaryTwirlsUntilItsSpinEnds()
    {
        using var duel = new PlainDuel(Enemy.Type.Dignitary, bossRoom: true);

        Play(duel, CardType.SpinClockwise);
        duel.Game.Until(() => duel.Enemy.Rig.CurrentClip == "IdleSpinClockwise");
        duel.Game.UntilPlayersTurn();

        // Equal sums bring no strikes, so it is the end of the round that stops the spin.
        duel.Decide(heroSum: 9, enemySum: 9);
        duel.Game.Until(() => duel.Enemy.Rig.CurrentClip == "Idle");
    }

    [Fact]
    public void MainframeFindsItsNumberThoughItIsHitWhileThinking()
    {
        using var duel = new PlainDuel(Enemy.Type.Mainframe, bossRoom: true);
        Play(duel, CardType.CalculatedOutcome);
        duel.Game.Until(() => duel.Enemy.Rig.CurrentClip.StartsWith("GetNumber", StringComparison.Ordinal));

        // The hit comes while the thinking clip runs; the card must still end with a sum of 11 or
        // 12.
        duel.Enemy.Damage(1);

        duel.Game.UntilPlayersTurn();
        Assert.InRange(duel.Enemy.sum, 11, 12);
    }

    [Fact]
    public void TheHeroDestroyerDealsFourteenEqualPulses()
    {
        using var duel = new PlainDuel(Enemy.Type.WruutStage2, bossRoom: true);
        (duel.Hero.health, duel.Hero.effectivenessDark, duel.Enemy.magicDamage) = (100, 100, 20);
        duel.Enemy.AddEnergy(100);
        Assert.Equal("Charge3", duel.Enemy.Rig.Skin);
        Play(duel, CardType.HeroDestroyer);
        duel.Game.Until(() => duel.Hero.health < 100);

        // Strikes the boss after the first loss of health, in the middle of the pulses. All
        // fourteen must still land: 14 times 7 is 98, which leaves the hero 2 of 100.
        duel.Enemy.Damage(1);

        duel.Game.UntilPlayersTurn();
        Assert.Equal((2, "Charge1"), (duel.Hero.health, duel.Enemy.Rig.Skin));
    }

    [Fact]
    public void WruutFallsInThreeStagesAndTheLastWieldsItsAffinity()
    {
        using var duel = new PlainDuel(Enemy.Type.WruutStage1, bossRoom: true);
        foreach (var next in (string[])["EnemyWruutStage2", "EnemyWruutStage3"])
        {
            // The enemy is read from the battle each time, since every stage puts a new one in its
            // place. Waiting for the player's turn lets that stage settle before it falls too.
            duel.Battle.enemy?.health = 0;
            duel.Game.Until(() => duel.Battle.enemy?.Name == next);
            duel.Game.UntilPlayersTurn();
        }
        var last = Assert.IsType<Enemy>(duel.Battle.enemy);

        last.AddStatusEffect(StatusEffect.Type.HeatAffinity);
        Assert.Equal(("Red", Weapon.DamageType.Heat), (last.Rig.Skin, last.GetDamageType()));

        last.health = 0;
        duel.Game.Until(() => duel.Hero.killedWruut);
    }

    /// <summary>
    /// Only queues the card; the caller must step the game for it to be played.
    /// </summary>
    private static void Play(PlainDuel duel, CardType card) => duel.Enemy.QueueCard(card);
}
