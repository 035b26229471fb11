namespace Kestrafel.Desktop;

/// <summary>
/// Says when the window's placement is written: as soon as it has held still for a moment, so that a program that is
/// killed comes back as it was left, as one that quits does. A size that is still being dragged or granted changes
/// from frame to frame, and is written only once it stops.
/// </summary>
/// <param name="kept">What the file holds already, which is not written again.</param>
public sealed class PlacementKeeper(WindowPlacement? kept)
{
    public const double SettleSeconds = 0.5;

    private (int X, int Y, int Width, int Height)? seen;
    private double seenSince;

    /// <summary>Takes the placement of this frame, or none while it is a passing state such as full screen.</summary>
    /// <returns>The placement to write now, or none.</returns>
    public WindowPlacement? Note((int X, int Y, int Width, int Height)? now, double seconds)
    {
        if (now is null)
            return null;
        if (now != seen)
            (seen, seenSince) = (now, seconds);
        return seconds - seenSince >= SettleSeconds ? Unkept() : null;
    }

    /// <summary>What is left to write as the program ends, however short a time it held.</summary>
    public WindowPlacement? Leave() => Unkept();

    private WindowPlacement? Unkept()
    {
        if (
            seen is not var (x, y, width, height)
            || (kept?.x, kept?.y, kept?.width, kept?.height) == (x, y, width, height)
        )
            return null;
        return kept = new WindowPlacement
        {
            x = x,
            y = y,
            width = width,
            height = height,
        };
    }
}
