/*
 * Builds the settings window that is reached outside a run, with the shared player settings on top
 * and the menu buttons below. What depends on the player is left to OnActivated, which picks one
 * of two tutorial groups and words the sign-in button. Phones get a sign-in button where other
 * devices get the one for key bindings.
 */
namespace Kestrafel.Screens;

public sealed class DialogMainMenuSettings : Component
{
    public required Node tutorialPlayedGroup;
    public required Node tutorialInProgressGroup;

    /// <summary>Only where there are game services.</summary>
    public Label? signInButtonText;

    protected override void OnActivated()
    {
        // The two groups are exact opposites because their buttons stand on the same spot, at the
        // left in the row at -520.
        tutorialPlayedGroup.Active = Reg.PlayerProfile.tutorialPlayed;
        tutorialInProgressGroup.Active = !Reg.PlayerProfile.tutorialPlayed;
        // The wording is renewed at each activation, since the player may have signed in or out
        // meanwhile. Off mobile the label is null and nothing is set.
        signInButtonText?.Text = DialogSignIn.Wording();
    }

    [Template(Menus.Settings)]
    private static Node Build()
    {
        var root = Menus.Window("Settings: Title", height: 1700, out var panel);
        SettingsRows.AddPlayerSettings(panel, top: 760);

        const float Left = -SettingsRows.ButtonColumn;
        const float Right = SettingsRows.ButtonColumn;
        var first = Reg.IsMobile ? "ButtonSignIn" : "ButtonKeybinds";
        // Both variants are built with the "Settings: Controls" caption; on a phone OnActivated
        // overwrites it with the sign-in wording.
        var keysOrSignIn = panel.AddMenuButton(
            first,
            "Settings: Controls",
            Reg.IsMobile ? "Trophy" : "Controls",
            Left,
            y: -390
        );
        panel.AddMenuButton("ButtonCredits", "Settings: Credits", "Star", Right, -390);
        var (played, inProgress) = (panel.Add("TutorialPlayedGroup"), panel.Add("TutorialInProgressGroup"));
        played.AddMenuButton("ButtonDeleteProgress", "Settings: Delete Progress", "Trash", Left, -520);
        inProgress.AddMenuButton("ButtonSkipTutorial", "Settings: Skip Tutorial", "Speed", Left, -520);
        panel.AddMenuButton("ButtonQuitGame", "Settings: Quit Game", "Close", Right, -520);
        panel
            .AddButton("ButtonBackToMainMenu", Terms.Get("Menu: Back"), Theme.QuietButton, 0, -710, 460, icon: "Back")
            .Routed()
            .AsBack()
            .WithKeyHint(KeyHint.Escape);

        panel
            .AddIconButton("ButtonDebug", "Settings", -370, -710, look: Theme.GoodButton)
            .Routed()
            .Node.With<TestOnlyObject>();
        panel
            .AddIconButton("ButtonDebugMoney", "Coin", 370, -710, look: Theme.GoodButton)
            .Routed()
            .Node.With<TestOnlyObject>();
        var settings = new DialogMainMenuSettings
        {
            tutorialPlayedGroup = played,
            tutorialInProgressGroup = inProgress,
            signInButtonText = Reg.IsMobile ? keysOrSignIn.Caption() : null,
        };
        return root.With(settings).Node;
    }
}
