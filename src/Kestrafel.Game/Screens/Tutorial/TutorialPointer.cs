namespace Kestrafel.Screens;

/// <summary>A pulsing outline and an arrow that follow whatever a snippet is about.</summary>
public sealed class TutorialPointer : Component
{
    private const float Margin = 14;
    private const float ArrowSize = 110;
    private const float Bob = 14;
    private const float BobRate = 6;

    private static readonly ShapeStyle Outline = new(ShapeForm.Rounded, Theme.Gold.WithAlpha(0.08f)) { Corner = 30, Outline = Theme.Gold, OutlineWidth = 8 };

    public required Node outline;
    public required Image arrow;
    public string? targetName;

    private Node? Target { get => field.OrNull(); set; }

    public static TutorialPointer AddTo(Node parent)
    {
        var node = parent.Add("Pointer");
        var arrow = node.AddIcon("ArrowDown", 0, 0, ArrowSize);
        arrow.Color = Theme.Gold;
        arrow.Active = false;
        return node.With(new TutorialPointer { outline = node.AddPanel("Outline", 0, 0, 0, 0, Outline).Hidden(), arrow = arrow });
    }

    protected override void LateUpdate()
    {
        if (Target is not { ActiveInTree: true } && targetName is not null)
            Target = Visible(Find(targetName));
        outline.Active = arrow.Active = Target is not null;
        if (Target is { } target)
            PointAt(target);
    }

    private static Node? Find(string path) =>
        path.Split('/').Aggregate<string, Node?>(Scene.Root, (node, name) => node?.Find(name, includeInactive: false));

    // A node that only places things has no box of its own.
    private static Node? Visible(Node? node) =>
        node is null || node.Size != default ? node : node.Children.FirstOrDefault(child => child.Active && child.Size != default);

    private void PointAt(Node target)
    {
        var size = Vector2.Abs(target.ToWorld(target.Bounds.Max) - target.ToWorld(target.Bounds.Min)) + new Vector2(2 * Margin);
        var wave = MathF.Sin(Time.UnscaledNow * BobRate);
        var fromAbove = target.WorldCenter.Y + size.Y / 2 < Stage.Height / 4;
        Node.WorldPosition = target.WorldCenter;
        // Whole steps, so that a target that breathes does not have the outline painted anew in every frame.
        outline.Size = Vector2.Round(size / Margin) * Margin;
        outline.Alpha = 0.75f + wave / 4;
        arrow.Node.Y = (fromAbove ? 1 : -1) * ((size.Y + ArrowSize) / 2 + Bob * wave);
        arrow.Node.Rotation = fromAbove ? 0 : 180;
    }
}
