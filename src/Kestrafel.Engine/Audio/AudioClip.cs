/*
 * Holds finished samples in one flat array, frame after frame, and converts between seconds and
 * frames and between 16-bit and float samples.
 */
namespace Kestrafel.Engine.Audio;

/// <summary>Finished 16-bit sound: mono for an effect, interleaved stereo for a track.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    private readonly short[] samples;

    internal AudioClip(short[] samples, int channels)
    {
        this.samples = samples;
        Channels = channels;
    }

    public int Channels { get; }

    public int Frames => samples.Length / Channels;

    public double Seconds => (double)Frames / SampleRate;

    /// <summary>One sample, from -1 to 1.</summary>
    public float this[int frame, int channel] => Decode(samples[frame * Channels + channel]);

    internal static int FramesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    internal static float Decode(short sample) => sample * (1f / short.MaxValue);

    /// <summary>
    /// Clamping first keeps the cast within 16 bits. The cast then drops the fraction, so 0.5 gives
    /// 16383.
    /// </summary>
    internal static short Encode(float sample) => (short)(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
}
