/*
 * Adds strike damage to the common gear data. GetFullDamage sums the owner's and the weapon's
 * damage, then raises critical and super strikes through WithCriticalBonuses and, for a hero close
 * to death, through a perk. CreateWeaponEffect separately shows the strike, if the weapon names an
 * effect.
 */
namespace Kestrafel.Combatants;

[AssetSource("gear/weapons")]
public sealed class Weapon : Equipment
{
    private const float EffectLifetime = 1.11f;
    private const float ComebackBonus = 0.75f;

    public enum WeaponType
    {
        Melee,
        Ranged,
        None,
    }

    public enum DamageType
    {
        Normal,
        Electric,
        Heat,
        Cold,
        Dark,
        Holy,
        Nature,
        Unassigned,
    }

    public int damage;

    /// <summary>How many copies of its card the weapon brings.</summary>
    public int speed = 1;

    /// <summary>The template shown where a strike lands.</summary>
    public string weaponEffect = "";
    public WeaponType weaponType;
    public DamageType damageType;

    /// <summary>The damage of one strike by <paramref name="owner"/>, before the target's defences.</summary>
    public int GetFullDamage(int atkType, Participant owner)
    {
        var total = owner.GetBaseDamage(this) + owner.GetDamageTypeBonusDamage(owner.GetDamageType()) + damage;
        if (!AttackType.IsCriticalOrSuper(atkType))
            return total;
        total = WithCriticalBonuses(total, atkType, owner);
        // Applies to critical and super strikes only, after their own bonuses. With 40 maximum
        // health the hero must have 10 or less; a total of 20 then gains 15 and becomes 35.
        if (owner is Hero hero && hero.HasPerk(Perk.PerkType.FerociousComeback) && hero.health <= hero.maxHealth / 4)
            total += (total * ComebackBonus).RoundToInt();
        return total;
    }

    public void CreateWeaponEffect(Node parent, Vector2 position)
    {
        if (weaponEffect != "")
            Effect.Spawn(weaponEffect, parent, position, EffectLifetime);
    }

    /// <summary>
    /// Multiplies first, rounds, and adds the flat bonus last, so that the bonus is not multiplied.
    /// Damage 10 with a tuning factor of 2, a melee multiplier of 1.5 and a bonus of 3 gives 33.
    /// The owner's weapon decides between melee and ranged; for other types the damage comes back
    /// unchanged, without the tuning factor.
    /// </summary>
    private static int WithCriticalBonuses(int damage, int atkType, Participant owner)
    {
        var preferences = Reg.PreferencesManager;
        var tuned =
            atkType == AttackType.Super
                ? preferences.debugSuperDamageMultiplier * damage
                : preferences.debugCriticalDamageMultiplier * damage;
        return owner.weapon.weaponType switch
        {
            WeaponType.Melee => (tuned * owner.criticalMeleeDamageMultiplier).RoundToInt()
                + owner.bonusCriticalMeleeDamage,
            WeaponType.Ranged => (tuned * owner.criticalRangedDamageMultiplier).RoundToInt()
                + owner.bonusCriticalRangedDamage,
            _ => damage,
        };
    }
}
