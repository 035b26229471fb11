/*
 * Checks where the desktop window opens and how its place is remembered. The first three tests
 * feed plain numbers to the placement arithmetic: FittedTo for a remembered window, Within for a
 * size from the settings and KeptOn for a change of size. The last two need a running game, as
 * they send placements through the save store and read them back after a restart. PlacementKeeper
 * decides when a placement is due for writing, and its caller does the saving.
 */
using Kestrafel.Desktop;
using Monitor = Kestrafel.Desktop.WindowPlacement.Monitor;

namespace Kestrafel.Tests.Desktop;

public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// The second monitor adjoins the right edge of the first and is smaller, spanning 1920 to 3520
    /// across and 0 to 900 down.
    /// </summary>
    private static readonly Monitor[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1600, 900)];

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(100, 50, 1600, 900, "100 50 1600 900")] // as it was left
    [InlineData(1920, 0, 1600, 900, "1920 0 1600 900")] // on the second monitor
    [InlineData(-1400, 100, 1600, 900, "0 100 1600 900")] // mostly off the left edge: pulled back on
    [InlineData(2000, 300, 1600, 900, "1920 0 1600 900")] // hanging off the second monitor
    [InlineData(5000, 100, 1600, 900, "160 90 1600 900")] // where a monitor was: centred on the first
    [InlineData(100, -600, 540, 960, "690 60 540 960")] // its top above every screen
    [InlineData(100, 1060, 540, 960, "690 60 540 960")] // its top below every screen
    [InlineData(100, 50, 2000, 1200, "none")] // larger than any monitor
    [InlineData(100, 50, 20, 30, "none")] // too small to use
    [InlineData(0, 0, 0, 0, "none")]
    public void AWindowOutOfReachComesBackOnAScreen(int x, int y, int width, int height, string expected)
    {
        var left = new WindowPlacement
        {
            x = x,
            y = y,
            width = width,
            height = height,
        };
        // The last two arguments are the least usable size, which 20x30 misses. At (2000, 300) a
        // 1600x900 window would end at 3600 and 1200, past 3520 and 900, so it moves to (1920, 0).
        // Centring on the first monitor gives (1920 - 1600) / 2 = 160 and (1080 - 900) / 2 = 90.
        var fitted = left.FittedTo(TwoMonitors, 270, 480);
        Assert.Equal(expected, fitted is null ? "none" : $"{fitted.x} {fitted.y} {fitted.width} {fitted.height}");
    }

    [Theory]
    [InlineData(1920, 1080, 1600, 900, "1600 x 900")]
    [InlineData(1600, 900, 1600, 900, "1440 x 810")]
    [InlineData(1366, 768, 1080, 1920, "388 x 691")]
    [InlineData(3840, 2160, 1080, 1920, "1080 x 1920")]
    [InlineData(0, 0, 1600, 900, "1600 x 900")]
    public void ASizeFromTheSettingsIsShrunkToFitTheMonitor(
        int monitorWidth,
        int monitorHeight,
        int width,
        int height,
        string expected
    )
    {
        // The results agree with a limit of nine tenths of the monitor, keeping the proportions:
        // 768 * 0.9 is 691, and 691.2 * 1080 / 1920 is 388 when cut to a whole number. A monitor
        // of size 0 leaves the size alone.
        var (fittedWidth, fittedHeight) = WindowPlacement.Within(
            new(0, 0, monitorWidth, monitorHeight),
            (width, height)
        );
        Assert.Equal(expected, $"{fittedWidth} x {fittedHeight}");
    }

    [Theory]
    [InlineData(300, 100, 1280, 720, "300 100")] // room to grow: the corner stays
    [InlineData(600, 400, 1600, 900, "320 180")] // as far back as the monitor needs
    [InlineData(2200, 50, 540, 800, "2200 50")] // on the second monitor
    [InlineData(3300, 150, 540, 800, "2980 100")]
    public void ANewSizeKeepsTheWindowWhereItWasIfItFits(int x, int y, int width, int height, string expected)
    {
        var monitor = x >= 1920 ? new Monitor(1920, 0, 1600, 900) : TwoMonitors[0];
        // The corner moves back only as far as it must: 3520 - 540 = 2980 across and 900 - 800 =
        // 100 down in the last row.
        var (keptX, keptY) = WindowPlacement.KeptOn(monitor, (x, y), (width, height));
        Assert.Equal(expected, $"{keptX} {keptY}");
    }

    // Frames as seconds:width x height, "-" for full screen; the corner stays put. What a kill leaves in the file, and
    // what the program writes as it ends.
    [Theory]
    [InlineData("546x972", "0:546x972 0.2:540x960 0.8:540x960 1.4:540x960", "540x960", "none")] // picked in Settings
    [InlineData("none", "0:600x900 0.1:610x910 0.2:620x920 0.3:630x930 0.9:630x930", "630x930", "none")] // dragged
    [InlineData("540x960", "0:540x960 2:540x960", "540x960", "none")] // as it was kept
    [InlineData("none", "0:540x960 0.5:540x960 0.6:- 2:-", "540x960", "none")] // then full screen
    [InlineData("540x960", "0:540x960 0.1:720x1280", "540x960", "720x1280")] // quit at once after a pick
    [InlineData("none", "0:- 1:-", "none", "none")]
    public void APlacementIsWrittenOnceItHoldsStillSoThatAKillKeepsIt(
        string kept,
        string frames,
        string afterKill,
        string onLeaving
    )
    {
        game.Open(Scenes.Splash);
        var keptPlacement = Placement(kept);
        // The file must hold what the keeper is told was kept, as the keeper writes only what
        // differs from that.
        keptPlacement?.Save();
        var keeper = new PlacementKeeper(keptPlacement);
        foreach (var frame in frames.Split(' '))
        {
            var (seconds, size) = (double.Parse(frame.Split(':')[0]), Placement(frame.Split(':')[1]));
            // Note returns a placement only when one is due. In the dragged row 630x930 has stood
            // from 0.3 to 0.9 when it is written; 720x1280 at 0.1 is the last frame, so it is left
            // for Leave.
            keeper.Note(size is null ? null : (size.x, size.y, size.width, size.height), seconds)?.Save();
        }
        // The restart plays the kill: Leave has not been called yet, so only what Note handed out
        // is in the file.
        game.Restart(Scenes.Splash);
        Assert.Equal(afterKill, Describe(WindowPlacement.Load()));
        Assert.Equal(onLeaving, Describe(keeper.Leave()));

        // Both "none" and "-" contain no x, split into one part and so give null.
        static WindowPlacement? Placement(string size) =>
            size.Split('x') is [var width, var height]
                ? new WindowPlacement
                {
                    x = 300,
                    y = 40,
                    width = int.Parse(width),
                    height = int.Parse(height),
                }
                : null;

        static string Describe(WindowPlacement? placement) =>
            placement is null ? "none" : $"{placement.width}x{placement.height}";
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("{\"width\":\"wide\"}")]
    [InlineData(null)]
    public void ThePlacementOutlivesARestartAndADamagedOneIsSetAside(string? damage)
    {
        game.Open(Scenes.Splash);
        new WindowPlacement
        {
            x = 30,
            y = 40,
            width = 1600,
            height = 900,
        }.Save();
        // Going through Save encrypts the text properly, so the damage lies in the JSON alone.
        if (damage is not null)
            Reg.Save(WindowPlacement.RecordName, damage);

        game.Restart(Scenes.Splash);
        var kept = WindowPlacement.Load();

        if (damage is null)
            Assert.Equal((30, 40, 1600, 900), (kept?.x, kept?.y, kept?.width, kept?.height));
        else
        {
            Assert.Null(kept);
            // The search takes in subfolders, so it holds wherever the store keeps this record.
            Assert.Single(
                Directory.GetFiles(game.DataFolder, "*" + SaveStore.DamagedExtension, SearchOption.AllDirectories)
            );
        }
        // The 1600x900 of the placement must not leak into the window size held by the
        // preferences.
        Assert.True(Reg.PreferencesManager is { windowWidth: 1024, windowHeight: 768 });
    }
}
