/*
 * Checks the developer tools: hot keys, the panels reached from the pause menu and the settings,
 * tuning sliders, progress shortcuts and the card printer. Most tests start a game as a Test
 * build, since other builds must not offer the tools, and press the same buttons a person would.
 * Effects are read from Reg, the scene, the log or, for printed cards, a folder on disk. The file
 * name tests call CardPrinter directly.
 */
using Direction = Kestrafel.Ui.TraverseManager.TraverseDirection;

namespace Kestrafel.Tests.DevTools;

public sealed class DeveloperToolTests
{
    private static readonly GameOptions TestBuild = new() { BuildType = Reg.BuildType.Test };

    [Theory]
    [InlineData(Reg.BuildType.Test, true)]
    [InlineData(Reg.BuildType.Release, false)]
    [InlineData(Reg.BuildType.Alpha, false)]
    public void OnlyATestBuildHasHotKeysAndButtons(Reg.BuildType build, bool works)
    {
        using var game = new GameDriver(options: new() { BuildType = build });
        game.StartBattle(Enemy.Type.Sleymoo);
        // Health starts at 1 so that the healing by U can be told from a hero who was whole all
        // along.
        Reg.Hero.health = 1;
        game.Press(KeyCode.U);
        game.Press(KeyCode.F11);
        Assert.Equal(works, Reg.Hero.health == Reg.Hero.maxHealth);
        Assert.Equal(works, game.LogLines.Contains("sta_Poison exists"));

        game.Click("ButtonMenu");
        game.AwaitDialog(Menus.Pause);
        game.Press(KeyCode.W);
        // Crystals must stay locked in the Test build too, as W is pressed while the pause menu is
        // open.
        Assert.Empty(Reg.PlayerProfile.unlockedCrystals);
        Assert.Equal(works, game.Reachable("ButtonDebugMenuIngame") is not null);
    }

    [Fact]
    public void TheRunPanelHidesTheHudAndKillsTheEnemy()
    {
        using var game = new GameDriver(options: TestBuild);
        game.StartBattle(Enemy.Type.Sleymoo);
        foreach (var button in new[] { "ButtonMenu", "ButtonDebugMenuIngame", "ButtonHideHud" })
            game.Click(button);
        Assert.True(Reg.GameManager.hiddenHudCanvas.Active);

        // The hide button is a toggle, so the second press brings the HUD back; the two closing
        // buttons then lead back to the battle, where the kill can play out.
        foreach (var button in new[] { "ButtonHideHud", "ButtonKillEnemy", "ButtonClose", "ButtonResume" })
            game.Click(button);
        // The pattern holds both for a dead enemy and for none at all, so it doesn't matter
        // whether the body has been removed by the time of the check.
        game.Until(() => Reg.GameManager.enemy is not { dead: false });
        Assert.False(Reg.GameManager.HudHidden);
    }

    // Beside Resume on the footer, drawn over it: in sight at every size, pressed by every device, and crowding neither
    // Resume nor its keys when the cursor stands on it.
    [Theory]
    [InlineData(Device.Pointer)]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void ThePauseMenuShowsTheRunPanelsButtonOverItsFooter(Device device)
    {
        using var game = new GameDriver(options: TestBuild);
        game.StartBattle(Enemy.Type.Sleymoo);
        game.Click("ButtonMenu");
        game.AwaitDialog(Menus.Pause);
        game.Wait(0.5f);
        var button = Scene.Find("ButtonDebugMenuIngame")!;
        // One tall, one nearly square and one wide window, since the layout can fail at one shape
        // and hold at another.
        foreach (var window in (Vector2[])[new(540, 960), new(900, 700), new(1920, 1080)])
        {
            var buried = new List<string>();
            // Find returns what is cut off and fills the list with what is covered, so both have
            // to be checked.
            Assert.Empty(ClipFinder.Find(game.World.Root, window, buried: buried));
            Assert.Empty(buried);
        }

        // Only keys and gamepad place a cursor on the button, and the wait lets it settle before
        // the cover check.
        if (device != Device.Pointer)
        {
            Assert.True(game.TryFocus(button, device));
            game.Wait(0.3f);
            Assert.Empty(CoverAudit.UnderCursor(game.World.Root, Reg.Dialog.traverseManager.Focused!));
        }
        game.Choose(button, device);
        game.AwaitDialog("DialogIngameDebug");
    }

    [Fact]
    public void TuningSlidersAreSavedOnLeaving()
    {
        using var game = OpenPanel("ButtonDebug", TestBuild);
        game.Choose("StartingEnergySlider", Device.Keyboard);
        for (var step = 0; step < 3; step++)
            game.Move(Direction.Right, Device.Keyboard);
        // Three steps to the right reach the top, where the label ends in MAX; the restart below
        // must bring that back as debugMaxEnergyAtStart 1 beside the energy of 40.
        Assert.EndsWith("MAX", Scene.Find("StartingEnergyLabel")?.Get<Label>()?.Text);
        game.Drag(new(-50, 700), new(-450, 700));
        game.Click("FPSCounterToggle");
        game.Click("ButtonBackToMainMenuSettings");
        // Leaving must switch the toggle off for input while its node can still be found; a
        // missing node would give null and fail.
        Assert.False(Scene.Find("FPSCounterToggle")?.Require<Toggle>().Interactable);

        game.Restart();
        var saved = Reg.PreferencesManager;
        Assert.Equal((40, 1, 1), (saved.debugStartingEnergy, saved.debugMaxEnergyAtStart, saved.debugFpsCounter));
    }

    [Fact]
    public void TheProgressPanelGivesAndRestarts()
    {
        using var game = OpenPanel("ButtonDebugMoney", TestBuild);
        foreach (
            var button in new[]
            {
                "ButtonAddSmallSum",
                "ButtonUnlockBlueprint",
                "ButtonUnlockClasses",
                "ButtonUpgradeClasses",
            }
        )
            game.Click(button);
        var profile = Reg.PlayerProfile;
        Assert.Equal((1000, 1, 3), (profile.money, profile.unlockedBlueprints.Count, profile.priestLevel));

        // The old root is kept because its destruction is the sign that the restart has replaced
        // the scene.
        var scene = Scene.Root;
        game.Click("ButtonRestartWithBasics");
        game.Until(() => scene.IsDestroyed);
        // The profile is fetched again so that the check can't read an object from before the
        // restart.
        profile = Reg.PlayerProfile;
        Assert.Equal((0, 20, 32), (profile.money, profile.runsPlayedUntilDeath, profile.seenTutorialSnippets.Count));
    }

    [Fact]
    public void ThePrinterWritesPicturesUntilItIsStopped()
    {
        var folder = Directory.CreateTempSubdirectory("kestrafel-cards-");
        using var game = OpenPanel("ButtonDebugMoney", TestBuild with { WorkingFolder = folder.FullName });
        game.Click("ButtonPrintCards");
        // Three pictures prove that printing is under way, and cancelling then has to return to
        // the panel before the catalog is through.
        game.Until(() => folder.GetFiles().Length == 3);
        game.Cancel(Device.Keyboard);
        game.AwaitDialog(DebugMoney.DialogName);

        // Differing file sizes are a cheap sign that the pictures differ and one card was not
        // printed three times.
        Assert.Distinct(folder.GetFiles("*.png").Select(picture => picture.Length));
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Colons, slashes and question marks are dropped while dots may stay, so "../../+1/-1?"
    /// becomes "....+1-1". If only dots and blanks would remain, the card's type gives the name.
    /// </summary>
    [Theory]
    [InlineData("Scroll: Light", "Scroll Light.png")]
    [InlineData("../../+1/-1?", "....+1-1.png")]
    [InlineData(" :\\.. ", "Potion.png")]
    public void ACardsNameCannotLeaveTheFolder(string cardName, string fileName) =>
        Assert.Equal(fileName, CardPrinter.FileName(cardName, SpecialCard.CardType.Potion, taken: []));

    [Fact]
    public void EveryCardGetsAFileOfItsOwn()
    {
        using var game = new GameDriver();
        var taken = new HashSet<string>();

        var files = Catalog
            .All<SpecialCard>()
            .Select(card => CardPrinter.FileName(SpecialCard.GetName(card.type), card.type, taken))
            .ToList();

        // Case is ignored because two names that differ only in case are one file on Windows.
        Assert.Distinct(files, StringComparer.OrdinalIgnoreCase);
        // Fewer taken names than files shows that the catalog does hold cards with equal names;
        // without such cards the check above would prove nothing about telling them apart.
        Assert.True(taken.Count < files.Count, "Some cards share a name.");
    }

    [Fact]
    public void OnlyUnfinishedMissionsAreReset()
    {
        using var game = OpenPanel("ButtonDebugMoney", TestBuild);
        Reg.PlayerProfile.missionSaves =
        [
            new() { missionProgress = 2, missionGoal = 3 },
            new() { missionProgress = 3, missionGoal = 3 },
        ];

        game.Click("ButtonClearMissions");
        game.Restart();

        // The mission at 2 of 3 falls back to 0, while the finished one at 3 of 3 keeps its
        // progress.
        Assert.Equal([0, 3], Reg.PlayerProfile.missionSaves.Select(mission => mission.missionProgress));
    }

    /// <summary>
    /// The button must be one in the main menu's settings. The caller owns the returned driver and
    /// has to dispose of it.
    /// </summary>
    private static GameDriver OpenPanel(string button, GameOptions options)
    {
        var game = new GameDriver(options: options);
        game.Open(Scenes.MainMenu);
        game.Click("ButtonMainMenuSettings");
        game.Click(button);
        return game;
    }
}
