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
        windowSizeDropDown.Options.AddRange(sizes.Select(size => $"{size.Width} x {size.Height}"));
        windowSizeDropDown.Value = sizes.LastIndexOf(
            (Reg.PreferencesManager.windowWidth, Reg.PreferencesManager.windowHeight)
        );
    }

    protected override void Update() => row.Active = !World.Current.Window.FullScreen;
}
