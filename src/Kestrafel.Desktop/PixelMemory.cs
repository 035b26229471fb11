using System.Runtime.InteropServices;

namespace Kestrafel.Desktop;

/// <summary>
/// Pictures are painted into large buffers on worker threads and freed once they are in graphics memory. The C
/// library on Linux raises the size that it hands back to the system each time such a buffer is freed, and from then
/// on keeps freed buffers in per-thread pools that only grow. A fixed limit hands every large buffer back.
/// </summary>
internal static partial class PixelMemory
{
    private const int MmapThreshold = -3;
    private const int LargeBytes = 128 << 10;

    public static void HandBackLargeBuffers()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetMallocOption(MmapThreshold, LargeBytes);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its own ways, and only memory is at stake.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetMallocOption(int option, int value);
}
