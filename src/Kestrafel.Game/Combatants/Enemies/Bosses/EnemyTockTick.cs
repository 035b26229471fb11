namespace Kestrafel.Combatants;

/// <summary>A bomb that has to be beaten before its clock runs out.</summary>
public sealed class EnemyTockTick(Enemy enemy) : BossComponent(enemy)
{
    private const int HighestDigit = 5;

    public int countdown = enemy.Data.countdown;

    public int explosionDamage => Enemy.level * 5 + 10;

    public override string GetIdleAnimation() => countdown is >= 1 and <= HighestDigit ? $"Idle{countdown}" : "Idle";

    public void DecreaseCountdown()
    {
        countdown--;
        Sound.Play("TockTickDecreaseTimer");
        if (countdown > 0)
        {
            Enemy.PlayAnimation(GetIdleAnimation());
            return;
        }
        Enemy.Perform("Explode");

        // The enemy's own calls are dropped at its death, so a bomb that is beaten in time stays a dud.
        Enemy.After(Enemy.Rig.Duration("Explode"), Explode);
    }

    private void Explode()
    {
        Game.ScreenShake(strength: 1, seconds: 0.5f);
        Sound.Play("TockTickExplode");
        Enemy.ShowLastBurst("EffectToktikBlast");
        Game.FlashHeroHurt();
        Game.hero.Damage(explosionDamage, AttackType.Normal, Weapon.DamageType.Normal, Weapon.WeaponType.Ranged);

        // After the hit, whose red flash would replace this one.
        Game.screenFlash.Flash(ScreenFlash.FlashColour.White, 1);
        Game.noXPOnNextEnemy = Game.noLootOnNextEnemy = true;
        Enemy.Kill(removeInstantly: true);
    }
}
