namespace Kestrafel.Ui;

/// <summary>Makes a rune and its glow breathe.</summary>
public sealed class Rune : Component
{
    private Tween? breath;

    protected override void OnActivated() => breath = Tween.Number(0, 1, 1, Exhale, Node).Looped().Unscaled();

    protected override void OnDeactivated() => breath?.Kill();

    private void Exhale(float depth) => Node.Scaled(float.Lerp(1, 0.95f, depth)).Alpha = float.Lerp(1, 0.8f, depth);
}
