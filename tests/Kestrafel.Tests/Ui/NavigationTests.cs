/*
 * Tests the cursor's rules on a bare screen of its own, without a fight or a hub. The constructor
 * adds the Dialog whose TraverseManager moves the focus, and Add places buttons that write their
 * names to clicks when pressed. The tests send strokes through GameDriver, then compare Focus with
 * the expected name and clicks with the expected presses, so a stroke that does too much is caught
 * as well. The first arrow on a screen only brings up the cursor, and the walks count on that. Two
 * tests at the end check key codes and their picture names instead.
 */
using Direction = Kestrafel.Ui.TraverseManager.TraverseDirection;
using Group = Kestrafel.Ui.Traversable.TraverseGroup;

namespace Kestrafel.Tests.Ui;

public sealed class NavigationTests : IDisposable
{
    private readonly GameDriver game = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the game is there before Scene.Root is asked
    /// for a layer.
    /// </summary>
    private readonly Node screen = Scene.Root.AddLayer("Screen");
    private readonly List<string> clicks = [];

    public NavigationTests()
    {
        Dialog.AddTo(Scene.Root);
        // Gives the new Dialog time to start before a test sends its first stroke.
        game.Wait(1);
    }

    private static TraverseManager Navigation => Reg.Dialog.traverseManager;
    /// <summary>
    /// Null when no cursor is in use, even if the manager still holds an element.
    /// </summary>
    private static string? Focus => Navigation.isTraversing() ? Navigation.Focused?.Name : null;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void ArrowsGoToTheNearestThatWayAndTabFromGroupToGroup(Device device)
    {
        Add("B", 0, 600);
        Add("A", -300, 600);
        // Stands between B and C but cannot be pressed, so Right from B has to pass over it.
        Add("Off", 150, 600).Interactable = false;
        Add("C", 300, 600);
        Add("Lower", 0, 0, group: Group.Four);
        Add("Upper", 0, 200, group: Group.Four);
        screen.With<TraversableList>()[Group.Four].Vertical = true;

        // At an edge an arrow stays: it never wraps round to what lies the other way.
        (Direction, string)[] walk =
        [
            (Direction.Up, "A"),
            (Direction.Left, "A"),
            (Direction.Right, "B"),
            (Direction.Right, "C"),
            (Direction.Right, "C"),
            (Direction.Down, "Upper"),
            (Direction.Down, "Lower"),
            (Direction.Down, "Lower"),
            (Direction.Up, "Upper"),
            (Direction.Up, "B"),
            (Direction.Down, "Upper"),
            // A lies further up than to the left.
            (Direction.Left, "Upper"),
            (Direction.Up, "B"),
            (Direction.Left, "A"),
        ];
        foreach (var (direction, arrival) in walk)
        {
            game.Move(direction, device);
            Assert.Equal(arrival, Focus);
        }
        // The walk ended on A. With two groups the key swaps between them, and enters each at its
        // first element.
        foreach (var arrival in new[] { "Upper", "A", "Upper", "A" })
        {
            game.Press(KeyHint.CycleUIGroup);
            Assert.Equal(arrival, Focus);
        }
        game.Confirm(device);
        // A single entry also proves that neither the arrows nor the group key pressed anything on
        // the way.
        Assert.Equal(["A"], clicks);
    }

    [Fact]
    public void AnArrowKeepsToItsRowOrColumnBeforeItGoesAslant()
    {
        Add("Top", 0, 700);
        Add("Aside", 100, 420);
        Add("Between", -100, 200);
        Add("Left", -300, 0);
        Add("Right", 300, 0);

        // Between is nearer to Left than Right is, and Aside nearer to Between than Top, but neither is in line.
        (Direction, string)[] walk =
        [
            (Direction.Down, "Aside"),
            (Direction.Left, "Between"),
            (Direction.Down, "Left"),
            (Direction.Right, "Right"),
            (Direction.Right, "Right"),
            (Direction.Left, "Left"),
            (Direction.Up, "Between"),
            (Direction.Up, "Top"),
        ];
        // Only brings up the cursor, at the topmost button, where the walk starts.
        game.Press(KeyHint.Down);
        Assert.Equal("Top", Focus);
        // Being in line beats being near: from Left, Between is about 283 away and Right 600, yet
        // Right wins. From Between, Aside is about 297 away and Top about 510, yet Up goes to Top.
        foreach (var (direction, arrival) in walk)
        {
            game.Move(direction, Device.Keyboard);
            Assert.Equal(arrival, Focus);
        }
    }

    [Fact]
    public void RowsMadeLateAreReachedAndScrolledIntoView()
    {
        var list = screen.AddList(0, 200, 700, 400, columns: 3);
        // Preferred, so the cursor starts below the list while the list is still empty.
        Add("Done", 0, -200).PreferFocus();
        game.Press(KeyHint.Down);
        // The cells are added only once the cursor is up, so the navigation must take in elements
        // that were not there when it began.
        for (var i = 0; i < 30; i++)
            list.Content.AddRow($"Cell{i}", 200, 120).OnClick(clicks.Clear);
        game.Step();

        game.Press(KeyHint.Up);
        // With three columns, Cell7 is the middle of the third row (2 * 3 + 1), the lowest row in
        // view.
        Assert.Equal("Cell7", Focus);
        // Seven rows down from 7 is 7 + 7 * 3 = 28, the middle of the last row, which comes into
        // view only by scrolling.
        for (var row = 0; row < 7; row++)
            game.Press(KeyHint.Down);
        Assert.Equal("Cell28", Focus);
        Assert.True(Reach.WorldBox(list.Node).Contains(list.Content.Children[28].WorldCenter));
        game.Press(KeyHint.Down);
        // Below the last row the arrow leaves the list instead of staying at its edge.
        Assert.Equal("Done", Focus);
    }

    [Fact]
    public void AListOfPlainTextScrolls()
    {
        var list = screen.AddScrollView(0, 0, 700, 400);
        list.ContentHeight = 600;
        game.Press(KeyHint.Down);
        game.Press(KeyHint.Down);
        // A content of 600 in a view of 400 leaves 200 to scroll, and two strokes reach that end.
        Assert.Equal(200, list.Offset);
    }

    [Fact]
    public void WhatShutsOutTheMouseShutsOutTheKeysAndConfirmTapsTheSheet()
    {
        Add("Hit", 0, 0).WithKeyHint(KeyHint.Choice1).AsBack();
        // Added after Hit, so it lies on top and takes the pointer. Hit's own key, Escape and the
        // arrow must then do nothing, and only the confirm at the end of the keys taps the sheet.
        screen.AddLayer("Sheet").With<PointerTarget>().Clicked += () => clicks.Add("Sheet");
        foreach (var key in new[] { KeyHint.Choice1, KeyHint.Escape, KeyHint.Down, KeyHint.Action2 })
            game.Press(key);
        Assert.Equal(["Sheet"], clicks);
    }

    [Fact]
    public void ConfirmShowsTheCursorRatherThanTapTheSheetBehindTheButtons()
    {
        // Here the layer is added before the button and lies behind it, so the first confirm only
        // shows the cursor and the second presses Play.
        screen.AddLayer("TapAround").With<PointerTarget>().Clicked += () => clicks.Add("TapAround");
        Add("Play", 0, 0);
        game.Confirm(Device.Gamepad);
        Assert.Empty(clicks);
        game.Confirm(Device.Gamepad);
        Assert.Equal(["Play"], clicks);
    }

    [Fact]
    public void TheFocusOutlivesItsElementAndEndsWithTheMouse()
    {
        var first = Add("First", 0, 200);
        Add("Second", 0, 0);
        game.Press(KeyHint.Down);
        // Destroys the element under the cursor; the focus must pass to one that is left.
        first.Node.Destroy();
        game.Wait(0.2f);
        Assert.Equal("Second", Focus);

        game.Hover(Vector2.One);
        game.Wait(0.2f);
        // Both must be false: the navigation itself and the cursor that it draws.
        Assert.False(Navigation.isTraversing() || Navigation.IsTraverseCursorActive());
        Assert.True(game.World.Window.PointerVisible);
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    public void OnAScreenOfOneGroupTheGroupKeyWalksItAndWrapsRound(Device device)
    {
        Add("A", -300, 0);
        Add("B", 0, 0);
        Add("C", 300, 0);
        game.Move(Direction.Left, device);
        Assert.Equal("A", Focus);

        // With no other group to go to, the key steps through the buttons and, unlike an arrow,
        // goes from C round to A.
        foreach (var arrival in new[] { "B", "C", "A", "B" })
        {
            if (device == Device.Keyboard)
                game.Press(KeyHint.CycleUIGroup);
            else
                Pull(Axes.RightTriggerXbox);
            Assert.Equal(arrival, Focus);
        }
        // The left trigger walks backwards: from B to A, then round to C.
        Pull(Axes.LeftTriggerXbox);
        Pull(Axes.LeftTriggerXbox);
        Assert.Equal("C", Focus);

        void Pull(string trigger)
        {
            game.Flick(trigger, 1);
            game.Step();
        }
    }

    [Fact]
    public void NavigationCanEndWithNothingFocused()
    {
        var only = Add("Only", 0, 0);
        game.Press(KeyHint.Down);
        only.Node.Destroy();
        // Nothing is left to focus, so the group key must cope with an empty screen, and Escape
        // must still end the navigation.
        game.Press(KeyHint.CycleUIGroup);
        game.Press(KeyHint.Escape);
        Assert.False(Navigation.isTraversing());
    }

    [Fact]
    public void HintsFollowTheDeviceInUseAndOneStrokeDoesOneThing()
    {
        const string Hinted = "Stand <sprite name=\"Return\">";
        var stand = Add("Stand", 300, 0).WithKeyHint(KeyHint.Action2).WithPadButton(PadBinding.StandCancel);
        Add("Card", 0, 0);
        // Without a cursor, Return is Stand's own key and presses it.
        game.Press(KeyHint.Action2);
        Assert.Equal(Hinted, stand.Caption().Text);

        game.Press(KeyHint.Right);
        // Return now belongs to the Card under the cursor, so Stand gives up its hint.
        Assert.Equal("Stand", stand.Caption().Text);
        game.Press(KeyHint.Action2);
        game.Press(PadBinding.StandCancel);
        // While the cursor is up, the first StandCancel presses nothing; only the next one reaches
        // Stand.
        Assert.Equal(["Stand", "Card"], clicks);
        game.Press(PadBinding.StandCancel);
        Assert.Equal(["Stand", "Card", "Stand"], clicks);
        Assert.Equal("Stand <sprite name=\"XboxB\">", stand.Caption().Text);

        // Q presses nothing here but puts the keyboard back in use, so the hint changes from the
        // pad's picture to Return.
        game.Press(KeyCode.Q);
        Assert.Equal(Hinted, stand.Caption().Text);
    }

    [Fact]
    public void ThePointerIsAHandOverWhatCanBePressed()
    {
        screen.AddLayer("TapAround").With<PointerTarget>().Clicked += clicks.Clear;
        Add("On", 0, 0);
        Add("Off", 0, 300).Interactable = false;

        // The pointer returns to the live button between the two others, so each false is a change
        // from true. At 600 only the clickable layer lies below it, which does not count as a
        // button.
        foreach (var (y, isHand) in new[] { (0, true), (300, false), (0, true), (600, false) })
        {
            game.Hover(new(0, y));
            Assert.Equal(isHand, game.World.Window.PointerIsHand);
        }
    }

    [Fact]
    public void AHeldStickRepeats()
    {
        for (var i = 0; i < 6; i++)
            Add($"Button{i}", i * 150 - 400, 0);
        game.PlugInPad();
        // 0.4 is still rest and 0.41 is a push, so the two values pin the threshold.
        game.World.Input.SetAxis(Axes.Horizontal, 0.4f);
        game.Wait(0.5f);
        Assert.Null(Focus);

        game.World.Input.SetAxis(Axes.Horizontal, 0.41f);
        game.Wait(0.75f);
        // After 0.75 seconds the focus must be on exactly Button2, which holds both the delay
        // before the first repeat and its pace.
        Assert.Equal(("Button2", FocusDriving.PadName), (Focus, Reg.lastUsedInput));
    }

    [Theory]
    [InlineData("Wireless Controller", "ButtonSouth", 331, "PSCross")]
    [InlineData("Wireless Controller", "ButtonStart", 339, "PSOptions")]
    [InlineData("Any Pad", "ButtonR3", 339, "R3")]
    [InlineData("Any Pad", "Nonsense", 330, "XboxA")]
    public void PadButtonsFollowTheFamily(string pad, string button, int code, string picture)
    {
        // The list starts with an empty name, which must be passed over to find the pad.
        game.World.Input.JoystickNames.AddRange(["", pad]);
        Assert.Equal((KeyCode)code, Reg.PreferencesManager.GetKeycodeFromControllerBind(button));
        // The picture hangs on the pad as well as the code: 339 is PSOptions on one and R3 on the
        // other. An unknown button name falls back to 330.
        Assert.Equal(picture, KeyPictures.NameOf((KeyCode)code));
    }

    [Fact]
    public void EightyFourKeysCanBeBoundAndEachHasAName()
    {
        // Pins the number of bindable keys, so adding or dropping one means changing this count.
        Assert.Equal(84, Enumerable.Range(0, 350).Count(code => KeyPictures.IsBindable((KeyCode)code)));
        int[] codes = [8, 49, 91, 96, 271, 276, 282, 305];
        // Codes 8 and 282 have no picture name and give an empty text, not an error.
        Assert.Equal(
            ["", "1", "LBracket", "Accent", "NumEnter", "Left", "", "RControl"],
            codes.Select(code => KeyPictures.NameOf((KeyCode)code))
        );
    }

    /// <summary>
    /// The name serves as node name, caption and entry in clicks, so one word identifies the button
    /// in all checks.
    /// </summary>
    private Button Add(string name, float x, float y, Group group = Group.One)
    {
        var button = screen.AddButton(name, name, Theme.MainButton, x, y, 140).OnClick(() => clicks.Add(name));
        // Focusable is called only for another group; for Group.One the button stays as AddButton
        // made it.
        if (group != Group.One)
            button.Node.Focusable(group);
        return button;
    }
}
