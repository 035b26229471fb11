namespace Kestrafel.Engine;

/// <summary>What the game wants of its window. The host reads this after every frame; without one it only records.</summary>
public sealed class WindowRequests
{
    public int TargetFrameRate { get; set; } = 60;
    public (int Width, int Height)? Size { get; set; }
    public bool FullScreen { get; set; }
    public bool PointerVisible { get; set; } = true;
    public bool PointerIsHand { get; set; }
    public bool Quit { get; set; }

    /// <summary>Written by the host.</summary>
    public (int Width, int Height) ActualSize { get; set; }
}
