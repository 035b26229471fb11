using System.Text.Json;
using Kestrafel.Playtest;

var outcome = args switch
{
    ["check"] => CheckCommand.Run(),
    ["shots", var folder, .. var sets] => ShotsCommand.Run(folder, sets),
    _ => null,
};
if (outcome is null)
{
    Console.Error.WriteLine("Commands: check | shots DIR [SET...] | play [OPTIONS] | bench");
    return 2;
}
Console.WriteLine(JsonSerializer.Serialize(outcome.Figures));
return outcome.Passed ? 0 : 1;
