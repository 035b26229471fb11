/*
 * Translates between the binding names of pad buttons, their key codes and their pictures, through
 * one table per kind of pad. A button's number is its place in the table, added to JoystickButton0
 * to make its code and subtracted again to look it up. Callers take the table from Connected, so
 * one binding name can give different codes on different pads.
 */
namespace Kestrafel.Ui;

/// <summary>How one kind of gamepad numbers its buttons and names its axes.</summary>
/// <param name="Buttons">Binding name and picture by button number; no name where a button cannot be bound.</param>
public sealed record PadFamily(
    (string Name, string Picture)[] Buttons,
    string DPadX,
    string DPadY,
    string LeftTrigger,
    string RightTrigger
)
{
    /// <summary>
    /// The order is the data: ButtonSouth stands second, so its code is JoystickButton0 + 1,
    /// whereas in Other it is JoystickButton0 itself.
    /// </summary>
    public static readonly PadFamily PlayStation = new(
        [
            ("ButtonWest", "PSSquare"),
            ("ButtonSouth", "PSCross"),
            ("ButtonEast", "PSCircle"),
            ("ButtonNorth", "PSTriangle"),
            ("ButtonLShoulder", "L1"),
            ("ButtonRShoulder", "R1"),
            ("", "L2"),
            ("", "R2"),
            ("ButtonSelect", "PSShare"),
            ("ButtonStart", "PSOptions"),
            ("ButtonL3", "L3"),
            ("ButtonR3", "R3"),
        ],
        Axes.DPadX,
        Axes.DPadY,
        Axes.LeftTrigger,
        Axes.RightTrigger
    );

    public static readonly PadFamily Other = new(
        [
            ("ButtonSouth", "XboxA"),
            ("ButtonEast", "XboxB"),
            ("ButtonWest", "XboxX"),
            ("ButtonNorth", "XboxY"),
            ("ButtonLShoulder", "L1"),
            ("ButtonRShoulder", "R1"),
            ("ButtonSelect", "XboxView"),
            ("ButtonStart", "XboxMenu"),
            ("ButtonL3", "L3"),
            ("ButtonR3", "R3"),
        ],
        Axes.DPadXXbox,
        Axes.DPadYXbox,
        Axes.LeftTriggerXbox,
        Axes.RightTriggerXbox
    );

    /// <summary>
    /// Worked out anew at each read, so a caller that keeps the result misses a change of pad.
    /// </summary>
    public static PadFamily Connected =>
        ControllerManager.IsPlaystationController(ControllerManager.GetNameOfFirstConnectedJoypad())
            ? PlayStation
            : Other;

    /// <summary>An unknown name gives the first button, so a damaged binding still works.</summary>
    public KeyCode CodeOf(string button)
    {
        // An empty name skips the search, or it would match the nameless L2 entry.
        for (var number = 0; number < Buttons.Length && button != ""; number++)
        {
            if (Buttons[number].Name == button)
                return KeyCode.JoystickButton0 + number;
        }
        return KeyCode.JoystickButton0;
    }

    public string ButtonOf(KeyCode code) => At(code).Name ?? "";

    public string PictureOf(KeyCode code) => At(code).Picture ?? "";

    /// <summary>
    /// A code outside the table gives a pair of nulls, which the callers turn into empty text.
    /// </summary>
    private (string? Name, string? Picture) At(KeyCode code) =>
        Buttons.ElementAtOrDefault(code - KeyCode.JoystickButton0);
}
