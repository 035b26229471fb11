namespace Kestrafel.Engine.Audio;

internal sealed class Instrument
{
    public required SoundLayer[] Layers { get; init; }

    /// <summary>Loudness beside other instruments; every note is brought to it.</summary>
    public float Level { get; init; } = 1;

    /// <summary>For a drum, the small letter that strikes it in a score.</summary>
    public char? Key { get; init; }

    public float[] Render(int pitch, float seconds)
    {
        float[] samples = Synthesiser.Render(Layers, Notation.Hertz(pitch), seconds);
        float gain = Level / Loudness.Of(samples);
        foreach (ref float sample in samples.AsSpan())
            sample *= gain;
        return samples;
    }
}
