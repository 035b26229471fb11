namespace Kestrafel.Ui;

/// <summary>Marks the focus: a golden frame around the element, and a hand that bobs below it.</summary>
public sealed class TraverseCursor(Node frame, Node hand, Node cursor) : Component
{
    private const float Margin = 10;
    private const float HandSize = 72;
    private const float BobDepth = -28;
    private const float BobSeconds = 0.4f;
    private const float GlideRate = 28;

    private static readonly ShapeStyle FrameLook = new(ShapeForm.Rounded, Color.Clear)
    {
        Corner = 26,
        Outline = Theme.Gold,
        OutlineWidth = 7,
    };

    public static TraverseCursor AddTo(Node parent)
    {
        var root = parent.Add(nameof(TraverseCursor)).Hidden();
        var frame = root.AddPanel("Frame", 0, 0, 0, 0, FrameLook);
        var hand = root.Add("Hand");
        return root.With(new TraverseCursor(frame, hand, hand.AddIcon("Pointer", 0, 0, HandSize).Node));
    }

    /// <summary>Glides to an element, or hides without one.</summary>
    public void Follow(Traversable? element)
    {
        var appears = !Active;
        Active = element is not null;
        if (element is null)
            return;
        var box = element.Frame.Grown(Margin);
        var share = appears ? 1 : MathF.Min(Time.UnscaledDelta * GlideRate, 1);
        Node.WorldPosition = Vector2.Lerp(Node.WorldPosition, box.Center + element.traversePositionOverride, share);

        // Whole steps, or a breathing element would have its frame drawn anew every frame.
        frame.Size = Vector2.Round(box.Size / Margin) * Margin;
        hand.Position = HandPlace(frame.Size);
    }

    // Beside the frame's lower right corner, where a neighbour has no words, or inside it at the stage's edge.
    private Vector2 HandPlace(Vector2 frame)
    {
        var beside = new Vector2(frame.X / 2 + HandSize * 0.3f, -frame.Y / 2 + HandSize / 2);
        if (Node.WorldPosition.X + beside.X + HandSize / 2 <= Stage.Width / 2)
            return beside;
        return new(frame.X / 2 - HandSize / 2, -frame.Y / 2 + HandSize / 2 - BobDepth);
    }

    protected override void OnActivated()
    {
        cursor.KillTweens();
        cursor.Y = 0;
        cursor.MoveYTo(BobDepth, BobSeconds).Eased(Ease.OutQuad).Looped().Unscaled();
    }
}
