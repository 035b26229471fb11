/*
 * Hands out a card's numbers as an array and runs the timed trade of coins for energy. The trade
 * reschedules itself after each point until energy is full or a hero's coins run out, then moves
 * the game to its next state.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Combatants;

public sealed partial class SpecialCard
{
    private const float TradeAcceleration = 0.02f;
    private const float FastestTradeStep = 0.03f;
    private const float PauseAfterTrade = 0.2f;

    private static readonly Color SpentCoinsColour = new(0.9568f, 0.349f, 0.1607f);

    /// <summary>The card's numbers for an owner: its value, that value's base, a second value and its base.</summary>
    public static int[] GetDynamicValue(CardType ct, Participant? owner, bool critical = false)
    {
        var values = CardValues.For(ct, owner, critical);
        // The second value has no base of its own, so it fills both of the last two places.
        return [values.Value, values.Base, values.Second, values.Second];
    }

    /// <summary>Turns coins into energy, one point a step and ever faster. Enemies pay nothing.</summary>
    public static void TradeMoneyForEnergy(Participant owner, float stepSeconds, int spent)
    {
        if (owner.energy >= owner.GetNormalizedMaxEnergy() || owner is Hero { money: <= 0 })
        {
            EndTrade(owner, spent);
            return;
        }
        if (owner is Hero hero)
        {
            hero.AddMoney(-1);
            Reg.GameManager.ShowWalletWhileCounting();
        }
        owner.AddEnergy(1, playSound: false, showFloater: false);
        Sound.Play("PerkTicker");
        // Starting from 0.1 seconds, the steps shrink to 0.08, 0.06 and 0.04, then stay at 0.03.
        var nextStep = MathF.Max(stepSeconds - TradeAcceleration, FastestTradeStep);
        Delay.Call(nextStep, () => TradeMoneyForEnergy(owner, nextStep, spent + 1));
    }

    private static void EndTrade(Participant owner, int spent)
    {
        var game = Reg.GameManager;
        if (owner is Hero)
        {
            game.floaterPool.ShowText(owner, $"-{spent}", SpentCoinsColour);
            Effect.Spawn("EffectLoseCoinsHero", game.effectLayer, lifetime: 3);
            Sound.Play("Buy");
        }
        // The battle resumes on the side of whoever traded.
        var next = owner is Hero ? GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION : GAME_STATE_BATTLE_DEAL_ENEMY_CARDS;
        Delay.Call(PauseAfterTrade, () => game.InitState(next));
    }
}
