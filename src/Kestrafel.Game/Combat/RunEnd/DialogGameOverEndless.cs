/*
 * Builds the whole summary in one pass: how the run ended, three counts from the profile's last
 * run, and a line about the money sent home. The counts are written at once rather than ticked up,
 * so the return button does not have to wait for them. Pressing it closes the dialog with
 * ReturnToMenu.
 */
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
        Demise.AddTo(panel, y: 370);
        AddCount(panel, row: 0, "Steps", "GameOver: Distance", profile.distanceTravelledInLastRun);
        AddCount(panel, row: 1, "Skull", "GameOver: Monsters", profile.enemiesKilledInLastRun);
        AddCount(panel, row: 2, "Coin", "GameOver: Coins", profile.moneyGainedInLastRun);
        // An empty purse has a term of its own, with no amount to put in.
        panel.AddLabel(
            Reg.GameManager.PurseSentHome > 0
                ? Terms.Get("GameOverEndlessInfo").Put("money", Reg.GameManager.PurseSentHome)
                : Terms.Get("GameOverEndlessInfo: Empty purse"),
            Theme.Body,
            x: 0,
            y: -255,
            width: 860,
            height: 170,
            Theme.QuietText
        );
        var back = panel.AddButton("ButtonReturn", Terms.Get("GameOver: Return"), Theme.MainButton, 0, -440, 560);
        tweener.buttons.Add(back.OnClick(OnClickReturn).PreferFocus());
        tweener.elementsFromBelow.Add(panel);
        return root;
    }

    /// <summary>
    /// Rows 0, 1 and 2 land at y 160, 36 and -88. Without stars the row places its amount further
    /// right.
    /// </summary>
    private static void AddCount(Node panel, int row, string icon, string term, int value) =>
        RunStatRow.AddTo(panel, icon, term, FirstRowY - row * RunStatRow.Pitch, withStars: false).amountText.Text =
            $"{value}";

    private static void OnClickReturn()
    {
        Sound.Play("ButtonNegative");
        Reg.Dialog.CloseWith(Dialog.DialogClosedAction.ReturnToMenu, keepDarkSheet: true);
    }
}
