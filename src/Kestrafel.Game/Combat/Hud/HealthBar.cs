/*
 * Ties the shared combatant bar to health and makes it blink while health is low. StartPulse
 * flashes once, then BlinkOn decides whether to flash again.
 */
namespace Kestrafel.Combat;

public sealed class HealthBar : CombatantBar
{
    public static HealthBar AddTo(Node parent, float x, float y, float width)
    {
        var (fill, overlay, value, max) = AddParts(parent, "HealthBar", Theme.Health, "Health", x, y, width);
        return fill.Node.With(
            new HealthBar
            {
                fill = fill,
                overlay = overlay,
                valueField = value,
                maxField = max,
            }
        );
    }

    protected override float ShareOf(Participant side) => Share(side.health, side.GetNormalizedMaxHealth());

    /// <summary>
    /// With a maximum of 50 the bar pulses at 9 but not at 10.
    /// </summary>
    protected override bool Pulses(Participant side) => side.health < side.GetNormalizedMaxHealth() / 5;

    protected override bool FlashesEveryFall => false;

    protected override void StartPulse() => FlashOnce().OnComplete(BlinkOn);

    /// <summary>
    /// Runs after a flash has ended, so healing or losing the owner stops the blinking without
    /// cutting a flash short.
    /// </summary>
    private void BlinkOn()
    {
        if (owner is { } side && Pulses(side))
            StartPulse();
        else
            flashing = false;
    }
}
