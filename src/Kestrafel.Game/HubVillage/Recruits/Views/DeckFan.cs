/*
 * Lays preview cards in a grid and makes them pop up in turn, each with a sound. Deal adds the
 * cards at zero scale and Present animates the children it finds at that moment, so Deal has to
 * come first.
 */
namespace Kestrafel.HubVillage;

/// <summary>A few cards that pop up one after another.</summary>
public sealed class DeckFan : Component
{
    private const float CardSize = 122;
    private const int MostInARow = 7;

    public static DeckFan AddTo(Node parent, float y, float height)
    {
        var node = parent.Add("Cards", 0, y, HubWindow.InnerWidth, height);
        node.With(new GridLayout(MostInARow, spacing: 10));
        return node.With<DeckFan>();
    }

    /// <summary>Lays the cards out unseen, ready for <see cref="Present"/>.</summary>
    public void Deal(IEnumerable<SpecialCard.CardType> cards)
    {
        foreach (var type in cards)
        {
            var card = DeckPreviewCard.AddTo(Node, 0, 0, CardSize);
            card.Show(type);
            card.Node.Scale = Vector2.Zero;
        }
    }

    public void Present()
    {
        // Starts lie 0.1 seconds apart and a pop takes 0.25, so neighbours overlap: card 3 starts
        // at 0.3 while card 1 is still settling.
        foreach (var (index, card) in Node.Children.Index())
        {
            Tween
                .Sequence(card)
                .Wait(index * 0.1f)
                .Append(card.ScaleTo(1.01f, 0.1f))
                .Call(() => Sound.Play("CardSlide"))
                .Append(card.ScaleTo(0.99f, 0.1f))
                .Append(card.ScaleTo(1, 0.05f));
        }
    }
}
