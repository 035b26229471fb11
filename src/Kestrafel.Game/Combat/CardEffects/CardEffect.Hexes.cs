/*
 * Picks the status effect that the played card puts on the opponent, after the strike, damage and
 * boon steps of Apply. A row hands its value or duration to Afflict, which adds the effect through
 * Bring and records the card as its cause; whatever the row leaves out stays at Usual. Rows
 * guarded by Won, Lost or Busted depend on the round outcome, and a card without a matching row
 * does nothing here.
 */
using static Kestrafel.Combatants.SpecialCard.CardType;
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Combat;

// Cards that lay a status effect on the opponent.
internal sealed partial class CardEffect
{
    private static readonly Status[] Weaknesses =
    [
        Status.ColdWeakness,
        Status.HeatWeakness,
        Status.DarkWeakness,
        Status.HolyWeakness,
        Status.NatureWeakness,
        Status.ElectricWeakness,
    ];

    private void ApplyHex()
    {
        // csharpier-ignore
        switch (card.Family())
        {
            case SlimeShower or ConjureMucus: Afflict(Status.Slimed, duration: Values.Value); break;
            // The level guard belongs to this label alone: the worm shares the row below only at
            // level 1, while the other three cards take it at any level.
            case NemudianWorm when card.Level() == 1:
            case DarkSporeCloud or SporeCloud or IntimidatingStare: Afflict(Namesake, Values.Value); break;
            case VoltaicPhlegm or FrostyPhlegm or ShiningPhlegm:
            case InkyPhlegm or EarthyPhlegm or ScorchingPhlegm: Afflict(Namesake, Values.Value, 3); break;
            case EntanglingTouch: Afflict(Status.Entangled, duration: 3); break;
            case FairFinish: Afflict(Status.ModifiersBlocked, duration: ThisRound); break;
            case IlucicasBoots or Freeze: Afflict(Status.Frozen); break;
            case BurningTouch: Afflict(Status.Burning); break;
            case CurseOfOneTiedHand: Afflict(Status.Curse1); break;
            case CurseOfThreeShatteredHelms: Afflict(Status.Curse3); break;
            case CurseOfFiveDaggers: Afflict(Status.Curse5); break;
            case Hypnotise: Afflict(Status.Hypnotised); break;
            case Insult: Afflict(Status.Insulted); break;
            case OilFlask: Afflict(Status.Oiled); break;
            case InterceptEnergy: Afflict(Status.EnergyInterception); break;
            case Incendiary or FluxWand or FluxHex or Anticlimax or GrummysCurse or UnforgivingGlare:
            case SeeIndecision or FrostTrap or EnergySap or MindExtraction: Afflict(Namesake); break;
            case TestOfDevotion: AfflictBoth(Values.Value); break;
            // One of the six weaknesses is drawn at random, then given the same strength of -50
            // and duration of 5 that WeakeningStrike uses.
            case MaledictionOfWeakness: Afflict(Rng.Pick(Weaknesses), WeaknessStrength, WeaknessRounds); break;
            // This goes straight to StatusEffect instead of through Bring, so the card is not
            // recorded here as the cause.
            case Pestilence: Repeat(2, () => StatusEffect.AddRandomAffliction(Opponent, noFloater: true)); break;
            case FungalInfection when Won: Afflict(Status.Infection, duration: WonCritically ? 9 : 3); break;
            case Robbery when Won: Afflict(Namesake); break;
            case Wrap when Won: Afflict(Namesake, 15, 10); break;
            case Wrap when Lost: Afflict(Namesake, 5, 3); break;
            case Decomposition when Won: Afflict(Namesake, Values.Second); break;
            case Decomposition when Lost: Afflict(Namesake, Values.Value); break;
            case NoMoreTricks when Won: Afflict(Status.ModifiersBlocked, 3); break;
            // The 3 is a value, not a duration as in the FairFinish row. A plain loss matches
            // neither row of this card.
            case NoMoreTricks when Busted: Gain(Status.ModifiersBlocked, 3); break;
        }
    }

    private void AfflictBoth(int value = Usual)
    {
        Gain(Namesake, value);
        Afflict(Namesake, value);
    }
}
