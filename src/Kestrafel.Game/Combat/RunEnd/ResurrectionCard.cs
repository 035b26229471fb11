/*
 * One card of the altar's gamble, which holds whether it is a flame and draws its front or back.
 * Init resets it for a new round, FlipCard turns it, and Reveal turns it to the front, swells it
 * and then reports its flame to the caller.
 */
namespace Kestrafel.Combat;

public sealed class ResurrectionCard : Component
{
    private const float HalfTurnSeconds = 0.1f;
    private const float SwellSeconds = 0.6f;

    private static readonly Vector2 Size = new(260, 370);

    public required Shape plate;
    public required Image image;
    public bool flame;

    public static ResurrectionCard AddTo(Node parent, string name, float x, float y)
    {
        var node = parent.Add(name, x, y, Size.X, Size.Y);
        var plate = node.AddShape("Plate", Theme.Tile, 0, 0, Size.X, Size.Y);
        return node.With(new ResurrectionCard { plate = plate, image = plate.Node.AddImage(null, 0, 0, 190) });
    }

    public void Init(bool fl)
    {
        flame = fl;
        // Undoes the 1.5 that Reveal leaves.
        plate.Node.Scaled(1);
        Show(front: true);
    }

    public Sequence FlipCard(bool front)
    {
        var body = plate.Node;
        // Finishes a turn still under way, so that two do not scale the plate at once.
        body.CompleteTweens();
        Sound.Play("CardFlip");
        // The face changes at width 0, where the swap cannot be seen.
        return Tween
            .Sequence(body)
            .Unscaled()
            .Append(body.ScaleTo(new Vector2(0, 1), HalfTurnSeconds))
            .Call(() => Show(front))
            .Append(body.ScaleTo(1, HalfTurnSeconds));
    }

    /// <param name="revealed">Told whether it was a flame, once the player has had a good look.</param>
    public void Reveal(Action<bool> revealed)
    {
        Node.BringToFront();
        // The answer comes after 2 * 0.1 + 3 * 0.6 = 2 seconds.
        FlipCard(front: true)
            .Append(plate.Node.ScaleTo(1.5f, SwellSeconds))
            .Append(plate.Node.ScaleTo(1.45f, SwellSeconds))
            .Append(plate.Node.ScaleTo(1.5f, SwellSeconds))
            .Call(() => revealed(flame));
    }

    private void Show(bool front)
    {
        // The back is tested first and looks alike for both kinds, so it does not give the flame
        // away.
        var (icon, color) =
            !front ? ("Question", Theme.Rim)
            : flame ? ("Heat", Color.Hex(0xb8541c))
            : ("Skull", Color.Hex(0x241c46));
        image.Picture = Kit.Icon(icon);
        plate.Style = Theme.Solid(ShapeForm.Rounded, color, corner: 26) with { Rim = color.Lighter(0.6f) };
    }
}
