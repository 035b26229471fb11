/*
 * Plays the game through a GameDriver and checks its tutorial: the training dungeon, the lessons
 * of the hub and shop, and the overlay that shows them. Longer tests enrol a TutorialStudent on
 * the driver and call FollowUntil with a condition; the student gathers lesson names in Lessons
 * and raises Reading, where a test can collect faults for one assertion at the end. Shorter tests
 * put a lesson up themselves with ShowNamed or ShowTutorialSnippet and then step the game. State
 * is read through the static Reg and Scene, so each test makes its driver first and holds it with
 * using.
 */
namespace Kestrafel.Tests.Screens;

public sealed class TutorialTests
{
    /// <summary>
    /// Looked up on each use, so it follows Reg.Dialog should a restart or a change of scene
    /// replace it; a stored overlay would go stale.
    /// </summary>
    private static TutorialOverlay Tutorial => Reg.Dialog.tutorialOverlay;

    [Fact]
    public void TheLessonOnDrawingARecruitHidesNeitherTheClassNorTheButtons()
    {
        using var game = new GameDriver();
        // Taking this one name out of the seen lessons makes the lesson due when the draw dialog
        // opens.
        game.StartInHub(profile => profile.seenTutorialSnippets.Remove("TutorialSnippetDrawRecruit"));
        game.Click("ButtonStart");
        game.AwaitDialog("DialogDrawRecruit");
        game.Until(() => Tutorial.currentSnippetOverlay is { appearComplete: true }, 5, "the lesson on drawing");
        game.Wait(0.5f);

        var lesson = Tutorial.currentSnippetOverlay!;
        Assert.Equal("TutorialSnippetDrawRecruit", lesson.snippet.Name);
        // Measures the panel's first child and not the panel, so the check depends on the order of
        // the panel's children.
        var speech = Reach.WorldBox(lesson.panel.Children[0]);
        var screen = Reg.Dialog.currentDialog!;
        // Labels count by the box of their text and footer buttons by their whole box, so a
        // label's blank margin may lie under the speech but no part of a button may. The two
        // tuples name their first part differently, Text and Name, which is why the end reads
        // Item1. A failure lists what is hidden.
        var hidden = screen
            .Find("ClassInfo")!
            .AllBelow<Label>()
            .Where(label => label.Text != "")
            .Select(label => (label.Text, Box: Reach.TextBox(label)))
            .Concat(screen.Find("Footer")!.Children.Select(button => (button.Name, Box: Reach.WorldBox(button))))
            .Where(shown => shown.Box.Overlaps(speech))
            .Select(shown => shown.Item1);
        Assert.Empty(hidden);
    }

    /// <summary>
    /// Each row has its own seed, and the last has a student who plays no cards, so the basic
    /// lessons must come up without that too.
    /// </summary>
    [Theory]
    [InlineData(Device.Pointer, 1, true)]
    [InlineData(Device.Keyboard, 2, true)]
    [InlineData(Device.Gamepad, 3, true)]
    [InlineData(Device.Pointer, 4, false)]
    public void ANewPlayerFinishesTheTrainingHavingMetEveryBasicRule(Device device, int seed, bool playsCards)
    {
        using var game = new GameDriver(seed);
        var student = new TutorialStudent(game, device) { PlaysCards = playsCards };

        student.Enrol();
        student.FollowUntil(() => Reg.PlayerProfile.tutorialPlayed);

        // Except leaves the names that were not met, so a failure lists just the missing lessons.
        // Their order is not checked, and lessons beyond these nine may occur.
        string[] basics = ["Hit", "Bust", "Stand", "Strikes", "FoeBusts", "Hand", "Energy", "Critical", "FoeCritical"];
        Assert.Empty(basics.Select(lesson => "Onboarding" + lesson).Except(student.Lessons));
    }

    // The outline's stroke and a hair, which it keeps round what it frames.
    private const float StrokeRoom = 9;

    [Theory]
    [InlineData(Device.Keyboard, 2)]
    [InlineData(Device.Pointer, 4)]
    public void NoTrainingLessonsOutlineRunsThroughTheWordsAroundWhatItFrames(Device device, int seed)
    {
        using var game = new GameDriver(seed);
        var student = new TutorialStudent(game, device);
        var cut = new List<string>();
        // Attached before Enrol, so that no lesson read from there on goes unchecked. The faults
        // pile up in the list and are judged after the training, which lets one run report them
        // all.
        student.Reading += lesson =>
        {
            // SingleOrDefault throws on a second active outline, so a lesson may frame one thing
            // at most. A lesson without an outline has nothing to check.
            var pointer = Scene.FindAll<TutorialPointer>().SingleOrDefault(pointer => pointer.outline.ActiveInTree);
            if (pointer is null)
                return;
            // A neighbour's word in the outline's margin: what lies on the framed thing itself is that thing's own, and
            // one that stands within a stroke of it the outline cannot leave without crossing the thing's own marks.
            var (outline, framed) = (Reach.WorldBox(pointer.outline), pointer.Frame!.Value.Grown(StrokeRoom));
            // A word is cut when it can be seen, lies outside the pointer's parent, touches the
            // outline and stays clear of the grown frame. A word that touches both the outline and
            // the grown frame is let off.
            cut.AddRange(
                from label in Scene.FindAll<Label>()
                where label.Text != "" && label.Node.ActiveInTree && label.Alpha > 0
                where !label.Node.IsWithin(pointer.Node.Parent!)
                let word = Reach.TextBox(label)
                where word.Overlaps(outline) && !word.Overlaps(framed)
                select $"{lesson.snippet.Name}: \"{label.Text}\" at {word} by {outline}"
            );
        };

        student.Enrol();
        student.FollowUntil(() => Reg.PlayerProfile.tutorialPlayed);

        // An empty list proves little if the lessons never came up, so the run must at least have
        // met the one on energy.
        Assert.Contains("OnboardingEnergy", student.Lessons);
        Assert.True(cut.Count == 0, string.Join("\n", cut.Distinct()));
    }

    // The energy bar stood so close under the health bar that its outline ran through "40/40", and a hand card's
    // outline, grown by its gem on every side, through the cost gem of the card beside it.
    [Theory]
    [InlineData(Device.Keyboard, 2)]
    [InlineData(Device.Pointer, 4)]
    public void NoTrainingLessonsOutlineCutsAWordOfTheScreen(Device device, int seed)
    {
        using var game = new GameDriver(seed);
        var student = new TutorialStudent(game, device);
        var cut = new List<string>();
        // The audit looks at the whole tree from the root and gives its faults as text. The phrase
        // picks out those about frames, so it has to stay in step with the audit's wording, or
        // nothing would be collected.
        student.Reading += lesson =>
            cut.AddRange(CoverAudit.Find(game.World.Root).Where(fault => fault.Contains("cut by the frame of")));

        student.Enrol();
        student.FollowUntil(() => Reg.PlayerProfile.tutorialPlayed);

        // A lesson that never came up adds no fault, so a run that missed either of these two must
        // fail here and not pass unnoticed.
        Assert.Contains("OnboardingEnergySoaked", student.Lessons);
        Assert.Contains("OnboardingPickCard", student.Lessons);
        Assert.True(cut.Count == 0, string.Join("\n", cut.Distinct()));
    }

    // The health and energy bars and the gauges lie close round the hand and the Hit button, and the button low in a
    // corner: an arrow that only looked for free words lay on them.
    [Theory]
    [InlineData(Device.Keyboard, 1)]
    [InlineData(Device.Gamepad, 2)]
    public void NoTrainingLessonsArrowLiesOnAWordOrAnotherControl(Device device, int seed)
    {
        using var game = new GameDriver(seed);
        var student = new TutorialStudent(game, device);
        var covered = new List<string>();
        // The same audit as for the frames, kept to its faults about arrows; this phrase too has
        // to match the audit's wording.
        student.Reading += lesson =>
            covered.AddRange(CoverAudit.Find(game.World.Root).Where(fault => fault.Contains("under the arrow of")));

        student.Enrol();
        student.FollowUntil(() => Reg.PlayerProfile.tutorialPlayed);

        Assert.Contains("OnboardingEnergy", student.Lessons);
        Assert.Contains("OnboardingHand", student.Lessons);
        Assert.True(covered.Count == 0, string.Join("\n", covered.Distinct()));
    }

    // Quick players whose rolls once cost them lessons: the first, on a turn that began with the lesson on tags still
    // due, saw that lesson push away the foe's 12 unread, and with it the last round's and the tooltips'; the foe of
    // the second drained the energy before the guide had told of it.
    [Theory]
    [InlineData(Device.Pointer, 223, 4, true)]
    [InlineData(Device.Keyboard, 4444, 9, false)]
    public void EveryTrainingLessonThatBuildsOnAnotherComesAfterIt(Device device, int seed, int standsAt, bool drags)
    {
        using var game = new GameDriver(seed);
        // The seed goes to the student as well as to the driver, because the order of the lessons
        // depends on how the player acts as much as on the rolls.
        var student = new TutorialStudent(game, device, seed)
        {
            Pace = Pace.Quick,
            StandsAt = standsAt,
            Drags = drags,
        };

        student.Enrol();
        student.FollowUntil(() => Reg.PlayerProfile.tutorialPlayed);

        string[] inOrder =
        [
            "OnboardingEnergy",
            "OnboardingEnergySoaked",
            "OnboardingTiming",
            "OnboardingFoeCritical",
            "OnboardingLastRound",
            "OnboardingTooltips",
        ];
        // Sorting both sides takes the order out of it: this only asks that all six lessons came
        // up. It has to hold for the two checks after it to speak of complete groups.
        Assert.Equal(inOrder.Order(), student.Lessons.Intersect(inOrder).Order());
        // Intersect keeps the order of its first sequence, here the order of the student's
        // lessons, so this asks that the lesson on energy came before the one on soaked energy.
        Assert.Equal(inOrder[..2], student.Lessons.Intersect(inOrder[..2]));
        // The slice from index 3 holds the foe's critical, the last round and the tooltips, which
        // must come in that order. OnboardingTiming, at index 2, is in neither slice and may come
        // at any point.
        Assert.Equal(inOrder[3..], student.Lessons.Intersect(inOrder[3..]));
    }

    [Fact]
    public void ALessonKeptWaitingByTheFoesTwelveOutlastsAnEscapeMashedAsThatOneGoes()
    {
        using var game = new GameDriver(223);
        var student = new TutorialStudent(game, Device.Pointer, 223)
        {
            Pace = Pace.Quick,
            StandsAt = 4,
            Drags = true,
        };
        student.Enrol();
        // The second half ends the wait if the timing lesson has already been met. The assertion
        // on the name then fails at once and shows which lesson was up, where the first half alone
        // would go on waiting.
        student.FollowUntil(() =>
            Tutorial.currentSnippetOverlay is { snippet.Name: "OnboardingFoeCritical", appearComplete: true }
            || student.Lessons.Contains("OnboardingTiming")
        );
        var twelve = Tutorial.currentSnippetOverlay;
        Assert.Equal("OnboardingFoeCritical", twelve?.snippet.Name);

        // The next lesson may come up within the strokes, and one of them may put it away again once it is up.
        var winInHand = false;
        // Watched at each step, since the lesson may come and go between two strokes. The flag is
        // never set back, so one step is enough in which the timing lesson is fully up and the
        // hand holds a card that requires a win.
        game.Stepped += () =>
            winInHand |=
                Tutorial.currentSnippetOverlay is { snippet.Name: "OnboardingTiming", appearComplete: true }
                && Reg.GameManager.hand.Holds(card =>
                    card.executeRequirements.Contains(SpecialCard.ExecuteRequirement.Win)
                );
        game.ClickAt(twelve!.panel.WorldPosition);
        // Five strokes with a tenth of a second after each cover the half second after the click,
        // while one lesson leaves and the next may come up.
        for (var stroke = 0; stroke < 5; stroke++)
        {
            game.Press(KeyCode.Escape);
            game.Wait(0.1f);
        }
        // A stroke that met no lesson can have opened the pause menu, which would hold up the
        // lesson still awaited.
        if (Reg.Dialog is { dialogOpen: true, CurrentName: "DialogPauseMenu" })
            game.Choose("ButtonResume", Device.Keyboard);

        // Being marked as seen is not enough by itself: winInHand shows that the lesson was really
        // up while its card was in the hand.
        game.Until(() => Tutorial.HasSeen(OnboardingStep.Timing), seconds: 3);
        Assert.True(winInHand);
    }

    [Theory]
    [InlineData(Device.Pointer)]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void TheTrainingCanBeSkippedFromThePauseMenu(Device device)
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, device);
        student.Enrol();
        student.FollowUntil(() =>
            Tutorial.currentSnippetOverlay is { snippet.Name: "OnboardingHit", appearComplete: true }
        );

        // The menu is opened with the lesson on Hit still up, so its button has to work over an
        // open lesson on every device.
        game.Choose("ButtonMenu", device);
        game.Choose("ButtonSkipTutorial", device);
        game.AwaitDialog("DialogConfirmSkipTutorial");
        game.Choose("ButtonSkip", device);

        game.Until(() => Scene.Name == Scenes.MainMenu, 30);
        var profile = Reg.PlayerProfile;
        // The skip must also mark lessons from outside the training as seen; the first one on
        // discarding is the sample.
        Assert.True(profile.tutorialPlayed && profile.IsSeen("TutorialSnippetDiscard1"));
        // The skip opens the shop as a run would, but the ledger counts no run for it.
        Assert.Equal(
            (1, 0, 0, 0, 0),
            (
                profile.runsPlayedUntilDeath,
                profile.runsPlayedUntilQuit,
                profile.runsEndedInDefeat,
                profile.runsGivenUp,
                profile.runsNotToldApart
            )
        );
    }

    [Theory]
    [InlineData(Device.Pointer)]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void TheVillagesGiftBuysTheFirstPieceOfGear(Device device)
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, device);
        student.ReturnFromFirstRun();

        student.FollowUntil(() => student.Lessons.Contains("TutorialSnippetShop9"), TutorialStudent.ShopButtons);

        Assert.True(Reg.PlayerProfile.IsUnlocked("wb_SquireBoots"));
        // Only the price of the boots may be missing from the 250 coins: at a price of 100, 150
        // must be left. The cost comes from the Catalog, so a new price does not break the test.
        Assert.Equal(250 - Catalog.Get<Equipment>("wb_SquireBoots").unlockCost, Reg.PlayerProfile.money);
    }

    // A click a little off Next, on the recruit's sheet, would let the recruit go or take off.
    [Fact]
    public void NoLessonOnTheWayToTheFirstRunHasItsNextOnAnotherControl()
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, Device.Pointer);
        var faults = new List<string>();
        // Runs for each page as it is read and adds one fault for each control found under its
        // Next, named with the lesson so that a failure shows where to look.
        student.Reading += page =>
            faults.AddRange(LessonSight.UnderNext(page).Select(control => $"{page.snippet.Name}: {control}"));
        game.StartOnTitle(profile => profile.seenTutorialSnippets.Clear());

        game.Click("ButtonStartGame");
        student.FollowUntil(() => student.Lessons.Contains("TutorialSnippetMapReady"), "ButtonDraw", "ButtonTakeOff");

        // Shows that the way led through the recruit's sheet, without which an empty list of
        // faults would say nothing about that screen.
        Assert.Contains("TutorialSnippetInspectRecruit5", student.Lessons);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // A player who mashes the confirm key as a fight ends must walk on, and never find the menu.
    [Fact]
    public void AConfirmKeyMashedAsATrainingFightEndsWalksOnAndNeverOpensTheMenu()
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, Device.Keyboard);
        student.Enrol();
        // Counts the log afresh on each call, so the student stops following as soon as the first
        // kill has been logged.
        int Kills() => game.LogLines.Count(line => line.Contains("monster_killed", StringComparison.Ordinal));
        student.FollowUntil(() => Kills() == 1);
        var room = Reg.DungeonManager.dungeon!.currentRoomCell;

        var trail = new List<string>();
        // At most 160 strokes a quarter of a second apart, so the hero has 40 seconds to leave the
        // room. The loop stops once the room changes, and no stroke goes on into the next one.
        for (var stroke = 0; stroke < 160 && Reg.DungeonManager.dungeon!.currentRoomCell == room; stroke++)
        {
            // Noted before the stroke, so the last entries of a failure show what the key was
            // pressed on when the menu came up.
            trail.Add(
                $"{Reg.Dialog.CurrentName} {Reg.GameManager.currentState} {Reg.Dialog.traverseManager.Focused?.Name}"
            );
            game.Press(KeyCode.Return);
            game.Wait(0.25f);
            Assert.True(Menus.Pause != Reg.Dialog.CurrentName, string.Join("\n", trail.TakeLast(6)));
        }
        Assert.NotEqual(room, Reg.DungeonManager.dungeon!.currentRoomCell);
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    [InlineData(Device.Pointer)]
    public void TheLastTrainingFightIsWonAloudAndTheTripWaitsForThePlayer(Device device)
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, device);
        student.Enrol();

        student.FollowUntil(() => Reg.Dialog.CurrentName == TrainingDoneBanner.DialogName);
        // The win must be in the profile while the banner is still up, before the player has
        // confirmed anything.
        Assert.NotEmpty(Reg.PlayerProfile.completedDungeons);
        // The banner and the scene controller are held from here, because both are checked again
        // after the banner has gone.
        var banner = Reg.Dialog.currentDialog!;
        var loading = Reg.Dialog.sceneController;
        // Ten seconds without any input: a trip that started by itself would show in the check
        // below as a loading or changed scene.
        game.Wait(10);
        // Its words run along the band on one line, as wide as the band is in every window.
        var words = banner.AllBelow<Label>().Single(label => label.Text == Terms.Get("Tutorial: TrainingDone"));
        // The height of the text over its font size tells the number of lines. At size 40, a box
        // 48 high gives 1.2 and passes, while two such lines, 96 high, give 2.4 and fail. The
        // fitted size must not be below the style's either, so shrinking the words to fit does not
        // pass.
        var (lines, size) = (Reach.TextBox(words).Size.Y / words.FittedSize, words.FittedSize);
        Assert.True(
            lines < 1.5f && size >= words.Style.Size,
            $"\"{words.Text}\" stands on {lines:0.0} lines at {size}"
        );
        Assert.True(banner.ActiveInTree && !loading.IsLoading && Scene.Name == Scenes.Game);
        // Keyboard and pad must see their own confirm key on the button, taken from the
        // preferences so that it follows the binding. A button that cannot be reached gives a null
        // text, which fails as well.
        if (device != Device.Pointer)
        {
            var preferences = Reg.PreferencesManager;
            var confirm =
                device == Device.Keyboard ? preferences.KeyOf(KeyHint.Action2) : preferences.KeyOf(PadBinding.Confirm);
            var onward = game.Reachable(TrainingDoneBanner.OnwardButton);
            Assert.Contains(preferences.GetKeyCodeAsStringSprite(confirm), onward?.GetBelow<Label>()?.Text);
        }

        // Noted before the press, to be compared with the profile's money after the trip: the
        // hero's coins must arrive in full.
        var coins = Reg.Hero.money;
        if (device == Device.Pointer)
            game.ClickAt(new Vector2(0, 600));
        else
            game.Confirm(device);
        game.Until(() => loading.IsLoading, 3, "the trip to start");
        Assert.False(banner.ActiveInTree);
        // The text may still be empty when loading starts, so it is awaited before it is compared.
        game.Until(() => loading.loadingText.Text != "", 5);
        Assert.Equal("Flying home to the village...", loading.loadingText.Text);
        game.Until(() => Scene.Name == Scenes.MainMenu, 30);
        Assert.Equal((true, coins), (Reg.PlayerProfile.tutorialPlayed, Reg.PlayerProfile.money));
    }

    // The banner waits for the player, but what the last fight won does not: a cut at any frame from the training's
    // start to its banner leaves either none of it or all of it, and the next START never runs the training again.
    [Fact]
    public void WhatTheTrainingWonIsKeptAtOnceWhateverBecomesOfItsBanner()
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, Device.Keyboard);
        var cuts = new List<Dictionary<string, string>>();
        var committed = false;
        student.Enrol();
        // The commit only raises a flag; Record copies the files when the driver next reports a
        // step, so a copy holds what that step left on disk.
        Reg.Committing += _ => committed = true;
        game.Stepped += Record;
        student.FollowUntil(() => Reg.Dialog.CurrentName == TrainingDoneBanner.DialogName);
        // A further second with Record still attached catches a save that comes just after the
        // banner.
        game.Wait(1);
        // Must come off before the restarts below: cuts is read lazily in that loop, and adding to
        // a list while it is enumerated throws.
        game.Stepped -= Record;
        var coins = Reg.Hero.money;
        // With no coins won, the comparisons below could not tell a kept reward from a lost one.
        Assert.True(coins > 0 && Reg.Dialog.CurrentName == TrainingDoneBanner.DialogName);
        // A banner pressed again and again as it goes still pays once.
        for (var stroke = 0; stroke < 6; stroke++)
        {
            game.Press(KeyCode.Return);
            game.Wait(0.1f);
        }
        game.Until(() => Scene.Name == Scenes.MainMenu && !Reg.Dialog.sceneController.IsLoading, 30);
        Assert.Equal((true, coins), (Reg.PlayerProfile.tutorialPlayed, Reg.PlayerProfile.money));

        // Each state costs a restart, so copies whose joined texts are equal are tried only once.
        foreach (var cut in cuts.DistinctBy(files => string.Concat(files.Values)))
        {
            Replace(game.DataFolder, cut);
            game.Restart();
            var profile = Reg.PlayerProfile;
            var played = profile.tutorialPlayed;
            // The three facts must agree. With 30 coins won, a played training needs a completed
            // dungeon and 30 coins, and an unplayed one needs no dungeon and 0 coins; a mix of the
            // two fails.
            Assert.Equal((played, played ? coins : 0), (profile.completedDungeons.Count > 0, profile.money));
        }
        // The last state tried must be one with the training won, since the game now running from
        // it is used for the rest of the test.
        Assert.True(Reg.PlayerProfile.tutorialPlayed);

        game.AwaitDialog(Hub.MenuDialog);
        game.Choose("ButtonStartGame", Device.Keyboard);
        game.Wait(3);
        // Three seconds after the press the game must still be in the main menu and not in a
        // training run, with the coins unchanged.
        Assert.Equal((Scenes.MainMenu, false, coins), (Scene.Name, Reg.isTutorialRun, Reg.PlayerProfile.money));

        // Called at each step, but copies only if a commit came since the last one. Clearing the
        // flag each time lets one copy stand for several commits within the same step.
        void Record()
        {
            if (committed)
                cuts.Add(
                    Directory.GetFiles(game.DataFolder).ToDictionary(path => Path.GetFileName(path), File.ReadAllText)
                );
            committed = false;
        }
    }

    /// <summary>
    /// Empties the folder first, or a file written later in the run than the cut would survive into
    /// the restart. Only files directly in the folder are handled, the same level that Record
    /// reads.
    /// </summary>
    private static void Replace(string folder, Dictionary<string, string> files)
    {
        foreach (var path in Directory.GetFiles(folder))
            File.Delete(path);
        foreach (var (name, text) in files)
            File.WriteAllText(Path.Combine(folder, name), text);
    }

    /// <summary>
    /// With no deaths and no café neither hint may show, one death and the café bring the missions,
    /// and three deaths with the café bring the side quests too. The hint on strikes must be there
    /// in each row.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(3, true, true)]
    public void ALoadingHintWaitsForWhatItSpeaksOf(int deaths, bool cafe, bool sideQuests)
    {
        using var game = new GameDriver();
        var profile = Reg.PlayerProfile;
        profile.runsPlayedUntilDeath = deaths;
        if (cafe)
            profile.UnlockUpgrade("vu_CafeLv1");

        // Asks for the list of hints directly, so no scene has to load and no hint is picked from
        // it.
        var hints = SceneController.HintsFor(profile);

        Assert.Contains(SceneController.HintPrefix + "Strikes", hints);
        Assert.Equal(
            (cafe, sideQuests),
            (
                hints.Contains(SceneController.HintPrefix + "Missions"),
                hints.Contains(SceneController.HintPrefix + "Side Quests")
            )
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SelectingWhatALessonSpeaksOfExplainsItAndTheLessonGoesOnOnceRead(bool recruit)
    {
        using var game = new GameDriver();
        // The lesson to show, the one that must follow it, and the path of the thing it speaks of,
        // with a slash between the nodes.
        var (lesson, next, selected) = recruit
            ? ("TutorialSnippetInspectRecruit2", "TutorialSnippetInspectRecruit3", "RecruitAttributes/Luck")
            : ("TutorialSnippetEnemyStats4", "TutorialSnippetEnemyStats5", "EnemyNameBox");
        if (recruit)
        {
            game.StartInHub(profile => profile.recruits = 3);
            game.Click("ButtonStart");
            game.Click(game.UntilReachable("ButtonDraw"));
            game.AwaitDialog("DialogInspectRecruit");
        }
        else
        {
            game.StartInDungeon();
            game.MeetEnemy(Enemy.Type.Creetle);
            game.UntilPlayersTurn();
        }
        // A lesson already seen is not shown again, so the list is cleared once the screen is up
        // and before the lesson is asked for by name.
        Reg.PlayerProfile.seenTutorialSnippets.Clear();
        Tutorial.ShowNamed(lesson);
        game.Until(() =>
            Tutorial.currentSnippetOverlay is { appearComplete: true } open && open.snippet.Name == lesson
        );

        // Walks down from the root one name at a time: "RecruitAttributes/Luck" finds
        // RecruitAttributes first and then Luck below it, and so not a Luck elsewhere. A missing
        // name ends in a null reference and fails the test.
        game.ClickAt(selected.Split('/').Aggregate(Scene.Root, (node, name) => node.Find(name)!).WorldCenter);
        game.Wait(2);
        Assert.True(Reg.Dialog.tooltipOverlay.isOpen());
        Assert.False(Tutorial.isOpen());

        // A click elsewhere closes the tooltip, and the next lesson must follow, not the same one
        // again: selecting the thing counts as having read its lesson.
        game.ClickAt(new Vector2(0, -900));
        game.Until(() => Tutorial.currentSnippetOverlay?.snippet.Name == next, 3);
        Assert.False(Reg.Dialog.tooltipOverlay.isOpen());
    }

    [Fact]
    public void TheScrollLessonComesBackUntilTheScrollIsPlayed()
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, Device.Pointer);
        student.Enrol();
        student.FollowUntil(() =>
            Tutorial.currentSnippetOverlay is { snippet.Name: "OnboardingPickCard", appearComplete: true }
        );
        // Looked up anew on each call, because the card may be another object after the cancel.
        // Single fails if the hand holds no scroll or more than one.
        HandCard Scroll() =>
            Reg.GameManager.hand.GetCurrentHand().Single(card => card.type == SpecialCard.CardType.ScrollOfLight);

        game.Click(Scroll());
        game.AwaitDialog("DialogCardPreviewHero");
        Assert.False(Tutorial.isOpen());
        game.Click("ButtonCardCancel");
        // Other lessons may come up before the scroll's returns. Up to three rounds, a second
        // each, click them away; one that does not wait for Next is left alone.
        for (var page = 0; page < 3 && Tutorial.currentSnippetOverlay?.snippet.Name != "OnboardingPickCard"; page++)
        {
            game.Wait(1);
            if (Tutorial.currentSnippetOverlay is { WaitsForNext: true } other)
                game.ClickAt(other.panel.WorldPosition);
        }
        Assert.Equal("OnboardingPickCard", Tutorial.currentSnippetOverlay?.snippet.Name);

        game.Wait(1);
        game.Click(Scroll());
        game.AwaitDialog("DialogCardPreviewHero");
        game.Click("ButtonCardPlay");
        game.Wait(4);
        // Another lesson may be open by now, or none; only this one must not have come back after
        // the scroll was played.
        Assert.DoesNotContain("OnboardingPickCard", Tutorial.currentSnippetOverlay?.snippet.Name ?? "");
        Assert.DoesNotContain(Reg.GameManager.hand.GetCurrentHand(), card =>
            card.type == SpecialCard.CardType.ScrollOfLight
        );
    }

    [Fact]
    public void TheGuideComesUpWithItsLessonAndThenIdles()
    {
        using var game = InDungeonWithNothingSeen();
        Tutorial.ShowNamed("TutorialSnippetSuperWin");
        game.Until(() => Tutorial.currentSnippetOverlay is not null);
        var guide = Tutorial.currentSnippetOverlay!.portraitSkeletonAnimation;
        game.Step();
        Assert.Equal("Appear", guide.CurrentClip);

        // The wait comes from the clip's own length, with a tenth of a second to spare. Waiting
        // out a whole Idle as well shows that the guide stays in it.
        game.Wait(guide.Duration("Appear") + 0.1f);
        Assert.Equal("Idle", guide.CurrentClip);
        game.Wait(guide.Duration("Idle"));
        Assert.Equal("Idle", guide.CurrentClip);
    }

    [Fact]
    public void TheGuideLeavesWithItsLesson()
    {
        using var game = InDungeonWithNothingSeen();
        Tutorial.ShowNamed("TutorialSnippetSuperWin");
        game.Wait(0.5f);
        // Held in a local, because the overlay is still checked after it has closed, when the
        // tutorial may no longer point to it.
        var overlay = Tutorial.currentSnippetOverlay!;
        // Rules out that the guide was leaving already, so the later check shows the effect of the
        // tap.
        Assert.NotEqual("Disappear", overlay.portraitSkeletonAnimation.CurrentClip);

        overlay.OnTapNext();
        game.Step();

        Assert.Equal("Disappear", overlay.portraitSkeletonAnimation.CurrentClip);
        game.Wait(0.5f);
        Assert.True(overlay.IsDestroyed && !Tutorial.currentlyClosingSnippet);
    }

    [Fact]
    public void SkippingFromTheHubDropsTheRunAndSavesTheProgress()
    {
        using var game = new GameDriver();
        game.Open(Scenes.MainMenu);
        game.AwaitDialog(Hub.MenuDialog);
        // Stands for a run in progress. Its content does not matter, as only the existence of the
        // save is checked.
        Reg.Save(SaveNames.HeroState, "{}");

        Reg.Dialog.CloseWith(Dialog.DialogClosedAction.SkipTutorial);
        game.Wait(1.5f);
        // After a restart the checks read what was saved, not what was still in memory.
        game.Restart();

        Assert.True(Reg.PlayerProfile.tutorialPlayed && !Reg.SaveExists(SaveNames.HeroState));
    }

    [Fact]
    public void AFollowUpBeatsASnippetThatWasQueued()
    {
        using var game = InDungeonWithNothingSeen();

        Tutorial.ShowNamed("TutorialSnippetDiscard1");
        Assert.False(Tutorial.menuButtonAllowed());
        // Asked for while the first discard lesson is up, so it has to queue. A second later the
        // second discard lesson must be showing, ahead of the queue.
        Tutorial.ShowNamed("TutorialSnippetSuperWin");
        game.Wait(1);

        Assert.Equal("TutorialSnippetDiscard2", Tutorial.currentSnippetOverlay?.snippet.Name);
    }

    [Fact]
    public void ALessonIsShownOnceAndOnboardingOnlyInTheTraining()
    {
        using var game = InDungeonWithNothingSeen();
        Tutorial.ShowNamed("TutorialSnippetSuperWin");
        game.Wait(0.5f);
        game.ClickAt(Vector2.Zero);
        game.Wait(0.5f);

        // Neither call may open anything: this lesson has been seen, and the onboarding step is
        // asked for outside the training. A refused lesson must not leave the game paused either.
        Tutorial.ShowNamed("TutorialSnippetSuperWin");
        Tutorial.ShowOnboarding(OnboardingStep.Welcome);

        Assert.False(Tutorial.isOpen() || Reg.GameManager.paused);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClosingSnippetLeavesANewerPauseAlone(bool byMenu)
    {
        using var game = InDungeonWithNothingSeen();
        Tutorial.ShowNamed("TutorialSnippetSuperWin");
        game.Wait(0.5f);

        // The tapped snippet is still leaving when the menu or the next lesson pauses the game
        // anew. The wait lets it finish, and its end must not lift a pause it no longer owns.
        Tutorial.currentSnippetOverlay?.OnTapNext();
        if (byMenu)
            Reg.GameManager.menuButton.Click();
        else
            Tutorial.ShowNamed("TutorialSnippetSuperAttack");
        game.Wait(1);

        Assert.True(Reg.GameManager.paused);
    }

    [Fact]
    public void ATooltipOpenedAsASnippetLeavesEndsItsPause()
    {
        using var game = InDungeonWithNothingSeen();
        var icon = Scene.Root.Add("Icon", 400, 400, 100, 100);
        Tutorial.ShowNamed("TutorialSnippetSuperWin");
        game.Wait(0.5f);

        // The icon is clicked with no wait after the tap, so the tooltip opens while the snippet
        // is on its way out and has to keep the game paused after it.
        Tutorial.currentSnippetOverlay?.OnTapNext();
        TooltipButton.AddCard(icon, SpecialCard.CardType.Potion);
        game.ClickAt(icon.WorldCenter);
        game.Wait(1);
        Assert.True(Reg.Dialog.tooltipOverlay.isOpen() && Reg.GameManager.paused);

        // The tooltip is now the only thing open, so closing it must let the game run again.
        game.ClickAt(default);
        game.Wait(1);
        Assert.False(Reg.GameManager.paused);
    }

    [Fact]
    public void APageTurnNudgesTheWordsAndAPageWithoutWordsKeepsTheLastOnes()
    {
        using var game = InDungeonWithNothingSeen();
        const string Missing = "Tutorial: A Page Nobody Wrote";
        // Changed on a copy, so the page list made up here cannot reach the lesson that is looked
        // up by name.
        var lesson = TutorialOverlay.GetGeneralSnippetByName("TutorialSnippetSuperWin")!.Copy();
        lesson.textKeys = ["Tutorial: SuperWin", Missing, "Tutorial: SuperAttack"];
        Tutorial.ShowTutorialSnippet(lesson);
        game.Until(() => Tutorial.currentSnippetOverlay is { appearComplete: true });
        var overlay = Tutorial.currentSnippetOverlay!;
        var words = overlay.textField;
        var firstPage = words.Text;

        // Has to be announced before the tap, since turning to the missing page is what logs the
        // error.
        game.ExpectError(Missing);
        overlay.OnTapNext();
        var sizes = new List<float>();
        for (var frame = 0; frame < 40; frame++)
        {
            game.Step();
            sizes.Add(words.Node.Scale.X);
        }

        Assert.Equal(firstPage, words.Text);
        Assert.Contains(game.LogLines, line => line.Contains(Missing));
        // Out by a hundredth, back past rest by three quarters of that, a smaller swing, and home; all while paused.
        Assert.True(Reg.GameManager.paused);
        // The scale at rest is 1, so the swing peaks at 1.01 and comes back to 1 - 0.0075 =
        // 0.9925. The ranges leave room for frames that miss the exact peaks.
        Assert.InRange(sizes.Max(), 1.0095f, 1.0105f);
        Assert.InRange(sizes.Min(), 0.9895f, 0.9935f);
        Assert.InRange(MathF.Abs(words.Node.Scale.X - 1), 0, 0.0001f);

        // The page without words must not block the way: the next tap leads on to the third page
        // and its text.
        overlay.OnTapNext();
        game.Step();
        Assert.Equal(DeviceTerms.Get("Tutorial: SuperAttack"), words.Text);
    }

    /// <summary>
    /// The caller owns the driver returned here and has to dispose of it. The seen lessons are
    /// cleared only after the dungeon has started, so any lesson can then be shown by name.
    /// </summary>
    private static GameDriver InDungeonWithNothingSeen()
    {
        var game = new GameDriver();
        game.StartInDungeon();
        Reg.PlayerProfile.seenTutorialSnippets.Clear();
        return game;
    }
}
