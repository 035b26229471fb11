namespace Kestrafel.Ui;

/// <summary>What a layout can say about keys and pads. Being focusable needs no saying.</summary>
public static class InputKit
{
    /// <summary>Escape and the pad's cancel button press it.</summary>
    public static Button AsBack(this Button button)
    {
        button.Node.With(new BackButtonHandler { backButton = button });
        return button;
    }

    /// <inheritdoc cref="Weighty"/>
    public static Button AsWeighty(this Button button)
    {
        button.Node.With<Weighty>();
        return button;
    }

    /// <summary>The key presses the button, and is shown in <paramref name="label"/> or else in its first label.</summary>
    public static Button WithKeyHint(this Button button, KeyHint key, Label? label = null)
    {
        var node = button.Node.WithShortcut(key);
        if (node.Get<ButtonDesktop>() is null && (label ?? node.GetBelow<Label>()) is { } text)
            node.With(new ButtonDesktop(ShortcutOf(node), text));
        return button;
    }

    public static Button WithPadButton(this Button button, PadBinding binding)
    {
        ShortcutOf(button.Node).PadButtons.Add(binding);
        return button;
    }

    /// <summary>The key presses the node, without a hint.</summary>
    public static Node WithShortcut(this Node node, KeyHint key)
    {
        ShortcutOf(node).Keys.Add(key);
        return node;
    }

    public static Traversable Focusable(this Node node, Traversable.TraverseGroup group = Traversable.TraverseGroup.One)
    {
        var element = TraversableOf(node);
        element.traverseGroup = group;
        return element;
    }

    public static Node Unfocusable(this Node node)
    {
        TraversableOf(node).traversable = false;
        return node;
    }

    /// <inheritdoc cref="Traversable.preferredStart"/>
    public static Node PreferFocus(this Node node)
    {
        TraversableOf(node).preferredStart = true;
        return node;
    }

    /// <inheritdoc cref="Traversable.preferredStart"/>
    public static Button PreferFocus(this Button button)
    {
        button.Node.PreferFocus();
        return button;
    }

    private static Shortcut ShortcutOf(Node node) => node.Get<Shortcut>() ?? node.With<Shortcut>();

    internal static Traversable TraversableOf(Node node) => node.Get<Traversable>() ?? node.With<Traversable>();

    /// <summary>
    /// Where the focus stops on a node, if anywhere. A control whose tooltip is kept out of the navigation is still
    /// a control: the focus stops on the control itself.
    /// </summary>
    internal static Traversable? FocusableOf(Node node) =>
        node.Get<Traversable>() is TooltipButton { traversable: false, OnlyExplainsOnHover: false }
        && Reach.IsControl(node)
            ? node.Components.OfType<Traversable>().FirstOrDefault(element => element is not TooltipButton)
                ?? node.With(new Traversable())
            : node.Get<Traversable>();
}
