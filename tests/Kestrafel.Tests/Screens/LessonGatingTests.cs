/*
 * Plays the tutorial with a scripted student and checks when its lessons hold input, give way,
 * come again or are finished for good. Most tests follow one path: bring the profile to a starting
 * point, let the student follow the guide until a given lesson is up, act against or along with
 * it, then read the tutorial overlay, the current dialog and the profile's lists of seen and
 * unfinished lessons. Where a lesson must not show even briefly, a handler on the driver's Stepped
 * event watches during play, as a check at the end would miss it. IsUp and IsShowing count just
 * what has finished appearing.
 */
using Direction = Kestrafel.Ui.TraverseManager.TraverseDirection;

namespace Kestrafel.Tests.Screens;

/// <summary>A lesson may hold inputs back while it speaks, but it never keeps the player from walking away.</summary>
public sealed class LessonGatingTests
{
    /// <summary>
    /// Seconds, used mostly as the limit within which a screen or lesson has to arrive.
    /// </summary>
    private const float Moment = 2;

    private const string VillageReady = "TutorialSnippetVillageReady";
    private const string DrawRecruit = "TutorialSnippetDrawRecruit";
    private const string MapReady = "TutorialSnippetMapReady";

    /// <summary>
    /// Looked up on each use and not kept, so that a test reads the overlay which Reg holds at that
    /// moment, also after a restart.
    /// </summary>
    private static TutorialOverlay Tutorial => Reg.Dialog.tutorialOverlay;

    [Theory]
    [InlineData(Device.Pointer)]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void DecliningTheSuggestedGearLeavesTheShopAtOnceAndSpeaksOfNoPurchase(Device device)
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, device);
        student.ReturnFromFirstRun();
        student.FollowUntil(() => IsUp("TutorialSnippetShop7"), TutorialStudent.ShopButtons);

        // The pointer declines by the button on the screen, keys and pad by their cancel input, so
        // both ways out are held to the same outcome.
        if (device == Device.Pointer)
            game.Click("ButtonCancel");
        else
            game.Cancel(device);
        game.Until(() => IsShowing("DialogHubShop"), Moment);
        // Until returns as soon as the shop is there. The further second gives a lesson that
        // wrongly follows time to come up before its absence is checked.
        game.Wait(1);
        Assert.False(Tutorial.isOpen());

        game.Choose("ButtonHubShopClose", device);
        game.Until(() => IsShowing("DialogHubShopConversation"), Moment);
        game.Wait(1);
        // Shop8 is the word on a purchase. It must not even be marked as seen, since nothing was
        // bought, and the money must be untouched.
        Assert.False(Reg.PlayerProfile.IsSeen("TutorialSnippetShop8"));
        Assert.Equal(250, Reg.PlayerProfile.money);
    }

    // The cursor stands on Back, so the guide tells a player on keys how to reach Buy. One who walks away by the way
    // back finds the guide's word there again when the gear is looked at again, and what follows it once it is bought.
    [Theory]
    [InlineData(Device.Keyboard, false)]
    [InlineData(Device.Keyboard, true)]
    [InlineData(Device.Gamepad, false)]
    [InlineData(Device.Gamepad, true)]
    [InlineData(Device.Pointer, false)]
    public void APurchaseLeftByItsWayBackBringsItsLessonAgainUntilTheGearIsBought(Device device, bool byCancel)
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, device);
        student.ReturnFromFirstRun();
        student.FollowUntil(() => IsUp("TutorialSnippetShop7"), TutorialStudent.ShopButtons);
        game.Wait(0.5f);
        var first = Tutorial.currentSnippetOverlay!;
        // Kept and checked before leaving, so that the same check on the second showing proves the
        // lesson returns with its key names and its target intact.
        AssertNamesTheWayToBuy(first, device);

        if (device == Device.Pointer)
            game.Click("ButtonCancel");
        else if (byCancel)
            game.Cancel(device);
        else
        {
            // The other way back is to confirm the button under the cursor. The assertion comes
            // first because Confirm would buy the gear if the cursor stood on Buy.
            Assert.Equal("ButtonCancel", Reg.Dialog.traverseManager.Focused?.Name);
            game.Confirm(device);
        }
        game.Until(() => IsShowing("DialogHubShop"), Moment);
        game.Wait(1);
        Assert.False(Tutorial.isOpen());

        game.Choose("wb_SquireBoots", device);
        game.Until(() => IsUp("TutorialSnippetShop7"), Moment);
        Assert.True(IsShowing("DialogHubShopConfirmPurchaseEquipment"));
        game.Wait(1);
        // Single also catches a second overlay stacked over one that was never removed; looking at
        // the current lesson alone would not show it.
        Assert.Single(Scene.FindAll<TutorialSnippetOverlay>());
        AssertNamesTheWayToBuy(Tutorial.currentSnippetOverlay!, device);

        if (device == Device.Pointer)
            game.Click("ButtonBuy");
        else
        {
            // Right, then confirm, is the very way that the lesson names to players on keys, so
            // this also shows that its advice works from where the cursor starts.
            game.Move(Direction.Right, device);
            game.Confirm(device);
        }
        game.Until(() => IsUp("TutorialSnippetShop8"), Moment);
        Assert.True(Reg.PlayerProfile.IsUnlocked("wb_SquireBoots"));
        // The purchase has its own chain of lessons. It is followed to its end, because a lesson
        // still running would spoil the check below that none comes up.
        student.FollowUntil(() => IsUp("TutorialSnippetShop9"), TutorialStudent.ShopButtons);
        student.FollowUntil(() => !Tutorial.IsBusy);

        // Done once, it is done: the other gear is looked at without it.
        game.Choose("ButtonHubShopStartingGear", device);
        game.AwaitDialog("DialogHubShop");
        game.Choose("wg_SquireGloves", device);
        game.AwaitDialog("DialogHubShopConfirmPurchaseEquipment");
        game.Wait(1);
        // Both flags are needed: a lesson that is fading out is no longer open but is still on the
        // screen.
        Assert.False(Tutorial.isOpen() || Tutorial.currentlyClosingSnippet);
    }

    /// <summary>
    /// The lesson must point at Buy alone and, for keys and pad, show the sprite of each key that
    /// leads there: two on the keyboard, one on the pad. With the pointer the key list is empty,
    /// and just the target is checked. The keys come from the preferences, so the check follows the
    /// bindings in force.
    /// </summary>
    private static void AssertNamesTheWayToBuy(TutorialSnippetOverlay lesson, Device device)
    {
        var preferences = Reg.PreferencesManager;
        KeyCode[] keys = device switch
        {
            Device.Keyboard => [preferences.KeyOf(KeyHint.Right), preferences.KeyOf(KeyHint.Action2)],
            Device.Gamepad => [preferences.KeyOf(PadBinding.Confirm)],
            _ => [],
        };
        Assert.Equal("ButtonBuy", lesson.pointer.Targets.Single().Name);
        foreach (var key in keys)
            Assert.Contains(preferences.GetKeyCodeAsStringSprite(key), lesson.textField.Text);
    }

    // Each task that is left by its way back, the shop's and the recruit's, comes again there, after a restart as
    // well: the game may be ended at any moment after the way back was taken.
    [Theory]
    [InlineData("TutorialSnippetShop5", "DialogHubShopConversation", false)]
    [InlineData("TutorialSnippetShop6", "DialogHubShop", true)]
    [InlineData("TutorialSnippetShop7", "DialogHubShopConfirmPurchaseEquipment", true)]
    [InlineData("TutorialSnippetDrawRecruit", "DialogDrawRecruit", true)]
    [InlineData("TutorialSnippetShop6", "DialogHubShop", true, true)]
    [InlineData("TutorialSnippetShop7", "DialogHubShopConfirmPurchaseEquipment", true, true)]
    public void ATaskLeftByTheWayBackComesAgainOnItsScreen(
        string lesson,
        string screen,
        bool restart,
        bool endedUnderIt = false
    )
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, Device.Keyboard);
        // The lesson's name picks the starting point: the shop's lessons need a student home from
        // the first run, the recruit's a new game with no lesson seen.
        var inShop = lesson.Contains("Shop");
        if (inShop)
            student.ReturnFromFirstRun();
        else
            game.StartOnTitle(profile => profile.seenTutorialSnippets.Clear());
        student.FollowUntil(() => IsUp(lesson), inShop ? TutorialStudent.ShopButtons : ["ButtonStartGame"]);
        game.Until(() => Tutorial.currentSnippetOverlay is { appearComplete: true }, Moment);
        // When the game is to end under the lesson, nothing is cancelled and the restart below
        // strikes while it is still up. Otherwise the way back is taken first, and the wait ends
        // once the screen has begun to go and the lesson is no longer open.
        if (!endedUnderIt)
        {
            game.Cancel(Device.Keyboard);
            game.Until(() => !IsShowing(screen) && !Tutorial.isOpen(), Moment);
        }
        if (restart)
            game.Restart();
        game.Wait(1);

        // The way starts at the title's button so that it serves a restarted game. Without a
        // restart the game is already past that point, and the student goes on from the later
        // buttons.
        string[] way = inShop
            ? ["ButtonStartGame", "ButtonShop", "ButtonHubShopStartingGear", "wb_SquireBoots"]
            : ["ButtonStartGame", "ButtonStart"];
        student.FollowUntil(() => IsUp(lesson), way);
        // The lesson alone is not enough: it must stand over the screen it speaks of, or it would
        // point at something that is not there.
        Assert.True(IsShowing(screen), $"{lesson} over {Reg.Dialog.CurrentName}");
        Assert.Single(Scene.FindAll<TutorialSnippetOverlay>());
    }

    // The settings put the village's first task away to open over it; it comes again once they close, however they
    // were opened and left, and after a program ended under them, until Start is chosen.
    [Theory]
    [InlineData(Device.Pointer, false, false)]
    [InlineData(Device.Keyboard, false, false)]
    [InlineData(Device.Keyboard, true, false)]
    [InlineData(Device.Gamepad, false, false)]
    [InlineData(Device.Gamepad, true, false)]
    [InlineData(Device.Pointer, false, true)]
    [InlineData(Device.Gamepad, false, true)]
    public void TheVillagesFirstTaskComesAgainOnceTheSettingsOpenedOverItClose(
        Device device,
        bool backByCancel,
        bool endedUnderThem
    )
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, device);
        student.Enrol();
        student.FollowUntil(() => IsUp(VillageReady));
        game.Wait(0.5f);

        // The pad opens the settings by its menu button, except in the case that ends the program,
        // where it walks to the button on the screen. So both ways are covered for the pad.
        if (device == Device.Gamepad && !endedUnderThem)
            game.Press(PadBinding.Menu);
        else
            game.Choose("ButtonMainMenuSettings", device);
        game.AwaitDialog(Menus.Settings);
        // The lesson has to be gone altogether by the time the settings are in, not just on its
        // way out.
        Assert.False(Tutorial.isOpen() || Tutorial.currentlyClosingSnippet);
        if (endedUnderThem)
        {
            // A restart leads back to the title, so the village has to be entered again before the
            // task can return.
            game.Restart();
            game.Choose("ButtonStartGame", device);
        }
        else if (backByCancel)
            game.Cancel(device);
        else
            game.Choose("ButtonBackToMainMenu", device);

        game.Until(() => IsUp(VillageReady), 5, "the village's first task to come again");
        Assert.True(IsShowing(Hub.MenuDialog), Reg.Dialog.CurrentName);
        Assert.Single(Scene.FindAll<TutorialSnippetOverlay>());
        Assert.Equal("ButtonStart", Tutorial.currentSnippetOverlay!.pointer.Targets.Single().Name);

        // Done, it is done: the way to the settings and back brings it no more.
        game.Choose("ButtonStart", device);
        game.AwaitDialog("DialogDrawRecruit");
        // The dictionary is keyed by the lesson's name, with the screen it belongs to as the
        // value. A key left here would bring the task up again, so choosing Start has to remove
        // it.
        Assert.DoesNotContain(VillageReady, Reg.PlayerProfile.unfinishedTutorialSnippets.Keys);
    }

    // The star map's menu opens the settings over its task: the task makes way for them, so that they take the cursor
    // and their way back as anywhere else, and it comes again on the map once they close, after a program ended under
    // them as well, until a planet is chosen.
    [Theory]
    [InlineData(Device.Pointer, "Back")]
    [InlineData(Device.Pointer, "Escape")]
    [InlineData(Device.Keyboard, "Back")]
    [InlineData(Device.Keyboard, "Escape")]
    [InlineData(Device.Keyboard, "Escape", true)]
    [InlineData(Device.Gamepad, "Back")]
    [InlineData(Device.Gamepad, "Escape")]
    [InlineData(Device.Pointer, "Restart")]
    [InlineData(Device.Gamepad, "Restart")]
    [InlineData(Device.Keyboard, "Escape", false, "ButtonKeybinds")]
    [InlineData(Device.Gamepad, "Back", false, "ButtonCredits")]
    [InlineData(Device.Pointer, "Back", false, "ButtonQuitGame")]
    public void TheMapsTaskComesAgainOnceTheSettingsOpenedOverItClose(
        Device device,
        string leaveBy,
        bool openedByEscape = false,
        string? through = null
    )
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, device);
        // With the list of seen lessons emptied, the guide speaks from the beginning, as it does
        // to a new player.
        game.StartOnTitle(profile => profile.seenTutorialSnippets.Clear());
        string[] toTheMap = ["ButtonStartGame", "ButtonDraw", "ButtonTakeOff"];
        student.FollowUntil(() => IsUp(MapReady), toTheMap);
        game.Wait(0.5f);
        var overTheSettings = 0;
        // Runs as the game steps, so it also catches a lesson that shows only for an instant. An
        // open lesson counts as soon as the settings are current; a fading one counts once they
        // have finished opening. A fade that ends during the opening therefore leaves the count at
        // 0.
        game.Stepped += () =>
        {
            // It may fade while they come in, but is gone once they are there.
            if (
                Reg.Dialog.CurrentName == Menus.Settings
                && (Tutorial.isOpen() || Tutorial.currentlyClosingSnippet && !Reg.Dialog.IsOpeningOrClosing())
            )
                overTheSettings++;
        };

        if (openedByEscape)
            game.Cancel(device);
        else
            game.Choose("ButtonMapMenu", device);
        game.AwaitDialog(Menus.Settings);
        Assert.False(Tutorial.isOpen() || Tutorial.currentlyClosingSnippet, "the map's task over the settings");
        // The pointer has no cursor to place. For the others a move must land inside the settings,
        // which shows that the task no longer keeps the cursor to the map's nodes.
        if (device != Device.Pointer)
        {
            game.Move(Direction.Down, device);
            Assert.True(Reg.Dialog.traverseManager.Focused?.Node.IsWithin(Reg.Dialog.currentDialog!));
        }
        // Some cases go one screen further and come back, so that closing that screen is not
        // mistaken for leaving the settings: the task must stay away until the settings themselves
        // close.
        if (through is not null)
        {
            game.Choose(through, device);
            game.Until(() => Reg.Dialog.CurrentName != Menus.Settings && !Reg.Dialog.IsOpeningOrClosing(), 5, through);
            Assert.False(Tutorial.isOpen(), $"the map's task over {Reg.Dialog.CurrentName}");
            // Screens name their back buttons differently, so the pointer takes the one that the
            // dialog's own handler holds. First throws if the dialog has none.
            if (device == Device.Pointer)
                game.Click(Reg.Dialog.currentDialog!.AllBelow<BackButtonHandler>().First().backButton!);
            else
                game.Cancel(device);
            game.AwaitDialog(Menus.Settings);
        }
        if (leaveBy == "Restart")
        {
            game.Restart();
            // Stops at the map being ready and not at the lesson, so that the lesson's return is
            // left to the wait below. The pattern is also false while there is no map. The way has
            // ButtonStart added, which the first trip did not use.
            student.FollowUntil(() => Reg.Dialog.map is { IsReady: true }, [.. toTheMap, "ButtonStart"]);
        }
        else if (leaveBy == "Escape")
            game.Cancel(device);
        else
            game.Choose("ButtonBackToMainMenu", device);

        game.Until(() => IsUp(MapReady), 5, "the map's task to come again");
        // The map itself is no dialog, so no dialog may be open when its task stands there again.
        Assert.False(Reg.Dialog.dialogOpen, Reg.Dialog.CurrentName);
        Assert.Single(Scene.FindAll<TutorialSnippetOverlay>());
        Assert.Equal("MapPlanet0", Tutorial.currentSnippetOverlay!.pointer.Targets.Single().Name);
        Assert.Equal(0, overTheSettings);

        // Done, it is done: the planet's page and the way back from it bring it no more.
        game.Choose("MapPlanet0", device);
        // The planet's page is recognised by its component, so the test does not depend on which
        // dialog name it was opened under.
        game.Until(() => Reg.Dialog.currentDialog?.Get<DialogDestinationInfo>() is not null, Moment, "the planet");
        Assert.DoesNotContain(MapReady, Reg.PlayerProfile.unfinishedTutorialSnippets.Keys);
        game.Cancel(device);
        game.Until(() => !Reg.Dialog.dialogOpen, Moment, "the map again");
        // Gives a task that wrongly returns time to appear after the planet's page is gone.
        game.Wait(1);
        Assert.False(Tutorial.isOpen());
    }

    // The way back mashed over the map's task opens and closes the settings as it comes, and leaves one task, on the
    // map, or none under the settings.
    [Theory]
    [InlineData(Device.Keyboard, 5)]
    [InlineData(Device.Gamepad, 6)]
    public void TheWayBackMashedOverTheMapsTaskLeavesItOnceOnTheMap(Device device, int strokes)
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, device);
        game.StartOnTitle(profile => profile.seenTutorialSnippets.Clear());
        student.FollowUntil(() => IsUp(MapReady), "ButtonStartGame", "ButtonDraw", "ButtonTakeOff");
        var overTheSettings = 0;
        // IsShowing is false while the settings open or close, so a lesson that overlaps with
        // those movements is not counted; one that is there over settled settings is.
        game.Stepped += () =>
        {
            if (IsShowing(Menus.Settings) && (Tutorial.isOpen() || Tutorial.currentlyClosingSnippet))
                overTheSettings++;
        };

        for (var stroke = 0; stroke < strokes; stroke++)
        {
            // The strokes are a tenth of a second apart, so some fall while the settings are still
            // moving. How many of them take effect is not fixed.
            game.Cancel(device);
            game.Wait(0.1f);
        }
        game.Wait(Moment);
        // Because of that, the settings may be open or closed at this point, and both are
        // accepted. If they are open, no task may stand over them, and one more cancel has to
        // bring the map back.
        if (Reg.Dialog.dialogOpen)
        {
            Assert.True(IsShowing(Menus.Settings), Reg.Dialog.CurrentName);
            Assert.False(Tutorial.isOpen());
            game.Cancel(device);
        }

        game.Until(() => IsUp(MapReady), 5, "the map's task to come again");
        Assert.False(Reg.Dialog.dialogOpen, Reg.Dialog.CurrentName);
        Assert.Single(Scene.FindAll<TutorialSnippetOverlay>());
        Assert.Equal(0, overTheSettings);
    }

    // The settings lead on to Controls, the credits and the rest: the task waits until the village's menu is back
    // under it.
    [Theory]
    [InlineData(Device.Keyboard, "ButtonKeybinds")]
    [InlineData(Device.Gamepad, "ButtonCredits")]
    [InlineData(Device.Pointer, "ButtonCredits")]
    public void TheVillagesFirstTaskWaitsThroughTheScreensThatTheSettingsLeadTo(Device device, string then)
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, device);
        student.Enrol();
        student.FollowUntil(() => IsUp(VillageReady));
        game.Wait(0.5f);
        // Collects the names of the screens under a wrongly shown lesson and not a bare count, so
        // that a failure tells where it happened.
        var shownOver = new HashSet<string>();
        game.Stepped += () =>
        {
            if (Tutorial.isOpen() && Reg.Dialog.CurrentName != Hub.MenuDialog)
                shownOver.Add(Reg.Dialog.CurrentName);
        };
        var screens = new Stack<string>();

        foreach (var press in (string[])["ButtonMainMenuSettings", then])
        {
            // The name is read before the press, since it is the screen to which the way back must
            // lead.
            var under = Reg.Dialog.CurrentName;
            game.Choose(press, device);
            // A changed name alone comes too early, as the new screen may still be moving in and
            // not yet take the next press.
            game.Until(() => Reg.Dialog.CurrentName != under && !Reg.Dialog.IsOpeningOrClosing(), 5, press);
            screens.Push(under);
        }
        Assert.False(Tutorial.isOpen());
        // The stack gives the screens back in reverse: with the menu and then the settings pushed,
        // the first step back must reach the settings and the second the menu.
        while (screens.TryPop(out var under))
        {
            if (device == Device.Pointer)
                game.Click(Reg.Dialog.currentDialog!.AllBelow<BackButtonHandler>().First().backButton!);
            else
                game.Cancel(device);
            game.Until(() => IsShowing(under), 5, under);
        }

        game.Until(() => IsUp(VillageReady), 5, "the village's first task to come again");
        Assert.True(IsShowing(Hub.MenuDialog), Reg.Dialog.CurrentName);
        Assert.Empty(shownOver);
    }

    // "Choose Draw" speaks of the button under it: while a locked class is picked and Draw is not shown, the words go,
    // and they come again once a class that can be drawn from, and so Draw, is back.
    [Theory]
    [InlineData(Device.Pointer)]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void TheWordsOnDrawingFollowWhetherDrawIsShown(Device device)
    {
        using var game = new GameDriver();
        // Only the word on drawing is taken off the seen list, so the test can go straight from
        // the hub to the recruit's dialog without the lessons before it.
        game.StartInHub(profile => profile.seenTutorialSnippets.Remove(DrawRecruit));
        game.Choose("ButtonStart", device);
        game.AwaitDialog("DialogDrawRecruit");
        game.Until(() => IsUp(DrawRecruit), 5, "the word on drawing");
        // The node is fetched once while the button is there and kept, so that its state can still
        // be read after it is hidden.
        var draw = Scene.Find("DialogDrawRecruit")!.Find("ButtonDraw")!;
        var speaksOfNothing = 0;
        // Counts the steps in which the lesson is current while its button is hidden. It asks for
        // no finished appearance, so a lesson that is still fading in counts too.
        game.Stepped += () =>
        {
            if (Tutorial.currentSnippetOverlay is { snippet.Name: DrawRecruit } && !draw.ActiveInTree)
                speaksOfNothing++;
        };

        PickDeck(game, device, "DeckDuelist");
        Assert.False(draw.ActiveInTree);
        game.Wait(1);
        Assert.False(Tutorial.isOpen() || Tutorial.currentlyClosingSnippet);
        // The second class without a Draw button makes sure that moving from one such deck to
        // another does not bring the words back.
        PickDeck(game, device, "DeckPriest");
        game.Wait(1);
        Assert.False(Tutorial.isOpen());

        PickDeck(game, device, "DeckAssassin");
        game.Until(() => IsUp(DrawRecruit), 2, "the word on drawing to come again");
        Assert.True(draw.ActiveInTree);
        Assert.Single(Scene.FindAll<TutorialSnippetOverlay>());
        // One step of delay is allowed between the button going and the words leaving; two would
        // be words about nothing.
        Assert.InRange(speaksOfNothing, 0, 1);
        // The cursor stays on the deck that the player walked to.
        if (device != Device.Pointer)
            Assert.Equal("DeckAssassin", Reg.Dialog.traverseManager.Focused?.Name);

        game.Choose("ButtonDraw", device);
        game.AwaitDialog("DialogInspectRecruit");
        // The draw must use the class picked last, not one that the cursor passed or the one
        // selected at the start.
        Assert.Equal(CharacterManager.Class.Assassin, Reg.Dialog.hub?.selectedClass);
        Assert.DoesNotContain(DrawRecruit, Reg.PlayerProfile.unfinishedTutorialSnippets.Keys);
    }

    // By keys or pad the cursor walks to the deck, and picks each that it passes.
    private static void PickDeck(GameDriver game, Device device, string deck)
    {
        // Searched for inside the dialog, so that a node of the same name elsewhere in the scene
        // is not picked. The short wait at the end lets the choice take effect before the caller
        // looks at Draw.
        var node = Scene.Find("DialogDrawRecruit")!.Find(deck)!;
        if (device == Device.Pointer)
            game.Click(node);
        else
            Assert.True(game.TryFocus(node, device), $"the {device} cannot reach {deck}");
        game.Wait(0.3f);
    }

    // A saved name that may not come again, a page or a lesson of the training, is dropped and never shown.
    [Fact]
    public void ASavedLessonThatMayNotComeAgainIsDropped()
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, Device.Keyboard);
        student.ReturnFromFirstRun();
        // The planted entries cover three kinds: a page of the training, a lesson that belongs to
        // a finished purchase, and a name that no lesson has. The dictionary is kept to be read
        // again at the end, when the entries must be gone.
        var unfinished = Reg.PlayerProfile.unfinishedTutorialSnippets;
        (string Name, string Screen)[] planted =
        [
            ("OnboardingWeaponQueued", "DialogHubShopConversation"),
            ("TutorialSnippetShop8", "DialogHubShopConfirmPurchaseEquipment"),
            ("NoSuchLesson", "DialogHubShop"),
        ];
        foreach (var (name, screen) in planted)
            unfinished[name] = screen;
        var shown = new HashSet<string>();
        // Notes each lesson as the game steps, so one that flashes up and leaves is caught as
        // well. Steps without a lesson add an empty name, which matches none of those planted.
        game.Stepped += () => shown.Add(Tutorial.currentSnippetOverlay?.snippet.Name ?? "");

        student.FollowUntil(() => IsUp("TutorialSnippetShop7"), TutorialStudent.ShopButtons);

        Assert.DoesNotContain(planted, entry => shown.Contains(entry.Name) || unfinished.ContainsKey(entry.Name));
    }

    [Theory]
    [InlineData(Device.Pointer)]
    [InlineData(Device.Keyboard)]
    public void TheLessonsOfAPurchaseLeaveTheGearAndTheButtonsThatFollowInSight(Device device)
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, device);
        student.ReturnFromFirstRun();
        student.FollowUntil(() => IsUp("TutorialSnippetShop7"), TutorialStudent.ShopButtons);
        game.Until(() => IsShowing("DialogHubShopConfirmPurchaseEquipment"), Moment);
        // The audit judges where things lie at this moment, so the dialog and the guide must first
        // have come to rest.
        game.Wait(1);
        Assert.Empty(CoverAudit.Find(game.World.Root));

        // The purchase brings up another dialog, on starting gear, with the next lesson over it,
        // so the audit is repeated for that layout.
        student.FollowUntil(() => IsUp("TutorialSnippetShop8"), TutorialStudent.ShopButtons);
        game.Until(() => IsShowing("DialogSetDefaultStartingGear"), Moment);
        game.Wait(1);

        Assert.Empty(CoverAudit.Find(game.World.Root));

        student.FollowUntil(() => !Tutorial.isOpen());
        // In sight is not yet in reach: the button is also pressed, and the default boots in the
        // profile prove that the press arrived.
        game.Choose("ButtonSetDefault", device);
        game.Until(() => Reg.PlayerProfile.GetDefaultStartingBoots(CharacterManager.Class.Knight) is not null, Moment);
    }

    // The guide points at Buy while the cursor, which never starts on a purchase, comes up on Back: two frames in one
    // gold read as two cursors.
    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void TheGuidesRingAtBuyDoesNotLookLikeTheCursorStandingOnBack(Device device)
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, device);
        student.ReturnFromFirstRun();
        student.FollowUntil(() => IsUp("TutorialSnippetShop7"), TutorialStudent.ShopButtons);
        game.Until(() => IsShowing("DialogHubShopConfirmPurchaseEquipment"), Moment);
        // Down brings the cursor into use without carrying it to Buy; the assertions below hold it
        // to that, since with both frames on one button there would be nothing to tell apart.
        game.Move(Direction.Down, device);
        game.Wait(0.5f);

        var navigation = Reg.Dialog.traverseManager;
        var pointer = Tutorial.currentSnippetOverlay!.pointer;
        Assert.Equal("ButtonBuy", pointer.Targets.Single().Name);
        Assert.True(navigation.isTraversing());
        Assert.NotEqual("ButtonBuy", navigation.Focused?.Name);
        var ring = pointer.outline.Require<Shape>().Style;
        var frame = navigation.traverseCursor.Node.Find("Frame")!.Require<Shape>().Style;
        // Just the outlines are compared, as these are what the player sees round the two buttons.
        Assert.NotEqual(frame.Outline, ring.Outline);
    }

    // The gear asked for lies under the guide, with the next row just below it.
    [Fact]
    public void TheArrowAtTheSuggestedGearLiesOnNoOtherRow()
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, Device.Keyboard);
        student.ReturnFromFirstRun();
        student.FollowUntil(() => IsUp("TutorialSnippetShop6"), TutorialStudent.ShopButtons);
        game.Until(() => Tutorial.currentSnippetOverlay is { appearComplete: true }, Moment);
        game.Wait(1);

        // Without this, a hidden arrow would pass the next check for the wrong reason.
        Assert.True(Tutorial.currentSnippetOverlay!.pointer.arrow.Node.ActiveInTree);
        // The audit may report other kinds of cover too; only faults that name the arrow concern
        // this test.
        Assert.DoesNotContain(CoverAudit.Find(game.World.Root), fault => fault.Contains("under the arrow of"));
    }

    [Fact]
    public void TheShopListCanBeClosedWhileTheGuideAsksForAPickAndTheRestOfTheShopIsStillShown()
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, Device.Pointer);
        student.ReturnFromFirstRun();
        student.FollowUntil(() => IsUp("TutorialSnippetShop6"), TutorialStudent.ShopButtons);

        game.Click("ButtonHubShopClose");

        game.Until(() => IsShowing("DialogHubShopConversation"), Moment);
        game.Wait(1);
        // Closing the list skips the lessons on the purchase, 7 and 8, and goes on with 9, so the
        // rest of the tour is not lost with the refusal.
        Assert.Equal("TutorialSnippetShop9", Tutorial.currentSnippetOverlay?.snippet.Name);
    }

    [Fact]
    public void AskingForTheGearBeforeTheGuideHasFinishedSpeakingStillCountsTheLesson()
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, Device.Pointer) { Pace = Pace.Quick };
        student.ReturnFromFirstRun();
        student.FollowUntil(
            () => Tutorial.currentSnippetOverlay is { snippet.Name: "TutorialSnippetShop5", appearComplete: false },
            TutorialStudent.ShopButtons
        );

        // A bare click at the button's centre goes in at once, while the lesson is still coming
        // up.
        game.ClickAt(game.Reachable("ButtonHubShopStartingGear")!.WorldCenter);
        game.Wait(1);

        Assert.True(Reg.PlayerProfile.IsSeen("TutorialSnippetShop5"));
        Assert.Equal("TutorialSnippetShop6", Tutorial.currentSnippetOverlay?.snippet.Name);
    }

    // Escape puts a page of the guide away as its last click would: the screen under it stays, and whatever the page
    // leads to still comes, there and then. A mashed Escape turns pages and never reaches the way back.
    [Theory]
    [InlineData(Device.Keyboard, "TutorialSnippetInspectRecruit1", "TutorialSnippetInspectRecruit5", 1)]
    [InlineData(Device.Keyboard, "TutorialSnippetInspectRecruit1", "TutorialSnippetInspectRecruit5", 3)]
    [InlineData(Device.Gamepad, "TutorialSnippetInspectRecruit1", "TutorialSnippetInspectRecruit5", 1)]
    [InlineData(Device.Keyboard, "TutorialSnippetVillage", "TutorialSnippetVillageReady", 1)]
    [InlineData(Device.Keyboard, "TutorialSnippetShop1", "TutorialSnippetShop2", 1)]
    public void EscapeOverAPagePutsItAwayAndLeavesNeitherItsScreenNorWhatFollows(
        Device device,
        string page,
        string last,
        int strokes
    )
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, device);
        // The page's name picks both the buttons that lead to it and the starting point: the
        // shop's pages follow the first run, the others a new game.
        string[] presses = page.Contains("Shop") ? TutorialStudent.ShopButtons : ["ButtonStartGame", "ButtonDraw"];
        if (page.Contains("Shop"))
            student.ReturnFromFirstRun();
        else
            game.StartOnTitle(profile => profile.seenTutorialSnippets.Clear());
        student.FollowUntil(() => IsUp(page), presses);
        var screen = Reg.Dialog.CurrentName;
        // While the page holds the way back, no way back shows the key that only turns the page.
        game.Until(() => Tutorial.currentSnippetOverlay is { appearComplete: true }, Moment);
        game.Wait(0.2f);
        // On the pad the key is looked up from its binding, on the keyboard it is Escape itself.
        var cancel = Reg.PreferencesManager.GetKeyCodeAsStringSprite(
            device == Device.Keyboard ? KeyCode.Escape : Reg.PreferencesManager.KeyOf(PadBinding.StandCancel)
        );
        // Handlers without a button show no label and are left out, and with no dialog open there
        // is nothing to check.
        var backs = Reg.Dialog.currentDialog?.AllBelow<BackButtonHandler>().Where(back => back.backButton is not null);
        foreach (var back in backs ?? [])
            Assert.DoesNotContain(back.Node.AllBelow<Label>(), label => label.Text.Contains(cancel));

        for (var stroke = 0; stroke < strokes; stroke++)
        {
            // The strokes follow each other by 0.12 seconds, so three of them fall within about a
            // third of a second, much as a mashed key would.
            game.Cancel(device);
            game.Wait(0.12f);
        }
        game.Wait(1);

        Assert.True(IsShowing(screen), $"{Reg.Dialog.CurrentName} in place of {screen}");
        // No buttons are given to the student here, so the last lesson has to follow from the
        // pages alone.
        student.FollowUntil(() => IsUp(last));
        Assert.True(IsShowing(screen), $"{Reg.Dialog.CurrentName} in place of {screen}");
    }

    // A lesson that asks for a move waits for it, however long the pointer wanders over the dummy, the planets and
    // everything else on the way; then the move it asks for puts it away.
    [Theory]
    [InlineData("OnboardingYourCall", "ButtonActionLeft")]
    [InlineData("TutorialSnippetMapReady", "MapPlanet0")]
    public void ALessonStaysWhileThePointerPassesUntilItsMoveIsMade(string lesson, string move)
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, Device.Pointer);
        if (lesson.StartsWith("Onboarding", StringComparison.Ordinal))
            student.Enrol();
        else
            game.StartOnTitle(profile => profile.seenTutorialSnippets.Clear());
        student.FollowUntil(
            () => IsUp(lesson),
            "ButtonStartGame",
            "ButtonDraw",
            "ButtonTakeOff",
            "ButtonGoToDestination"
        );
        var open = Tutorial.currentSnippetOverlay;

        // 900 positions that sweep the whole stage. The remainder is taken before the offset is
        // added, so x stays within -520 to 519 and y within -900 to 899: frame 30 gives 1110 %
        // 1040 = 70, thus x = -450. The unequal steps keep the pointer from running along one
        // line.
        for (var frame = 0; frame < 15 * 60; frame++)
            game.Hover(new Vector2(-520 + frame * 37 % 1040, -900 + frame * 53 % 1800));

        // Compared by reference, so a lesson that closed and opened again under the same name
        // would fail.
        Assert.True(IsUp(lesson) && Tutorial.currentSnippetOverlay == open);
        game.Click(move);
        game.Wait(1);
        Assert.NotEqual(open, Tutorial.currentSnippetOverlay);
    }

    [Fact]
    public void AButtonPressedAsALessonLeavesWaitsForTheLessonThatFollows()
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, Device.Pointer);
        student.ReturnFromFirstRun();
        student.FollowUntil(() => IsUp("TutorialSnippetShop3"), TutorialStudent.ShopButtons);

        // Called directly and not through a click, so no frame passes before the next line reads
        // the gap between the two lessons.
        Tutorial.currentSnippetOverlay!.OnTapNext();
        // Neither lesson is fully there in this gap, yet both buttons must stay barred, or a press
        // would open a screen that the next lesson does not expect.
        Assert.False(Tutorial.vaultButtonAllowed() || Tutorial.shopButtonAllowed());
        game.Until(() => IsUp("TutorialSnippetShop4"), Moment);
        Assert.True(IsShowing(Hub.MenuDialog));
    }

    [Fact]
    public void DraggingACardThatWouldBustBringsTheWarning()
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, Device.Pointer);
        student.Enrol();
        student.FollowUntil(() => IsUp("OnboardingYourCall"));
        game.UntilPlayersTurn();
        var run = Reg.GameManager;
        // The sum is set by hand so that the test does not depend on the cards that were dealt. It
        // must still be 11 at the end, which shows that the refused card was not taken.
        run.attackGaugeHero.SetSum(11);
        game.Wait(0.5f);

        game.Drag(game.Reach(run.buttonActionLeft.Node)!.Value, run.attackGaugeHero.Node.WorldCenter, frames: 20);

        game.Until(() => IsUp("OnboardingRefusedHit"), Moment);
        Assert.Equal(11, run.hero.sum);
    }

    // The training's word on a queued weapon comes up as the dragged sword lands; a click on Stand pressed before the
    // page was up was aimed at Stand, and leaves the page to be read rather than turning it away unseen. Read and
    // turned, the page lets the next click on Stand stand.
    [Theory]
    [InlineData(0.15f)]
    [InlineData(0.2f)]
    public void AClickOnStandAsTheWordOnAQueuedWeaponComesUpLeavesItToBeRead(float after)
    {
        using var game = new GameDriver();
        // The student neither plays cards nor stands early, so the sword stays in the hand for the
        // test to play.
        var student = new TutorialStudent(game, Device.Pointer) { PlaysCards = false, StandsAt = 30 };
        student.Enrol();
        // Waits for a moment that is fit for the drag: the player's turn, Stand open to a press,
        // no lesson up, and a sword in hand that the hero can pay for after discounts.
        student.FollowUntil(() =>
            Reg.GameManagerOrNull
                is { currentState: GameManager.GAME_STATE.GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION } run
            && run.buttonActionRight.IsInteractable
            && !Tutorial.isOpen()
            && run.hand.GetCurrentHand()
                .Exists(card =>
                    card.type == SpecialCard.CardType.Shortsword
                    && run.hero.energy >= run.hero.GetCardCostWithDiscount(card.type)
                )
        );
        var run = Reg.GameManager;
        game.Wait(0.6f);
        // Taken before the drag, so that the later clicks go to this point whatever lies over the
        // button by then.
        var stand = run.buttonActionRight.Node.WorldCenter;

        game.DragToPlay(run.hand.GetCurrentHand().Find(card => card.type == SpecialCard.CardType.Shortsword)!);
        game.Wait(after);
        game.Hover(stand);
        // Press and release are sent apart, 0.08 seconds between them, so that the page can come
        // up around the click as it may under a real hand.
        game.Hold(KeyCode.Mouse0, down: true);
        game.Wait(0.08f);
        game.Hold(KeyCode.Mouse0, down: false);
        game.Wait(1);

        Assert.True(IsUp("OnboardingWeaponQueued"), "the word on the queued weapon went unread");
        Assert.False(run.playerStands);
        game.ClickAt(Tutorial.currentSnippetOverlay!.panel.WorldPosition);
        game.Until(() => !IsUp("OnboardingWeaponQueued"), Moment);
        // The button being interactable is not enough, since the tutorial has a say of its own in
        // whether Stand is allowed.
        game.Until(() => run.buttonActionRight.IsInteractable && Tutorial.standButtonAllowed(), Moment);
        game.ClickAt(stand);
        Assert.True(run.playerStands);
    }

    [Fact]
    public void AFoeThatBustsStopsTheFightUntilItsLessonIsRead()
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, Device.Keyboard);
        student.Enrol();
        student.FollowUntil(() => IsUp("OnboardingFoeBusts"));
        var run = Reg.GameManager;
        // Read as the lesson comes up. Five seconds later it must be the same, so no blow may land
        // while the player reads.
        var health = run.enemy!.health;

        game.Wait(5);

        Assert.True(run.paused && IsUp("OnboardingFoeBusts"));
        Assert.Equal(health, run.enemy.health);
    }

    // A page goes by its Next, or Escape: a card pulled at under it, down or up, or the discard key, leaves it up.
    [Theory]
    [InlineData(Device.Pointer, -100, false)]
    [InlineData(Device.Pointer, -100, true)]
    [InlineData(Device.Pointer, 450, false)]
    [InlineData(Device.Keyboard, 0, false)]
    [InlineData(Device.Gamepad, 0, true)]
    public void APageOverTheHandStaysThroughADragUntilItsNextOrEscape(Device device, float drag, bool escape)
    {
        using var game = new GameDriver();
        game.StartInDungeon();
        Reg.PlayerProfile.enemiesKilledInLastRun = 1;
        // Just the discard lessons are made unseen again, so that no other lesson comes up between
        // them.
        Reg.PlayerProfile.seenTutorialSnippets.RemoveAll(name => name.StartsWith("TutorialSnippetDiscard"));
        game.MeetEnemy(Enemy.Type.Creetle);
        foreach (var page in (string[])["TutorialSnippetDiscard1", "TutorialSnippetDiscard2"])
        {
            game.Until(() => IsUp(page), 60);
            // The first two pages are turned by keyboard in each case, so the device under test
            // does nothing before the third page.
            game.Confirm(Device.Keyboard);
        }
        game.Until(() => IsUp("TutorialSnippetDiscard3"), Moment);
        var run = Reg.GameManager;
        // The overlay, the cards and the energy are noted together: a card played or discarded
        // under the page would change the last two even if the page stayed.
        var (page3, hand, energy) = (Tutorial.currentSnippetOverlay, Hand(run), run.hero.energy);
        var card = run.hand.GetCurrentHand()[0].Node.WorldCenter;

        if (device == Device.Pointer)
            game.Drag(card, card + new Vector2(0, drag), frames: 30);
        else
        {
            game.Move(Direction.Up, device);
            game.Press(device, KeyHint.Discard, PadBinding.Discard);
        }
        game.Wait(1);

        Assert.Same(page3, Tutorial.currentSnippetOverlay);
        Assert.Equal((hand, energy), (Hand(run), run.hero.energy));
        // The pointer has no cancel of its own, so those cases borrow the keyboard's Escape.
        if (escape)
            game.Cancel(device == Device.Pointer ? Device.Keyboard : device);
        else if (device == Device.Pointer)
            game.ClickAt(card);
        else
            game.Confirm(device);
        game.Wait(1);
        Assert.False(Tutorial.isOpen());
        Assert.False(Reg.Dialog.dialogOpen, Reg.Dialog.CurrentName);
        // The input that turned the page must not also reach the card under it: the click in the
        // pointer's case lands right on a card.
        Assert.Equal(hand, Hand(run));
    }

    /// <summary>
    /// The types are joined in hand order, so a lost, added or moved card changes the text.
    /// </summary>
    private static string Hand(GameManager run) =>
        string.Join(",", run.hand.GetCurrentHand().Select(card => card.type));

    [Theory]
    [InlineData(Device.Pointer, "drag it down")]
    [InlineData(Device.Keyboard, "<sprite name=\"D\">")]
    [InlineData(Device.Gamepad, "<sprite name=\"XboxY\">")]
    public void TheDiscardLessonNamesTheWayOfTheDeviceInUse(Device device, string way)
    {
        using var game = new GameDriver();
        game.StartInDungeon();
        game.MeetEnemy(Enemy.Type.Creetle);
        game.UntilPlayersTurn();
        Reg.PlayerProfile.seenTutorialSnippets.Clear();
        Tutorial.ShowNamed("TutorialSnippetDiscard2");
        game.Wait(0.5f);

        // The device changes after the lesson is already up, so its words must follow the change
        // and not just the device at the moment of showing.
        Use(game, device);

        Assert.Contains(way, Tutorial.currentSnippetOverlay!.textField.Text);
    }

    /// <summary>
    /// Gives one input of the kind wanted, so that the game takes that device as the one in use.
    /// The pointer is moved to two different points, so that at least the second is a real
    /// movement.
    /// </summary>
    private static void Use(GameDriver game, Device device)
    {
        switch (device)
        {
            case Device.Pointer:
                game.Hover(new(10, 10));
                game.Hover(new(20, 20));
                break;
            case Device.Keyboard:
                game.Press(KeyCode.LeftShift);
                break;
            default:
                game.Press(PadBinding.Discard);
                break;
        }
    }

    [Theory]
    [InlineData(Device.Keyboard, KeyHint.Up)]
    [InlineData(Device.Gamepad, KeyHint.Up)]
    [InlineData(Device.Keyboard, KeyHint.Left)]
    public void TheFoesTraitsLessonThatAsksForAMoveAllowsItAndStillTurnsItsPage(Device device, KeyHint arrow)
    {
        using var game = new GameDriver();
        game.StartInDungeon();
        Reg.PlayerProfile.seenTutorialSnippets.Clear();
        Reg.PlayerProfile.seenTutorialSnippets.Add("TutorialSnippetDiscard1");
        game.MeetEnemy(Enemy.Type.Creetle);
        game.UntilPlayersTurn();
        Tutorial.ShowNamed("TutorialSnippetEnemyStats1");
        foreach (var page in (string[])["EnemyStats1", "EnemyStats2", "EnemyStats3"])
        {
            // The page must be up and also waiting for its Next; a confirm sent earlier might not
            // count as turning it.
            game.Until(() =>
                Tutorial.currentSnippetOverlay is { WaitsForNext: true } open && IsUp("TutorialSnippet" + page)
            );
            game.Confirm(device);
        }
        game.Until(() =>
            Tutorial.currentSnippetOverlay is { WaitsForNext: true } && IsUp("TutorialSnippetEnemyStats4")
        );

        // Up and Left are both tried, and either must bring the cursor to the foe's name box.
        // Hints other than Left are taken as Up.
        game.Move(
            arrow switch
            {
                KeyHint.Left => Direction.Left,
                _ => Direction.Up,
            },
            device
        );
        var navigation = Reg.Dialog.traverseManager;
        Assert.True(navigation.isTraversing());
        Assert.Equal("EnemyNameBox", navigation.Focused?.Name);
        game.Wait(1);
        // The move must do what the lesson asks for, which is to show the trait's tooltip and not
        // only to place the cursor.
        Assert.Equal("EnemyNameBox", Reg.Dialog.tooltipOverlay.desktopTooltip?.Source.Name);

        // The cursor now stands on the name box, yet confirm must still turn the page.
        game.Confirm(device);
        game.Until(() => IsUp("TutorialSnippetEnemyStats5"));
    }

    // In the training too, the stand key a moment after a card played by its number key and Return stands once the
    // card is done, once, with nothing the guide says in between.
    [Theory]
    [InlineData(SpecialCard.CardType.ModifierPlus2, 0.1f, 2)]
    [InlineData(SpecialCard.CardType.ModifierPlus2, 0.2f, 2)]
    [InlineData(SpecialCard.CardType.WarCry, 0.1f, 0)]
    [InlineData(SpecialCard.CardType.WarCry, 0.2f, 0)]
    [InlineData(SpecialCard.CardType.Shortsword, 0.1f, 0)]
    [InlineData(SpecialCard.CardType.Shortsword, 0.2f, 0)]
    public void TheStandKeyRightAfterACardPlayedByKeysStandsInTheTraining(
        SpecialCard.CardType type,
        float after,
        int gain
    )
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, Device.Keyboard);
        student.Enrol();
        student.FollowUntil(() =>
            Reg.GameManagerOrNull
                is { currentState: GameManager.GAME_STATE.GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION, paused: false } run
            && run.buttonActionRight.IsInteractable
            && Tutorial.standButtonAllowed()
            && !Tutorial.isOpen()
            && !Tutorial.currentlyClosingSnippet
            && student.Lessons.Contains("OnboardingWeaponQueued")
            && run.hero.sum >= 1
        );
        var battle = Reg.GameManager;
        // Sum, energy and hand are all set, so that the card can be paid for, stands alone under
        // the first number key, and a gain of 2 has a known start.
        battle.attackGaugeHero.SetSum(8);
        battle.hero.energy = battle.hero.maxEnergy = 50;
        game.DealHand([type]);
        game.Wait(0.6f);
        var sum = battle.hero.sum;
        var stands = new List<int>();
        var stood = false;
        // Notes the sum each time the hero goes from not standing to standing. A second stand
        // would add a second entry, and one made before the card was done would hold the sum
        // without its gain.
        game.Stepped += () =>
        {
            if (battle.playerStands && !stood)
                stands.Add(battle.hero.sum);
            stood = battle.playerStands;
        };

        game.Press(KeyHint.Choice1);
        game.AwaitDialog("DialogCardPreviewHero");
        game.Wait(0.5f);
        // One key does both things: it presses Play on the preview and then stands, which is why a
        // quick second stroke is at risk of being lost or counted twice.
        var stand = Reg.PreferencesManager.KeyOf(KeyHint.Action2);
        // Return on Play, and the stand key from its press on, each struck as a hand strikes a key.
        game.Hold(stand, down: true);
        game.Wait(0.08f);
        game.Hold(stand, down: false);
        // The first hold and one frame are taken off, so that the second press comes the given
        // time after the first: at 0.2 the wait is 0.12 less a frame.
        game.Wait(after - 0.08f - GameDriver.FrameSeconds);
        game.Hold(stand, down: true);
        game.Wait(0.08f);
        game.Hold(stand, down: false);
        game.Wait(4);

        // With a sum of 8 the modifier must give the single entry 10, the other cards 8.
        Assert.Equal([sum + gain], stands);
        Assert.DoesNotContain("OnboardingRefusedStand", student.Lessons);
    }

    // During the training's lesson on the number keys, the discard key, or the pad's, on a card that the cursor
    // stands on says why it cannot discard, and the words stay in sight clear of the lesson's own.
    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void TheDiscardKeyDuringTheLessonOnTheNumberKeysSaysWhy(Device device)
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, device);
        student.Enrol();
        student.FollowUntil(() => IsUp("OnboardingPickCard"));
        var battle = Reg.GameManager;
        var card = battle.hand.GetCurrentHand().Find(card => card.type == SpecialCard.CardType.ScrollOfLight)!;
        // The discard key acts on the card under the cursor, so a scroll that cannot be reached
        // would make the rest meaningless.
        Assert.True(game.TryFocus(card.Node, device), "the cursor does not reach the scroll");
        game.Wait(1);

        game.Press(device, KeyHint.Discard, PadBinding.Discard);

        // Looks for the refusal itself, by the shared check that the words remain visible.
        Ui.BattleDeviceTests.WordsStayInSight(game, Terms.Get("Discarding Not Open"));
        Assert.True(IsUp("OnboardingPickCard"));
        // The scroll must still be there, as the key may explain but not discard.
        Assert.True(card.Active);
    }

    /// <summary>
    /// False while the lesson is still fading in and when there is none, so waiting on it also
    /// waits out the appearance.
    /// </summary>
    private static bool IsUp(string lesson) =>
        Tutorial.currentSnippetOverlay is { appearComplete: true } open && open.snippet.Name == lesson;

    /// <summary>
    /// False while dialogs open or close, so waiting on it means that the screen has settled. The
    /// reverse does not hold: its negation is already true when the screen begins to close.
    /// </summary>
    private static bool IsShowing(string dialog) =>
        Reg.Dialog is { dialogOpen: true } manager && manager.CurrentName == dialog && !manager.IsOpeningOrClosing();
}
