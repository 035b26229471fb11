/*
 * Holds up a card with a single back button, whose handler plays a sound and leaves the way out to
 * Dismiss.
 */
namespace Kestrafel.Ui;

/// <summary>Shows any card, and then returns to the dialog that asked for it.</summary>
public static class DialogGenericCardPreview
{
    public static void OnClickDismiss()
    {
        Sound.Play("ButtonNegative");
        Dismiss();
    }

    internal static void Dismiss()
    {
        var dialogs = Reg.Dialog;
        // Going back applies just while this dialog is the current one; otherwise the open dialog
        // is closed with PlayCard.
        if (dialogs.CurrentName == nameof(DialogGenericCardPreview))
            dialogs.ChainTo(
                dialogs.previousDialog,
                keepDarkSheet: dialogs.previousDialog is "DialogFollowersInfo" or "DialogConfirmFollower"
            );
        else
            dialogs.CloseWith(Dialog.DialogClosedAction.PlayCard, usingCard: true);
    }

    [Template(nameof(DialogGenericCardPreview))]
    private static Node Build() =>
        CardDialogLayout.Dismissable("ButtonCardDismiss", "Card: Back", OnClickDismiss, out _);
}
