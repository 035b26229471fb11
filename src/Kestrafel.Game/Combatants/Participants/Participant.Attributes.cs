/*
 * Turns a participant's raw attribute fields into the numbers that combat and the HUD use. The
 * normalized getters apply floors to fields that bonuses and penalties may have pushed too low. A
 * strike's element is found in layers: a strike effect comes first, then the type set by a weapon
 * ability, then the weapon's own type. After attributes change, SetSecondaryAttributes caps health
 * and energy at their new limits and redraws armour, damage, element and both bars.
 */
namespace Kestrafel.Combatants;

public abstract partial class Participant
{
    /// <summary>Effects that lend every strike their element, in order of precedence.</summary>
    private static readonly (StatusEffect.Type Effect, Weapon.DamageType Element)[] ElementalStrikes =
    [
        (StatusEffect.Type.ChillStrike, Weapon.DamageType.Cold),
        (StatusEffect.Type.FlameStrike, Weapon.DamageType.Heat),
        (StatusEffect.Type.WildStrike, Weapon.DamageType.Nature),
        (StatusEffect.Type.ShockStrike, Weapon.DamageType.Electric),
        (StatusEffect.Type.DarkStrike, Weapon.DamageType.Dark),
        (StatusEffect.Type.HolyStrike, Weapon.DamageType.Holy),
    ];

    /// <summary>
    /// Normal is left out because it isn't an element. The order settles ties in
    /// GetMostEffectiveElementalDamageType, where the earlier entry wins.
    /// </summary>
    private static readonly Weapon.DamageType[] Elements =
    [
        Weapon.DamageType.Cold,
        Weapon.DamageType.Dark,
        Weapon.DamageType.Electric,
        Weapon.DamageType.Heat,
        Weapon.DamageType.Holy,
        Weapon.DamageType.Nature,
    ];

    /// <summary>
    /// Unassigned means that no ability overrides the weapon's type.
    /// </summary>
    public Weapon.DamageType damageTypeFromWeaponAbility { get; private set; } = Weapon.DamageType.Unassigned;

    /// <summary>Armour that counts only in some places.</summary>
    protected virtual int SituationalArmor => 0;

    /// <summary>
    /// The floor of 1 keeps a shrunken maximum from pushing a living participant's health down to 0
    /// when SetSecondaryAttributes caps it.
    /// </summary>
    public int GetNormalizedMaxHealth() => Math.Max(maxHealth, 1);

    public int GetNormalizedMaxEnergy() => Math.Max(maxEnergy, 0);

    public float GetNormalizedHealthGainEffectiveness() => MathF.Max(healthGainEffectiveness, 0);

    public float GetNormalizedEnergyGainEffectiveness() => MathF.Max(energyGainEffectiveness, 0);

    public float GetNormalizedAttackDamageEffectiveness() => MathF.Max(attackDamageEffectiveness, 0);

    /// <summary>
    /// The sum is floored, not its parts: armour of -3 with 5 situational armour gives 2.
    /// </summary>
    public int GetNormalizedArmor() => Math.Max(armor + SituationalArmor, 0);

    /// <summary>Magic damage without what status effects add.</summary>
    public int GetNormalizedMagicDamage(bool includeMagicDamageFromGear)
    {
        // The field already contains the bonuses of active effects, so they are subtracted again.
        // With 20 in the field, 5 from effects and 3 from gear, the result is 15 with gear and 12
        // without. No floor is applied.
        var magic = magicDamage - conditions.Sum(condition => condition.Data.magicDamageBonus);
        // Gear is subtracted only for a hero attached to a game manager; for anyone else the flag
        // changes nothing.
        if (!includeMagicDamageFromGear && this is Hero { gameManager: not null } hero)
            magic -= hero.WornGear.Sum(item => item.magicDamageBonus);
        return magic;
    }

    public Weapon.DamageType GetDamageType() =>
        damageTypeFromWeaponAbility == Weapon.DamageType.Unassigned ? weapon.damageType : damageTypeFromWeaponAbility;

    /// <summary>
    /// Passing Unassigned clears the override, and the weapon's own type counts again.
    /// </summary>
    public void SetDamageTypeFromAbility(Weapon.DamageType dt) => damageTypeFromWeaponAbility = dt;

    /// <summary>
    /// The parameter hides the participant's own weapon, so damage can be worked out for a weapon
    /// that isn't in hand. Types other than melee and ranged draw on neither attribute and get 0.
    /// </summary>
    public int GetBaseDamage(Weapon weapon) =>
        weapon.weaponType switch
        {
            Weapon.WeaponType.Melee => meleeDamage,
            Weapon.WeaponType.Ranged => rangedDamage,
            _ => 0,
        };

    /// <summary>
    /// Normal and Unassigned have no bonus field and give 0.
    /// </summary>
    public int GetDamageTypeBonusDamage(Weapon.DamageType dt) =>
        dt switch
        {
            Weapon.DamageType.Electric => damageBonusElectric,
            Weapon.DamageType.Heat => damageBonusHeat,
            Weapon.DamageType.Cold => damageBonusCold,
            Weapon.DamageType.Dark => damageBonusDark,
            Weapon.DamageType.Holy => damageBonusHoly,
            Weapon.DamageType.Nature => damageBonusNature,
            _ => 0,
        };

    /// <summary>The percentage of this kind of damage that lands.</summary>
    public int GetEffectiveness(Weapon.DamageType dt) =>
        dt switch
        {
            Weapon.DamageType.Normal => effectivenessNormal,
            Weapon.DamageType.Electric => effectivenessElectric,
            Weapon.DamageType.Heat => effectivenessHeat,
            Weapon.DamageType.Cold => effectivenessCold,
            Weapon.DamageType.Dark => effectivenessDark,
            Weapon.DamageType.Holy => effectivenessHoly,
            Weapon.DamageType.Nature => effectivenessNature,
            _ => 100,
        };

    /// <summary>The element that hurts this participant most.</summary>
    public Weapon.DamageType GetMostEffectiveElementalDamageType()
    {
        // MaxBy keeps the first of equal values, so if all six are at 100 the answer is Cold.
        var weakest = Elements.MaxBy(GetEffectiveness);
        // If even the highest value is -100 or lower, no element is worth naming. A best value of
        // -99 still counts.
        return GetEffectiveness(weakest) > -100 ? weakest : Weapon.DamageType.Unassigned;
    }

    /// <summary>Refreshes all that depends on the attributes. It lowers health and energy but never raises them.</summary>
    public void SetSecondaryAttributes(bool reEquip = true)
    {
        // Energy of 50 with a maximum cut to 40 becomes 40; when the maximum rises again it stays
        // at 40.
        energy = Math.Min(energy, GetNormalizedMaxEnergy());
        health = Math.Min(health, GetNormalizedMaxHealth());
        if (this is Hero hero)
            hero.UpdateWeaponSpeed(reEquip);
        ShowArmorAndDamage();
        SetAttackBoxOnHud(GetStrikeElement());
        UpdateHealthTextfields();
        UpdateEnergyTextfields();
    }

    private void ShowArmorAndDamage()
    {
        // Without a running game there are no fields to write to.
        if (gameManager is not { } game)
            return;
        var (armorText, damageText, damageIcon) =
            this is Hero
                ? (
                    game.heroInfoButtonAdvancedArmorText,
                    game.heroInfoButtonAdvancedDamageText,
                    game.heroInfoButtonAdvancedDamageIcon
                )
                : (
                    game.enemyDataPanel.enemyArmorField,
                    game.enemyDataPanel.enemyDamageField,
                    game.enemyDataPanel.enemyAttackIcon
                );
        armorText.Text = GetNormalizedArmor().ToString();
        // With no weapon, the damage text and icon keep what they last showed.
        if (weapon.weaponType == Weapon.WeaponType.None)
            return;
        damageText.Text = weapon.GetFullDamage(AttackType.Normal, this).ToString();
        // The enum member's name is part of the picture's path, so renaming a weapon type needs a
        // matching icon.
        damageIcon.Picture = $"icons/ui/{weapon.weaponType}";
    }

    private Weapon.DamageType GetStrikeElement()
    {
        // The first active effect in the table wins: with both ChillStrike and FlameStrike the
        // strike is Cold.
        foreach (var (effect, element) in ElementalStrikes)
        {
            if (CheckForCondition(effect))
                return element;
        }
        return GetDamageType();
    }
}
