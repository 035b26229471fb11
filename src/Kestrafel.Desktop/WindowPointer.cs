namespace Kestrafel.Desktop;

/// <summary>
/// Where the pointer stands in the window. The devices tell of the pointer only as it moves, so a window that changes
/// its size or place under a pointer at rest, as a choice in the settings makes it do, still has the pointer where it
/// stood on the screen: over some other part of the window now, or beside it.
/// </summary>
public sealed class WindowPointer
{
    private Vector2 onScreen;
    private (Vector2 Mouse, Vector2 Place, Vector2 Size)? last;

    /// <param name="mouse">The pointer in the window, as last told.</param>
    /// <param name="place">The window's inner top left corner on the screen.</param>
    /// <param name="size">The window's inner size.</param>
    /// <param name="toldInside">Whether the pointer was last told to be in the window.</param>
    /// <returns>
    /// Where the pointer is in the window; whether a hand moved it within a window that kept its size and place; and
    /// whether it is in the window.
    /// </returns>
    public (Vector2 InWindow, bool Moved, bool Inside) Read(Vector2 mouse, Vector2 place, Vector2 size, bool toldInside)
    {
        var before = last;
        last = (mouse, place, size);
        if (before is null || mouse != before.Value.Mouse)
            onScreen = place + mouse;
        var inWindow = onScreen - place;
        var inside = toldInside && inWindow.X >= 0 && inWindow.Y >= 0 && inWindow.X < size.X && inWindow.Y < size.Y;
        var framedAlike = before is { } was && (was.Place, was.Size) == (place, size);
        return (inWindow, inside && framedAlike && mouse != before!.Value.Mouse, inside);
    }
}
