namespace Kestrafel.Engine.Inputs;

/// <summary>The current world's <see cref="InputState"/>, for reading.</summary>
public static class Input
{
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <inheritdoc cref="InputState.PointerMoves"/>
    public static long PointerMoves => State.PointerMoves;
    public static IReadOnlyList<string> JoystickNames => State.JoystickNames;

    /// <summary>The first key or button that went down in this frame, or none.</summary>
    public static KeyCode FirstDown => State.FirstDown;

    private static InputState State => World.Current.Input;

    public static bool IsHeld(KeyCode key) => State.IsHeld(key);

    public static bool WentDown(KeyCode key) => State.WentDown(key);

    public static bool WentUp(KeyCode key) => State.WentUp(key);

    public static float Axis(string axis) => State.Axis(axis);

    /// <inheritdoc cref="InputState.Consume"/>
    public static void Consume(KeyCode key) => State.Consume(key);
}
