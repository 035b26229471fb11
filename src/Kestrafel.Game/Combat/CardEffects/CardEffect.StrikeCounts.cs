/*
 * Changes how many strikes are queued for the round, and their kind, according to the card and the
 * round outcome. Winning rows add strikes through Strike, Strikes or Shoot, while losing rows take
 * queued ones away through Block. Some rows measure the owner's or opponent's attack list, so they
 * depend on what was queued before this step of Apply runs.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Combatants.SpecialCard.CardType;
using static Kestrafel.Combatants.Weapon.DamageType;
using Status = Kestrafel.Combatants.StatusEffect.Type;
using WeaponType = Kestrafel.Combatants.Weapon.WeaponType;

namespace Kestrafel.Combat;

// Cards that decide how many strikes the winner deals, and of what kind.
internal sealed partial class CardEffect
{
    private const int BonusDamagePerEyeswordStrike = 2;
    private const float BanishHealthShare = 0.75f;

    /// <summary>
    /// Both sides are judged from the same result: the owner must win critically and the opponent
    /// must bust.
    /// </summary>
    private bool WonSuper => WonCritically && RoundOutcomes.Of(Opponent, result) == RoundOutcome.BustLoss;

    private void ApplyStrikeCount()
    {
        // csharpier-ignore
        switch (card.Family())
        {
            case Shield or HeavyShield or Buckler when Lost: Block(Values.Value); break;
            case Parry or FencingSword when Lost: Block(1); break;
            case AbsorbStrike when Lost: Absorb(); break;
            // Rounds down, so 5 incoming strikes lose 2 and a single strike is not blocked.
            case Slow when Lost: Block(Opponent.attacks.Count / 2); break;
            case FencingSword when Won: Strike(CriticalStrike, weaponType: WeaponType.Melee); break;
            case GergusRepeater when Won: Shoot(WonCritically ? 3 : 1); break;
            case AutoBlaster when Won: Repeat(4, () => Strike(NormalStrike, multiplier: 0.5f)); break;
            case OverloadRepeater when Won: Strikes(2); break;
            case OverloadRepeater when Lost: Hurt(owner, 5, Heat, ignoresArmour: true); break;
            case ConverterGun or ProgrammableArms: Strikes(Values.Value); break;
            case ShieldBash when Won: Strikes(Values.Value, CarriesShield() ? CriticalStrike : NormalStrike); break;
            case DaggerOfMercy: Strikes(1 + Opponent.conditions.Count(effect => effect.affliction)); break;
            // Each full 2 points of bonus add a strike: a bonus of 5 gives 1 + 2 = 3. A negative
            // total counts as 0, which leaves the one basic strike.
            case Eyesword: Strikes(1 + Math.Max(0, DamageBonusFromEffects()) / BonusDamagePerEyeswordStrike); break;
            case ArmorBreaker when Won: BreakArmourPerStrike(); break;
            // The division drops the remainder, but all the energy is spent: 7 energy at a value
            // of 3 gives 2 strikes.
            case PowerSurge when Won: Strikes(SpendAllEnergy() / Values.Value); break;
            case PowerSurge when Busted: SpendAllEnergy(); break;
            // The count is taken once, before the loop starts, so strikes added by Shoot cannot
            // prolong it.
            case JuryRiggedPlasmaPistol when Won && !WonSuper: Shoot(owner.attacks.Count); break;
            case JuryRiggedPlasmaPistol when Busted: BlowUpPistol(); break;
            case EveryStrikeCounts: game.resultManager.ChangeNormalStrikesToCritical(chance: 100, Values.Value); break;
            case DevastatingFlurry when Won: game.resultManager.ChangeNormalStrikesToCritical(WonCritically ? 66 : 33); break;
            case Banish: CastOut(); break;
        }
    }

    private void Strikes(int count, int kind = NormalStrike) => Repeat(count, () => Strike(kind));

    private void Shoot(int count) => Repeat(count, () => Strike(NormalStrike, weaponType: WeaponType.Ranged));

    private void Block(int strikes) => Repeat(strikes, () => game.resultManager.RemoveAttack(fromStart: true));

    private void Absorb()
    {
        Block(1);
        GainEnergy(Values.Value);
    }

    private bool CarriesShield() =>
        owner.IsCardInDeck(Buckler) || owner.IsCardInDeck(Shield) || owner.IsCardInDeck(HeavyShield);

    /// <summary>
    /// Takes the larger of the melee and ranged bonus per effect, so one that grants 3 and 2 adds 3
    /// rather than 5.
    /// </summary>
    private int DamageBonusFromEffects() =>
        owner.conditions.Sum(effect => Math.Max(effect.Data.meleeDamageBonus, effect.Data.rangedDamageBonus));

    private void BreakArmourPerStrike()
    {
        // The strike is queued first so that the list counted on the next line includes it.
        Strike(NormalStrike);
        Afflict(Status.ArmorBreakage, owner.attacks.Count, Values.Value);
    }

    private int SpendAllEnergy()
    {
        var spent = owner.energy;
        owner.AddEnergy(-spent, playSound: false, showFloater: false);
        return spent;
    }

    private void BlowUpPistol()
    {
        // Only a hero loses the weapon. The swap comes before the heat bonus is read, so that
        // bonus is taken with bare hands equipped.
        if (owner is Hero hero)
            hero.Equip(Catalog.Get<Weapon>(BareHands), playSound: true);
        Hurt(owner, owner.GetDamageTypeBonusDamage(Heat) + 10, Heat);
    }

    private void CastOut()
    {
        // Clears the owner's queued strikes, since one direct blow replaces them. That blow takes
        // three quarters of the opponent's current health past armour: 40 health gives 30 damage.
        Block(owner.attacks.Count);
        Pierce((Opponent.health * BanishHealthShare).RoundToInt(), Normal, WeaponType.Melee);
        NextState = GAME_STATE_BANISH;
    }
}
