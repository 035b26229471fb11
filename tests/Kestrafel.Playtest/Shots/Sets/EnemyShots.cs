/*
 * Stages battles by changing their state directly, then lets game time pass and shoots.
 * ShootStrikes uses one battle for two pictures, the status effects first and the row of strikes
 * after, so the second still carries the effects of the first setup. ShootBoss and ShootWeather
 * start a fresh battle per call and build the shot's name from the enum value in lower case, so
 * Ilucica gives boss-ilucica.
 */
using static Kestrafel.Combatants.Weapon;
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Playtest;

public sealed class EnemyShots : IShotSet
{
    public void Take(Camera camera)
    {
        ShootStrikes(camera);
        ShootBoss(camera, Enemy.Type.Ilucica, boss => boss.Get<EnemyIlucica>()?.CreateBarrier());
        ShootBoss(camera, Enemy.Type.Crawlogram, _ => { });
        ShootBoss(camera, Enemy.Type.Minotaur, boss => boss.Get<EnemyMinotaur>()?.SetAnger(10));
        ShootWeather(camera, Status.Rain);
        ShootWeather(camera, Status.RotStench);
    }

    private static void ShootStrikes(Camera camera)
    {
        using var game = new GameDriver();
        var battle = game.StartBattle(Enemy.Type.Cactroll);
        foreach (var effect in (Status[])[Status.Poison, Status.Dazed, Status.Defending, Status.Burning])
            battle.enemy?.AddStatusEffect(effect, unresistable: true);
        foreach (var effect in (Status[])[Status.Bleeding, Status.Insurance, Status.Curse5])
            battle.hero.AddStatusEffect(effect, unresistable: true);
        game.Wait(2);
        camera.Shoot(game, "status-effects");

        battle.hero.AddStatusEffect(Status.SharpenBlades);
        battle.hero.AddStatusEffect(Status.CelestialStrike);
        // The gauge sums and the two effects above must be in place before the state that
        // calculates the attacks begins.
        battle.attackGaugeEnemy.SetSum(5);
        battle.attackGaugeHero.SetSum(12);
        battle.InitState(GameManager.GAME_STATE.GAME_STATE_BATTLE_CALCULATE_ATTACKS);
        // Waits for exactly 7 attacks, so a change to the sums or to the hero's effects can alter
        // the count and leave this unmet.
        game.Until(() => battle.hero.attacks.Count == 7);
        battle.resultManager.AddAttack(AttackType.Super, DamageType.Heat, WeaponType.Ranged, Status.Burning);
        game.Wait(0.6f);
        camera.Shoot(game, "strike-row");
    }

    /// <summary>
    /// The callback brings a boss into the condition worth showing, and runs only if the battle has
    /// an enemy. Crawlogram needs none and gets an empty one.
    /// </summary>
    private static void ShootBoss(Camera camera, Enemy.Type type, Action<Enemy> provoke)
    {
        using var game = new GameDriver();
        if (game.StartBattle(type, bossRoom: true).enemy is { } boss)
            provoke(boss);
        game.Wait(2);
        camera.Shoot(game, $"boss-{type}".ToLowerInvariant());
    }

    private static void ShootWeather(Camera camera, Status condition)
    {
        using var game = new GameDriver();
        var battle = game.StartBattle(Enemy.Type.Cauldrone);
        Templates.Spawn(StatusEffect.GetEnvironmentalConditionEffect(condition) ?? "", battle.roomLayer);
        game.Wait(6);
        // Rain puts the indicator over the hero and RotStench doesn't, so the two shots cover both
        // placements. It is shown late and shot 0.3 after, with the weather already well under
        // way.
        ComboIndicator.Show(battle.effectLayer, overHero: condition == Status.Rain, damageBonus: 3);
        game.Wait(0.3f);
        camera.Shoot(game, $"weather-{condition}".ToLowerInvariant());
    }
}
