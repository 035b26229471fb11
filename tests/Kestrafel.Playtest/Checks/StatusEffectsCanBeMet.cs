using System.Text.RegularExpressions;
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Playtest;

/// <summary>Something lays every status effect on someone: a room, a trap, the card of its name, or a rule in the code.</summary>
public sealed class StatusEffectsCanBeMet : IContentCheck
{
    // The rest of a statement that applies an effect, or a table of effects to pick from.
    private const string Applying =
        @"\b(?:AddStatusEffect\w*|AddAttack|Gain|Afflict|Apply|ApplyLater|Strike)\([^;]*?[;\n]|(?:Status|StatusEffect\.Type)\[\] \w+ =[^;]*;";

    public IEnumerable<string> Problems(GameDriver game)
    {
        var code = SourceFiles.Code(game.World.Content).Where(file => !file.Name.Contains("Debug")).Select(file => file.Text).ToList();
        var applied = code.SelectMany(text => Regex.Matches(text, Applying)).SelectMany(statement => Regex.Matches(statement.Value, @"(?:Status|Type)\.(\w+)"));
        var namesakes = code.SelectMany(text => Regex.Matches(text, @"(?:case [^:;]+:\s*)+[^;]*(?:Namesake|AfflictBoth|Immunise)")).SelectMany(row => Regex.Matches(row.Value, @"(\w+)"));
        var named = applied.Concat(namesakes).Select(match => match.Groups[1].Value).ToHashSet();
        var reach = new PlayersReach();
        List<Status> listed =
        [
            .. reach.Met.OfType<GeneratedDungeonData>().SelectMany(plan => plan.conditionChances.Keys),
            .. reach.Met.OfType<TrapData>().Select(trap => trap.condition),
        ];
        return Catalog.All<StatusEffectData>()
            .Where(effect => !listed.Contains(effect.type) && !named.Contains($"{effect.type}"))
            .Select(effect => $"Nothing ever applies {effect}.");
    }
}
