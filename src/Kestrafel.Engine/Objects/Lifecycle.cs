/*
 * Schedules component hooks and the destruction of nodes. A component enlists whenever it starts
 * running; it then waits for its first frame and joins a list for each hook its type overrides.
 * Stopped components leave a list only when that list next runs, and Component.Listed records
 * membership so that restarting one adds no duplicate.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrafel.Engine.Objects;

/// <summary>
/// Member names must match the methods of Component, because OverriddenHooks looks them up by name.
/// </summary>
[Flags]
internal enum Hooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedStep = 4,
}

/// <summary>Calls the per-frame hooks, and only on the components that override them.</summary>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, Hooks> HooksByType = new();

    private readonly Queue<Component> awaitingFirstFrame = new();
    private readonly Queue<Node> doomed = new();
    private readonly HookList updates = new(Hooks.Update, static component => component.Update());
    private readonly HookList lateUpdates = new(Hooks.LateUpdate, static component => component.LateUpdate());
    private readonly HookList fixedSteps = new(Hooks.FixedStep, static component => component.FixedStep());

    public void Enlist(Component component)
    {
        if (!component.HadFirstFrame)
            awaitingFirstFrame.Enqueue(component);
        var wanted = HooksByType.GetOrAdd(component.GetType(), OverriddenHooks);
        updates.Offer(component, wanted);
        lateUpdates.Offer(component, wanted);
        fixedSteps.Offer(component, wanted);
    }

    public void Doom(Node node) => doomed.Enqueue(node);

    public void RunFirstFrames()
    {
        // A component switched off by now is dropped, but enlists again when it next runs.
        // Duplicates are harmless, as RunFirstFrame acts once.
        while (awaitingFirstFrame.TryDequeue(out var component))
        {
            if (component.IsRunning)
                Guard.Run(component, static waiting => waiting.RunFirstFrame());
        }
    }

    public void RunUpdates() => updates.Run();

    public void RunLateUpdates() => lateUpdates.Run();

    public void RunFixedStep() => fixedSteps.Run();

    public void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var node))
            Guard.Run(node, static next => next.DestroyNow());
    }

    private static Hooks OverriddenHooks(Type type) =>
        Enum.GetValues<Hooks>()
            .Where(hook =>
                type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)
                    is { } method
                && method.DeclaringType != typeof(Component)
            )
            .Aggregate(Hooks.None, (all, hook) => all | hook);

    private sealed class HookList(Hooks hook, Action<Component> call)
    {
        private readonly List<Component> listed = [];

        public void Offer(Component component, Hooks wanted)
        {
            // With wanted 5 and Listed 1, the Update list gets 0 and returns, while the FixedStep
            // list gets 4 and adds.
            if ((wanted & ~component.Listed & hook) == 0)
                return;
            component.Listed |= hook;
            listed.Add(component);
        }

        public void Run()
        {
            // Components added by a hook during this run land past count and wait for the next
            // one.
            var count = listed.Count;
            var kept = 0;
            for (var i = 0; i < count; i++)
            {
                var component = listed[i];
                if (!component.IsRunning)
                {
                    component.Listed &= ~hook;
                    continue;
                }
                // Survivors shift down over the dropped entries, keeping their order; kept never
                // passes i, so no unread entry is overwritten.
                listed[kept++] = component;
                if (component.HadFirstFrame)
                    Guard.Run(component, call);
            }
            // With count 5 and kept 3, this removes indexes 3 and 4, and any newcomers slide down
            // behind the survivors.
            listed.RemoveRange(kept, count - kept);
        }
    }
}
