namespace Kestrafel.Engine.Timing;

/// <summary>One delayed call, or a chain in which each delay counts from the call before.</summary>
public sealed class DelayedCall
{
    // Sums of frame times fall a hair short of the round figure they stand for.
    private const float Tolerance = 1e-4f;

    private readonly Queue<(float Seconds, Action Action)> steps = new();
    private readonly long madeInFrame = Time.Frame;
    private readonly bool unscaled;
    private float waited;

    internal DelayedCall(Component? owner, bool unscaled)
    {
        Owner = owner;
        this.unscaled = unscaled;
    }

    public bool IsPending => steps.Count > 0 && Owner is not { IsDestroyed: true };

    internal Component? Owner { get; }

    public DelayedCall Then(float seconds, Action action)
    {
        steps.Enqueue((seconds, action));
        return this;
    }

    public void Cancel() => steps.Clear();

    internal void Step(Clock clock)
    {
        if (clock.Frame == madeInFrame || !IsPending)
            return;
        waited += clock.DeltaOn(unscaled);
        if (waited + Tolerance < steps.Peek().Seconds)
            return;
        var (seconds, action) = steps.Dequeue();
        waited = MathF.Max(0, waited - seconds);
        Guard.Run(action, static due => due());
    }
}
