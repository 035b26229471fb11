/*
 * Queues a strike for cards that act as a weapon, as the first step of Apply. A row names the kind
 * of strike and may add a status effect, an element or a weapon type; Strike fills in the owner's
 * own types where the row gives none and passes everything to the result manager. The helpers
 * below cover cards that also give energy, a bonus or a second effect. That extra part takes hold
 * at once, whereas the effect named in Strike travels with the queued strike.
 */
using static Kestrafel.Combatants.SpecialCard.CardType;
using static Kestrafel.Combatants.Weapon.DamageType;
using Status = Kestrafel.Combatants.StatusEffect.Type;
using WeaponType = Kestrafel.Combatants.Weapon.WeaponType;

namespace Kestrafel.Combat;

// Cards that add one strike.
internal sealed partial class CardEffect
{
    /// <summary>
    /// Shared with the MaledictionOfWeakness row of ApplyHex, so a change here alters that card as
    /// well.
    /// </summary>
    private const int WeaknessStrength = -50;
    private const int WeaknessRounds = 5;

    private void ApplyWeaponStrike()
    {
        // csharpier-ignore
        switch (card.Family())
        {
            case Unarmed: Strike(NormalStrike); break;
            case PantheonStaff or AcolyteStaff or WoodenStaff or BoneStaff or BrambleStaff: Channel(NormalStrike); break;
            case BoltRod or FrostRod or FireRod or AcolyteRod: Channel(CriticalStrike); break;
            case StaffOfWruut: Channel(NormalStrike, Status.CurseOfWruut); break;
            case RadiantStaff: Radiate(); break;
            case LaserDagger or LaserPistol or SmallLaserShooter: LaserStrike(NormalStrike, rounds: 1); break;
            case LaserBlade or LaserRifle: LaserStrike(CriticalStrike, rounds: 1); break;
            case DeyliasLaserBattleAxe: LaserStrike(CriticalStrike, rounds: 2); break;
            case Hammer or ShrapnelThrower: Strike(CriticalStrike, Status.Fracture, 3); break;
            // Melee is forced here, while the row above leaves the type to the owner's weapon.
            case ShockHammer: Strike(CriticalStrike, Status.Fracture, 3, weaponType: WeaponType.Melee); break;
            case Shortsword or RazorSlinger or SimpleKnife: Strike(NormalStrike, Status.Bleeding, Values.Base); break;
            case Broadsword or PrecisionDirk: Strike(CriticalStrike, Status.Bleeding, Values.Base); break;
            case CeremonialScythe: WeakeningStrike(Dark, Status.Bleeding, Values.Base, Status.DarkWeakness); break;
            case FrostTridentOfThurgu: WeakeningStrike(Cold, Status.Frozen, Usual, Status.ColdWeakness); break;
            case EngulfingFlame or AgharsTooth: Strike(CriticalStrike, Status.Engulfed, element: Heat); break;
            case PricklySlap or WoodenSword: Strike(NormalStrike, Status.Splintering); break;
            case HighVoltageCharge or MainframeCord: Strike(NormalStrike, Status.Electrocuted, 2, Electric); break;
            case MainframeCoil: Strike(CriticalStrike, Status.Electrocuted, 2, Electric); break;
            case VineWhip: Strike(NormalStrike, Status.Entangled, 3); break;
            case BlackmoonPistol: Strike(NormalStrike, Status.LifeStealingAttack); break;
            case HandAxe: Strike(NormalStrike, Status.LethalWound, Endless); break;
            case BattleAxe: Strike(CriticalStrike, Status.LethalWound, Endless); break;
            case CrystalMace: Strike(CriticalStrike, Status.EnergySap, 3); break;
            case DrainingSlash: Strike(NormalStrike, Status.EnergySap, 3); break;
            // Takes the element from the weapon itself rather than from GetDamageType(), which
            // Strike would use by default.
            case InitiateTalons: Strike(CriticalStrike, element: owner.weapon.damageType); break;
            case AssassinTalons: Strike(CriticalStrike, Status.Poison, element: owner.weapon.damageType); break;
            case PrecisionDartGun: Strike(CriticalStrike, Status.Poison); break;
            case Morningstar: Strike(CriticalStrike, Status.Dazed, 2, weaponType: WeaponType.Melee); break;
            case BoneDagger: Strike(NormalStrike, Status.Infection, 5, Dark, WeaponType.Melee); break;
            // Half the current energy, rounded down, becomes bonus damage: 7 energy adds 3. The
            // energy is only read, not spent.
            case FlailOfLight: Strike(CriticalStrike, bonus: owner.energy / 2); break;
            case ShellBash: Strike(NormalStrike, bonus: owner.GetNormalizedArmor()); break;
            case ThornFlail: SplinteringFlail(); break;
            case CyclopeanSawblade: Strike(CriticalStrike, CoinToss() ? Status.Fracture : Status.ArmorBreakage, 1); break;
            // On a lost toss the strike still lands in the queue, only without an effect, whereas
            // the sawblade above gets one of its two effects either way.
            case Icecaster: Strike(NormalStrike, CoinToss() ? Status.Frozen : Status.None); break;
            // The toss happens in the guard, once the card has matched. If it fails, the switch
            // moves on to the next row, so the cutlass causes either infection or bleeding.
            case RustyCutlass when CoinToss(): Strike(NormalStrike, Status.Infection, 5); break;
            case RustyCutlass: Strike(NormalStrike, Status.Bleeding, Values.Base); break;
            // Must come before the Won row, because Won is also true for a critical win and would
            // turn the stun into a daze.
            case StunBaton when WonCritically: Strike(NormalStrike, Status.Stunned, 2, weaponType: WeaponType.Melee); break;
            case StunBaton when Won: Strike(NormalStrike, Status.Dazed, 2, weaponType: WeaponType.Melee); break;
        }
    }

    private void Channel(int kind, Status effect = Status.None)
    {
        // The energy is scaled by the owner's gain effectiveness and is granted before the strike
        // is queued.
        GainScaledEnergy(owner, Values.Base);
        Strike(kind, effect);
    }

    private void Radiate()
    {
        Gain(Status.MagicDamageBonus, Values.Value, 2);
        Strike(NormalStrike);
    }

    private void LaserStrike(int kind, int rounds) => Strike(kind, Status.ArmorBreakage, rounds, ignoresArmour: true);

    private void WeakeningStrike(Weapon.DamageType element, Status effect, int duration, Status weakness)
    {
        Strike(CriticalStrike, effect, duration, element, WeaponType.Melee);
        // A strike carries only one effect, so the weakness is laid on the opponent directly: -50
        // for a duration of 5, without waiting for the strike to be dealt.
        Afflict(weakness, WeaknessStrength, WeaknessRounds);
    }

    private void SplinteringFlail()
    {
        Strike(CriticalStrike, Status.Fracture, 3, weaponType: WeaponType.Melee);
        PlantInOpponentsDeck(Splinter);
    }
}
