using System.Text.RegularExpressions;
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Playtest;

/// <summary>Something lays every status effect on someone: a room, a trap, the card of its name, or a rule in the code.</summary>
public sealed class StatusEffectsCanBeMet : IContentCheck
{
    // The rest of a line that applies an effect, a table of effects to pick from, or a row that answers with one.
    private const string Applying =
        @"\b(?:AddStatusEffect\w*|AddAttack|Gain|Afflict|Apply|ApplyLater|Strike|Cast|Channel)\(.*"
        + @"|(?:Status|StatusEffect\.Type)\[\] \w+ =[^;]*;"
        + @"|=> StatusEffect\.Type\.\w+,";

    public IEnumerable<string> Problems(GameDriver game)
    {
        var reach = new PlayersReach();
        HashSet<Status> applied =
        [
            .. AppliedInCode(game.World.Content),
            .. reach.Met.OfType<GeneratedDungeonData>().SelectMany(plan => plan.conditionChances.Keys),
            .. reach.Met.OfType<TrapData>().Select(trap => trap.condition),
            .. Enum.GetValues<Status>()
                .Where(effect => Catalog.Find<SpecialCard>($"sc_{effect}") is { } card && reach.Has(card)),
        ];
        // Anger counts up from its first level.
        return Catalog
            .All<StatusEffectData>()
            .Where(effect =>
                !applied.Contains(
                    effect.type is > Status.AngerLevel1 and <= Status.AngerLevel12 ? Status.AngerLevel1 : effect.type
                )
            )
            .Select(effect => $"Nothing ever applies {effect}.");
    }

    private static IEnumerable<Status> AppliedInCode(ContentLibrary content) =>
        from file in SourceFiles.Code(content)
        where !file.Name.Contains("Debug")
        from statement in Regex.Matches(file.Text, Applying)
        from name in Regex.Matches(statement.Value, @"\b(?:Status|Type)\.(\w+)")
        where Enum.IsDefined(typeof(Status), name.Groups[1].Value)
        select Enum.Parse<Status>(name.Groups[1].Value);
}
