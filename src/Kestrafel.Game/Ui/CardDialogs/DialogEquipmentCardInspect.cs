/*
 * Holds up an item's card on the shared dismissable layout, where keeping it chains back to
 * DialogCharacterInfo, and adds a trash button below the one for keeping.
 */
namespace Kestrafel.Ui;

/// <summary>Shows a worn item's card, to keep or to throw away.</summary>
public static class DialogEquipmentCardInspect
{
    public static void OnClickKeep()
    {
        Sound.Play("ButtonNegative");
        Reg.Dialog.ChainTo("DialogCharacterInfo", keepDarkSheet: true);
    }

    [Template(nameof(DialogEquipmentCardInspect))]
    private static Node Build()
    {
        var root = CardDialogLayout.Dismissable("ButtonKeepCard", "Card: Keep", OnClickKeep, out var tweener);
        var trash = root.AddButton(
                "ButtonTrashCard",
                Terms.Get("Card: Trash"),
                Theme.DangerButton,
                x: 0,
                y: -660,
                width: 440,
                height: 110,
                icon: "Trash"
            )
            .Routed();
        // Makes the button come in together with the keep button, which Dismissable has already
        // put in this list.
        tweener.elementsFromBelow.Add(trash.Node);
        return root;
    }
}
