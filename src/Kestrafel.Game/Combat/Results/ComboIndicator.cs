/*
 * Builds a short-lived bonus label that floats up, fades and destroys its own node, so a caller
 * must not rely on the returned node for longer than the animation.
 */
namespace Kestrafel.Combat;

/// <summary>The bonus of a long row of strikes, rising beside whoever was struck.</summary>
public static class ComboIndicator
{
    private const int HighestShown = 99;
    private const float Rise = 80;

    private static readonly Vector2 ByHero = new(320, -420);
    private static readonly Vector2 ByEnemy = new(-320, 150);

    public static Node Show(Node parent, bool overHero, int damageBonus)
    {
        var node = parent.Add("ComboIndicator");
        node.WorldPosition = overHero ? ByHero : ByEnemy;
        node.Rotation = overHero ? -6 : 6;
        node.AddGlow(Theme.Health, 0, 0, 380, 280);
        var titleStyle = Theme.Title with { Size = 96, OutlineWidth = 9, Wraps = false };
        node.AddLabel($"+{Math.Min(damageBonus, HighestShown)}", titleStyle, 0, 24, 240, 130, Theme.Gold);
        node.AddLabel(Terms.Get("Combo: Damage"), Theme.Number, 0, -50, 320, 50);
        // The rise ends at 0.7 seconds, but the fade runs from 0.5 to 1, so the node is destroyed
        // after one second.
        Tween
            .Sequence(node)
            .Append(node.MoveYTo(node.Y + Rise, 0.7f).Eased(Ease.OutCubic))
            .Insert(0, node.PunchScale(0.35f, 0.2f))
            .Insert(0.5f, node.FadeTo(0, 0.5f))
            .OnComplete(node.Destroy);
        return node;
    }
}
