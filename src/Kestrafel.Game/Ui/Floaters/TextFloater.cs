namespace Kestrafel.Ui;

public sealed class TextFloater : Floater
{
    public const int UsualSize = 48;

    private const float RiseDistance = 180;
    public const float RiseSeconds = 1.5f;
    private const float FadeSeconds = 0.2f;

    public void SetText(string text, int size = UsualSize)
    {
        label.Text = text;
        label.Style = label.Style with { Size = size };
    }

    public void SetColour(Color colour) => label.Color = colour;

    /// <summary>Shows the floater and sends it up from where it has been placed.</summary>
    public void Tween(float seconds = RiseSeconds) => Rise(RiseDistance, seconds, FadeSeconds, Ease.OutQuad);

    /// <summary>The rise that <see cref="Tween"/> gives, set out from the height <paramref name="y"/>.</summary>
    public Flight FlightFrom(float y, float seconds = RiseSeconds) =>
        new(y, RiseDistance, seconds, Ease.OutQuad, Height);
}
