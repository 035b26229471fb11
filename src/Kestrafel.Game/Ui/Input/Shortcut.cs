namespace Kestrafel.Ui;

/// <summary>Keys and pad buttons that press a node directly, whenever a click could.</summary>
public sealed class Shortcut : Component
{
    public SortedSet<KeyHint> Keys { get; } = [];
    public List<PadBinding> PadButtons { get; } = [];

    public bool IsReady => Get<Button>() is not { Interactable: false } && Reach.IsExposed(Node);

    /// <summary>The pad's confirm is the twin of the confirm key, unless the node has a pad button of its own.</summary>
    public IEnumerable<PadBinding> PadStrokes =>
        PadButtons.Count == 0 && Keys.Contains(KeyHint.Action2) ? [PadBinding.Confirm] : PadButtons;

    /// <summary>
    /// The shortcuts that a stroke could come to now, the topmost first: the first of them that wants a stroke takes
    /// it. Hints go by the same order, so that a key is shown only where it presses.
    /// </summary>
    public static IEnumerable<Shortcut> ReadyFromTop(IEnumerable<Node> screens) =>
        screens.SelectMany(screen => screen.AllBelow<Shortcut>()).Reverse().Where(shortcut => shortcut.IsReady);

    /// <summary>Gives this frame's stroke to the topmost node that wants it.</summary>
    public static bool Serve(IEnumerable<Node> screens)
    {
        var taker = ReadyFromTop(screens).FirstOrDefault(shortcut => shortcut.TakeStroke());
        if (taker is not null)
            Reach.Press(taker.Node);
        return taker is not null;
    }

    private bool TakeStroke() => Keys.Any(Controls.Pressed) || PadStrokes.Any(Controls.Pressed);
}
