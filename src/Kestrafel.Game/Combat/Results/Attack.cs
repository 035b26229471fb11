namespace Kestrafel.Combat;

/// <summary>One strike that the winner of a round has lined up.</summary>
public sealed class Attack
{
    /// <summary>One of <see cref="AttackType"/>.</summary>
    public int type;
    public Weapon.DamageType damageType;
    public Weapon.WeaponType weaponType;
    public StatusEffect.Type statusEffect = StatusEffect.Type.None;
    public int statusEffectDuration;
    public int comboDamageBonus;
    public int damageBonus;
    public float damageMultiplier = 1;
    public bool ignoresArmour;

    public bool IsCriticalOrSuper => AttackType.IsCriticalOrSuper(type);
}
