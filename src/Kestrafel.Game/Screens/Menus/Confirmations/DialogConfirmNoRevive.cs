/*
 * Asks once more before the hero dies: refusing goes back to the revive dialog, and consenting
 * closes with HeroDie, which leaves the death to whatever handles that action.
 */
namespace Kestrafel.Screens;

public static class DialogConfirmNoRevive
{
    [Template("DialogConfirmNoRevive")]
    private static Node Build()
    {
        var question = new Question(
            "No Revive: Title",
            "icons/upgrades/vu_ResurrectionAltarLv1",
            Theme.Good,
            Terms.Get("No Revive: Text")
        );
        question.AddRefusal("ButtonRevive", "Revive", () => Menus.GoTo("DialogRevive"));
        question.AddConsent("ButtonDontRevive", "DontRevive", () =>
            Reg.Dialog.CloseWith(Dialog.DialogClosedAction.HeroDie)
        );
        return question.Root;
    }
}
