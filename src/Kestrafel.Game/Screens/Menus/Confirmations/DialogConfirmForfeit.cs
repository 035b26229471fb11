/*
 * Asks whether to give up the run; refusing returns to the pause menu.
 */
namespace Kestrafel.Screens;

public static class DialogConfirmForfeit
{
    private static void OnClickForfeit()
    {
        Sound.Play("ButtonNegative");
        // With killedWruut set, even a forfeit ends as a finished game, by the same action that
        // the endless dialog uses for its way home.
        var ending = Reg.Hero.killedWruut
            ? Dialog.DialogClosedAction.FinishedGameQuitToMenu
            : Dialog.DialogClosedAction.QuitToMenu;
        Reg.Dialog.CloseWith(ending, keepDarkSheet: true);
    }

    private static void OnClickKeepPlaying()
    {
        Sound.Play("ButtonA");
        Menus.GoTo(Menus.Pause);
    }

    [Template("DialogConfirmForfeit")]
    private static Node Build()
    {
        var question = new Question("Forfeit: Title", Kit.Icon("Skull"), Theme.Health, Terms.Get("ConfirmForfeit"));
        question.AddRefusal("ButtonKeepPlaying", "Forfeit: No", OnClickKeepPlaying);
        question.AddConsent("ButtonForfeit", "Forfeit: Yes", OnClickForfeit);
        return question.Root;
    }
}
