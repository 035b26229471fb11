/*
 * Hands back each input sample a fixed number of calls later, followed by ever fainter rounds of
 * itself.
 */
namespace Kestrafel.Engine.Audio;

/// <summary>A delay line whose repeats grow quieter and duller.</summary>
internal sealed class Echo(int frames, float feedback)
{
    private const float Brightness = 0.55f;

    private readonly float[] line = new float[frames];
    private int cursor;
    private float dulled;

    public float Next(float input)
    {
        dulled = Silence.Flush(dulled + (line[cursor] - dulled) * Brightness);
        // Written only after the old value is read, so a sample returns one full lap later.
        line[cursor] = input + dulled * feedback;
        cursor = cursor + 1 == line.Length ? 0 : cursor + 1;
        return dulled;
    }
}
