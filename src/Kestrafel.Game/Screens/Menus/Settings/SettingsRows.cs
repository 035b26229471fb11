/*
 * Builds rows of one size for a column: AddRow makes the tile with its icon and words, and the
 * other methods put a check box, a slider or a dropdown on it. AddColumn comes first, as its grid
 * layout spreads rows that are themselves added at (0, 0). The name given to a switch or slider is
 * more than a label: it forms the "Setting: " term and is the key by which ToggleHandler or
 * SliderHandler finds the preference. Positions within a row count from its centre, so the left
 * edge is at -450.
 */
namespace Kestrafel.Screens;

/// <summary>The rows that the settings, the pause menu and the developer's settings are made of.</summary>
public static class SettingsRows
{
    public const float Width = 900;
    public const float ButtonColumn = 228;

    /// <summary>
    /// Ten rows of 92 with nine gaps of 10 give the 1010 promised by AddPlayerSettings, so a change
    /// here moves whatever is laid out around it.
    /// </summary>
    private const float Height = 92;
    private const float Gap = 10;
    private const string WindowSizeHelp = "Setting Help: WindowSize";
    /// <summary>
    /// A function, so that the term is looked up at each call and not once when the class loads.
    /// </summary>
    private static readonly Func<string> WindowSizeTitle = () => Terms.Get("Setting: WindowSize");

    // A switch whose name does not say what it does explains itself when hovered or reached by keys.
    private static readonly (string Name, string Icon, string? Help)[] PlayerSwitches =
    [
        ("ToggleFastAnimations", "Speed", "Setting Help: ToggleFastAnimations"),
        ("ToggleScreenshake", "StrikeCritical", "Setting Help: ToggleScreenshake"),
        ("ToggleSkipStory", "Mission", "Setting Help: ToggleSkipStory"),
        ("ToggleSkipDeckPreparation", "Deck", "Setting Help: ToggleSkipDeckPreparation"),
        ("ToggleAlwaysUseWarpRift", "Ship", "Setting Help: ToggleAlwaysUseWarpRift"),
        ("ToggleAutoCoinDoubling", "Coin", "Setting Help: ToggleAutoCoinDoubling"),
        ("ToggleBatterySave", "Energy", "Setting Help: ToggleBatterySave"),
    ];

    /// <summary>Ten rows, 1010 tall in all.</summary>
    public static void AddPlayerSettings(Node panel, float top)
    {
        var rows = AddColumn(panel, top);
        AddVolume(rows, "VolumeSliderMusic", "Music");
        AddVolume(rows, "VolumeSliderSound", "Sound");
        foreach (var (name, icon, help) in PlayerSwitches)
        {
            var row = AddSwitchRow(rows, name, icon);
            // Each pass of the loop has its own name and help, so these functions still find the
            // right terms when a tooltip calls them later.
            if (help is not null)
                TooltipButton.Explain(row.Node, () => Terms.Get("Setting: " + name), () => Terms.Get(help));
        }
        // Either branch adds one row, which keeps the column equally tall on both kinds of device.
        if (Reg.IsMobile)
            AddSwitch(rows, "ToggleVibrations", "Hand");
        else
            AddWindowSize(rows);
    }

    public static Node AddColumn(Node parent, float top)
    {
        var rows = parent.Add("Rows", 0, top, Width, 0);
        rows.With(new GridLayout(1, Gap) { Align = Anchors.Top });
        return rows;
    }

    public static void AddSwitch(Node rows, string name, string icon) => AddSwitchRow(rows, name, icon);

    /// <summary>
    /// The name must have a case in ToggleHandler, which throws for one that it does not know.
    /// </summary>
    private static Toggle AddSwitchRow(Node rows, string name, string icon)
    {
        var toggle = AddCheckRow(rows, name, Terms.Get("Setting: " + name), icon);
        // Added after the Toggle, because the handler requires one on the same node.
        toggle.Node.With<ToggleHandler>();
        return toggle;
    }

    /// <summary>A check box that can be pressed anywhere on its row.</summary>
    public static Toggle AddCheckRow(Node parent, string name, string text, string icon)
    {
        var row = AddRow(parent, name, text, icon, textWidth: 680);
        var boxLook = Theme.Well with { Corner = 14, Outline = Theme.Rim, OutlineWidth = 4 };
        // The box is centred at 388 and reaches from 354 to 422. The words end at 338, so a wider
        // text would soon run under it.
        var box = row.AddPanel("Box", Width / 2 - 62, 0, 68, 68, boxLook);
        var toggle = row.With(new Toggle(box.AddIcon("Check", 0, 0, 62).Node) { ShowsFeedback = false });
        toggle.Changed += _ => Sound.Play("ButtonA");
        return toggle;
    }

    /// <summary>A slider whose row shows its value.</summary>
    public static void AddValue(Node rows, string name, string icon, float min, float max, bool wholeNumbers = true)
    {
        // The words stay empty here because SliderLabel writes them together with the value.
        var row = AddRow(rows, "Row", "", icon, textWidth: 440);
        var slider = AddSlider(row, name, 260, 290);
        (slider.Min, slider.Max, slider.WholeNumbers) = (min, max, wholeNumbers);
        // The label is named after its slider, so StartingEnergySlider gives StartingEnergyLabel,
        // the name that SliderLabel tests for to show energy instead of steps.
        var label = row.GetBelow<Label>()?.Named(name.Replace("Slider", "Label"));
        label?.Node.With(new SliderLabel(slider, label, Terms.Get("Setting: " + name)));
    }

    /// <summary>
    /// Takes the whole term, unlike the rows, which put "Setting: " in front of a name.
    /// </summary>
    public static Button AddMenuButton(this Node parent, string name, string term, string icon, float x, float y)
    {
        var button = parent.AddButton(name, Terms.Get(term), Theme.QuietButton, x, y, 444, 112, icon).Routed();
        button.Caption().Style = Theme.Caption with { Size = 36, Wraps = false };
        return button;
    }

    public static Node AddRow(Node parent, string name, string text, string icon, float textWidth)
    {
        var row = parent.AddPanel(name, 0, 0, Width, Height, Theme.Tile);
        row.AddIcon(icon, 58 - Width / 2, 0, 58);
        // Placed by its centre so that the left edge stays 108 from the row's edge whatever the
        // width: for 680 the centre is -2 and the words run from -342 to 338.
        row.AddLabel(text, Theme.BodyLeft, 108 + (textWidth - Width) / 2, 0, textWidth, Height - 8);
        return row;
    }

    private static void AddVolume(Node rows, string name, string icon)
    {
        var row = AddRow(rows, "Row", Terms.Get("Setting: " + name), icon, textWidth: 220);
        // The parts share the row closely: words up to -122, minus from -102 to -42, slider from
        // -15 to 335, plus from 362 to 422.
        var slider = AddSlider(row, name, 160, 350);
        // The row's words explain it when hovered; the slider and its steppers keep the pointer for themselves.
        TooltipButton.ExplainOnHover(
            row,
            () => Terms.Get("Setting: " + name),
            () => Terms.Get("Setting Help: " + name)
        );
        // AddSlider has already put the handler on the slider's node. The steppers just nudge the
        // slider, and storing the volume is left to the handler's own subscription to changes.
        var handler = slider.Node.Require<SliderHandler>();
        AddStepper(row, "Minus", -72).OnClick(handler.onPressVolumeDown);
        AddStepper(row, "Plus", 392).OnClick(handler.onPressVolumeUp);
    }

    // Left and right already move a focused slider, so the focus passes these by.
    private static Button AddStepper(Node row, string icon, float x) =>
        row.AddIcon(icon, x, 0, 60).Named("Button" + icon).Node.Unfocusable().Pressable();

    private static Slider AddSlider(Node row, string name, float x, float width)
    {
        var slider = row.AddSlider(name, x, 0, width);
        slider.Node.Focusable().traverseObjectOverride = row;
        // The handler looks up its binding by this node's name, so the name must be a key in
        // SliderHandler.
        slider.Node.With(new SliderHandler(slider));
        return slider;
    }

    private static void AddWindowSize(Node rows)
    {
        // The selector sits on a holder around the row, because it switches the row off in full
        // screen and has to keep running to switch it on again.
        var holder = rows.Add("WindowSize", 0, 0, Width, Height);
        var row = AddRow(holder, "Row", Terms.Get("Setting: WindowSize"), "Map", textWidth: 380);
        var dropdown = row.AddDropdown("WindowSizeDropdown", 250, 0, 370, 76);
        // The list explains itself when hovered or reached by keys, and its row's words when hovered.
        TooltipButton.Explain(dropdown.Node, WindowSizeTitle, () => Terms.Get(WindowSizeHelp));
        dropdown.Node.Focusable().traverseObjectOverride = row;
        TooltipButton.ExplainOnHover(row, WindowSizeTitle, () => Terms.Get(WindowSizeHelp));
        holder.With(new WindowSizeSelector(dropdown, row));
    }
}
