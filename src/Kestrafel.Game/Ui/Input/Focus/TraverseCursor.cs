namespace Kestrafel.Ui;

/// <summary>Marks the focus: a golden frame around the element, and a hand that bobs beside or below it.</summary>
public sealed class TraverseCursor(Node frame, Node hand, Node cursor) : Component
{
    private const float Margin = 10;
    private const float HandSize = 72;
    private const float BobDepth = -28;
    private const float BobSeconds = 0.4f;
    private const float GlideRate = 28;

    // Leaving the stage costs more than any words can, and covering the element more than most.
    private const float OffStage = 1e9f;
    private const float CoveringWeight = 4;
    private const float ControlWeight = 2;

    // What the cursor stands on writes its keys a moment after the cursor comes.
    private const float SettleSeconds = 0.25f;
    private double placedAt;

    private (Traversable Element, Box Frame, Box? Tooltip)? placedFor;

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
        {
            placedFor = null;
            return;
        }
        var box = element.Frame.Grown(Margin);
        var share = appears ? 1 : MathF.Min(Time.UnscaledDelta * GlideRate, 1);
        Node.WorldPosition = Vector2.Lerp(Node.WorldPosition, box.Center + element.traversePositionOverride, share);

        // Whole steps, or a breathing element would have its frame drawn anew every frame.
        frame.Size = Vector2.Round(box.Size / Margin) * Margin;
        var at = Box.Around(box.Center + element.traversePositionOverride, frame.Size);
        // A tooltip that comes up over the hand's place sends it elsewhere, off its title.
        var tooltip = Reg.Dialog.tooltipOverlay.OpenPanel is { Panel: var panel } ? Reach.WorldBox(panel) : (Box?)null;
        if (placedFor is not { } last || (last.Element, last.Frame, last.Tooltip) != (element, at, tooltip))
        {
            placedFor = (element, at, tooltip);
            placedAt = Time.UnscaledNow;
        }
        if (Time.UnscaledNow - placedAt <= SettleSeconds)
            hand.Position = HandPlace(at, element);
    }

    // Beside the frame or under it, where the hand keeps to the stage and covers neither the frame, nor any words, nor
    // the controls around it, which it would seem to point at.
    private static Vector2 HandPlace(Box at, Traversable element)
    {
        var (half, reach) = (at.Size / 2, HandSize / 2);
        Vector2[] places =
        [
            new(half.X + HandSize * 0.3f, -half.Y + reach),
            new(half.X - reach, -half.Y - reach),
            new(0, -half.Y - reach),
            new(-half.X + reach, -half.Y - reach),
            new(-half.X - HandSize * 0.3f, -half.Y + reach),
            new(half.X + HandSize * 0.3f, 0),
            new(-half.X - HandSize * 0.3f, 0),
            new(half.X + reach * 0.6f, -half.Y - reach * 0.6f),
            new(-half.X - reach * 0.6f, -half.Y - reach * 0.6f),
            new(half.X - reach, half.Y + reach - BobDepth),
        ];
        var words = Words().ToList();
        var controls = Controls(element).ToList();
        return places.MinBy(place =>
        {
            // The whole of the bob's way.
            var hand = new Box(
                at.Center + place - new Vector2(reach, reach - BobDepth),
                new(HandSize, HandSize - BobDepth)
            );
            var outside = Stage.Bounds.Contains(hand.Min) && Stage.Bounds.Contains(hand.Max) ? 0 : OffStage;
            var covering = hand.OverlapArea(at.Grown(-Margin)) * CoveringWeight;
            var pointsElsewhere = controls.Sum(control => hand.OverlapArea(control)) * ControlWeight;
            return outside + covering + pointsElsewhere + words.Sum(word => hand.OverlapArea(word));
        });
    }

    /// <summary>The words that keys act among and those of the tooltip that is up, each as the box of its letters.</summary>
    private static IEnumerable<Box> Words() =>
        from screen in Reg.Dialog.traverseManager.Scope.Append(Reg.Dialog.tooltipOverlay.Node)
        from label in screen.AllBelow<Label>()
        where label.Text != "" && label.Node.ActiveInTree && label.Alpha > 0
        select Reach.TextBox(label);

    /// <summary>The other controls that keys act among.</summary>
    private static IEnumerable<Box> Controls(Traversable element)
    {
        var shown = element.traverseObjectOverride.OrNull();
        return from screen in Reg.Dialog.traverseManager.Scope
            from target in screen.AllBelow<PointerTarget>()
            let node = target.Node
            where target.Enabled && node.ActiveInTree && node.Size.X > 1 && node.Size.Y > 1
            where node.Get<Button>() is null or { Interactable: true } && !Reach.IsSheet(node)
            where !node.IsWithin(element.Node) && !element.Node.IsWithin(node)
            where shown is null || !node.IsWithin(shown) && !shown.IsWithin(node)
            select Reach.WorldBox(node);
    }

    protected override void OnActivated()
    {
        cursor.KillTweens();
        cursor.Y = 0;
        cursor.MoveYTo(BobDepth, BobSeconds).Eased(Ease.OutQuad).Looped().Unscaled();
    }
}
