/*
 * Weighs drawing against standing for a pair of sums by recursion over the draws to come. A table,
 * filled before it is first read, holds the better choice for sums from 0 to 12, with and without
 * a standing foe; OfTurn reads it and OfHit averages over it. Finished turns go through Settle and
 * OfResult, which make signed strikes of two final sums, positive for the hero.
 */
namespace Kestrafel.Playtest;

/// <summary>
/// What a pair of sums is worth to the hero, in strikes. Every draw is taken as a roll of a die, and the foe as one
/// that draws up to the usual sum and no further.
/// </summary>
public static class Odds
{
    public const int Target = 12;
    public const int HighestCard = 6;
    public const int UsualStand = 9;

    private const int SumAfterBust = 6;
    private const int StrikesBeforeCombo = 4;
    private const float ComboWorth = 0.3f;
    private const float CriticalWorth = 0.9f;

    // Health has to last the whole dungeon, so a strike taken weighs more than one dealt.
    private const float LossWeight = 1.3f;
    private const float DefendedShare = 0.65f;

    private static readonly float?[,,] Turns = WorkOutTurns();

    /// <summary>The worth of having the move.</summary>
    public static float OfTurn(int mine, int foe, bool foeStands) => OfTurn(Turns, mine, foe, foeStands);

    public static float OfHit(int mine, int foe, bool foeStands) => OfHit(Turns, mine, foe, foeStands);

    public static float OfStand(int mine, int foe, bool foeStands) =>
        Settle(mine, foe, foeStands, lossShare: mine < foe ? DefendedShare : 1);

    /// <summary>
    /// The table is handed along as a parameter because Turns is still null while its own
    /// initializer runs.
    /// </summary>
    private static float?[,,] WorkOutTurns()
    {
        var turns = new float?[Target + 1, Target + 1, 2];
        for (var mine = 0; mine <= Target; mine++)
        {
            for (var foe = 0; foe <= Target; foe++)
            {
                OfTurn(turns, mine, foe, foeStands: false);
                OfTurn(turns, mine, foe, foeStands: true);
            }
        }
        return turns;
    }

    private static float OfTurn(float?[,,] turns, int mine, int foe, bool foeStands)
    {
        (mine, foe) = (Math.Max(mine, 0), Math.Clamp(foe, 0, Target));
        // A bust still loses by at least one: against 9 the sum becomes 6, against 4 it becomes 3.
        if (mine > Target)
            return OfResult(Math.Min(SumAfterBust, foe - 1), foe, lossShare: 1);
        // A draw raises the hero's sum by at least one, so the recursion through OfHit ends in a
        // bust.
        return turns[mine, foe, foeStands ? 1 : 0] ??= MathF.Max(
            OfStand(mine, foe, foeStands),
            OfHit(turns, mine, foe, foeStands)
        );
    }

    private static float OfHit(float?[,,] turns, int mine, int foe, bool foeStands) =>
        AfterDraw(mine, drawn =>
            drawn >= Target || foeStands || foe >= UsualStand
                ? OfTurn(turns, drawn, foe, foeStands || foe >= UsualStand)
                : AfterDraw(foe, theirs =>
                    theirs > Target ? OfFoesBust(drawn) : OfTurn(turns, drawn, theirs, foeStands: false)
                )
        );

    /// <summary>
    /// The foe draws while it cannot bust, up to 6, or while it is below 9 and not ahead: at 7 it
    /// draws against 8 but stands against 5.
    /// </summary>
    private static float Settle(int mine, int foe, bool foeStands, float lossShare) =>
        foe > Target ? OfFoesBust(mine)
        : !foeStands && (foe + HighestCard <= Target || (foe <= mine && foe < UsualStand))
            ? AfterDraw(foe, drawn => Settle(mine, drawn, foeStands, lossShare))
        : OfResult(mine, foe, lossShare);

    private static float OfFoesBust(int mine) => OfResult(mine, Math.Min(SumAfterBust, mine - 1), lossShare: 1);

    /// <summary>
    /// A lead of 6 gives 6 + 0.3 * 2 = 6.6 strikes, or 7.5 if the higher sum is 12. Losing by the
    /// latter costs 7.5 * 1.3 = 9.75, and a tie is worth zero.
    /// </summary>
    private static float OfResult(int mine, int foe, float lossShare)
    {
        var lead = Math.Abs(mine - foe);
        var strikes =
            lead
            + ComboWorth * Math.Max(0, lead - StrikesBeforeCombo)
            + (lead > 0 && Math.Max(mine, foe) == Target ? CriticalWorth : 0);
        return mine > foe ? strikes : -strikes * LossWeight * lossShare;
    }

    private static float AfterDraw(int sum, Func<int, float> worth) =>
        Enumerable.Range(sum + 1, HighestCard).Average(worth);
}
