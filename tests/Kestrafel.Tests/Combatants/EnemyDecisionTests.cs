/*
 * Pins down how an enemy plays its turn: when it hits or stands, which card it takes from its
 * hand, and what keeps it from playing one. The tests write straight to the hero, enemy and battle
 * of a PlainDuel, and Table lays out the sums, the hand and the turn before a decision is asked
 * for. Rows of a case table run one after another on the same duel, so whatever Table does not set
 * carries over from the row before.
 */
using static Kestrafel.Combatants.SpecialCard;
using static Kestrafel.Combatants.SpecialCard.CardType;

namespace Kestrafel.Tests.Combatants;

public sealed class EnemyDecisionTests : IDisposable
{
    private readonly PlainDuel duel = new();

    private Enemy Enemy => duel.Enemy;

    public void Dispose() => duel.Dispose();

    /// <summary>
    /// Rows differ in few values so that one rule shows at a time. At 8 against 7 the enemy stands
    /// if the hero stands, but hits if he may still draw. At 9 against 11 a risk chance of 0 or 100
    /// turns standing into hitting with no luck involved.
    /// </summary>
    [Fact]
    public void ItHitsOrStandsByTheSums()
    {
        (int Own, int Hero, bool HeroStands, int Wimpy, int Risky, Enemy.Move Move)[] cases =
        [
            (6, 14, true, 3, 0, Enemy.Move.Hit),
            (8, 7, true, 9, 0, Enemy.Move.StandAhead),
            (8, 14, true, 9, 0, Enemy.Move.StandOnBust),
            (8, 7, false, 9, 0, Enemy.Move.Hit),
            (9, 11, false, 9, 0, Enemy.Move.StandAfterThought),
            (9, 11, false, 9, 100, Enemy.Move.Hit),
            (9, 9, true, 9, 100, Enemy.Move.StandAfterThought),
        ];
        Assert.All(cases, row =>
        {
            Table(row.Own, row.Hero, row.HeroStands);
            (Enemy.wimpy, Enemy.chanceToPlayRisky) = (row.Wimpy, row.Risky);
            Assert.Equal(row.Move, Enemy.Decide());
        });
    }

    [Fact]
    public void ItPicksTheCardThatTheTableCallsFor()
    {
        // Table leaves wimpy alone, so this value serves the whole list. In the first rows plus 2
        // on 9 makes 11: it beats a standing 10, is kept while the hero can still draw, and is
        // refused when it would only tie 11.
        Enemy.wimpy = 9;
        (CardType[] Hand, int Own, int Hero, bool HeroStands, CardType Picks)[] cases =
        [
            ([ModifierPlus2], 9, 10, true, ModifierPlus2),
            ([ModifierPlus2], 9, 10, false, None),
            ([ModifierPlus2], 9, 11, true, None),
            ([ModifierPlus1, ModifierPlus1], 9, 10, true, ModifierPlus1),
            ([ModifierPlus3], 10, 11, true, None),
            ([ModifierMinus1], 9, 11, true, ModifierMinus1),
            ([ModifierMinus1, ModifierPlus1], 9, 11, true, None),
            ([ModifierFlux1To3], 10, 11, true, ModifierFlux1To3),
            ([ModifierFlux1To3], 11, 11, true, None),
            ([ModifierFlux1Or10], 2, 5, false, ModifierFlux1Or10),
            ([Parry], 7, 10, true, Parry),
            ([Parry], 11, 10, true, None),
            ([Mimic], 5, 11, false, Mimic),
            ([KickLv2], 5, 7, false, KickLv2),
            ([KickLv2], 5, 6, false, None),
            ([Icicle], 10, 8, false, Icicle),
            ([Icicle], 7, 5, false, None),
            ([Potion], 0, 0, false, Potion),
            ([Insurance], 0, 0, false, Insurance),
            ([Disarm], 9, 12, true, None),
            ([IceBarrier], 0, 0, false, None),
        ];
        Assert.All(cases, row =>
        {
            Table(row.Own, row.Hero, row.HeroStands, row.Hand);
            Assert.Equal(row.Picks, Enemy.PlayFromHand());
        });
    }

    [Fact]
    public void ItHoldsAWinningCardBackWhenItMayNotPlayIt()
    {
        Action[] hindrances =
        [
            () => Enemy.energy = 0,
            () => Enemy.turn = 1,
            () => Enemy.AddStatusEffect(StatusEffect.Type.Dazed),
            () => Enemy.AddStatusEffect(StatusEffect.Type.Blindness),
            () => Enemy.AddStatusEffect(StatusEffect.Type.ModifiersBlocked),
            () => Enemy.AddStatusEffect(StatusEffect.Type.TestOfDevotion),
            () => Enemy.primaryTrait = EnemyTrait.Of(EnemyTrait.Type.Spineless),
        ];
        Assert.All(hindrances, hinder =>
        {
            // The status effects must be gone before the next case, or an earlier one would hide a
            // hindrance that has stopped working.
            duel.Clear();
            Table(9, 10, heroStands: true, ModifierPlus2);
            // Runs after Table, which sets the turn to 2 and would undo the hindrance of turn 1.
            hinder();
            Assert.Equal(None, Enemy.PlayFromHand());
        });
    }

    [Fact]
    public void EveryCardHasAnAnswerAndOnlySkillsAndSpellsAreStolen()
    {
        Table(0, 0, heroStands: false);
        var choice = new EnemyCardChoice(Enemy);
        // Record.Exception gives null when nothing was thrown, so a newly added card type that
        // Wants cannot handle fails here.
        Assert.All(Enum.GetValues<CardType>(), card => Assert.Null(Record.Exception(() => choice.Wants(card))));

        duel.Hero.deck = [Get(Potion), Get(Clairvoyance), Get(WarCry)];
        // Ten picks give a choice that varies between calls the chance to show a wrong card.
        Assert.All(Enumerable.Range(0, 10), _ => Assert.Equal(WarCry, Enemy.PlayFromHand(useHeroHand: true)));
    }

    [Fact]
    public void ABlindEnemyLosesItsNerveAfterFourHits()
    {
        Enemy.AddStatusEffect(StatusEffect.Type.Blindness);
        Enemy.hitsThisRound = 0;

        for (var move = 0; move < 50; move++)
        {
            // Standing is undone before each move, so the count can stop at four only because the
            // enemy no longer hits.
            duel.Battle.enemyStands = false;
            Enemy.PlayFromHandOrHit();
        }

        Assert.Equal((4, 0), (Enemy.hitsThisRound, Enemy.chanceToHitWhenBlinded));
    }

    [Fact]
    public void TheDrawPileIsRefilledWithoutWhatIsInHand()
    {
        Enemy.deck = [Get(Potion), Get(Potion)];
        Enemy.hand = [Potion];

        // Five cards are asked for, but the deck has two and one is held, so a single Potion is
        // left to draw.
        Enemy.RestockHand(5);

        Assert.Equal([Potion, Potion], Enemy.hand);
    }

    /// <summary>
    /// Turn 2 matters, since on turn 1 the enemy holds its cards back. Without card arguments the
    /// hand becomes empty.
    /// </summary>
    private void Table(int own, int hero, bool heroStands, params CardType[] hand)
    {
        (Enemy.sum, duel.Hero.sum, duel.Battle.playerStands) = (own, hero, heroStands);
        Enemy.hand = [.. hand];
        Enemy.turn = 2;
    }
}
