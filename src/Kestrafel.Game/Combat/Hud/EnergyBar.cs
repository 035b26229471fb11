namespace Kestrafel.Combat;

public sealed class EnergyBar : CombatantBar
{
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

    protected override Tween Pulse() =>
        Tween.Sequence(overlay.Node).Append(overlay.FadeTo(0.4f, 2)).Append(overlay.FadeTo(0, 2));
}
