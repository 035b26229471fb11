namespace Kestrafel.Engine;

/// <summary>What the game wants of its window. The host reads this after every frame; without one it only records.</summary>
public sealed class WindowRequests
{
    public int TargetFrameRate { get; set; } = 60;
    public (int Width, int Height)? Size { get; set; }
    public bool FullScreen { get; set; }
    public bool PointerVisible { get; set; } = true;
    public bool PointerIsHand { get; set; }

    /// <summary>Also set by the host, from any thread, when the platform asks the program to end.</summary>
    public bool Quit
    {
        get => Volatile.Read(ref quit);
        set => Volatile.Write(ref quit, value);
    }

    private bool quit;

    /// <summary>Raised on the game's thread as the program ends, however it was asked to.</summary>
    public event Action? Closing;

    /// <summary>The host's last call before it closes the window.</summary>
    public void Close()
    {
        Quit = true;
        Closing?.Invoke();
    }

    /// <summary>Written by the host.</summary>
    public (int Width, int Height) ActualSize { get; set; }

    /// <summary>Written by the host: the largest window that its screen shows whole, with room for its title bar.</summary>
    public (int Width, int Height) ScreenRoom { get; set; }
}
