/*
 * Builds one table from the window library's keys to the game's key codes, which Devices uses both
 * to translate queued presses and to poll each key. CodeOf tries digits, then Renamed, then a
 * match by name.
 */
using Raylib_cs;

namespace Kestrafel.Desktop;

internal static class KeyMap
{
    /// <summary>The keys that the window library and the game name differently; the rest match by name.</summary>
    private static readonly Dictionary<KeyboardKey, KeyCode> Renamed = new()
    {
        [KeyboardKey.Enter] = KeyCode.Return,
        [KeyboardKey.Apostrophe] = KeyCode.Quote,
        [KeyboardKey.Equal] = KeyCode.Equals,
        [KeyboardKey.Grave] = KeyCode.BackQuote,
        [KeyboardKey.Up] = KeyCode.UpArrow,
        [KeyboardKey.Down] = KeyCode.DownArrow,
        [KeyboardKey.Left] = KeyCode.LeftArrow,
        [KeyboardKey.Right] = KeyCode.RightArrow,
        [KeyboardKey.KpDecimal] = KeyCode.KeypadPeriod,
        [KeyboardKey.KpSubtract] = KeyCode.KeypadMinus,
        [KeyboardKey.KpAdd] = KeyCode.KeypadPlus,
        [KeyboardKey.KpEqual] = KeyCode.KeypadEquals,
    };

    /// <summary>
    /// Must stay below Renamed, since static initialisers run in textual order and CodeOf reads it.
    /// Distinct drops enum names that share a value, on which ToDictionary would throw.
    /// </summary>
    public static readonly Dictionary<KeyboardKey, KeyCode> Codes = Enum.GetValues<KeyboardKey>()
        .Distinct()
        .Select(key => (Key: key, Code: CodeOf(key)))
        .Where(pair => pair.Code != KeyCode.None)
        .ToDictionary();

    /// <summary>
    /// Three becomes Alpha0 + 3, and Kp7 parses as Keypad7; a key without a counterpart gives None
    /// and is left out.
    /// </summary>
    private static KeyCode CodeOf(KeyboardKey key) =>
        key is >= KeyboardKey.Zero and <= KeyboardKey.Nine ? KeyCode.Alpha0 + (key - KeyboardKey.Zero)
        : Renamed.TryGetValue(key, out var code) || Enum.TryParse(key.ToString().Replace("Kp", "Keypad"), out code)
            ? code
        : KeyCode.None;
}
