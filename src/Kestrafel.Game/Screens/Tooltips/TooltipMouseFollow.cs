namespace Kestrafel.Screens;

/// <summary>Keeps a hover tooltip next to what it explains, on the stage, for as long as that is there.</summary>
public sealed class TooltipMouseFollow(TooltipButton source) : Component
{
    private const float Margin = 20;

    public TooltipButton Source => source;

    protected override void OnActivated() => Place();

    protected override void LateUpdate()
    {
        if (source.IsUsable && !source.IsBeingPressed)
            Place();
        else
            Node.Hidden().Destroy();
    }

    // It goes to the side with more room, so that it never hides its source.
    private void Place()
    {
        var anchor = source.Node;
        var middle = anchor.WorldCenter;
        var reach = MathF.Abs(anchor.ToWorld(anchor.Bounds.Max).Y - middle.Y) + Margin + Node.Size.Y / 2;
        var wanted = middle + new Vector2(0, middle.Y > 0 ? -reach : reach);
        // A hand card's preview rises above both gauges, so that the sums stay in sight.
        if (anchor.Get<HandCard>() is not null)
            wanted.Y = MathF.Max(wanted.Y, BattleLayout.GaugesTop + Margin + Node.Size.Y / 2);
        var limit = Vector2.Max(Vector2.Zero, (Stage.Size - Node.Size) / 2 - new Vector2(Margin));
        Node.Position = Vector2.Clamp(wanted, -limit, limit);
    }
}
