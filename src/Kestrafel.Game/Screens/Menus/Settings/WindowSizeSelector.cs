namespace Kestrafel.Screens;

/// <summary>Resizes the window to one of the sizes that its screen holds, and lists the size it has. The choice is not stored.</summary>
public sealed class WindowSizeSelector(Dropdown windowSizeDropDown, Node row) : Component
{
    private List<(int Width, int Height)> sizes = [];
    private (int Width, int Height) listedFor;

    protected override void OnCreated() =>
        windowSizeDropDown.Changed += index => World.Current.Window.Size = sizes[index];

    protected override void OnActivated() => List();

    protected override void Update()
    {
        var window = World.Current.Window;
        row.Active = !window.FullScreen;
        // The window can be dragged to any size, so the list follows it.
        if (window.ActualSize != listedFor)
            List();
    }

    /// <summary>
    /// The sizes that fit in <paramref name="room"/>, or the smallest if none does, with <paramref name="actual"/> among
    /// them by its area; an unknown room or size is (0, 0).
    /// </summary>
    public static List<(int Width, int Height)> Offered(
        IReadOnlyList<(int Width, int Height)> resolutions,
        (int Width, int Height) room,
        (int Width, int Height) actual
    )
    {
        var offered = resolutions.Where(size => room == default || Fits(size, room)).ToList();
        if (offered.Count == 0 && resolutions.Count > 0)
            offered.Add(resolutions.MinBy(Area));
        if (actual != default && !offered.Contains(actual))
        {
            var place = offered.FindIndex(size => Area(size) > Area(actual));
            offered.Insert(place < 0 ? offered.Count : place, actual);
        }
        return offered;
    }

    private void List()
    {
        var window = World.Current.Window;
        listedFor = window.ActualSize;
        sizes = Offered(Reg.desktopWindowResolutions, window.ScreenRoom, window.ActualSize);
        windowSizeDropDown.Options.Clear();
        windowSizeDropDown.Options.AddRange(sizes.Select(Describe));
        var stored = (Reg.PreferencesManager.windowWidth, Reg.PreferencesManager.windowHeight);
        windowSizeDropDown.Value = sizes.LastIndexOf(listedFor == default ? stored : listedFor);
    }

    private static bool Fits((int Width, int Height) size, (int Width, int Height) room) =>
        size.Width <= room.Width && size.Height <= room.Height;

    private static int Area((int Width, int Height) size) => size.Width * size.Height;

    private static string Describe((int Width, int Height) size) => $"{size.Width} x {size.Height}";
}
