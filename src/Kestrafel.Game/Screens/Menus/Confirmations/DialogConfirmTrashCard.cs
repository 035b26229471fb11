/*
 * Asks whether to trash the equipment that is selected in the shared dialog state. Both answers
 * lead back to the character sheet, and only consent unequips the item first.
 */
namespace Kestrafel.Screens;

public static class DialogConfirmTrashCard
{
    private const string Sheet = "DialogCharacterInfo";

    private static void OnPressKeep()
    {
        Sound.Play("ButtonPositive");
        Menus.GoTo(Sheet);
    }

    private static void OnPressTrash()
    {
        Sound.Play("Trash");
        // The selection is read at the press, so with nothing selected the hero stays as equipped.
        if (Reg.Dialog.selectedEquipment is { } item)
            Reg.Hero.Unequip(item);
        Menus.GoTo(Sheet);
    }

    [Template("DialogConfirmTrashCard")]
    private static Node Build()
    {
        var question = new Question("Trash: Title", Kit.Icon("Trash"), Theme.Health, Terms.Get("Trash: Text"));
        question.AddRefusal("ButtonKeep", "Trash: No", OnPressKeep);
        question.AddConsent("ButtonTrash", "Trash: Yes", OnPressTrash);
        return question.Root;
    }
}
