/*
 * Builds the common body of a card-picking dialog and returns its pieces as one record, through
 * which DialogPickCard reaches the list and the buttons. The title, hint and list belong to the
 * panel, while the buttons hang from the root so that they can rise from below as the panel
 * bounces.
 */
namespace Kestrafel.Ui;

/// <summary>The layout of a <see cref="DialogPickCard"/>.</summary>
public sealed record PickCardParts(
    Node Root,
    DialogTweener Tweener,
    Label Title,
    Label Hint,
    ScrollView List,
    Button ChooseButton,
    Button CloseButton
)
{
    public static PickCardParts Build(string titleTerm, string hintTerm, string closeTerm)
    {
        var root = DialogKit.Tweened(out var tweener);
        var panel = root.AddPanel("Panel", 0, 110, 1070, 1480);
        var title = panel.AddTitle(Terms.Get(titleTerm));
        var hint = panel.AddLabel(Terms.Get(hintTerm), Theme.Body, 0, 620, 980, 100, Theme.QuietText);
        var list = panel.AddList(0, -78, 1044, 1280, columns: 2, spacing: 0);
        // Has no caption yet: DialogPickCard writes it, and sets whether the button can be
        // pressed, each time the choice changes.
        var choose = root.AddButton("ButtonChoose", "", Theme.MainButton, 0, -710, 940);
        var close = root.AddButton("ButtonClose", Terms.Get(closeTerm), Theme.QuietButton, 0, -850, 440, 110).AsBack();
        tweener.bounceStyle = DialogTweener.BounceStyle.Full;
        tweener.elementsBounce.Add(panel);
        tweener.elementsFromBelow.AddRange([choose.Node, close.Node]);
        return new PickCardParts(root, tweener, title, hint, list, choose, close);
    }
}
