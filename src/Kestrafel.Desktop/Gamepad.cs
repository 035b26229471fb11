/*
 * Polls one pad per frame and turns its buttons and axes into the key codes and named axes of an
 * InputState. Feed first compares the lowest connected slot with the one in use, and Switch resets
 * the state when they differ. Only then are buttons and axes read, through the Family chosen from
 * the pad's name. Slot, family and held buttons change together, so a press recorded under one
 * layout is never released under another.
 */
using Raylib_cs;
using static Raylib_cs.GamepadButton;

namespace Kestrafel.Desktop;

/// <summary>
/// Reads the first pad. The window library gives every pad one layout, while the game numbers buttons and names axes
/// by the pad's family, so that it can show the right symbols.
/// </summary>
internal sealed class Gamepad
{
    /// <summary>
    /// Slots run from 0 to 3; the value 4 itself stands for no pad.
    /// </summary>
    private const int MostPads = 4;

    private static readonly string[] PlayStationNames = ["PlayStation", "PS3", "PS4", "PS5", "DualS", "Sony"];

    // csharpier-ignore
    private static readonly Family PlayStation = new(
        "PlayStation pad", Axes.DPadX, Axes.DPadY, Axes.LeftTrigger, Axes.RightTrigger,
        [
            RightFaceLeft, RightFaceDown, RightFaceRight, RightFaceUp, LeftTrigger1, RightTrigger1,
            Unknown, Unknown, MiddleLeft, MiddleRight, LeftThumb, RightThumb,
        ]
    );

    // csharpier-ignore
    private static readonly Family Other = new(
        "Gamepad", Axes.DPadXXbox, Axes.DPadYXbox, Axes.LeftTriggerXbox, Axes.RightTriggerXbox,
        [
            RightFaceDown, RightFaceRight, RightFaceLeft, RightFaceUp, LeftTrigger1, RightTrigger1,
            MiddleLeft, MiddleRight, LeftThumb, RightThumb,
        ]
    );

    /// <summary>
    /// Holds positions in the family's Buttons, not library button values.
    /// </summary>
    private readonly HashSet<int> held = [];
    private int index = MostPads;
    private Family? family;

    public void Feed(InputState input)
    {
        if (FirstConnected() is var first && first != index)
            Switch(input, first);
        if (family is null)
            return;
        // The position is the key code's offset: RightFaceDown gives JoystickButton1 on a
        // PlayStation pad but JoystickButton0 on others.
        for (var i = 0; i < family.Buttons.Length; i++)
        {
            var down = Held(family.Buttons[i]) > 0;
            // Add and Remove return true only on a change, so a button held down is reported once.
            if (down ? held.Add(i) : held.Remove(i))
                input.SetKey(KeyCode.JoystickButton0 + i, down);
        }
        input.SetAxis(Axes.Horizontal, Raylib.GetGamepadAxisMovement(index, GamepadAxis.LeftX));
        // Negated because the library's stick axis grows downwards, while up is positive here, as
        // on the directional pad below.
        input.SetAxis(Axes.Vertical, -Raylib.GetGamepadAxisMovement(index, GamepadAxis.LeftY));
        input.SetAxis(family.DPadX, Held(LeftFaceRight) - Held(LeftFaceLeft));
        input.SetAxis(family.DPadY, Held(LeftFaceUp) - Held(LeftFaceDown));
        input.SetAxis(family.LeftTrigger, Held(LeftTrigger2));
        input.SetAxis(family.RightTrigger, Held(RightTrigger2));
    }

    private static int FirstConnected()
    {
        var first = 0;
        while (first < MostPads && !Raylib.IsGamepadAvailable(first))
            first++;
        return first;
    }

    /// <summary>
    /// The first name must match whole, so "Xbox Wireless Controller" falls to Other; the rest
    /// match anywhere, case-sensitively.
    /// </summary>
    private static Family FamilyOf(string name) =>
        name == "Wireless Controller" || PlayStationNames.Any(name.Contains) ? PlayStation : Other;

    /// <summary>
    /// Unknown fills positions 6 and 7 of the PlayStation layout to keep later offsets right, and
    /// always reads as 0.
    /// </summary>
    private float Held(GamepadButton button) => button != Unknown && Raylib.IsGamepadButtonDown(index, button) ? 1 : 0;

    // A pad that is pulled out must not leave its buttons and sticks held.
    private void Switch(InputState input, int pad)
    {
        input.ReleaseAll();
        held.Clear();
        input.JoystickNames.Clear();
        index = pad;
        family = pad < MostPads ? FamilyOf(Raylib.GetGamepadName_(pad)) : null;
        if (family is not null)
            input.JoystickNames.Add(family.Name);
    }

    /// <param name="Buttons">In the order of their key codes.</param>
    private sealed record Family(
        string Name,
        string DPadX,
        string DPadY,
        string LeftTrigger,
        string RightTrigger,
        GamepadButton[] Buttons
    );
}
