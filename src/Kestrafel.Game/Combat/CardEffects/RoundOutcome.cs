/*
 * Turns a numeric round result into what it means for the hero or the enemy, and that outcome into
 * the requirements a queued card may be waiting for. One table row holds both sides' views, and
 * the wider requirement is listed next to the narrow one, so a critical win also fires cards that
 * ask for any win.
 */
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Combat;

/// <summary>A round's result as one side sees it.</summary>
public enum RoundOutcome
{
    /// <summary>A tie, or no result yet.</summary>
    Undecided,
    NormalWin,
    CriticalWin,
    PlainLoss,
    BustLoss,
}

public static class RoundOutcomes
{
    // Indexed by result code.
    private static readonly (RoundOutcome Hero, RoundOutcome Enemy)[] ByResult =
    [
        (RoundOutcome.NormalWin, RoundOutcome.PlainLoss),
        (RoundOutcome.PlainLoss, RoundOutcome.NormalWin),
        (RoundOutcome.CriticalWin, RoundOutcome.PlainLoss),
        (RoundOutcome.CriticalWin, RoundOutcome.BustLoss),
        (RoundOutcome.PlainLoss, RoundOutcome.CriticalWin),
        (RoundOutcome.BustLoss, RoundOutcome.CriticalWin),
        (RoundOutcome.NormalWin, RoundOutcome.BustLoss),
        (RoundOutcome.BustLoss, RoundOutcome.NormalWin),
    ];

    /// <summary>
    /// A result outside the table, such as -1 or 8, gives the default pair; both halves are then
    /// Undecided, because that is the enum's zero value and has to stay first. Result 3 gives the
    /// hero CriticalWin and the enemy BustLoss.
    /// </summary>
    public static RoundOutcome Of(Participant? side, int result) =>
        side switch
        {
            Hero => ByResult.ElementAtOrDefault(result).Hero,
            Enemy => ByResult.ElementAtOrDefault(result).Enemy,
            _ => RoundOutcome.Undecided,
        };

    /// <summary>The requirements that an outcome fulfils, the narrowest first.</summary>
    public static ExecuteRequirement[] Requirements(this RoundOutcome outcome) =>
        outcome switch
        {
            RoundOutcome.CriticalWin => [ExecuteRequirement.CriticalWin, ExecuteRequirement.Win],
            RoundOutcome.NormalWin => [ExecuteRequirement.Win],
            RoundOutcome.BustLoss => [ExecuteRequirement.Bust, ExecuteRequirement.Lose],
            RoundOutcome.PlainLoss => [ExecuteRequirement.Lose],
            _ => [],
        };
}
