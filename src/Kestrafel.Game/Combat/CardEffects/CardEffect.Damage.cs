/*
 * Deals damage the moment a card takes effect. ApplyDamage runs three switches in turn, for
 * spells, blows and cards that depend on the outcome, and no card matches more than one. The
 * helpers combine afflictions with Pierce, Hit or Hurt, and their order matters: some afflict
 * before the damage and others after it, or read a value before they change it.
 */
using static Kestrafel.Combatants.SpecialCard.CardType;
using static Kestrafel.Combatants.Weapon.DamageType;
using Status = Kestrafel.Combatants.StatusEffect.Type;
using WeaponType = Kestrafel.Combatants.Weapon.WeaponType;

namespace Kestrafel.Combat;

// Cards that deal damage at once, outside the list of strikes.
internal sealed partial class CardEffect
{
    private const int DamagePerShakenCard = 6;

    /// <summary>
    /// ElementalFlux picks from these; Normal is left out.
    /// </summary>
    private static readonly Weapon.DamageType[] Elements = [Cold, Heat, Electric, Nature, Holy, Dark];

    private void ApplyDamage()
    {
        ApplySpellDamage();
        ApplyBlow();
        ApplyDamageByOutcome();
    }

    private void ApplySpellDamage()
    {
        // csharpier-ignore
        switch (card.Family())
        {
            case ScrollOfFlames or ConjuredBlaze: Cast(Heat); break;
            case ScrollOfFrost: Cast(Cold); break;
            case ScrollOfThunder: Cast(Electric); break;
            case ScrollOfThorns: Cast(Nature); break;
            case ScrollOfLight: Cast(Holy); break;
            case ScrollOfDoom: Cast(Dark); break;
            // Each twin projectile doubles on its own condition, mostly a state of the opponent
            // that suits the element.
            case TwinBlazeProjectile: CastTwin(Heat, IsOnFire(Opponent)); break;
            case TwinIceProjectile: CastTwin(Cold, Opponent.wasFrozen); break;
            case TwinJoltProjectile: CastTwin(Electric, Has(Opponent, Status.Electrocuted)); break;
            case TwinRockProjectile: CastTwin(Nature, IsOvergrown(Opponent)); break;
            case TwinLightProjectile: CastTwin(Holy, owner.energy > Opponent.energy); break;
            case TwinShadeProjectile: CastTwin(Dark, Has(Opponent, Curses)); break;
            case BlindingFlash: Cast(Electric, Status.Blindness); break;
            case FireBall: HurlFireBall(); break;
            case UmbralLeech: Cast(Dark, Status.UmbralLeech); break;
            // A null affliction makes Cast deal the damage alone.
            case IcyMist: Cast(Cold, Chance(50) ? Status.Frozen : null); break;
            case CorrosiveGrowth: Corrode(); break;
            // Counts the owner's conditions of every kind: a value of 10 with 3 conditions gives
            // 16.
            case HolyVengeance: Pierce(Values.Value + 2 * owner.conditions.Count, Holy); break;
            // The cards are shaken out while the amount is worked out, so the slots are empty
            // before the damage lands. Two cards add 12.
            case Earthquake: Pierce(Values.Value + DamagePerShakenCard * ShakeOutQueuedCards(), Nature); break;
            // The added 1 keeps the plain value against an opponent without conditions; two
            // conditions triple it.
            case IlucicasWand: Pierce(Values.Value * (Opponent.conditions.Count + 1), Cold); break;
            case ElementalFlux: CastWithBonus(Rng.Pick(Elements)); break;
        }
    }

    private void ApplyBlow()
    {
        // csharpier-ignore
        switch (card.Family())
        {
            case SuckerPunch: Blow(WeaponType.Melee, Status.Dazed, duration: ThisRound); break;
            case Kick: Blow(WeaponType.Melee, Status.Unbalanced); break;
            case MarkWeakness: Blow(WeaponType.Ranged, Status.ArmorBreakage, Values.Second, ThisRound); break;
            // The gap counts in either direction: sums of 15 and 19 add 4.
            case LastToast: Pierce(Values.Value + Math.Abs(owner.sum - Opponent.sum), Normal); break;
            case ThrowingKnife: Hit(Values.Value, Normal, WeaponType.Ranged); break;
            case ReinforcedKnuckles: PunchTheUnsteady(); break;
            case SmallBaton: ClubTheDazed(); break;
            case Torch: SwingTorch(); break;
            case Erupt: BurstShell(); break;
            case EnergyExtraction: TurnEnergyAgainstOpponent(); break;
            case DrainLife: Drain(); break;
            case GhoulBite: Gnaw(); break;
            case Splinter: PullSplinter(); break;
        }
    }

    private void ApplyDamageByOutcome()
    {
        // csharpier-ignore
        switch (card)
        {
            case Icicle when Won: Hurt(Opponent, ValuesForOutcome.Value, Cold, WeaponType.Ranged, wounds: WonCritically); break;
            case ParalyzingBite when Won: Paralyse(); break;
            case ShardAttack when Won: Hit(10, Normal); break;
            case ShardAttack when Busted: Opponent.AddEnergy(10, showFloater: false); break;
            case AnputStatuette when Won: HalveHealth(Opponent); break;
            case AnputStatuette when Busted: HalveHealth(owner); break;
            case ElementalAssault when Won: CastWithBonus(owner.GetDamageType()); break;
            // Does nothing when the opponent's damage type has no answering affinity, as with
            // Normal.
            case ElementalAssault when Busted && AffinityAnswering(Opponent.GetDamageType()) is { } affinity: Gain(affinity); break;
            case StunGrenade when Won: Detonate(2, Status.Stunned); break;
            case FireBomb when Won: Detonate(Usual, Status.Burning); break;
            // Poison is listed twice so that it is applied twice.
            case GergusPoisonGrenade when Won: Detonate(Usual, Status.Poison, Status.Poison); break;
            case StunGrenade or FireBomb or GergusPoisonGrenade when Lost: Sound.Play("ExplosionDud"); break;
            case UnstableGrenade: DetonateAnyhow(); break;
        }
    }

    /// <summary>
    /// A single card of the Plant group in the deck is enough, even without the status.
    /// </summary>
    private static bool IsOvergrown(Participant side) =>
        Has(side, Status.Entangled) || side.deck.Any(held => held.group == SpecialCard.CardGroup.Plant);

    /// <summary>
    /// Armour and elements are both ignored so that neither changes the half.
    /// </summary>
    private static void HalveHealth(Participant side) =>
        Hurt(side, side.health / 2, Normal, ignoresArmour: true, ignoresElements: true);

    private static Status? AffinityAnswering(Weapon.DamageType element) =>
        element switch
        {
            Electric => Status.NatureAffinity,
            Heat => Status.ColdAffinity,
            Cold => Status.HeatAffinity,
            Dark => Status.HolyAffinity,
            Holy => Status.DarkAffinity,
            Nature => Status.ElectricAffinity,
            _ => null,
        };

    /// <summary>
    /// The affliction is applied before the damage, unlike in Corrode.
    /// </summary>
    private void Cast(Weapon.DamageType element, Status? affliction = null)
    {
        if (affliction is { } status)
            Afflict(status);
        Pierce(Values.Value, element);
    }

    private void CastTwin(Weapon.DamageType element, bool doubled) => Pierce(Values.Value * (doubled ? 2 : 1), element);

    private void CastWithBonus(Weapon.DamageType element) =>
        Pierce(Values.Value + owner.GetDamageTypeBonusDamage(element), element);

    private void HurlFireBall()
    {
        Sound.Play("FireBallHit");
        Cast(Heat, Status.Burning);
    }

    /// <summary>
    /// The damage goes first, so the breakage is added only after this spell has struck.
    /// </summary>
    private void Corrode()
    {
        Cast(Nature);
        Afflict(Status.ArmorBreakage, Values.Second, ThisRound);
    }

    /// <summary>
    /// Collects the filled slots in a list of their own before emptying them, so the count returned
    /// still holds afterwards.
    /// </summary>
    private int ShakeOutQueuedCards()
    {
        var filled = Opponent.queuedCards.FindAll(slot => slot.queued);
        foreach (var slot in filled)
            slot.Unqueue(returnToHand: true);
        return filled.Count;
    }

    /// <summary>
    /// Afflicts before hitting, so MarkWeakness has its breakage in place when its own hit lands.
    /// </summary>
    private void Blow(WeaponType weaponType, Status affliction, int value = Usual, int duration = Usual)
    {
        Afflict(affliction, value, duration);
        Hit(Values.Value, Normal, weaponType);
    }

    private void PunchTheUnsteady()
    {
        Hit(Values.Value, Normal);
        if (Has(Opponent, Status.Unbalanced))
            Afflict(Status.Dazed, duration: 2);
    }

    /// <summary>
    /// Dazed or Stunned will do, and the new stun lasts one longer than the effect found: 2 left
    /// gives 3.
    /// </summary>
    private void ClubTheDazed()
    {
        Hit(Values.Value, Normal, WeaponType.Melee);
        if (Opponent.conditions.Find(effect => effect.type is Status.Dazed or Status.Stunned) is { } daze)
            Afflict(Status.Stunned, duration: daze.lifeTime + 1);
    }

    private void SwingTorch()
    {
        if (Chance(25))
            Afflict(Status.Burning);
        Hit(owner.meleeDamage + owner.GetDamageTypeBonusDamage(Heat), Heat, WeaponType.Melee);
    }

    /// <summary>
    /// Armour counts threefold, so 4 adds 12. The bonus is flagged for removal only after the
    /// damage has used it.
    /// </summary>
    private void BurstShell()
    {
        Hit(owner.GetDamageTypeBonusDamage(Heat) + 3 * owner.GetNormalizedArmor(), Heat);
        FlagForRemoval(owner, Status.ArmorBonus);
    }

    private void TurnEnergyAgainstOpponent()
    {
        // Kept before the energy is taken away, since reading it afterwards would lose the amount
        // to deal.
        var energy = Opponent.energy;
        Opponent.AddEnergy(-energy);
        Pierce(energy, Normal, WeaponType.Melee);
    }

    /// <summary>
    /// Heals by the card's value, not by the damage that got through.
    /// </summary>
    private void Drain()
    {
        Pierce(Values.Value, Normal, WeaponType.Melee);
        HealScaled(Values.Value);
    }

    private void Gnaw()
    {
        Pierce(Values.Value, Normal);
        Heal(Values.Value, showFloater: false);
        // Doubles what is left of a bleeding already there, 3 becoming 6, and starts none.
        if (Opponent.GetStatusEffectByType(Status.Bleeding) is { } bleeding)
            bleeding.lifeTime *= 2;
    }

    /// <summary>
    /// Hurts its own owner, and playing it is what gets it out of the deck.
    /// </summary>
    private void PullSplinter()
    {
        Hurt(owner, Values.Base, Nature);
        LeavesDeck = true;
    }

    private void Paralyse()
    {
        Afflict(Status.Dazed, 1);
        if (WonCritically)
            Afflict(Status.Poison, noFloater: true);
        Hit(Values.Base, Normal, WeaponType.Melee);
    }

    /// <summary>
    /// One duration serves all the afflictions, which are applied before the hit.
    /// </summary>
    private void Detonate(int duration, params Status[] afflictions)
    {
        foreach (var affliction in afflictions)
            Afflict(affliction, duration: duration);
        Hit(Values.Value, Normal);
        Bang();
    }

    /// <summary>
    /// The bang comes with every outcome. A win hits the opponent, a loss costs the owner 5, and
    /// anything else is only noise and flash.
    /// </summary>
    private void DetonateAnyhow()
    {
        Bang();
        if (Won)
            Hit(Values.Value, Normal);
        else if (Lost)
            Hurt(owner, 5, Normal);
    }

    private void Bang()
    {
        Sound.Play("TockTickExplode");
        game.screenFlash.Flash(ScreenFlash.FlashColour.White, 1);
    }
}
