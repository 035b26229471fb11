/*
 * Builds the node tree of the hero's card preview and wires its buttons to the component. The
 * component is attached before the handlers are set, because they are its own instance methods.
 * The energy panel comes in from above, the choices and the cancel button from below.
 */
namespace Kestrafel.Ui;

public sealed partial class DialogCardPreviewHero
{
    [Template("DialogCardPreviewHero")]
    private static Node Build()
    {
        var root = CardDialogLayout.Root(out var tweener, out var tapAround);
        var energy = root.AddPanel("Energy", 0, 790, 340, 100);
        var choices = root.Add("Choices", 0, -500, Stage.Width, 140);
        choices.With(GridLayout.Row(spacing: 24));
        var dialog = root.With(
            new DialogCardPreviewHero
            {
                totalEnergyText = energy.AddStat("Energy", "", 14, 0, 250),
                play = CardChoice.AddTo(choices, "ButtonCardPlay", Terms.Get("Card: Play"), Theme.MainButton),
                discard = CardChoice.AddTo(
                    choices,
                    "ButtonCardDiscard",
                    Terms.Get("Card: Discard"),
                    Theme.SecondButton
                ),
            }
        );
        // A card that cannot be played leaves the focus on the way back, not on the discard.
        var cancel = root.AddButton("ButtonCardCancel", Terms.Get("Card: Cancel"), Theme.QuietButton, 0, -670, 360, 110)
            .AsBack()
            .PreferFocus();
        cancel.OnClick(dialog.OnClickCancel);
        // A click beside the card cancels just as the button does. Root, unlike Dismissable, adds
        // no check for a moving dialog, so OnClickCancel makes that check itself.
        tapAround.Clicked += dialog.OnClickCancel;
        dialog.play.Button.OnClick(dialog.OnClickPlay).WithKeyHint(KeyHint.Action2).PreferFocus();
        dialog.discard.Button.Routed().WithKeyHint(KeyHint.Discard).WithPadButton(PadBinding.Discard);
        tweener.elementsFromAbove.Add(energy);
        tweener.elementsFromBelow.AddRange([choices, cancel.Node]);
        return root;
    }
}
