/*
 * Turns the wish to press a certain element into clicks, key strokes or pad input. Choose finds
 * the node and TryChoose picks the way: a click for the pointer, a direct key for the battle
 * buttons, or else a walk of the cursor by TryFocus followed by Confirm. The walk is planned again
 * before each stroke, by a search of the navigation map, so it keeps up with a screen that changes
 * on the way. Keys and pad buttons are looked up in the preferences at each press, so changed
 * bindings are followed.
 */
using Direction = Kestrafel.Ui.TraverseManager.TraverseDirection;

namespace Kestrafel.Playtest;

public enum Device
{
    Pointer,
    Keyboard,
    Gamepad,
}

/// <summary>Plays by keys or pad as a person would: walks the cursor to a thing, one stroke at a time, and confirms.</summary>
public static class FocusDriving
{
    public const string PadName = "Test Pad";

    /// <summary>
    /// Ends the walk of TryFocus when the cursor keeps moving but never arrives.
    /// </summary>
    private const int MostStrokes = 400;

    /// <summary>
    /// The order in which the search tries its steps: between two equally short routes, the one
    /// that begins with the earlier direction here is taken.
    /// </summary>
    private static readonly Direction[] Directions = [Direction.Down, Direction.Right, Direction.Up, Direction.Left];

    private static TraverseManager Navigation => Reg.Dialog.traverseManager;

    /// <summary>Waits for an element of that name, and presses it.</summary>
    public static void Choose(this GameDriver game, string name, Device device)
    {
        if (device == Device.Pointer)
        {
            game.Click(name);
            return;
        }
        Node? node = null;
        // Where several elements share the name, the last one in the map's order is taken.
        game.Until(
            () => (node = game.Focusable().LastOrDefault(element => element.Name == name)) is not null,
            what: $"{name} to become focusable"
        );
        game.Choose(node ?? throw new PlaytestException(name), device);
    }

    public static void Choose(this GameDriver game, Node node, Device device)
    {
        if (!game.TryChoose(node, device))
            throw new PlaytestException($"The {device} cannot reach {node.Path}.");
    }

    /// <summary>Presses the node as a person would, unless the device cannot reach it.</summary>
    public static bool TryChoose(this GameDriver game, Node node, Device device)
    {
        if (device == Device.Pointer)
            game.Click(node);
        // In a fight a person hits and stands by their keys, wherever the cursor is.
        else if (TraverseManager.IsOpenBattle && node.Get<HudButton>() is { } button)
            game.Press(device, button is HudButtonLeft ? KeyHint.Action1 : KeyHint.Action2, PadOf(button));
        else if (game.TryFocus(node, device))
        {
            // A person takes in a screen before making a choice that lasts the run.
            game.Until(() => Navigation.Focused is not { } focused || !Navigation.IsStillBeingSeen(focused), 2);
            // Confirm names no target and acts on what has the focus, so it may only follow a
            // successful TryFocus.
            game.Confirm(device);
        }
        else
            return false;
        // True means that the input was sent, not that the node has responded to it.
        return true;
    }

    /// <summary>All that the cursor could stand on now.</summary>
    public static List<Node> Focusable(this GameDriver game) =>
        Reg.Dialog.IsOpeningOrClosing() || !Reg.Dialog.tutorialOverlay.canTraverse()
            ? []
            : [.. Navigation.Map().Elements.Where(element => element.IsUsable).Select(element => element.Node)];

    /// <summary>
    /// False means that no route leads to the node from where the cursor stands, or that the
    /// strokes ran out.
    /// </summary>
    public static bool TryFocus(this GameDriver game, Node node, Device device)
    {
        for (var strokes = 0; strokes < MostStrokes; strokes++)
        {
            if (Navigation.isTraversing() && Navigation.Focused?.Node == node)
                return true;
            // Without an active cursor there is no place to plan from, so a Down is sent to wake
            // it, and the next round plans from wherever it has landed.
            var direction =
                Navigation is { Focused: { } from } && Navigation.isTraversing()
                    ? FirstStep(from, node)
                    : Direction.Down;
            if (direction is null)
                return false;
            game.Move(direction.Value, device);
        }
        return false;
    }

    public static void Move(this GameDriver game, Direction direction, Device device)
    {
        var (key, axis, value) = direction switch
        {
            Direction.Up => (KeyHint.Up, Axes.DPadYXbox, 1),
            Direction.Down => (KeyHint.Down, Axes.DPadYXbox, -1),
            Direction.Left => (KeyHint.Left, Axes.DPadXXbox, -1),
            _ => (KeyHint.Right, Axes.DPadXXbox, 1),
        };
        // The pointer has no strokes of its own and shares the keyboard's here, as it does in
        // Press.
        if (device != Device.Gamepad)
        {
            game.Press(key);
            return;
        }
        game.PlugInPad();
        game.Flick(axis, value);
        game.Step();
    }

    /// <summary>
    /// Must sort the buttons as TryChoose does for the keys, or pad and keyboard would do different
    /// things for the same button.
    /// </summary>
    private static PadBinding PadOf(HudButton button) =>
        button is HudButtonLeft ? PadBinding.Hit : PadBinding.StandCancel;

    /// <summary>
    /// Action2 is also the key that TryChoose sends to stand in a fight, so what this does depends
    /// on the screen.
    /// </summary>
    public static void Confirm(this GameDriver game, Device device) =>
        game.Press(device, KeyHint.Action2, PadBinding.Confirm);

    public static void Cancel(this GameDriver game, Device device) =>
        game.Press(device, KeyHint.Escape, PadBinding.StandCancel);

    public static void Press(this GameDriver game, KeyHint key) => game.Press(Reg.PreferencesManager.KeyOf(key));

    public static void Press(this GameDriver game, PadBinding button)
    {
        game.PlugInPad();
        game.Press(Reg.PreferencesManager.KeyOf(button));
    }

    public static void Press(this GameDriver game, Device device, KeyHint key, PadBinding button)
    {
        if (device == Device.Gamepad)
            game.Press(button);
        else
            game.Press(key);
    }

    /// <summary>
    /// Does nothing once a pad is listed, so it can be called before every pad input without adding
    /// a second one.
    /// </summary>
    public static void PlugInPad(this GameDriver game)
    {
        if (game.World.Input.JoystickNames.Count == 0)
            game.World.Input.JoystickNames.Add(PadName);
    }

    /// <summary>Waits until that dialog is open and at rest.</summary>
    public static void AwaitDialog(this GameDriver game, string name) =>
        game.Until(
            () =>
                Reg.Dialog is { dialogOpen: true } dialog && dialog.CurrentName == name && !dialog.IsOpeningOrClosing(),
            what: name
        );

    /// <summary>
    /// Searches breadth first, so the step returned begins a shortest route. Each queue entry
    /// carries the direction that its route set out with: for a goal reached by Down, Down, Right,
    /// the answer is Down. The caller must have ruled out that the cursor is already on the goal,
    /// since the start counts as seen and is never matched.
    /// </summary>
    private static Direction? FirstStep(Traversable from, Node goal)
    {
        var map = Navigation.Map();
        var seen = new HashSet<Traversable> { from };
        var frontier = new Queue<(Traversable At, Direction? First)>([(from, null)]);
        while (frontier.TryDequeue(out var path))
        {
            foreach (var direction in Directions)
            {
                // Left and right are not counted as ways off a slider, so a route leaves it only
                // by up or down.
                var slides = direction is Direction.Left or Direction.Right && path.At.Get<Slider>() is not null;
                // Elements are marked as seen when queued, so a map whose steps lead round in a
                // circle still comes to an end.
                if (slides || map.Step(path.At, direction) is not { } next || !seen.Add(next))
                    continue;
                // First is null only for the starting element, where the direction being tried is
                // itself the first step.
                if (next.Node == goal)
                    return path.First ?? direction;
                frontier.Enqueue((next, path.First ?? direction));
            }
        }
        return null;
    }
}
