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

    /// <param name="drift">How far it fans out sideways, so that two numbers are not read as one.</param>
    public void Init(int damage, float drift)
    {
        label.Text = Math.Clamp(damage, 0, LargestShown).ToString();
        label.Node.Tint = Wound;
        Rise(RiseDistance, RiseSeconds, FadeSeconds, Ease.OutCubic)
            .Insert(0, label.Node.TintTo(ink, RiseSeconds / 2))
            .Insert(0, Node.MoveXTo(Node.X + drift, RiseSeconds).Eased(Ease.OutCubic))
            .Insert(0, Node.PunchScale(0.3f, 0.2f));
    }
}
