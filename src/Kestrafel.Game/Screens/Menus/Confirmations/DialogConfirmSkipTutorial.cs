/*
 * Asks whether to skip the tutorial: refusing returns to the settings that belong to the scene,
 * and consenting closes the dialog with SkipTutorial.
 */
namespace Kestrafel.Screens;

public static class DialogConfirmSkipTutorial
{
    private static void OnClickBack()
    {
        Sound.Play("ButtonNegative");
        Menus.GoToSettingsOfScene();
    }

    private static void OnClickSkip()
    {
        Sound.Play("ButtonNegative");
        Reg.Dialog.CloseWith(Dialog.DialogClosedAction.SkipTutorial);
    }

    [Template("DialogConfirmSkipTutorial")]
    private static Node Build()
    {
        var question = new Question(
            "Skip Tutorial: Title",
            Kit.Icon("Speed"),
            Theme.Gold,
            Terms.Get("Skip Tutorial: Text")
        );
        question.AddRefusal("ButtonBack", "Menu: Back", OnClickBack);
        // Names the main button's style for the consent, where the questions about quitting and
        // forfeiting keep the default.
        question.AddConsent("ButtonSkip", "Skip Tutorial: Yes", OnClickSkip, Theme.MainButton);
        return question.Root;
    }
}
