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

    /// <summary>Gives this frame's stroke to the topmost node that wants it.</summary>
    public static bool Serve(IEnumerable<Node> screens)
    {
        var taker = screens
            .SelectMany(screen => screen.AllBelow<Shortcut>())
            .Reverse()
            .FirstOrDefault(shortcut => shortcut.IsReady && shortcut.TakeStroke());
        if (taker is not null)
            Reach.Press(taker.Node);
        return taker is not null;
    }

    private bool TakeStroke() => Keys.Any(Controls.Pressed) || PadStrokes.Any(Controls.Pressed);
}
