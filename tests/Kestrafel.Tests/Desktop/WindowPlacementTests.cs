using Kestrafel.Desktop;
using Monitor = Kestrafel.Desktop.WindowPlacement.Monitor;

namespace Kestrafel.Tests.Desktop;

public sealed class WindowPlacementTests : IDisposable
{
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
        var (keptX, keptY) = WindowPlacement.KeptOn(monitor, (x, y), (width, height));
        Assert.Equal(expected, $"{keptX} {keptY}");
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
        if (damage is not null)
            Reg.Save(WindowPlacement.RecordName, damage);

        game.Restart(Scenes.Splash);
        var kept = WindowPlacement.Load();

        if (damage is null)
            Assert.Equal((30, 40, 1600, 900), (kept?.x, kept?.y, kept?.width, kept?.height));
        else
        {
            Assert.Null(kept);
            Assert.Single(
                Directory.GetFiles(game.DataFolder, "*" + SaveStore.DamagedExtension, SearchOption.AllDirectories)
            );
        }
        Assert.True(Reg.PreferencesManager is { windowWidth: 1024, windowHeight: 768 });
    }
}
