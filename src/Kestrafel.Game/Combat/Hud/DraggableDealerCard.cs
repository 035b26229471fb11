/*
 * Runs the drag of one card image. Grab starts it at a point, Update then draws the card toward
 * the pointer frame by frame, and Release ends it and returns a position if the card was let go
 * above the line. cardPressed spans Grab to Release, while cardHeld turns true at the first
 * crossing of the line and stays true even if the card sinks back under it.
 */
namespace Kestrafel.Combat;

/// <summary>The card that the pointer can pull off the hit button. It shows once it has been pulled past a line.</summary>
public sealed class DraggableDealerCard : Component
{
    private const float LineHeight = 150;
    private const float HeightAbovePointer = 50;
    private const float CatchUpPerSecond = 3;

    private static readonly Color BelowLineTint = new(0.52f, 0.52f, 0.52f);

    public required Image image;
    public required Node redCross;

    public bool cardPressed;
    public bool cardHeld;

    private float lineY;
    private float grip;
    /// <summary>
    /// Starts at -1 so that the first frame is not taken for a drop.
    /// </summary>
    private long droppedInFrame = -1;

    public bool WasJustDropped => droppedInFrame == Time.Frame;

    private bool IsAboveLine => Node.WorldPosition.Y > lineY;

    public static DraggableDealerCard AddTo(Node parent)
    {
        var node = parent.Add("DraggableDealerCard");
        var image = node.AddImage(null, 0, 0, 150, 210);
        var cross = image.Node.Hidden().AddIcon("Close", 0, 0, 110);
        cross.Color = Theme.Bad;
        return node.With(new DraggableDealerCard { image = image, redCross = cross.Node });
    }

    public void Grab(Vector2 from, bool forTrap)
    {
        cardPressed = true;
        grip = 0;
        // A card grabbed at height 100 has its line at 250.
        lineY = from.Y + LineHeight;
        Node.WorldPosition = from;
        image.Picture = forTrap ? "battle/DealerCardBackTrap" : "battle/DealerCardBack";
    }

    /// <summary>Where the card was let go, if that counts as a hit.</summary>
    public Vector2? Release()
    {
        // Read before the flags are cleared below. A held card let go under the line gives null,
        // yet still counts as dropped in this frame.
        Vector2? played = cardHeld && IsAboveLine ? Node.WorldPosition : null;
        if (cardHeld)
            droppedInFrame = Time.Frame;
        cardHeld = cardPressed = image.Active = false;
        return played;
    }

    protected override void Update()
    {
        if (!cardPressed)
            return;
        // Grows by 3 a second up to 1, so after a third of a second the card sits right on its
        // place above the pointer. Unscaled time keeps the drag going when the game's time is
        // slowed.
        grip = MathF.Min(1, grip + CatchUpPerSecond * Time.UnscaledDelta);
        Node.WorldPosition = Vector2.Lerp(
            Node.WorldPosition,
            Input.PointerPosition + new Vector2(0, HeightAbovePointer),
            grip
        );
        if (!cardHeld && IsAboveLine)
        {
            cardHeld = image.Active = true;
            image.Node.Scaled(0.75f).ScaleTo(1, 0.4f).Unscaled();
        }
        redCross.Active = !IsAboveLine;
        image.Color = IsAboveLine ? Color.White : BelowLineTint;
    }
}
