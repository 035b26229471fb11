/*
 * Compares the pointer with the previous step and tells the targets under it about hovering,
 * presses, drags, clicks and the wheel. Step searches for the node under the pointer before it
 * handles the button, so Press and Release can rely on Hovered. The pressed node and the dragged
 * target are remembered until the release, which ends the stroke either as a drag or as a possible
 * click.
 */
namespace Kestrafel.Engine.Inputs;

/// <summary>Turns the pointer's position and button into the events of <see cref="PointerTarget"/>s.</summary>
public sealed class PointerRouter
{
    private const float DragThreshold = 20;

    // What lies under a resting pointer changes rarely, and finding it means walking the tree.
    private const int FramesBetweenIdleSearches = 6;

    private readonly World world;
    private Node? pressed;
    private PointerTarget? dragged;
    private Vector2 pressedAt;
    private Vector2 lastPosition;
    private bool wasDown;

    internal PointerRouter(World world) => this.world = world;

    public Node? Hovered
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The node that a press at this point of the stage would reach.</summary>
    /// <remarks>
    /// Beside the stage, in a window of another shape, only what is drawn over the whole window can be pressed: a sheet
    /// that closes what lies on it takes a click there as it does on the stage.
    /// </remarks>
    public Node? HitTest(Vector2 point) => Topmost(world.Root, point, onStage: Stage.Bounds.Contains(point));

    internal void Step()
    {
        var input = world.Input;
        // The physical state counts, so a press that some reader consumes still gets its release.
        var (position, down) = (input.PointerPosition, input.IsPhysicallyHeld(KeyCode.Mouse0));
        var (movement, changed) = (position - lastPosition, down != wasDown);
        (lastPosition, wasDown) = (position, down);
        // A button change forces a search even at rest, so a press goes by a fresh result and not
        // by one from some frames ago.
        if (changed || movement != default || input.Wheel != 0 || world.Clock.Frame % FramesBetweenIdleSearches == 0)
            Hover(HitTest(position));
        if (input.Wheel != 0)
            Nearest(Hovered, static target => target.WantsWheel)?.Scroll(input.Wheel);
        if (changed && down)
            Press(position);
        else if (changed)
            Release();
        else if (down && movement != default)
            Move(position, movement);
    }

    private static Node? Topmost(Node node, Vector2 inParent, bool onStage)
    {
        // A matrix without an inverse, such as a scale of zero, leaves no area to hit.
        if (!node.Active || !Matrix3x2.Invert(node.LocalMatrix, out var inverse))
            return null;
        var point = Vector2.Transform(inParent, inverse);
        var inside = onStage ? node.Bounds.Contains(point) : FillsTheWindow(node);
        // The last child wins where siblings overlap, and children win over their parent. They may
        // reach beyond its bounds unless it clips, and beside the stage clipping is ignored.
        for (var i = node.Children.Count - 1; i >= 0 && (inside || !node.Clips || !onStage); i--)
        {
            if (Topmost(node.Children[i], point, onStage) is { } hit)
                return hit;
        }
        for (var i = 0; inside && i < node.Components.Count; i++)
        {
            if (node.Components[i] is PointerTarget { Enabled: true })
                return node;
        }
        return null;
    }

    private static bool FillsTheWindow(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { FullWindow: true, IsRunning: true })
                return true;
        }
        return false;
    }

    private static List<PointerTarget> Targets(Node? node) =>
        node.OrNull()?.Components.OfType<PointerTarget>().ToList() ?? [];

    /// <summary>
    /// Climbs from the node towards the root, so a button inside a scrolling list can leave the
    /// wheel or a drag to the list.
    /// </summary>
    private static PointerTarget? Nearest(Node? node, Func<PointerTarget, bool> wants) =>
        node is null
            ? null
            : Targets(node).Find(target => target.IsRunning && wants(target)) ?? Nearest(node.Parent, wants);

    private static void ForRunning(Node? node, Action<PointerTarget> tell)
    {
        foreach (var target in Targets(node).Where(target => target.IsRunning))
            tell(target);
    }

    private void Hover(Node? node)
    {
        if (node == Hovered)
            return;
        var left = Targets(Hovered);
        // Set before the calls, so a target that reads Hovered meanwhile gets the new node.
        Hovered = node;
        foreach (var target in left.Where(target => target.IsHovered))
            target.SetHovered(false);
        ForRunning(node, static target => target.SetHovered(true));
    }

    private void Press(Vector2 position)
    {
        (pressed, pressedAt) = (Hovered, position);
        ForRunning(pressed, static target => target.SetPressed(true));
    }

    private void Move(Vector2 position, Vector2 movement)
    {
        // After a press at (100, 100), a move to (115, 100) starts nothing. At (125, 100) the
        // distance is 25, and the drag begins with the last movement of 10 only. Once begun, it
        // goes on even near the starting point.
        if (dragged is null && Vector2.Distance(position, pressedAt) > DragThreshold)
        {
            dragged = Nearest(pressed, static target => target.WantsDrag);
            dragged?.SetDragging(true);
        }
        dragged.OrNull()?.Drag(movement);
    }

    private void Release()
    {
        var (node, drag) = (pressed, dragged);
        (pressed, dragged) = (null, null);
        // Unlike the press, this also reaches targets that have stopped running since, so none
        // stays pressed.
        foreach (var target in Targets(node))
            target.SetPressed(false);
        // Tested without OrNull, so a drag rules out the click even if its target has gone. A
        // click needs the pointer to be over the pressed node again.
        if (drag is not null)
            drag.OrNull()?.SetDragging(false);
        else if (node == Hovered)
            ForRunning(node, static target => target.Click());
    }
}
