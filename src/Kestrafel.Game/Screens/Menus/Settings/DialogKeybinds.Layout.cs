namespace Kestrafel.Screens;

public sealed partial class DialogKeybinds
{
    private const float RowWidth = 880;

    [Template("DialogKeybinds")]
    private static Node Build()
    {
        var root = Menus.Window("Settings: Controls", height: 1700, out var panel);
        var dialog = new DialogKeybinds { refusalText = panel.AddLabel("", Theme.Body, 0, -620, 900, 90, Theme.Gold) };
        var list = panel.AddList(0, 120, 920, 1300, spacing: 8).Content;

        dialog.joypadSpecificBinds.Add(AddHeading(list, "Keybinds: Gamepad"));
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
        AddHeading(list, "Keybinds: Keyboard");
        foreach (var binding in KeyBindings)
            dialog.AddRow(
                list,
                $"{binding}",
                "Keybinds: Press Key",
                () => pm.KeyOf(binding),
                key => TryBind(binding, key)
            );
        AddFixedRow(list, "Keybinds: Escape", KeyCode.Escape);
        AddHeading(list, "Keybinds: Mouse");
        AddFixedRow(list, "MousePlay", "Keybinds: Mouse Play", Terms.Get("Keybinds: Mouse Drag Up"));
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

    /// <summary>A key that always does the same, shown among the others so that nobody looks for it in vain.</summary>
    private static void AddFixedRow(Node list, string term, KeyCode key) =>
        AddFixedRow(list, $"{key}", term, Reg.PreferencesManager.GetKeyCodeAsStringSprite(key), Theme.Heading);

    // The mouse has no caps to show, so its rows say in plain words what the hand does.
    private static void AddFixedRow(Node list, string name, string term, string way, TextStyle? style = null)
    {
        var row = list.AddPanel("Fixed" + name, 0, 0, RowWidth, 92, Theme.Tile);
        row.AddLabel(Terms.Get(term), Theme.BodyLeft, -150, 0, 520, 84);
        row.AddPanel("Key", 270, 0, 300, 72, Theme.Well).AddLabel(way, style ?? Theme.Body, 0, 0, 290, 68);
    }

    private Node AddRow(
        Node list,
        string binding,
        string promptTerm,
        Func<KeyCode> bound,
        Func<KeyCode, string?> tryBind
    )
    {
        var button = list.AddRow("Bind" + binding, RowWidth, 92);
        button.ShowsFeedback = false;
        button.Node.AddLabel(Terms.Get("Keybinds: " + binding), Theme.BodyLeft, -150, 0, 520, 84);
        var well = button.Node.AddPanel("Key", 270, 0, 300, 72, Theme.Well);
        var prompt = well.AddLabel(Terms.Get(promptTerm), Theme.Small, 0, 0, 290, 68, Theme.Gold);
        var row = new Row(well.AddLabel("", Theme.Heading, 0, 0, 290, 68), prompt.Node, bound, tryBind);
        rows.Add(row);
        return button.OnClick(() => Await(row)).Node;
    }
}
