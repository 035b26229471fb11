using System.Text.Json;
using Kestrafel.Playtest;

var outcome = args switch
{
    ["check"] => CheckCommand.Run(),
    ["shots", var folder, "--wide", .. var sets] => ShotsCommand.Run(folder, sets, isWide: true),
    ["shots", var folder, .. var sets] => ShotsCommand.Run(folder, sets),
    ["play", .. var words] when PlayOptions.Parse(words) is { } options => PlayCommand.Run(options),
    ["bench"] => BenchCommand.Run(BenchCommand.DefaultSize),
    ["bench", "--size", var size] when ParseSize(size) is { } pixels => BenchCommand.Run(pixels),
    _ => null,
};
if (outcome is null)
{
    Console.Error.WriteLine(
        """
        check
        shots DIR [--wide] [SET...]
        play --seed N --runs N [--input pointer|keyboard|gamepad] [--profile new|maxed|empty] [--chaos] [--restarts] [--career] [--shots DIR]
        bench [--size WIDTHxHEIGHT]
        """
    );
    return 2;
}
Console.WriteLine(JsonSerializer.Serialize(outcome.Figures));
return outcome.Passed ? 0 : 1;

static (int Width, int Height)? ParseSize(string words) =>
    words.Split('x') is [var width, var height]
    && int.TryParse(width, out var w)
    && int.TryParse(height, out var h)
    && w > 0
    && h > 0
        ? (w, h)
        : null;
