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
    private Tween? flash;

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

    protected abstract Tween Pulse();

    protected Tween FlashOnce()
    {
        overlay.Alpha = 0.85f;
        return overlay.FadeTo(0, SlideSeconds);
    }

    protected static float Share(int value, int max) => max > 0 ? Math.Clamp((float)value / max, 0, 1) : 0;

    protected override void OnActivated()
    {
        slide?.Kill();
        flash?.Kill();
        fill.Fill = overlay.Alpha = 0;
    }

    protected override void Update()
    {
        overlay.Fill = fill.Fill;
        if (owner is not { } side)
            return;
        var share = ShareOf(side);
        if (slide is not { IsActive: true } && MathF.Abs(share - fill.Fill) > 0.0001f)
        {
            if (share < fill.Fill)
            {
                flash?.Kill();
                flash = FlashOnce();
            }
            slide = fill.FillTo(share, SlideSeconds);
        }
        if (flash is not { IsActive: true } && Pulses(side))
            flash = Pulse();
    }
}
