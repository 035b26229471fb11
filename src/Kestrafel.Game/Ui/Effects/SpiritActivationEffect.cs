/*
 * Grows a white glow to five times its size while it fades out over one second; the node is
 * created hidden, and activating it starts the burst.
 */
namespace Kestrafel.Ui;

/// <summary>The burst of light of a spirit being used.</summary>
public sealed class SpiritActivationEffect : Component
{
    private const float Seconds = 1;
    private const float StartSize = 400;
    private const float Growth = 5;

    public static SpiritActivationEffect AddTo(Node parent, float y)
    {
        var node = parent.Add("ActivationEffect", 0, y, StartSize, StartSize).Hidden();
        node.With(new Shape(new ShapeStyle(ShapeForm.Glow, Color.White)));
        return node.With<SpiritActivationEffect>();
    }

    protected override void OnActivated()
    {
        // Undoes the scale of 5 and alpha of 0 that a finished burst leaves.
        Node.Scaled(1).Alpha = 1;
        Node.ScaleTo(Growth, Seconds).Eased(Ease.OutCubic).Unscaled();
        Node.FadeTo(0, Seconds).Eased(Ease.OutCubic).Unscaled();
    }
}
