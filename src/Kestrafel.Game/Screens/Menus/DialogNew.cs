/*
 * Shows one tile for each entry of News and a single button that closes the dialog. Closing
 * records the edition in the player's profile, saves it and goes on to the main menu.
 */
namespace Kestrafel.Screens;

/// <summary>Tells a player who has just reached the café what the village holds from here on.</summary>
public static class DialogNew
{
    private const int Edition = 4;

    /// <summary>
    /// Each topic needs two terms: "Missions" takes its heading from "News: Missions" and its text
    /// from "News: Missions Text".
    /// </summary>
    private static readonly (string Topic, string Icon)[] News =
    [
        ("Missions", "Mission"),
        ("Crystals", "Crystal"),
        ("Ships", "Blueprint"),
    ];

    private static void OnClickOk()
    {
        Sound.Play("ButtonPositive");
        // The edition must be set before Save, or the saved profile would still hold the old one.
        Reg.PlayerProfile.lastSeenNewDialog = Edition;
        Reg.ServicesManager.Save();
        Reg.Dialog.ChainTo(Menus.Main, darken: false);
    }

    [Template("DialogNew")]
    private static Node Build()
    {
        var root = Menus.Window("News: Title", height: 1120, out var panel);
        var rows = SettingsRows.AddColumn(panel, top: 460);
        foreach (var (topic, icon) in News)
        {
            var row = rows.AddPanel(topic, 0, 0, SettingsRows.Width, 250, Theme.Tile);
            row.AddGlow(Theme.Gold.WithAlpha(0.35f), -330, 0, 250);
            row.AddIcon(icon, -330, 0, 160);
            row.AddLabel(Terms.Get($"News: {topic}"), Theme.HeadingLeft, 105, 76, 640, 60, Theme.Gold);
            row.AddLabel(Terms.Get($"News: {topic} Text"), Theme.BodyLeft with { Size = 33 }, 105, -32, 640, 150);
        }
        // This is also the back button, so cancelling records the edition just as accepting does.
        panel
            .AddButton("ButtonOk", Terms.Get("News: Ok"), Theme.MainButton, 0, -435, 600)
            .OnClick(OnClickOk)
            .AsBack()
            .WithKeyHint(KeyHint.Action2);
        return root;
    }
}
