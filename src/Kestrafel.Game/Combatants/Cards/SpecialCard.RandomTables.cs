/*
 * Holds the pools from which random cards are drawn, and rolls the numbers of flux modifiers. The
 * two public lists are picked from whole, while a group draw first removes the excluded cards.
 */
using static Kestrafel.Combatants.SpecialCard.CardType;

namespace Kestrafel.Combatants;

public sealed partial class SpecialCard
{
    // csharpier-ignore
    public static IReadOnlyList<CardType> Artifacts { get; } =
    [
        ScrollOfDoom, ScrollOfFlames, ScrollOfFrost, ScrollOfLight, ScrollOfThorns, ScrollOfThunder,
        ShockStrikeConstruct, DarkStrikeTalisman, ChillStrikeEffigy,
        FlameStrikeIdol, HolyStrikeRelic, WildStrikeCarving,
    ];

    // csharpier-ignore
    public static IReadOnlyList<CardType> ChaoticMindCards { get; } =
    [
        ModifierPlus1, ModifierPlus2, ModifierPlus3, Mimic, IntimidatingStare, StealAbility, Icicle, FluxHex, Freeze,
        EntanglingTouch, BurningTouch, Anticlimax, Target, CriticalTarget, Potion, Parry, AbsorbStrike, SlimeShower,
        EarthyPhlegm, FrostyPhlegm, InkyPhlegm, ScorchingPhlegm, ShiningPhlegm, VoltaicPhlegm, Fungiculture,
        FungalInfection, Slow, ModifierFlux1To2, ModifierFlux1To3, ModifierFlux1Or10, MindExtraction, NoMoreTricks,
        PricklySlap, Seed, SporeCloud, DarkSporeCloud, Waltz, SuckerPunch, Hypnotise,
    ];

    public static CardType GetRandomArtifact() => Rng.Pick(Artifacts);

    /// <summary>
    /// Takes no exclusions, so a caller that wants distinct cards has to check for repeats itself.
    /// </summary>
    public static CardType GetRandomChaoticMindCard() => Rng.Pick(ChaoticMindCards);

    /// <summary>A random modifier of one of the four modifier groups; None for other groups or when all are excluded.</summary>
    public static CardType GetRandomCardFromGroup(CardGroup grp, IEnumerable<CardType>? excluded = null)
    {
        // A group without a pool gives an empty list here, just as excluding its whole pool does.
        var candidates = CardsOf(grp).Except(excluded ?? []).ToList();
        // Testing for an empty list first means Pick is only called with something to pick.
        return candidates.Count == 0 ? None : Rng.Pick(candidates);
    }

    /// <summary>
    /// Each call rolls anew, so a caller that shows the number and then applies it must keep the
    /// first result. The second bound is one above the highest number in the card's name, as in 1
    /// and 4 for 1To3. The 1Or10 cards roll between two cases instead and give nothing in between.
    /// Cards that are not flux modifiers give 0.
    /// </summary>
    public static int GetFluxModifierValue(CardType ct) =>
        ct switch
        {
            ModifierFlux1To2 or ConsumableModifierFlux1To2 => Rng.Range(1, 3),
            ModifierFlux1To3 or ConsumableModifierFlux1To3 => Rng.Range(1, 4),
            ModifierFlux1To5 or ConsumableModifierFlux1To5 => Rng.Range(1, 6),
            ModifierFlux1Or10 or ConsumableModifierFlux1Or10 => Rng.Range(0, 2) == 1 ? 1 : 10,
            _ => 0,
        };

    // csharpier-ignore
    private static CardType[] CardsOf(CardGroup grp) =>
        grp switch
        {
            CardGroup.Modifier =>
            [
                ModifierPlus1, ModifierPlus2, ModifierPlus3, ModifierPlus6,
                ModifierMinus1, ModifierMinus2, ModifierMinus4, ModifierMinus6,
            ],
            CardGroup.FluxModifier => [ModifierFlux1Or10, ModifierFlux1To3, ModifierFlux1To5, ModifierFlux1To2],
            CardGroup.ConsumableModifier => [ConsumableModifierPlus1, ConsumableModifierPlus2, ConsumableModifierPlus3],
            CardGroup.ConsumableFluxModifier =>
            [
                ConsumableModifierFlux1Or10, ConsumableModifierFlux1To2,
                ConsumableModifierFlux1To3, ConsumableModifierFlux1To5,
            ],
            _ => [],
        };
}
