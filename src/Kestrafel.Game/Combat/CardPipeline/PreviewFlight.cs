/*
 * Builds the tween sequences that bring a preview card to the centre, a plain one and one that
 * reveals a flux value on arrival. Each method fills the preview, then returns its sequence, so
 * that the caller can hang the next step on its end.
 */
namespace Kestrafel.Combat;

/// <summary>The two ways a played card comes to the middle of the screen. Times are scaled by <c>pace</c>.</summary>
internal static class PreviewFlight
{
    /// <summary>
    /// Set by the caller before either flight starts; both then grow the card to 1.
    /// </summary>
    public const float StartScale = 0.3f;

    private const float Travel = 0.4f;

    public static Sequence Present(PreviewCard preview, SpecialCard.CardType type, float pace)
    {
        preview.Show(type);
        var card = preview.Node;
        var drift = new Vector2(Rng.Range(-30f, 30f), Rng.Range(-5f, 5f));
        // At pace 1 this takes 0.4 + 0.4 + 0.1 = 0.9 in all, and the card is full size after 0.2,
        // halfway to the centre.
        return Tween
            .Sequence(card)
            .Append(card.MoveToWorld(Vector2.Zero, Travel * pace))
            .Join(card.RotateTo(4, Travel * pace))
            .Join(card.ScaleTo(1, Travel / 2 * pace))
            .Append(card.MoveToWorld(drift, Travel * pace))
            .Wait(0.1f * pace);
    }

    public static Sequence RevealFlux(PreviewCard preview, SpecialCard.CardType type, int value, float pace)
    {
        preview.ShowFlux(type);
        var card = preview.Node;
        return Tween
            .Sequence(card)
            .Append(card.MoveToWorld(Vector2.Zero, Travel * pace))
            .Join(card.ScaleTo(1.05f, Travel * pace))
            .Append(card.ScaleTo(1, 0.1f * pace))
            .Call(Reveal)
            .Append(card.PunchScale(0.5f, 0.3f, swings: 1))
            .Wait(0.35f * pace);

        // Runs once the card has settled, so the value stays hidden during the approach.
        void Reveal()
        {
            Sound.Play("FluxModifierReveal");
            preview.fluxTextObject.Text = value.ToString();
        }
    }
}
