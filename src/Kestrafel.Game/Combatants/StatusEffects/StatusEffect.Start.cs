/*
 * Sets up a status effect as it lands on its owner. Start first settles passedValue: a new effect
 * works it out in Strength and then does its one-time deeds in ActOnce, while a continued one
 * takes the given value as it is and skips both. Then the paths join: the strength is turned into
 * bonuses in Data, rivals of the same family are flagged for removal, and the owner or its gauge
 * is marked. ActOnce and SetBonusesFromStrength read passedValue, so it has to be set before them.
 */
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Combatants;

// What each kind does at the moment it is applied.
public sealed partial class StatusEffect
{
    /// <summary>
    /// Strength of a new Frozen, which BendTheDuel counts down by one a call.
    /// </summary>
    private const int CardsUntilFrozen = 2;
    private const int DefenderArmor = 4;
    private const float AlchemistShare = 0.5f;

    /// <summary>Kinds of which an owner carries only the newest.</summary>
    private static readonly (Type First, Type Last)[] Families =
    [
        (Type.DarkStrike, Type.WildStrike),
        (Type.HeatAffinity, Type.DarkAffinity),
        (Type.SpinClockwise, Type.SpinCounterclockwise),
        (Type.LeftArmGrabbed, Type.RightLegGrabbed),
    ];

    /// <summary>The kinds that cancel a bust.</summary>
    public static bool IsProtection(Type t) =>
        t
            is Type.Insurance
                or Type.DeluxeInsurance
                or Type.ProtectiveSeal
                or Type.GreaterProtectiveSeal
                or Type.AmassAnger
                or Type.AmassRage
                or Type.SpringBack;

    private void Start(int val, bool isContinue)
    {
        // Boosts and one-time deeds must not be repeated: a continued Bleeding would be
        // strengthened again, and Entangled would add another vine.
        if (isContinue)
            passedValue = val;
        else
        {
            passedValue = Strength(val);
            ActOnce();
        }
        SetBonusesFromStrength();
        DisplaceFamily();
        MarkOwner();
    }

    /// <summary>
    /// NotGiven falls back to the passedValue already there, except for Burning and Engulfed, which
    /// read val itself and raise anything below 0 to 0. Some kinds ignore what they were given:
    /// Frozen takes its constant, two card kinds ask CardValues, and an anger level counts its
    /// distance from the first, so the third gives 3. IntimidatingStare turns 4 and -4 alike into
    /// -4.
    /// </summary>
    private int Strength(int val)
    {
        var given = val == NotGiven ? passedValue : val;
        return type switch
        {
            Type.Bleeding when owner is Enemy => BoostBleeding(given),
            Type.Poison when owner is Enemy => BoostPoison(given),
            Type.Burning or Type.Engulfed => Math.Max(0, val),
            Type.IntimidatingStare => -Math.Abs(given),
            Type.Frozen => CardsUntilFrozen,
            Type.EnergySap => CardValues.For(CardType.EnergySap, owner).Value,
            Type.CactusLemonade => CardValues.For(CardType.CactusLemonade, owner).Value,
            >= Type.AngerLevel1 and <= Type.AngerLevel12 => type - Type.AngerLevel1 + 1,
            _ => given,
        };
    }

    /// <summary>
    /// Adds half, rounded up: 5 becomes 5 + 3 = 8.
    /// </summary>
    private static int BoostByAlchemist(int value) =>
        Reg.Hero.HasPerk(Perk.PerkType.Alchemist) ? value + (value * AlchemistShare).CeilToInt() : value;

    /// <summary>
    /// The gear bonuses compound, as each percentage is taken from the value reached so far. With
    /// the Alchemist perk and two items of 20 percent, 5 becomes 8, then 8 + 2 = 10, then 10 + 2 =
    /// 12.
    /// </summary>
    private static int BoostBleeding(int value)
    {
        var hero = Reg.Hero;
        value = BoostByAlchemist(value);
        foreach (var item in hero.WornGear)
        {
            if (item is { equipmentAbility: Equipment.EquipmentAbility.BoostedBleedingDamagePercentage })
                value += (item.equipmentAbilityValue / 100f * value).RoundToInt();
        }
        return value;
    }

    /// <summary>
    /// The doubling comes after the Alchemist's share has been rounded, so 5 becomes 8 and then 16,
    /// not 15.
    /// </summary>
    private static int BoostPoison(int value) =>
        BoostByAlchemist(value) * (Reg.Hero.ShipHas(Ship.ShipPassiveAbility.BoostedPoisonDamage) ? 2 : 1);

    private void ActOnce()
    {
        // csharpier-ignore
        switch (type)
        {
            case Type.Bleeding when owner is Enemy: lifeTime = Reg.Hero.GetBleedingDuration(lifeTime); break;
            // The first vine comes at once; Spread grows another whenever the effect acts.
            case Type.Entangled or Type.WildVines: GrowVine(); break;
            case Type.Splintering: LodgeSplinter(); break;
            // Rolls up to 49 give Curse3, higher ones Curse5.
            case Type.CurseOfWruut: owner.AddStatusEffect(Rng.Range(1, 100) > 49 ? Type.Curse5 : Type.Curse3); break;
            case Type.LifeStealingAttack:
                Opponent?.AddHealth(passedValue, effectiveness: 1, playSound: true, showFloater: false);
                break;
            case Type.Rain:
                owner.RemoveConditionByType(Type.Burning);
                owner.RemoveConditionByType(Type.Engulfed);
                break;
        }
    }

    /// <summary>
    /// Assigns rather than adds, so a second run with the same strength gives the same bonuses.
    /// Percentages are divided by 100: a CriticalDamageBonus of 50 becomes 0.5. ArmorBreakage,
    /// UnveiledStance and LethalWound turn a positive strength into a loss; the other kinds keep
    /// its sign.
    /// </summary>
    private void SetBonusesFromStrength()
    {
        var value = passedValue;
        // csharpier-ignore
        switch (type)
        {
            // With the countdown at 0, IsDue answers true on the next call, whatever the interval.
            case Type.Bleeding or Type.Poison: roundsLeftUntilExecuted = 0; break;
            // For fire the strength is its chance to go out, which is why Burn copies the raised
            // chance back into passedValue.
            case Type.Burning or Type.Engulfed: Data.chanceOfRemovalAfterEachTimeExecuted = value; break;
            case Type.ArmorBonus or Type.EnergyBarrier: Data.armorBonus = value; break;
            case Type.ArmorBreakage or Type.UnveiledStance: Data.armorBonus = -value; break;
            case Type.Defending when owner.HasPerk(Perk.PerkType.Defender): Data.armorBonus = DefenderArmor; break;
            case Type.LethalWound: Data.maxHealthBonus = -value; break;
            case Type.ChaoticVitality: Data.maxHealthBonus = value; break;
            case Type.DamageBonus or Type.ChaoticStrength or Type.GlacialBracelets:
            case >= Type.DarkStrike and <= Type.WildStrike: Data.meleeDamageBonus = Data.rangedDamageBonus = value; break;
            case Type.CactusLemonade: Data.meleeDamageBonus = Data.rangedDamageBonus = Data.armorBonus = value; break;
            case Type.IntimidatingStare: Data.meleeDamageBonus = Data.rangedDamageBonus = Data.magicDamageBonus = value; break;
            case Type.MagicDamageBonus: Data.magicDamageBonus = value; break;
            case Type.CriticalDamageBonus:
                Data.criticalMeleeDamageMultiplierBonus = Data.criticalRangedDamageMultiplierBonus = value / 100f;
                break;
            case Type.Prayer: Data.energyGainEffectivenessBonus = value / 100f; break;
            case Type.Wrap: Data.chanceToMissMelee = value; break;
            case Type.ColdWeakness: Data.damageReductionCold = value; break;
            case Type.HeatWeakness: Data.damageReductionHeat = value; break;
            case Type.DarkWeakness: Data.damageReductionDark = value; break;
            case Type.HolyWeakness: Data.damageReductionHoly = value; break;
            case Type.NatureWeakness: Data.damageReductionNature = value; break;
            case Type.ElectricWeakness: Data.damageReductionElectric = value; break;
        }
    }

    /// <summary>
    /// Rivals are flagged, not taken out, so owner.conditions does not change while it is walked.
    /// An older effect of the very same kind goes too, as only this instance is spared. Families
    /// are ranges of the enum, so a kind inserted between two members joins them.
    /// </summary>
    private void DisplaceFamily()
    {
        foreach (var (first, last) in Families.Where(family => type >= family.First && type <= family.Last))
        {
            foreach (
                var other in owner.conditions.Where(other => other != this && other.type >= first && other.type <= last)
            )
                other.flaggedToRemove = true;
        }
    }

    // A restored enemy has no gauge yet; its markers are refreshed when the gauge is linked.
    private void MarkOwner()
    {
        // csharpier-ignore
        switch (type)
        {
            case Type.Blindness or Type.Darkness when owner is Hero: DarkenGauges(); break;
            case Type.Frozen: owner.wasFrozen = true; break;
            case Type.Anticlimax: Gauge?.ShowAnticlimaxMarker(); break;
            case >= Type.HeatAffinity and <= Type.DarkAffinity: owner.Get<EnemyWruut>()?.TakeAffinity(type); break;
            case var _ when IsProtection(type): Gauge?.ShowInsuranceIndicator(); break;
        }
    }

    /// <summary>
    /// Darkness covers the enemy's gauge alone; Blindness covers the hero's own as well.
    /// </summary>
    private void DarkenGauges()
    {
        if (type == Type.Blindness)
            Gauge?.ToggleDarkness(true);
        if (Game is { enemy: not null } game)
            game.attackGaugeEnemy.ToggleDarkness(true);
    }

    private void GrowVine()
    {
        owner.deck.Add(SpecialCard.Get(CardType.Vine));
        owner.HandCardDeck.Insert(0, CardType.Vine);
    }

    /// <summary>
    /// Without an opponent no card is added. The hero's splinter is also put into the current hand
    /// card deck at a random position, while any other owner gets it in deck alone.
    /// </summary>
    private void LodgeSplinter()
    {
        if (Opponent is null)
            return;
        if (owner is Hero hero)
            hero.AddCardToDeck(
                CardType.Splinter,
                addToCurrentHandCardDeck: true,
                randomPosition: true,
                showContextMessage: true
            );
        else
            owner.deck.Add(SpecialCard.Get(CardType.Splinter));
    }
}
