namespace Kestrafel.Engine.Audio;

internal static class Loudness
{
    private const int Window = AudioClip.SampleRate / 10;
    private const float Floor = 1e-6f;

    /// <summary>The RMS of the loudest tenth of a second, which is roughly how loud a short sound seems.</summary>
    public static float Of(float[] samples)
    {
        double energy = 0;
        double most = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            energy += samples[i] * samples[i];
            if (i >= Window)
                energy -= samples[i - Window] * samples[i - Window];
            most = Math.Max(most, energy);
        }
        return MathF.Max(Floor, (float)Math.Sqrt(most / Window));
    }
}
