namespace Kestrafel.Ui;

/// <summary>Marks the focus: a golden frame around the element, and a hand that bobs beside or below it.</summary>
public sealed class TraverseCursor(Node frame, Node hand, Node cursor) : Component
{
    private const float Step = 2;
    private const int FramesBetweenLooks = 10;
    private const float FrameRim = 8;
    private static readonly float[] Margins = [10, 6, 2, -2, -6];
    private static readonly float[] Scales = [1, 0.75f, 0.55f, 0.45f];
    private const float HandSize = 72;
    private static readonly float[] Spots = [-0.75f, -0.5f, -0.25f, 0.25f, 0.5f, 0.75f];
    private const float BobDepth = -28;
    private const float BobSeconds = 0.4f;
    private const float GlideRate = 28;

    // Leaving the stage costs more than any words can; hiding words or another control costs far more than lying on
    // the element itself, and a smaller hand costs a little.
    private const float OffStage = 1e9f;
    private const float CoveringWeight = 0.5f;
    private const float HidingWeight = 8;
    private const float ShrinkCost = 400;

    private (Traversable Element, Box Frame)? placedFor;
    private (Traversable Element, Node? Tooltip)? marginFor;
    private float margin = 10;
    private float handMargin = 10;
    private Node? home;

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
        StandOver(element);
        if (element is null)
        {
            (placedFor, marginFor) = (null, null);
            return;
        }
        // A tooltip that the focus opens comes a moment later, and the hand then makes way for its words.
        var tooltip = ShownTooltip();
        if (marginFor is not { } seen || seen.Element != element || seen.Tooltip != tooltip)
        {
            var around = Around(element);
            // The frame keeps off the keys that the element brings out beside itself too, but the hand stands
            // where it would without them.
            margin = FrameMargin(Seen(element), [.. around.Theirs, .. around.Caps]);
            handMargin = FrameMargin(Seen(element), around.Theirs);
            (marginFor, placedFor) = ((element, tooltip), null);
        }
        var box = Seen(element).Grown(margin);
        var share = appears ? 1 : MathF.Min(Time.UnscaledDelta * GlideRate, 1);
        Node.WorldPosition = Vector2.Lerp(Node.WorldPosition, box.Center + element.traversePositionOverride, share);

        // Whole steps, or a breathing element would have its frame drawn anew every frame.
        frame.Size = Vector2.Max(Vector2.Round(box.Size / Step) * Step, Vector2.One);
        var at = Box.Around(box.Center + element.traversePositionOverride, frame.Size);
        // The words around change too, as a cap comes onto a caption once the cursor stands at it.
        if (
            placedFor is not { } last
            || (last.Element, last.Frame) != (element, at)
            || Time.Frame % FramesBetweenLooks == 0
        )
        {
            var handAt = Box.Around(at.Center, at.Size + new Vector2(2 * (handMargin - margin)));
            var (place, scale) = HandPlace(handAt, Seen(element), Around(element));
            hand.Position = place;
            hand.Scale = new(scale, scale);
            placedFor = (element, at);
        }
    }

    // An open list of choices hangs over the whole screen, dialogs and all, so the marks go over it while they stand
    // at one of its rows, and come home when they leave it.
    private void StandOver(Traversable? element)
    {
        home ??= Node.Parent;
        var list = element?.Node;
        while (list is not null && list.Name != Dropdown.ListName)
            list = list.Parent;
        var over = list?.Parent ?? home;
        if (over is null || (Node.Parent == over && (over == home || Node.SiblingIndex == over.Children.Count - 1)))
            return;
        Node.SetParent(over, keepWorldPosition: true);
    }

    // What shows of the element: a list's edge cuts off the part scrolled out of it.
    private static Box Seen(Traversable element) =>
        element.scrollRect is { } list && element.Frame.Intersection(Reach.WorldBox(list.Node)) is { } shown
            ? shown
            : element.Frame;

    private static Node? ShownTooltip() =>
        Reg.Dialog.tooltipOverlay.OpenPanel?.Panel ?? Reg.Dialog.tooltipOverlay.desktopTooltip?.Node;

    // The widest margin whose line runs through none of the neighbours' words: close neighbours get a tighter frame.
    private static float FrameMargin(Box element, List<Box> words)
    {
        foreach (var margin in Margins)
        {
            var frame = element.Grown(margin);
            if (!words.Any(word => Straddles(word, frame)))
                return margin;
        }
        return Margins[^1];
    }

    private static bool Straddles(Box word, Box frame)
    {
        var letters = word.Grown(-FrameRim / 2);
        var within = frame.Grown(-FrameRim);
        return letters.Overlaps(frame.Grown(FrameRim))
            && !(
                letters.Min.X >= within.Min.X
                && letters.Min.Y >= within.Min.Y
                && letters.Max.X <= within.Max.X
                && letters.Max.Y <= within.Max.Y
            );
    }

    // Beside the frame or under it, where the hand keeps to the stage and covers neither the frame nor any words, nor
    // another control. Where no such place is free, it points from the element's own edge or from within it, smaller
    // if that helps.
    private static (Vector2 Place, float Scale) HandPlace(
        Box at,
        Box element,
        (List<Box> Words, List<Box> Controls, List<Box> Theirs, List<Box> Caps) around
    )
    {
        var best = (Place: Vector2.Zero, Scale: 1f);
        var lowest = float.MaxValue;
        foreach (var scale in Scales)
        {
            var size = HandSize * scale;
            var (half, reach) = (at.Size / 2, size / 2);
            var inner = element.Size / 2;
            Vector2[] places =
            [
                new(half.X + size * 0.3f, -half.Y + reach),
                new(half.X - reach, -half.Y - reach),
                new(0, -half.Y - reach),
                new(-half.X + reach, -half.Y - reach),
                new(-half.X - size * 0.3f, -half.Y + reach),
                new(half.X + size * 0.3f, 0),
                new(-half.X - size * 0.3f, 0),
                new(half.X + reach * 0.6f, -half.Y - reach * 0.6f),
                new(-half.X - reach * 0.6f, -half.Y - reach * 0.6f),
                new(half.X - reach, half.Y + reach - BobDepth * scale),
                // Over it, where it stands under a crowded row.
                new(-half.X + reach, half.Y + reach - BobDepth * scale),
                new(half.X + reach * 0.6f, half.Y + reach * 0.6f - BobDepth * scale),
                new(-half.X - reach * 0.6f, half.Y + reach * 0.6f - BobDepth * scale),
                // From the element's own edge, and from within it.
                new(inner.X - reach, -inner.Y - reach * 0.2f),
                new(-inner.X + reach, -inner.Y - reach * 0.2f),
                new(inner.X - reach, -inner.Y + reach),
                new(-inner.X + reach, -inner.Y + reach),
                new(0, -inner.Y + reach),
                new(inner.X - reach, 0),
                new(-inner.X + reach, 0),
                // Low within it, the whole bob kept within it: beneath its own words or keys, where a crowded row
                // leaves no room around it.
                new(-inner.X + reach, -inner.Y + reach - BobDepth * scale),
                new(inner.X - reach, -inner.Y + reach - BobDepth * scale),
            ];
            // A wide element crowded on every side may still have a clear spot between its words.
            places =
            [
                .. places,
                .. Spots.SelectMany(x => new Vector2[] { new(x * inner.X, -inner.Y + reach), new(x * inner.X, 0) }),
            ];
            foreach (var place in places)
            {
                // The whole of the bob's way.
                var hand = new Box(
                    at.Center + place - new Vector2(reach, reach - BobDepth * scale),
                    new(size, size - BobDepth * scale)
                );
                var outside = Stage.Bounds.Contains(hand.Min) && Stage.Bounds.Contains(hand.Max) ? 0 : OffStage;
                var covering = hand.OverlapArea(element) * CoveringWeight;
                var cost =
                    outside
                    + covering
                    + around.Words.Sum(word => hand.OverlapArea(word)) * HidingWeight
                    + around.Controls.Sum(control => hand.OverlapArea(control)) * HidingWeight
                    + (1 - scale) * ShrinkCost;
                if (cost < lowest)
                    (best, lowest) = ((place, scale), cost);
            }
            if (lowest < ShrinkCost * (1 - scale) + 1)
                break;
        }
        return best;
    }

    /// <summary>
    /// What the hand and the frame must keep clear of around an element: the words that keys act among and those of
    /// an open tooltip, each as the box that its letters take, and the other controls, as far as they show. An open
    /// list of choices keeps the keys to itself, but the screen that it drops from shows around its well.
    /// </summary>
    private static (List<Box> Words, List<Box> Controls, List<Box> Theirs, List<Box> Caps) Around(Traversable element)
    {
        var navigation = Reg.Dialog.traverseManager;
        var roots = navigation.Scope.Append(Reg.Dialog.tooltipOverlay.Node).ToList();
        var dropped = roots.FirstOrDefault(root => root.Name == Dropdown.ListName);
        var well = dropped?.Find("Backing") is { } backing ? Reach.WorldBox(backing) : (Box?)null;
        var behind = dropped is null ? [] : navigation.ScreenScope.ToList();
        // A tooltip that the pointer holds up over something else goes as soon as keys are used.
        var passing =
            Reg.Dialog.tooltipOverlay.desktopTooltip is { } hovered && hovered.Source != element ? hovered.Node : null;
        var labels = (
            from root in roots.Concat(behind)
            from label in root.AllBelow<Label>()
            where label.Text != "" && label.Node.ActiveInTree && label.Alpha > 0 && !Within(label.Node, passing)
            let box = InSight(label.Node, Reach.TextBox(label))
            where box is not null && (roots.Contains(root) || OutOfTheList(label.Node, box.Value))
            select (label, Box: box.Value)
        ).ToList();
        var controls =
            from root in roots.Concat(behind)
            from node in root.AllBelow<PointerTarget>().Select(target => target.Node).Distinct()
            where node.ActiveInTree && IsControl(node) && !IsOwn(node, element) && !Within(node, passing)
            let box = InSight(node, Reach.WorldBox(node))
            where box is not null && (roots.Contains(root) || OutOfTheList(node, box.Value))
            select box.Value;
        return (
            labels.ConvertAll(seen => seen.Box),
            controls.ToList(),
            labels.Where(seen => !IsOwn(seen.label.Node, element)).Select(seen => seen.Box).ToList(),
            [
                .. labels
                    .Where(seen =>
                        seen.label.Node.Name == ButtonDesktop.CapName
                        && IsOwn(seen.label.Node, element)
                        && !seen.Box.Overlaps(element.Frame)
                    )
                    .Select(seen => seen.Box),
            ]
        );

        // What lies behind the list's well is out of sight.
        bool OutOfTheList(Node node, Box box) =>
            !node.IsWithin(dropped!)
            && !(well is { } under && box.Intersection(under) is { } hidden && hidden.Area * 2 > box.Area);
    }

    // What shows of a box: the edges of the lists and masks that hold it cut off the rest, and it may not show at all.
    private static Box? InSight(Node node, Box box)
    {
        for (var at = node.Parent; at is not null; at = at.Parent)
        {
            if (!at.Clips)
                continue;
            if (box.Intersection(Reach.WorldBox(at)) is not { } shown)
                return null;
            box = shown;
        }
        return box;
    }

    // A tooltip's parts that explain themselves, such as the effects named in a card's text, are there to be read too.
    private static bool IsControl(Node node) =>
        Reach.IsControl(node)
        || node.Get<TooltipButton>() is { Enabled: true } && node.IsWithin(Reg.Dialog.tooltipOverlay.Node);

    private static bool Within(Node node, Node? tooltip) => tooltip is not null && node.IsWithin(tooltip);

    // The element, what it shows for it, and what holds it or lies within it. Its own words still keep the hand off.
    private static bool IsOwn(Node node, Traversable element) =>
        node.IsWithin(element.Node)
        || element.Node.IsWithin(node)
        || element.traverseObjectOverride.OrNull() is { } shown && (node.IsWithin(shown) || shown.IsWithin(node));

    protected override void OnActivated()
    {
        cursor.KillTweens();
        cursor.Y = 0;
        cursor.MoveYTo(BobDepth, BobSeconds).Eased(Ease.OutQuad).Looped().Unscaled();
    }
}
