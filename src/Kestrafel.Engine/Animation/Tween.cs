namespace Kestrafel.Engine.Animation;

/// <summary>
/// A change over time. It starts by itself in the next frame, reads its starting value when its delay is over, and
/// dies silently with its target or its scene. Of two tweens on one property the younger shows.
/// </summary>
public class Tween
{
    public const int Forever = -1;

    private const float Tolerance = 1e-4f;

    private readonly Func<Action<float>>? begin;
    private Action<float>? apply;
    private Action? completed;
    private Ease ease = Ease.OutQuad;
    private float delay;
    private float elapsed;
    private int loops = 1;
    private bool yoyo;
    private bool ended;

    internal Tween(Node? target, float duration, Func<Action<float>>? begin)
    {
        Target = target;
        Duration = duration;
        this.begin = begin;
        World.Current.Tweens.Add(this);
    }

    public bool IsActive => !ended && Target is not { IsDestroyed: true };

    /// <summary>Runs for ever, as a pulse or a turn that is its target's steady state.</summary>
    public bool IsEndless => loops == Forever;

    internal Node? Target { get; private protected set; }
    internal float Duration { get; private protected set; }
    internal float TotalDuration => delay + Duration * Math.Max(loops, 1);
    internal bool IsUnscaled { get; private set; }
    internal bool IsNested { get; set; }
    internal long MadeInFrame { get; } = Time.Frame;

    /// <summary>Tweens a number; <paramref name="target"/> is the node that it is killed by and dies with.</summary>
    public static Tween Number(float from, float to, float duration, Action<float> set, Node? target = null) =>
        new(target, duration, () => t => set(float.Lerp(from, to, t)));

    public static Sequence Sequence(Node? target = null) => new(target);

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Runs on while the game is paused. Inside a sequence, the sequence's clock counts.</summary>
    public virtual Tween Unscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    public Tween Looped(int times = Forever, bool backAndForth = true)
    {
        loops = times;
        yoyo = backAndForth;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops where it is, without its completion call.</summary>
    public void Kill() => ended = true;

    /// <summary>Jumps to the end and makes the completion call.</summary>
    public void Complete()
    {
        if (loops == Forever)
            Kill();
        Seek(TotalDuration);
    }

    internal void Advance(float seconds) => Seek(elapsed + seconds);

    internal void Seek(float time)
    {
        elapsed = time;
        var running = time - delay;
        if (!IsActive || running < -Tolerance)
            return;
        var finished = loops != Forever && time + Tolerance >= TotalDuration;
        var round = finished ? loops - 1 : (int)(running / Duration);
        var progress = finished ? 1 : running / Duration - round;
        Show(yoyo && round % 2 == 1 ? 1 - progress : progress, round);
        if (!finished || ended)
            return;
        ended = true;
        completed?.Invoke();
    }

    internal virtual void End(Node target, bool complete, bool silently)
    {
        if (Target != target)
            return;
        if (silently)
            Silence();
        if (complete)
            Complete();
        else
            Kill();
    }

    /// <summary>Drops the completion calls, so that ending the tween calls nothing.</summary>
    internal virtual void Silence() => completed = null;

    private protected virtual void Show(float progress, int round)
    {
        apply ??= begin?.Invoke();
        apply?.Invoke(ease.At(progress));
    }
}
