using Raylib_cs;

namespace Kestrafel.Desktop;

/// <summary>Reads mouse, keyboard and pad into a world's input.</summary>
internal sealed class Devices
{
    private const int MostPads = 4;

    // Every pad arrives in one layout, so all are reported as the family that has that layout's button numbers.
    private const string PadName = "Gamepad";

    private static readonly GamepadButton[] PadButtons =
    [
        GamepadButton.RightFaceDown,
        GamepadButton.RightFaceRight,
        GamepadButton.RightFaceLeft,
        GamepadButton.RightFaceUp,
        GamepadButton.LeftTrigger1,
        GamepadButton.RightTrigger1,
        GamepadButton.MiddleLeft,
        GamepadButton.MiddleRight,
        GamepadButton.LeftThumb,
        GamepadButton.RightThumb,
    ];

    private readonly HashSet<KeyCode> held = [];
    private readonly MouseButtons mouse = new();
    private bool focused = true;

    public void Feed(InputState input)
    {
        bool nowFocused = Raylib.IsWindowFocused();
        if (focused && !nowFocused)
            input.ReleaseAll();
        focused = nowFocused;
        FeedMouse(input);
        FeedKeys(input);
        FeedPad(input);
    }

    private void Report(InputState input, KeyCode key, bool down)
    {
        if (down ? held.Add(key) : held.Remove(key))
            input.SetKey(key, down);
    }

    private void FeedMouse(InputState input)
    {
        input.PointerPosition = Stage.FromWindow(
            Raylib.GetMousePosition(),
            new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight())
        );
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

    private void FeedPad(InputState input)
    {
        var pad = 0;
        while (pad < MostPads && !Raylib.IsGamepadAvailable(pad))
            pad++;
        var connected = pad < MostPads;
        input.JoystickNames.Clear();
        if (connected)
            input.JoystickNames.Add(PadName);
        for (var i = 0; i < PadButtons.Length; i++)
            Report(input, KeyCode.JoystickButton0 + i, Held(PadButtons[i]) > 0);
        input.SetAxis(Axes.Horizontal, Stick(GamepadAxis.LeftX));
        input.SetAxis(Axes.Vertical, -Stick(GamepadAxis.LeftY));
        input.SetAxis(Axes.DPadXXbox, Held(GamepadButton.LeftFaceRight) - Held(GamepadButton.LeftFaceLeft));
        input.SetAxis(Axes.DPadYXbox, Held(GamepadButton.LeftFaceUp) - Held(GamepadButton.LeftFaceDown));
        input.SetAxis(Axes.LeftTriggerXbox, Held(GamepadButton.LeftTrigger2));
        input.SetAxis(Axes.RightTriggerXbox, Held(GamepadButton.RightTrigger2));

        float Held(GamepadButton button) => connected && Raylib.IsGamepadButtonDown(pad, button) ? 1 : 0;
        float Stick(GamepadAxis axis) => connected ? Raylib.GetGamepadAxisMovement(pad, axis) : 0;
    }
}
