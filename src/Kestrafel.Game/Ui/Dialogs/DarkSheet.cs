namespace Kestrafel.Ui;

/// <summary>
/// Dims the scene under a dialog and keeps the pointer from it. Behind the dialog itself the sheet is solid, so that
/// nothing of the scene reads through the gaps between a dialog's panels, cards and buttons; its edge fades out.
/// </summary>
public sealed class DarkSheet : PointerTarget
{
    public const float Opacity = 0.85f;

    private const float FadeSeconds = 0.3f;
    private const float FaintestDrawn = 0.5f;
    private static readonly Color Ink = Color.Hex(0x07041a);

    // The soft edge around the solid backing, as steps outwards of this width and strength.
    private const float FeatherStep = 16;
    private static readonly float[] Feathers = [0.6f, 0.4f, 0.25f, 0.12f];

    public required Shape image;
    public required Shape backing;
    public required Shape[] feathers;

    /// <summary>The dialog over the sheet, whose outline the backing fills.</summary>
    public Node? Covering { get; set; }

    /// <summary>Where a lesson's page opens over the dialog; while the dialog is up, the backing reaches under it too.</summary>
    public Node? Lessons { get; set; }

    private bool leaving;

    /// <summary>On its way out, or about to go: what lies under it is not yet to be reached.</summary>
    public bool IsLeaving => Active && leaving;

    public static DarkSheet AddTo(Node parent)
    {
        var node = parent.AddLayer("DarkSheet").Hidden();
        var image = node.With(new Shape(Ink.WithAlpha(0)) { FullWindow = true });
        // The faintest, widest step first, so that each nearer one is drawn over it.
        var feathers = Feathers
            .Select((_, step) => node.Add($"Feather{Feathers.Length - step}").With(new Shape(Ink.WithAlpha(0))))
            .Reverse()
            .ToArray();
        var backing = node.Add("Backing").With(new Shape(Ink.WithAlpha(0)));
        return node.With(
            new DarkSheet
            {
                image = image,
                backing = backing,
                feathers = feathers,
            }
        );
    }

    protected override void LateUpdate()
    {
        var outline = Covering is { ActiveInTree: true } dialog ? OutlineOf(dialog, 1, null) : null;
        if (outline is not null && Lessons is { ActiveInTree: true } lessons)
            outline = OutlineOf(lessons, 1, outline);
        var strength = outline is null ? 0 : image.Alpha / Opacity;
        Place(backing, outline, 0, strength);
        for (var step = 0; step < feathers.Length; step++)
            Place(feathers[step], outline, (step + 1) * FeatherStep, strength * Feathers[step]);
    }

    private void Place(Shape shape, Box? outline, float grown, float alpha)
    {
        shape.Alpha = alpha;
        shape.Enabled = outline is not null && alpha > 0;
        if (outline is not { } box)
            return;
        var (min, max) = (Node.ToLocal(box.Min), Node.ToLocal(box.Max));
        var stage = (Node.ToLocal(Stage.Bounds.Min), Node.ToLocal(Stage.Bounds.Max));
        var grownBox = new Box(Vector2.Min(min, max), Vector2.Abs(max - min)).Grown(grown);
        var (low, high) = (
            Vector2.Max(grownBox.Min, Vector2.Min(stage.Item1, stage.Item2)),
            Vector2.Min(grownBox.Max, Vector2.Max(stage.Item1, stage.Item2))
        );
        var local = new Box(low, high - low);
        shape.Node.Position = local.Center;
        shape.Node.Size = local.Size;
    }

    /// <summary>
    /// The box on the stage around all that the dialog draws and shows: panels, cards, buttons and pictures. A list
    /// counts by its own box, since what scrolls out of it is cut there.
    /// </summary>
    private static Box? OutlineOf(Node node, float alpha, Box? outline)
    {
        if (!node.Active || node.Scale.X == 0 || node.Scale.Y == 0)
            return outline;
        alpha *= node.Alpha * node.Tint.A;
        if (alpha < FaintestDrawn)
            return outline;
        if (Draws(node, alpha) && StageBoxOf(node) is { } box)
            outline = outline is { } before ? before.Union(box) : box;
        if (node.Clips)
            return outline;
        foreach (var child in node.Children)
            outline = OutlineOf(child, alpha, outline);
        return outline;
    }

    // A turning halo of rays is light about the dialog, not a part of it.
    private static bool Draws(Node node, float alpha) =>
        node.Clips
        || node.Rotation == 0
            && node.Components.Any(part =>
                part is Graphic { Enabled: true, FullWindow: false } graphic and (Shape or Image)
                && alpha * graphic.Alpha >= FaintestDrawn
                && (graphic is not Shape { Style.Form: ShapeForm.Glow })
            );

    // What lies beyond the stage is parked out of sight.
    private static Box? StageBoxOf(Node node)
    {
        if (node.Size.X <= 0 || node.Size.Y <= 0)
            return null;
        return node.Bounds.Transformed(node.WorldMatrix).Intersection(Stage.Bounds);
    }

    public void FadeIn()
    {
        StopFading();
        (Active, leaving) = (true, false);
        if (image.Alpha < Opacity)
            image.FadeTo(Opacity, FadeSeconds).Unscaled();
    }

    public void FadeOut(bool unscaled = false)
    {
        if (!Active)
            return;
        StopFading();
        leaving = true;
        image.FadeTo(0, FadeSeconds).Unscaled(unscaled).OnComplete(() => (Active, leaving) = (false, false));
    }

    public void FadeOutAfter(float seconds)
    {
        leaving = Active;
        After(seconds, () => FadeOut());
    }

    // A removal asked for during a pause would otherwise strike later, under whichever dialog is open by then.
    private void StopFading()
    {
        CancelCalls();
        Node.KillTweens();
    }
}
