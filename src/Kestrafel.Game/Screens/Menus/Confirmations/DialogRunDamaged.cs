/*
 * Shows a notice with one answer, which starts the game through the hub with save false, as the
 * title screen's Play button does.
 */
namespace Kestrafel.Screens;

/// <summary>Tells the player why Continue leads to the village.</summary>
public static class DialogRunDamaged
{
    [Template(nameof(DialogRunDamaged))]
    private static Node Build()
    {
        var question = new Question(
            "Menu: Run Damaged Title",
            Kit.Icon("Exclamation"),
            Theme.Gold,
            Terms.Get("Menu: Run Damaged")
        );
        // The hub is looked up at the press; without one, no start is requested.
        question.AddOnlyAnswer("ButtonToVillage", "Menu: Okay", () => Reg.Dialog.hub?.OnClickStartGame(save: false));
        return question.Root;
    }
}
