/*
 * Asks before the application quits, with a text that depends on whether there is a run. Yes saves
 * before it closes with the quit action; No finds its way back from the scene, the previous dialog
 * and the map.
 */
namespace Kestrafel.Screens;

public static class DialogConfirmQuit
{
    private static void OnClickYes()
    {
        App.SaveOnLeaving();
        Reg.Dialog.CloseWith(Dialog.DialogClosedAction.QuitApplication);
    }

    private static void OnClickNo()
    {
        var dialog = Reg.Dialog;
        if (Scene.Name == Scenes.Game)
            dialog.ChainTo(Menus.Pause, keepDarkSheet: true);
        // Staying goes back to where the question was asked, which the settings still know they were opened from.
        else if (dialog.previousDialog == Menus.Settings)
            Menus.GoTo(Menus.Settings);
        else if (dialog.map is { Active: true })
            dialog.CloseWith(Dialog.DialogClosedAction.None);
        else
            dialog.ChainTo(Menus.Main, darken: false);
    }

    [Template("DialogConfirmQuit")]
    private static Node Build()
    {
        // The && binds tighter than the ||, so outside the game scene a run counts only if both
        // the hero's state and the decks are saved.
        var hasRun =
            Scene.Name == Scenes.Game || Reg.SaveExists(SaveNames.HeroState) && Reg.SaveExists(SaveNames.HeroDecks);
        // The tutorial is tested first, because in the game scene it would count as a run as well.
        var text = Terms.Get(
            Reg.isTutorialRun ? "Quit: Text In Tutorial"
            : hasRun ? "Quit: Text"
            : "Quit: Text Without Run"
        );
        var question = new Question("Quit: Title", Kit.Icon("Save"), Theme.Energy, text);
        question.AddRefusal("ButtonNo", "Quit: No", OnClickNo);
        question.AddConsent("ButtonYes", "Quit: Yes", OnClickYes);
        return question.Root;
    }
}
