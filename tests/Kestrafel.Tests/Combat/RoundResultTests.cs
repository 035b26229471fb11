/*
 * Checks how two combatants' sums become a round result, and how that result becomes a row of
 * strikes with icons. The first tests set the sums and ask ResultManager directly; a later one
 * lets the duel run to the damage state, where the perks have added their strikes. The strikes and
 * their icons are two parallel lists, and ResultManager's methods for adding, removing and
 * changing strikes have to keep them in step.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Combat.ResultManager;
using static Kestrafel.Combatants.Weapon;
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Tests.Combat;

public sealed class RoundResultTests : IDisposable
{
    private readonly PlainDuel duel = new();

    private ResultManager Results => duel.Battle.resultManager;

    public void Dispose() => duel.Dispose();

    [Fact]
    public void TheSumsABustAndTheHerosEffectsDecideTheResult()
    {
        (int Hero, int Enemy, bool LoserBust, Status Effect, int Result)[] cases =
        [
            (10, 8, false, Status.None, RESULT_HERO_WIN_NORMAL),
            (8, 10, false, Status.None, RESULT_ENEMY_WIN_NORMAL),
            (12, 8, false, Status.None, RESULT_HERO_WIN_CRITICAL),
            (12, 6, true, Status.None, RESULT_HERO_WIN_SUPER),
            (8, 12, false, Status.None, RESULT_ENEMY_WIN_CRITICAL),
            (6, 12, true, Status.None, RESULT_ENEMY_WIN_SUPER),
            (10, 6, true, Status.None, RESULT_HERO_WIN_FAT),
            (6, 10, true, Status.None, RESULT_ENEMY_WIN_FAT),
            (12, 12, false, Status.None, RESULT_TIE),
            (14, 9, false, Status.None, NoResult),
            (9, 6, true, Status.CyclopeanStrength, RESULT_HERO_WIN_SUPER),
            (11, 8, false, Status.FocusedStance, RESULT_HERO_WIN_CRITICAL),
            (10, 8, false, Status.FocusedStance, RESULT_HERO_WIN_NORMAL),
            (10, 8, false, Status.Stunned, RESULT_TIE),
            (12, 12, false, Status.UnstoppableFury, RESULT_HERO_WIN_CRITICAL),
        ];
        Assert.All(cases, row =>
        {
            // Clearing first keeps one row's effect out of the next. The bust is then set on the
            // gauge of the lower sum.
            duel.Clear();
            (duel.Hero.sum, duel.Enemy.sum) = (row.Hero, row.Enemy);
            (row.Hero < row.Enemy ? duel.Battle.attackGaugeHero : duel.Battle.attackGaugeEnemy).bust = row.LoserBust;
            if (row.Effect != Status.None)
                duel.Hero.AddStatusEffect(row.Effect);
            Assert.Equal(row.Result, Results.GetResult(duel.Hero, duel.Enemy));
        });
    }

    [Theory]
    [InlineData(5, 5, 1)]
    [InlineData(3, 7, 3)]
    public void UnstoppableFuryLeadsByItsStrength(int tie, int holder, int other)
    {
        // A strength of 4 becomes a lead of 4. From 5 all, the other side drops to 5 - 4 = 1; from
        // 3 all that would go below zero, so the holder rises to 3 + 4 = 7 instead.
        duel.Enemy.AddStatusEffect(Status.UnstoppableFury, 4);
        duel.Hero.sum = duel.Enemy.sum = tie;

        Assert.Equal(
            (RESULT_ENEMY_WIN_NORMAL, holder, other),
            (Results.GetResult(duel.Hero, duel.Enemy), duel.Enemy.sum, duel.Hero.sum)
        );
    }

    [Theory]
    [InlineData(12, 9, new Perk.PerkType[0], "0Normal 0Normal 1Normal")]
    [InlineData(10, 9, new[] { Perk.PerkType.LesserSmite, Perk.PerkType.GreaterSmite }, "0Normal 0Holy")]
    [InlineData(11, 10, new[] { Perk.PerkType.DemonicCharge, Perk.PerkType.GreaterSmite }, "0Normal 0Dark 1Holy")]
    public void TheLeadBecomesStrikesAndPerksAddTheirs(int heroSum, int enemySum, Perk.PerkType[] perks, string strikes)
    {
        duel.Hero.activePerks.AddRange(perks);

        // A lead of 3 gives three strikes, and winning on 12 makes the last one critical. Each
        // strike reads as its type, 0 for normal or 1 for critical, followed by its damage type.
        duel.Decide(heroSum, enemySum);
        duel.Game.UntilState(GAME_STATE_BATTLE_DEAL_DAMAGE);

        Assert.Equal(
            strikes,
            string.Join(' ', duel.Hero.attacks.Select(strike => $"{strike.type}{strike.damageType}"))
        );
    }

    [Fact]
    public void TheComboAndTheIconsFollowThePositionAndALongRowFitsTheStage()
    {
        // The winner is set first, because the strikes added below join the winner's attacks.
        Results.winner = duel.Hero;
        var icons = Results.resultIconManager.resultIcons;
        // Alternating between front and back checks that icons are inserted where their strikes
        // are, and 120 is enough to reach the cap of MostStrikes.
        for (var i = 0; i < 120; i++)
            Results.AddAttack(AttackType.Normal, DamageType.Normal, WeaponType.Melee, frontOfQueue: i % 2 == 0);
        duel.Game.Wait(0.5f);
        Assert.Equal(MostStrikes, icons.Count);
        Assert.All(icons, icon => Assert.InRange(icon.Node.WorldPosition.X, -500, 500));

        while (duel.Hero.attacks.Count > 6)
            Results.RemoveAttack(fromStart: true);
        Results.ChangeNormalStrikesToCritical(100, 2);

        // The bonus follows the place in the row: the first four strikes have none, the fifth 1
        // and the sixth 2. After the removals it must be counted afresh.
        Assert.Equal([0, 0, 0, 0, 1, 2], duel.Hero.attacks.Select(strike => strike.comboDamageBonus));
        Assert.Equal([1, 1, 0, 0, 0, 0], duel.Hero.attacks.Select(strike => strike.type));
        Assert.Equal(
            duel.Hero.attacks.Select(strike => (strike, strike.comboDamageBonus > 0)),
            icons.Select(icon => (icon.strike, icon.IsStreak))
        );
    }

    [Fact]
    public void TheEnemysHandShowsItsSizeAndOpensItsDeck()
    {
        var row = duel.Battle.enemyDataPanel.enemyHandInterface;
        // The hand is filled before Show, which sets the number of visible cards from it.
        duel.Enemy.hand = [SpecialCard.CardType.Parry, SpecialCard.CardType.Kick];
        row.Show(duel.Enemy);
        Assert.Equal(2, row.enemyHandCards.Count(card => card.Active));

        duel.Game.Click("HandCardEnemy");

        duel.Game.AwaitDialog("DialogEnemyDeck");
        Assert.True(duel.Battle.paused);
    }
}
