using Kestrafel.Combat;
using Kestrafel.Screens;

namespace Kestrafel.Playtest;

/// <summary>
/// Finds what a player cannot wholly see on a screen at rest: a control, card, cost gem or text cut by the window's
/// edge, or with another of them drawn over it. What is out of sight altogether, as a panel parked beyond the stage or
/// a row scrolled away, is no fault; nor is what lies under a dialog's dark sheet. A control that the pointer can still
/// press under a panel or shape drawn after it, wholly or in part, is buried.
/// </summary>
public static class ClipFinder
{
    // Outlines and glows reach a little past a box, and neighbours in a grid touch.
    private const float Slack = 6;
    private const float FaintestRead = 0.5f;
    private const float NearlyAll = 0.85f;

    private enum Kind
    {
        Control,
        Card,
        Gem,
        Text,
    }

    private sealed record Item(Node Node, Kind Kind, Box Seen, string What);

    /// <param name="window">The window's size in pixels, which may show more than the stage at its sides.</param>
    /// <param name="anyMoment">Counts what moves as if it stood there, as for a screen that is in use while it comes in.</param>
    /// <param name="buried">Takes the controls that are buried, if given.</param>
    public static List<string> Find(Node root, Vector2 window, bool anyMoment = false, List<string>? buried = null)
    {
        var items = new List<Item>();
        // What a dialog's dark sheet dims still reads, and must not show in pieces through the gaps in what is drawn
        // over it: those are the texts that a panel drawn after the sheet cuts, and the box around all such panels.
        var dimmed = new List<Item>();
        var cut = new Dictionary<Item, Node>();
        Box? over = null;
        var faults = new List<string>();
        var windowBox = Box.Around(Vector2.Zero, window / Stage.PixelsPerUnit(window));
        var dialogs = root.GetBelow<Dialog>()?.dialogContainer;
        var marks = Marks(root);
        var unburied = new List<Item>();
        var pressable = new Dictionary<Node, bool>();
        Walk(root, clip: null, roomy: null, alpha: 1, resting: true);
        // While a dialog comes in, the scene shows round its pieces on their way.
        foreach (var (text, panel) in anyMoment ? [] : cut)
        {
            if (dimmed.Contains(text) && over is { } dialog && Within(text.Seen, dialog))
                faults.Add($"{text.What} shows through a gap beside {panel.Path}");
        }
        for (var i = 0; i < items.Count; i++)
        {
            for (var j = i + 1; j < items.Count; j++)
            {
                if (Covers(items[j], items[i]) && !OpensOver(items[j].Node, items[i].Node))
                {
                    faults.Add($"{items[i].What} is under {items[j].What}");
                    break;
                }
            }
        }
        return faults;

        // A dialog opens over the scene, and an open list of choices over the screen it drops from, and each hides
        // whatever of it lies behind; within either nothing may cover another.
        bool OpensOver(Node over, Node under) =>
            dialogs is not null && over.IsWithin(dialogs) && !under.IsWithin(dialogs)
            || DroppedList(over) is { } list && !under.IsWithin(list);

        // A panel that stands over part of a card or its words, as the panels under a card grown to be read, leaves
        // it in pieces; a card over a card is the fan's matter, a tick on a card's own holder is part of it, and a
        // tooltip, a lesson, or a dialog or list opened over a screen only hides what it opens on.
        bool CutsText(Node panel, Box box, Item text) =>
            (text.Kind == Kind.Card || text.Kind == Kind.Text && IsOnCard(text.Node))
            && !IsOnCard(panel)
            && CardOf(text.Node)?.Parent is { } holder
            && panel.Parent != holder
            && panel.GetAbove<TooltipOverlay>() is null
            && panel.GetAbove<TutorialOverlay>() is null
            && !panel.IsWithin(text.Node)
            && !(dialogs is not null && panel.IsWithin(dialogs) && !text.Node.IsWithin(dialogs))
            && !(DroppedList(panel) is { } list && !text.Node.IsWithin(list))
            && Meet(text.Seen.Grown(-Slack), box) is not null
            && !MostlyUnder(text.Seen, box);

        // A list's clip leaves some room at its sides for a row that grows under the pointer: that is its roomy clip.
        void Walk(Node node, Box? clip, Box? roomy, float alpha, bool resting)
        {
            if (!node.Active || node.Scale.X == 0 || node.Scale.Y == 0)
                return;
            alpha *= node.Alpha * node.Tint.A;
            if (alpha < 1 / 255f)
                return;
            // A card that the player drags, and the hand it is dragged from, move with the pointer.
            resting &= OverlapAudit.Stands(node, anyMoment);
            var kind = resting && alpha >= FaintestRead ? KindOf(node) : null;
            if (buried is not null && resting && BuryingBox(node, alpha, clip) is { } shape)
                Bury(node, shape);
            if (HidesWhatIsUnder(node, alpha))
            {
                (dimmed, over) = ([.. items.Where(item => item.Kind == Kind.Text)], null);
                cut.Clear();
                items.Clear();
                unburied.Clear();
            }
            else if (OpaqueBox(node, alpha, clip) is { } panel)
            {
                foreach (var text in items.Where(item => resting && CutsText(node, panel, item)).ToList())
                {
                    faults.Add($"{text.What} is cut by {node.Path}");
                    items.Remove(text);
                }
                items.RemoveAll(item => MostlyUnder(item.Seen, panel) && !node.IsWithin(item.Node));
                dimmed.RemoveAll(item => MostlyUnder(item.Seen, panel));
                if (dimmed.Count > 0)
                    over = over is { } before ? before.Union(panel) : panel;
                foreach (var text in dimmed.Where(text => Meet(text.Seen.Grown(-Slack), panel) is not null))
                    cut.TryAdd(text, node);
            }
            if (resting && alpha >= FaintestRead && node.Get<Label>() is null && IsPanel(node))
                ConsiderPanel(node, clip);
            if (kind is { } seen)
                Consider(node, seen, clip, roomy);
            if (node.Clips)
            {
                clip = Meet(clip, BoxOf(node, node.Bounds));
                roomy = Meet(roomy, BoxOf(node, node.ClipBounds));
            }
            foreach (var child in node.Children)
                Walk(child, clip, roomy, alpha, resting);
        }

        void ConsiderPanel(Node node, Box? clip)
        {
            var sight = Overhangs(node) ? windowBox : Stage.Bounds;
            var box = BoxOf(node, node.Bounds);
            var visible = clip is { } within ? Meet(box, ToEdge(within, sight)) : box;
            if (
                visible is { } shown
                && Meet(shown, sight.Grown(-Slack)) is not null
                && !Within(shown, sight.Grown(Slack))
                && !IsBandAcross(shown, sight)
            )
                faults.Add($"panel {node.Path} is cut by the window's edge");
        }

        void Consider(Node node, Kind kind, Box? clip, Box? roomy)
        {
            var label = kind == Kind.Text ? node.Get<Label>() : null;
            var box = BoxOf(node, label?.TextArea ?? node.Bounds);
            var sight = Overhangs(node) ? windowBox : Stage.Bounds;
            // A list that reaches the window's edge cuts there as the window does.
            var shown = clip is { } within ? Meet(box, ToEdge(within, sight)) : box;
            if (shown is not { } visible || Meet(visible, sight.Grown(-Slack)) is not { } inSight)
                return;
            var what = Describe(node, kind, label);
            if (!Within(visible, sight.Grown(Slack)))
                faults.Add($"{what} is cut by the window's edge");
            else if (
                Grows(node)
                && Within(box, (Meet(clip, sight) ?? sight).Grown(Slack))
                && !Within(Around(box, Button.HoverScale), (Meet(roomy, sight) ?? sight).Grown(Slack))
            )
                faults.Add($"{what} is cut by {(clip is null ? "the window's edge" : "its list")} when hovered");
            items.Add(new Item(node, kind, inSight, what));
            if (kind == Kind.Control)
                unburied.Add(items[^1]);
        }

        // A lesson, a tooltip and the cursor are marks laid over the screen, what they cover is for the cover audit, and
        // a card over a control for the clip finder itself. A shape that lies wholly on a control, as a bar on the
        // panel that explains it, is drawn on it, not over it.
        void Bury(Node node, Box shape)
        {
            if (marks.Any(node.IsWithin) || CardOf(node) is not null)
                return;
            foreach (
                var control in unburied
                    .Where(control =>
                        !node.IsWithin(control.Node)
                        && !OpensOver(node, control.Node)
                        && !Within(shape, control.Seen.Grown(Slack))
                        && Meet(control.Seen.Grown(-Slack / 2), shape.Grown(-Slack / 2)) is not null
                        && (
                            pressable.TryGetValue(control.Node, out var can)
                                ? can
                                : pressable[control.Node] = ReachAudit.IsPressable(control.Node)
                        )
                    )
                    .ToList()
            )
            {
                buried!.Add($"{control.What} is under {node.Path}");
                unburied.Remove(control);
            }
        }
    }

    private static Node[] Marks(Node root) =>
        root.GetBelow<Dialog>() is { } dialog
            ? [dialog.tutorialOverlay.Node, dialog.tooltipOverlay.Node, dialog.traverseManager.traverseCursor.Node]
            : [];

    // Any shape that reads over what was drawn before it, but a glow, which holds nothing, and a sheet over the whole
    // window, which is the dark sheet's matter.
    private static Box? BuryingBox(Node node, float alpha, Box? clip) =>
        node.Get<Shape>() is { Enabled: true, FullWindow: false, Fill: > 0 } shape
        && alpha * shape.Alpha >= FaintestRead
        && shape.Style.Form is not ShapeForm.Glow
        && node.Size is { X: > 0, Y: > 0 }
            ? (clip is { } within ? Meet(BoxOf(node, node.Bounds), within) : BoxOf(node, node.Bounds))
            : null;

    // A band that runs past both sides of the window, as a bar along its foot, is meant to be cut there.
    private static bool IsBandAcross(Box panel, Box sight) =>
        panel.Min.X <= sight.Min.X
        && panel.Max.X >= sight.Max.X
        && panel.Min.Y >= sight.Min.Y - Slack
        && panel.Max.Y <= sight.Max.Y + Slack;

    /// <summary>A clip with each side that reaches the edge of sight taken out to it and past.</summary>
    private static Box ToEdge(Box clip, Box sight)
    {
        var far = new Vector2(Stage.WidestView * 4);
        var min = new Vector2(
            clip.Min.X <= sight.Min.X + Slack ? -far.X : clip.Min.X,
            clip.Min.Y <= sight.Min.Y + Slack ? -far.Y : clip.Min.Y
        );
        var max = new Vector2(
            clip.Max.X >= sight.Max.X - Slack ? far.X : clip.Max.X,
            clip.Max.Y >= sight.Max.Y - Slack ? far.Y : clip.Max.Y
        );
        return new Box(min, max - min);
    }

    // A panel, band or plate; a glow or a ring holds nothing, and a sheet over the whole window has no edge.
    private static bool IsPanel(Node node) =>
        node.Get<Shape>()
            is { Enabled: true, Alpha: >= FaintestRead, Fill: >= 1, FullWindow: false, Style.Form: var form }
        && form is not (ShapeForm.Glow or ShapeForm.Arc or ShapeForm.Ellipse)
        && node.Size.X > 0
        && node.Size.Y > 0;

    private static Kind? KindOf(Node node)
    {
        if (node.Get<Label>() is { Text.Length: > 0, Alpha: >= FaintestRead })
            return Kind.Text;
        if (node is { Name: "Cost", Parent.Name: "Frame" })
            return Kind.Gem;
        if (node.Get<CardFace>() is not null || node.Get<CardView>() is not null)
            return Kind.Card;
        var isControl =
            node.Get<Button>() is { Enabled: true }
            || node.Get<Slider>() is { Enabled: true }
            || node.Get<TooltipButton>() is { Enabled: true };
        return isControl && Draws(node) ? Kind.Control : null;
    }

    // A control with nothing drawn on it or its first pieces, as a sheet that takes a click anywhere, hides nothing.
    private static bool Draws(Node node) =>
        DrawsItself(node) || node.Children.Any(child => child.Active && DrawsItself(child));

    private static bool DrawsItself(Node node) =>
        node.Components.Any(part =>
            part is Shape or Image && part is Graphic { Enabled: true, Alpha: >= FaintestRead, FullWindow: false }
        );

    // A panel or a button drawn over what came before hides it, as a dialog hides the scene or a filled slot its empty
    // name: what is nearly all under it is out of sight, not covered.
    private static Box? OpaqueBox(Node node, float alpha, Box? clip) =>
        alpha >= 1
        && node.Get<Shape>() is { Enabled: true, Alpha: >= 1, Fill: >= 1, FullWindow: false } shape
        && shape.Style is { Form: not ShapeForm.Glow, Top.A: >= 1 } style
        && (style.Bottom?.A ?? 1) >= 1
        && shape.Color.A >= 1
            ? (clip is { } within ? Meet(BoxOf(node, node.Bounds), within) : BoxOf(node, node.Bounds))
            : null;

    // A card, its gem included, may lie over the edge of the one before it, as in a fanned hand, but never over its
    // cost or its words; a card's own caption beside it is part of it. A text may stand on a control, and a tooltip
    // opens over whatever it speaks of. A text that runs into another is for the overlap audit.
    private static bool Covers(Item over, Item under) =>
        !over.Node.IsWithin(under.Node)
        && !(under.Kind == Kind.Text && over.Kind == Kind.Text)
        && !(under.Kind == Kind.Card && (over.Kind is Kind.Card || IsOnGem(over.Node)))
        && !(under.Kind == Kind.Card && over.Kind == Kind.Text && over.Node.Parent == under.Node.Parent)
        && !(under.Kind == Kind.Control && over.Kind == Kind.Text && Within(over.Seen, under.Seen.Grown(Slack)))
        && over.Node.GetAbove<TooltipOverlay>() is null
        && Meet(over.Seen.Grown(-Slack / 2), under.Seen.Grown(-Slack / 2)) is not null;

    private static bool Grows(Node node) => node.Get<Button>() is { ShowsFeedback: true, Interactable: true };

    private static Box Around(Box box, float scale) => Box.Around(box.Center, box.Size * scale);

    private static Node? CardOf(Node? node) =>
        node is null || node.Get<CardFace>() is not null || node.Get<CardView>() is not null
            ? node
            : CardOf(node.Parent);

    private static bool IsOnCard(Node? node) =>
        node is not null && (node.GetAbove<CardFace>() is not null || node.GetAbove<CardView>() is not null);

    private static bool IsOnGem(Node? node) => node is not null && (KindOf(node) == Kind.Gem || IsOnGem(node.Parent));

    // A dialog's dark sheet, or anything else drawn over the whole window, puts what was drawn before it out of sight.
    private static bool HidesWhatIsUnder(Node node, float alpha) =>
        node.Components.Any(part =>
            part is Shape { FullWindow: true, Enabled: true } shape && alpha * shape.Alpha >= FaintestRead
        );

    private static bool Overhangs(Node node) => node.Components.Any(part => part is Graphic { Overhangs: true });

    private static string Describe(Node node, Kind kind, Label? label) =>
        kind == Kind.Text ? $"\"{label!.Text}\" ({node.Path})" : $"{kind.ToString().ToLowerInvariant()} {node.Path}";

    public static Box BoxOf(Node node, Box local) => local.Transformed(node.WorldMatrix);

    /// <summary>What two boxes share, where the first may be no limit at all.</summary>
    public static Box? Meet(Box? first, Box second) => first is { } one ? one.Intersection(second) : second;

    public static bool MostlyUnder(Box item, Box panel) =>
        Meet(item, panel) is { } hidden && hidden.Area >= item.Area * NearlyAll;

    private static bool Within(Box inner, Box outer) =>
        inner.Min.X >= outer.Min.X
        && inner.Min.Y >= outer.Min.Y
        && inner.Max.X <= outer.Max.X
        && inner.Max.Y <= outer.Max.Y;

    private static Node? DroppedList(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Name == Dropdown.ListName)
                return at;
        }
        return null;
    }
}
