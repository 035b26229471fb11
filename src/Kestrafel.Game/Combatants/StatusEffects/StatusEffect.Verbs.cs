/*
 * Carries out the steps behind the behaviour tables: harm, healing, energy, further effects, coins
 * and changes to a gauge. Hurt, Energise and Apply take their receiver as an argument and do
 * nothing when it is null, yet still answer true, so the next step in an && chain runs regardless.
 * Chance and Has are tests that may answer false, and GrowDistraction answers false on purpose to
 * stay unacknowledged. The other steps build on these and read this effect's passedValue and Data.
 */
using static Kestrafel.Combatants.Weapon;

namespace Kestrafel.Combatants;

// The steps that behaviours are made of. They answer true, "it took effect", so that a table row can chain them.
public sealed partial class StatusEffect
{
    private const int ThornDamage = 2;
    public const int SuperStrikeHealing = 20;
    public const int BarrierEnergy = 10;
    public const int FluxEnergyGain = 10;

    private static bool Chance(float percent) => Rng.Range(0f, 100f) <= percent;

    private static bool Do(Action action)
    {
        action();
        return true;
    }

    /// <summary>
    /// Armour is ignored here, unlike in Shoot, which does not ask for that.
    /// </summary>
    private static bool Hurt(Participant? victim, int amount, DamageType damageType)
    {
        victim?.Damage(amount, AttackType.Normal, damageType, WeaponType.None, ignoreArmor: true);
        return true;
    }

    private static bool Energise(
        Participant? receiver,
        int amount,
        float effectiveness = 1,
        bool sound = true,
        bool floater = true
    )
    {
        receiver?.AddEnergy(amount, effectiveness, sound, floater, playingCard: false, resetDiscount: true);
        return true;
    }

    /// <summary>
    /// NotGiven differs from 0: Strength reads it as no strength given, while 0 is a strength of
    /// its own.
    /// </summary>
    private static bool Apply(
        Participant? receiver,
        Type effect,
        int value = NotGiven,
        int duration = NotGiven,
        bool noFloater = false
    )
    {
        receiver?.AddStatusEffect(effect, value, duration, noFloater);
        return true;
    }

    /// <summary>
    /// Answers true at once, before the effect is there, so the caller is acknowledged first. The
    /// owner may die during the delay; dead is therefore read when the callback runs, and a dead
    /// owner gets nothing.
    /// </summary>
    private bool ApplyLater(Type effect, int duration = NotGiven)
    {
        owner.After(AfterThePass, () => Apply(owner.dead ? null : owner, effect, duration: duration));
        return true;
    }

    private bool Has(Type effect) => owner.CheckForCondition(effect);

    private bool Announce()
    {
        Game?.floaterPool.ShowText(owner, GetName(type), colour);
        return true;
    }

    private int Festered(int damage) => Has(Type.Infection) ? damage * 2 : damage;

    /// <summary>
    /// Half is added in whole numbers: 5 becomes 5 + 2 = 7 under SporeInvasion, and Festered makes
    /// that 14 if the owner also has an Infection.
    /// </summary>
    private int SporeDamage() => passedValue + (Has(Type.SporeInvasion) ? Math.Max(0, passedValue / 2) : 0);

    private bool Suffer(int amount, DamageType damageType) => Hurt(owner, amount, damageType) && Announce();

    /// <summary>
    /// Without an opponent it answers true but announces nothing.
    /// </summary>
    private bool Retaliate(int amount, DamageType damageType) =>
        Opponent is null || (Hurt(Opponent, amount, damageType) && Announce());

    /// <summary>Nature's thorns: the owner's bonus for nature sharpens them, in what they deal and in what they say.</summary>
    private static int Thorns(Participant? owner) =>
        ThornDamage + (owner?.GetDamageTypeBonusDamage(DamageType.Nature) ?? 0);

    /// <summary>The greater seal pays what its card pays its owner, whatever strength the card gave the effect.</summary>
    private static CardValues GreaterSeal(Participant? owner) =>
        CardValues.For(SpecialCard.CardType.GreaterProtectiveSeal, owner);

    /// <summary>
    /// Raises the chance to go out for the next call, since this call's roll is already over. The
    /// strength mirrors that chance, so a continued fire carries on from it, and the damage has to
    /// come from defaultValue instead.
    /// </summary>
    private bool Burn()
    {
        Data.chanceOfRemovalAfterEachTimeExecuted += BurnOutChanceStep;
        passedValue = Data.chanceOfRemovalAfterEachTimeExecuted.RoundToInt();
        return Suffer(Data.defaultValue, DamageType.Heat);
    }

    private bool Shoot()
    {
        Opponent?.Damage(passedValue, AttackType.Normal, DamageType.Normal, WeaponType.Ranged);
        return true;
    }

    /// <summary>
    /// The coins move to or from the hero whoever the owner is: a hero as owner loses them, an
    /// enemy as owner yields them. The loss is capped at the hero's money, so with 3 coins left a
    /// roll of 9 takes 3.
    /// </summary>
    private bool Rob()
    {
        var hero = Reg.Hero;
        var coins = Rng.Range(5, 15);
        if (owner is Hero)
            coins = Math.Min(coins, hero.money);
        hero.AddMoney(owner is Hero ? -coins : coins);
        Game?.ShowWalletWhileCounting();
        Sound.Play("Buy");
        ShowOnOwner(owner is Hero ? "EffectLoseCoinsHero" : "EffectLoseCoinsEnemy", lifetime: 3);
        Game?.floaterPool.ShowText(owner, $"+{coins}", CoinColor);
        return true;
    }

    private bool ShowBrokenArmor() => Do(() => ShowOnOwner("EffectBrokeArmor", lifetime: 1.25f));

    private bool Heal(int amount, bool sound = true)
    {
        owner.AddHealth(amount, HealthGain, sound, showFloater: true);
        return true;
    }

    /// <summary>
    /// Writes health directly, without HealthGain, sound or floater, so it has to apply the cap and
    /// refresh the text fields itself.
    /// </summary>
    private bool HealQuietly()
    {
        owner.health = Math.Min(owner.maxHealth, owner.health + passedValue);
        owner.UpdateHealthTextfields();
        return true;
    }

    /// <summary>
    /// Looks at the first strike alone. With no strikes, or a normal one first, it heals nothing
    /// but still answers true.
    /// </summary>
    private bool HealOnCriticalStrike() =>
        owner.attacks.FirstOrDefault()?.type switch
        {
            AttackType.Super => Heal(SuperStrikeHealing, sound: false),
            AttackType.Critical => Heal(passedValue, sound: false),
            _ => true,
        };

    /// <summary>
    /// The old bonuses come off before the figures change and go back on afterwards, so that what
    /// is removed matches what was applied. With a strength of 2, a melee bonus of 0 grows to 2, 4
    /// and 6 over three calls.
    /// </summary>
    private bool GrowDistraction()
    {
        RemoveBonuses();
        Data.resMeleeBonus += passedValue;
        Data.resRangedBonus += passedValue;
        ApplyBonuses();
        return false;
    }

    /// <summary>
    /// Flags the effect itself, so it ends here even if its data does not say removeAfterOneUse.
    /// </summary>
    private bool ForceToStand()
    {
        flaggedToRemove = true;
        Gauge?.SetStanding(true);
        return Announce();
    }

    private bool SetSum(int sum) => Do(() => Gauge?.SetSum(sum));

    private bool LowerOpponentsSum(int amount) => Do(() => Opponent?.attackGauge?.AlterSum(-amount, modifier: false));

    /// <summary>
    /// The curse sits on the owner, so it is the opponent's attacks that gain from it.
    /// </summary>
    private bool LetOpponentIgnoreArmor()
    {
        Opponent?.attacksIgnoreArmor = true;
        return Announce();
    }
}
