using System.Text.RegularExpressions;
using Kestrafel.Combat;
using Kestrafel.Screens;

namespace Kestrafel.Playtest;

/// <summary>
/// Finds what the marks laid over a screen hide of it: a lesson's panel over the words and controls of the screen, its
/// arrow on them, its frame through a word; the cursor's hand on a word or on another control, and its frame through
/// another control's words or keys; a panel, picture or control drawn over the keys that the focused control brings
/// out; a tooltip over what it explains.
/// </summary>
public static class CoverAudit
{
    // Outlines reach a little past a box, and a frame's own rim is this wide.
    private const float Slack = 6;
    private const float Rim = 8;
    private const float FaintestRead = 0.5f;

    // An icon's picture leaves a margin within its box.
    private const float DrawnShare = 0.7f;

    /// <param name="OverTheCursor">Drawn after the cursor's marks, and so over them.</param>
    private sealed record Piece(Node Node, Box Seen, string What, bool IsText, bool OverTheCursor = false);

    /// <param name="anyMoment">Counts what moves as if it stood there, as for a screen that is in use while it comes in.</param>
    public static List<string> Find(Node root, bool anyMoment = false)
    {
        var faults = new List<string>();
        var tutorial = Reg.Dialog.tutorialOverlay;
        var tooltips = Reg.Dialog.tooltipOverlay;
        var cursor = Reg.Dialog.traverseManager.traverseCursor;
        Node[] marks = [tutorial.Node, tooltips.Node, cursor.Node];
        var screen = Pieces(root, marks, anyMoment, cursor.Node);

        if (tutorial.currentSnippetOverlay is { } page && Shows(page.Node))
            Lesson(page, screen, faults);
        if (tooltips.OpenPanel is { } open && Shows(open.Panel))
            Tooltip(open.Panel, open.Source?.Node, screen, faults);
        if (tooltips.desktopTooltip is { } hovered && Shows(hovered.Node))
            Tooltip(hovered.Node, hovered.Source.Node, screen, faults);
        if (cursor.Active && cursor.Node.ActiveInTree && Reg.Dialog.traverseManager.Focused is { } focused)
        {
            Cursor(cursor, focused, UnderTheHand(screen, focused, anyMoment), faults);
            KeysUnder(root, marks, focused, faults);
        }
        return faults;
    }

    /// <summary>What the cursor's hand and frame cover while they stand at this control.</summary>
    public static List<string> UnderCursor(Node root, Traversable focused)
    {
        var faults = new List<string>();
        var cursor = Reg.Dialog.traverseManager.traverseCursor;
        Node[] marks = [Reg.Dialog.tutorialOverlay.Node, Reg.Dialog.tooltipOverlay.Node, cursor.Node];
        var under = UnderTheHand(Pieces(root, marks, anyMoment: false, cursor.Node), focused, anyMoment: false);
        Cursor(cursor, focused, under, faults);
        KeysUnder(root, marks, focused, faults);
        return faults;
    }

    /// <summary>
    /// The keys that the focused control brings out, on a cap beside it or alone on its own label, are there to be
    /// read: no panel, picture or control drawn after them may lie on them. What the control draws of its own is part
    /// of it, and the marks are seen to apart.
    /// </summary>
    private static void KeysUnder(Node root, Node[] marks, Traversable element, List<string> faults)
    {
        var keys = new List<(Label Label, Box Seen)>();
        Walk(root, clip: null, alpha: 1, resting: true);

        // What passes over them on its way, as a burst of a condition, is no fault.
        void Walk(Node node, Box? clip, float alpha, bool resting)
        {
            if (!node.Active || node.Scale.X == 0 || node.Scale.Y == 0 || marks.Contains(node))
                return;
            alpha *= node.Alpha * node.Tint.A;
            if (alpha < 1 / 255f)
                return;
            resting &= OverlapAudit.IsStill(node);
            if (keys.Count > 0 && !IsOwn(node, element))
            {
                if (
                    node.Get<Shape>() is { FullWindow: true, Enabled: true } sheet
                    && alpha * sheet.Alpha >= FaintestRead
                )
                    keys.Clear();
                else if (resting && Covering(node, alpha) is { } over)
                {
                    var box = over.Grown(-Slack / 2);
                    foreach (var cap in keys.Where(cap => cap.Seen.Grown(-Slack / 2).Overlaps(box)).ToList())
                    {
                        faults.Add(
                            $"the keys \"{cap.Label.Text}\" ({cap.Label.Node.Path}) of {element.Node.Path} are under {node.Path}"
                        );
                        keys.Remove(cap);
                    }
                }
            }
            if (
                alpha >= FaintestRead
                && node.Get<Label>() is { Alpha: >= FaintestRead } label
                && IsOwn(node, element)
                && !element.Node.IsWithin(node)
                && IsKeysAlone(label)
                && Cut(Reach.TextBox(label), clip) is { Size: { X: > 1, Y: > 1 } } seen
            )
                keys.Add((label, seen));
            if (node.Clips)
                clip = ClipFinder.Meet(clip, ClipFinder.BoxOf(node, node.Bounds));
            foreach (var child in node.Children)
                Walk(child, clip, alpha, resting);
        }
    }

    // A cap of keys, or a label that holds keys and no word.
    private static bool IsKeysAlone(Label label) =>
        label.Text.Contains("<sprite", StringComparison.Ordinal)
        && (label.Node.Name == ButtonDesktop.CapName || Regex.Replace(label.Text, "<[^>]*>", "").Trim() == "");

    // A panel, picture or control that reads over what was drawn before it. A glow holds nothing.
    private static Box? Covering(Node node, float alpha)
    {
        if (
            node.Get<Shape>() is { Enabled: true, FullWindow: false, Fill: > 0 } shape
            && alpha * shape.Alpha >= FaintestRead
            && shape.Style.Form is not ShapeForm.Glow
            && node.Size is { X: > 0, Y: > 0 }
        )
            return Reach.WorldBox(node);
        if (
            node.Get<Image>() is { Enabled: true, FullWindow: false } image
            && alpha * image.Alpha >= FaintestRead
            && node.Size is { X: > 0, Y: > 0 }
        )
            return Drawn(node);
        return IsControl(node) ? Reach.WorldBox(node) : null;
    }

    // The hand is drawn over the tooltips too: over one that keys opened, and over the one that the pointer holds up
    // only where the cursor stands at what it explains.
    private static List<Piece> UnderTheHand(List<Piece> screen, Traversable focused, bool anyMoment)
    {
        var hovered =
            Reg.Dialog.tooltipOverlay.desktopTooltip is { } shown && shown.Source != focused ? shown.Node : null;
        Node[] leftOut = hovered is null ? [] : [hovered];
        // The sheet under a tooltip that keys opened dims the screen as a dialog's does, out of sight of the hand.
        // What is drawn after the marks lies over them.
        IEnumerable<Piece> behind = Dims(Reg.Dialog.tooltipOverlay.sheet)
            ? []
            : screen.Where(piece => !piece.OverTheCursor);
        return [.. behind, .. Pieces(Reg.Dialog.tooltipOverlay.Node, leftOut, anyMoment)];
    }

    private static bool Dims(Shape sheet)
    {
        if (!sheet.Enabled || !sheet.Node.ActiveInTree)
            return false;
        var alpha = sheet.Alpha;
        for (Node? at = sheet.Node; at is not null; at = at.Parent)
            alpha *= at.Alpha * at.Tint.A;
        return alpha >= FaintestRead;
    }

    private static void Lesson(TutorialSnippetOverlay page, List<Piece> screen, List<string> faults)
    {
        var name = page.snippet.Name;
        if (page.pointer.speech is { } speech && Shows(speech))
        {
            // It may lie over the rest of a full screen, but never over what it speaks of or what is the player's to
            // press next.
            var panel = Reach.WorldBox(speech).Grown(-Slack);
            foreach (
                var piece in screen.Where(piece =>
                    piece.Seen.Overlaps(panel) && LessonSight.MustStayInSight(page, piece.Node)
                )
            )
                faults.Add($"{piece.What} is under the panel of {name}");
        }
        var pointer = page.pointer;
        if (Shows(pointer.arrow.Node))
        {
            var arrow = Drawn(pointer.arrow.Node);
            foreach (var piece in screen.Where(piece => piece.Seen.Overlaps(arrow)))
                faults.Add($"{piece.What} is under the arrow of {name}");
        }
        if (Shows(pointer.outline))
        {
            var frame = Reach.WorldBox(pointer.outline);
            foreach (var piece in screen.Where(piece => piece.IsText && Straddles(piece.Seen, frame)))
                faults.Add($"{piece.What} is cut by the frame of {name}");
        }
    }

    private static void Tooltip(Node panel, Node? source, List<Piece> screen, List<string> faults)
    {
        if (source is null || !source.ActiveInTree)
            return;
        var box = PanelOf(panel).Grown(-Slack);
        // What it explains: the control, and the words and numbers on it, though not the row that holds it.
        var explained = screen.Where(piece => piece.Node.IsWithin(source)).ToList();
        if (explained.Count == 0 && Reach.WorldBox(source).Overlaps(box))
            faults.Add($"{source.Path} is under its tooltip");
        foreach (var piece in explained.Where(piece => piece.Seen.Overlaps(box)))
            faults.Add($"{piece.What} is under its tooltip");
    }

    private static void Cursor(TraverseCursor cursor, Traversable? element, List<Piece> under, List<string> faults)
    {
        if (cursor.Node.Find("Hand") is { Children: [var icon, ..] } && Shows(icon))
        {
            var hand = Drawn(icon);
            foreach (var piece in under.Where(piece => piece.Seen.Overlaps(hand)))
            {
                if (piece.IsText || !IsOwn(piece.Node, element))
                    faults.Add($"{piece.What} is under the cursor's hand");
            }
        }
        if (cursor.Node.Find("Frame") is { } frameNode && element is not null && Shows(frameNode))
        {
            var frame = Reach.WorldBox(frameNode);
            foreach (
                var piece in under.Where(piece =>
                    piece.IsText
                    && (
                        ControlOf(piece.Node) is { } control && !IsOwn(control, element)
                        // The keys a control brings out beside itself are there to be read, so its frame keeps off
                        // them; keys drawn on its own picture, as on a small icon, are framed with it.
                        || piece.Node.Name == ButtonDesktop.CapName && !piece.Seen.Overlaps(element.Frame)
                    )
                )
            )
            {
                if (Straddles(piece.Seen, frame))
                    faults.Add($"{piece.What} is cut by the focus frame of {element.Node.Path}");
            }
        }
    }

    // What the cursor stands at: the element, what it shows for it, and what holds it or lies within it.
    private static bool IsOwn(Node node, Traversable? element) =>
        element is not null
        && (
            node.IsWithin(element.Node)
            || element.Node.IsWithin(node)
            || element.traverseObjectOverride?.OrNull() is { } shown && (node.IsWithin(shown) || shown.IsWithin(node))
        );

    // The control that a word is written on, or hangs from as a key cap or a tag.
    private static Node? ControlOf(Node? node) =>
        node is null ? null
        : IsControl(node) || node.Get<Traversable>() is not null ? node
        : ControlOf(node.Parent);

    /// <summary>
    /// The words and controls that a player sees on the screen, as they are drawn: a dialog's dark sheet puts what lies
    /// behind it out of sight, and so does a panel that covers it nearly whole.
    /// </summary>
    private static List<Piece> Pieces(Node root, Node[] leftOut, bool anyMoment, Node? cursor = null)
    {
        var pieces = new List<Piece>();
        var pastTheCursor = false;
        Walk(root, clip: null, alpha: 1, resting: true);
        return pieces;

        void Walk(Node node, Box? clip, float alpha, bool resting)
        {
            pastTheCursor |= node == cursor;
            if (!node.Active || node.Scale.X == 0 || node.Scale.Y == 0 || leftOut.Contains(node))
                return;
            alpha *= node.Alpha * node.Tint.A;
            if (alpha < 1 / 255f)
                return;
            resting &= OverlapAudit.Stands(node, anyMoment);
            var shape = node.Get<Shape>();
            if (shape is { FullWindow: true, Enabled: true } && alpha * shape.Alpha >= FaintestRead)
                pieces.Clear();
            else if (alpha >= 1 && IsOpaque(shape))
            {
                var over = Cut(Reach.WorldBox(node), clip);
                if (over is { } panel)
                {
                    pieces.RemoveAll(piece => ClipFinder.MostlyUnder(piece.Seen, panel) && !node.IsWithin(piece.Node));
                    // A panel over one side of a piece leaves in sight only the rest of it.
                    for (var index = 0; index < pieces.Count; index++)
                    {
                        if (!node.IsWithin(pieces[index].Node) && Uncovered(pieces[index].Seen, panel) is { } rest)
                            pieces[index] = pieces[index] with { Seen = rest };
                    }
                }
            }
            if (resting && alpha >= FaintestRead && !IsScenery(node))
            {
                if (node.Get<Label>() is { Text.Length: > 0, Alpha: >= FaintestRead } label)
                    Add(node, Reach.TextBox(label), $"\"{label.Text}\" ({node.Path})", isText: true);
                else if (IsControl(node))
                    Add(node, Reach.WorldBox(node), $"control {node.Path}", isText: false);
                else if (node.Get<CombatantBar>() is not null && ControlOf(node.Parent) is null)
                    Add(node, Reach.WorldBox(node), $"bar {node.Path}", isText: false);
            }
            if (node.Clips)
                clip = ClipFinder.Meet(clip, ClipFinder.BoxOf(node, node.Bounds));
            foreach (var child in node.Children)
                Walk(child, clip, alpha, resting);

            void Add(Node at, Box box, string what, bool isText)
            {
                if (Cut(box, clip) is { } seen && seen.Size.X > 1 && seen.Size.Y > 1)
                    pieces.Add(new Piece(at, seen, what, isText, pastTheCursor));
            }
        }
    }

    // What shows of a box past a panel that lies across the whole of one of its sides, or null where none does.
    private static Box? Uncovered(Box piece, Box panel)
    {
        var (min, max) = (piece.Min, piece.Max);
        if (panel.Min.X <= min.X && panel.Max.X >= max.X)
        {
            if (panel.Min.Y <= min.Y && panel.Max.Y > min.Y && panel.Max.Y < max.Y)
                min.Y = panel.Max.Y;
            else if (panel.Max.Y >= max.Y && panel.Min.Y < max.Y && panel.Min.Y > min.Y)
                max.Y = panel.Min.Y;
        }
        else if (panel.Min.Y <= min.Y && panel.Max.Y >= max.Y)
        {
            if (panel.Min.X <= min.X && panel.Max.X > min.X && panel.Max.X < max.X)
                min.X = panel.Max.X;
            else if (panel.Max.X >= max.X && panel.Min.X < max.X && panel.Min.X > min.X)
                max.X = panel.Min.X;
        }
        return (min, max) == (piece.Min, piece.Max) ? null : new Box(min, max - min);
    }

    private static Box? Cut(Box box, Box? clip) => clip is { } within ? box.Intersection(within) : box;

    private static bool IsControl(Node node) =>
        (
            node.Get<Button>() is { Enabled: true, Interactable: true }
            || node.Get<Slider>() is { Enabled: true }
            || node.Get<TooltipButton>() is { Enabled: true }
        )
        && !Reach.IsSheet(node)
        && node.Size.X > 1
        && node.Size.Y > 1;

    private static bool IsOpaque(Shape? shape) =>
        shape
            is {
                Enabled: true,
                Alpha: >= 1,
                Fill: >= 1,
                FullWindow: false,
                Color.A: >= 1,
                Style: { Top.A: >= 1 } style
            }
        && style.Form is not ShapeForm.Glow
        && (style.Bottom?.A ?? 1) >= 1;

    private static bool IsScenery(Node node) => TutorialPointer.IsScenery(node);

    private static bool Shows(Node node)
    {
        if (!node.ActiveInTree)
            return false;
        var alpha = 1f;
        for (Node? at = node; at is not null; at = at.Parent)
            alpha *= at.Alpha * at.Tint.A;
        return alpha >= FaintestRead && Reach.WorldBox(node).Area > 0;
    }

    // The panel of a tooltip is its first drawn plate.
    private static Box PanelOf(Node panel) =>
        (panel.Get<Shape>() is not null ? panel : panel.AllBelow<Shape>().Select(shape => shape.Node).FirstOrDefault())
            is { } plate
            ? Reach.WorldBox(plate)
            : Reach.WorldBox(panel);

    private static Box Drawn(Node icon)
    {
        var box = Reach.WorldBox(icon);
        return Box.Around(box.Center, box.Size * DrawnShare);
    }

    // Partly within the frame and partly without, or on its rim: the frame's line runs through it.
    private static bool Straddles(Box piece, Box frame)
    {
        var letters = piece.Grown(-Slack / 2);
        return letters.Overlaps(frame) && !Within(letters, frame.Grown(-Rim));
    }

    private static bool Within(Box inner, Box outer) =>
        inner.Min.X >= outer.Min.X
        && inner.Min.Y >= outer.Min.Y
        && inner.Max.X <= outer.Max.X
        && inner.Max.Y <= outer.Max.Y;
}
