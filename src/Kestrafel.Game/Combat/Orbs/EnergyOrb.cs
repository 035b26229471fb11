/*
 * Energy variant of the orb flight: supplies its look, timing ranges and gain factor, and hands
 * its amount to the receiver as energy on arrival.
 */
namespace Kestrafel.Combat;

public sealed class EnergyOrb : Orb
{
    protected override Color Colour => Theme.Energy;
    protected override string Icon => "Energy";
    protected override (float Min, float Max) SwingSeconds => (0.6f, 1);
    protected override (float Min, float Max) HomingSeconds => (0.3f, 0.6f);

    protected override float GainFactorOf(Participant receiver) => receiver.GetNormalizedEnergyGainEffectiveness();

    /// <summary>
    /// Read once at launch, so the orb does not follow an enemy that moves.
    /// </summary>
    protected override Vector2 GoalOn(Enemy enemy) => enemy.centerLocator.WorldPosition;

    protected override void Grant(Participant receiver) =>
        receiver.AddEnergy(
            amount,
            effectiveness,
            playSound: true,
            showFloater: true,
            playingCard: false,
            resetDiscount: true
        );
}
