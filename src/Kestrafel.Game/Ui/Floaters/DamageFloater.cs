namespace Kestrafel.Ui;

public sealed class DamageFloater : Floater
{
    private const int LargestShown = 999;
    private const float RiseDistance = 190;
    private const float RiseSeconds = 1.2f;
    private const float FadeSeconds = 0.1f;

    private static readonly Color Wound = new(1, 0.1f, 0.1f);

    /// <summary>The colour that the number cools down to.</summary>
    public Color ink = Color.White;

    // The punch that a number lands with makes it this much larger for a moment.
    private const float Punch = 0.3f;

    protected override float Height => base.Height * (1 + Punch);

    /// <summary>The rise that <see cref="Init"/> gives, set out from the height <paramref name="y"/>.</summary>
    public Flight FlightFrom(float y) => new(y, RiseDistance, RiseSeconds, Ease.OutCubic, Height);

    /// <summary>How wide the number stands at its largest.</summary>
    public static float WidthOf(Label label, int damage)
    {
        var shown = label.Text;
        label.Text = Shown(damage);
        var width = label.PreferredSize.X * (1 + Punch);
        label.Text = shown;
        return width;
    }

    private static string Shown(int damage) => Math.Clamp(damage, 0, LargestShown).ToString();

    /// <param name="drift">How far it fans out sideways, so that two numbers are not read as one.</param>
    public void Init(int damage, float drift)
    {
        label.Text = Shown(damage);
        label.Node.Tint = Wound;
        Rise(RiseDistance, RiseSeconds, FadeSeconds, Ease.OutCubic)
            .Insert(0, label.Node.TintTo(ink, RiseSeconds / 2))
            .Insert(0, Node.MoveXTo(Node.X + drift, RiseSeconds).Eased(Ease.OutCubic))
            .Insert(0, Node.PunchScale(Punch, 0.2f));
    }
}
