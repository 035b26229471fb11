/*
 * Decides whether the state of the duel suits a given card. RuleFor asks seven switches in turn,
 * and the first answer that is not null stands, be it true or false. The rules weigh the two sums
 * against Target and Ceiling, and look at health, energy, status effects and the other candidates.
 * Some of them roll dice, and TakesAim also writes to the enemy, so asking twice about the same
 * card can give two answers.
 */
using static Kestrafel.Combatants.SpecialCard;
using static Kestrafel.Combatants.SpecialCard.CardType;
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Combatants;

// When each card is worth playing. A card without a rule answers null and is left to chance.
public sealed partial class EnemyCardChoice
{
    /// <summary>
    /// A larger divisor makes the enemy wait longer before healing. With 100 maximum health and a
    /// divisor of 1.2 the limit is about 83.3, so it wants medicine at 83 health or less.
    /// </summary>
    private bool NeedsMedicine => enemy.health <= enemy.maxHealth / enemy.Data.healthDivisionForMedicine;
    /// <summary>
    /// False while stealing, because the cards then looked at come from the hero's deck and not
    /// from the enemy's own hand.
    /// </summary>
    private bool MayModify => !Has(Status.ModifiersBlocked) && Sees && !stealing;
    /// <summary>
    /// A tie counts as chasing, since Own may equal Theirs. A hero who is over Target is not
    /// chased, as there is nothing left to overtake.
    /// </summary>
    private bool ChasesStandingHero => MayModify && HeroStands && Own <= Theirs && Theirs <= Target;
    private bool IsFrozenLow => Has(Status.Frozen) && Own <= 5;

    /// <summary>
    /// The ?? operator moves on only from null, so a false from an early switch is final and keeps
    /// the card from being left to chance. If a card were listed in two switches, the earlier one
    /// would decide.
    /// </summary>
    private bool? RuleFor(CardType card) =>
        SupplyRule(card)
        ?? ModifierRule(card)
        ?? SumRule(card)
        ?? StrikeRule(card)
        ?? BoonRule(card)
        ?? HexRule(card)
        ?? SituationRule(card);

    // csharpier-ignore
    private bool? SupplyRule(CardType card) =>
        card switch
        {
            Repair or Potion or LargePotion or SuperPotion or DoctorsOrders or HealingFlame or Bandage or Torpor
            or BloodNebulaStrike => NeedsMedicine,
            BlackheartElixir => NeedsMedicine && !Has(Status.BlackheartElixir),
            Fungiculture => NeedsMedicine && hero.conditions.Count > 0,
            BloodRite => enemy.health < enemy.maxHealth / 2 && enemy.energy < enemy.maxEnergy / 2,
            Splinter => enemy.health >= 9,
            EnergyShard or EnergyCrystal => enemy.energy < enemy.maxEnergy - 10,
            DarkspiritElixir => enemy.energy < enemy.maxEnergy - 10 && !Has(Status.DarkspiritElixir),
            WeakSpotEye => enemy.energy < enemy.maxEnergy - 15,
            Trance => enemy.energy <= enemy.GetNormalizedMaxEnergy() - 20,
            CrackedMirror => hero.energy >= 20,
            DrainEnergy => hero.energy >= 10,
            SupremeForce => enemy.energy >= hero.energy + 10,
            CatchUp => enemy.energy < hero.energy && !Has(Status.LowOxygen),
            TestOfDevotion => enemy.energy - 15 >= hero.energy
                || (hero.energy <= enemy.energy && Has(Status.DivineBlessing)),
            EnergyReboundPortal => enemy.energySpentInLastRound >= 16,
            EnergySoak => true,
            _ => null,
        };

    /// <summary>
    /// The first arm catches each card with a plus value. It asks whether the plus cards can win
    /// together, but also that this one alone stays within Ceiling: from 17 with a Ceiling of 20, a
    /// 3 passes and a 6 does not. Minus cards are a last resort, wanted only when no plus card is
    /// among the candidates and the sum is within 1 of wimpy. The flux of 1 or 10 needs a gap to
    /// Ceiling of exactly one of those two numbers.
    /// </summary>
    private bool? ModifierRule(CardType card) =>
        card switch
        {
            _ when PlusValue(card) is > 0 and var plus => (PlusCardsWin() || IsFrozenLow) && Own + plus <= Ceiling,
            ModifierMinus1 or ModifierMinus2 or ModifierMinus4 or ModifierMinus6 => MayModify
                && HeroStands
                && IsLosing
                && !candidates.Exists(other => PlusValue(other) > 0)
                && Math.Abs(Own - enemy.wimpy) < 2,
            ModifierFlux1To2 or ConsumableModifierFlux1To2 => FluxFits(reach: 3, room: 1),
            ModifierFlux1To3 or ConsumableModifierFlux1To3 => FluxFits(reach: 6, room: 2),
            ModifierFlux1To5 or ConsumableModifierFlux1To5 => FluxFits(reach: 6, room: 3),
            ModifierFlux1Or10 or ConsumableModifierFlux1Or10 => (
                (MayModify && Own <= Theirs && Theirs <= Target) || (Has(Status.Frozen) && Own <= 2)
            ) && (Ceiling - Own) is 1 or 10,
            _ => null,
        };

    /// <summary>
    /// IsLosing also demands that the hero has not gone over Target. With a Target of 20, Hook is
    /// therefore wanted while the hero has 17 to 20 and the enemy has less, whereas RecklessCharge
    /// takes 17 to 19 and accepts a tie. CardType.Target is written in full because the bare name
    /// means the sum to reach in this class.
    /// </summary>
    private bool? SumRule(CardType card) =>
        card switch
        {
            Shield or HeavyShield or Parry or AbsorbStrike or Slow or Buckler or AngerIntensifies => Sees
                && HeroStands
                && IsLosing,
            Hook => Sees && IsLosing && Theirs > Target - 4,
            Mimic or OccupySpace or Clash => Sees && IsLosing && Theirs > Target - 3,
            Waltz or WeakSpotHeart => Sees && IsLosing,
            RecklessCharge => Sees && Theirs > Target - 4 && Theirs < Target && Own <= Theirs,
            ShoveBack or Push => Sees && Theirs > Target - 3,
            Kick or TunnelFromBelow => Sees && Theirs > Target / 2 && !HeroStands,
            Hypnotise => Theirs > Target - 4 && Own < Theirs,
            Soar or SpinyBody => hero.weapon.weaponType == Weapon.WeaponType.Melee
                && Theirs > Target - 4
                && Own < Theirs,
            GergusTranslocator => Theirs > Target - 5 && Own < Theirs && enemy.energy - GetCost(card) < hero.energy,
            Cleaver => Theirs >= 11 && Own < Theirs,
            RocketBoots => Theirs <= 12 && Own is >= 4 and <= 6,
            FastSlasher => !Has(Status.Blindness) && Own is 8 or 9,
            PlannedAssassination => !Has(Status.Blindness) && Own >= 10,
            RiggedOutcome or CalculatedOutcome => Own <= 8,
            SpinCounterclockwise => Own >= 6 && Own < enemy.wimpy,
            SpinClockwise => (Own <= 4 && Theirs > 4) || (Own >= enemy.wimpy && Theirs >= 7),
            CardType.Target => TakesAim(Own <= Ceiling - 10),
            CriticalTarget => TakesAim(Own == 0),
            RelentlessOffensive => D99() < 35 && !Has(Status.RelentlessOffensive) && Theirs < Own,
            _ => null,
        };

    /// <summary>
    /// Cards that strike are mostly tied to a lead. ExpectsToWin falls back on a guess when the
    /// enemy is blind, while LeadsWell compares the real sums. For Erupt and ShellBash the odds
    /// grow with armor: a normalized armor of 0 never beats the roll, 4 scores 60 against it, and 7
    /// scores 105 and passes whatever is rolled.
    /// </summary>
    private bool? StrikeRule(CardType card) =>
        card switch
        {
            DevastatingFlurry => Sees && Theirs < Own && Own > Target - 3,
            ArmorBreaker or DrainingSlash => ExpectsToWin(),
            OverloadRepeater or PricklySlap or Icicle or ElementalFlux => LeadsWell,
            BurningTouch or EngulfingFlame => LeadsWell && !HeroHas(Status.Burning, Status.Engulfed),
            EntanglingTouch => LeadsWell && !HeroHas(Status.Entangled),
            NoMoreTricks => !HeroHas(Status.ModifiersBlocked) && Theirs < Own && Own <= Target,
            DrainLife => Theirs < Own,
            SuckerPunch => !HeroStands || hero.health <= 2,
            DaggerOfMercy => hero.conditions.Exists(effect => effect.affliction),
            SmallBaton => HeroHas(Status.Dazed),
            ProgrammableArms => enemy.strikesInLastRound >= 2,
            Erupt or ShellBash => Has(Status.ArmorBonus) && 15 * enemy.GetNormalizedArmor() > D100(),
            DisintigrateArmour => D99() < 25 || Has(Status.CyclopeanStrength) || Own == 6,
            TwinShadeProjectile => IsDoubledOrLucky(HeroHas(Status.Curse1, Status.Curse3, Status.Curse5)),
            TwinBlazeProjectile => IsDoubledOrLucky(HeroHas(Status.Burning, Status.Engulfed)),
            TwinJoltProjectile => IsDoubledOrLucky(HeroHas(Status.Electrocuted)),
            TwinIceProjectile => IsDoubledOrLucky(hero.wasFrozen),
            TwinRockProjectile => IsDoubledOrLucky(
                HeroHas(Status.Entangled) || hero.deck.Exists(held => held.group == CardGroup.Plant)
            ),
            TwinLightProjectile => IsDoubledOrLucky(enemy.energy > hero.energy),
            _ => null,
        };

    // csharpier-ignore
    private bool? BoonRule(CardType card) =>
        card switch
        {
            Insurance or UnstoppableFury or AmassAnger or ProtectiveSeal or SpringBack or ForcefulBlows
            or FocusedStance or CelestialStrike or SharpenBlades or UnveiledStance or CyclopeanStrength
            or FluxEnergy or AcidExhausts or RecklessDodge or SeeOpportunity =>
                !Has(Namesake(card)),
            EnchantmentOfTwoScales => !Has(Status.Enchantment2),
            EnergyBarrier => !Has(Status.EnergyBarrier) && D100() < 50,
            _ => null,
        };

    // csharpier-ignore
    private bool? HexRule(CardType card) =>
        card switch
        {
            Incendiary or SporeCloud or DarkSporeCloud or ShiningPhlegm or VoltaicPhlegm or InkyPhlegm or Anticlimax
            or FluxWand or GrummysCurse or UnforgivingGlare or Wrap or Decomposition =>
                !HeroHas(Namesake(card)),
            Freeze => !HeroHas(Status.Frozen),
            FungalInfection => !HeroHas(Status.Infection),
            SlimeShower or ConjureMucus => !HeroHas(Status.Slimed),
            OilFlask => !HeroHas(Status.Oiled),
            CurseOfFiveDaggers => !HeroHas(Status.Curse5),
            CurseOfThreeShatteredHelms => !HeroHas(Status.Curse3),
            CurseOfOneTiedHand => !HeroHas(Status.Curse1),
            SeeIndecision => hero.energy >= 15 && !HeroHas(Status.SeeIndecision),
            FairFinish => !HeroHas(Status.ModifiersBlocked) && !HeroStands,
            Insult => !HeroStands && Theirs <= 9,
            _ => null,
        };

    /// <summary>
    /// Last in the chain, so a null from here leaves the card to chance. The boss cards match on a
    /// component: an enemy without it fails the pattern and gets false, not null, so such a card is
    /// refused outright. At an anger of 10 or 11 both MoodSwing and TantrumBlast are wanted, and
    /// priority settles which comes first.
    /// </summary>
    private bool? SituationRule(CardType card) =>
        card switch
        {
            HandsOnFire => !HeroStands && game.hand.activeCards >= 2,
            HipShots => enemy.hand.Exists(held => GetCardGroup(held).IsModifier()),
            Earthquake => hero.queuedCards.Exists(slot => slot.queued),
            CeremonialBoots => enemy.conditions.Count > 0,
            MindFlux => Has(Status.FluxEnergy),
            Disarm => !hero.weapon.nothing,
            ReplicateWeapon => enemy.weapon.Name != hero.weapon.Name,
            IceBarrier => enemy.Get<EnemyIlucica>() is { iceBarrierHealth: <= 0 },
            MoodSwing => enemy.Get<EnemyMinotaur>() is { anger: <= 11 },
            TantrumBlast => enemy.Get<EnemyMinotaur>() is { anger: >= 10 },
            _ => null,
        };

    /// <summary>
    /// Finds the status effect spelled exactly like the card. Enum.Parse throws when there is none,
    /// so a card may join the lists that use this only if a status of the same name exists. Others
    /// need an arm of their own, as Freeze has for Frozen.
    /// </summary>
    private static Status Namesake(CardType card) => Enum.Parse<Status>(card.ToString());

    /// <summary>
    /// The roll is made only when the bonus condition fails, so a doubled projectile is certain to
    /// be wanted.
    /// </summary>
    private static bool IsDoubledOrLucky(bool isDoubled) => isDoubled || D100() < 40;

    /// <summary>
    /// The 0 doubles as the answer to whether a card is a plus card at all. A new plus card has to
    /// be listed here, or ModifierRule, the check for minus cards and PlusCardsWin will all
    /// overlook it.
    /// </summary>
    private static int PlusValue(CardType card) =>
        card switch
        {
            ModifierPlus1 or ConsumableModifierPlus1 => 1,
            ModifierPlus2 or ConsumableModifierPlus2 => 2,
            ModifierPlus3 or ConsumableModifierPlus3 => 3,
            ModifierPlus6 => 6,
            _ => 0,
        };

    /// <summary>Whether its plus cards, played in order, pass the hero's sum without a bust.</summary>
    private bool PlusCardsWin()
    {
        // With a Ceiling of 20, a sum of 14 or less is refused before any cards are added up. Past
        // this point Own is no higher than Theirs, so the loop cannot succeed without a real plus
        // card.
        if (!ChasesStandingHero || Own <= Ceiling - 6)
            return false;
        var reached = Own;
        foreach (var card in candidates)
        {
            // Other cards add 0, so the total never falls and the order of the candidates matters.
            // From 15 against 18 with a Ceiling of 20, two cards of 2 give 17 and then 19, which
            // wins. From 17, a 6 followed by a 2 gives 23 and 25, which does not.
            reached += PlusValue(card);
            if (reached > Theirs && reached <= Ceiling)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The sum must lie less than reach below Ceiling, yet leave at least room. With a Ceiling of
    /// 20, a reach of 6 and a room of 3 accept 15 to 17. Being frozen on a low sum replaces the
    /// chase and the lower limit, but room still applies.
    /// </summary>
    private bool FluxFits(int reach, int room) =>
        ((ChasesStandingHero && Own > Ceiling - reach) || IsFrozenLow) && Own <= Ceiling - room;

    /// <summary>
    /// Target and CriticalTarget share one flag, so agreeing to either rules out both until
    /// InitRound clears it.
    /// </summary>
    private bool TakesAim(bool hasRoom)
    {
        var aims = D99() <= 49 && hasRoom && !enemy.aimCardPlayedInThisRound;
        // The flag goes up with the decision itself, not when the card is played. The |= keeps a
        // flag that was already set when this call answers no.
        enemy.aimCardPlayedInThisRound |= aims;
        return aims;
    }
}
