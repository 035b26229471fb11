namespace Kestrafel.Combat;

/// <summary>The summary of an endless run, which earns no stars.</summary>
public static class DialogGameOverEndless
{
    private const float FirstRowY = 160;

    [Template("DialogGameOverEndless")]
    private static Node Build()
    {
        var profile = Reg.PlayerProfile;
        var root = DialogKit.Tweened(out var tweener);
        var panel = root.AddPanel("Panel", 0, 0, 1000, 1140);
        panel.AddTitle(Terms.Get("GameOver: Endless"));
        Demise.AddTo(panel, 370);
        AddCount(panel, 0, "Steps", "GameOver: Distance", profile.distanceTravelledInLastRun);
        AddCount(panel, 1, "Skull", "GameOver: Monsters", profile.enemiesKilledInLastRun);
        AddCount(panel, 2, "Coin", "GameOver: Coins", profile.moneyGainedInLastRun);
        panel.AddLabel(
            Terms.Get("GameOverEndlessInfo").Put("money", Reg.Hero.money),
            Theme.Body,
            0,
            -255,
            860,
            170,
            Theme.QuietText
        );
        var back = panel.AddButton("ButtonReturn", Terms.Get("GameOver: Return"), Theme.MainButton, 0, -440, 560);
        tweener.buttons.Add(back.OnClick(OnClickReturn).PreferFocus());
        tweener.elementsFromBelow.Add(panel);
        return root;
    }

    private static void AddCount(Node panel, int row, string icon, string term, int value) =>
        RunStatRow.AddTo(panel, icon, term, FirstRowY - row * RunStatRow.Pitch, withStars: false).amountText.Text =
            $"{value}";

    private static void OnClickReturn()
    {
        Sound.Play("ButtonNegative");
        Reg.Dialog.CloseWith(Dialog.DialogClosedAction.ReturnToMenu, keepDarkSheet: true);
    }
}
