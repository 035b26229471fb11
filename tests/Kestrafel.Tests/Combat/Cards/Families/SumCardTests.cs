/*
 * Tabulates cards that alter a side's sum, make it stand or play on, or put cards into a dealer
 * deck. All rows are tried at once, since these cards act during the round and not on its result.
 * The rows are handed to the inherited table tests; where the effect lies in game state outside
 * the change text, Then checks it.
 */
using static Kestrafel.Combatants.SpecialCard.CardType;

namespace Kestrafel.Tests.Combat.Cards;

/// <summary>
/// An empty change with a Then still tests something: RevealIntentions and Clairvoyance alter only
/// the indicators of the next card, which the text does not report. Target and CriticalTarget use
/// list patterns to require their two cards at the very front of the dealer deck, where the change
/// text alone gives just the cards added.
/// </summary>
public sealed class SumCardTests : CardTableTests<SumCardTests>, ICardTable
{
    /// <summary>
    /// The player's sum starts at 5, so ModifierPlus1 gives 6 and ModifierMinus1 gives 4.
    /// ModifierMinus6 would give -1 but stops at 0. Reaching 12 makes the player stand, as 9 + 3
    /// shows. ModifierFlux1Or10 is tried from 1, so that its higher result, 11, stays below that.
    /// Backstep takes the last dealer card off again, 5 - 3 = 2, and clears it, but does nothing
    /// after a special dealer card. WarpBoots is random, so its pattern accepts anything from a
    /// lone "foe plays on" to changes on both sides.
    /// </summary>
    public static CardRow[] Rows { get; } =
    [
        new(ModifierPlus1, Ending.AtOnce, "me sum 6"),
        new(ConsumableModifierPlus1, Ending.AtOnce, "me sum 6"),
        new(ModifierPlus2, Ending.AtOnce, "me sum 7"),
        new(ConsumableModifierPlus2, Ending.AtOnce, "me sum 7"),
        new(ModifierPlus3, Ending.AtOnce, "me sum 8"),
        new(ConsumableModifierPlus3, Ending.AtOnce, "me sum 8"),
        new(ModifierPlus3, Ending.AtOnce, "me sum 12; me stands", duel => duel.Me.sum = 9),
        new(ModifierPlus6, Ending.AtOnce, "me sum 11"),
        new(ModifierMinus1, Ending.AtOnce, "me sum 4"),
        new(ModifierMinus2, Ending.AtOnce, "me sum 3"),
        new(ModifierMinus4, Ending.AtOnce, "me sum 1"),
        new(ModifierMinus6, Ending.AtOnce, "me sum 0"),
        new(ModifierFlux1To2, Ending.AtOnce, "me sum [6/7]"),
        new(ConsumableModifierFlux1To2, Ending.AtOnce, "me sum [6/7]"),
        new(ModifierFlux1To3, Ending.AtOnce, "me sum [6/7/8]"),
        new(ConsumableModifierFlux1To3, Ending.AtOnce, "me sum [6/7/8]"),
        new(ModifierFlux1To5, Ending.AtOnce, "me sum [6/7/8/9/10]"),
        new(ConsumableModifierFlux1To5, Ending.AtOnce, "me sum [6/7/8/9/10]"),
        new(ModifierFlux1Or10, Ending.AtOnce, "me sum [2/11]", duel => duel.Me.sum = 1),
        new(ConsumableModifierFlux1Or10, Ending.AtOnce, "me sum [2/11]", duel => duel.Me.sum = 1),
        new(Push, Ending.AtOnce, "foe takes {2 5 8}; foe sum 7"),
        new(FastSlasher, Ending.AtOnce, "me sum 8; foe takes 2"),
        new(Backstep, Ending.AtOnce, "me sum 2", duel => duel.Me.lastDealerCard = 3)
        {
            Then = duel => duel.Me.lastDealerCard == 0,
        },
        new(Backstep, Ending.AtOnce, "", duel => duel.Me.lastDealerCard = Card.SPECIAL_DEALER_CARD_POTION_3),
        new(Cleaver, Ending.AtOnce, "me sum 3; foe takes 2; foe sum 4; foe plays on"),
        new(Mimic, Ending.AtOnce, "me sum 8"),
        new(OccupySpace, Ending.AtOnce, "me sum 8; foe takes {2 5 8}"),
        new(Clash, Ending.AtOnce, "me energy +15; me sum 8; foe energy +5"),
        new(RecklessCharge, Ending.AtOnce, "me sum 9; me +ArmorBreakage(2,0); foe plays on"),
        new(Hook, Ending.AtOnce, "foe sum 5; foe plays on"),
        new(GuidingSprite, Ending.AtOnce, "me sum 12; me stands"),
        new(SecondChance, Ending.AtOnce, "me sum 0"),
        new(ShoveBack, Ending.AtOnce, "me +StrikeBonus({1 2 3},*); foe sum 0; foe plays on"),
        new(Waltz, Ending.AtOnce, "me sum 8; foe energy -{3 8 15}; foe sum 5; foe plays on"),
        new(RocketBoots, Ending.AtOnce, "me sum 10; foe sum 4; foe plays on"),
        new(WarpBoots, Ending.AtOnce, "[me sum *; /][me stands; /]foe [sum */plays on][; foe plays on/]"),
        new(GergusTranslocator, Ending.AtOnce, "me energy -10; me sum 0; foe energy +10; foe sum 0; foe plays on"),
        new(PlannedAssassination, Ending.AtOnce, "me stands; me +PlannedAssassination({50 75 100},*)"),
        new(Aim, Ending.AtOnce, "me +DamageBonus({2 4 6},0)", duel =>
            duel.Game.attackGaugeEnemy.SetStanding(standing: false, overcharge: false, choseToStand: false)
        )
        {
            Then = duel => duel.Game.currentState == GameManager.GAME_STATE.GAME_STATE_BATTLE_DEAL_ENEMY_CARDS,
        },
        new(Seed, Ending.AtOnce, "foe dealer +8 +8"),
        new(EnergyInjection, Ending.AtOnce, "me dealer +102 +102 +102"),
        new(PotionInjection, Ending.AtOnce, "me dealer +101 +101"),
        new(Target, Ending.AtOnce, "me dealer +5 +5") { Then = duel => duel.Me.dealerDeck is [5, 5, ..] },
        new(CriticalTarget, Ending.AtOnce, "me dealer +6 +6") { Then = duel => duel.Me.dealerDeck is [6, 6, ..] },
        new(RevealIntentions, Ending.AtOnce, "")
        {
            Then = duel => duel.Game is { nextCardEnemyIndicatorLifeTime: 3, nextDealerCardObjectEnemy.Active: true },
        },
        new(Clairvoyance, Ending.AtOnce, "")
        {
            Then = duel => duel.Game is { nextCardHeroIndicatorLifeTime: 1, nextDealerCardObjectHero.Active: true },
        },
        new(TacticalScan, Ending.AtOnce, "foe +TacticalScan(3,*)")
        {
            Then = duel => duel.Game.nextDealerCardObjectEnemy.Active,
        },
    ];
}
