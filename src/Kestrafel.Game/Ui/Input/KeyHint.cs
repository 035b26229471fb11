namespace Kestrafel.Ui;

/// <summary>What a key is bound to, in the order in which a button shows its hints.</summary>
public enum KeyHint
{
    Action1,
    Action2,
    Discard,
    Up,
    Down,
    Left,
    Right,
    CycleUIGroup,
    Choice1,
    Choice2,
    Choice3,
    Choice4,
    Choice5,
    Escape,
}

/// <summary>What a pad button is bound to.</summary>
public enum PadBinding
{
    Hit,
    StandCancel,
    Confirm,
    Discard,
    Menu,
}

public static class KeyHints
{
    public const int Choices = 5;

    /// <summary>The key of the option at an index from 0 to 4.</summary>
    public static KeyHint Choice(int index) => KeyHint.Choice1 + Math.Clamp(index, 0, Choices - 1);
}
