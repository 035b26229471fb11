/*
 * Draws a card as a framed picture, either with a card tooltip (AddTo) or bare (AddPlainTo), for
 * cells that handle clicks themselves. Show fills the tile and may be called again to change the
 * card.
 */
namespace Kestrafel.Ui;

/// <summary>A card as a small square tile.</summary>
public sealed class DeckPreviewCard : Component
{
    public required Shape border;
    public required Shape window;
    public required Image cardImage;

    /// <summary>
    /// Cells that wrap a plain tile read this when clicked to learn which card they show.
    /// </summary>
    public SpecialCard.CardType type { get; private set; }

    /// <summary>A tile that shows the whole card as its tooltip.</summary>
    public static DeckPreviewCard AddTo(Node parent, float x = 0, float y = 0, float size = 130)
    {
        var tile = AddPlainTo(parent, x, y, size);
        TooltipButton.AddTo(tile.Node, TooltipButton.InfoType.Card);
        return tile;
    }

    public static DeckPreviewCard AddPlainTo(Node parent, float x, float y, float size)
    {
        var border = parent.AddShape("CardTile", Theme.Tile, x, y, size, size);
        // At a size of 130 the window is 108 and the picture 106, so the border keeps 11 on each
        // side and the window shows as a thin edge.
        var window = border.Node.AddShape("Window", Theme.Well, 0, 0, size - 22, size - 22);
        var image = border.Node.AddImage(null, 0, 0, size - 24);
        return border.Node.With(
            new DeckPreviewCard
            {
                border = border,
                window = window,
                cardImage = image,
            }
        );
    }

    /// <summary>None leaves the tile empty.</summary>
    public void Show(SpecialCard.CardType shown)
    {
        type = shown;
        cardImage.Picture = SpecialCard.GetImage(shown);
        // Find may yield no card, as for an empty tile, and the neutral rim colour then stands in
        // for the category's.
        var style = SpecialCard.Find(shown) is { } card
            ? CardStyle.Of(card)
            : new CardStyle(Theme.Rim, Perishable: false);
        border.Style = style.Frame(corner: 20);
        window.Style = style.Window;
    }
}
