/*
 * Connects key hints and pad bindings with the preference fields that store them. Both Binding
 * methods return a reference to the field, so one switch serves reading and rebinding; a change
 * made that way reaches the file only with Save. Keys are stored as codes, pad buttons as names
 * that the connected kind of pad translates.
 */
namespace Kestrafel.Core;

public sealed partial class PreferencesManager
{
    /// <summary>The key behind a hint. Escape is the one that cannot be rebound.</summary>
    public KeyCode KeyOf(KeyHint hint) => hint == KeyHint.Escape ? KeyCode.Escape : Binding(hint);

    /// <summary>
    /// The name is translated anew at each call, so the result can differ once another kind of pad
    /// is connected.
    /// </summary>
    public KeyCode KeyOf(PadBinding binding) => GetKeycodeFromControllerBind(Binding(binding));

    /// <summary>
    /// Assigning to the result rebinds the key: Binding(KeyHint.Up) = KeyCode.W writes keyBindUp.
    /// Escape has no field and throws here, which is why KeyOf answers it first.
    /// </summary>
    public ref KeyCode Binding(KeyHint hint)
    {
        // csharpier-ignore
        switch (hint)
        {
            case KeyHint.Action1: return ref keyBindAction1;
            case KeyHint.Action2: return ref keyBindAction2;
            case KeyHint.Discard: return ref keyBindDiscard;
            case KeyHint.Up: return ref keyBindUp;
            case KeyHint.Down: return ref keyBindDown;
            case KeyHint.Left: return ref keyBindLeft;
            case KeyHint.Right: return ref keyBindRight;
            case KeyHint.CycleUIGroup: return ref keyBindCycleUIGroup;
            case KeyHint.Choice1: return ref keyBindChoice1;
            case KeyHint.Choice2: return ref keyBindChoice2;
            case KeyHint.Choice3: return ref keyBindChoice3;
            case KeyHint.Choice4: return ref keyBindChoice4;
            case KeyHint.Choice5: return ref keyBindChoice5;
            default: throw new ArgumentOutOfRangeException(nameof(hint));
        }
    }

    public ref string Binding(PadBinding binding)
    {
        // csharpier-ignore
        switch (binding)
        {
            case PadBinding.Hit: return ref controllerBindHit;
            case PadBinding.StandCancel: return ref controllerBindStandCancel;
            case PadBinding.Confirm: return ref controllerBindConfirm;
            case PadBinding.Discard: return ref controllerBindDiscard;
            case PadBinding.Menu: return ref controllerBindMenu;
            default: throw new ArgumentOutOfRangeException(nameof(binding));
        }
    }

    public void SetKeybindsToDefaults()
    {
        // Fields are picked by the start of their names, so a new binding must begin with one of
        // these two to be reset.
        RestoreDefaults(static name => name.StartsWith("keyBind") || name.StartsWith("controllerBind"));
        Save();
    }

    /// <summary>The markup that shows a key or a pad button inside a text.</summary>
    public string GetKeyCodeAsStringSprite(KeyCode kc) => $"<sprite name=\"{KeyPictures.NameOf(kc)}\">";

    /// <summary>Empty for a code that the connected kind of pad has no button for.</summary>
    public string GetControllerBindFromKeycode(KeyCode kc) => PadFamily.Connected.ButtonOf(kc);

    public KeyCode GetKeycodeFromControllerBind(string bind) => PadFamily.Connected.CodeOf(bind);
}
