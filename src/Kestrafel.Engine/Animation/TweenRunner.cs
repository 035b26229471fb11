namespace Kestrafel.Engine.Animation;

internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    /// <summary>How many tweens have been started, which changes whenever something may set out.</summary>
    public int Started { get; private set; }

    public void Add(Tween tween)
    {
        tweens.Add(tween);
        Started++;
    }

    /// <summary>Adds the nodes that are moving towards a place where they will rest.</summary>
    public void FillOnTheirWay(List<Node> into)
    {
        foreach (var tween in tweens)
        {
            if (tween is { IsActive: true, IsEndless: false, Target: { } target })
                into.Add(target);
        }
    }

    public bool IsMoving(Node target) => tweens.Exists(tween => tween.Target == target && tween.IsActive);

    /// <summary>Moving towards a place where it will rest; a pulse or a turn for ever is no such move.</summary>
    public bool IsOnItsWay(Node target) =>
        tweens.Exists(tween => tween.Target == target && tween.IsActive && !tween.IsEndless);

    public void End(Node target, bool complete, bool silently = false)
    {
        // Tweens that a completion call starts are not among those being ended.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (!tweens[i].IsNested)
                tweens[i].End(target, complete, silently);
        }
    }

    public void EndScene()
    {
        foreach (var tween in tweens.Where(tween => tween.Target is null))
            tween.Kill();
    }

    public void Step(Clock clock)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsNested && tween.MadeInFrame != clock.Frame)
                Guard.Run((tween, seconds: clock.DeltaOn(tween.IsUnscaled)), static step =>
                    step.tween.Advance(step.seconds)
                );
        }
        tweens.RemoveAll(static tween => tween.IsNested || !tween.IsActive);
    }
}
