/*
 * Gives the card's owner status effects, or removes them, and in a few cases touches the opponent
 * too. ApplyBoon runs three switches in turn: boons with plain values, boons worked out from the
 * battle's state, and cures. No family stands in more than one of them, so a card gets at most one
 * of these effects. Most go through Gain, often with Namesake, which needs a Status spelled
 * exactly like the card's family.
 */
using static Kestrafel.Combatants.SpecialCard.CardType;
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Combat;

// Cards that give their owner a status effect, or take one off.
internal sealed partial class CardEffect
{
    private const int EnergyLeadPerDamage = 10;

    /// <summary>
    /// SacredAshes immunises against these, and TwinShadeProjectile looks for them on the opponent.
    /// </summary>
    private static readonly Status[] Curses = [Status.Curse1, Status.Curse3, Status.Curse5];

    private static readonly Status[] Affinities =
    [
        Status.DarkAffinity,
        Status.HolyAffinity,
        Status.HeatAffinity,
        Status.ColdAffinity,
        Status.NatureAffinity,
        Status.ElectricAffinity,
    ];

    /// <summary>The status effect that bears the card's own name.</summary>
    private Status Namesake => Enum.Parse<Status>(card.Family().ToString());

    private void ApplyBoon()
    {
        ApplyPlainBoon();
        ApplyComputedBoon();
        ApplyCure();
    }

    private void ApplyPlainBoon()
    {
        // csharpier-ignore
        switch (card.Family())
        {
            case WarCry or MightBooster: Gain(Status.DamageBonus, Values.Value, ThisRound); break;
            // Endless within the battle, so it needs the flag that takes it off afterwards.
            case BattleCry: owner.AddStatusEffect(Status.DamageBonus, Values.Value, Endless, forceRemoveAfterBattle: true); break;
            case IlucicasMittens: Gain(Status.ChillStrike, 3, ThisRound); break;
            case SwiftnessBooster: Gain(Status.StrikeBonus, Values.Value); break;
            case DoctorsOrders or UnstoppableFury or LifeEssence or Distraction:
            case ForcefulBlows or GlacialBracelets or UnveiledStance or HipShots or AcidExhausts:
            // Namesake throws when no Status has the family's name, so a card may join these cases
            // only if such a status exists.
            case EnergyBarrier or MainframeBrain: Gain(Namesake, Values.Value); break;
            case SharpenBlades or Prayer or DivineBlessing or CriticalRestoration: Gain(Namesake, Values.Base); break;
            // The card's value is the duration here, not the strength.
            case CelestialStrike or FocusedStance: Gain(Namesake, duration: Values.Value); break;
            case Insurance or SpringBack or AmassAnger or AmassRage: Gain(Namesake, Values.Value, Endless); break;
            case ProtectiveSeal: Gain(Namesake, Values.Base, Endless); break;
            case GreaterProtectiveSeal or DeluxeInsurance: Gain(Namesake, 0, Endless); break;
            case StoneSkin: Gain(Status.ArmorBonus, 3, 3); break;
            case IncensePot: Gain(Status.MagicDamageBonus, 3, 3); break;
            case CactusLemonade: Gain(Namesake, 0, 3); break;
            case StasisFieldCrystal: Gain(Status.StasisField); break;
            case ShadowClonePrism: Gain(Status.ShadowClone); break;
            case FlameStrikeIdol: Gain(Status.FlameStrike); break;
            case DarkStrikeTalisman: Gain(Status.DarkStrike); break;
            case HolyStrikeRelic: Gain(Status.HolyStrike); break;
            case ShockStrikeConstruct: Gain(Status.ShockStrike); break;
            case ChillStrikeEffigy: Gain(Status.ChillStrike); break;
            case WildStrikeCarving: Gain(Status.WildStrike); break;
            case EnchantmentOfTwoScales: Gain(Status.Enchantment2); break;
            case Soar: Gain(Status.Soaring); break;
            case CloakOfEvasion or HaubergeonOfThorns or CyclopeanStrength or WisdomDust or RecklessDodge:
            case SeeOpportunity or RelentlessOffensive or DarkspiritElixir or BlackheartElixir:
            case UnlimitedResources or MasterOfTools or FluxEnergy or SpinyBody: Gain(Namesake); break;
        }
    }

    private void ApplyComputedBoon()
    {
        // csharpier-ignore
        switch (card.Family())
        {
            case PowerBracelets: ProlongDamageBonuses(); break;
            // A percentage of the opponent's armour: a value of 50 against armour 8 gives 4.
            // Dividing by 100f keeps the fraction until the rounding.
            case PiercingAttack when Won: GainDamage((ValuesForOutcome.Value / 100f * Opponent.armor).RoundToInt()); break;
            case BloodNebulaStrike when Won: Gain(Namesake, ValuesForOutcome.Base); break;
            case HardenShell when Won: Gain(Status.ArmorBonus, WonCritically ? 4 : 2, Endless); break;
            // Must stand before the plain win, which would otherwise take critical wins as well.
            case EndrusSpirit when WonCritically: Gain(Status.Regeneration, 3, 5); break;
            case EndrusSpirit when Won: Gain(Status.Regeneration, 2, 3); break;
            case Torpor when Won || Busted: Doze(); break;
            // Whole tens of energy lead count: a lead of 25 gives 1 + 2 = 3, and being level or
            // behind gives 1.
            case SupremeForce: GainDamage(1 + Math.Max(0, owner.energy - Opponent.energy) / EnergyLeadPerDamage); break;
            case WeakSpotHeart: BareHeart(); break;
            case ShadowWarpBeam: Gain(Namesake, owner.sum); break;
            case AbysmalSmoke: SpreadSmoke(); break;
            case CycleAffinity: GainNewAffinity(); break;
        }
    }

    private void ApplyCure()
    {
        // csharpier-ignore
        switch (card.Family())
        {
            // FindAll builds a separate list, so conditions can be removed from the owner's own
            // list during the loop.
            case CeremonialBoots: owner.conditions.FindAll(effect => effect.affliction).ForEach(owner.RemoveCondition); break;
            case RefreshingDrops: Immunise(Status.Stunned, Status.Dazed, Status.Blindness); break;
            case Vaccine: Immunise(Status.Infection, Status.Poison); break;
            case SacredAshes: Immunise(Curses); break;
            case AntidoteBomb: ClearSpores(); break;
        }
    }

    // A bonus of -1 would read as "the usual value", and negative armour must not turn into one.
    private void GainDamage(int bonus) => Gain(Status.DamageBonus, Math.Max(0, bonus), ThisRound);

    /// <summary>
    /// Floored at zero for the same reason as GainDamage, so negative armour sheds nothing.
    /// </summary>
    private void ShedArmour(int amount, bool noFloater) =>
        Gain(Status.ArmorBreakage, Math.Max(0, amount), ThisRound, noFloater);

    /// <summary>
    /// Existing bonuses are lengthened before the new one is added, so the new one keeps its normal
    /// duration.
    /// </summary>
    private void ProlongDamageBonuses()
    {
        foreach (var bonus in owner.conditions.Where(effect => effect.type == Status.DamageBonus))
            bonus.lifeTime++;
        GainDamage(2);
    }

    /// <summary>
    /// A win brings Torpor as well as the daze, and only then is the daze's floater held back. A
    /// bust brings the daze alone.
    /// </summary>
    private void Doze()
    {
        if (Won)
            Gain(Status.Torpor, Values.Base, 1);
        owner.AddStatusEffect(Status.Dazed, Usual, duration: 1, noFloater: Won, unresistable: true);
    }

    /// <summary>
    /// Pays for the damage bonus with breakage as large as the owner's current armour: armour 6
    /// sheds 6.
    /// </summary>
    private void BareHeart()
    {
        GainDamage(Values.Value);
        ShedArmour(owner.armor, noFloater: true);
    }

    private void SpreadSmoke()
    {
        Gain(Status.AbysmalSmoke);
        Afflict(Status.AbysmalSmokeOpponent);
    }

    /// <summary>
    /// Draws only from affinities the owner lacks, and gives nothing to an owner who has all six.
    /// </summary>
    private void GainNewAffinity()
    {
        var candidates = Array.FindAll(Affinities, affinity => !Has(owner, affinity));
        if (candidates.Length > 0)
            Gain(Rng.Pick(candidates));
    }

    /// <summary>
    /// Flags the ailments already present, then gives the status named after the card, so Namesake
    /// must exist for each card that comes here.
    /// </summary>
    private void Immunise(params Status[] against)
    {
        FlagForRemoval(owner, against);
        Gain(Namesake);
    }

    /// <summary>
    /// The opponent's spores are flagged too, but only the owner gains the lasting status.
    /// </summary>
    private void ClearSpores()
    {
        FlagForRemoval(Opponent, Status.SporeCloud, Status.DarkSporeCloud);
        Immunise(Status.SporeCloud, Status.DarkSporeCloud);
    }
}
