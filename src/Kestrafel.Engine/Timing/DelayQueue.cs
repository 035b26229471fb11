/*
 * Holds delayed calls and steps them in the order they were added; cancelled or finished ones
 * leave the list only after the pass.
 */
namespace Kestrafel.Engine.Timing;

internal sealed class DelayQueue
{
    private readonly List<DelayedCall> calls = [];

    public DelayedCall Add(DelayedCall call)
    {
        calls.Add(call);
        return call;
    }

    public void CancelOwnedBy(Component? owner)
    {
        foreach (var call in calls)
        {
            if (call.Owner == owner)
                call.Cancel();
        }
    }

    public void EndScene() => CancelOwnedBy(null);

    public void Step(Clock clock)
    {
        // An action may add calls during the pass, which would make a foreach throw.
        for (var i = 0; i < calls.Count; i++)
            calls[i].Step(clock);
        calls.RemoveAll(static call => !call.IsPending);
    }
}
