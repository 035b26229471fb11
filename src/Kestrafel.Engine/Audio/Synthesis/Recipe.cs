/*
 * Checks one sound effect and renders it to a mono clip. Render has the synthesiser sum the
 * layers, adds reverberation if asked, and only then measures and scales the result, so the room
 * counts towards the loudness. It relies on the layers and lengths that Check demands.
 */
namespace Kestrafel.Engine.Audio;

/// <summary>A sound effect: layers added together, given some room and brought to a set loudness.</summary>
internal sealed record Recipe
{
    private const float FullLoudness = 0.24f;
    private const float HighestPeak = 0.85f;
    private const float ReverbSeconds = 0.6f;
    private const float DefaultHz = 440;

    public required SoundLayer[] Layers { get; init; }

    /// <summary>Loudness beside other effects, up to 1. The layers' gains only set their balance.</summary>
    public float Level { get; init; } = 0.7f;

    public float Reverb { get; init; }

    public void Check()
    {
        AudioFile.Require(Layers.Length > 0, "an effect needs a layer");
        AudioFile.Require(Level is > 0 and <= 1, "level must be above 0 and at most 1");
        foreach (var layer in Layers)
        {
            // Render passes a note of 0 seconds, so a layer has no other length to fall back on.
            AudioFile.Require(layer?.Length is not null, "every layer of an effect needs a length");
            layer!.Check();
        }
    }

    public AudioClip Render()
    {
        float[] samples = Synthesiser.Render(Layers, DefaultHz, noteSeconds: 0);
        if (Reverb > 0)
            samples = WithReverb(samples);

        // The smaller gain wins, so a spiky sound stays below its target rather than exceed the
        // peak. At level 0.5 the target is 0.12: a measured 0.06 asks for a gain of 2, but a peak
        // of 0.5 allows only 1.7.
        float gain = MathF.Min(Level * FullLoudness / Loudness.Of(samples), HighestPeak / samples.Max(MathF.Abs));
        return new AudioClip(Array.ConvertAll(samples, sample => AudioClip.Encode(sample * gain)), channels: 1);
    }

    private float[] WithReverb(float[] dry)
    {
        int tail = AudioClip.FramesIn(ReverbSeconds);
        var room = new Reverberator(sustain: 0.74f, spread: 0);
        var wet = new float[dry.Length + tail];
        for (int i = 0; i < wet.Length; i++)
        {
            float sample = i < dry.Length ? dry[i] : 0;
            // The factor stays 1 throughout the dry part, then falls in a line to exactly 0 on the
            // last sample, so the tail ends without a click.
            wet[i] = (sample + room.Next(sample) * Reverb) * MathF.Min(1, (float)(wet.Length - 1 - i) / tail);
        }
        return wet;
    }
}
