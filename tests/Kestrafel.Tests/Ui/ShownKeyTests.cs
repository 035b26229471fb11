/*
 * Checks that the key pictured on a control is the one that works it, by reading label texts,
 * sending a single stroke and waiting a short time for its effect. Most tests build one situation
 * with the GameDriver. The broad one at the end takes its steps from Arrange, which sets a scene
 * up, hands out a control with the condition that proves it acted, and goes on only when the loop
 * asks for more. Picture turns a key into the text that labels carry for it, and IsAtRest tells
 * when a dialog has fully opened, so strokes are not judged in the middle of a transition.
 */
using Kestrafel.Playtest;
using Direction = Kestrafel.Ui.TraverseManager.TraverseDirection;

namespace Kestrafel.Tests.Ui;

/// <summary>A key that a control shows presses it at the first stroke, and a way back shows the one key that goes back.</summary>
public sealed class ShownKeyTests : IDisposable
{
    private readonly GameDriver game = new();

    private static TraverseManager Navigation => Reg.Dialog.traverseManager;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLootsOpenTakesTheFirstReturnAfterTheMouseOrKeys(bool mouseLast)
    {
        game.StartInDungeon();
        game.DropLoot("sc_Potion");
        var open = game.Reachable("ButtonOpenLoot") ?? throw new PlaytestException("no loot prompt");
        if (mouseLast)
            game.Hover(new Vector2(30, 30));
        else
            game.Press(KeyCode.Q);
        // Read before Return is sent: the prompt must show the key although no arrow has brought a
        // cursor to it.
        Assert.Contains(open.AllBelow<Label>(), label => label.Text.Contains(Picture(KeyCode.Return)));

        game.Press(KeyHint.Action2);
        game.Until(() => Reg.Dialog.dialogOpen, 2, "the loot to open at the first Return");
    }

    // The training keeps the fight's buttons on show in its rooms, and Space there must still reach the bag.
    [Theory]
    [InlineData(KeyHint.Action1)]
    [InlineData(KeyHint.Action2)]
    public void EitherKeyTheTrainingsLootShowsOpensIt(KeyHint key)
    {
        var student = new TutorialStudent(game, Device.Keyboard);
        student.Enrol();
        // The student plays the training until the loot prompt is offered, so the test meets the
        // bag in the state a real pupil would.
        student.FollowUntil(() => game.Reachable("ButtonOpenLoot") is not null);
        game.Wait(1);
        var open = game.Reachable("ButtonOpenLoot") ?? throw new PlaytestException("no loot prompt");
        // The key is looked up in the preferences, so the picture is compared with the binding in
        // force and not with a fixed key.
        Assert.Contains(Picture(Reg.PreferencesManager.KeyOf(key)), open.GetBelow<Label>()!.Text);

        game.Press(key);
        // The prompt must go within a limit of 1, which only the first stroke can bring about;
        // taking the loot is a slower matter and has its own, longer limit.
        game.Until(() => game.Reachable("ButtonOpenLoot") is null, 1, "the bag to open at the first stroke");
        game.Until(
            () => Reg.GameManager.currentState != GameManager.GAME_STATE.GAME_STATE_LOOT,
            10,
            "the loot to be taken"
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TakeOffShowsReturnAndTakesTheFirstOne(bool mouseLast)
    {
        game.StartInHub();
        game.Choose("ButtonStart", Device.Keyboard);
        game.AwaitDialog("DialogDrawRecruit");
        game.Choose("ButtonDraw", Device.Keyboard);
        game.AwaitDialog("DialogInspectRecruit");
        game.Wait(0.5f);
        if (mouseLast)
            game.Hover(new Vector2(30, 30));
        var takeOff = game.Reachable("ButtonTakeOff") ?? throw new PlaytestException("no Take off");
        // Confirms the premise of each case: after keys the cursor is up, after the hover it is
        // away. Without this both cases could run in the same state unnoticed.
        Assert.Equal(!mouseLast, Navigation.isTraversing());
        Assert.Contains(Picture(KeyCode.Return), takeOff.GetBelow<Label>()!.Text);

        game.Press(KeyHint.Action2);
        game.Until(() => Reg.Dialog.CurrentName != "DialogInspectRecruit", 2, "Take off at the first Return");
    }

    [Fact]
    public void EveryControlShowsTheConfirmKeyWhileTheCursorStandsOnIt()
    {
        game.StartInHub();
        game.Choose("ButtonMainMenuSettings", Device.Keyboard);
        game.AwaitDialog(Menus.Settings);
        var walked = new HashSet<string>();
        // Thirty moves are more than the walk needs to prove itself; Add returns false for a name
        // already seen, so a control the cursor comes back to is not read twice.
        for (var step = 0; step < 30; step++)
        {
            if (Navigation.Focused is { } focused && walked.Add(focused.Name))
            {
                var texts = string.Concat(focused.Node.AllBelow<Label>().Select(label => label.Text));
                // A control that goes back shows Escape in place of Return, even with the cursor
                // on it.
                var key = Picture(focused.Get<BackButtonHandler>() is null ? KeyCode.Return : KeyCode.Escape);
                // Confirm does nothing on a slider, which the arrows move.
                Assert.True(texts.Contains(key) == (focused.Get<Slider>() is null), $"{focused.Name} shows {texts}");
            }
            game.Move(Direction.Down, Device.Keyboard);
        }
        Assert.Contains("ButtonKeybinds", walked);
        // Guards against a walk that stays on one control, in which the loop would check next to
        // nothing and still pass.
        Assert.True(walked.Count >= 5, string.Join(", ", walked));
    }

    [Theory]
    [InlineData("DialogCrystalInfo", false)]
    [InlineData("DialogShipInfo", true)]
    [InlineData("DialogMissionInfo", true)]
    [InlineData("DialogHubArchiveStatistics", false)]
    [InlineData("DialogHubHangar", false)]
    [InlineData("DialogHubArchiveConversation", false)]
    [InlineData("DialogHubCafeConversation", false)]
    [InlineData("DialogHubGetMissions", false)]
    [InlineData("DialogKeybinds", false)]
    [InlineData("DialogCredits", false)]
    [InlineData("DialogEnemyDeck", true)]
    [InlineData("DialogOpenMysteryPacks", true)]
    public void AWayBackShowsEscapeWithTheCursorOnItOrAway(string dialog, bool inRun)
    {
        // Dialogs that belong to a run are shown over a battle, the others over the hub.
        if (inRun)
            game.StartBattle(Enemy.Type.Sleymoo);
        else
            game.StartInHub(profile => profile.runsPlayedUntilDeath = 3);
        Reg.Dialog.ShowDialog(dialog);
        game.AwaitDialog(dialog);
        game.Wait(0.5f);
        // Some ways back wait for the screen's show, such as the spirit that brings the packs.
        Node? FindBack() =>
            Reg
                .Dialog.currentDialog!.AllBelow<BackButtonHandler>()
                .LastOrDefault(handler => handler.backButton is { Interactable: true })
                ?.Node;
        game.Until(() => FindBack() is not null, 3, $"{dialog}'s way back");
        // Looked up again once the wait is over. The search takes the last handler whose button
        // can be used, and gives null while there is none.
        var back = FindBack()!;
        // A function and not a stored text, because the caption is read again after each change of
        // device or focus.
        string Shown() => string.Concat(back.AllBelow<Label>().Select(label => label.Text));
        var preferences = Reg.PreferencesManager;

        // A key that is no arrow makes the keyboard the last device used, so the caption is first
        // read for a player on keys before the cursor is brought to it.
        game.Press(KeyCode.Q);
        Assert.Contains(Picture(KeyCode.Escape), Shown());
        Assert.DoesNotContain(Picture(KeyCode.Return), Shown());
        Assert.True(game.TryFocus(back, Device.Keyboard), $"the cursor to reach {back.Name}");
        Assert.Contains(Picture(KeyCode.Escape), Shown());
        Assert.DoesNotContain(Picture(KeyCode.Return), Shown());
        // The caption and its key keep to one line.
        var caption = back.AllBelow<Label>().First(label => label.Text.Contains(Picture(KeyCode.Escape)));
        // Text on two lines would be at least about twice as high as its font: at a fitted size of
        // 30, a height of 36 passes and one of 72 does not.
        Assert.True(
            caption.TextArea.Size.Y < caption.FittedSize * 2,
            $"{dialog}: \"{caption.Text}\" takes more than a line"
        );

        // The move by gamepad comes first so that the captions change over to the pad; the way
        // back must then show the pad's StandCancel key and not its Confirm.
        game.Move(Direction.Down, Device.Gamepad);
        Assert.True(game.TryFocus(back, Device.Gamepad));
        Assert.Contains(Picture(preferences.KeyOf(PadBinding.StandCancel)), Shown());
        Assert.DoesNotContain(Picture(preferences.KeyOf(PadBinding.Confirm)), Shown());

        // Escape on the keyboard has to work even though the pad was used last.
        game.Press(KeyHint.Escape);
        game.Until(() => Reg.Dialog.CurrentName != dialog, 2, $"Escape to leave {dialog}");
    }

    [Theory]
    [InlineData(KeyHint.Escape)]
    [InlineData(KeyHint.Action2)]
    public void APerksPopUpOpenedByKeysShowsHowToCloseIt(KeyHint closing)
    {
        game.StartInHub(profile => profile.runsPlayedUntilDeath = 3);
        game.DrawRecruit();
        game.Wait(0.5f);
        // The perk is focused by keys and not clicked, since the pop-up must show its closing key
        // to a player who has no pointer in use.
        Assert.True(game.TryFocus(game.Focusable().First(node => node.Name == "ClassPerk"), Device.Keyboard));
        game.Press(KeyHint.Action2);
        game.Wait(0.5f);
        var tooltips = Reg.Dialog.tooltipOverlay;
        Assert.True(tooltips.isOpen());
        var close = game.Reachable("ButtonCloseTooltip") ?? throw new PlaytestException("The pop-up has no close.");
        Assert.Contains(Picture(KeyCode.Escape), string.Concat(close.AllBelow<Label>().Select(label => label.Text)));

        game.Press(closing);
        game.Until(() => !tooltips.isOpen(), 1, $"{closing} to close the pop-up");
        game.Wait(0.5f);
        // The stroke may close only the pop-up. An Escape that went through to the dialog below
        // would leave the recruit sheet, and a lost cursor would no longer name the perk.
        Assert.Equal(("DialogInspectRecruit", "ClassPerk"), (Reg.Dialog.CurrentName, Navigation.Focused?.Name));
    }

    [Fact]
    public void EscapePutsTheVillagesFirstLessonPageAway()
    {
        // All entries with this prefix are dropped, so the first page and the one after it are
        // both still to come.
        game.StartInHub(profile =>
            profile.seenTutorialSnippets.RemoveAll(name => name.StartsWith("TutorialSnippetVillage"))
        );
        var lessons = Reg.Dialog.tutorialOverlay;
        game.Until(
            () => lessons.currentSnippetOverlay is { WaitsForNext: true, snippet.Name: "TutorialSnippetVillage" },
            5
        );

        game.Press(KeyHint.Escape);
        game.Until(
            () => lessons.currentSnippetOverlay?.snippet.Name == "TutorialSnippetVillageReady",
            2,
            "the next lesson"
        );
        Assert.Equal(Hub.MenuDialog, Reg.Dialog.CurrentName);
        // The lesson that points at the start lets the arrows bring the cursor up there.
        game.Until(() => lessons.canTraverse(), 2, "the lesson to let the cursor move");
        game.Press(KeyHint.Up);
        Assert.Equal("ButtonStart", Navigation.isTraversing() ? Navigation.Focused?.Name : null);
    }

    /// <summary>
    /// Each control a player is shown a key for: the cursor is brought to it by arrows alone, its own text shows the
    /// confirm stroke there, and that one stroke does its job. A question with consequences opens on its harmless
    /// answer, and the weighty one still takes a single stroke once the cursor is on it. A player who moved the pointer
    /// last and then goes on by keys alone wastes no stroke either.
    /// </summary>
    [Theory]
    [InlineData("title's gear", Device.Keyboard, false)]
    [InlineData("village's gear", Device.Keyboard, false)]
    [InlineData("village's gear", Device.Gamepad, false)]
    [InlineData("quit", Device.Keyboard, false)]
    [InlineData("quit", Device.Gamepad, false)]
    [InlineData("defaults", Device.Keyboard, false)]
    [InlineData("give up", Device.Keyboard, false)]
    [InlineData("give up", Device.Gamepad, false)]
    [InlineData("give up", Device.Keyboard, true)]
    [InlineData("packs' no", Device.Keyboard, false)]
    [InlineData("packs' open", Device.Keyboard, false)]
    [InlineData("discard", Device.Keyboard, false)]
    [InlineData("discard", Device.Gamepad, false)]
    [InlineData("take", Device.Keyboard, false)]
    [InlineData("take", Device.Gamepad, false)]
    [InlineData("draw", Device.Keyboard, false)]
    [InlineData("draw", Device.Gamepad, false)]
    [InlineData("way on", Device.Keyboard, false)]
    [InlineData("way on", Device.Gamepad, false)]
    [InlineData("way on", Device.Keyboard, true)]
    [InlineData("side way", Device.Keyboard, false)]
    [InlineData("side way", Device.Gamepad, false)]
    [InlineData("start", Device.Keyboard, false)]
    [InlineData("start", Device.Keyboard, true)]
    [InlineData("take off", Device.Keyboard, false)]
    [InlineData("take off", Device.Keyboard, true)]
    [InlineData("take off", Device.Gamepad, false)]
    [InlineData("loot's open", Device.Keyboard, false)]
    [InlineData("loot's open", Device.Keyboard, true)]
    public void EachControlShowsTheKeyThatPressesItAndTakesTheFirstStroke(string control, Device device, bool mouseLast)
    {
        foreach (var (name, done) in Arrange(control, device))
        {
            Node? node = null;
            // The search runs again on each poll and keeps its result in node. If several elements
            // share the name, the last one is taken.
            game.Until(
                () => (node = game.Focusable().LastOrDefault(element => element.Name == name)) is not null,
                5,
                $"{name} to be there for the cursor"
            );
            // Done anew for each control of a sequence, and before the arrows, so the pointer is
            // the last thing used whenever the cursor is called.
            if (mouseLast)
                game.Hover(new Vector2(30, 30));
            Assert.True(game.TryFocus(node!, device), $"the arrows to bring the cursor to {name}");
            // A way back shows its own key, which presses it as confirm does.
            var isWayBack = node!.Get<BackButtonHandler>() is not null;
            // The device chooses the binding and a way back chooses the cancel key. The last arm
            // is left with one case, a way back on the keyboard, where Escape is fixed and not
            // looked up.
            var confirm = (device, isWayBack) switch
            {
                (Device.Gamepad, false) => Reg.PreferencesManager.KeyOf(PadBinding.Confirm),
                (Device.Gamepad, true) => Reg.PreferencesManager.KeyOf(PadBinding.StandCancel),
                (_, false) => Reg.PreferencesManager.KeyOf(KeyHint.Action2),
                _ => KeyCode.Escape,
            };
            var shown = string.Concat(node.AllBelow<Label>().Select(label => label.Text));
            Assert.True(shown.Contains(Picture(confirm)), $"{name} shows \"{shown}\"");

            game.Confirm(device);
            // One stroke is sent and only its effect is awaited; the message names the focus and
            // the dialog, to show where a lost stroke went.
            game.Until(done, 10, $"{name} to act at the first stroke (on {Focus} in {Reg.Dialog.CurrentName})");
        }
    }

    /// <summary>
    /// An iterator, so nothing runs until the loop asks for a step, and the code after a yield runs
    /// only when that step's stroke has acted. In "quit", ButtonYes is handed out after
    /// ButtonQuitGame has opened the question. The order of statements around each yield is
    /// therefore part of the test.
    /// </summary>
    private IEnumerable<(string Control, Func<bool> Done)> Arrange(string control, Device device)
    {
        var preferences = Reg.PreferencesManager;
        // Declared outside the switch and filled in later; the conditions capture the variable and
        // so compare with the value it has when they are polled.
        var packsOwned = 0;
        switch (control)
        {
            case "title's gear":
                game.StartOnTitle();
                yield return ("ButtonMainMenuSettings", () => IsAtRest(Menus.Settings));
                break;
            case "village's gear":
                game.StartInHub();
                yield return ("ButtonMainMenuSettings", () => IsAtRest(Menus.Settings));
                break;
            case "quit":
                game.StartInHub();
                game.Choose("ButtonMainMenuSettings", device);
                game.AwaitDialog(Menus.Settings);
                // The question must open with the cursor on No, so the next step has to move it to
                // Yes before a stroke can quit.
                yield return ("ButtonQuitGame", () => IsAtRest("DialogConfirmQuit", on: "ButtonNo"));
                yield return ("ButtonYes", () => game.World.Window.Quit);
                break;
            case "defaults":
                game.StartInHub();
                // A binding other than the default is set first, or the condition below would
                // already hold before the button was pressed.
                preferences.controllerBindHit = "ButtonL3";
                game.Choose("ButtonMainMenuSettings", device);
                game.Choose("ButtonKeybinds", device);
                game.AwaitDialog("DialogKeybinds");
                yield return ("ButtonDefaults", () => preferences.controllerBindHit == "ButtonWest");
                break;
            case "give up":
                game.StartInDungeon();
                game.Wait(1);
                // Takes both forms of the stroke, and the device decides which is sent: Escape on
                // the keyboard or the Menu binding on the pad.
                game.Press(device, KeyHint.Escape, PadBinding.Menu);
                game.AwaitDialog(Menus.Pause);
                yield return ("ButtonQuit", () => IsAtRest("DialogConfirmForfeit", on: "ButtonKeepPlaying"));
                yield return ("ButtonForfeit", () => Reg.Hero.forfeitGame);
                break;
            case "packs' no" or "packs' open" or "discard" or "take":
                game.StartInDungeon();
                preferences.skipDeckPrepare = 1;
                Reg.PlayerProfile.mysteryPacks = 1;
                Reg.Dialog.ShowDialog("DialogOpenMysteryPacks");
                game.AwaitDialog("DialogOpenMysteryPacks");
                if (control == "packs' no")
                {
                    yield return ("ButtonRefusePacks", () =>
                        IsAtRest("DialogConfirmDiscardMysteryPacks", on: "ButtonNo")
                    );
                    // Refusing is complete only when the packs are gone from the profile and no
                    // dialog is left open.
                    yield return ("ButtonYes", () => Reg.PlayerProfile.mysteryPacks == 0 && !Reg.Dialog.dialogOpen);
                    break;
                }
                yield return ("ButtonOpenPacks", () => IsAtRest("DialogMysteryPackRevealMixed"));
                if (control == "packs' open")
                    break;
                // Counted after the reveal is at rest and before anything is chosen, so the
                // difference comes from the stroke alone.
                packsOwned = Owned();
                var reveal = Scene.Find<DialogMysteryPackRevealMixed>()!;
                // Taking must add exactly one to the count. Discarding must leave it as it was
                // while the progress text moves on to 2/3, since an unchanged count alone would
                // also fit a stroke that did nothing.
                yield return control == "take"
                    ? ("ButtonTakeContent", () => Owned() == packsOwned + 1)
                    : ("ButtonDiscardContent", () => reveal.progressText.Text.EndsWith("2/3") && Owned() == packsOwned);
                break;
            case "draw":
                game.StartInHub();
                game.Choose("ButtonStart", device);
                game.AwaitDialog("DialogDrawRecruit");
                yield return ("ButtonDraw", () => IsAtRest("DialogInspectRecruit"));
                break;
            case "way on" or "side way":
                game.StartInDungeon();
                var dungeon = Reg.DungeonManager.dungeon!;
                var from = dungeon.currentRoomCell;
                if (control == "side way")
                {
                    // The room to the right in the hero's own row is made an uncleared treasure
                    // room before its arrow is shown, so the move has a real room to lead to. The
                    // wait lets the button come up.
                    var side = dungeon.roomGrid[Dungeon.RightColumn, (int)from.Y];
                    (side.type, side.isCleared) = (Dungeon.RoomType.TreasureRoom, false);
                    Reg.GameManager.moveArrowRight.Active = true;
                    game.Wait(1);
                }
                // The starting cell was stored before the stroke, so any change of cell proves the
                // move, whichever way was taken.
                yield return (control == "way on" ? "ButtonMoveForward" : "ButtonMoveRight", () =>
                    dungeon.currentRoomCell != from
                );
                break;
            case "start":
                game.StartInHub();
                yield return ("ButtonStart", () => IsAtRest("DialogDrawRecruit"));
                break;
            case "take off":
                game.StartInHub();
                game.Choose("ButtonStart", device);
                game.AwaitDialog("DialogDrawRecruit");
                game.Choose("ButtonDraw", device);
                game.AwaitDialog("DialogInspectRecruit");
                yield return ("ButtonTakeOff", () => Reg.Dialog.map is { Active: true });
                break;
            case "loot's open":
                game.StartInDungeon();
                game.DropLoot("sc_Potion");
                yield return ("ButtonOpenLoot", () => IsAtRest("DialogLootConsumable"));
                break;
            default:
                // As this is an iterator, an unknown name throws when the loop takes its first
                // step, not at the call itself.
                throw new ArgumentOutOfRangeException(nameof(control), control, null);
        }

        // What a pack yields may go to the deck or to the perks, so the two are counted together.
        static int Owned() => Reg.Hero.deck.Count + Reg.Hero.activePerks.Count;
    }

    private static string? Focus => Navigation.isTraversing() ? Navigation.Focused?.Name : null;

    /// <summary>
    /// The dialog must be open, current and past its transition. Where on is given, the cursor must
    /// also be up on that control; with null its place is ignored.
    /// </summary>
    private static bool IsAtRest(string dialog, string? on = null) =>
        Reg.Dialog is { dialogOpen: true } manager
        && manager.CurrentName == dialog
        && !manager.IsOpeningOrClosing()
        && (on is null || Navigation.isTraversing() && Navigation.Focused?.Name == on);

    private static string Picture(KeyCode key) => Reg.PreferencesManager.GetKeyCodeAsStringSprite(key);
}
