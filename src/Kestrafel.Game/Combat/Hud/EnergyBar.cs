namespace Kestrafel.Combat;

public sealed class EnergyBar : CombatantBar
{
    private const float PulseSeconds = 2;

    public static EnergyBar AddTo(Node parent, float x, float y, float width)
    {
        var (fill, overlay, value, max) = AddParts(parent, "EnergyBar", Theme.Energy, "Energy", x, y, width);
        return fill.Node.With(
            new EnergyBar
            {
                fill = fill,
                overlay = overlay,
                valueField = value,
                maxField = max,
            }
        );
    }

    protected override float ShareOf(Participant side) => Share(side.energy, side.GetNormalizedMaxEnergy());

    protected override bool Pulses(Participant side) => side.energy >= side.GetNormalizedMaxEnergy();

    protected override bool FlashesEveryFall => true;

    protected override void StartPulse() => Fade(from: 0, to: 1, PulseSeconds).OnComplete(PulseOn);

    // Each swing ends by looking at the energy again; the glow dies away slowly once it is short of full.
    private void PulseOn()
    {
        if (owner is not { } side || !Pulses(side))
        {
            overlay.FadeTo(0, PulseSeconds);
            flashing = false;
        }
        else if (overlay.Alpha is 0 or 1)
            overlay.FadeTo(1 - overlay.Alpha, PulseSeconds).OnComplete(PulseOn);
        else // Something else holds the overlay; the next change of energy may start the pulse again.
            flashing = false;
    }
}
