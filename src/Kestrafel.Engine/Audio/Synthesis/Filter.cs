/*
 * Splits a signal into its low, band or high part one sample at a time, using the cutoff last set
 * by Tune.
 */
namespace Kestrafel.Engine.Audio;

/// <summary>A two-pole state-variable filter, stable however fast it is swept.</summary>
internal sealed class Filter(FilterKind kind, float resonance)
{
    private const float HighestCutoff = 18000;

    private readonly float damping = 1 / resonance;
    private float slope;
    private float scale;
    private float bandState;
    private float lowState;

    /// <summary>
    /// Has to run before Next: until then scale is 0, so the low and band outputs stay 0.
    /// </summary>
    public void Tune(float cutoff)
    {
        // The tangent grows without bound towards half the sample rate, so the cutoff is capped
        // first.
        slope = MathF.Tan(MathF.PI * MathF.Min(cutoff, HighestCutoff) / AudioClip.SampleRate);
        scale = 1 / (1 + slope * (slope + damping));
    }

    public float Next(float input)
    {
        float band = (bandState + slope * (input - lowState)) * scale;
        float low = lowState + slope * band;
        bandState = Silence.Flush(2 * band - bandState);
        lowState = Silence.Flush(2 * low - lowState);
        return kind switch
        {
            FilterKind.Low => low,
            FilterKind.Band => band,
            _ => input - damping * band - low,
        };
    }
}
