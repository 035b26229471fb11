using Raylib_cs;

namespace Kestrafel.Desktop;

internal static class Display
{
    public static bool CanOpenWindow() =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>In pixels, which on a high-density screen are more than the window's own units.</summary>
    public static (int Width, int Height) FramebufferSize() => (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
}
