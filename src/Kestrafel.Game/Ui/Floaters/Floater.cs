namespace Kestrafel.Ui;

/// <summary>Something that rises, fades and then waits, inactive, to be used again.</summary>
public abstract class Floater : Component
{
    private const float RestSeconds = 0.1f;
    private const float GiveWaySeconds = 0.12f;

    public required Label label;

    private Sequence? flight;

    public float timeActivated { get; private set; }

    /// <summary>Where it set out from, how far it rises in how long, with which ease, and how tall its lettering is.</summary>
    public Flight Path { get; private set; }

    /// <summary>How tall its lettering stands at its largest.</summary>
    protected virtual float Height => label.Style.Size * LineHeight;

    // The lettering's line, outline included, against the size of its letters.
    protected const float LineHeight = 1.25f;

    /// <summary>It is fading out early, to leave a control in sight.</summary>
    public bool GivesWay { get; private set; }

    public void EndTweens() => flight?.Kill();

    /// <summary>Where its lettering stands on the stage.</summary>
    public Box Drawn()
    {
        Box? whole = null;
        foreach (var lettering in Node.AllBelow<Label>().Where(part => part.Text != "" && part.Node.ActiveInTree))
        {
            var (area, matrix) = (lettering.TextArea, lettering.Node.WorldMatrix);
            var (one, other) = (Vector2.Transform(area.Min, matrix), Vector2.Transform(area.Max, matrix));
            var box = new Box(Vector2.Min(one, other), Vector2.Abs(other - one));
            whole = whole?.Union(box) ?? box;
        }
        return whole ?? Box.Around(Node.WorldCenter, Vector2.Zero);
    }

    /// <summary>Fades out at once, where it has come to stand over a control.</summary>
    public void GiveWay()
    {
        if (GivesWay || !Active)
            return;
        GivesWay = true;
        flight?.Kill();
        flight = Tween.Sequence(Node).Append(Node.FadeTo(0, GiveWaySeconds)).Call(() => Active = false);
    }

    protected Sequence Rise(float distance, float seconds, float fadeSeconds, Ease ease)
    {
        timeActivated = Time.Now;
        GivesWay = false;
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
