using System.Text.RegularExpressions;

namespace Kestrafel.Ui;

/// <summary>The kinds of device that a text telling the player what to do can be worded for.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Gamepad,
}

/// <summary>
/// Terms that tell the player what to press. A term may have a twin for the keyboard, its key followed by
/// " (Keyboard)", and one for the pad, " (Gamepad)"; without a twin the plain term serves every device. In any of
/// them "%key:Discard%" shows the key bound to Discard, and "%pad:Discard%" the pad's button.
/// </summary>
public static partial class DeviceTerms
{
    public static readonly string[] Suffixes = [" (Keyboard)", " (Gamepad)"];

    public static InputDevice InUse =>
        Reg.pointerUsedLast ? InputDevice.Pointer
        : Reg.lastUsedInput == ControllerManager.Keyboard ? InputDevice.Keyboard
        : InputDevice.Gamepad;

    public static string Get(string? key) => Get(key, InUse);

    public static string Get(string? key, InputDevice device)
    {
        var twin = device == InputDevice.Pointer ? "" : Terms.Find(key + Suffixes[(int)device - 1]);
        return ShowKeys(twin != "" ? twin : Terms.Find(key));
    }

    /// <summary>The term that a twin belongs to.</summary>
    public static string PlainKey(string key) =>
        Suffixes.FirstOrDefault(suffix => key.EndsWith(suffix, StringComparison.Ordinal)) is { } suffix
            ? key[..^suffix.Length]
            : key;

    private static string ShowKeys(string text) =>
        Binding()
            .Replace(text, match =>
            {
                var preferences = Reg.PreferencesManager;
                var key =
                    match.Groups[1].Value == "key" && Enum.TryParse<KeyHint>(match.Groups[2].Value, out var hint)
                        ? preferences.KeyOf(hint)
                    : Enum.TryParse<PadBinding>(match.Groups[2].Value, out var button) ? preferences.KeyOf(button)
                    : KeyCode.None;
                return preferences.GetKeyCodeAsStringSprite(key);
            });

    [GeneratedRegex("%(key|pad):([A-Za-z0-9]+)%")]
    private static partial Regex Binding();
}
