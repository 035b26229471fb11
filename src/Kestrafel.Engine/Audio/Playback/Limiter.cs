namespace Kestrafel.Engine.Audio;

/// <summary>Ducks the mix when it gets too loud, and rounds off the peaks that get past.</summary>
internal sealed class Limiter
{
    private const float Knee = 0.7f;
    private const float Ceiling = 0.98f;
    private const float Attack = 1 / (0.001f * AudioClip.SampleRate);
    private const float Release = 1 / (0.15f * AudioClip.SampleRate);

    private float gain = 1;

    /// <summary>Leaves a quiet sample as it is and bends a loud one towards the ceiling.</summary>
    public static float SoftClip(float sample)
    {
        const float Room = Ceiling - Knee;
        float excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + Room * MathF.Tanh(excess / Room), sample);
    }

    public void Apply(Span<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            float wanted = peak > Ceiling ? Ceiling / peak : 1;
            gain += (wanted - gain) * (wanted < gain ? Attack : Release);
            stereo[i] = SoftClip(stereo[i] * gain);
            stereo[i + 1] = SoftClip(stereo[i + 1] * gain);
        }
    }
}
