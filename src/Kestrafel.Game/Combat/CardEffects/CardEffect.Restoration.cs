/*
 * Moves health and energy between, or onto, the two sides for the played card, near the end of
 * Apply. Simple cards call Heal or GainEnergy from their row, and cards with several steps have a
 * method of their own. HealScaled and GainScaledEnergy also pass on the receiver's gain
 * effectiveness, while Heal and GainEnergy do not, so the choice of verb changes the amount
 * received.
 */
using static Kestrafel.Combatants.SpecialCard.CardType;
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Combat;

// Cards that give or take health and energy.
internal sealed partial class CardEffect
{
    private const float SecondFlameDelay = 0.3f;

    private void ApplyRestoration()
    {
        // csharpier-ignore
        switch (card)
        {
            case Potion or LargePotion: HealScaled(Values.Base); break;
            case SuperPotion: Heal(owner.GetNormalizedMaxHealth()); break;
            case Potato or Onion: Eat(); break;
            case Bandage: WrapWounds(); break;
            case Repair: Mend(); break;
            case HealingFlame: Bask(); break;
            case HealthLooper: Heal(owner.health); break;
            // The pattern computes the product once, checks it and binds it. It counts every
            // condition on the opponent, not only afflictions: a value of 3 with 2 conditions
            // heals 6, and a product of 0 skips the row.
            case Fungiculture when Values.Value * Opponent.conditions.Count is > 0 and var harvest: Heal(harvest); break;
            case DruidsRemedy: TurnAfflictionsToHealth(); break;
            case BloodRite: TradeBloodForEnergy(); break;
            case EnergyShard or EnergyCrystal or CrystalWand: GainEnergy(Values.Value); break;
            case EnergyLooper: GainEnergy(owner.energy); break;
            case CatchUp when Opponent.energy > owner.energy: GainScaledEnergy(owner, Values.Base); break;
            case EnergyReboundPortal when Values.Value > 0: GainEnergy(Values.Value); break;
            case Trance: EnterTrance(); break;
            case WeakSpotEye: OpenEye(); break;
            case DrainEnergy: SiphonEnergy(); break;
            case EnergySoak: SoakEnergy(); break;
            case CrackedMirror: MirrorEnergy(); break;
            case HuxanianCoffee: DiscountNextCard(Participant.FreeCard); break;
        }
        if (card is Potion or LargePotion or SuperPotion or Bandage)
            Sound.Play("Heal");
    }

    private void Eat()
    {
        Heal(Values.Base);
        LeavesDeck = true;
    }

    private void WrapWounds()
    {
        Heal(Values.Value);
        Gain(Status.HeatWeakness, duration: 2);
    }

    private void Mend()
    {
        Heal(Values.Value);
        owner.Get<EnemyPatchBatch>()?.SetSkin();
        Sound.Play("Repair");
    }

    private void Bask()
    {
        // The amount is read once, because Values is worked out anew on each access and the second
        // heal runs 0.3 later. Whether the opponent burns is decided now, not when that heal comes
        // due.
        var amount = Values.Base;
        HealScaled(amount);
        if (IsOnFire(Opponent))
            owner.After(SecondFlameDelay, () => HealScaled(amount));
    }

    private void TurnAfflictionsToHealth()
    {
        // Afflictions are only flagged here, not taken out of the list. With a base of 4, three of
        // them heal 12 before scaling.
        var afflictions = owner.conditions.FindAll(effect => effect.affliction);
        afflictions.ForEach(effect => effect.flaggedToRemove = true);
        if (afflictions.Count > 0)
            HealScaled(Values.Base * afflictions.Count);
    }

    private void TradeBloodForEnergy()
    {
        // Integer division rounds the price down: 10 health loses 2, and 3 health loses nothing.
        // Writing the field directly bypasses Damage, hence the explicit refresh of the text
        // fields below.
        owner.health -= owner.health / 4;
        GainEnergy(owner.GetNormalizedMaxEnergy(), showFloater: false);
        owner.UpdateHealthTextfields();
    }

    private void EnterTrance()
    {
        GainEnergy(Values.Value, showFloater: false);
        Gain(Status.Dazed, duration: 1);
        Gain(Status.ArmorBonus, 4, 1);
    }

    private void OpenEye()
    {
        GainEnergy(Values.Value, showFloater: false);
        ShedArmour(owner.armor, noFloater: true);
    }

    private void SiphonEnergy()
    {
        game.CreateEnergyOrb(Values.Value, owner, createOnAttackGauges: false);
        LoseEnergy(Opponent, Values.Value);
    }

    private void SoakEnergy()
    {
        LoseEnergy(Opponent, Opponent.energy);
        OfferOnboarding(OnboardingStep.EnergySoaked);
    }

    private void MirrorEnergy()
    {
        // Half is fixed before the opponent loses anything, so discount and loss are the same
        // number: 7 energy gives 3 for both.
        var half = Opponent.energy / 2;
        DiscountNextCard(half);
        LoseEnergy(Opponent, half);
    }

    /// <summary>
    /// Replaces any discount already waiting instead of adding to it, then lays out the hand again.
    /// </summary>
    private void DiscountNextCard(int discount)
    {
        owner.discountOnNextCardEnergyCost = discount;
        game.hand.PositionHand();
    }
}
