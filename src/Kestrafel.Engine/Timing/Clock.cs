namespace Kestrafel.Engine.Timing;

/// <summary>Game time, which a pause stops, beside unscaled time, which nothing stops.</summary>
public sealed class Clock
{
    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float Scale { get; set; } = 1;
    public long Frame { get; private set; }

    /// <summary>A pause takes hold at once, even for what has not yet had its turn in this frame.</summary>
    public float DeltaOn(bool unscaled) =>
        unscaled ? UnscaledDelta
        : Scale == 0 ? 0
        : Delta;

    internal void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        Delta = seconds * Scale;
        UnscaledNow += UnscaledDelta;
        Now += Delta;
    }
}
