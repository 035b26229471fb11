/*
 * Animates two bars from empty to RevivedShare for as long as the component is active. Animate
 * starts itself again when its sequence completes, and OnDeactivated kills the current sequence to
 * break that loop.
 */
namespace Kestrafel.Combat;

/// <summary>Health and energy filling to where a revival leaves them, over and over.</summary>
public sealed class ReviveBarAnimation : Component
{
    private const float RevivedShare = 0.5f;

    public required Bar hpBar;
    public required Bar epBar;

    private Tween? animationSeq;

    public static ReviveBarAnimation AddTo(Node parent, float x, float y)
    {
        var node = parent.Add("Bars", x, y);
        return node.With(
            new ReviveBarAnimation
            {
                hpBar = node.AddBar("Health", Theme.Health, "Health", 16, 20, 620),
                epBar = node.AddBar("Energy", Theme.Energy, "Energy", 16, -54, 620),
            }
        );
    }

    protected override void OnActivated() => Animate();

    protected override void OnDeactivated() => animationSeq?.Kill();

    private void Animate()
    {
        // Both bars go back to 0 for each round, which lasts 2 seconds: 1 to fill to half and 1 to
        // rest.
        hpBar.fill.Fill = epBar.fill.Fill = 0;
        animationSeq = Tween
            .Sequence(Node)
            .Unscaled()
            .Append(hpBar.fill.FillTo(RevivedShare, 1))
            .Join(epBar.fill.FillTo(RevivedShare, 1))
            .Wait(1)
            .OnComplete(Animate);
    }
}
