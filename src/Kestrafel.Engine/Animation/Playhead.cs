namespace Kestrafel.Engine.Animation;

/// <summary>Walks through one clip and fires its events. Starting another clip silences the rest of the old one.</summary>
internal sealed class Playhead(Action<ClipEvent> fire)
{
    private const float Tolerance = 1e-4f;

    private int nextEvent;
    private int showing;

    public Clip? Clip { get; private set; }
    public float Time { get; private set; }
    public bool Loops { get; private set; }
    public bool IsFinished { get; private set; }

    public void Start(Clip? clip, bool loop)
    {
        (Clip, Loops, Time, IsFinished, nextEvent) = (clip, loop, 0, false, 0);
        showing++;
    }

    public void Advance(float seconds)
    {
        if (Clip is not null && !IsFinished)
            Time = MathF.Min(Time + seconds, Loops ? float.MaxValue : Clip.Duration);
    }

    /// <summary>True when the clip reached its end in this call, looping or not.</summary>
    public bool FireDueEvents()
    {
        if (Clip is not { } clip || IsFinished)
            return false;
        var started = showing;
        var atEnd = Time + Tolerance >= clip.Duration;
        while (nextEvent < clip.Events.Length && (atEnd || clip.Events[nextEvent].Time <= Time + Tolerance))
        {
            fire(clip.Events[nextEvent++]);
            if (showing != started)
                return false;
        }
        if (atEnd && Loops)
            (Time, nextEvent) = (MathF.Max(0, Time - clip.Duration), 0);
        else
            IsFinished = atEnd;
        return atEnd;
    }
}
