namespace Kestrafel.Ui;

/// <summary>A slow, endless pulse that draws the eye to a button.</summary>
public sealed class ButtonBouncer : Component
{
    public float sizeMultiplier = 1;

    private Tween? pulse;

    protected override void OnActivated() =>
        pulse = Node.Scaled(sizeMultiplier).ScaleTo(1.02f * sizeMultiplier, 2).Looped().Unscaled();

    protected override void OnDeactivated()
    {
        pulse?.Kill();
        Node.Scaled(sizeMultiplier);
    }
}
