namespace Kestrafel.Screens;

/// <summary>The frame that the pause menu and the hero's pages share: tabs above, Resume below.</summary>
public static class InfoTabs
{
    public const float PageWidth = 1030;
    public const float PageHeight = 1340;
    public const float PageY = -50;
    public const float FooterY = -820;

    private const float WalletY = 880;
    private const float FooterHeight = 230;

    // As wide as the stage, where an upright window ends: it must not run past the window's edge.
    private const float FooterWidth = Stage.Width;
    private const float TabsY = 745;
    private const float TabWidth = 168;
    private const float TabHeight = 132;

    // The open tab's thick outline and gold rim take this much of each side, and its words stay inside them.
    private const float RimInset = 14;

    private static readonly (string Name, string Icon, string Dialog)[] Tabs =
    [
        ("Settings", "Settings", "DialogPauseMenu"),
        ("Character", "Hero", "DialogCharacterInfo"),
        ("Deck", "Deck", "DialogDeckInfo"),
        ("Perks", "Perk", "DialogPerkInfo"),
        ("Followers", "Follower", "DialogFollowersInfo"),
        ("Missions", "Mission", "DialogMissionInfo"),
    ];

    /// <summary>Adds the tabs, the wallet and the Resume button, and returns all but the button as one node.</summary>
    public static Node AddTo(Node root, string currentDialog)
    {
        var row = root.Add("Tabs", 0, TabsY, Stage.Width, TabHeight);
        foreach (var (index, (name, icon, dialog)) in Tabs.Index())
        {
            var isOpen = dialog == currentDialog;
            var x = (index - (Tabs.Length - 1) / 2f) * (TabWidth + 6);
            var tab = row.AddPanel(
                "Tab" + name,
                x,
                y: 0,
                TabWidth,
                TabHeight,
                isOpen
                    ? Theme.Ribbon with
                    {
                        Corner = 16,
                        OutlineWidth = Theme.Tile.OutlineWidth,
                        Rim = Theme.Gold,
                    }
                    : Theme.Tile
            );
            tab.AddIcon(icon, 0, 22, 62);
            var noteStyle = Theme.Small with { Size = 28, Wraps = false };
            tab.AddLabel(
                Terms.Get("Tab: " + name),
                noteStyle,
                x: 0,
                y: -30,
                TabWidth - 2 * RimInset,
                height: TabHeight / 2 - 2 * RimInset + 8,
                isOpen ? Theme.Text : Theme.QuietText
            );
            if (!isOpen)
                tab.Pressable().OnClick(() => Open(dialog));
        }
        WalletGroup.AddTo(row, packs: true).Node.At(0, WalletY - TabsY);
        // Resume stands on a footer of its own, which hides the battle's bar rather than seeming to sit in it.
        root.AddShape("Footer", Theme.Panel, 0, FooterHeight / 2 - Stage.Height / 2, FooterWidth, FooterHeight);
        root.AddButton("ButtonResume", Terms.Get("Info: Resume"), Theme.MainButton, 0, FooterY, 460)
            .Routed()
            .AsBack()
            .PreferFocus();
        return row;
    }

    /// <summary>The panel that fills the room between the tabs and the footer.</summary>
    public static Node AddPage(Node root) => root.AddPanel("Page", 0, PageY, PageWidth, PageHeight);

    private static void Open(string dialog)
    {
        Sound.Play("ButtonSimple");
        Reg.Dialog.ChainTo(dialog, keepDarkSheet: true);
    }
}
