namespace Kestrafel.Ui;

/// <summary>What a layout can say about keys and pads. Being focusable needs no saying.</summary>
public static class InputKit
{
    private const float KeyCapGap = 30;

    /// <summary>Escape and the pad's cancel button press it, and its text shows them.</summary>
    public static Button AsBack(this Button button)
    {
        button.Node.With(new BackButtonHandler { backButton = button });
        var hints = HintsOf(button.Node);
        // The way back's arrow says what its key cap says, and gives the cap its room.
        if (
            button.Node.Children.Select(child => child.Get<Image>()).OfType<Image>().FirstOrDefault() is { } icon
            && icon.Picture == Kit.Icon("Back")
        )
            hints.pointerIcon ??= icon.Node;
        // Its word and its key keep to one line, a little smaller if they must.
        if (button.Node.GetBelow<Label>() is { } caption)
            caption.Style = caption.Style with { Wraps = false };
        return button;
    }

    /// <inheritdoc cref="Weighty"/>
    public static Button AsWeighty(this Button button)
    {
        button.Node.With<Weighty>();
        return button;
    }

    /// <inheritdoc cref="Lasting"/>
    public static Button AsLasting(this Button button)
    {
        button.Node.With<Lasting>();
        return button;
    }

    /// <summary>The key presses the button, and is shown in <paramref name="label"/> or else in its first label.</summary>
    public static Button WithKeyHint(this Button button, KeyHint key, Label? label = null)
    {
        HintsOf(button.Node.WithShortcut(key), label);
        return button;
    }

    /// <summary>
    /// Shows the keys that press the button in <paramref name="label"/> rather than after its caption, and within
    /// <paramref name="saying"/>, if given, where it has "%keys%".
    /// </summary>
    public static Button ShowsKeysIn(this Button button, Label label, string? saying = null)
    {
        HintsOf(button.Node, label).saying = saying;
        return button;
    }

    /// <summary>
    /// Shows the key and the pad button that press the button by some way of their own, without making them press it.
    /// A hand for the mouse beside the text gives way to them. They show in <paramref name="label"/>, if given, and
    /// only while <paramref name="pressing"/> says that they would press the button now.
    /// </summary>
    public static Button ShowsKeys(
        this Button button,
        KeyHint key,
        PadBinding padButton,
        Func<bool> pressing,
        Node? pointerIcon = null,
        Label? label = null
    )
    {
        var hints = HintsOf(button.Node, label);
        hints.Keys.Add(key);
        hints.PadButtons.Add(padButton);
        hints.pointerIcon ??= pointerIcon;
        hints.ownKeysPress = pressing;
        return button;
    }

    /// <summary>
    /// Marks the only thing that a dialog offers, which confirm presses without the cursor, or none. What was the only
    /// thing before gives the key up, since confirm no longer presses it.
    /// </summary>
    public static void ShowsConfirmAlone(Node? node)
    {
        foreach (var other in Scene.FindAll<ButtonDesktop>().Where(hints => hints.isOnlyAction && hints.Node != node))
        {
            other.isOnlyAction = false;
            other.UpdateTextWithKey();
        }
        if (node is null)
            return;
        // Only a button's own caption has room for the key; a sign or a tile takes a cap.
        var hints = node.Get<ButtonDesktop>()
            ?? HintsOf(
                node,
                node.Children.Select(child => child.Get<Label>()).OfType<Label>().FirstOrDefault() ?? KeyCapOf(node)
            );
        if (!hints.isOnlyAction)
        {
            hints.isOnlyAction = true;
            hints.UpdateTextWithKey();
        }
    }

    /// <summary>
    /// Lets a control show the confirm key while the cursor stands on it: in its caption, or else on a cap beneath it.
    /// A hand card shows its keys in its own corner. Confirm does nothing on a slider, which the arrows move, so it shows
    /// no key.
    /// </summary>
    public static void ShowsConfirmWhileFocused(Node node)
    {
        if (
            node.Get<ButtonDesktop>() is not null
            || node.Get<HandCard>() is not null
            || node.Get<Slider>() is not null
            || !Reach.IsControl(node)
        )
            return;
        HintsOf(node, CaptionOf(node));
    }

    // A button's own text, beside its icon: the only text directly on it, across most of it. A figure in a corner is
    // no caption.
    private static Label? CaptionOf(Node node) =>
        node.Get<Button>() is not null
        && node.Children.Select(child => child.Get<Label>()).OfType<Label>().ToList() is [var caption]
        && caption.Node.Size.X >= node.Size.X / 2
            ? caption
            : null;

    /// <summary>A button of an icon alone shows its keys on a cap beneath it.</summary>
    private static ButtonDesktop HintsOf(Node node, Label? label = null) =>
        node.Get<ButtonDesktop>() ?? node.With(new ButtonDesktop(label ?? node.GetBelow<Label>() ?? KeyCapOf(node)));

    // Beneath all that the control draws, such as a building's sign.
    private static Label KeyCapOf(Node node)
    {
        var bottom = node
            .Children.Where(child => child.Active)
            .Select(child => child.Y - child.Size.Y / 2)
            .Append(-node.Size.Y / 2)
            .Min();
        var cap = node.AddLabel("", Theme.Body with { Wraps = false }, 0, bottom - KeyCapGap, node.Size.X + 80, 56);
        cap.Node.Name = ButtonDesktop.CapName;
        return cap;
    }

    public static Button WithPadButton(this Button button, PadBinding binding)
    {
        ShortcutOf(button.Node).PadButtons.Add(binding);
        HintsOf(button.Node);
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

    /// <inheritdoc cref="Traversable.neverStarts"/>
    public static Node NeverStartsFocus(this Node node)
    {
        TraversableOf(node).neverStarts = true;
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
