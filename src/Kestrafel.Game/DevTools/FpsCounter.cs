/*
 * Averages the frame rate over half-second windows and writes it to the label, coloured by
 * ColourOf. Update adds up one rate per frame until the window runs out, then shows the mean and
 * starts over.
 */
namespace Kestrafel.DevTools;

public sealed class FpsCounter(Label textField) : Component
{
    private const float updateInterval = 0.5f;

    /// <summary>Keeps counting while the game is paused.</summary>
    public bool unscaled;

    private float accum;
    private int frames;
    private float timeleft = updateInterval;

    public static Color ColourOf(float fps) =>
        fps switch
        {
            < 10 => new Color(1, 0, 0),
            < 30 => new Color(1, 235 / 255f, 4 / 255f),
            _ => new Color(0, 1, 0),
        };

    protected override void Update()
    {
        // A frame of zero length would make the division below infinite.
        if (Time.UnscaledDelta <= 0)
            return;
        timeleft -= unscaled ? Time.UnscaledDelta : Time.Delta;
        accum += 1 / Time.UnscaledDelta;
        frames++;
        if (timeleft > 0)
            return;
        // The mean is of rates, not of times: frames of 10 and 30 ms give (100 + 33.33) / 2 =
        // 66.67.
        var fps = accum / frames;
        (textField.Text, textField.Color) = ($"{fps:F2}", ColourOf(fps));
        (accum, frames, timeleft) = (0, 0, updateInterval);
    }
}
