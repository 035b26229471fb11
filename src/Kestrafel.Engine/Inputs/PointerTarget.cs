namespace Kestrafel.Engine.Inputs;

/// <summary>
/// Makes its node's box catch the pointer, seen or not. The topmost such node takes everything, and all its
/// targets hear of it; a bare one is a sheet that only blocks. Drags and the wheel go on up to the nearest ancestor
/// that wants them.
/// </summary>
public class PointerTarget : Component
{
    public event Action? Entered;
    public event Action? Exited;
    public event Action? Pressed;

    /// <summary>Follows every press, wherever the pointer is by then.</summary>
    public event Action? Released;

    /// <summary>Pressed and released on this node, with no drag between.</summary>
    public event Action? Clicked;

    public event Action? DragStarted;

    /// <summary>Gives the movement since the last frame, in stage units.</summary>
    public event Action<Vector2>? Dragged;

    public event Action? DragEnded;
    public event Action<float>? Scrolled;

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    public bool WantsClick => Clicked is not null;

    /// <summary>A click does nothing but call this.</summary>
    public bool ClicksOnlyInto(Action listener) => Clicked?.GetInvocationList() is [var only] && only.Equals(listener);

    internal bool WantsDrag => DragStarted is not null || Dragged is not null;
    internal bool WantsWheel => Scrolled is not null;

    /// <summary>Also the way a key or a pad presses it.</summary>
    public virtual void Click() => Clicked?.Invoke();

    internal void SetHovered(bool hovered)
    {
        IsHovered = hovered;
        (hovered ? Entered : Exited)?.Invoke();
    }

    internal void SetPressed(bool pressed)
    {
        if (IsPressed == pressed)
            return;
        IsPressed = pressed;
        (pressed ? Pressed : Released)?.Invoke();
    }

    internal void SetDragging(bool dragging) => (dragging ? DragStarted : DragEnded)?.Invoke();

    internal void Drag(Vector2 movement) => Dragged?.Invoke(movement);

    internal void Scroll(float notches) => Scrolled?.Invoke(notches);
}
