/*
 * Tabulates cards that change how many strikes land, how strong they are or how many are blocked.
 * Unlike cards that act at once, these are tried with a win, critical win, loss or bust, and the
 * same card may have a row for several of them. The rows go to the inherited table tests, which
 * need no further code here.
 */
using static Kestrafel.Combatants.SpecialCard.CardType;
using static Kestrafel.Tests.Combat.Cards.Arrangements;
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Tests.Combat.Cards;

public sealed class StrikeCountCardTests : CardTableTests<StrikeCountCardTests>, ICardTable
{
    /// <summary>
    /// Arrangements supply what a card counts: DaggerOfMercy gets three status effects on the foe
    /// and so three strikes. PowerSurge turns 40 energy into 4, 5 or 8 strikes by level, which is
    /// 10, 8 or 5 energy for each. A Buckler in the deck turns ShieldBash's strikes into critical
    /// ones. Banish is played by an enemy, set through PlayedBy, and its Then checks the game state
    /// that the change text does not express.
    /// </summary>
    public static CardRow[] Rows { get; } =
    [
        new(Buckler, Ending.Loss, "1 blocked"),
        new(Parry, Ending.Loss, "1 blocked"),
        new(FencingSword, Ending.Loss, "1 blocked"),
        new(Shield, Ending.Loss, "2 blocked"),
        new(HeavyShield, Ending.Loss, "3 blocked"),
        new(HeavyShield, Ending.Loss, "2 blocked", duel => duel.Game.attackGaugeEnemy.SetSum(7)),
        new(AbsorbStrike, Ending.Loss, "1 blocked; me energy +10"),
        new(Slow, Ending.Loss, "2 blocked", duel => duel.Game.attackGaugeEnemy.SetSum(10)),
        new(FencingSword, Ending.Win, "1 critical Melee"),
        new(GergusRepeater, Ending.Win, "1 strike"),
        new(GergusRepeater, Ending.Critical, "3 strike"),
        new(AutoBlaster, Ending.Win, "4 strike x0.5"),
        new(OverloadRepeater, Ending.Win, "2 strike"),
        new(OverloadRepeater, Ending.Loss, "me takes 5 Heat"),
        new(ConverterGun, Ending.Win, "4 strike", duel => duel.Me.modifiersInThisBattle = 4),
        new(ProgrammableArms, Ending.Win, "3 strike", duel => duel.Me.strikesInLastRound = 7),
        new(ShieldBash, Ending.Win, "{1 2 3} strike"),
        new(ShieldBash, Ending.Win, "{1 2 3} critical", duel => duel.Me.deck.Add(SpecialCard.Get(Buckler))),
        new(DaggerOfMercy, Ending.Win, "3 strike", Foe(Status.Poison, Status.Infection, Status.ArmorBonus)),
        new(Eyesword, Ending.Win, "3 strike", duel => duel.Me.AddStatusEffect(Status.DamageBonus, 5)),
        new(ArmorBreaker, Ending.Win, "1 strike; foe +ArmorBreakage(4,{2 3 4})"),
        new(PowerSurge, Ending.Win, "{4 5 8} strike; me energy -40"),
        new(PowerSurge, Ending.Bust, "me energy -*"),
        new(JuryRiggedPlasmaPistol, Ending.Win, "3 strike"),
        new(JuryRiggedPlasmaPistol, Ending.Bust, "me takes 6 Heat; me deck +Unarmed; me gear -w_PlainHero +w_Unarmed"),
        new(EveryStrikeCounts, Ending.Win, "{1 2 3} upgraded"),
        new(DevastatingFlurry, Ending.Critical, "* upgraded", duel => duel.Game.attackGaugeEnemy.SetSum(1)),
        new(Banish, Ending.Critical, "7 blocked; foe takes 15000")
        {
            PlayedBy = Enemy.Type.Sleymoo,
            Then = duel => duel.Game.currentState == GameManager.GAME_STATE.GAME_STATE_BANISH,
        },
    ];
}
