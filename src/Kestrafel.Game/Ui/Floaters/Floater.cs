namespace Kestrafel.Ui;

/// <summary>Something that rises, fades and then waits, inactive, to be used again.</summary>
public abstract class Floater : Component
{
    private const float RestSeconds = 0.1f;

    public required Label label;

    private Sequence? flight;

    public float timeActivated { get; private set; }

    public void EndTweens() => flight?.Kill();

    protected Sequence Rise(float distance, float seconds, float fadeSeconds, Ease ease)
    {
        timeActivated = Time.Now;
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
