/*
 * Builds a static panel with the logo, a line of thanks, one row for each entry of Lines and a
 * Back button. It keeps no state, so another credit needs only an entry here and its term.
 */
namespace Kestrafel.Screens;

public static class DialogCredits
{
    /// <summary>
    /// Topic names the row's node and completes its term: "Runtime" is worded by "Credits:
    /// Runtime".
    /// </summary>
    private static readonly (string Topic, string Icon)[] Lines =
    [
        ("Runtime", "Settings"),
        ("Window", "Pointer"),
        ("Drawing", "Magic"),
        ("Pictures", "Map"),
        ("Typeface", "Mission"),
    ];

    [Template("DialogCredits")]
    private static Node Build()
    {
        var root = Menus.Window("Settings: Credits", height: 1600, out var panel);
        panel.AddImage("logos/Title", 0, 530, 760, 380);
        panel.AddLabel(Terms.Get("Credits: Thanks"), Theme.Body, 0, 260, 840, 170);
        var rows = SettingsRows.AddColumn(panel, top: 150);
        foreach (var (topic, icon) in Lines)
        {
            var row = rows.AddPanel(topic, 0, 0, SettingsRows.Width, 124, Theme.Tile);
            row.AddIcon(icon, -380, 0, 72);
            row.AddLabel(Terms.Get($"Credits: {topic}"), Theme.BodyLeft, 50, 0, 740, 116);
        }
        // The panel is 1600 high, so its lower edge lies at -800 and the button's centre 125 above
        // that.
        panel
            .AddButton(
                "ButtonBackToMainMenuSettings",
                Terms.Get("Menu: Back"),
                Theme.QuietButton,
                0,
                -675,
                460,
                icon: "Back"
            )
            .Routed()
            .AsBack()
            .WithKeyHint(KeyHint.Escape);
        return root;
    }
}
