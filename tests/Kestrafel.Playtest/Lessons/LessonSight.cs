namespace Kestrafel.Playtest;

/// <summary>
/// What a lesson's ring, arrow and panel leave in sight, once the lesson has settled: the letters and icons on the
/// screen, the colour of the gauges it points at, and nothing left over the target from the moment before.
/// </summary>
public static class LessonSight
{
    // A letter is hidden once this much of its height is covered both ways.
    private const float LetterShare = 0.4f;

    // An icon is hidden once this much of its side is covered both ways.
    private const float IconShare = 0.3f;
    private const float LargestIcon = 240;
    private const float LargestPicture = 640;
    private const float LargestPictureShare = 0.8f;
    private const float RingWidth = 8;
    private const float ArrowShare = 0.7f;
    private const float FaintestSeen = 0.05f;

    // A click this far off the Next hint still presses nothing else.
    private const float NextClearance = 16;
    private const float OutOfSight = 0.85f;

    private readonly record struct Mark(string What, Box Box, float Grain, Node Node);

    public static IEnumerable<string> Hidden(TutorialSnippetOverlay overlay)
    {
        var targets = overlay.pointer.Frame is null ? [] : overlay.pointer.Targets.ToList();
        var spokenOf = targets is [] ? ShownCards(overlay).ToList() : targets;
        var marks = Marks(overlay).ToList();
        var ofTarget = marks.Where(mark => spokenOf.Exists(target => mark.Node.IsWithin(target))).ToList();
        if (overlay.pointer.arrow.Node.ActiveInTree)
        {
            var arrow = Reach.WorldBox(overlay.pointer.arrow.Node);
            arrow = Box.Around(arrow.Center, arrow.Size * ArrowShare);
            foreach (var mark in marks.Where(mark => Covers(arrow, mark)))
                yield return $"has its arrow over {mark.What}";
        }
        var panel = Reach.WorldBox(overlay.panel.Children[0]);
        foreach (var mark in ofTarget.Where(mark => Covers(panel, mark)))
            yield return $"has its panel over {mark.What}, which it speaks of";
        // While a page waits to be turned every click turns it, so only a lesson that has the player act on the
        // screen under it must leave that screen's buttons in sight.
        var buttons = overlay.WaitsForNext ? [] : Buttons(overlay);
        foreach (var button in buttons.Where(button => Covers(panel, button)))
            yield return $"has its panel over {button.What}";
        foreach (var picture in Pictures(overlay).Where(picture => Covers(panel, picture)))
            yield return $"has its panel over {picture.What}";
        if (overlay.pointer.Frame is { } frame && panel.Overlaps(frame))
            yield return "has its panel over what it points at";
        if (overlay.pointer.outline.ActiveInTree)
        {
            var outer = Reach.WorldBox(overlay.pointer.outline);
            var inner = Box.Around(outer.Center, outer.Size - new Vector2(2 * RingWidth));
            foreach (var mark in ofTarget.Where(mark => Covers(outer, mark) && !Within(inner, mark.Box)))
                yield return $"has its ring over {mark.What}";
        }
        foreach (var fault in targets.SelectMany(Colour))
            yield return fault;
        foreach (var control in UnderNext(overlay))
            yield return $"has its Next by {control}";
    }

    /// <summary>
    /// The controls of the screen that stand by the Next hint, so near that a click a little off it would press them.
    /// What the panel covers nearly whole is out of sight and out of reach.
    /// </summary>
    public static IEnumerable<string> UnderNext(TutorialSnippetOverlay overlay)
    {
        if (!overlay.nextHint.ActiveInTree)
            return [];
        var near = Reach.WorldBox(overlay.nextHint).Grown(NextClearance);
        var panel = Reach.WorldBox(overlay.panel.Children[0]);
        return from target in ScreenUnder().AllBelow<PointerTarget>()
            where target.Enabled && target.Node.ActiveInTree && !target.Node.IsWithin(overlay.Node)
            where target is not Button { Interactable: false }
            where !Reach.IsSheet(target.Node) && !IsFaded(target.Node) && !TutorialPointer.IsScenery(target.Node)
            let box = Reach.WorldBox(target.Node)
            where box.Size.X >= 1 && box.Size.Y >= 1 && near.Overlaps(box)
            where panel.OverlapArea(box) < box.Size.X * box.Size.Y * OutOfSight
            select $"the control {target.Node.Name}";
    }

    // The screen that the player sees: the open dialog, or the whole scene when none is open.
    private static Node ScreenUnder() =>
        Reg.Dialog is { dialogOpen: true, currentDialog: { } dialog } ? dialog : Scene.Root;

    private static IEnumerable<Mark> Marks(TutorialSnippetOverlay overlay)
    {
        var screen = ScreenUnder();
        foreach (var label in screen.AllBelow<Label>())
        {
            if (label.Text == "" || IsOut(label, overlay))
                continue;
            var letter = MathF.Max(1, label.FittedSize * Scale(label.Node));
            yield return new Mark($"the letters of \"{Plain(label.Text)}\"", Reach.TextBox(label), letter, label.Node);
        }
        foreach (var image in screen.AllBelow<Image>())
        {
            var box = Reach.WorldBox(image.Node);
            var largest = screen == Scene.Root ? LargestIcon : LargestPicture;
            if (
                IsOut(image, overlay)
                || TutorialPointer.IsScenery(image.Node)
                || TutorialPointer.IsCursor(image.Node)
                || box.Size.X > largest
                || box.Size.Y > largest
                || box.Size.X < 1
            )
                continue;
            yield return new Mark(
                $"the icon {image.Picture ?? image.Node.Name}",
                box,
                MathF.Min(box.Size.X, box.Size.Y) * IconShare / LetterShare,
                image.Node
            );
        }
    }

    // What a dialog shows large: the item, the hero, the creature on offer.
    private static IEnumerable<Mark> Pictures(TutorialSnippetOverlay overlay) =>
        from image in ScreenUnder() == Scene.Root ? [] : ScreenUnder().AllBelow<Image>()
        where !IsOut(image, overlay)
        let box = Reach.WorldBox(image.Node)
        where box.Size.X > LargestIcon && box.Size.Y > LargestIcon && !Reach.IsSheet(image.Node)
        where box.Size.X < Stage.Width * LargestPictureShare
        select new Mark($"the picture {image.Picture}", box, MathF.Min(box.Size.X, box.Size.Y), image.Node);

    private static IEnumerable<Mark> Buttons(TutorialSnippetOverlay overlay) =>
        from button in ScreenUnder().AllBelow<Button>()
        where button.Interactable && button.Node.ActiveInTree && !button.Node.IsWithin(overlay.Node)
        where IsLeftToThePlayer(button)
        where !Reach.IsSheet(button.Node) && !IsFaded(button.Node)
        let box = Reach.WorldBox(button.Node)
        where box.Size.X >= 1 && box.Size.Y >= 1
        select new Mark($"the button {button.Node.Name}", box, MathF.Min(box.Size.X, box.Size.Y) / 2, button.Node);

    /// <summary>
    /// Whether a lesson's panel must leave this in sight: it is, or lies within, what the lesson points at, or a button
    /// that the player may press once the lesson has spoken. A lesson that points at nothing on a dialog that shows a
    /// card speaks of that card.
    /// </summary>
    public static bool MustStayInSight(TutorialSnippetOverlay overlay, Node node)
    {
        var targets = overlay.pointer.Frame is null ? ShownCards(overlay) : overlay.pointer.Targets;
        if (targets.Any(target => node.IsWithin(target)))
            return true;
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Get<Button>() is { Interactable: true } button && IsLeftToThePlayer(button))
                return !Reach.IsSheet(at) && !IsFaded(at);
        }
        return false;
    }

    private static IEnumerable<Node> ShownCards(TutorialSnippetOverlay overlay) =>
        overlay.snippet.PointsAtSomething || ScreenUnder() == Scene.Root
            ? []
            : ScreenUnder()
                .AllBelow<DialogCard>()
                .Select(card => card.Node)
                .Where(card => card.ActiveInTree && !IsFaded(card));

    // What the lesson holds back is not the player's to use while it speaks.
    private static bool IsLeftToThePlayer(Button button)
    {
        var tutorial = Reg.Dialog.tutorialOverlay;
        // A lesson that keeps the cursor to a few controls leaves only those to the player.
        if (tutorial.GetAllowedTraversables() is [_, ..] only && !only.Contains(Reg.TrimName(button.Node.Name)))
            return false;
        if (button.Get<TooltipButton>() is not null)
            return tutorial.tooltipsAllowed();
        return !tutorial.onlySpecificGearAllowed()
            || button.Get<HubShopItem>() is null
            || button.Node.Name is "wb_SquireBoots" or "wg_SquireGloves";
    }

    // A gauge shows its whole sum in its own colour, with nothing of a moment ago left over it.
    private static IEnumerable<string> Colour(Node target)
    {
        foreach (var gauge in target.AllBelow<AttackGauge>())
        {
            var bars = gauge.Node.AllBelow<Shape>().Where(shape => shape.Node.Name == "Bar").ToList();
            var lit = bars.Count(bar => bar.Node.Alpha >= 1 - FaintestSeen);
            var sum = Math.Clamp(gauge.parent?.sum ?? 0, 0, bars.Count);
            if (lit != sum)
                yield return $"leaves {lit} of the {sum} bars of {gauge.Node.Name} unlit";
        }
        var frame = Reach.WorldBox(target);
        var leftOver = Scene
            .FindAll<Effect>()
            .Where(effect => effect.Node.ActiveInTree && frame.Contains(effect.Node.WorldPosition))
            .Where(effect =>
                effect.Node.AllBelow<Particles>().Exists(sparks => sparks.IsInFlight)
                || effect.Node.Children.Any(flash =>
                    flash.Get<Graphic>() is { } shown && flash.Alpha * shown.Alpha > FaintestSeen
                )
            );
        foreach (var effect in leftOver)
            yield return $"leaves {effect.Node.Name} hanging over {target.Name}";
    }

    private static bool IsOut(Graphic graphic, TutorialSnippetOverlay overlay) =>
        !graphic.Node.ActiveInTree
        || graphic.Alpha <= FaintestSeen
        || IsFaded(graphic.Node)
        || graphic.Node.IsWithin(overlay.Node);

    private static bool IsFaded(Node node) =>
        node.Alpha <= FaintestSeen || (node.Parent is { } parent && IsFaded(parent));

    private static bool Covers(Box cover, Mark mark)
    {
        var size = Vector2.Min(cover.Max, mark.Box.Max) - Vector2.Max(cover.Min, mark.Box.Min);
        var least = MathF.Min(mark.Grain * LetterShare, MathF.Min(mark.Box.Size.X, mark.Box.Size.Y));
        return size.X >= least && size.Y >= least;
    }

    private static bool Within(Box outer, Box inner) =>
        inner.Min.X >= outer.Min.X
        && inner.Min.Y >= outer.Min.Y
        && inner.Max.X <= outer.Max.X
        && inner.Max.Y <= outer.Max.Y;

    private static float Scale(Node node) => Vector2.TransformNormal(Vector2.UnitY, node.WorldMatrix).Length();

    private static string Plain(string text)
    {
        var plain = System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "");
        return plain.Length > 24 ? plain[..24] + "…" : plain;
    }
}
