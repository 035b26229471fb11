/*
 * Builds the controls that a player presses, drags or opens, out of the panels, icons and labels
 * of the other half of Kit. Each method adds its shapes first and then attaches the control to the
 * node that holds them, through Pressable or directly through Control. The node's size is
 * therefore set before it becomes a control, and later children lie over earlier ones. Caption
 * finds a button's text again by searching below its node, so it relies on a label having been
 * added.
 */
namespace Kestrafel.Ui;

public static partial class Kit
{
    public const float ButtonHeight = 124;
    public const float ButtonLip = 12;

    // The open list's well shows a rim around its rows, and fills the corners between them.
    private const float DropdownMargin = 10;

    /// <param name="look">One of the theme's buttons.</param>
    public static Button AddButton(
        this Node parent,
        string name,
        string text,
        ShapeStyle look,
        float x,
        float y,
        float width = 400,
        float height = ButtonHeight,
        string? icon = null
    )
    {
        var node = parent.AddPanel(name, x, y, width, height, look);
        // At the default height of 124 this is min(80, 76) = 76; lower buttons shrink the icon to
        // keep 44 free.
        var iconRoom = icon is null ? 0 : MathF.Min(height - 44, 76);
        // The icon starts 24 in from the left edge: at width 400 its middle is at -138 and it
        // spans -176 to -100. Half the lip lifts it to the middle of the face above the lip.
        if (icon is not null)
            node.AddIcon(icon, (iconRoom - width) / 2 + 24, look.Lip / 2, iconRoom);
        // Moving right by half the icon's room keeps the text centred in what the icon leaves.
        node.AddLabel(text, Theme.Caption, iconRoom / 2, look.Lip / 2, width - 44 - iconRoom, height - look.Lip - 16);
        return node.Pressable();
    }

    /// <summary>
    /// It has no label, so Caption throws on it until one is added.
    /// </summary>
    public static Button AddIconButton(
        this Node parent,
        string name,
        string icon,
        float x,
        float y,
        float size = 104,
        ShapeStyle? look = null
    )
    {
        // Corner and gloss are overridden even on a look that the caller passes.
        var round = (look ?? Theme.QuietButton) with { Corner = 18, Gloss = false };
        var node = parent.AddPanel(name, x, y, size, size, round);
        node.AddIcon(icon, 0, ButtonLip / 2, size * 0.6f);
        return node.Pressable();
    }

    /// <summary>An empty tile to fill as a row or a cell of a list.</summary>
    public static Button AddRow(this Node parent, string name, float width, float height) =>
        parent.AddPanel(name, 0, 0, width, height, Theme.Tile).Pressable();

    /// <summary>Makes any node with a size into a button.</summary>
    public static Button Pressable(this Node node) => node.Control(new Button());

    /// <summary>The text on a button.</summary>
    public static Label Caption(this Button button) =>
        button.Node.GetBelow<Label>(includeInactive: true)
        ?? throw new InvalidOperationException($"{button.Node} has no text.");

    public static Slider AddSlider(this Node parent, string name, float x, float y, float width)
    {
        var node = parent.Add(name, x, y, width, 84);
        // The groove is 6 larger than the filling on every side, as wide as its outline.
        node.AddPanel("Track", 0, 0, width + 12, 36, Groove(36));
        var bar = node.AddShape("Fill", Filling(Theme.Energy, 24), 0, 0, width, 24);
        var handle = node.AddPanel("Handle", 0, 0, 62, 62, Theme.Solid(ShapeForm.Ellipse, Theme.Gold));
        return node.Control(new Slider(bar, handle));
    }

    public static Dropdown AddDropdown(this Node parent, string name, float x, float y, float width, float height = 88)
    {
        var node = parent.AddPanel(name, x, y, width, height, Theme.Tile);
        node.AddIcon("ArrowDown", width / 2 - 44, 0, 44);
        // The text ends 74 short of the right edge, which leaves 8 before the arrow.
        var caption = node.AddLabel("", Theme.Body, -24, 0, width - 100, height - 12);
        return node.Control(new Dropdown(caption, OptionRow) { Backing = Theme.Well, BackingMargin = DropdownMargin });

        Button OptionRow(string option)
        {
            // The row has no parent here; it copies the closed control's size so that options line
            // up with it.
            var row = new Node("Option") { Size = node.Size };
            row.With(new Shape(Theme.Tile));
            row.AddLabel(option, Theme.Body, 0, 0, width - 40, height - 12);
            return row.Pressable();
        }
    }

    /// <summary>What every control has in common.</summary>
    private static T Control<T>(this Node node, T control)
        where T : PointerTarget => node.With(control);
}
