/*
 * Searches the source text of the effect behaviours for answers that would trigger their own
 * moment again.
 */
using System.Text.RegularExpressions;
using static Kestrafel.Combatants.StatusEffect;

namespace Kestrafel.Playtest;

/// <summary>An effect that answers damage with damage, or energy with energy, would overflow the stack.</summary>
public sealed class StatusEffectsDoNotSetThemselvesOff : IContentCheck
{
    private static readonly (ExecuteTime Moment, string Verbs)[] Loops =
    [
        (ExecuteTime.OnDamage, "Suffer|Hurt|Burn|Retaliate|Shoot"),
        (ExecuteTime.OnEnergyAward, "Energise"),
    ];

    public IEnumerable<string> Problems(GameDriver game)
    {
        // Single throws if the source file is renamed, and CheckCommand.Run reports that as a
        // problem.
        var behaviours = SourceFiles
            .Code(game.World.Content)
            .Single(file => file.Name == "StatusEffect.Behaviours.cs")
            .Text;
        // The part before the arrow may span lines, but the verb must stand on the arrow's own
        // line.
        return from loop in Loops
            from effect in Catalog.All<StatusEffectData>()
            where
                effect.executeTime == loop.Moment
                && Regex.IsMatch(behaviours, $@"Type\.{effect.type}\b[^=]*=>.*\b(?:{loop.Verbs})\(")
            select $"{effect} would set itself off for ever at {loop.Moment}.";
    }
}
