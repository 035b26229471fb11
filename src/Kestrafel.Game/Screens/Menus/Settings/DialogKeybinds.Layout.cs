namespace Kestrafel.Screens;

public sealed partial class DialogKeybinds
{
    private const float RowWidth = 880;
    private const float RowHeight = 92;
    private const float CaptionX = -150;
    private const float CaptionWidth = 520;
    private const float HintX = 30;
    private const float HintWidth = 260;
    private const float WellX = 295;
    private const float WellWidth = 250;

    private static readonly TextStyle HintStyle = Theme.Small with { Align = Anchors.Right, Wraps = false };

    [Template("DialogKeybinds")]
    private static Node Build()
    {
        var root = Menus.Window("Settings: Controls", height: 1700, out var panel);
        var dialog = new DialogKeybinds { refusalText = panel.AddLabel("", Theme.Body, 0, -620, 900, 90, Theme.Gold) };
        var list = panel.AddList(0, 120, 920, 1300, spacing: 8).Content;

        var padHeading = AddHeading(list, "Keybinds: Gamepad");
        dialog.joypadSpecificBinds.Add(padHeading);
        foreach (var button in Enum.GetValues<PadBinding>())
            dialog.joypadSpecificBinds.Add(
                dialog.AddRow(
                    list,
                    $"Joypad{button}",
                    "Keybinds: Press Button",
                    () => pm.KeyOf(button),
                    key => TryBind(button, key)
                )
            );
        ShowsHeadingWith(dialog.joypadSpecificBinds[1], padHeading);
        var keyHeading = AddHeading(list, "Keybinds: Keyboard");
        foreach (var binding in KeyBindings)
        {
            var row = dialog.AddRow(
                list,
                $"{binding}",
                "Keybinds: Press Key",
                () => pm.KeyOf(binding),
                key => TryBind(binding, key)
            );
            if (binding == KeyBindings[0])
                ShowsHeadingWith(row, keyHeading);
        }
        AddFixedRow(list, "Keybinds: Escape", KeyCode.Escape);
        var mouseHeading = AddHeading(list, "Keybinds: Mouse");
        ShowsHeadingWith(
            AddFixedRow(list, "MousePlay", "Keybinds: Mouse Play", Terms.Get("Keybinds: Mouse Drag Up")),
            mouseHeading
        );
        AddFixedRow(list, "MouseDiscard", "Keybinds: Discard", Terms.Get("Keybinds: Mouse Discard"));
        AddFixedRow(list, "MousePress", "Keybinds: Mouse Press", Terms.Get("Keybinds: Mouse Click"));

        panel
            .AddButton("ButtonDefaults", Terms.Get("Keybinds: Defaults"), Theme.SecondButton, 228, -735, 436)
            .OnClick(dialog.OnPressDefaults)
            .Node.Focusable(Traversable.TraverseGroup.Two);
        panel
            .AddButton("ButtonBack", Terms.Get("Menu: Back"), Theme.QuietButton, -228, -735, 436, icon: "Back")
            .OnClick(dialog.OnPressBack)
            .AsBack()
            .WithKeyHint(KeyHint.Escape)
            .Node.Focusable(Traversable.TraverseGroup.Two);
        return root.With(dialog).Node;
    }

    private static Node AddHeading(Node list, string term) =>
        list.AddLabel(Terms.Get(term), Theme.HeadingLeft, 0, 0, RowWidth - 20, 70, Theme.Gold).Node;

    // Keys and pads scroll the list by moving through its rows, and the first row of a section brings up its heading.
    private static void ShowsHeadingWith(Node row, Node heading)
    {
        var element = row.Focusable();
        element.FocusArrived += () => element.scrollRect?.Reveal(heading);
    }

    /// <summary>A key that always does the same, shown among the others so that nobody looks for it in vain.</summary>
    private static void AddFixedRow(Node list, string term, KeyCode key) =>
        AddFixedRow(list, $"{key}", term, Reg.PreferencesManager.GetKeyCodeAsStringSprite(key), Theme.Heading);

    // The mouse has no caps to show, so its rows say in plain words what the hand does. The cursor stops on these
    // rows too, or the list could not be scrolled to them without a mouse; confirm does nothing there.
    private static Node AddFixedRow(Node list, string name, string term, string way, TextStyle? style = null)
    {
        var row = list.AddPanel("Fixed" + name, 0, 0, RowWidth, RowHeight, Theme.Tile);
        row.AddLabel(Terms.Get(term), Theme.BodyLeft, CaptionX, 0, CaptionWidth, 84);
        row.AddPanel("Key", WellX, 0, WellWidth, 72, Theme.Well)
            .AddLabel(way, style ?? Theme.Body, 0, 0, WellWidth - 10, 68);
        row.Focusable();
        return row;
    }

    private Node AddRow(
        Node list,
        string binding,
        string promptTerm,
        Func<KeyCode> bound,
        Func<KeyCode, string?> tryBind
    )
    {
        var button = list.AddRow("Bind" + binding, RowWidth, RowHeight);
        button.ShowsFeedback = false;
        button.Node.AddLabel(Terms.Get("Keybinds: " + binding), Theme.BodyLeft, CaptionX, 0, CaptionWidth, 84);
        // Confirm rebinds the row; said in words, since a key beside the row's name would read as its binding.
        var hint = button.Node.AddLabel("", HintStyle, HintX, 0, HintWidth, 84, Theme.QuietText);
        button.ShowsKeysIn(hint, Terms.Get("Keybinds: Confirm Rebinds"));
        var well = button.Node.AddPanel("Key", WellX, 0, WellWidth, 72, Theme.Well);
        var prompt = well.AddLabel(Terms.Get(promptTerm), Theme.Small, 0, 0, WellWidth - 10, 68, Theme.Gold);
        var row = new Row(
            well.AddLabel("", Theme.Heading, 0, 0, WellWidth - 10, 68),
            prompt.Node,
            hint.Node,
            bound,
            tryBind
        );
        rows.Add(row);
        return button.OnClick(() => Await(row)).Node;
    }
}
