namespace Kestrafel.Engine.Animation;

/// <summary>Tweens and calls on one timeline. It plays once; to repeat it, build it again when it completes.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> parts = [];
    private float lastStart;

    internal Sequence(Node? target)
        : base(target, 0, null) { }

    public Sequence Append(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Starts together with the part appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        tween.IsNested = true;
        var index = parts.FindLastIndex(part => part.Start <= time) + 1;
        parts.Insert(index, (time, tween));
        Duration = MathF.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    public Sequence Wait(float seconds)
    {
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence Call(Action action) => Append(Instant(action));

    public Sequence CallAt(float time, Action action) => Insert(time, Instant(action));

    public override Sequence Unscaled(bool unscaled = true)
    {
        base.Unscaled(unscaled);
        return this;
    }

    internal override void End(Node target, bool complete, bool silently)
    {
        base.End(target, complete, silently);
        foreach (var (_, tween) in parts)
            tween.End(target, complete && IsActive, silently);
    }

    internal override void Silence()
    {
        base.Silence();
        foreach (var (_, tween) in parts)
            tween.Silence();
    }

    private protected override void Show(float progress, int round)
    {
        for (var i = 0; i < parts.Count && IsActive; i++)
            parts[i].Tween.Seek(progress * Duration - parts[i].Start);
    }

    private static Tween Instant(Action action) => new Tween(null, 0, null).OnComplete(action);
}
