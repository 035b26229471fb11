/*
 * Adds the picture of a card's back, sized like CardFace.
 */
namespace Kestrafel.Ui;

public static class CardBack
{
    public static Node AddTo(Node parent) =>
        parent.AddImage("ui/CardBack", 0, 0, CardFace.Size.X, CardFace.Size.Y).Named("Back").Node;
}
