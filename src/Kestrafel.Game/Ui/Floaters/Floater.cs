namespace Kestrafel.Ui;

/// <summary>Something that rises, fades and then waits, inactive, to be used again.</summary>
public abstract class Floater : Component
{
    private const float RestSeconds = 0.1f;

    public required Label label;

    private Sequence? flight;

    public float timeActivated { get; private set; }

    /// <summary>Where it set out from, how far it rises in how long, with which ease, and how tall its lettering is.</summary>
    public Flight Path { get; private set; }

    /// <summary>How tall its lettering stands at its largest.</summary>
    protected virtual float Height => label.Style.Size * LineHeight;

    // The lettering's line, outline included, against the size of its letters.
    protected const float LineHeight = 1.25f;

    public void EndTweens() => flight?.Kill();

    protected Sequence Rise(float distance, float seconds, float fadeSeconds, Ease ease)
    {
        timeActivated = Time.Now;
        Path = new Flight(Node.Y, distance, seconds, ease, Height);
        Node.Alpha = 1;
        Active = true;
        return flight = Tween
            .Sequence(Node)
            .Append(Node.MoveYTo(Node.Y + distance, seconds).Eased(ease))
            .Insert(seconds - fadeSeconds, Node.FadeTo(0, fadeSeconds))
            .Wait(RestSeconds)
            .Call(() => Active = false);
    }
}

public readonly record struct Flight(float StartY, float Distance, float Seconds, Ease Ease, float Height)
{
    public float YAt(float seconds) => StartY + Distance * Ease.At(Math.Clamp(seconds / Seconds, 0, 1));
}
