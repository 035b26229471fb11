/*
 * Forwards to the clock of whichever world is current at the moment of the call.
 */
namespace Kestrafel.Engine.Timing;

/// <summary>The current world's <see cref="Clock"/>, in seconds.</summary>
public static class Time
{
    public static float Now => (float)World.Current.Clock.Now;
    public static float UnscaledNow => (float)World.Current.Clock.UnscaledNow;
    public static float Delta => World.Current.Clock.Delta;
    public static float UnscaledDelta => World.Current.Clock.UnscaledDelta;
    public static long Frame => World.Current.Clock.Frame;

    public static float Scale
    {
        get => World.Current.Clock.Scale;
        // Zero stops scaled delayed calls at once; Delta itself changes only with the clock's next
        // Advance.
        set => World.Current.Clock.Scale = value;
    }
}
