/*
 * Holds the numbers and switches of a status effect and moves its bonuses on and off a
 * participant. StatusEffect finds a kind through Find, consults the timing and removal fields, and
 * calls AddBonusesTo with 1 when the effect starts and with -1 when it is removed. Removal
 * subtracts what the fields hold at that time, so a bonus must not change while the effect is on,
 * or the participant keeps the difference. lifeTime and passedValue do change during play, which
 * is why a live effect needs a copy of its own.
 */
namespace Kestrafel.Combatants;

/// <summary>One kind of status effect. A live effect works on a copy of its own.</summary>
[AssetSource("status-effects")]
public sealed class StatusEffectData : Asset
{
    /// <summary>
    /// The catalog key is this prefix followed by the enum name, so Type.Poison is found under
    /// sta_Poison. Renaming an enum member changes both that key and the icon's path.
    /// </summary>
    public const string Prefix = "sta_";

    public StatusEffect.Type type = StatusEffect.Type.None;

    /// <summary>Rounds left; the effect ends when this falls below 0.</summary>
    public int lifeTime;

    /// <summary>The effect's strength, where whoever applies it gives none.</summary>
    public int passedValue;
    /// <summary>
    /// StatusEffect.GetDefaultValue hands this out, and gives 0 for a kind that has no entry.
    /// </summary>
    public int defaultValue;

    public StatusEffect.ExecuteTime executeTime;

    /// <summary>The values that set it off at a moment that carries one; -1 stands for any.</summary>
    public List<int> executeValues = [];
    /// <summary>
    /// Consulted only at the two moments when a hand card is played. If it holds anything, it alone
    /// decides, and neither executeGroups nor executeValues is looked at.
    /// </summary>
    public List<SpecialCard.CardType> executeCards = [];
    /// <summary>
    /// Decides only while executeCards is empty. With both lists empty, a played card is judged by
    /// executeValues like any other moment.
    /// </summary>
    public List<SpecialCard.CardGroup> executeGroups = [];
    public bool executeOnlyOncePerRound = true;
    /// <summary>
    /// StatusEffect.Init copies this into the effect's own countdown, so the field itself stays as
    /// it was.
    /// </summary>
    public int roundsBetweenExecute;
    public float chanceOfRemovalAfterEachTimeExecuted;

    public bool affliction;
    public bool canHaveSeveralCopies;
    public bool doNotRemoveAfterBoss;
    /// <summary>
    /// Init can also switch this on for a single live effect through forceRemoveAfterBattle. The
    /// end of a battle then only flags the effect, and its next Update removes it.
    /// </summary>
    public bool removeAfterBattle;
    public bool removeAfterXp;
    public bool removeAfterOneUse;

    public Color colour = Color.White;
    public string activationSound = "";
    public bool neverShowFloater;
    public bool hideCircleOnStrike;
    public IndicatorLook indicator;

    /// <summary>What fills a room that has this effect as its condition.</summary>
    public Weather weather;

    /// <summary>
    /// Each bonus from here on works only through its line in one of the Add methods below; a new
    /// field without such a line changes nothing.
    /// </summary>
    public int luckBonus;
    public int maxHealthBonus;
    public int maxEnergyBonus;
    public int meleeDamageBonus;
    public int rangedDamageBonus;
    public int magicDamageBonus;
    public int armorBonus;

    public int resBleedBonus;
    public int resDazeBonus;
    public int resStunBonus;
    public int resInfectionBonus;
    public int resSporesBonus;
    public int resCurseBonus;
    public int resBurningBonus;
    public int resDarknessBonus;
    public int resPoisonBonus;
    public int resBlindnessBonus;
    public int resUnbalancedBonus;
    public int resMeleeBonus;
    public int resRangedBonus;

    /// <summary>
    /// A positive reduction is subtracted from the owner's effectiveness: 20 takes 20 off
    /// effectivenessNormal when put on, and gives 20 back when taken off.
    /// </summary>
    public int damageReductionNormal;
    public int damageReductionElectric;
    public int damageReductionNature;
    public int damageReductionHeat;
    public int damageReductionCold;
    public int damageReductionDark;
    public int damageReductionHoly;

    public int chanceToMissMelee;
    public int chanceToMissRanged;
    public float healthGainEffectivenessBonus;
    public float energyGainEffectivenessBonus;
    public float attackDamageEffectivenessBonus;
    public float criticalMeleeDamageMultiplierBonus;
    public float criticalRangedDamageMultiplierBonus;
    public int bonusCriticalMeleeDamageBonus;
    public int bonusCriticalRangedDamageBonus;

    public string icon => $"icons/status/{type}";

    /// <summary>
    /// Gives null for a kind without an entry, so callers must allow for it, as the static lookups
    /// in StatusEffect do.
    /// </summary>
    public static StatusEffectData? Find(StatusEffect.Type type) => Catalog.Find<StatusEffectData>(Prefix + type);

    /// <param name="sign">1 to put the bonuses on, -1 to take them off.</param>
    internal void AddBonusesTo(Participant owner, int sign)
    {
        // The four groups touch separate fields, so their order does not matter. The caller,
        // ShiftBonuses, recalculates the secondary attributes afterwards.
        AddAttributes(owner, sign);
        AddResistances(owner, sign);
        AddDamageReductions(owner, sign);
        AddEffectiveness(owner, sign);
    }

    private void AddAttributes(Participant owner, int sign)
    {
        owner.luck += sign * luckBonus;
        owner.maxHealth += sign * maxHealthBonus;
        owner.maxEnergy += sign * maxEnergyBonus;
        owner.meleeDamage += sign * meleeDamageBonus;
        owner.rangedDamage += sign * rangedDamageBonus;
        owner.magicDamage += sign * magicDamageBonus;
        owner.armor += sign * armorBonus;
    }

    private void AddResistances(Participant owner, int sign)
    {
        owner.resBleed += sign * resBleedBonus;
        owner.resDaze += sign * resDazeBonus;
        owner.resStun += sign * resStunBonus;
        owner.resInfection += sign * resInfectionBonus;
        owner.resSpores += sign * resSporesBonus;
        owner.resCurse += sign * resCurseBonus;
        owner.resBurning += sign * resBurningBonus;
        owner.resDarkness += sign * resDarknessBonus;
        owner.resPoison += sign * resPoisonBonus;
        owner.resBlindness += sign * resBlindnessBonus;
        owner.resUnbalanced += sign * resUnbalancedBonus;
        owner.resMelee += sign * resMeleeBonus;
        owner.resRanged += sign * resRangedBonus;
    }

    /// <summary>
    /// The sign is turned round here compared with the other groups, because a reduction lowers
    /// effectiveness. Writing += would make protection raise it.
    /// </summary>
    private void AddDamageReductions(Participant owner, int sign)
    {
        owner.effectivenessNormal -= sign * damageReductionNormal;
        owner.effectivenessElectric -= sign * damageReductionElectric;
        owner.effectivenessNature -= sign * damageReductionNature;
        owner.effectivenessHeat -= sign * damageReductionHeat;
        owner.effectivenessCold -= sign * damageReductionCold;
        owner.effectivenessDark -= sign * damageReductionDark;
        owner.effectivenessHoly -= sign * damageReductionHoly;
    }

    /// <summary>
    /// Multipliers are added to, not multiplied, so that the same sum with -1 undoes them: a bonus
    /// of 0.5 lifts a multiplier of 1.5 to 2, and removal brings it back to 1.5.
    /// </summary>
    private void AddEffectiveness(Participant owner, int sign)
    {
        owner.chanceToMissMelee += sign * chanceToMissMelee;
        owner.chanceToMissRanged += sign * chanceToMissRanged;
        owner.healthGainEffectiveness += sign * healthGainEffectivenessBonus;
        owner.energyGainEffectiveness += sign * energyGainEffectivenessBonus;
        owner.attackDamageEffectiveness += sign * attackDamageEffectivenessBonus;
        owner.criticalMeleeDamageMultiplier += sign * criticalMeleeDamageMultiplierBonus;
        owner.criticalRangedDamageMultiplier += sign * criticalRangedDamageMultiplierBonus;
        owner.bonusCriticalMeleeDamage += sign * bonusCriticalMeleeDamageBonus;
        owner.bonusCriticalRangedDamage += sign * bonusCriticalRangedDamageBonus;
    }
}
