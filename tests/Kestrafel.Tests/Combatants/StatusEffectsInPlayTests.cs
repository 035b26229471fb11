/*
 * Plays a duel through the running game and checks what status effects on the hero do to health,
 * hand, energy and experience. Each test puts its effects on the hero of a new PlainDuel, then
 * plays whole rounds through PlayRound, presses the hit button or calls the battle directly.
 * Health is compared with PlainDuel.Half, the hero's starting value. Results arrive over game
 * steps, so a test waits for a state or a value before it reads one.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Combatants.StatusEffect.Type;
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Tests.Combatants;

/// <summary>Effects that the battle itself has to set off, or to read.</summary>
public sealed class StatusEffectsInPlayTests : IDisposable
{
    private readonly PlainDuel duel = new();

    private Hero Hero => duel.Hero;

    public void Dispose() => duel.Dispose();

    [Theory]
    [InlineData(-6, Bleeding)]
    [InlineData(-12, Poison)]
    [InlineData(15, Torpor)]
    [InlineData(12, DoctorsOrders)]
    [InlineData(-16, Decomposition, GraveStench)]
    public void FourRoundsTickAnEffectAsOftenAsItLasts(int healthChange, params Status[] effects)
    {
        foreach (var effect in effects)
            Hero.AddStatusEffect(effect);

        // Equal sums of 9 leave the effects as the only expected cause of a change in health.
        // Where two effects are given, the figure is their joint result.
        for (var round = 0; round < 4; round++)
            PlayRound(heroSum: 9, enemySum: 9);

        Assert.Equal(PlainDuel.Half + healthChange, Hero.health);
    }

    [Theory]
    [InlineData(Unbalanced, 9, 0, false)]
    [InlineData(Electrocuted, 6, -4, false)]
    [InlineData(VoltaicPhlegm, 6, -8, false)]
    [InlineData(Frozen, 6, 0, true)]
    public void TwoThreesAreDrawnUnderAnEffect(Status effect, int sum, int healthChange, bool stands)
    {
        Hero.effectivenessElectric = 100;
        Hero.AddStatusEffect(effect);
        // Fixes both draws, so the plain sum would be 6. Unbalanced is expected to end at 9, which
        // is 3 more than the cards give.
        Hero.StackDeck(3, 3);

        duel.Game.ClickAt(BattleLayout.HitButton);
        duel.Game.Until(() => Hero.sum > 0);
        duel.Game.UntilPlayersTurn();
        // Kept as a baseline instead of assuming 3, because an effect may already have altered the
        // sum after one card. The second wait then ends only when the next card has counted.
        var first = Hero.sum;
        duel.Game.ClickAt(BattleLayout.HitButton);
        duel.Game.Until(() => Hero.sum > first);

        Assert.Equal((sum, PlainDuel.Half + healthChange), (Hero.sum, Hero.health));
        Assert.Equal(stands, duel.Battle.playerStands);
    }

    [Theory]
    [InlineData(CriticalRestoration, 11, 0)]
    [InlineData(CriticalRestoration, 12, 8)]
    [InlineData(BloodNebulaStrike, 11, 8)]
    public void TwoStrikesHealTheStriker(Status effect, int heroSum, int healed)
    {
        Hero.AddStatusEffect(effect);

        // The hero ends two ahead. At 11 against 9 CriticalRestoration must heal nothing, at 12
        // against 10 it heals 8, while BloodNebulaStrike heals 8 already at 11.
        PlayRound(heroSum, heroSum - 2);

        Assert.Equal(PlainDuel.Half + healed, Hero.health);
    }

    [Fact]
    public void LifeEssenceTurnsHalfOfAnEnergyOrbIntoHealth()
    {
        Hero.AddStatusEffect(LifeEssence);

        duel.Battle.CreateEnergyOrb(7, Hero);
        duel.Game.Wait(4);

        // Half of 7 is 3.5 and the expected health gain is 4, so the half is rounded up. The
        // energy still rises by the full 7.
        Assert.Equal((PlainDuel.Half + 7, PlainDuel.Half + 4), (Hero.energy, Hero.health));
    }

    [Fact]
    public void AScrambledMindShufflesTheHandOnceARound()
    {
        var (shuffles, before) = (0, duel.Battle.currentState);
        duel.Game.Stepped += () =>
        {
            // Counts entries into the shuffle state, not the steps spent in it: the assignment
            // runs only when the state differs from the last one seen.
            if (duel.Battle.currentState != before && (before = duel.Battle.currentState) == GAME_STATE_SHUFFLE_VISIBLY)
                shuffles++;
        };
        Hero.AddStatusEffect(ScrambledMind);

        PlayRound(heroSum: 9, enemySum: 9);
        PlayRound(heroSum: 9, enemySum: 9);

        Assert.Equal(2, shuffles);
    }

    [Fact]
    public void FluxBendsModifiersAndChosenStands()
    {
        var gauge = duel.Battle.attackGaugeHero;
        Hero.AddStatusEffect(FluxHex);
        Hero.AddStatusEffect(FluxWand);

        // A modifier of 2 on a sum of 6 would give 8 and is bent by up to one either way. The same
        // 2 without the modifier flag stays exact, and choosing to stand at 6 costs between 1 and
        // 3.
        Assert.Equal([7, 8, 9], SumsFromSixAfter(() => gauge.AlterSum(2, modifier: true)));
        Assert.Equal([8], SumsFromSixAfter(() => gauge.AlterSum(2, modifier: false)));
        Assert.Equal([3, 4, 5], SumsFromSixAfter(() => gauge.SetStanding(standing: true, choseToStand: true)));

        SortedSet<int> SumsFromSixAfter(Action act)
        {
            var sums = new SortedSet<int>();
            // Repeats from the same sum of 6 to collect the distinct random results. If three
            // results are equally likely, 40 tries miss one about three times in ten million.
            for (var i = 0; i < 40; i++)
            {
                (Hero.sum, duel.Battle.playerStands) = (6, false);
                act();
                sums.Add(Hero.sum);
            }
            return sums;
        }
    }

    [Fact]
    public void WisdomDustDoublesTheExperienceOfOneBattle()
    {
        Hero.AddStatusEffect(WisdomDust);
        duel.Enemy.baseXP = 20;

        duel.Enemy.health = 0;
        duel.Game.Until(() => duel.Enemy.dead);
        duel.Game.FinishRoom();

        Assert.Equal((40, false), (Hero.xp, Hero.CheckForCondition(WisdomDust)));
    }

    private void PlayRound(int heroSum, int enemySum)
    {
        duel.Decide(heroSum, enemySum);
        // Waiting for the new round first matters: the wait for the player's turn alone could be
        // met by the turn that is still running.
        duel.Game.UntilState(GAME_STATE_BATTLE_START_NEW_ROUND);
        duel.Game.UntilPlayersTurn();
    }
}
