/*
 * Changes health and energy and refreshes the displays that depend on them. AddHealth and
 * AddEnergy scale an amount, clamp the result between 0 and the maximum, and report the change
 * that really took place. Damage runs a hit through fixed stages: Intercepts may end it, Evades
 * may turn it into a miss, then armor comes off, ScaleDamage applies the percentages, ShowHit and
 * LoseHealth carry out the result, and ReactToHit closes both the missed and the landed case.
 * Status effects run in the middle of these steps, so the order decides which values they see.
 */
namespace Kestrafel.Combatants;

public abstract partial class Participant
{
    /// <summary>
    /// Critical and super hits on a combatant with RecklessDodge are multiplied by this; in
    /// exchange, Evades lets every normal hit miss.
    /// </summary>
    private const int RecklessDodgePenalty = 3;
    private const float WispHunterBonus = 1.25f;

    /// <summary>Heals, or hurts without any of the rules for a hit.</summary>
    public void AddHealth(int amount, float effectiveness = 1, bool playSound = true, bool showFloater = true)
    {
        var before = health;
        // Rounding up favours the combatant both ways: at effectiveness 0.5, healing 5 becomes 2.5
        // and then 3, while -5 becomes -2.5 and then -2.
        health = Math.Clamp(health + (amount * effectiveness).CeilToInt(), 0, GetNormalizedMaxHealth());
        var change = health - before;
        UpdateHealthTextfields();
        if (playSound)
            Sound.Play(this is Hero && change <= 0 ? "EnergyFull" : "Heal");
        if (showFloater)
            ShowChange(change, Reg.healthColour);
    }

    /// <summary>
    /// Gives or, with a negative amount, takes energy. Unlike health, the scaled amount is cut
    /// toward zero, so 5 at effectiveness 0.5 gives 2. The next card's discount is used up unless
    /// resetDiscount is false, so callers that should leave it standing must say so.
    /// </summary>
    public void AddEnergy(
        int amount,
        float effectiveness = 1,
        bool playSound = true,
        bool showFloater = true,
        bool playingCard = false,
        bool resetDiscount = true
    )
    {
        var before = energy;
        var gain = (int)(amount * effectiveness);
        // The effects get the gain before it is added. As the old energy was read earlier,
        // whatever they do to energy themselves also counts in the change shown below.
        ExecuteAllConditionsAtThisTime(StatusEffect.ExecuteTime.OnEnergyAward, gain);
        energy = Math.Clamp(energy + gain, 0, GetNormalizedMaxEnergy());
        var change = energy - before;
        UpdateEnergyTextfields();
        if (playSound)
            Sound.Play(
                this is not Hero ? "EnergyIncreaseEnemy"
                : change > 0 ? "EnergyIncrease"
                : "EnergyFull"
            );
        // Which hand cards are affordable depends on energy, so they are marked again, unless the
        // hand is not in or this combatant is dazed or stunned.
        if (gameManager?.hand is { handIn: true } hand && !IsDazedOrStunned)
            hand.SetHandcardsAffordable();
        if (showFloater)
            ShowChange(change, Reg.energyColour);
        Get<EnemyWruut>()?.UpdateChargingEnergySkin();
        // The change is negative here, so subtracting it adds to the total: a card that costs 3
        // raises energySpentInThisRound by 3.
        if (change < 0 && playingCard)
            energySpentInThisRound -= change;
        if (resetDiscount)
            discountOnNextCardEnergyCost = 0;
    }

    /// <summary>Takes one hit. It is the battle that notices when health has run out.</summary>
    public void Damage(
        int dam,
        int attackType = AttackType.Normal,
        Weapon.DamageType damageType = Weapon.DamageType.Normal,
        Weapon.WeaponType weaponType = Weapon.WeaponType.None,
        bool ignoreArmor = false,
        bool inflictLethalWoundFromFinalDamage = false,
        bool ignoreElementEffectiveness = false,
        int opponentChanceToMissMelee = 0,
        int opponentChanceToMissRanged = 0
    )
    {
        // An intercepted hit stops here, before damageResisted is written and without a call to
        // ReactToHit.
        if (Intercepts(dam, damageType))
            return;
        damageResisted = Evades(attackType, weaponType, opponentChanceToMissMelee, opponentChanceToMissRanged);
        if (damageResisted)
        {
            ShowFloater(Terms.Get("Missed"), Reg.negativeColour);
            // Both outcomes pass on the hit as it came in, before armor and percentages, not the
            // health that was lost.
            ReactToHit(dam, attackType);
            return;
        }
        // Armor takes off its full value but leaves at least 1: a hit of 10 against armor 4 keeps
        // 6, and 3 against armor 5 keeps 1. The outer Min stops that floor from raising a hit of
        // 0.
        var pastArmor =
            ignoreArmor || PiercesArmor(attackType) ? dam : Math.Min(dam, Math.Max(dam - GetNormalizedArmor(), 1));
        // Ignoring effectiveness drops the melee or ranged percentage as well as the element's,
        // since weapon type None scales by 1. The RecklessDodge and wisp factors still apply.
        var final = ignoreElementEffectiveness
            ? ScaleDamage(pastArmor, attackType, Weapon.DamageType.Unassigned, Weapon.WeaponType.None)
            : ScaleDamage(pastArmor, attackType, damageType, weaponType);
        ShowHit(final, attackType, onArmor: pastArmor < dam);
        LoseHealth(final, inflictLethalWoundFromFinalDamage);
        ReactToHit(dam, attackType);
    }

    /// <summary>True if something else takes the whole hit.</summary>
    protected virtual bool Intercepts(int dam, Weapon.DamageType damageType) => false;

    /// <summary>Follows every hit, landed or evaded.</summary>
    protected abstract void ReactToHit(int dam, int attackType);

    private bool PiercesArmor(int attackType) =>
        (attackType, gameManager)
            is
                (AttackType.Critical, { criticalDamageIgnoreArmor: true })
                or
                (AttackType.Super, { superDamageIgnoreArmor: true });

    /// <summary>
    /// The defender's resistance and the attacker's chance to miss are summed: 20 + 15 misses on
    /// rolls of 1 to 35. A hit without a weapon type has a chance of 0, so only RecklessDodge can
    /// evade it.
    /// </summary>
    private bool Evades(int attackType, Weapon.WeaponType weaponType, int chanceToMissMelee, int chanceToMissRanged)
    {
        var evasion = weaponType switch
        {
            Weapon.WeaponType.Melee => resMelee + chanceToMissMelee,
            Weapon.WeaponType.Ranged => resRanged + chanceToMissRanged,
            _ => 0,
        };
        return RollPercent() <= evasion
            || (attackType == AttackType.Normal && CheckForCondition(StatusEffect.Type.RecklessDodge));
    }

    // Each factor is rounded on its own.
    private int ScaleDamage(int damage, int attackType, Weapon.DamageType damageType, Weapon.WeaponType weaponType)
    {
        var byElement = GetEffectiveness(damageType) / 100f * damage;
        if (AttackType.IsCriticalOrSuper(attackType) && CheckForCondition(StatusEffect.Type.RecklessDodge))
            byElement *= RecklessDodgePenalty;
        var reach = weaponType switch
        {
            Weapon.WeaponType.Melee => effectivenessMelee / 100f,
            Weapon.WeaponType.Ranged => effectivenessRanged / 100f,
            _ => 1,
        };
        // A hit of 7 at 70 percent for its element is 4.9, rounded to 5; at 75 percent for melee
        // that is 3.75, rounded to 4; against a hunted wisp it becomes 5.
        var scaled = (byElement.RoundToInt() * reach).RoundToInt();
        if (IsHuntedWisp)
            scaled = (scaled * WispHunterBonus).RoundToInt();
        // A hit that was not evaded costs at least 1, even at an effectiveness of 0.
        return Math.Max(scaled, 1);
    }

    private bool IsHuntedWisp =>
        this is Enemy enemy
        && enemy.enemyTags.Contains(Enemy.EnemyTag.Wisp)
        && Opponent is Hero hero
        && hero.ShipHas(Ship.ShipPassiveAbility.DamageBonusAgainstWisps);

    private void ShowHit(int damage, int attackType, bool onArmor)
    {
        gameManager?.floaterPool.ShowDamage(this, damage, attackType);
        Haptics.Play(AttackType.IsCriticalOrSuper(attackType) ? Haptic.Medium : Haptic.Light);
        Sound.Play(onArmor ? "HitOnArmor" : "Hit");
    }

    private void LoseHealth(int damage, bool asLethalWound)
    {
        health = Math.Max(health - damage, 0);
        UpdateHealthTextfields();
        if (asLethalWound)
            AddStatusEffect(StatusEffect.Type.LethalWound, damage);
        // This combatant's effects run before lastDamageTaken is set, so they still read the
        // previous hit there, while the opponent's effects below read this one. Health is already
        // lowered for both.
        ExecuteAllConditionsAtThisTime(StatusEffect.ExecuteTime.OnDamage);
        lastDamageTaken = damage;
        Opponent?.ExecuteAllConditionsAtThisTime(StatusEffect.ExecuteTime.OnOpponentDamaged);
    }

    private void ShowChange(int change, Color colour)
    {
        if (change != 0)
            ShowFloater($"{change:+0;-0}", colour);
    }
}
