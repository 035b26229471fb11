/*
 * Runs the action tied to a key when that key is released: status effects, a crystal, a kill or a
 * refill for the hero. The table pairs keys with actions, and LateUpdate goes through it unless
 * the build is not a Test build or the game is paused.
 */
namespace Kestrafel.DevTools;

/// <summary>Keys that change the fight, in a Test build only.</summary>
public sealed class DebugHotkeyHandler : Component
{
    private static readonly (KeyCode Key, Action Action)[] HotKeys =
    [
        (KeyCode.C, () => Reg.Hero.AddStatusEffect(StatusEffect.Type.DarkSporeCloud)),
        (KeyCode.V, () => Foe?.AddStatusEffect(StatusEffect.Type.DamageBonus)),
        (KeyCode.B, () => Reg.Hero.AddStatusEffect(StatusEffect.Type.DamageBonus)),
        (KeyCode.O, KillEnemy),
        (KeyCode.S, PoisonEnemy),
        (KeyCode.W, () => Reg.PlayerProfile.UnlockCrystal()),
        (KeyCode.U, RestoreHealth),
        (KeyCode.I, RestoreEnergy),
    ];

    /// <summary>
    /// Looked up at each use, because the table is built once while the enemy changes. When it is
    /// null, the actions on the foe do nothing.
    /// </summary>
    private static Enemy? Foe => Reg.GameManager.enemy;

    /// <summary>The controller notices and kills it while it waits for the player.</summary>
    public static void KillEnemy()
    {
        if (Foe is { dead: false } enemy)
            enemy.health = 0;
    }

    public static void RestoreHealth() => Reg.Hero.health = Reg.Hero.maxHealth;

    public static void RestoreEnergy() => Reg.Hero.energy = Reg.Hero.maxEnergy;

    protected override void LateUpdate()
    {
        if (!Reg.IsTestBuild || Reg.GameManager.paused)
            return;
        // Keys released in the same frame all take effect, in table order.
        foreach (var (key, action) in HotKeys)
        {
            if (Input.WentUp(key))
                action();
        }
    }

    private static void PoisonEnemy()
    {
        Foe?.AddStatusEffect(StatusEffect.Type.Poison);
        Foe?.AddStatusEffect(StatusEffect.Type.SporeCloud);
        Foe?.AddStatusEffect(StatusEffect.Type.DarkSporeCloud);
    }
}
