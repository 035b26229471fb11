/*
 * Times frames in a real window and prints the slowest of them. Run first measures a bare backdrop
 * on a game driver of its own, then starts a battle on a second driver, counts what an idle
 * stretch allocates, and lets a bot play on. Both timings collect one entry per step through the
 * driver's Stepped event, and the percentiles are worked out from those lists at the end. Without
 * a display the outcome is a failure with no figures.
 */
using Kestrafel.Desktop;

namespace Kestrafel.Playtest;

/// <summary>Frame cost in the real window, while the bot plays on from a battle through loot, dialogs and rooms.</summary>
public static class BenchCommand
{
    public static readonly (int Width, int Height) DefaultSize = (540, 960);

    private const int BareFrames = 300;
    private const int PlayedFrames = 9000;
    private const int IdleFrames = 300;
    private const int SlowestShown = 12;

    /// <param name="size">The window's inner size in pixels.</param>
    public static Outcome Run((int Width, int Height) size)
    {
        using var window = GameWindow.Open(KestrafelGame.Title, size);
        if (window is null)
        {
            Console.Error.WriteLine("The benchmark needs a display.");
            return new Outcome(Passed: false, new { });
        }
        WarmUp.Start().Wait();
        var bare = MeasureBare(window);
        using var game = new GameDriver(seed: 7, window: window);
        game.StartBattle(Enemy.Type.Megasleymoo, hero => (hero.maxHealth, hero.health) = (400, 400));
        game.Wait(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        game.Step(IdleFrames);
        // Allocations are counted for this thread alone, and the whole-number division drops the
        // remainder: 1000 bytes over 300 frames gives 3.
        var idleBytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / IdleFrames;
        var frames = MeasurePlay(game);
        foreach (var slow in frames.OrderByDescending(frame => frame.Ms).Take(SlowestShown))
            Console.WriteLine($"{slow.Ms, 6:0.0} ms  {slow.State} {slow.Dialog}{(slow.Opening ? " (opening)" : "")}");
        var battle = frames
            .Where(frame => frame.State.ToString().Contains("BATTLE"))
            .Select(frame => frame.Ms)
            .ToList();
        var played = frames.Select(frame => frame.Ms).ToList();
        // Without the added 0, Max below would throw when no dialog opened during play.
        var openings = frames.Where(frame => frame.Opening).Select(frame => frame.Ms).DefaultIfEmpty(0);
        return new Outcome(
            Passed: true,
            new
            {
                width = window.PixelSize.Width,
                height = window.PixelSize.Height,
                battleMedianMs = Percentile(battle, 50),
                battleP99Ms = Percentile(battle, 99),
                bareMedianMs = Percentile(bare, 50),
                p99Ms = Percentile(played, 99),
                p999Ms = Percentile(played, 99.9),
                worstMs = Math.Round(played.Max(), 1),
                worstOpeningMs = Math.Round(openings.Max(), 1),
                idleBytesPerFrame,
                peakMegabytes = PeakMegabytes(),
            }
        );
    }

    private static List<double> MeasureBare(GameWindow window)
    {
        using var game = new GameDriver(window: window);
        Scene.Root.AddBackdrop("places/FingellValley/Backdrop");
        var costs = new List<double>();
        game.Stepped += () => costs.Add(game.LastFrameCost.TotalMilliseconds);
        game.Step(BareFrames);
        return costs;
    }

    private static List<Frame> MeasurePlay(GameDriver game)
    {
        var frames = new List<Frame>();
        var bot = new Bot(game, Device.Pointer, new Random(1));
        // The dialog of the last recorded frame goes in, so that Frame can tell a new dialog from
        // one that was already there.
        game.Stepped += () =>
            frames.Add(Frame.Now(game.LastFrameCost.TotalMilliseconds, frames.Count > 0 ? frames[^1].Dialog : ""));
        while (frames.Count < PlayedFrames)
            bot.Act();
        // One act steps several frames, so the loop can overshoot; the surplus is cut to keep the
        // sample at 9000.
        return frames[..PlayedFrames];
    }

    /// <summary>
    /// Sorts the costs and takes the entry at the rounded-down index, without interpolating. For
    /// 9000 frames and 99.9 that is 8999 * 99.9 / 100 = 8990.001, so index 8990, with nine slower
    /// entries after it. The list must not be empty.
    /// </summary>
    private static double Percentile(List<double> costs, double percent) =>
        Math.Round(costs.Order().ElementAt((int)((costs.Count - 1) * percent / 100)), 2);

    // The largest the process has been, as the system counted it.
    private static long PeakMegabytes()
    {
        const string Key = "VmHWM:";
        var line = File.Exists("/proc/self/status")
            ? File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith(Key, StringComparison.Ordinal))
            : null;
        // A line such as "VmHWM: 204800 kB" yields 200; where the system has no such file or line
        // the answer is 0.
        return line is null ? 0 : long.Parse(line[Key.Length..].Trim().Split(' ')[0]) / 1024;
    }

    /// <param name="Opening">A dialog appeared in this frame or is still on its way in.</param>
    private readonly record struct Frame(double Ms, GameManager.GAME_STATE State, string Dialog, bool Opening)
    {
        public static Frame Now(double ms, string dialogBefore)
        {
            var dialogs = Reg.Dialog;
            var dialog = dialogs.dialogOpen ? dialogs.CurrentName : "";
            // Going straight from one dialog to another counts as an opening, and so does a moving
            // dialog without an animation handler. A dialog that was already there and is closing
            // does not.
            var opening =
                dialog != ""
                && (
                    dialog != dialogBefore
                    || dialogs.IsOpeningOrClosing()
                        && dialogs.currentDialog?.Get<DialogAnimationHandler>() is not { IsClosing: true }
                );
            return new(ms, dialogs.gameManager?.currentState ?? default, dialog, opening);
        }
    }
}
