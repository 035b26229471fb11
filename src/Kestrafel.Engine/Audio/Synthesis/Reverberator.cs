namespace Kestrafel.Engine.Audio;

/// <summary>Reverberation: short echoes side by side, smeared together. Two spreads make a stereo pair.</summary>
internal sealed class Reverberator(float sustain, int spread)
{
    private const float Smear = 0.6f;
    private const float WallShare = 0.25f;

    // Primes, so that no two echoes keep landing together.
    private static readonly int[] WallFrames = [1153, 1327, 1481, 1637, 1811, 2003];
    private static readonly int[] SmearFrames = [587, 223];

    private readonly Echo[] walls = [.. WallFrames.Select(frames => new Echo(frames + spread, sustain))];
    private readonly float[][] smears = [.. SmearFrames.Select(frames => new float[frames + spread])];
    private int frame;

    public float Next(float input)
    {
        float sound = 0;
        foreach (var wall in walls)
            sound += wall.Next(input) * WallShare;

        foreach (float[] line in smears)
        {
            ref float slot = ref line[frame % line.Length];
            float delayed = slot;
            slot = Silence.Flush(sound + delayed * Smear);
            sound = delayed - slot * Smear;
        }
        frame++;
        return sound;
    }
}
