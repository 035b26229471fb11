namespace Kestrafel.Combat;

/// <summary>A word slammed down above the gauges at a turning point of the round.</summary>
public static class Stamp
{
    private const float HeightAboveGauge = 190;
    private const float StartScale = 2.2f;
    private const float SlamSeconds = 0.12f;
    private const float StaySeconds = 0.8f;
    private const float LeaveSeconds = 0.25f;
    private const float TiltPerUnit = -0.035f;

    /// <param name="note">A smaller line beneath, for a reason that the big words leave out.</param>
    public static void Slam(Node layer, Vector2 gauge, string text, Color colour, string? note = null)
    {
        var node = layer.Add(nameof(Stamp), gauge.X, gauge.Y + HeightAboveGauge).Scaled(StartScale);
        (node.Rotation, node.Alpha) = (gauge.X * TiltPerUnit, 0);
        node.AddGlow(Theme.Ink, 0, 0, 640, 260);
        node.AddLabel(text, Theme.Title with { Size = 84, OutlineWidth = 10, Wraps = false }, 0, 0, 560, 130, colour);
        if (note is not null)
            node.AddLabel(note, Theme.Heading with { Size = 40, OutlineWidth = 6, Wraps = false }, 0, -90, 560, 60);
        Tween
            .Sequence(node)
            .Append(node.ScaleTo(1, SlamSeconds).Eased(Ease.InCubic))
            .Join(node.FadeTo(1, SlamSeconds))
            .Wait(StaySeconds)
            .Append(node.FadeTo(0, LeaveSeconds))
            .OnComplete(node.Destroy);
    }
}
