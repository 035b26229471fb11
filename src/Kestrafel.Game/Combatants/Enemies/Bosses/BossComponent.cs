using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Combatants;

/// <summary>A boss's own mechanic, beside the <see cref="Enemy"/> on the same node.</summary>
public abstract class BossComponent(Enemy enemy) : Component
{
    protected Enemy Enemy { get; } = enemy;
    protected GameManager Game => Enemy.Game;

    public static void AddTo(Enemy enemy)
    {
        BossComponent? mechanic = enemy.Data.mechanic switch
        {
            BossMechanic.IceBarrier => new EnemyIlucica(enemy),
            BossMechanic.RobotSwarm => new EnemyPatchBatch(enemy),
            BossMechanic.Anger => new EnemyMinotaur(enemy),
            BossMechanic.Countdown => new EnemyTockTick(enemy),
            BossMechanic.Spins => new EnemyDignitary(enemy),
            BossMechanic.ComputedSum => new EnemyMainframe(enemy),
            BossMechanic.Hologram => new EnemyCrawlogram(enemy),
            BossMechanic.Wruut => new EnemyWruut(enemy),
            _ => null,
        };
        if (mechanic is not null)
            enemy.Node.With(mechanic);
    }

    public virtual string GetIdleAnimation() => "Idle";

    /// <summary>Ends the wait for a clip, unless a death has moved the game on in the meantime.</summary>
    protected void ResumeEnemyTurn()
    {
        if (
            Game.currentState is not (GAME_STATE_DEATH_SEQUENCE or GAME_STATE_REVIVE_SEQUENCE)
            && !Game.hero.dead
            && !Enemy.dead
        )
            Game.InitState(GAME_STATE_BATTLE_DEAL_ENEMY_CARDS);
    }
}
