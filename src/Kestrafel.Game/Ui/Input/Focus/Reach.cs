namespace Kestrafel.Ui;

/// <summary>
/// What the pointer could press right now. Keys and pads go by the same test, so they reach all that the mouse
/// reaches, and whatever shuts the mouse out shuts them out too.
/// </summary>
public static class Reach
{
    private const float FaintestSeen = 0.05f;
    private const float SheetShareOfStage = 0.8f;

    // Fractions of a box: the middle first, then points that a neighbour or a badge may leave free.
    private static readonly Vector2[] Probes =
    [
        new(0.5f, 0.5f),
        new(0.15f, 0.5f),
        new(0.85f, 0.5f),
        new(0.5f, 0.9f),
        new(0.5f, 0.1f),
        new(0.05f, 0.95f),
        new(0.95f, 0.05f),
    ];

    /// <summary>In sight and not covered. A row that is scrolled away counts as long as its list does.</summary>
    public static bool IsExposed(Node node)
    {
        if (!node.ActiveInTree || (!IsSheet(node) && IsFadedOut(node)))
            return false;
        var subject = node.Parent?.GetAbove<ScrollView>()?.Node ?? node;
        foreach (var probe in Probes)
        {
            var point = subject.ToWorld(subject.Bounds.Min + subject.Size * probe);
            if (!Stage.Bounds.Contains(point))
                continue;
            if (
                World.Current.Pointer.HitTest(point) is not { } hit
                || hit.IsWithin(subject)
                || subject.IsWithin(hit)
                || IsLeftToTheKeys(node, under: hit)
            )
                return true;
        }
        return false;
    }

    // A page of the guide turns at a click anywhere, but lets the cursor onto what it asks the player to look at.
    private static bool IsLeftToTheKeys(Node node, Node under) =>
        Reg.Dialog.tutorialOverlay.currentSnippetOverlay is { } page
        && under == page.nextButton.Node
        && page.snippet.onlyAllowTheseTraversables.Contains(Reg.TrimName(node.Name));

    public static bool IsClickable(Node node) =>
        node.Components.Any(part => part is PointerTarget { Enabled: true, WantsClick: true });

    /// <summary>Something to aim at, which a sheet that takes a click anywhere is not.</summary>
    public static bool IsControl(Node node) =>
        node.Get<Slider>() is not null || node.Get<HandCard>() is not null || (IsClickable(node) && !IsSheet(node));

    /// <summary>So large that it stands for "anywhere".</summary>
    public static bool IsSheet(Node node) =>
        node.Size.X >= Stage.Width * SheetShareOfStage && node.Size.Y >= Stage.Height * SheetShareOfStage;

    /// <summary>
    /// The sheet that a click on nothing in particular would land on, if it does anything. The dark sheet under a
    /// dialog only keeps the pointer off the screen behind, and so is none.
    /// </summary>
    public static Node? TapAnywhere() =>
        Probes
            .Select(probe => World.Current.Pointer.HitTest(Stage.Bounds.Min + Stage.Size * probe))
            .FirstOrDefault(hit => hit is not null && IsSheet(hit) && IsClickable(hit) && hit.Get<DarkSheet>() is null);

    /// <summary>Does to a node what a click would.</summary>
    public static void Press(Node node)
    {
        if (node.Get<HandCard>() is { } card)
            card.ClickedByTraverse();
        else if (node.Get<Dropdown>() is { Options.Count: > 0 } dropdown)
            dropdown.Choose((dropdown.Value + 1) % dropdown.Options.Count);
        else
            foreach (var target in node.Components.OfType<PointerTarget>().ToList().Where(target => target.IsRunning))
                target.Click();
    }

    /// <summary>Where a label's words stand, since its box may be far wider than they are.</summary>
    public static Box TextBox(Label label)
    {
        var box = WorldBox(label.Node);
        var text = Vector2.Min(label.PreferredSize * (box.Size / Vector2.Max(label.Node.Size, Vector2.One)), box.Size);
        return new Box(box.Min + (box.Size - text) * label.Style.Align, text);
    }

    public static Box WorldBox(Node node)
    {
        var matrix = node.WorldMatrix;
        var scale = new Vector2(
            new Vector2(matrix.M11, matrix.M12).Length(),
            new Vector2(matrix.M21, matrix.M22).Length()
        );
        return Box.Around(node.WorldCenter, node.Size * scale);
    }

    private static bool IsFadedOut(Node node) =>
        node.Alpha < FaintestSeen || (node.Parent is { } parent && IsFadedOut(parent));
}
