using Raylib_cs;

namespace Kestrafel.Desktop;

/// <summary>
/// Sees a click that begins and ends within one frame, as a tap on a touchpad does. The window library keeps no queue
/// of clicks, only two flags for each button, which every real press sets and every real release clears. Setting just
/// one of them on an idle button leaves it both "down" and "up": if that mark is gone a frame later, it was clicked.
/// </summary>
internal sealed class MouseButtons
{
    private const uint ButtonDownEvent = 6;

    private readonly HashSet<MouseButton> marked = [];

    /// <summary>Call once a frame for each button.</summary>
    public (bool Clicked, bool Down) Read(MouseButton button)
    {
        var clicked = marked.Remove(button) && !Raylib.IsMouseButtonDown(button);
        var down = !Raylib.IsMouseButtonUp(button);
        if (!down)
            Mark(button);
        return (clicked, down);
    }

    private unsafe void Mark(MouseButton button)
    {
        var press = new AutomationEvent { Type = ButtonDownEvent };
        press.Params[0] = (int)button;
        Raylib.PlayAutomationEvent(press);
        if (Raylib.IsMouseButtonDown(button))
            marked.Add(button);
    }
}
