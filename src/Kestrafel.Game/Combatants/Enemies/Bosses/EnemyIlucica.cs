/*
 * Keeps the health of an ice wall and matches its looks to it. CreateBarrier refills the wall, and
 * each hit then lowers its health and picks the idle clip for the blocks left.
 */
namespace Kestrafel.Combatants;

/// <summary>A wall of ice that takes every hit until it breaks.</summary>
public sealed class EnemyIlucica(Enemy enemy) : BossComponent(enemy)
{
    private const int Blocks = 7;

    /// <summary>The block that bursts when the wall falls to each level.</summary>
    private static readonly string[] BlockLostAt =
    [
        "Block4",
        "Block6",
        "Block3",
        "Block2",
        "Block5",
        "Block1",
        "Block7",
    ];

    public int iceBarrierHealth;
    public int iceBarrierMaxHealth = 32;
    public int damLevel = Blocks;

    private readonly Rig barrier = enemy.Node.Add("IceBarrier").With(new Rig("rigs/bosses/IceBarrier"));

    public void CreateBarrier()
    {
        Sound.Play("IceBarrier");
        damLevel = Blocks;
        iceBarrierHealth = iceBarrierMaxHealth;
        barrier.Play("Appear");
        barrier.Queue($"IdleHealth{Blocks}", loop: true);
    }

    public void DamageIceBarrier(int damage, Weapon.DamageType damageType)
    {
        Sound.Play("Ice_Hit");
        // Cold does half damage, so 10 takes off 5.
        var taken = damageType == Weapon.DamageType.Cold ? (damage * 0.5f).RoundToInt() : damage;
        iceBarrierHealth = Math.Max(0, iceBarrierHealth - taken);
        ShowDamage();
        if (iceBarrierHealth > 0)
            Game.ScreenShake(strength: 0.3f, seconds: 0.2f);
        else
            Game.ScreenShake(strength: 1, seconds: 1);
    }

    private void ShowDamage()
    {
        var healthPerBlock = iceBarrierMaxHealth / Blocks;
        // Rounds up, so a wall with any health left shows at least one block. With a maximum of 32
        // a block is worth 4: health 20 gives 5 blocks, and 32 would give 8 without the cap. The
        // maximum must be at least 7 to keep the divisor above zero.
        var level = Math.Min(Blocks, (iceBarrierHealth + healthPerBlock - 1) / healthPerBlock);
        if (level < damLevel && barrier.BonePosition(BlockLostAt[level]) is { } block)
            Effect.Spawn("EffectIceHit", Node, block, lifetime: 1);
        damLevel = level;
        barrier.Play($"IdleHealth{level}", loop: true);
    }
}
