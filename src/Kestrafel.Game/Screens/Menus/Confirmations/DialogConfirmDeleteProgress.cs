/*
 * Asks for consent to wipe the progress and restart, and lets the delete button answer only while
 * a check box is ticked; refusing returns to the settings.
 */
namespace Kestrafel.Screens;

public static class DialogConfirmDeleteProgress
{
    [Template("DialogConfirmDeleteProgress")]
    private static Node Build()
    {
        var question = new Question(
            "Delete: Title",
            Kit.Icon("Trash"),
            Theme.Health,
            Terms.Get("Delete: Text"),
            extraHeight: 140
        );
        var toggle = SettingsRows.AddCheckRow(
            question.Panel,
            "ToggleUnderstood",
            Terms.Get("Delete: Understood"),
            "Exclamation"
        );
        toggle.Node.Y = question.ExtraY;
        toggle.Node.With<Weighty>();
        question.AddRefusal("ButtonClose", "Menu: Back", () => Menus.GoTo(Menus.Settings));
        var deleteButton = question.AddConsent("ButtonDelete", "Delete: Yes", () =>
            Menus.WipeAndRestart("Progress cleared...")
        );
        // The handler below acts only on a change, so the state before the first tick must be set
        // here.
        deleteButton.Interactable = false;
        toggle.Changed += ticked => deleteButton.Interactable = ticked;
        return question.Root;
    }
}
