using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrafel.Desktop;

internal static unsafe class Display
{
    public const string Missing = "Kestrafel needs a display with OpenGL 3.3 and could not open its window.";

    /// <summary>Only macOS measures windows in points; elsewhere a window's units are already pixels.</summary>
    public static ConfigFlags DensityFlags => OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;

    /// <summary>In pixels, which on a high-density screen are more than the window's own units.</summary>
    public static (int Width, int Height) FramebufferSize() => (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>The window library warns when it cannot open a window and then crashes, so the warning ends the program.</summary>
    public static void ExitIfWindowFails()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        if (!new string(format).StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal))
            return;
        Console.Error.WriteLine(Missing);
        Environment.Exit(1);
    }
}
