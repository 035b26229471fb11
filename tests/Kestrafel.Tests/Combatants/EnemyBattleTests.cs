/*
 * Runs whole fights and single rounds to show that battles end, that blows are counted correctly
 * and that a continued battle matches the one that was left. The broad tests give the hero plenty
 * of health and let the driver fight on, with a seed taken from the enum value so that a failure
 * can be repeated. The narrow ones fix both sums with Decide and then wait for a state before they
 * read any health.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Tests.Combatants;

public sealed class EnemyBattleTests
{
    /// <summary>
    /// Enum values without an entry in the game data are left out, as no battle could be built from
    /// them.
    /// </summary>
    public static TheoryData<Enemy.Type> Fighters =>
        [
            .. Enum.GetValues<Enemy.Type>()
                .Where(type => KestrafelGame.Content.Data.Find(EnemyData.Prefix + type) is not null),
        ];

    [Theory]
    [MemberData(nameof(Fighters))]
    public void EveryEnemyFightsToTheEnd(Enemy.Type type)
    {
        using var game = new GameDriver(seed: (int)type);
        var battle = game.StartBattle(
            type,
            hero => hero.health = hero.maxHealth = 2000,
            bossRoom: EnemyData.Of(type).GetBossBannerText() != ""
        );
        // Kept because the battle may clear or replace its enemy after the kill; the last wait
        // compares against this one.
        var enemy = battle.enemy;
        battle.hero.meleeDamage += 5;

        Assert.True(game.FightToTheEnd());

        game.Until(() => battle.enemy != enemy || battle.currentState == GAME_STATE_BANISH);
    }

    [Fact]
    public void NoStatusEffectStallsAFight()
    {
        var types = KestrafelGame.Content.Data.All.OfType<StatusEffectData>().Select(data => data.type);
        // Each effect gets its own game, and Assert.All goes on after a failure, so one run names
        // every effect that stalls.
        Assert.All(types, type =>
        {
            using var game = new GameDriver(seed: (int)type);
            var battle = game.StartBattle(Enemy.Type.TestSkeleton, hero => hero.health = hero.maxHealth = 2000);
            battle.hero.AddStatusEffect(type, duration: 3);
            battle.enemy?.AddStatusEffect(type, duration: 3);

            Assert.True(game.FightToTheEnd());
        });
    }

    [Fact]
    public void AHitDuringAnAttackClipDoesNotLoseTheStrike()
    {
        using var duel = new PlainDuel();
        duel.Decide(heroSum: 8, enemySum: 10);
        duel.Game.Until(() => duel.Enemy.Rig.CurrentClip == "Attack");

        // A lead of two gives the enemy two strikes, and this hit lands during the clip of the
        // first. Both must still be dealt, and within the short limit below.
        duel.Enemy.Damage(1);

        duel.Game.UntilState(GAME_STATE_BATTLE_START_NEW_ROUND, seconds: 5);
        Assert.Equal(
            PlainDuel.Half - 2 * duel.Enemy.weapon.GetFullDamage(AttackType.Normal, duel.Enemy),
            duel.Hero.health
        );
    }

    [Fact]
    public void AHypnotisedEnemyStrikesItselfAndAFractureHalvesTheBlow()
    {
        using var duel = new PlainDuel();
        // Makes a full strike 7. The fracture halves it to 3 in whole numbers, and two strikes
        // cost the enemy 6, while it earns no energy.
        duel.Enemy.meleeDamage = 7 - duel.Enemy.weapon.damage;
        duel.Enemy.AddStatusEffect(Status.Hypnotised);
        duel.Enemy.AddStatusEffect(Status.Fracture);

        duel.Decide(heroSum: 8, enemySum: 10);
        duel.Game.UntilState(GAME_STATE_BATTLE_START_NEW_ROUND);

        Assert.Equal(
            (PlainDuel.Half, PlainDuel.Half - 6, PlainDuel.Half),
            (duel.Hero.health, duel.Enemy.health, duel.Enemy.energy)
        );
    }

    [Fact]
    public void AnEnemyThatDiesOnThornsStrikesNoMore()
    {
        using var duel = new PlainDuel();
        duel.Hero.AddStatusEffect(Status.HaubergeonOfThorns);
        duel.Enemy.health = 1;
        var states = new HashSet<GameManager.GAME_STATE>();
        // Recorded at every step, because a state that is entered and left between two waits would
        // otherwise go unseen.
        duel.Game.Stepped += () => states.Add(duel.Battle.currentState);

        // A lead of five would mean five strikes, but with 1 health the enemy falls to the thorns
        // on the first.
        duel.Decide(heroSum: 5, enemySum: 10);
        duel.Game.Until(() => duel.Battle.enemy is null);

        Assert.DoesNotContain(GAME_STATE_BATTLE_START_NEW_ROUND, states);
    }

    [Fact]
    public void AContinuedBattleBringsTheEnemyBackAsItWas()
    {
        using var duel = new PlainDuel(Enemy.Type.Minotaur, bossRoom: true);
        duel.Enemy.Get<EnemyMinotaur>()?.SetAnger(2);
        duel.Enemy.AddStatusEffect(Status.Insurance, 3);
        duel.Enemy.AddStatusEffect(Status.Anticlimax);
        duel.Enemy.AddStatusEffect(Status.IntimidatingStare, 6, 5);
        duel.Enemy.AddStatusEffect(Status.LethalWound, 7);
        duel.Game.Step(2);
        duel.Decide(heroSum: 9, enemySum: 9);
        duel.Game.UntilState(GAME_STATE_BATTLE_START_NEW_ROUND);
        // Taken after a full round without strikes, so the description includes whatever that
        // round did to the effects.
        var before = Describe(duel.Enemy);

        var battle = duel.Game.ContinueRun();
        // The enemy is not there at once after continuing, and its skin needs a few steps more.
        duel.Game.Until(() => battle.enemy is not null);
        duel.Game.Step(2);

        Assert.Equal(before, Describe(Assert.IsType<Enemy>(battle.enemy)));

        // The effects are sorted, so the comparison doesn't depend on the order in which they were
        // restored.
        static string Describe(Enemy enemy) =>
            $"{enemy.health}/{enemy.maxHealth} {enemy.rangedDamage} {enemy.Rig.Skin} {string.Join(' ', enemy.conditions.Select(effect => (effect.type, effect.passedValue)).Order())}";
    }
}
