using Raylib_cs;

namespace Kestrafel.Desktop;

/// <summary>Reads mouse, keyboard and pad into a world's input.</summary>
internal sealed class Devices
{
    private readonly HashSet<KeyCode> held = [];
    private readonly MouseButtons mouse = new();
    private readonly Gamepad pad = new();
    private bool focused = true;
    private readonly WindowPointer pointer = new();

    public void Feed(InputState input)
    {
        bool nowFocused = Raylib.IsWindowFocused();
        if (focused && !nowFocused)
            input.ReleaseAll();
        focused = nowFocused;
        FeedMouse(input);
        FeedKeys(input);
        pad.Feed(input);
    }

    private void Report(InputState input, KeyCode key, bool down)
    {
        if (down ? held.Add(key) : held.Remove(key))
            input.SetKey(key, down);
    }

    private void FeedMouse(InputState input)
    {
        var size = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var (inWindow, moved, inside) = pointer.Read(
            Raylib.GetMousePosition(),
            Raylib.GetWindowPosition(),
            size,
            Raylib.IsCursorOnScreen()
        );
        var position = Stage.FromWindow(inWindow, size);
        // Only a hand moves the pointer: not a window that changes its size or place, nor a pointer outside it.
        if (moved)
            input.PointerPosition = position;
        else if (inside || held.Contains(KeyCode.Mouse0))
            input.Reframe(position);
        else
            // The window keeps the last place a pointer had inside it; one that has left hovers over nothing there.
            input.Reframe(Stage.Size);
        input.Scroll(Raylib.GetMouseWheelMove());
        for (var button = MouseButton.Left; button <= MouseButton.Middle; button++)
        {
            var key = KeyCode.Mouse0 + (int)button;
            var (clicked, down) = mouse.Read(button);
            if (clicked)
                Report(input, key, down: true);
            Report(input, key, down);
        }
    }

    private void FeedKeys(InputState input)
    {
        // The queue also holds a key that went down and up again within one frame.
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (KeyMap.Codes.TryGetValue((KeyboardKey)key, out var code))
                Report(input, code, down: true);
        }
        foreach (var (key, code) in KeyMap.Codes)
            Report(input, code, Raylib.IsKeyDown(key));
    }
}
