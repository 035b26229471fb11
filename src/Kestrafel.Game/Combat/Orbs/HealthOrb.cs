/*
 * Health variant of the orb flight, quicker than the energy orb, which pays its amount out as
 * health on arrival.
 */
namespace Kestrafel.Combat;

public sealed class HealthOrb : Orb
{
    protected override Color Colour => Theme.Health;
    protected override string Icon => "Health";
    protected override (float Min, float Max) SwingSeconds => (0.3f, 0.6f);
    protected override (float Min, float Max) HomingSeconds => (0.15f, 0.3f);

    protected override float GainFactorOf(Participant receiver) => receiver.GetNormalizedHealthGainEffectiveness();

    /// <summary>
    /// Aims at a fixed point, not at the enemy's own locator.
    /// </summary>
    protected override Vector2 GoalOn(Enemy enemy) => new(0, EnemyY);

    protected override void Grant(Participant receiver) =>
        receiver.AddHealth(amount, effectiveness, playSound: true, showFloater: true);
}
