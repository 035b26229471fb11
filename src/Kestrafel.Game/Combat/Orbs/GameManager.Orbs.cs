/*
 * Puts energy and health orbs in flight and tracks those that have not landed. Both create methods
 * go through LaunchOrb, which lists the orb, starts it and passes a callback that takes it off the
 * list on arrival. Until then its amount counts as unclaimed.
 */
namespace Kestrafel.Combat;

public sealed partial class GameManager
{
    private const int PotionCardHealing = 3;
    private const int EnergyCardEnergy = 5;

    public readonly List<EnergyOrb> currentEnergyOrbs = [];
    public readonly List<HealthOrb> currentHealthOrbs = [];

    public void CreateEnergyOrb(int amount, Participant o, bool createOnAttackGauges = false)
    {
        LaunchOrb(new EnergyOrb { amount = amount }, currentEnergyOrbs, o, createOnAttackGauges);
        // Life Essence sends along a health orb worth passedValue percent of the energy: 50 with
        // an amount of 4 gives 2.
        if (o.GetStatusEffectByType(StatusEffect.Type.LifeEssence) is { } essence)
            CreateHealthOrb((essence.passedValue / 100f * amount).RoundToInt(), o);
    }

    public void CreateHealthOrb(int amount, Participant o) =>
        LaunchOrb(new HealthOrb { amount = amount }, currentHealthOrbs, o, fromGauges: false);

    /// <summary>What is still in the air, which a save must not lose.</summary>
    public int GetUnclaimedEnergy(Participant? p) =>
        currentEnergyOrbs.Where(orb => orb.owner == p).Sum(orb => orb.amount);

    public int GetUnclaimedHealth(Participant? p) =>
        currentHealthOrbs.Where(orb => orb.owner == p).Sum(orb => orb.amount);

    /// <summary>A dealer card that heals or energises instead of adding to the sum.</summary>
    public void ExecuteSpecialDealerCard(int val, Participant owner)
    {
        var gauge = owner == hero ? attackGaugeHero : attackGaugeEnemy;
        if (val == Card.SPECIAL_DEALER_CARD_POTION_3)
        {
            gauge.PlayEffect("EffectCardPlaceHeal");
            // Healing applies at once, capped at the maximum, so it never shows up as unclaimed
            // health; the energy card below goes through an orb instead.
            owner.health = Math.Min(owner.health + PotionCardHealing, owner.GetNormalizedMaxHealth());
            owner.UpdateHealthTextfields();
            Sound.Play("Heal");
        }
        else if (val == Card.SPECIAL_DEALER_CARD_ENERGY_5)
        {
            gauge.PlayEffect("EffectCardPlaceRestoreEnergy");
            CreateEnergyOrb(EnergyCardEnergy, owner, createOnAttackGauges: true);
        }
    }

    private void LaunchOrb<T>(T orb, List<T> inFlight, Participant receiver, bool fromGauges)
        where T : Orb
    {
        var size =
            orb.amount <= energyGainNormal ? Orb.Size.Small
            : orb.amount <= energyGainCritical ? Orb.Size.Medium
            : Orb.Size.Large;
        Sound.Play("CreateEnergyOrb" + size);
        // The orb must sit on a node before Launch, which builds its visuals there, and be listed
        // before the callback can remove it.
        inFlight.Add(effectLayer.Add(typeof(T).Name).With(orb));
        orb.Launch(receiver, size, fromGauges, AnimationFactor, arrived: () => inFlight.Remove(orb));
    }
}
