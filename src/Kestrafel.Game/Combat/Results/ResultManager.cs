/*
 * Holds a round's outcome as a winner and a result code. GetResult compares the sums, may let
 * BreakTie turn a draw into a win by changing them, and then applies stun. Activating the node
 * afterwards starts the strike steps, which read both values and count the winner's sum down.
 * Reset cancels those steps and restores the inactive starting state.
 */
namespace Kestrafel.Combat;

/// <summary>Decides who won a round. Switching its node on lines up the winner's strikes.</summary>
public sealed partial class ResultManager : Component
{
    public const int NoResult = -1;
    public const int RESULT_HERO_WIN_NORMAL = 0;
    public const int RESULT_ENEMY_WIN_NORMAL = 1;
    public const int RESULT_HERO_WIN_CRITICAL = 2;
    public const int RESULT_HERO_WIN_SUPER = 3;
    public const int RESULT_ENEMY_WIN_CRITICAL = 4;
    public const int RESULT_ENEMY_WIN_SUPER = 5;
    public const int RESULT_HERO_WIN_FAT = 6;
    public const int RESULT_ENEMY_WIN_FAT = 7;
    public const int RESULT_TIE = 8;

    private const int OneShort = 11;

    public required ResultIconManager resultIconManager;
    public int result = NoResult;

    public Participant? winner
    {
        get => field.OrNull();
        set;
    }

    private static GameManager Game => Reg.GameManager;

    /// <summary>An inactive manager with its row of icons.</summary>
    public static ResultManager AddTo(Node parent)
    {
        var node = parent.Add("Result").Hidden();
        return node.With(new ResultManager { resultIconManager = ResultIconManager.AddTo(node) });
    }

    /// <summary>
    /// More than a query: it overwrites winner and result, and a broken tie also changes the
    /// participants' sums. Passing false for checkUnstoppable leaves a tie and the sums as they
    /// are.
    /// </summary>
    public int GetResult(Participant h, Participant e, bool checkUnstoppable = true)
    {
        CompareSums(h, e);
        if (checkUnstoppable && result == RESULT_TIE)
            BreakTie(h, e);
        // Stun changes only the result; winner still names the stunned side.
        if (winner is { } stunned && stunned.CheckForCondition(StatusEffect.Type.Stunned))
            result = RESULT_TIE;
        // Recorded now, after a tie break may have altered the sum, because lining up strikes
        // counts it down before the charge is used.
        useDemonicCharge = winner is Hero { sum: OneShort } hero && hero.HasPerk(Perk.PerkType.DemonicCharge);
        return result;
    }

    public void Reset()
    {
        // A step still waiting would otherwise run after the reset and go on to deal damage.
        CancelCalls();
        winner = null;
        result = NoResult;
        attacks = 0;
        attackIconTime = FirstStepSeconds;
        resultIconManager.Reset();
        Active = false;
    }

    /// <summary>
    /// A critical win over a bust loser becomes super; a bust loser alone makes it a fat win.
    /// </summary>
    private static int WinCode(Participant side, bool critical, bool loserBust) =>
        (side is Hero, critical, loserBust) switch
        {
            (true, false, false) => RESULT_HERO_WIN_NORMAL,
            (true, false, true) => RESULT_HERO_WIN_FAT,
            (true, true, false) => RESULT_HERO_WIN_CRITICAL,
            (true, true, true) => RESULT_HERO_WIN_SUPER,
            (false, false, false) => RESULT_ENEMY_WIN_NORMAL,
            (false, false, true) => RESULT_ENEMY_WIN_FAT,
            (false, true, false) => RESULT_ENEMY_WIN_CRITICAL,
            (false, true, true) => RESULT_ENEMY_WIN_SUPER,
        };

    /// <summary>
    /// Hitting the target exactly always counts, Cyclopean Strength counts at any sum, and Focused
    /// Stance only at 11.
    /// </summary>
    private static bool WinsCritically(Participant side) =>
        side.sum == Game.target
        || side.CheckForCondition(StatusEffect.Type.CyclopeanStrength)
        || (side.sum == OneShort && side.CheckForCondition(StatusEffect.Type.FocusedStance));

    private void CompareSums(Participant hero, Participant enemy)
    {
        // Equality is tested first, so with a target of 21, 22 against 22 is a tie, while 22
        // against 18 gives no winner and NoResult. A trailer without a gauge counts as not bust.
        var (leader, trailer) = hero.sum > enemy.sum ? (hero, enemy) : (enemy, hero);
        (winner, result) =
            leader.sum == trailer.sum ? (null, RESULT_TIE)
            : leader.sum > Game.target ? (null, NoResult)
            : (leader, WinCode(leader, WinsCritically(leader), loserBust: trailer.attackGauge is { bust: true }));
    }

    /// <summary>Unstoppable Fury on one side alone wins the tie, by as much as the effect is strong.</summary>
    private void BreakTie(Participant hero, Participant enemy)
    {
        const StatusEffect.Type Fury = StatusEffect.Type.UnstoppableFury;
        var (holder, other) = hero.CheckForCondition(Fury) ? (hero, enemy) : (enemy, hero);
        // If both sides have the effect, the hero is holder and the first test returns; if neither
        // has it, the lookup finds nothing and the tie stands.
        if (other.CheckForCondition(Fury) || holder.GetStatusEffectByType(Fury) is not { passedValue: var lead } fury)
            return;
        winner = holder;
        // Must come before the sums change, since the critical test needs the tied sum.
        result = WinCode(holder, critical: holder.sum == Game.target, loserBust: false);
        // Each branch leaves the holder ahead by exactly the lead. With a lead of 3 and a target
        // of 21, a tie at 25 becomes 3 to 0, one at 2 becomes 5 to 2, and one at 18 becomes 18 to
        // 15. Raising the holder when the sum is below the lead keeps the other side from going
        // negative.
        if (holder.sum > Game.target)
            (holder.sum, other.sum) = (lead, 0);
        else if (holder.sum < lead)
            holder.sum += lead;
        else
            other.sum -= lead;
        RedrawSums();
        Game.floaterPool.ShowText(holder, StatusEffect.GetName(Fury), fury.colour);
    }

    private static void RedrawSums()
    {
        Game.attackGaugeHero.UpdateSumText();
        Game.attackGaugeEnemy.UpdateSumText();
    }
}
