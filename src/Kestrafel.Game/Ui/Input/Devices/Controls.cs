namespace Kestrafel.Ui;

/// <summary>Reads the bindings. Every yes consumes the stroke, release included, so one stroke does one thing.</summary>
public static class Controls
{
    public static bool Pressed(KeyHint key) => Take(Reg.PreferencesManager.KeyOf(key));

    public static bool Pressed(PadBinding button) => Take(Reg.PreferencesManager.KeyOf(button));

    /// <summary>The end of a stroke that nothing has taken.</summary>
    public static bool Released(KeyHint key)
    {
        var code = Reg.PreferencesManager.KeyOf(key);
        if (!Input.WentUp(code))
            return false;
        Input.Consume(code);
        return true;
    }

    public static bool ConfirmPressed() => Pressed(KeyHint.Action2) || Pressed(PadBinding.Confirm);

    public static bool CancelPressed() => Pressed(KeyHint.Escape) || Pressed(PadBinding.StandCancel);

    /// <summary>A click anywhere, or its twin on keys and pad: what skips a show.</summary>
    public static bool TapPressed() => Input.WentDown(KeyCode.Mouse0) || ConfirmPressed();

    public static bool DiscardPressed() => Pressed(KeyHint.Discard) || Pressed(PadBinding.Discard);

    private static bool Take(KeyCode key)
    {
        if (!Input.WentDown(key))
            return false;
        Input.Consume(key);
        return true;
    }
}
