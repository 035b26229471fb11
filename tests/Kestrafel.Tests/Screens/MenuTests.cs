/*
 * Plays the title screen, settings, keybinds and confirmation dialogs as a player would, by
 * pointer, keys or pad, and checks what is shown, saved and focused. Each test drives the game
 * through a GameDriver: it opens a scene, chooses buttons by node name, lets game time pass with
 * Wait or Until, and then reads the outcome from the static Reg, Scene and Sound or from the
 * driver's window. Most settings tests begin with OpenSettings, which has to reach the title menu
 * before it can press anything. Because the outcome lives in static state, a value is read only
 * after the step that changes it, and after Restart where the test is about what was saved.
 */
using SkiaSharp;
using Direction = Kestrafel.Ui.TraverseManager.TraverseDirection;

namespace Kestrafel.Tests.Screens;

public sealed class MenuTests : IDisposable
{
    /// <summary>
    /// The pixel comparison below converts stage units to pixels by one scale taken from the height
    /// and uses it for x as well, so width and height should be changed together and in proportion.
    /// </summary>
    private const int ShotWidth = 540;
    private const int ShotHeight = 960;

    /// <summary>
    /// xUnit constructs the class anew for each test case, so every case has its own driver and
    /// Dispose ends it before the next case of this class begins.
    /// </summary>
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The visit to the credits between changing the settings and quitting checks that leaving the
    /// screen and coming back does not lose the changes.
    /// </summary>
    [Theory]
    [InlineData(Device.Pointer)]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void SettingsAreChangedAndKeptAndTheGameIsQuit(Device device)
    {
        SpeedUpAndQuietenTheMusic(device);
        game.Choose("ButtonCredits", device);
        game.Choose("ButtonBackToMainMenuSettings", device);
        game.Choose("ButtonQuitGame", device);
        game.Choose("ButtonYes", device);
        // Quitting is awaited, not assumed, because the values are read back only after a restart
        // and the game must have finished its own way out first.
        game.Until(() => game.World.Window.Quit);

        AssertTheChangesAreKept();
    }

    // What the window does when its close button, Alt+F4, the desktop or a signal ends the program.
    [Theory]
    [InlineData(Device.Pointer)]
    [InlineData(Device.Keyboard)]
    public void ClosingTheWindowItselfKeepsWhatTheQuitButtonKeeps(Device device)
    {
        // No quit button and no question is involved here: the changes are made and the window is
        // closed directly, so closing has to be enough to save them.
        SpeedUpAndQuietenTheMusic(device);

        game.World.Window.Close();

        AssertTheChangesAreKept();
    }

    /// <summary>
    /// Leaves fast animations on and the music at half volume, the two values that
    /// AssertTheChangesAreKept looks for. A change to either method needs the same change in the
    /// other.
    /// </summary>
    private void SpeedUpAndQuietenTheMusic(Device device)
    {
        OpenSettings(device);
        game.Choose("ToggleFastAnimations", device);
        game.Choose("VolumeSliderMusic", device);
        // For the pointer the loop does not run, since choosing the slider with it has to set the
        // volume to 0.5 by itself. Keys and pad only put the cursor on the slider that way and
        // need three steps left to arrive at the same 0.5.
        for (var step = 0; step < 3 && device != Device.Pointer; step++)
            game.Move(Direction.Left, device);
    }

    private void AssertTheChangesAreKept()
    {
        // Restarting first makes the two checks speak of what was stored, not of what was still
        // set in the running game.
        game.Restart();
        Assert.Equal(1, Reg.PreferencesManager.fastAnimations);
        Assert.Equal(0.5f, Sound.Music.MusicVolume, tolerance: 0.01f);
    }

    // Return does nothing on a slider, which the arrows move, so no key shows on it or over its row.
    [Theory]
    [InlineData("VolumeSliderMusic", Device.Keyboard)]
    [InlineData("VolumeSliderSound", Device.Gamepad)]
    public void AVolumeSliderUnderTheCursorShowsNoKey(string name, Device device)
    {
        // Focus is placed with TryFocus and not with Choose, so that nothing but the later Confirm
        // could act on the slider. Its volume is noted before that for comparison.
        OpenSettings(device);
        var slider = Scene.Find(name)!;
        Assert.True(game.TryFocus(slider, device), name);
        game.Wait(0.5f);
        var volume = slider.Require<Slider>().Value;

        // The search starts at the slider's parent so that it covers the whole row. Key pictures
        // are written into label text as sprite tags, and labels that are not active are passed
        // over because the player does not see them.
        var shown = slider
            .Parent!.AllBelow<Label>()
            .Where(label => label.Node.ActiveInTree && label.Text.Contains("<sprite", StringComparison.Ordinal))
            .Select(label => $"{label.Node.Path}: {label.Text}");
        Assert.Empty(shown);
        game.Confirm(device);
        game.Wait(0.3f);
        // Confirm must neither leave the settings nor move the slider, so dialog and volume are
        // compared together with what they were before.
        Assert.Equal((Menus.Settings, volume), (Reg.Dialog.CurrentName, slider.Require<Slider>().Value));
    }

    [Fact]
    public void TheWindowSizesAreListedOnceHoweverOftenTheyAreShown()
    {
        OpenSettings(Device.Keyboard);
        var selector = Scene.FindAll<WindowSizeSelector>().Single();
        // Switching the selector off and on makes it show itself a second time. If that appended
        // the sizes to the list again, the dropdown would hold more options than
        // desktopWindowResolutions.
        selector.Active = false;
        selector.Active = true;
        Assert.Equal(Reg.desktopWindowResolutions.Count, Scene.FindAll<Dropdown>().Single().Options.Count);

        game.Choose("WindowSizeDropdown", Device.Keyboard);
        Assert.Equal((1280, 720), game.World.Window.Size);
    }

    // The list opened by the pointer is the whole screen while it stands, for keys too: the arrows walk it, Return
    // takes a size, and Escape puts it away as a click beside it does.
    [Fact]
    public void TheWindowSizesOpenedByThePointerAreWalkedAndPutAwayByKeys()
    {
        OpenSettings(Device.Pointer);
        game.Click("WindowSizeDropdown");
        game.Wait(0.5f);
        Assert.NotNull(Scene.Find("DropdownList"));
        game.Press(KeyHint.Escape);
        game.Wait(0.3f);
        // Escape must close the list alone. Had the key also reached the dialog behind it, the
        // current dialog would no longer be the settings.
        Assert.Equal(("DialogMainMenuSettings", null), (Reg.Dialog.CurrentName, Scene.Find("DropdownList")));

        game.Click("WindowSizeDropdown");
        game.Wait(0.5f);
        var dropdown = Scene.Find("WindowSizeDropdown")!.Require<Dropdown>();
        // The chosen index is noted before the arrows move, and at the end it only has to differ.
        // The test does not say which size is taken, so it does not depend on the row where the
        // cursor starts.
        var before = dropdown.Value;
        game.Press(KeyHint.Down);
        game.Press(KeyHint.Down);
        Assert.Equal("Option", Reg.Dialog.traverseManager.Focused?.Name);
        game.Press(KeyHint.Action2);
        game.Wait(0.3f);
        Assert.Null(Scene.Find("DropdownList"));
        Assert.NotEqual(before, dropdown.Value);
    }

    /// <summary>
    /// Takes one picture of the open list over the settings and one of the list alone, and counts
    /// the sampled pixels that differ within the rows' reach. Any difference means that something
    /// behind the list shows through a gap or through a row.
    /// </summary>
    [Fact]
    public void NothingBehindTheOpenWindowSizesShowsBetweenThem()
    {
        OpenSettings(Device.Pointer);
        game.Click("WindowSizeDropdown");
        game.Wait(0.5f);
        var list = Scene.Find("DropdownList") ?? throw new PlaytestException("The list did not open.");
        // Children without a Button are not rows and would falsify the bounds, which are taken
        // from the first and the last row.
        var rows = list.Children.Where(row => row.Get<Button>() is not null).ToList();
        // WorldCenter is the middle of a row and y grows upwards, so half the height is added for
        // the upper edge of the first row and taken away for the lower edge of the last.
        var top = rows[0].WorldCenter.Y + rows[0].Size.Y / 2;
        var bottom = rows[^1].WorldCenter.Y - rows[^1].Size.Y / 2;
        var (left, right) = (rows[0].WorldCenter.X - rows[0].Size.X / 2, rows[0].WorldCenter.X + rows[0].Size.X / 2);

        // This picture has to be taken before the loop below hides everything else, for the alphas
        // are not put back.
        var over = Drawn();
        // The same list over nothing at all (hidden, for the list closes with its screen): whatever differs within the
        // rows' reach showed through.
        foreach (var other in Scene.Root.Children.Where(node => node != list))
            other.Alpha = 0;
        var alone = Drawn();

        // Pixels of the picture per unit of the stage.
        const float Scale = ShotHeight / Stage.Height;
        var through = 0;
        // Walks from the top row down and from left to right in steps of two stage units, gaps
        // between the rows included.
        for (var y = top; y >= bottom; y -= 2)
        {
            for (var x = left; x <= right; x += 2)
            {
                // The stage has its origin in the middle with y upwards, the bitmap in the upper
                // left corner with y downwards. So x is added to half the width and y is
                // subtracted from half the height: at a scale of 0.5 the point (100, 200) would
                // fall on pixel (320, 380).
                var pixel = ((int)(ShotWidth / 2 + x * Scale), (int)(ShotHeight / 2 - y * Scale));
                through += over.GetPixel(pixel.Item1, pixel.Item2) == alone.GetPixel(pixel.Item1, pixel.Item2) ? 0 : 1;
            }
        }
        Assert.Equal(0, through);

        SKBitmap Drawn()
        {
            // The game is stepped before the snapshot so that alphas changed just before are taken
            // into the picture.
            game.Step();
            return SKBitmap.Decode(game.World.Renderer.Snapshot(ShotWidth, ShotHeight));
        }
    }

    [Theory]
    [InlineData(Device.Pointer)]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void SwitchesWhoseNamesSayLittleExplainThemselvesAndStillSwitch(Device device)
    {
        OpenSettings(device);
        // The names double as keys: HelpOf derives the help term from them and PreferenceOf the
        // stored value, so a renamed node has to be renamed in all three places.
        string[] explained =
        [
            "ToggleFastAnimations",
            "ToggleScreenshake",
            "ToggleSkipStory",
            "ToggleSkipDeckPreparation",
            "ToggleAlwaysUseWarpRift",
            "ToggleAutoCoinDoubling",
            "ToggleBatterySave",
            "WindowSizeDropdown",
        ];
        foreach (var name in explained)
        {
            var row = Scene.Find(name) ?? throw new PlaytestException(name);
            // The list holds whole label texts, so one label must carry the complete help text; a
            // part of it would not do.
            Assert.Contains(HelpOf(name), ShownOver(row));
            // ToggleScreenshake and WindowSizeDropdown have no entry in PreferenceOf, so for these
            // two the test ends with the explanation.
            if (PreferenceOf(name) is not { } preference)
                continue;
            // The row is chosen while its explanation is up, which is how the test notices a
            // tooltip that swallows the press. One choice has to bring the preference to 1.
            game.Choose(row, device);
            Assert.Equal(1, preference());
        }

        // Brings the pointer or the cursor to the row, waits a second for the tooltip, and returns
        // the texts of its labels. Without a tooltip the list is empty, and the caller's Contains
        // then fails.
        List<string> ShownOver(Node row)
        {
            if (device == Device.Pointer)
                game.Hover(row.WorldCenter);
            else
                Assert.True(game.TryFocus(row, device));
            game.Wait(1);
            // Nor does the explanation stand past the panel it explains a row of.
            if (Reg.Dialog.tooltipOverlay.desktopTooltip?.Node is { } shown)
            {
                var panel = Reach.WorldBox(Scene.Find("DialogMainMenuSettings")!.Find("Panel")!);
                // The outline is the union of the boxes of all shapes in the tooltip, not the box
                // of its node, so a shape that sticks out counts too. Aggregate without a seed
                // throws if there is no shape at all.
                var drawn = shown
                    .AllBelow<Shape>()
                    .Select(shape => Reach.WorldBox(shape.Node))
                    .Aggregate((a, b) => a.Union(b));
                Assert.True(
                    panel.Contains(drawn.Min) && panel.Contains(drawn.Max),
                    $"{row.Name}: {drawn} past {panel}"
                );
            }
            return
            [
                .. Reg.Dialog.tooltipOverlay.desktopTooltip?.Node.AllBelow<Label>().Select(label => label.Text) ?? [],
            ];
        }

        // Toggles keep their full name in the term, while "WindowSizeDropdown" becomes "Setting
        // Help: WindowSize".
        static string HelpOf(string name) => Terms.Get("Setting Help: " + name.Replace("Dropdown", ""));

        // Hands back a function instead of a number because the caller gets it before the switch
        // is pressed and must read the value afterwards.
        static Func<int>? PreferenceOf(string name) =>
            name switch
            {
                "ToggleFastAnimations" => () => Reg.PreferencesManager.fastAnimations,
                "ToggleSkipStory" => () => Reg.PreferencesManager.skipSeenStory,
                "ToggleSkipDeckPreparation" => () => Reg.PreferencesManager.skipDeckPrepare,
                "ToggleAlwaysUseWarpRift" => () => Reg.PreferencesManager.alwaysUseWarpRift,
                "ToggleAutoCoinDoubling" => () => Reg.PreferencesManager.autoDoubleCoins,
                "ToggleBatterySave" => () => Reg.PreferencesManager.batterySave,
                _ => null,
            };
    }

    [Theory]
    [InlineData("WindowSizeDropdown")]
    [InlineData("ToggleFastAnimations")]
    public void AHoverTooltipComesUpSolidAndNoLargerThanItStays(string name)
    {
        OpenSettings(Device.Pointer);
        game.Hover(Scene.Find(name)!.WorldCenter);
        // One sample of opacity and outline per poll, from the first moment the tooltip exists, so
        // that a fade or an oversized first showing is caught and not only the final state.
        var seen = new List<(float Alpha, Box Box)>();
        game.Until(
            () =>
            {
                if (Reg.Dialog.tooltipOverlay.desktopTooltip?.Node is { } shown)
                    seen.Add((shown.Alpha, Drawn(shown)));
                // The condition gathers the samples as a side effect and ends at the thirty-first,
                // by which time the last one is taken to be the tooltip at rest.
                return seen.Count > 30;
            },
            3,
            "the tooltip to come up and rest"
        );
        var rest = seen[^1].Box;
        foreach (var (alpha, box) in seen)
        {
            Assert.Equal(1, alpha);
            // Both corners of each sampled box must lie within the resting box widened by 1, which
            // leaves room for rounding but not for a tooltip that starts larger and shrinks.
            Assert.True(rest.Grown(1).Contains(box.Min) && rest.Grown(1).Contains(box.Max), $"{box} is past {rest}");
        }

        static Box Drawn(Node panel) =>
            panel.AllBelow<Shape>().Select(shape => Reach.WorldBox(shape.Node)).Aggregate((a, b) => a.Union(b));
    }

    [Fact]
    public void APointerAtRestExplainsNothingToAPlayerOnKeysAndKeysPutAwayWhatItExplained()
    {
        game.PauseAFightByKeys();
        var row = Scene.Find("ToggleSkipDeckPreparation") ?? throw new PlaytestException("no row");
        // The pointer is put on the row once and not moved again, so everything after this happens
        // with it still lying there.
        game.Hover(row.WorldCenter);
        game.Wait(1);
        Assert.NotNull(Reg.Dialog.tooltipOverlay.desktopTooltip);

        game.Press(KeyHint.Down);
        // Checked straight after the key press with no waiting: the key itself has to put the
        // tooltip away.
        Assert.Null(Reg.Dialog.tooltipOverlay.desktopTooltip);
        game.PauseAgainByKeys();
        game.Wait(1);
        // After pausing anew by keys the row comes up under the resting pointer again. A full
        // second, which was enough for the tooltip above, must now bring none.
        Assert.Null(Reg.Dialog.tooltipOverlay.desktopTooltip);
    }

    // The screen holds 1728 x 972 and the window was dragged to 800 x 600.
    [Theory]
    [InlineData(1728, 972, 800, 600, "800 x 600|540 x 960|1024 x 768|1280 x 720|1600 x 900", "800 x 600")]
    [InlineData(1728, 972, 1600, 900, "540 x 960|1024 x 768|1280 x 720|1600 x 900", "1600 x 900")]
    [InlineData(
        3456,
        1944,
        0,
        0,
        "540 x 960|720 x 1280|1024 x 768|1280 x 720|1600 x 900|1920 x 1080|2560 x 1440",
        "1024 x 768"
    )]
    [InlineData(400, 300, 0, 0, "540 x 960", "540 x 960")]
    public void TheWindowSizesFitTheScreenAndTheSizeItHasIsChosen(
        int roomWidth,
        int roomHeight,
        int width,
        int height,
        string offered,
        string chosen
    )
    {
        // Room and actual size have to be set before the settings are opened, since the list is
        // checked as it stands on opening.
        game.World.Window.ScreenRoom = (roomWidth, roomHeight);
        game.World.Window.ActualSize = (width, height);
        OpenSettings(Device.Pointer);
        var dropdown = Scene.FindAll<Dropdown>().Single();
        // In a room of 1728 x 972 the size 720 x 1280 is too high and 1920 x 1080 too wide, so
        // both are missing. A window of 800 x 600 matches no listed size and is put in front as a
        // choice of its own, while 1600 x 900 is already listed and not repeated. The room of 400
        // x 300 holds none of them, yet 540 x 960 is still offered so that the list is not empty.
        Assert.Equal((offered, chosen), (string.Join('|', dropdown.Options), dropdown.Options[dropdown.Value]));

        // Resizing the window while the list's screen is open must show in the dropdown after one
        // step, again with a size that is not among the fixed ones.
        game.World.Window.ActualSize = (700, 1000);
        game.Step();
        Assert.Equal("700 x 1000", dropdown.Options[dropdown.Value]);
    }

    [Theory]
    [InlineData(KeyCode.W, KeyCode.W, "")]
    [InlineData(KeyCode.UpArrow, KeyCode.UpArrow, "")]
    [InlineData(KeyCode.LeftArrow, KeyCode.UpArrow, "<sprite name=\"Left\"> is taken by Left.")]
    [InlineData(KeyCode.D, KeyCode.UpArrow, "<sprite name=\"D\"> is taken by Discard a card.")]
    [InlineData(KeyCode.F1, KeyCode.UpArrow, "That key cannot be bound.")]
    [InlineData(KeyCode.Escape, KeyCode.UpArrow, "That key cannot be bound.")]
    [InlineData(KeyCode.Mouse0, KeyCode.UpArrow, "")]
    public void ARowTakesOnlyAFreeKeyAndSaysWhyItRefusedOne(KeyCode pressed, KeyCode bound, string said)
    {
        // Each case starts from the default keys, where Up lies on UpArrow. Pressing UpArrow again
        // is therefore the row's own key and no conflict, while LeftArrow and D belong to other
        // rows and are refused by name.
        OpenSettings(Device.Keyboard);
        game.Choose("ButtonKeybinds", Device.Keyboard);
        game.Choose("BindUp", Device.Keyboard);
        game.Press(pressed);
        game.Wait(1);

        // Accepted or refused, the press must end the waiting and leave the cursor on the same row
        // of the same dialog.
        Assert.Equal(("DialogKeybinds", "BindUp"), (Reg.Dialog.CurrentName, Reg.Dialog.traverseManager.Focused?.Name));
        Assert.False(Reg.Dialog.isAwaitingKeybind());
        var refusal = Scene.FindAll<DialogKeybinds>().Single().refusalText.Text;
        // The empty case needs its own comparison because any text starts with an empty string, so
        // StartsWith alone would let an unexpected refusal pass.
        Assert.True(said == "" ? refusal == "" : refusal.StartsWith(said, StringComparison.Ordinal), refusal);
        game.Restart();
        // The key for Left is read as well, to show that trying to bind LeftArrow to Up did not
        // take it away from its owner.
        Assert.Equal(
            (bound, KeyCode.LeftArrow),
            (Reg.PreferencesManager.keyBindUp, Reg.PreferencesManager.keyBindLeft)
        );
    }

    [Fact]
    public void TabReachesTheButtonsBelowTheRowsAndEscapeAndTheMouseAreListed()
    {
        OpenSettings(Device.Keyboard);
        game.Choose("ButtonKeybinds", Device.Keyboard);
        game.AwaitDialog("DialogKeybinds");
        // Inactive nodes are left out of the search, so a fixed row that exists but is hidden
        // counts as missing.
        foreach (var fixedRow in (string[])["FixedEscape", "FixedMousePlay", "FixedMouseDiscard", "FixedMousePress"])
            Assert.NotNull(Reg.Dialog.currentDialog!.Find(fixedRow, includeInactive: false));
        game.Press(KeyHint.Down);
        game.Press(KeyHint.CycleUIGroup);
        // Either button will do, since the point is that Tab leaves the long list of rows for the
        // group below it.
        Assert.Contains(Reg.Dialog.traverseManager.Focused?.Name, new[] { "ButtonDefaults", "ButtonBack" });
    }

    // Every row in the order of the list, each brought into view with the heading of its section, and then Back; a
    // key waited for and refused on the way keeps the place. The focused row says that confirm rebinds it.
    [Theory]
    [InlineData(Device.Keyboard, false)]
    [InlineData(Device.Keyboard, true)]
    [InlineData(Device.Gamepad, true)]
    public void DownWalksEveryRowIntoViewThenBackAndUpComesBack(Device device, bool padPlugged)
    {
        // The pad has to be there before the keybinds open: its rows are expected in the list
        // exactly when one is plugged in, even for a player who is using the keyboard.
        if (padPlugged)
            game.PlugInPad();
        OpenSettings(device);
        game.Choose("ButtonKeybinds", device);
        game.AwaitDialog("DialogKeybinds");
        var list = Reg.Dialog.currentDialog!.GetBelow<ScrollView>()!;
        var view = Reach.WorldBox(list.Node);
        // Looks at the vertical extent alone, as the list scrolls up and down, and allows one unit
        // of rounding at either end.
        bool InView(Node node) =>
            Reach.WorldBox(node) is var box && box.Min.Y >= view.Min.Y - 1 && box.Max.Y <= view.Max.Y + 1;
        // A child that carries a Label itself is a section heading. What remains are the rows that
        // the cursor should stop at, in the order of the list.
        var rows = list.Content.Children.Where(child => child.ActiveInTree && child.Get<Label>() is null).ToList();
        var confirm = Reg.PreferencesManager.GetKeyCodeAsStringSprite(
            device == Device.Gamepad
                ? Reg.PreferencesManager.KeyOf(PadBinding.Confirm)
                : Reg.PreferencesManager.KeyOf(KeyHint.Action2)
        );
        // Builds the expected hint with the picture of the confirm key that belongs to the device
        // in hand, so a hint that names the other device's button fails.
        var rebinds = Terms.Get("Keybinds: Confirm Rebinds").Replace("%keys%", confirm);
        var navigation = Reg.Dialog.traverseManager;
        // The cursor that opened the screen comes up on it by itself.
        game.Until(navigation.isTraversing, what: "the cursor");

        var walked = new List<string>();
        // The three extra rounds let a cursor that revisits rows show up in the comparison below,
        // and they keep the loop from running forever if Back is never reached.
        for (var i = 0; i < rows.Count + 3 && navigation.Focused?.Name != "ButtonBack"; i++)
        {
            var row = navigation.Focused!.Node;
            walked.Add(row.Name);
            Assert.True(InView(row), $"{row.Name} in view");
            // Relies on a heading standing before the first row; with a row as the very first
            // child the index would be -1.
            var above = list.Content.Children[row.SiblingIndex - 1];
            if (above.Get<Label>() is not null)
                Assert.True(InView(above), $"the heading over {row.Name} in view");
            var texts = row.AllBelow<Label>().Select(label => label.Text).ToList();
            if (row.Name.StartsWith("Bind", StringComparison.Ordinal))
            {
                // The first label is the row's name and must be free of key pictures. The hint may
                // be spread over several labels, which is why they are joined before the search.
                Assert.DoesNotContain("<sprite", texts[0]);
                Assert.Contains(rebinds, string.Concat(texts));
            }
            if (row.Name == "BindChoice5")
            {
                game.Confirm(device);
                // While the row waits for a key, confirm would no longer start a rebind, so the
                // hint must be gone. Hidden labels may still hold it and are left out.
                var waiting = row.AllBelow<Label>().Where(label => label.Node.ActiveInTree).Select(label => label.Text);
                Assert.DoesNotContain(rebinds, string.Concat(waiting));
                game.Cancel(device);
                game.Wait(0.5f);
                Assert.Equal(("DialogKeybinds", "BindChoice5"), (Reg.Dialog.CurrentName, navigation.Focused?.Name));
                Assert.True(InView(row) && navigation.isTraversing());
            }
            game.Move(Direction.Down, device);
        }
        // Comparing the two lists in order shows at once that no row was skipped, visited twice or
        // reached out of turn.
        Assert.Equal(rows.Select(row => row.Name), walked);
        Assert.Equal(padPlugged, walked.Contains("BindJoypadHit"));
        // The loop has ended on Back, and one more step down must stay there and not wrap round to
        // the top.
        game.Move(Direction.Down, device);
        Assert.Equal("ButtonBack", navigation.Focused?.Name);

        game.Move(Direction.Up, device);
        Assert.Equal(rows[^1].Name, navigation.Focused?.Name);
        Assert.True(InView(rows[^1]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TabGoesOnThroughThePauseMenuAndTheVillageAndComesRound(bool inRun)
    {
        if (inRun)
            game.PauseAFightByKeys();
        else
            game.StartInHub(profile => profile.runsPlayedUntilDeath = 3);
        game.Wait(1);
        var navigation = Reg.Dialog.traverseManager;
        // The first arrow key brings out the cursor, and the place where it then stands is where
        // the round has to end.
        game.Press(KeyHint.Down);
        var first = navigation.Focused?.Node;
        var seen = new List<Node?>();
        // Goes on until Tab returns to the first place, at most 40 times. The count is tested
        // first because an empty list has no last element.
        for (var i = 0; i < 40 && (seen.Count == 0 || seen[^1] != first); i++)
        {
            game.Press(KeyHint.CycleUIGroup);
            seen.Add(navigation.Focused?.Node);
        }

        Assert.True(seen.Count > 3, $"Tab stood at {seen.Count} places");
        Assert.Equal(first, seen[^1]);
        // With a start at A and stops B, C, D, A the list has four different entries and passes. A
        // cursor caught between B and C would never come back to A, and a place visited twice
        // would make the distinct count smaller.
        Assert.Equal(seen.Count, seen.Distinct().Count());
    }

    [Fact]
    public void APadRebindsItselfAndGoesBackToTheDefaults()
    {
        OpenSettings(Device.Gamepad);
        game.Choose("ButtonKeybinds", Device.Gamepad);
        game.Choose("BindJoypadHit", Device.Gamepad);
        // The button is pressed as a raw key code of the pad, and what is stored is the button's
        // name, so the check below compares names.
        game.Press(PadFamily.Other.CodeOf("ButtonL3"));
        Assert.Equal("ButtonL3", Reg.PreferencesManager.controllerBindHit);

        game.Choose("ButtonDefaults", Device.Gamepad);
        Assert.Equal("ButtonWest", Reg.PreferencesManager.controllerBindHit);
        game.Cancel(Device.Gamepad);
        game.AwaitDialog(Menus.Settings);
    }

    [Fact]
    public void TheWipeNeedsItsTickAndSparesOnlyTheEndlessDungeon()
    {
        // The saves are written before the settings are opened so that there is something to lose:
        // money and a preference that differ from their zero defaults, a clone and an endless
        // dungeon.
        Reg.Save(SaveNames.PlayerProfile, """{"tutorialPlayed":true,"money":900}""");
        Reg.Save(SaveNames.Preferences, """{"skipSeenStory":1}""");
        Reg.Save(SaveNames.CloneState, "{}");
        Reg.Save(SaveNames.EndlessState, "{}");
        OpenSettings(Device.Pointer);
        game.Click("ButtonDeleteProgress");
        game.AwaitDialog("DialogConfirmDeleteProgress");
        // Until the box is ticked the delete button must be out of reach, not merely without
        // effect.
        Assert.Null(game.Reachable("ButtonDelete"));

        // The root is kept because deleting replaces the scene. Once this old root is destroyed,
        // the state read below is that of the fresh start.
        var scene = Scene.Root;
        game.Click("ToggleUnderstood");
        game.Click("ButtonDelete");
        game.Until(() => scene.IsDestroyed);

        Assert.Equal((0, 0), (Reg.PlayerProfile.money, Reg.PreferencesManager.skipSeenStory));
        Assert.Equal((false, true), (Reg.SaveExists(SaveNames.CloneState), Reg.SaveExists(SaveNames.EndlessState)));
    }

    /// <summary>
    /// Hero and dungeon are saved but HeroDecks is not, which makes the run incomplete. The title
    /// screen must offer no way to continue it and must remove what is left of it.
    /// </summary>
    [Fact]
    public void HalfARunIsNotOfferedAndIsCleanedAway()
    {
        Reg.Save(SaveNames.HeroState, "{}");
        Reg.Save(SaveNames.DungeonState, "{}");
        game.Open(Scenes.MainMenu);

        Assert.Null(Scene.Find("ButtonContinue"));
        // SaveExists serves as the predicate over the names in SaveNames.Run, so a single
        // surviving piece makes the test fail.
        Assert.DoesNotContain(SaveNames.Run, Reg.SaveExists);
    }

    [Fact]
    public void AnAlphaBuildShowsItsNoticeUntilItIsAccepted()
    {
        // This test needs a driver with its own build type, so it creates a second one beside the
        // field and lets the using declaration end it.
        using var alpha = new GameDriver(options: new() { BuildType = Reg.BuildType.Alpha });
        alpha.Open(Scenes.MainMenu);
        alpha.AwaitDialog("DialogAlphaDisclaimer");
        alpha.Confirm(Device.Keyboard);
        alpha.AwaitDialog(Menus.Main);
        alpha.Restart();
        // After the restart the main menu has to come up with nothing confirmed in between, which
        // works only if the acceptance was saved.
        alpha.AwaitDialog(Menus.Main);
        Assert.Equal(1, Reg.PreferencesManager.alphaSeenDisclaimer);
    }

    [Theory]
    [InlineData(null, "flies home")]
    [InlineData("""{"characterName":"Twin"}""", "clone of <b>Twin</b>")]
    [InlineData("""{"characterName":7}""", "flies home")]
    public void TheWayHomeNamesTheCloneIfThereIsOne(string? clone, string wording)
    {
        // A characterName given as the number 7 cannot be read as a hero, so that error is
        // announced beforehand. The dialog must then speak as if there were no clone instead of
        // failing.
        game.ExpectError("Could not load hero state data.");
        game.StartInDungeon();
        if (clone is not null)
            Reg.Save(SaveNames.CloneState, clone);
        Reg.Dialog.ShowDialog("DialogConfirmEndless");
        Assert.Contains(Scene.FindAll<Label>(), label => label.Text.Contains(wording));
    }

    [Theory]
    [InlineData("ButtonKeep", "wb_SquireBoots")]
    [InlineData("ButtonTrash", "wb_Nothing")]
    public void GearIsThrownAwayOnlyOnceConfirmed(string answer, string boots)
    {
        var hero = game.StartInDungeon(hero => hero.Wear("wb_SquireBoots")).hero;
        // The question finds out which piece it is about from selectedEquipment, so this has to be
        // set before the dialog is shown.
        Reg.Dialog.selectedEquipment = hero.gearBoots;
        Reg.Dialog.ShowDialog("DialogConfirmTrashCard");
        game.Choose(answer, Device.Gamepad);
        game.AwaitDialog("DialogCharacterInfo");
        // An emptied slot is not null but holds the item named wb_Nothing, which is why the name
        // can be compared in both cases.
        Assert.Equal(boots, hero.gearBoots.Name);
    }

    [Theory]
    [InlineData("village", "Your village is saved, with all")]
    [InlineData("village with a run", "and so is a run in progress")]
    [InlineData("battle", "and so is a run in progress")]
    public void TheQuitQuestionSpeaksOfARunOnlyWhenOneIsKept(string where, string wording)
    {
        if (where == "battle")
            game.StartInDungeon();
        else
        {
            game.StartInHub();
            if (where == "village with a run")
            {
                // Empty objects are enough here: hero state and decks only need to exist for the
                // village's question to mention a run.
                Reg.Save(SaveNames.HeroState, "{}");
                Reg.Save(SaveNames.HeroDecks, "{}");
            }
        }

        Reg.Dialog.ShowDialog("DialogConfirmQuit");

        Assert.Contains(Scene.FindAll<Label>(), label => label.Text.Contains(wording));
    }

    [Theory]
    [InlineData("village's settings", KeyHint.Action2)]
    [InlineData("village's settings", KeyHint.Escape)]
    [InlineData("title's settings", KeyHint.Escape)]
    public void StayingInTheGameGoesBackToWhereTheQuitQuestionWasAsked(string where, KeyHint answer)
    {
        if (where == "title's settings")
            OpenSettings(Device.Keyboard);
        else
        {
            game.StartInHub();
            game.Choose("ButtonMainMenuSettings", Device.Keyboard);
            game.AwaitDialog(Menus.Settings);
        }
        game.Choose("ButtonQuitGame", Device.Keyboard);
        game.AwaitDialog("DialogConfirmQuit");
        // The question is given time to settle before the key is pressed, so that the answer is
        // not lost while it is still opening.
        game.Wait(0.5f);

        // The cursor starts on Stay.
        game.Press(answer);
        game.AwaitDialog(Menus.Settings);
        game.Wait(0.5f);
        // Both answers must put the cursor back on the button that raised the question, wherever
        // the settings were opened from.
        Assert.Equal("ButtonQuitGame", Reg.Dialog.traverseManager.Focused?.Name);
        Assert.False(game.World.Window.Quit);
    }

    [Fact]
    public void TheFirstAnswerToAQuestionStands()
    {
        OpenSettings(Device.Pointer);
        game.ClickThrough("ButtonQuitGame", "ButtonNo");

        // Yes is clicked on the component itself, immediately after No, while the question is
        // still in the scene; the pointer might no longer reach it. Single throws if the button is
        // already gone, so no waiting may be put before this.
        Scene.FindAll<Button>().Single(button => button.Name == "ButtonYes").Click();
        game.AwaitDialog(Menus.Settings);

        Assert.False(game.World.Window.Quit);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePauseMenuShowsTheWalletOnlyAfterTheTutorial(bool tutorialPlayed)
    {
        game.StartInDungeon();
        // The flag is set after the dungeon has started but before the menu opens, because the
        // menu decides about the wallet when it is shown.
        Reg.PlayerProfile.tutorialPlayed = tutorialPlayed;

        game.Click("ButtonMenu");
        game.AwaitDialog(Menus.Pause);

        Assert.Equal(tutorialPlayed, Reg.Dialog.currentDialog?.GetBelow<WalletGroup>() is not null);
    }

    [Theory]
    [InlineData("French", "French")]
    [InlineData("Klingon", "Swedish")]
    public void OneLanguageButtonIsShown(string language, string shown)
    {
        // One bare button per language, named after it, stands in for the real screen. A language
        // that is not in the list has to fall back to Swedish.
        var buttons = LanguageSettings.Languages.Select(name => Scene.Root.Add(name).With<Button>()).ToList();

        new LanguageSettings(buttons).SetVisibleButton(language);

        // Single also fails when no button or more than one is active, so this covers the hiding
        // of the others.
        Assert.Equal(shown, buttons.Single(button => button.Active).Name);
    }

    /// <summary>
    /// Goes to the settings by way of the title screen and returns once they are the current
    /// dialog. Tests that need saves, a window size or a pad must set them up before calling this.
    /// </summary>
    private void OpenSettings(Device device)
    {
        game.Open(Scenes.MainMenu);
        game.AwaitDialog(Menus.Main);
        game.Choose("ButtonMainMenuSettings", device);
        game.AwaitDialog(Menus.Settings);
    }
}
