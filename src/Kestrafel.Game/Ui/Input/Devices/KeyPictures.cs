namespace Kestrafel.Ui;

/// <summary>The names under which keys and pad buttons are shown in texts.</summary>
public static class KeyPictures
{
    /// <summary>Empty for a key that has no picture.</summary>
    public static string NameOf(KeyCode key) =>
        key switch
        {
            >= KeyCode.JoystickButton0 => PadFamily.Connected.PictureOf(key),
            KeyCode.BackQuote => "Accent",
            KeyCode.LeftBracket or KeyCode.RightBracket or (>= KeyCode.RightShift and <= KeyCode.LeftAlt) =>
                key.ToString().Replace("Left", "L").Replace("Right", "R"),
            > KeyCode.Backspace and < KeyCode.F1 when Enum.IsDefined(key) => key.ToString()
                .Replace("Alpha", "")
                .Replace("Keypad", "Num")
                .Replace("Arrow", ""),
            _ => "",
        };

    /// <summary>Every key of the keyboard that can be shown can be bound, except Escape.</summary>
    public static bool IsBindable(KeyCode key) => key is not KeyCode.Escape and < KeyCode.Mouse0 && NameOf(key) != "";
}
