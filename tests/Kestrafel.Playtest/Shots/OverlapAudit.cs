using System.Text.RegularExpressions;

namespace Kestrafel.Playtest;

/// <summary>
/// Finds, on a screen at rest, the texts that a player reads as run together: a text whose lines run into another
/// text, a text that runs past the panel, band or button it stands on, and a control that grows past its panel under
/// the pointer; and a control that a word or number floating by, or a hint drawn as a button, lies over. What a panel
/// drawn later hides is out of sight, and a dialog's dark sheet puts the scene behind out of the reckoning.
/// </summary>
public static class OverlapAudit
{
    // Outlines reach a little past a box, and a line's spacing a little past its letters.
    private const float Slack = 6;
    private const float FaintestRead = 0.5f;

    // A text that must shrink to less than this share of its size to fit has outgrown its box.
    private const float Squeezed = 0.7f;

    private sealed record Text(Node Node, Box Seen, string What);

    /// <summary>
    /// At rest: on its way nowhere, though it may pulse or turn for ever, or linger in a clip that only breathes, as a
    /// banner does while it is read; and not a hand with a card held.
    /// </summary>
    public static bool IsStill(Node node) =>
        !node.IsOnItsWay()
        && (node.Get<Animator>() is not { IsMoving: true } animator || Lingers(animator.State))
        && node.Get<Hand>() is not { cardHeld: true };

    /// <summary>
    /// Standing where a player sees it: at rest; or, at any moment, all but what still grows or turns in from far
    /// smaller, what floats by, and a hand with a card held.
    /// </summary>
    public static bool Stands(Node node, bool anyMoment) =>
        anyMoment
            ? !IsGrowingIn(node) && node.Get<Floater>() is null && node.Get<Hand>() is not { cardHeld: true }
            : IsStill(node);

    // What stands at less of its size than this, and is on its way, is still coming in.
    private const float GrownIn = 0.9f;

    private static bool IsGrowingIn(Node node) =>
        MathF.Min(MathF.Abs(node.Scale.X), MathF.Abs(node.Scale.Y)) < GrownIn
        && (node.IsOnItsWay() || node.GetAbove<Animator>() is { IsMoving: true } animator && !Lingers(animator.State));

    private static bool Lingers(string state) => state.StartsWith(DialogStates.Idle, StringComparison.Ordinal);

    /// <param name="anyMoment">Counts what moves as if it stood there, as for a screen that is in use while it comes in.</param>
    public static List<string> Find(Node root, bool anyMoment = false)
    {
        var texts = new List<Text>();
        var controls = new List<Text>();
        var faults = new List<string>();
        Walk(root, clip: null, stand: null, alpha: 1, resting: true);
        return faults;

        void Walk(Node node, Box? clip, (Node Node, Box Box)? stand, float alpha, bool resting)
        {
            if (!node.Active || node.Scale.X == 0 || node.Scale.Y == 0)
                return;
            alpha *= node.Alpha * node.Tint.A;
            if (alpha < 1 / 255f)
                return;
            resting &= Stands(node, anyMoment);
            if (HidesWhatIsUnder(node, alpha))
            {
                texts.Clear();
                controls.Clear();
            }
            else if (alpha >= 1 && IsOpaque(node) && PanelBox(node, clip) is { } over)
            {
                texts.RemoveAll(text => ClipFinder.MostlyUnder(text.Seen, over) && !node.IsWithin(text.Node));
                controls.RemoveAll(control =>
                    ClipFinder.MostlyUnder(control.Seen, over) && !node.IsWithin(control.Node)
                );
            }
            var seen = resting && alpha >= FaintestRead;
            if (alpha >= FaintestRead && FloatsOver(node, clip) is { } floating)
            {
                foreach (var control in controls.Where(control => Lies(floating, node, control)))
                    faults.Add($"{control.What} is under {Describe(node)}");
            }
            if (seen && IsControl(node) && FaceOf(node, clip) is { } face)
                controls.Add(new Text(node, face, $"control {node.Path}"));
            if (seen && GrowsPast(node, clip, stand) is { } grown)
                faults.Add(grown);
            if (alpha >= FaintestRead && PanelBox(node, clip) is { } box)
                stand = (node, box);
            if (seen && node.Get<Label>() is { Text.Length: > 0, Alpha: >= FaintestRead } label)
                Consider(node, label, clip, stand);
            if (node.Clips)
                clip = ClipFinder.Meet(clip, ClipFinder.BoxOf(node, node.Bounds));
            foreach (var child in node.Children)
                Walk(child, clip, stand, alpha, resting);
        }

        void Consider(Node node, Label label, Box? clip, (Node Node, Box Box)? stand)
        {
            var area = ClipFinder.BoxOf(node, label.TextArea);
            if ((clip is { } within ? ClipFinder.Meet(area, within) : area) is not { } shown)
                return;
            var what = $"\"{label.Text}\" ({node.Path})";
            if (stand is { } panel && panel.Node != node && !IsKeysAlone(label) && Straddles(shown, panel.Box))
                faults.Add($"{what} runs past {panel.Node.Path}");
            if (label.FittedSize < label.Style.Size * Squeezed)
                faults.Add($"{what} is squeezed to {label.FittedSize:0} of its {label.Style.Size:0}");
            if (texts.FirstOrDefault(text => RunTogether(text, node, shown)) is { } other)
                faults.Add($"{what} runs into {other.What}");
            texts.Add(new Text(node, shown, what));
        }
    }

    /// <summary>
    /// What lies over a control and may hide it from a click: a word or number that floats up from a combatant, or a
    /// hint drawn as a button that is not one. What stands still is for the clip finder.
    /// </summary>
    private static Box? FloatsOver(Node node, Box? clip)
    {
        var floats =
            node.Get<Label>() is { Text.Length: > 0, Alpha: >= FaintestRead }
            && (node.Get<Floater>() ?? node.GetAbove<Floater>()) is not null;
        var posesAsButton = node.Get<ButtonBouncer>() is not null && node.Get<Button>() is null;
        if (!floats && !posesAsButton)
            return null;
        var box = ClipFinder.BoxOf(node, node.Get<Label>()?.TextArea ?? node.Bounds);
        return clip is { } within ? ClipFinder.Meet(box, within) : box;
    }

    private static bool Lies(Box over, Node node, Text control) =>
        !node.IsWithin(control.Node)
        && !control.Node.IsWithin(node)
        && node.GetAbove<TooltipOverlay>() is null
        && ClipFinder.Meet(over.Grown(-Slack / 2), control.Seen.Grown(-Slack / 2)) is not null;

    // A hand card is pressed anywhere on its face, which its own panels make up rather than one of its node.
    private static Box? FaceOf(Node node, Box? clip) =>
        node.Get<HandCard>() is not null && node.Size is { X: > 0, Y: > 0 }
            ? (
                clip is { } within
                    ? ClipFinder.Meet(ClipFinder.BoxOf(node, node.Bounds), within)
                    : ClipFinder.BoxOf(node, node.Bounds)
            )
            : PanelBox(node, clip);

    private static bool IsControl(Node node) =>
        node.Get<Button>() is { Enabled: true, Interactable: true }
        || node.Get<Slider>() is { Enabled: true }
        || node.Get<TooltipButton>() is { Enabled: true };

    private static string Describe(Node node) =>
        node.Get<Label>() is { } label ? $"\"{label.Text}\" ({node.Path})" : $"{node.Path}";

    private static bool RunTogether(Text text, Node node, Box shown) =>
        !node.IsWithin(text.Node)
        && !text.Node.IsWithin(node)
        && text.Node.GetAbove<TooltipOverlay>() is null == node.GetAbove<TooltipOverlay>() is null
        && ClipFinder.Meet(text.Seen.Grown(-Slack / 2), shown.Grown(-Slack / 2)) is not null;

    // A key's picture hangs on its button's edge as a tag.
    private static bool IsKeysAlone(Label label) => Regex.Replace(label.Text, "<[^>]*>", "").Trim().Length == 0;

    // A caption wholly beside its button stands beside it; one that is partly on it runs off it.
    private static bool Straddles(Box text, Box panel) =>
        ClipFinder.Meet(text, panel.Grown(-Slack)) is not null && !Within(text, panel.Grown(Slack));

    /// <summary>A control that swells under the pointer past the panel that it lies wholly within at rest.</summary>
    private static string? GrowsPast(Node node, Box? clip, (Node Node, Box Box)? stand)
    {
        if (
            node.Get<Button>() is not { ShowsFeedback: true, Interactable: true, Enabled: true }
            || stand is not { } panel
        )
            return null;
        // Measured as it stands at rest, though the pointer may be on it already.
        var seen = ClipFinder.BoxOf(node, node.Bounds);
        var box = Box.Around(seen.Center, seen.Size / node.Scale);
        var room = panel.Box.Grown(Slack);
        // A tile that fills its slot hides the slot, and lifts out of it.
        if (ClipFinder.MostlyUnder(panel.Box, box))
            return null;
        // A row scrolled partly out of its list is measured where it shows.
        if (clip is { } within && !Within(box, within))
            return null;
        // Grown, it must stay off the panel's rim.
        var hovered = Box.Around(box.Center, box.Size * Button.HoverScale);
        return Within(box, room) && !Within(hovered, panel.Box.Grown(-Slack))
            ? $"{node.Path} grows past {panel.Node.Path} when hovered"
            : null;
    }

    // A panel, band or button face: what a text stands on and a row lies in. A glow or a ring holds nothing.
    private static Box? PanelBox(Node node, Box? clip)
    {
        if (
            node.Get<Shape>()
                is not { Enabled: true, Alpha: >= FaintestRead, Fill: >= 1, FullWindow: false, Style.Form: var form }
            || form is ShapeForm.Glow or ShapeForm.Arc or ShapeForm.Ellipse
            || node.Size.X <= 0
            || node.Size.Y <= 0
        )
            return null;
        var box = ClipFinder.BoxOf(node, node.Bounds);
        return clip is { } within ? ClipFinder.Meet(box, within) : box;
    }

    private static bool IsOpaque(Node node) =>
        node.Get<Shape>() is { Alpha: >= 1, Color.A: >= 1, Style: { Top.A: >= 1 } style }
        && (style.Bottom?.A ?? 1) >= 1;

    private static bool HidesWhatIsUnder(Node node, float alpha) =>
        node.Components.Any(part =>
            part is Shape { FullWindow: true, Enabled: true } shape && alpha * shape.Alpha >= FaintestRead
        );

    private static bool Within(Box inner, Box outer) =>
        inner.Min.X >= outer.Min.X
        && inner.Min.Y >= outer.Min.Y
        && inner.Max.X <= outer.Max.X
        && inner.Max.Y <= outer.Max.Y;
}
