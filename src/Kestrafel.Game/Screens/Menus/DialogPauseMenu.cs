/*
 * Builds the pause page inside the frame that the info tabs share, and lets SetUp choose what the
 * player's progress allows. Past the tutorial the page offers to give up the run and the wallet
 * shows; before that, a button to skip the tutorial takes the same place. The tabs must be added
 * before the parts that stand on their footer or are looked up in the frame.
 */
namespace Kestrafel.Screens;

public sealed class DialogPauseMenu : DialogInfo
{
    /// <summary>
    /// Null when the frame holds no wallet, and SetUp then passes over it.
    /// </summary>
    public required WalletGroup? walletGroup;
    public required Node tutorialPlayedGroup;
    public required Node tutorialInProgressGroup;

    protected override void SetUp()
    {
        base.SetUp();
        // A test run counts as past the tutorial whatever the profile says, so skipping is offered
        // only in a normal run with the tutorial unplayed.
        var pastTutorial = Reg.PlayerProfile.tutorialPlayed || !Reg.isNotTestRun;
        walletGroup?.Active = pastTutorial;
        tutorialPlayedGroup.Active = pastTutorial;
        tutorialInProgressGroup.Active = !pastTutorial;
    }

    [Template(Menus.Pause)]
    private static Node Build()
    {
        const float Left = -SettingsRows.ButtonColumn;
        const float Right = SettingsRows.ButtonColumn;
        var root = DialogKit.Tweened(out var tweener);
        var frame = root.AddLayer("Frame");
        var page = InfoTabs.AddPage(frame);
        tweener.elementsFade.Add(frame);
        tweener.appearDuration = tweener.disappearDuration = 0.15f;

        page.AddTitle(Terms.Get("Pause: Title"));
        SettingsRows.AddPlayerSettings(page, top: 588);
        var (played, inProgress) = (page.Add("TutorialPlayedGroup"), page.Add("TutorialInProgressGroup"));
        // The lowest row stands far enough inside the page to grow under the pointer.
        played.AddMenuButton("ButtonQuit", "Pause: Give Up", "Skull", Left, -600);
        inProgress.AddMenuButton("ButtonSkipTutorial", "Settings: Skip Tutorial", "Speed", Left, -600);
        page.AddMenuButton("ButtonQuitGame", "Settings: Quit Game", "Close", Right, -600);
        page.AddMenuButton("ButtonKeybinds", "Settings: Controls", "Controls", 0, -484);
        var tabs = InfoTabs.AddTo(frame, Menus.Pause);
        // Beside Resume, on the footer that the tabs bring, and so after it.
        frame
            .AddIconButton("ButtonDebugMenuIngame", "Settings", 420, InfoTabs.FooterY, look: Theme.GoodButton)
            .Routed()
            .Node.With<TestOnlyObject>();

        // The wallet is searched for among inactive nodes too, since SetUp may have to switch it
        // on later.
        var menu = new DialogPauseMenu
        {
            tabsPanel = tabs,
            walletGroup = frame.GetBelow<WalletGroup>(includeInactive: true),
            tutorialPlayedGroup = played,
            tutorialInProgressGroup = inProgress,
        };
        // Resume is not built here but found by name, which works only after the tabs are in the
        // frame.
        frame.Find("ButtonResume")?.Get<Button>()?.WithPadButton(PadBinding.Menu);
        return root.With(menu).Node;
    }
}
