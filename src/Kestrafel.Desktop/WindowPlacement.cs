namespace Kestrafel.Desktop;

/// <summary>
/// Where the window was left, in window units, so that the next start opens it there. It is a record of its own:
/// the preferences keep the size that the settings offer as the default, and the player's dragging is no setting.
/// </summary>
public sealed class WindowPlacement
{
    public const string RecordName = "windowPlacement";

    // Enough of the window's top edge to take hold of and drag it back.
    private const int GripWidth = 120;
    private const int GripHeight = 40;

    public int x;
    public int y;
    public int width;
    public int height;

    /// <summary>The placement kept from the last start, or none. A damaged record is set aside.</summary>
    public static WindowPlacement? Load()
    {
        var placement = new WindowPlacement();
        return Reg.SaveExists(RecordName) && Reg.TryLoad(RecordName, placement) ? placement : null;
    }

    public void Save() => Reg.Save(RecordName, Records.ToJson(this));

    public bool SameAs(WindowPlacement? other) =>
        other is not null && (x, y, width, height) == (other.x, other.y, other.width, other.height);

    /// <summary>
    /// This placement, or the same size centred on the first monitor that holds it when the window would be out of
    /// reach; none when no monitor holds the size or it is below the smallest.
    /// </summary>
    public WindowPlacement? FittedTo(IReadOnlyList<Monitor> monitors, int smallestWidth, int smallestHeight)
    {
        if (width < smallestWidth || height < smallestHeight)
            return null;
        var homes = monitors.Where(Holds).ToList();
        if (homes is not [var home, ..])
            return null;
        if (monitors.Any(CanGrip))
            return this;
        return new WindowPlacement
        {
            x = home.X + (home.Width - width) / 2,
            y = home.Y + (home.Height - height) / 2,
            width = width,
            height = height,
        };

        bool Holds(Monitor monitor) => width <= monitor.Width && height <= monitor.Height;

        bool CanGrip(Monitor monitor)
        {
            var left = Math.Max(x, monitor.X);
            var right = Math.Min(x + width, monitor.X + monitor.Width);
            var onScreenHeight = monitor.Y + monitor.Height - y;
            return right - left >= Math.Min(GripWidth, width) && y >= monitor.Y && onScreenHeight >= GripHeight;
        }
    }

    public readonly record struct Monitor(int X, int Y, int Width, int Height);
}
