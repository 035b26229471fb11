namespace Kestrafel.Combat;

/// <summary>A meter that follows one of its owner's values by itself, and fills from empty whenever it is shown.</summary>
public abstract class CombatantBar : Component
{
    private const float SlideSeconds = 0.2f;

    public required Shape fill;
    public required Shape overlay;
    public required Label valueField;
    public required Label maxField;

    private Tween? slide;

    public Participant? owner
    {
        get => field.OrNull();
        set;
    }

    /// <summary>The groove with its icon and numbers; the returned parts go into a bar on the filling's node.</summary>
    protected static (Shape Fill, Shape Overlay, Label Value, Label Max) AddParts(
        Node parent,
        string name,
        Color colour,
        string icon,
        float x,
        float y,
        float width
    )
    {
        const float Height = 50;
        var bar = parent.AddBar(name, colour, icon, x, y, width, Height);
        var overlay = bar.fill.Node.AddShape(
            "Overlay",
            new(ShapeForm.Rounded, Color.White) { Corner = Height / 2 },
            x: 0,
            y: 0,
            width - 12,
            Height - 12
        );
        bar.label.Style = bar.label.Style with { Align = Anchors.Right };
        (bar.label.Node.X, bar.label.Node.Size) = (-62, new Vector2(120, Height));
        var max = bar.Node.AddLabel("", bar.label.Style with { Align = Anchors.Left }, 60, 0, 120, Height);
        return (bar.fill, overlay, bar.label, max);
    }

    protected abstract float ShareOf(Participant side);

    /// <summary>Whether to draw the eye, because the value is dangerously low or because it is full.</summary>
    protected abstract bool Pulses(Participant side);

    /// <summary>Whether a fall flashes while the bar is already pulsing.</summary>
    protected abstract bool FlashesEveryFall { get; }

    /// <summary>Goes on by itself while <see cref="Pulses"/> holds, and then clears <see cref="flashing"/>.</summary>
    protected abstract void StartPulse();

    protected bool flashing { get; set; }

    protected Tween FlashOnce() => Fade(from: 1, to: 0, SlideSeconds);

    // From a given start, so that a flash over a running pulse begins where it should and not where the pulse is.
    protected Tween Fade(float from, float to, float duration)
    {
        overlay.Alpha = from;
        return Tween.Number(from, to, duration, alpha => overlay.Alpha = alpha, overlay.Node);
    }

    protected static float Share(int value, int max) => max > 0 ? Math.Clamp((float)value / max, 0, 1) : 0;

    protected override void OnActivated() => Reset();

    protected override void OnDeactivated() => Reset();

    protected override void Update()
    {
        overlay.Fill = fill.Fill;
        if (owner is not { } side)
            return;
        var share = ShareOf(side);
        if (slide is { IsActive: true } || MathF.Abs(share - fill.Fill) <= 0.0001f)
            return;
        if (share < fill.Fill && (FlashesEveryFall || !flashing))
            FlashOnce();
        slide = fill.FillTo(share, SlideSeconds);
        if (flashing || !Pulses(side))
            return;
        flashing = true;
        StartPulse();
    }

    // Shown again, the bar fills from empty and starts its pulse afresh.
    private void Reset()
    {
        slide?.Kill();
        overlay.Node.KillTweens();
        flashing = false;
        fill.Fill = 0;
        overlay.Color = Color.White.WithAlpha(0);
    }
}
