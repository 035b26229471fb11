namespace Kestrafel.Engine.Audio;

/// <summary>The raw wave of one stroke of a layer.</summary>
internal sealed class Oscillator(SoundLayer layer, int seed)
{
    private const float HighestStep = 0.45f;
    private const float CrackleFade = 0.96f;

    private readonly Random random = new(seed);
    private float phase;
    private float modulatorPhase;
    private float step;
    private float modulation;
    private float crackle;

    public void Tune(float hz, float brightness)
    {
        step = MathF.Min(hz / AudioClip.SampleRate, HighestStep);
        modulation = layer.Fm * brightness;
    }

    public float Next()
    {
        phase = Wrap(phase + step);
        return layer.Wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * phase + NextModulation()),
            Wave.Triangle => 1 - 4 * MathF.Abs(phase - 0.5f),
            Wave.Saw => Saw(phase),
            Wave.Square => Saw(phase) - Saw(Wrap(phase + 0.5f)),
            Wave.Crackle => NextCrackle(),
            _ => NextNoise(),
        };
    }

    private static float Wrap(float cycles) => cycles - MathF.Floor(cycles);

    // The jump is rounded over two samples; a sharp one would alias into a harsh whistle.
    private float Saw(float at)
    {
        float afterJump = MathF.Max(0, 1 - at / step);
        float beforeJump = MathF.Max(0, 1 - (1 - at) / step);
        return 2 * at - 1 + afterJump * afterJump - beforeJump * beforeJump;
    }

    private float NextModulation()
    {
        if (modulation == 0)
            return 0;
        modulatorPhase = Wrap(modulatorPhase + step * layer.FmRatio);
        return modulation * MathF.Sin(MathF.Tau * modulatorPhase);
    }

    private float NextNoise() => random.NextSingle() * 2 - 1;

    // Tiny bursts of noise at random, on average as often as the pitch says.
    private float NextCrackle()
    {
        crackle = random.NextSingle() < step ? 1 + random.NextSingle() : Silence.Flush(crackle * CrackleFade);
        return crackle * NextNoise();
    }
}
