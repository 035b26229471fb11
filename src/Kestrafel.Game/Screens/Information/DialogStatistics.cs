/*
 * Lays out four tiles of figures from the player profile: runs, distance, money and enemies, with
 * two numbers on each. When the profile holds runs whose endings are not told apart, the runs tile
 * grows by a line that says how many, the panel grows with it, and what stands below moves down.
 * Build works out that growth once and derives the positions from it; AddTopic builds a single
 * tile. The back button returns to the archive conversation.
 */
namespace Kestrafel.Screens;

/// <summary>The archive's ledger of all runs.</summary>
public static class DialogStatistics
{
    // The line under the runs that a save from before their endings were told apart brings.
    private const float NoteHeight = 80;

    [Template("DialogHubArchiveStatistics")]
    private static Node Build()
    {
        var profile = Reg.PlayerProfile;
        // A negative count is taken as zero, so it brings neither the note nor the extra height.
        var notToldApart = Math.Max(0, profile.runsNotToldApart);
        var grown = notToldApart > 0 ? NoteHeight : 0;
        var root = DialogKit.Tweened(out var tweener);
        // With the note the height goes from 1380 to 1460; as the panel is centred, that gives 40
        // more at either end.
        var panel = root.AddPanel("Panel", 0, 0, 1000, 1380 + grown);
        tweener.elementsFromBelow.Add(panel);
        panel.AddTitle(Terms.Get("Statistics: Title"));
        // Runs given up and runs played until quit are added into one figure. The tile keeps its
        // centre at 460 as it grows, so with the note it spans 622.5 to 297.5 instead of 582.5 to
        // 337.5.
        var runs = AddTopic(
            panel,
            y: 460,
            grown,
            "Hero",
            "Runs",
            ("Fallen", profile.runsEndedInDefeat),
            ("Given Up", profile.runsGivenUp + profile.runsPlayedUntilQuit)
        );
        // The note is centred 48 above the tile's lower edge: at a height of 325 that edge is at
        // -162.5, which puts the label at -114.5.
        if (notToldApart > 0)
            runs.AddLabel(
                    notToldApart == 1
                        ? Terms.Get("Statistics: Not Told Apart One")
                        : Terms.Get("Statistics: Not Told Apart").Put("count", Reg.GetCommaFormatted(notToldApart)),
                    Theme.Small,
                    95,
                    -(245 + grown) / 2 + 48,
                    690,
                    70,
                    Theme.QuietText
                )
                .Named("NotToldApart");
        // Half of the growth falls below the centre of the runs tile, so the rest moves down by
        // 40. The distance tile goes from 195 to 155 and keeps its gap of 20.
        var below = -grown / 2;
        AddTopic(
            panel,
            y: 195 + below,
            0,
            "Steps",
            "Distance",
            ("Total", profile.distanceTravelled),
            ("Best", profile.longestDistanceTravelledInOneRunUpdated)
        );
        AddTopic(
            panel,
            y: -70 + below,
            0,
            "Coin",
            "Money",
            ("Total", profile.moneyGained),
            ("Best", profile.mostMoneyGainedInOneRun)
        );
        AddTopic(
            panel,
            y: -335 + below,
            0,
            "Skull",
            "Enemies",
            ("Total", profile.enemiesKilled),
            ("Best", profile.mostEnemiesKilledInOneRun)
        );
        panel
            .AddButton(
                "ButtonCloseStatistics",
                Terms.Get("Information: Back"),
                Theme.QuietButton,
                0,
                -575 + below,
                icon: "Back"
            )
            .OnClick(OnClickClose)
            .AsBack();
        return root;
    }

    /// <summary>A tile of two figures; one <paramref name="grown"/> taller keeps them at its top, with room below.</summary>
    private static Node AddTopic(
        Node panel,
        float y,
        float grown,
        string icon,
        string topic,
        params (string Term, int Value)[] figures
    )
    {
        var row = panel.AddPanel(topic, 0, y, 920, 245 + grown, Theme.Tile);
        // Lifts the content by half of the extra height, so that its distance from the tile's
        // upper edge stays the same and the room opens below it.
        var top = grown / 2;
        row.AddGlow(Theme.Experience.WithAlpha(0.5f), -355, top, 210);
        row.AddIcon(icon, -355, top, 140);
        row.AddLabel(Terms.Get($"Statistics: {topic}"), Theme.HeadingLeft, 95, 78 + top, 670, 60);
        foreach (var (column, (term, value)) in figures.Index())
        {
            // Two columns fit, centred at -78 and 267 with a gap of 15. A third would be centred
            // at 612, beyond the tile's right edge at 460.
            var cell = row.AddPanel(term, -78 + 345 * column, -32 + top, 330, 140, Theme.Well);
            cell.AddLabel(Reg.GetCommaFormatted(value), Theme.Title with { Wraps = false }, 0, 22, 300, 80, Theme.Gold);
            cell.AddLabel(Terms.Get($"Statistics: {term}"), Theme.Small, 0, -42, 310, 44, Theme.QuietText);
        }
        return row;
    }

    private static void OnClickClose()
    {
        Sound.Play("ButtonNegative");
        Reg.Dialog.ChainTo("DialogHubArchiveConversation", darken: false);
    }
}
