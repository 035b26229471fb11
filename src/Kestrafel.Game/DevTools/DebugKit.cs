/*
 * Builds the grid of action buttons and the back button that the developer's dialogs share.
 */
namespace Kestrafel.DevTools;

/// <summary>The plain pieces of the developer's panels. Their words are for us, so they are not terms.</summary>
internal static class DebugKit
{
    public static Node AddActions(
        Node panel,
        float top,
        IEnumerable<(string Name, string Text, string Icon, Action Action)> actions
    )
    {
        var grid = panel.Add("Actions", 0, top, SettingsRows.Width, 0);
        grid.With(new GridLayout(2, 12) { Align = Anchors.Top });
        foreach (var (name, text, icon, action) in actions)
        {
            var button = grid.AddButton(name, text, Theme.QuietButton, 0, 0, 444, 132, icon).OnClick(action);
            // The with expression makes a copy, so the shared caption style keeps its size.
            button.Caption().Style = Theme.Caption with { Size = 32 };
        }
        return grid;
    }

    /// <summary>
    /// Heights count from the panel's centre: in a panel 1600 high, 110 - 800 puts the button at
    /// -690, which is 110 above the lower edge.
    /// </summary>
    public static Button AddBack(Node panel, string name) =>
        panel.AddButton(name, Terms.Get("Menu: Back"), Theme.QuietButton, 0, 110 - panel.Size.Y / 2, 460).AsBack();
}
