/*
 * Renders every note's samples first, then mixes them block by block into left, right and an echo
 * send. The echo and the two rooms turn the send into ambience and carry their state from block to
 * block, so blocks must run in order, once each. Blocks before frame 0 only build up that state.
 * The finished 16-bit mix is measured and brought to a common level at the end, so one renderer
 * makes one track.
 */
namespace Kestrafel.Engine.Audio;

/// <summary>Mixes an arrangement down to one seamless loop, a block at a time to keep memory small.</summary>
internal sealed class TrackRenderer(Arrangement arrangement)
{
    private const int BlockFrames = 8192;
    private const float TrackRms = 0.1f;
    private const double EchoBeats = 0.75;
    private const float EchoShare = 0.45f;

    // Low enough for the raw mix to fit 16 bits before its level is known.
    private const float Headroom = 1 / 16f;

    // The loop's end is played first and thrown away, so that its echoes ring on into the beginning.
    private const int RunUpFrames = 24 * BlockFrames;

    // Notes whose lengths differ by less than this share their samples.
    private const int LengthGrain = 256;

    private readonly Dictionary<(Instrument, int Pitch, int Grains), float[]> rendered = [];
    private readonly float[] left = new float[BlockFrames];
    private readonly float[] right = new float[BlockFrames];
    private readonly float[] send = new float[BlockFrames];
    private readonly Echo echo = new(AudioClip.FramesIn(arrangement.BeatSeconds * EchoBeats), feedback: 0.35f);
    private readonly Reverberator leftRoom = new(sustain: 0.85f, spread: 0);
    private readonly Reverberator rightRoom = new(sustain: 0.85f, spread: 46);

    public AudioClip Render()
    {
        int frames = arrangement.Frames;
        var output = new short[frames * 2];
        var notes = arrangement.Notes.Select(note => (Note: note, Samples: SamplesOf(note))).ToArray();
        // The run-up is a whole number of blocks, so one block starts exactly at frame 0 and none
        // straddles it.
        for (int first = -RunUpFrames; first < frames; first += BlockFrames)
        {
            Array.Clear(left);
            Array.Clear(right);
            Array.Clear(send);
            foreach (var (note, samples) in notes)
            {
                AddNote(note, samples, note.Start - first);
                // The same note one loop earlier feeds the run-up and carries tails over the seam.
                // In a loop of 100000 frames, a note at 90000 lasting 20000 also sounds from
                // -10000 to 10000.
                AddNote(note, samples, note.Start - frames - first);
            }
            AddAmbience();

            for (int i = 0; first >= 0 && i < BlockFrames && first + i < frames; i++)
            {
                output[(first + i) * 2] = AudioClip.Encode(left[i] * Headroom);
                output[(first + i) * 2 + 1] = AudioClip.Encode(right[i] * Headroom);
            }
        }
        BringToLevel(output);
        return new AudioClip(output, channels: 2);
    }

    private static void BringToLevel(short[] samples)
    {
        double energy = 0;
        foreach (short sample in samples)
            energy += sample * sample;
        // The floor of 1 avoids dividing by zero for a silent mix. A raw RMS of 1000 gives a gain
        // of 0.0001, so a raw 5000 becomes 0.5.
        float gain = TrackRms / (float)Math.Sqrt(Math.Max(1, energy / samples.Length));
        foreach (ref short sample in samples.AsSpan())
            sample = AudioClip.Encode(Limiter.SoftClip(sample * gain));
    }

    private float[] SamplesOf(Note note)
    {
        // Rounds up to whole grains: a length of 1000 gives 4 grains, or 1024 frames. Gain, pan
        // and echo are applied later in AddNote, so players can share the samples.
        int grains = note.Length / LengthGrain + 1;
        var key = (note.Instrument, note.Pitch, grains);
        if (!rendered.TryGetValue(key, out float[]? samples))
            rendered[key] = samples = note.Instrument.Render(
                note.Pitch,
                (float)grains * LengthGrain / AudioClip.SampleRate
            );
        return samples;
    }

    private void AddNote(Note note, float[] samples, int offset)
    {
        // The offset is negative when the note began in an earlier block: at -5000, frame 0 of
        // this block reads sample 5000.
        int end = Math.Min(BlockFrames, offset + samples.Length);
        if (offset >= BlockFrames || end <= 0)
            return;

        // A centred note reaches both sides at full gain; at pan -1 the left gets double and the
        // right nothing.
        float toLeft = note.Gain * (1 - note.Player.Pan);
        float toRight = note.Gain * (1 + note.Player.Pan);
        float toSend = note.Gain * note.Player.Echo;
        for (int i = Math.Max(0, offset); i < end; i++)
        {
            float sample = samples[i - offset];
            left[i] += sample * toLeft;
            right[i] += sample * toRight;
            send[i] += sample * toSend;
        }
    }

    private void AddAmbience()
    {
        for (int i = 0; i < BlockFrames; i++)
        {
            float repeat = echo.Next(send[i]) * EchoShare;
            left[i] += leftRoom.Next(send[i]) + repeat;
            right[i] += rightRoom.Next(send[i]) + repeat;
        }
    }
}
