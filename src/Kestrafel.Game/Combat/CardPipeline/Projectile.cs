/*
 * Flies a played card to its target and applies its effect on landing. AddTo builds the node with
 * its trail and body, MoveToTarget starts the flight, and the end of that tween calls
 * ReachedTarget, which hands control back to the game manager and then tidies up. The card's owner
 * and result stay with the manager; this object holds just the type, the look and the target.
 */
namespace Kestrafel.Combat;

/// <summary>A played card on its way to where it takes effect.</summary>
public sealed class Projectile : Component
{
    private const float Shrink = 0.2f;
    private const float Tilt = -30;
    private const float ShakeStrength = 0.2f;
    private const float ShakeSeconds = 0.2f;
    private const float Afterlife = 3;

    public required SpecialCard.CardType type;
    public required ProjectileLook look;
    public required Node body;
    public required Particles particles;

    /// <summary>
    /// Kept from launch so that the arrival effect appears at the point aimed for.
    /// </summary>
    private Vector2 targetPosition;

    private static GameManager Game => Reg.GameManager;

    /// <summary>Modifiers are laid on the sum; everything else is thrown.</summary>
    private bool IsThrown => !SpecialCard.GetCardGroup(type).IsFixedModifier();

    public static Projectile AddTo(Node parent, ProjectileLook look, SpecialCard.CardType type, Vector2 from)
    {
        var node = new Node("Projectile");
        var trail = node.Add("Trail", 0, 0, 70, 70)
            .With(
                new Particles
                {
                    Picture = look.trailPicture,
                    Color = look.trailPicture is null ? look.colour : Color.White,
                    Streams = true,
                    Count = 14,
                    Lifetime = 0.25f,
                    Speed = 700,
                    StartSize = 52,
                    EndSize = 12,
                    Spin = 90,
                }
            );
        // The trail is a sibling of the body, so shrinking, tilting or hiding the body leaves the
        // trail untouched.
        var body = node.Add("Body");
        body.AddGlow(look.colour, 0, 0, 380);
        body.AddImage(SpecialCard.GetImage(type), 0, 0, 210);
        var projectile = node.With(
            new Projectile
            {
                type = type,
                look = look,
                body = body,
                particles = trail,
            }
        );
        // Placed after it has joined its parent, since a world position depends on the parent's
        // own.
        parent.Add(node).WorldPosition = from;
        return projectile;
    }

    public void MoveToTarget(Vector2 target)
    {
        targetPosition = target;
        Sound.Play(look.launchSound);
        body.ScaleTo(1 - Shrink, look.duration);
        if (IsThrown)
            body.RotateTo(Tilt, look.duration);
        Node.MoveToWorld(target, look.duration).Eased(Ease.InCubic).OnComplete(ReachedTarget);
    }

    private void ReachedTarget()
    {
        // The effect comes first and may launch a second projectile for a shadow clone before this
        // call returns. The steps below therefore use this projectile's own type and target.
        Game.ExecuteNextHandCardAction();
        particles.Stop();
        body.Active = false;
        Sound.Play("ReachedTarget");
        Game.ShowArrivalOf(type, targetPosition);
        // The node outlives the hidden body, so that particles already in the air can fade out
        // instead of vanishing with it.
        After(Afterlife, Node.Destroy);
        if (IsThrown)
            Game.ScreenShake(ShakeStrength, ShakeSeconds);
    }
}
