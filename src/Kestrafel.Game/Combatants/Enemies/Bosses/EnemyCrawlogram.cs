/*
 * Shows and hides a hologram of the hero that follows a bone of the spider's rig. The visibility
 * flag makes repeated calls harmless, so clips and sounds play only on a change. The hero's model
 * is built on the first showing and reused afterwards.
 */
namespace Kestrafel.Combatants;

/// <summary>A spider that projects a likeness of the hero above itself.</summary>
public sealed class EnemyCrawlogram(Enemy enemy) : BossComponent(enemy)
{
    private const float LikenessScale = 0.52f;

    private static readonly Color Glow = new(1, 0.45f, 0.7f);

    private readonly Node beam = enemy.Node.Add("Hologram");
    private Animator? animator;
    private bool hologramVisible;

    public void ShowHologram()
    {
        if (hologramVisible)
            return;
        hologramVisible = true;
        (animator ??= CreateHologram()).Play("CrawlogramAppear");
        Sound.Play("HologramOn");
    }

    public void HideHologram()
    {
        if (!hologramVisible)
            return;
        hologramVisible = false;
        animator?.Play("CrawlogramDisappear");
        Sound.Play("HologramOff");
    }

    protected override void LateUpdate()
    {
        // Runs late in the frame, after ordinary updates; without a bone position the beam stays
        // where it was.
        if (Enemy.Rig.BonePosition("Hologram") is { } spot)
            beam.WorldPosition = spot;
    }

    private Animator CreateHologram()
    {
        var container = beam.Add("PlayerModel").Scaled(LikenessScale);
        container.Tint = Glow;
        HeroModel.AddTo(container, Reg.Hero.ingameModel, Reg.Hero.skin);
        return container.With(new Animator("rigs/hologram"));
    }
}
