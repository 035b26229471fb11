/*
 * Plays whole scenes through a GameDriver with key strokes, then checks where the traverse cursor
 * stands and which dialog a stroke opened. A test starts the game in the hub, a dungeon, a battle
 * or a run, sends its strokes, and waits with Until, Wait or AwaitDialog before it reads the
 * result, since dialogs open and close over several frames. State is read through the static Reg
 * and Scene, so the driver has to start a game before Focus or Navigation is used. Time limits are
 * kept short after a stroke, so that one which only brought the cursor back makes the wait fail.
 */
using Kestrafel.Playtest;
using static Kestrafel.Combat.GameManager.GAME_STATE;
using Direction = Kestrafel.Ui.TraverseManager.TraverseDirection;

namespace Kestrafel.Tests.Ui;

/// <summary>A player on keys alone, for whom every stroke does what it says, none only brings the cursor back.</summary>
public sealed class NoWastedPressTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case has its own driver,
    /// and Dispose ends it afterwards.
    /// </summary>
    private readonly GameDriver game = new();

    private static TraverseManager Navigation => Reg.Dialog.traverseManager;
    /// <summary>
    /// Null stands for a cursor that is away: the name is given only while traversing, whatever
    /// Focused holds at the time.
    /// </summary>
    private static string? Focus => Navigation.isTraversing() ? Navigation.Focused?.Name : null;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheCursorOnTheWayOnComesBackAfterTheMenuAndAnArrowUpNeverOpensIt()
    {
        game.StartInDungeon();
        game.Wait(1);
        game.Press(KeyHint.Down);
        Assert.Equal("ButtonMoveForward", Focus);
        // The cursor already stands on the way on, so this arrow has somewhere else to go only if
        // it could reach the menu's button; it has to stay.
        game.Press(KeyHint.Up);
        Assert.Equal("ButtonMoveForward", Focus);

        game.Press(KeyHint.Escape);
        game.AwaitDialog(Menus.Pause);
        game.Step();
        Assert.Equal("ButtonResume", Focus);
        game.Press(KeyHint.Escape);
        // Both conditions are needed, as the closing transition may still run once no dialog
        // counts as open. The cursor's return then gets a limit of its own.
        game.Until(() => !Reg.Dialog.dialogOpen && !Reg.Dialog.IsOpeningOrClosing());
        game.Until(() => Focus is not null, 1, "the cursor to come back");
        Assert.Equal("ButtonMoveForward", Focus);
    }

    [Fact]
    public void TheWayOnComesUpWithTheCursorOnItForAPlayerOnKeys()
    {
        game.StartInDungeon();
        game.Wait(1);
        Assert.Null(Focus);

        // Keys that only hit or press what shows them, and no arrow yet: the way on must not cost a stroke.
        game.Press(KeyHint.Action1);
        var arrow = Scene.Find("MoveArrowForward") ?? throw new PlaytestException("no way on");
        // Hiding the arrow for one step and showing it again makes the way on appear anew after a
        // key stroke. Without the step between, no frame would run with it hidden and nothing
        // would seem to have changed.
        arrow.Active = false;
        game.Step();
        arrow.Active = true;
        game.Until(() => Focus is not null, 2, "the cursor to come up on the way on");
        Assert.Equal("ButtonMoveForward", Focus);
    }

    [Fact]
    public void AfterAFightByKeysTheFirstReturnOpensTheLoot()
    {
        game.StartInDungeon();
        var dungeon = Reg.DungeonManager.dungeon!;
        // The room ahead is one row up in the middle column; a hero in row 2 gets the room of row
        // 3.
        var row = (int)dungeon.currentRoomCell.Y + 1;
        var room = dungeon.roomGrid[Dungeon.MainColumn, row];
        // The room ahead is emptied first, so that the monster placed below is alone in it.
        // Entries that are null are skipped, and the step lets the removal take effect before the
        // room is filled again.
        foreach (var inhabitant in (Node?[])[room.roomMonster?.Node, room.npc, room.shrine?.Node, room.trap?.Node])
            inhabitant?.Destroy();
        game.Step();
        // The type is written to the dungeon's record and to the room in one statement, so the two
        // can't disagree about what the hero walks into.
        dungeon.Record.RoomAt(Dungeon.MainColumn, row).type = room.type = Dungeon.RoomType.MonsterRoom;
        room.roomCondition = StatusEffect.Type.None;
        room.PlaceMonster(EnemyData.NameOf(Enemy.Type.Sleymoo));
        game.Choose("ButtonMoveForward", Device.Keyboard);
        game.Until(() => BattleSetups.IsPlayersTurn, 60);
        // In the fight the keys hit and stand, with no cursor in the way.
        Assert.Null(Focus);

        // The foe is left without health and the fight is played on with a key, so a key and not
        // the pointer is the last thing used when the loot comes up.
        Reg.GameManager.enemy?.health = 0;
        game.Press(KeyHint.Action1);
        game.Until(() => Reg.GameManager.lootContainer is { buttonActive: true }, 60);
        game.Wait(0.5f);
        // One stroke and a limit of 1 make the check: had this Return only raised a cursor, no
        // dialog would open and the wait would fail.
        game.Press(KeyHint.Action2);
        game.Until(() => Reg.Dialog.dialogOpen, 1, "the loot to open at the first Return");
    }

    [Fact]
    public void OnlyAHandOnThePointerPutsTheCursorAway()
    {
        game.StartInHub();
        game.Choose("ButtonMainMenuSettings", Device.Keyboard);
        game.AwaitDialog(Menus.Settings);
        // The arrow makes sure that the cursor is up before the pointer's position changes; the
        // name it lands on is kept for comparison and not fixed here.
        game.Press(KeyHint.Down);
        var focus = Focus;
        Assert.NotNull(focus);

        // The window grows under a pointer that stays where it is, which puts it elsewhere on the stage.
        game.World.Input.Reframe(game.World.Input.PointerPosition + new Vector2(120, -80));
        game.Wait(0.5f);
        Assert.Equal(focus, Focus);

        // In contrast to the reframing, a hover of only 3 units counts as a hand on the pointer.
        game.Hover(game.World.Input.PointerPosition + new Vector2(3, 0));
        Assert.Null(Focus);
    }

    /// <summary>
    /// Each pair of screens runs with two delays: 0.15 sends the stroke while the panel is still
    /// closing, and 0.4 sends it later. A null first means that the panel is opened from the hub
    /// itself; otherwise the settings are opened before it.
    /// </summary>
    [Theory]
    [InlineData("ButtonMainMenuSettings", "ButtonCredits", KeyHint.Left, "ButtonKeybinds", 0.15f)]
    [InlineData("ButtonMainMenuSettings", "ButtonCredits", KeyHint.Left, "ButtonKeybinds", 0.4f)]
    [InlineData(null, "ButtonShop", KeyHint.Right, "ButtonCrystals", 0.15f)]
    [InlineData(null, "ButtonShop", KeyHint.Right, "ButtonCrystals", 0.4f)]
    public void AKeyPressedAsAPanelClosesActsOnceItHasClosed(
        string? first,
        string panel,
        KeyHint next,
        string neighbour,
        float after
    )
    {
        game.StartInHub(profile => profile.runsPlayedUntilDeath = 3);
        if (first is not null)
        {
            game.Choose(first, Device.Keyboard);
            game.AwaitDialog(Menus.Settings);
        }
        // Read after the optional settings dialog, so it names the screen that the panel covers
        // and that Escape must lead back to.
        var screen = Reg.Dialog.CurrentName;
        game.Choose(panel, Device.Keyboard);
        // The panel is recognised by the name no longer being the old one, because the test's data
        // gives only its button and not its dialog.
        game.Until(() => Reg.Dialog.CurrentName != screen && !Reg.Dialog.IsOpeningOrClosing());
        var panelDialog = Reg.Dialog.CurrentName;

        game.Press(KeyHint.Escape);
        game.Wait(after);
        // Taken before the stroke, so that it tells the state which the stroke met.
        var whileClosing = Reg.Dialog.IsOpeningOrClosing();
        game.Press(next);
        game.AwaitDialog(screen);
        game.Step(2);
        // The cursor returns to the panel's button and the kept stroke then moves it one further:
        // from ButtonCredits, Left ends on ButtonKeybinds.
        Assert.Equal(neighbour, Focus);
        // With 0.15 the second half is false, so the panel must really have been closing, or the
        // case would prove nothing. With 0.4 the check passes either way.
        Assert.True(whileClosing || after > 0.3f);
        game.Press(KeyHint.Action2);
        game.Until(() => Reg.Dialog.CurrentName != screen && !Reg.Dialog.IsOpeningOrClosing());
        // Had the arrow been lost, Return would have opened the same panel again, so the new
        // dialog must have another name.
        Assert.NotEqual(panelDialog, Reg.Dialog.CurrentName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnTheStarMapReturnOpensAPlanetAndNeverTheMenu(bool mapKnown)
    {
        game.StartInHub(profile =>
        {
            // The entry is taken out first and put back only for a known map, so both cases start
            // from the same list and differ in this one lesson.
            profile.seenTutorialSnippets.Remove("TutorialSnippetMap");
            if (mapKnown)
                profile.seenTutorialSnippets.Add("TutorialSnippetMap");
        });
        game.Choose("ButtonStart", Device.Keyboard);
        game.AwaitDialog("DialogDrawRecruit");
        game.Choose("ButtonDraw", Device.Keyboard);
        game.AwaitDialog("DialogInspectRecruit");
        game.Choose("ButtonTakeOff", Device.Keyboard);

        // A player who keeps pressing Return from take-off on, through the flight in and the map's lesson.
        var (landings, frames) = (new List<string?>(), 0);
        game.Until(
            () =>
            {
                // Only changes are noted. As LastOrDefault gives null for an empty list, a cursor
                // that is away at the start leaves no entry: null, "ButtonTakeOff",
                // "ButtonTakeOff", null is kept as "ButtonTakeOff", null.
                if (Focus != landings.LastOrDefault())
                    landings.Add(Focus);
                // The condition doubles as the player: at its 20th, 40th and 60th call, and so on,
                // it presses Return.
                if (++frames % 20 == 0)
                    game.Press(KeyHint.Action2);
                return Reg.Dialog.dialogOpen && !Reg.Dialog.IsOpeningOrClosing() && Reg.Dialog.map is { Active: true };
            },
            30,
            "a dialog over the map"
        );
        Assert.True(
            Reg.Dialog.currentDialog?.Get<DialogDestinationInfo>() is not null,
            $"{Reg.Dialog.CurrentName} opened"
        );
        Assert.DoesNotContain("ButtonMapMenu", landings);
        // Last throws when no name was noted, so the test also fails if the cursor never came up
        // at all.
        Assert.StartsWith("MapPlanet", landings.Last(name => name is not null));
    }

    [Fact]
    public void AfterACardMakesTwelveTheCursorWaitsForTheNextRoundOnHit()
    {
        var battle = game.StartBattle(Enemy.Type.Sleymoo);
        // The two hits below bring 6 and 3, which is 9, and the plus 3 card then makes the 12 that
        // the test needs.
        battle.hero.StackDeck(6, 3, 2, 2, 2, 2);
        foreach (var _ in "ab")
        {
            game.Press(KeyHint.Action1);
            game.UntilPlayersTurn();
        }
        var plus3 = game.DealHand([SpecialCard.CardType.ModifierPlus3])[0];
        game.Press(KeyHint.Up);
        game.Choose(plus3.Node, Device.Keyboard);
        game.AwaitDialog("DialogCardPreviewHero");
        game.Choose("ButtonCardPlay", Device.Keyboard);
        // No stand key is pressed: the stand has to follow from the card that makes 12.
        game.Until(() => battle.playerStands, 5, "the stand at 12");
        Assert.Equal(12, battle.hero.sum);

        // While the foe plays, nothing is under the cursor for a stray Return to open.
        var landings = new List<string?>();
        game.Wait(1);
        game.Press(KeyHint.Action2);
        game.Until(
            () =>
            {
                // Checked on each poll and not just at the end, so a dialog that opens while the
                // foe plays fails the test at once, under its own name.
                Assert.False(Reg.Dialog.dialogOpen, $"{Reg.Dialog.CurrentName} opened");
                if (landings.LastOrDefault() != Focus)
                    landings.Add(Focus);
                return BattleSetups.IsPlayersTurn && Focus is not null;
            },
            60,
            "the cursor to come back in the next round"
        );
        // A leading null is never noted, so one is put in front, and Distinct folds repeats.
        // "ButtonActionLeft", null, "ButtonActionLeft" becomes null, "ButtonActionLeft"; a stop on
        // another control would add a third entry and fail.
        Assert.Equal([null, "ButtonActionLeft"], landings.Prepend(null).Distinct());
    }

    [Fact]
    public void TheRecruitLessonThatAsksForAMoveAllowsIt()
    {
        var lessons = DrawARecruitWithItsLessons();
        UntilPage(lessons, "TutorialSnippetInspectRecruit1");
        game.Press(KeyHint.Action2);
        UntilPage(lessons, "TutorialSnippetInspectRecruit2");

        game.Press(KeyHint.Down);
        Assert.Equal("MaxHealth", Focus);
        game.Press(KeyHint.Down);
        Assert.Equal("MaxEnergy", Focus);
        // The tooltip gets time to appear; its source must then be the stat under the cursor,
        // which shows that the move did more than shift a marker.
        game.Wait(1);
        Assert.Equal("MaxEnergy", Reg.Dialog.tooltipOverlay.desktopTooltip?.Source.Name);

        // The lesson's page still turns by the confirm key.
        game.Press(KeyHint.Action2);
        game.Until(() => lessons.currentSnippetOverlay?.snippet.Name == "TutorialSnippetInspectRecruit3");
    }

    [Fact]
    public void UpFromHitGoesToTheCardAboveIt()
    {
        var battle = game.StartBattle(Enemy.Type.Sleymoo);
        game.Press(KeyHint.Down);
        game.Until(() => Focus == "ButtonActionLeft", 2);
        game.Press(KeyHint.Up);
        // The expected card is worked out from the hand as dealt, by the least horizontal distance
        // to the button. With the button at 260 and cards at 100, 300 and 500 the distances are
        // 160, 40 and 240, so the second is meant.
        var hit = battle.buttonActionLeft.Node.WorldCenter.X;
        var nearest = battle.hand.GetCurrentHand().MinBy(card => MathF.Abs(card.Node.WorldCenter.X - hit));
        Assert.Same(nearest?.Node, Navigation.Focused?.Node);
    }

    [Fact]
    public void AfterTheRecruitLessonsTheCursorIsOnTakeOff()
    {
        var lessons = DrawARecruitWithItsLessons();
        foreach (var page in (int[])[1, 2, 3, 4, 5])
        {
            UntilPage(lessons, $"TutorialSnippetInspectRecruit{page}");
            // Moving the cursor during the second page takes it off its place, so the end of the
            // test shows that it comes to Take off even then.
            if (page == 2)
                game.Press(KeyHint.Down);
            game.Press(KeyHint.Action2);
        }
        game.Until(() => lessons.currentSnippetOverlay is null && !lessons.currentlyClosingSnippet);
        game.Until(() => Focus is not null, 1, "the cursor to come back");
        Assert.Equal("ButtonTakeOff", Focus);
    }

    [Fact]
    public void LeavingTheShopByEscapeWhileItsLessonSpeaksKeepsTheCursorOnTheVillage()
    {
        game.StartInHub(profile =>
        {
            profile.runsPlayedUntilDeath = 3;
            profile.seenTutorialSnippets.Remove("TutorialSnippetShop9");
        });
        game.Choose("ButtonShop", Device.Keyboard);
        var lessons = Reg.Dialog.tutorialOverlay;
        // Waiting for the name alone would not do: the page must also be ready for its Next before
        // Escape can put it away.
        game.Until(() => lessons.currentSnippetOverlay is { WaitsForNext: true, snippet.Name: "TutorialSnippetShop9" });
        // The first Escape puts the page away, as its Next would, and the shop stays; the second leaves it.
        game.Press(KeyHint.Escape);
        game.Until(() => lessons.currentSnippetOverlay is null && !lessons.currentlyClosingSnippet, 2);
        Assert.Equal("DialogHubShopConversation", Reg.Dialog.CurrentName);
        game.Press(KeyHint.Escape);
        game.AwaitDialog(Hub.MenuDialog);
        game.Until(() => Focus is not null && Navigation.IsTraverseCursorActive(), 2, "the cursor to come back");
        Assert.Equal("ButtonShop", Focus);

        // The village has no way back, so there Escape puts the cursor away until an arrow brings it up again, back
        // where it stood and on the way the arrow goes.
        game.Press(KeyHint.Escape);
        game.Wait(1);
        Assert.Null(Focus);
        game.Press(KeyHint.Up);
        Assert.Equal("Coin", Focus);
        game.Press(KeyHint.Down);
        Assert.Equal("ButtonShop", Focus);
    }

    [Fact]
    public void AfterARestartTheFirstArrowOnTheTitleMovesOnFromContinue()
    {
        game.StartRun();
        // The hero has to be saved before the restart, or the title would have no run to offer.
        Reg.Hero.SaveHero();
        game.Restart();
        game.AwaitDialog(Hub.MenuDialog);
        game.Until(() => game.Reachable("ButtonAbandonRun") is not null, 5, "the title to offer the saved run");

        game.Press(KeyHint.Down);
        Assert.Equal("ButtonAbandonRun", Focus);
        game.Press(KeyHint.Action2);
        // Either outcome ends the wait: a title that offers a new start, or the game scene. The
        // scene's name then tells whether Return gave the run up or continued it.
        game.Until(() => game.Reachable("ButtonStart") is not null || Scene.Name == Scenes.Game, 10);
        Assert.Equal(Scenes.MainMenu, Scene.Name);
    }

    // Put away by Escape or by the mouse, the cursor comes back where it is plain, and the stroke that brings it back
    // presses what it comes back on, which shows that key meanwhile.
    [Theory]
    [InlineData("village", false)]
    [InlineData("village", true)]
    [InlineData("packs", true)]
    public void TheFirstReturnAfterTheCursorWasPutAwayPressesWhereItComesBack(string screen, bool mouse)
    {
        // Pairs the control the cursor must come back on with the proof that it acted. A screen
        // other than "village" falls to the packs.
        var (control, done) = screen switch
        {
            "village" => ("ButtonStart", (Func<bool>)(() => Reg.Dialog.CurrentName == "DialogDrawRecruit")),
            _ => ("ButtonOpenPacks", () => Reg.Dialog.CurrentName == "DialogMysteryPackRevealMixed"),
        };
        if (screen == "village")
            game.StartInHub();
        else
        {
            game.StartInDungeon();
            // The profile needs a pack before the dialog is shown, so that there is something to
            // open.
            Reg.PlayerProfile.mysteryPacks = 1;
            Reg.Dialog.ShowDialog("DialogOpenMysteryPacks");
            game.AwaitDialog("DialogOpenMysteryPacks");
        }
        game.Until(() => game.Reachable(control) is not null, 5, $"{control} to be offered");
        game.Wait(0.5f);
        game.Press(KeyHint.Down);
        Assert.NotNull(Focus);
        if (mouse)
            game.Hover(new Vector2(30, 30));
        else
            game.Press(KeyHint.Escape);
        game.Wait(0.5f);
        Assert.Null(Focus);
        if (!mouse)
        {
            // The texts of all labels below the control are joined, so the key's picture may stand
            // in any of them. After the mouse this check is left out.
            var shown = string.Concat(Scene.Find(control)!.AllBelow<Label>().Select(label => label.Text));
            Assert.Contains(Reg.PreferencesManager.GetKeyCodeAsStringSprite(KeyCode.Return), shown);
        }

        game.Press(KeyHint.Action2);
        game.Until(done, 3, $"{control} to act at the first Return");
    }

    [Fact]
    public void AReturnKeptFromBeforeTheVillageWasAtRestOnlyBringsTheCursorUp()
    {
        game.StartInHub();
        game.Click("ButtonStart");
        game.AwaitDialog("DialogDrawRecruit");
        game.Click("ButtonBack");
        // Sent before the village is awaited, so the stroke arrives while the draw dialog is still
        // giving way.
        game.Press(KeyHint.Action2);
        game.AwaitDialog(Hub.MenuDialog);
        game.Wait(1);

        // Had the kept Return pressed the button, DialogDrawRecruit would be the current dialog;
        // the menu with the cursor on Start shows that it was spent on the cursor.
        Assert.Equal((Hub.MenuDialog, "ButtonStart"), (Reg.Dialog.CurrentName, Focus));
    }

    [Fact]
    public void AReturnWithTheCursorAwayNeverTakesALevelUpsRaise()
    {
        game.StartInDungeon();
        Reg.Hero.GainLevels();
        game.UntilShown("DialogLevelUpMain");
        game.Hover(new Vector2(30, 30));
        game.Wait(0.5f);

        game.Press(KeyHint.Action2);
        game.Wait(1);
        // Here the stroke must not act on what the cursor comes back on: the level-up stays open
        // and the cursor is merely up again.
        Assert.Equal("DialogLevelUpMain", Reg.Dialog.CurrentName);
        Assert.NotNull(Focus);
    }

    /// <summary>Draws a recruit by keys, with the lessons on the recruit sheet still to come.</summary>
    private TutorialOverlay DrawARecruitWithItsLessons()
    {
        game.StartInHub(profile =>
            profile.seenTutorialSnippets.RemoveAll(name => name.StartsWith("TutorialSnippetInspectRecruit"))
        );
        game.Choose("ButtonStart", Device.Keyboard);
        game.AwaitDialog("DialogDrawRecruit");
        game.Choose("ButtonDraw", Device.Keyboard);
        game.AwaitDialog("DialogInspectRecruit");
        return Reg.Dialog.tutorialOverlay;
    }

    /// <summary>
    /// Between pages the overlay can be null, which fails the pattern and simply keeps the wait
    /// going. Name and readiness are read from the same captured overlay.
    /// </summary>
    private void UntilPage(TutorialOverlay lessons, string name) =>
        game.Until(() => lessons.currentSnippetOverlay is { WaitsForNext: true } open && open.snippet.Name == name);
}
