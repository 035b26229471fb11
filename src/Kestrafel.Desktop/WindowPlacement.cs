namespace Kestrafel.Desktop;

/// <summary>
/// Where the window was left, in window units, so that the next start opens it there. It is a record of its own:
/// the preferences keep the size that the settings offer as the default, and the player's dragging is no setting.
/// </summary>
public sealed class WindowPlacement
{
    public const string RecordName = "windowPlacement";

    /// <summary>How much of a monitor a window may take, leaving room for a title bar and a taskbar.</summary>
    public const float UsableShare = 0.9f;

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
    /// This placement, moved wholly onto the monitor that its top edge is on, or else centred on the first monitor that
    /// holds it; none when no monitor holds the size or it is below the smallest.
    /// </summary>
    public WindowPlacement? FittedTo(IReadOnlyList<Monitor> monitors, int smallestWidth, int smallestHeight)
    {
        if (width < smallestWidth || height < smallestHeight)
            return null;
        var homes = monitors.Where(Holds).ToList();
        if (homes is not [var first, ..])
            return null;
        if (homes.Where(CanGrip).FirstOrDefault() is { Width: > 0 } home)
            return Placed(
                Math.Clamp(x, home.X, home.X + home.Width - width),
                Math.Clamp(y, home.Y, home.Y + home.Height - height)
            );
        return Placed(first.X + (first.Width - width) / 2, first.Y + (first.Height - height) / 2);

        bool Holds(Monitor monitor) => width <= monitor.Width && height <= monitor.Height;

        bool CanGrip(Monitor monitor)
        {
            var left = Math.Max(x, monitor.X);
            var right = Math.Min(x + width, monitor.X + monitor.Width);
            var onScreenHeight = monitor.Y + monitor.Height - y;
            return right - left >= Math.Min(GripWidth, width) && y >= monitor.Y && onScreenHeight >= GripHeight;
        }

        WindowPlacement Placed(int left, int top) =>
            new()
            {
                x = left,
                y = top,
                width = width,
                height = height,
            };
    }

    /// <summary>
    /// A size asked for, made smaller if need be, in its own proportions, so that the window with its title bar and
    /// the taskbar still fits on the monitor.
    /// </summary>
    public static (int Width, int Height) Within(Monitor monitor, (int Width, int Height) size)
    {
        if (monitor.Width <= 0 || monitor.Height <= 0 || size.Width <= 0 || size.Height <= 0)
            return size;
        var share = Math.Min(
            1,
            Math.Min(UsableShare * monitor.Width / size.Width, UsableShare * monitor.Height / size.Height)
        );
        return share >= 1 ? size : ((int)(size.Width * share), (int)(size.Height * share));
    }

    /// <summary>The largest window that <see cref="Within"/> leaves at its size on the monitor.</summary>
    public static (int Width, int Height) Room(Monitor monitor) =>
        ((int)(UsableShare * monitor.Width), (int)(UsableShare * monitor.Height));

    /// <summary>Where a window of a new size goes: its corner stays, unless the window would then leave the monitor.</summary>
    public static (int X, int Y) KeptOn(Monitor monitor, (int X, int Y) corner, (int Width, int Height) size) =>
        monitor.Width <= 0 || monitor.Height <= 0
            ? corner
            : (
                Math.Max(monitor.X, Math.Min(corner.X, monitor.X + monitor.Width - size.Width)),
                Math.Max(monitor.Y, Math.Min(corner.Y, monitor.Y + monitor.Height - size.Height))
            );

    public readonly record struct Monitor(int X, int Y, int Width, int Height);
}
