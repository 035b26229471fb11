namespace Kestrafel.Screens;

/// <summary>Resizes the window. The choice is not stored.</summary>
public sealed class WindowSizeSelector(Dropdown windowSizeDropDown, Node row) : Component
{
    protected override void OnCreated() =>
        windowSizeDropDown.Changed += index => World.Current.Window.Size = Reg.desktopWindowResolutions[index];

    protected override void OnActivated()
    {
        var sizes = Reg.desktopWindowResolutions.ToList();
        windowSizeDropDown.Options.Clear();
        windowSizeDropDown.Options.AddRange(sizes.Select(Describe));
        windowSizeDropDown.Value = sizes.LastIndexOf(
            (Reg.PreferencesManager.windowWidth, Reg.PreferencesManager.windowHeight)
        );
    }

    protected override void Update()
    {
        var window = World.Current.Window;
        row.Active = !window.FullScreen;
        // The window starts fitted to the monitor and can be dragged to any size, so it is seldom one of the options.
        if (window.ActualSize != default)
            windowSizeDropDown.ShowInstead(Describe(window.ActualSize));
    }

    private static string Describe((int Width, int Height) size) => $"{size.Width} x {size.Height}";
}
