/*
 * Renders layers by adding every stroke of each into one shared buffer. Render sizes the buffer
 * and gives each stroke its own oscillator; AddStroke then works in short blocks, setting pitch,
 * level and filter once per block before running the samples through them. Envelope and CutoffAt
 * depend only on the layer and the time, while the oscillator and filter carry their state from
 * block to block.
 */
namespace Kestrafel.Engine.Audio;

/// <summary>Turns layers into mono samples.</summary>
internal static class Synthesiser
{
    // Pitch, level and filter move slowly enough to be worked out once for this many samples.
    private const int ControlFrames = 16;
    private const float BendSeconds = 0.025f;
    private const float DecaySteepness = 3;

    public static float[] Render(SoundLayer[] layers, float noteHz, float noteSeconds)
    {
        // AddStroke writes whole blocks, up to 15 samples past a stroke's end. The spare room
        // takes that overrun and any rounding of start and length; without it the slice could
        // throw.
        var samples = new float[AudioClip.FramesIn(layers.Max(layer => layer.EndFor(noteSeconds))) + 2 * ControlFrames];
        int seed = (int)noteHz;
        foreach (var layer in layers)
        {
            foreach (var (start, hz) in layer.Strokes(noteHz))
            {
                // Seeds come from the note, the stroke count and the cutoff, so noise differs
                // between strokes yet repeats exactly on the next render.
                var oscillator = new Oscillator(layer, seed++ + (int)layer.Cutoff);
                AddStroke(
                    samples.AsSpan(AudioClip.FramesIn(start)),
                    layer,
                    oscillator,
                    hz,
                    layer.Length ?? noteSeconds
                );
            }
        }
        return samples;
    }

    private static void AddStroke(Span<float> output, SoundLayer layer, Oscillator oscillator, float hz, float held)
    {
        var filter = layer.Cutoff > 0 ? new Filter(layer.Filter, layer.Resonance) : null;
        int frames = AudioClip.FramesIn(held + layer.Release);
        float level = 0;
        for (int first = 0; first < frames; first += ControlFrames)
        {
            // This is the time at the block's end. The level ramps there from where the last block
            // stopped, starting at 0, so it never jumps between blocks.
            float time = (float)(first + ControlFrames) / AudioClip.SampleRate;
            float wobble = MathF.Sin(MathF.Tau * layer.WobbleHz * time);
            float envelope = Envelope(layer, time, held);
            float nextLevel = envelope * layer.Gain * (1 - layer.Tremolo * (wobble + 1) / 2);
            float levelStep = (nextLevel - level) / ControlFrames;
            // The slide is complete when the hold ends and stays there during release. A slide of
            // 12 is at 6 semitones halfway, which turns 440 Hz into about 622.
            float semitones =
                layer.Slide * MathF.Min(1, time / held)
                + layer.Bend * MathF.Exp(-time / BendSeconds)
                + layer.Vibrato * wobble;
            oscillator.Tune(hz * MathF.Pow(2, semitones / 12), brightness: envelope);
            filter?.Tune(CutoffAt(layer, time, held));

            foreach (ref float sample in output.Slice(first, ControlFrames))
            {
                float wave = oscillator.Next();
                level += levelStep;
                sample += (filter?.Next(wave) ?? wave) * level;
            }
        }
    }

    private static float Envelope(SoundLayer layer, float time, float held)
    {
        float level = MathF.Min(1, time / layer.Attack);
        // After one Decay about 5% of the fall remains, as exp(-3) is 0.05. With a Decay of 0 the
        // level stays at 1 and Sustain has no effect.
        if (layer.Decay > 0 && time > layer.Attack)
            level = float.Lerp(layer.Sustain, 1, MathF.Exp(-DecaySteepness * (time - layer.Attack) / layer.Decay));
        // Stays at 1 until the hold ends. Squaring makes the release drop quickly at first:
        // halfway through, a quarter is left.
        float released = Math.Clamp(1 - (time - held) / layer.Release, 0, 1);
        return level * released * released;
    }

    /// <summary>
    /// Moves by equal ratios, not equal steps, so a sweep from 400 to 1600 passes 800 halfway.
    /// </summary>
    private static float CutoffAt(SoundLayer layer, float time, float held) =>
        layer.CutoffTo is { } end
            ? layer.Cutoff * MathF.Pow(end / layer.Cutoff, MathF.Min(1, time / (layer.Sweep ?? held)))
            : layer.Cutoff;
}
