/*
 * Works out what a combatant's strikes bring besides damage: status effects that answer or ride on
 * a strike, energy for the striker and the combo display. The methods read the shared attacks list
 * without removing anything, so its first entry stays the current strike until other code takes it
 * off. Without a gameManager there is no opponent, orb or indicator, and the calls that need one
 * do nothing.
 */
namespace Kestrafel.Combatants;

public abstract partial class Participant
{
    protected const float PauseAfterLastStrike = 0.75f;

    private const int BladeAdeptBleeding = 3;
    private const int BladeMasterBleeding = 5;
    private const int CombatMomentumEnergy = 2;

    /// <summary>Deals the next pending strike; the base only runs the effects that answer a strike.</summary>
    public virtual void Attack()
    {
        if (attacks.Count > 0)
            ExecuteAllConditionsAtThisTime(StatusEffect.ExecuteTime.OnStrike);
    }

    /// <summary>Gives the opponent the status effect that the first pending strike carries.</summary>
    public void ApplyConditionsFromAttack()
    {
        if (attacks is not [var strike, ..])
            return;
        Opponent?.AddStatusEffect(
            strike.statusEffect,
            GetCarriedStrength(strike.statusEffect, weapon.GetFullDamage(strike.type, this)),
            strike.statusEffectDuration,
            noFloater: StatusEffect.ShouldNeverShowFloater(strike.statusEffect)
        );
    }

    public void AwardEnergyBasedOnAttackType(int attackType)
    {
        if (gameManager is not { } game)
            return;
        var gain = attackType switch
        {
            AttackType.Super => game.energyGainSuper,
            AttackType.Critical => game.energyGainCritical,
            _ => game.energyGainNormal,
        };
        // The weapon's ability adds to the gain of the attack type. A critical with
        // BoostedEnergyOnHit3 and the CombatMomentum perk yields energyGainCritical + 3 + 2.
        gain += weapon.equipmentAbility switch
        {
            Equipment.EquipmentAbility.BoostedEnergyOnHit1 => 1,
            Equipment.EquipmentAbility.BoostedEnergyOnHit3 => 3,
            Equipment.EquipmentAbility.BoostedEnergyOnHit5 => 5,
            Equipment.EquipmentAbility.BoostedEnergyOnHit5AndChangeDamageType => 5,
            _ => 0,
        };
        if (AttackType.IsCriticalOrSuper(attackType) && HasPerk(Perk.PerkType.CombatMomentum))
            gain += CombatMomentumEnergy;
        game.CreateEnergyOrb(gain, this, createOnAttackGauges: false);
    }

    /// <summary>Shows the combo's bonus damage on the side that takes it.</summary>
    public void CreateComboIndicator(int dmgBonus)
    {
        if (gameManager is { } game)
            ComboIndicator.Show(game.effectLayer, overHero: this is not Hero, dmgBonus);
    }

    /// <summary>Only heroes have perks.</summary>
    public virtual bool HasPerk(Perk.PerkType perk) => false;

    /// <summary>
    /// Integer division drops fractions. A strike of 10 bleeds for 10 / 3 = 3, or 6 with
    /// BladeAdept; a strike of 2 gives 0, which the floor lifts to 1. ArmorBreakage has no floor,
    /// so a strike of 1 carries 0.
    /// </summary>
    private int GetCarriedStrength(StatusEffect.Type effect, int strikeDamage) =>
        effect switch
        {
            StatusEffect.Type.Bleeding => Math.Max(strikeDamage / 3 + BleedingBonus, 1),
            StatusEffect.Type.Poison => Math.Max(strikeDamage / 3, 1),
            StatusEffect.Type.ArmorBreakage => strikeDamage / 2,
            _ => strikeDamage,
        };

    /// <summary>
    /// The perks add up: with both, a bleeding strike gains 3 + 5 = 8.
    /// </summary>
    private int BleedingBonus =>
        (HasPerk(Perk.PerkType.BladeAdept) ? BladeAdeptBleeding : 0)
        + (HasPerk(Perk.PerkType.BladeMaster) ? BladeMasterBleeding : 0);
}
