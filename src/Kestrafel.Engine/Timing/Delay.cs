namespace Kestrafel.Engine.Timing;

/// <summary>Delayed calls that belong to the scene and die with it. A delay of zero waits one frame.</summary>
public static class Delay
{
    public static DelayedCall Call(float seconds, Action action, bool unscaled = false) =>
        Sequence(unscaled).Then(seconds, action);

    /// <summary>An empty chain to fill with <see cref="DelayedCall.Then"/>.</summary>
    public static DelayedCall Sequence(bool unscaled = false) =>
        World.Current.Delays.Add(new DelayedCall(owner: null, unscaled));

    /// <summary>Cancels every call made through this class; those of <see cref="Component.After"/> stay.</summary>
    public static void CancelAll() => World.Current.Delays.CancelOwnedBy(null);
}
