namespace Kestrafel.Engine.Audio;

internal static class Silence
{
    /// <summary>Ends a dying value before it turns denormal, which some processors are very slow to work with.</summary>
    public static float Flush(float value) => MathF.Abs(value) < 1e-12f ? 0 : value;
}
