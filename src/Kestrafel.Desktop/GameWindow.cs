using Raylib_cs;
using SkiaSharp;

namespace Kestrafel.Desktop;

/// <summary>The native window: feeds a world its input and time, and shows its frames.</summary>
public sealed class GameWindow : IDisposable
{
    // What the game gets when it leaves the rate to the platform, which it does to save the battery.
    private const int ThriftyFrameRate = 30;
    private const int SmallestHeight = 480;
    private const int IconSize = 128;
    private const string IconPicture = "logos/Icon";
    private const long TextureBudget = 48 << 20;
    private const uint Rgba8 = 0x8058;

    // After a stall the game goes on from where it was rather than leaping ahead.
    private const float LongestStep = 0.1f;

    private readonly GRContext graphics;
    private readonly Devices devices = new();
    private readonly WindowRequests granted = new();
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private PlacementKeeper placements = new(kept: null);

    private GameWindow(GRContext graphics) => this.graphics = graphics;

    /// <summary>None if there is no display or no OpenGL. Unless <paramref name="show"/>, it waits for <see cref="Show"/>.</summary>
    public static GameWindow? Open(string title, (int Width, int Height)? size = null, bool show = true)
    {
        PixelMemory.HandBackLargeBuffers();
        Display.ExitIfWindowFails();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | Display.DensityFlags);
        Raylib.InitWindow(540, 960, title);
        if (
            !Raylib.IsWindowReady()
            || GRGlInterface.Create() is not { } gl
            || GRContext.CreateGl(gl) is not { } graphics
        )
            return null;
        graphics.SetResourceCacheLimit(TextureBudget);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(UprightWidth(SmallestHeight), SmallestHeight);
        var height = (int)(Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()) * WindowPlacement.UsableShare);
        Resize(size ?? (UprightWidth(height), height));
        if (show)
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return new GameWindow(graphics);
    }

    /// <summary>Shows the window where it was left, if it can still be reached there, and otherwise as it opened.</summary>
    public void Show(WindowPlacement? left)
    {
        placements = new PlacementKeeper(left);
        if (left?.FittedTo(Monitors(), UprightWidth(SmallestHeight), SmallestHeight) is { } fitted)
        {
            Raylib.SetWindowSize(fitted.width, fitted.height);
            Raylib.SetWindowPosition(fitted.x, fitted.y);
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>The size of the frames drawn, which on a high-density screen is more than the window's size.</summary>
    public (int Width, int Height) PixelSize => Display.FramebufferSize();

    public void Run(World world)
    {
        Raylib.SetTargetFPS(granted.TargetFrameRate);
        ShowIcon(world);
        while (!Raylib.WindowShouldClose() && !world.Window.Quit)
        {
            devices.Feed(world.Input);
            Frame(world, MathF.Min(Raylib.GetFrameTime(), LongestStep));
            Grant(world.Window);
            placements.Note(Placement(), Raylib.GetTime())?.Save();
        }
        placements.Leave()?.Save();
    }

    /// <summary>Steps the world and puts the result on the screen.</summary>
    public void Frame(World world, float seconds)
    {
        world.Step(seconds);
        Raylib.BeginDrawing();
        var (width, height) = Display.FramebufferSize();
        if (!Raylib.IsWindowMinimized() && SurfaceFor(width, height) is { } fitted)
        {
            graphics.ResetContext();
            world.Renderer.Draw(fitted.Canvas, width, height, graphics);
            graphics.Flush();
        }
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        graphics.Dispose();
        Raylib.CloseWindow();
    }

    private static List<WindowPlacement.Monitor> Monitors() =>
        [.. Enumerable.Range(0, Raylib.GetMonitorCount()).Select(MonitorAt)];

    private static WindowPlacement.Monitor MonitorAt(int monitor)
    {
        var corner = Raylib.GetMonitorPosition(monitor);
        return new((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }

    // Full screen, minimised and maximised are passing states; the next start opens the window as it was before them.
    private (int X, int Y, int Width, int Height)? Placement()
    {
        if (granted.FullScreen || Raylib.IsWindowMinimized() || Raylib.IsWindowMaximized())
            return null;
        var corner = Raylib.GetWindowPosition();
        return ((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static int UprightWidth(int height) => (int)(height * Stage.Width / Stage.Height);

    private static void Resize((int Width, int Height) size)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(
            Raylib.GetMonitorWidth(monitor) - size.Width,
            Raylib.GetMonitorHeight(monitor) - size.Height
        );
        var corner = Raylib.GetMonitorPosition(monitor) + Vector2.Max(room / 2, Vector2.Zero);
        Raylib.SetWindowSize(size.Width, size.Height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    // The window keeps its corner, and moves only as far as it must to stay on the monitor.
    private static void ResizeInPlace(WindowPlacement.Monitor monitor, (int Width, int Height) size)
    {
        var corner = Raylib.GetWindowPosition();
        var (x, y) = ((int)corner.X, (int)corner.Y);
        var kept = WindowPlacement.KeptOn(monitor, (x, y), size);
        Raylib.SetWindowSize(size.Width, size.Height);
        if (kept != (x, y))
            Raylib.SetWindowPosition(kept.X, kept.Y);
    }

    private static void ShowIcon(World world)
    {
        var node = new Node { Size = new(IconSize) };
        node.With(new Engine.Widgets.Image(IconPicture));
        using var decoded = SKBitmap.Decode(
            world.Renderer.Snapshot(node, node.Size, pixelsPerUnit: 1),
            new SKImageInfo(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Unpremul)
        );
        unsafe
        {
            Raylib.SetWindowIcon(
                new Raylib_cs.Image
                {
                    Data = (void*)decoded.GetPixels(),
                    Width = IconSize,
                    Height = IconSize,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                }
            );
        }
    }

    private SKSurface? SurfaceFor(int width, int height)
    {
        if (target?.Width == width && target.Height == height)
            return surface;
        surface?.Dispose();
        target?.Dispose();
        target = new GRBackendRenderTarget(width, height, 0, 0, new GRGlFramebufferInfo(0, Rgba8));
        return surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    private void Grant(WindowRequests wanted)
    {
        var monitor = MonitorAt(Raylib.GetCurrentMonitor());
        // A size from the settings list can be taller than this monitor, which would hide the stage's bottom edge.
        if (wanted.Size is { } size)
            ResizeInPlace(monitor, WindowPlacement.Within(monitor, size));
        (wanted.Size, wanted.ActualSize) = (null, (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        wanted.ScreenRoom = WindowPlacement.Room(monitor);
        if (granted.TargetFrameRate != wanted.TargetFrameRate)
            Raylib.SetTargetFPS(
                (granted.TargetFrameRate = wanted.TargetFrameRate) > 0 ? wanted.TargetFrameRate : ThriftyFrameRate
            );
        if (granted.FullScreen != wanted.FullScreen)
            Raylib.ToggleBorderlessWindowed();
        if (granted.PointerIsHand != wanted.PointerIsHand)
            Raylib.SetMouseCursor(wanted.PointerIsHand ? MouseCursor.PointingHand : MouseCursor.Default);
        if (wanted.PointerVisible && !granted.PointerVisible)
            Raylib.ShowCursor();
        else if (!wanted.PointerVisible && granted.PointerVisible)
            Raylib.HideCursor();
        (granted.FullScreen, granted.PointerIsHand, granted.PointerVisible) = (
            wanted.FullScreen,
            wanted.PointerIsHand,
            wanted.PointerVisible
        );
    }
}
