/*
 * Runs one playtest command chosen by the command-line words, then prints its figures as one line
 * of JSON on standard output. The exit code is 0 when the outcome passed, 1 when it did not, and 2
 * when the words made no command, in which case the usage goes to standard error. The --device
 * option of shots is taken out first, so that the patterns of the switch need not allow for it.
 */
using System.Text.Json;
using Kestrafel.Playtest;

InputDevice? device = null;
if (args is ["shots", var shotsFolder, .. var shotsWords])
{
    var at = Array.IndexOf(shotsWords, "--device");
    if (at >= 0)
    {
        device = at + 1 < shotsWords.Length ? ParseDevice(shotsWords[at + 1]) : null;
        if (device is null)
        {
            Console.Error.WriteLine("--device takes keyboard, gamepad or pointer");
            return 2;
        }
        // Both words go, so "shots out --device gamepad --wide A" is matched as "shots out --wide
        // A". The check above has made sure that a word follows --device, which keeps the range
        // from at + 2 within bounds.
        args = [args[0], shotsFolder, .. shotsWords[..at], .. shotsWords[(at + 2)..]];
    }
}
// The first arm that fits wins, so --wide and --size must stand before the plain shots arm, which
// would take them for sets. A failed guard passes on to later arms: "kills ten" ends as null.
var outcome = args switch
{
    ["check"] => CheckCommand.Run(),
    ["shots", var folder, "--wide", .. var sets] => ShotsCommand.Run(folder, sets, Camera.Wide, device),
    ["shots", var folder, "--size", var size, .. var sets] when ParseSize(size) is { } pixels => ShotsCommand.Run(
        folder,
        sets,
        pixels,
        device
    ),
    ["shots", var folder, .. var sets] => ShotsCommand.Run(folder, sets, device: device),
    ["reach", .. var sets] => ShotsCommand.Reach(sets),
    ["play", .. var words] when PlayOptions.Parse(words) is { } options => PlayCommand.Run(options),
    ["lessons", .. var words] when LessonOptions.Parse(words) is { } options => LessonsCommand.Run(options),
    ["bench"] => BenchCommand.Run(BenchCommand.DefaultSize),
    ["bench", "--size", var size] when ParseSize(size) is { } pixels => BenchCommand.Run(pixels),
    ["kills", var count, "--seed", var seed]
        when int.TryParse(count, out var kills) && int.TryParse(seed, out var first) => KillCommand.Run(kills, first),
    ["kills", var count] when int.TryParse(count, out var kills) => KillCommand.Run(kills, seed: 1),
    ["killed-game", var folder, var seed, var ledger] when int.TryParse(seed, out var number) => KilledGame.Run(
        folder,
        number,
        ledger
    ),
    _ => null,
};
if (outcome is null)
{
    Console.Error.WriteLine(
        """
        check
        shots DIR [--wide | --size WIDTHxHEIGHT] [--device keyboard|gamepad|pointer] [SET...]
        reach [SET...]
        play --seed N --runs N [--input pointer|keyboard|gamepad] [--profile new|maxed|empty] [--chaos] [--restarts] [--career] [--shots DIR]
        lessons --seed N --runs N [--input pointer|keyboard|gamepad] [--pace quick|slow] [--restless] [--trace] [--shots DIR]
        bench [--size WIDTHxHEIGHT]
        kills N [--seed N]
        """
    );
    return 2;
}
Console.WriteLine(JsonSerializer.Serialize(outcome.Figures));
return outcome.Passed ? 0 : 1;

// "1280x720" gives (1280, 720), while "1280", "1x2x3" and "0x720" give null.
static (int Width, int Height)? ParseSize(string words) =>
    words.Split('x') is [var width, var height]
    && int.TryParse(width, out var w)
    && int.TryParse(height, out var h)
    && w > 0
    && h > 0
        ? (w, h)
        : null;

// Enum.TryParse also accepts numbers, so IsDefined is needed to turn away one that belongs to no
// member.
static InputDevice? ParseDevice(string word) =>
    Enum.TryParse<InputDevice>(word, ignoreCase: true, out var parsed) && Enum.IsDefined(parsed) ? parsed : null;
