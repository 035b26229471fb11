namespace Kestrafel.Screens;

/// <summary>The archive's ledger of all runs.</summary>
public static class DialogStatistics
{
    [Template("DialogHubArchiveStatistics")]
    private static Node Build()
    {
        var profile = Reg.PlayerProfile;
        var root = DialogKit.Tweened(out var tweener);
        var panel = root.AddPanel("Panel", 0, 0, 1000, 1380);
        tweener.elementsFromBelow.Add(panel);
        panel.AddTitle(Terms.Get("Statistics: Title"));
        AddTopic(
            panel,
            y: 460,
            "Hero",
            "Runs",
            ("Fallen", profile.runsPlayedUntilDeath),
            ("Given Up", profile.runsPlayedUntilQuit)
        );
        AddTopic(
            panel,
            y: 195,
            "Steps",
            "Distance",
            ("Total", profile.distanceTravelled),
            ("Best", profile.longestDistanceTravelledInOneRunUpdated)
        );
        AddTopic(
            panel,
            y: -70,
            "Coin",
            "Money",
            ("Total", profile.moneyGained),
            ("Best", profile.mostMoneyGainedInOneRun)
        );
        AddTopic(
            panel,
            y: -335,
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
                -575,
                icon: "Back"
            )
            .OnClick(OnClickClose)
            .AsBack();
        return root;
    }

    private static void AddTopic(
        Node panel,
        float y,
        string icon,
        string topic,
        params (string Term, int Value)[] figures
    )
    {
        var row = panel.AddPanel(topic, 0, y, 920, 245, Theme.Tile);
        row.AddGlow(Theme.Experience.WithAlpha(0.5f), -355, 0, 210);
        row.AddIcon(icon, -355, 0, 140);
        row.AddLabel(Terms.Get($"Statistics: {topic}"), Theme.HeadingLeft, 95, 78, 670, 60);
        foreach (var (column, (term, value)) in figures.Index())
        {
            var cell = row.AddPanel(term, -78 + 345 * column, -32, 330, 140, Theme.Well);
            cell.AddLabel(Reg.GetCommaFormatted(value), Theme.Title with { Wraps = false }, 0, 22, 300, 80, Theme.Gold);
            cell.AddLabel(Terms.Get($"Statistics: {term}"), Theme.Small, 0, -42, 310, 44, Theme.QuietText);
        }
    }

    private static void OnClickClose()
    {
        Sound.Play("ButtonNegative");
        Reg.Dialog.ChainTo("DialogHubArchiveConversation", darken: false);
    }
}
