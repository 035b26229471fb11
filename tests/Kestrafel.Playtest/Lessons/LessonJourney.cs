using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Playtest;

/// <param name="Restless">Tries to leave every screen on which a lesson comes up, once each.</param>
public sealed record Player(Device Device, Pace Pace, int Seed, bool Restless = false)
{
    public override string ToString() =>
        $"{Device} {Pace}{(Restless ? " restless" : "")} seed {Seed}".ToLowerInvariant();
}

/// <summary>What a player met on the way, and what went wrong.</summary>
public sealed record JourneyReport(Player Player, List<Showing> Showings, List<string> Faults);

/// <summary>
/// A new player's first hour: the training, the village, the first rooms of the first real run, a give-up, and the
/// village again with its new shop.
/// </summary>
public sealed class LessonJourney(Player player, Camera? camera)
{
    private const float MostSecondsToLeave = 2;
    private const float BetweenTries = 0.4f;

    private static readonly string[] ToTheRun =
    [
        "ButtonStart",
        "ButtonDraw",
        "ButtonTakeOff",
        "ButtonGoToDestination",
        "MapPlanet0",
    ];

    // Some stand where it is safe, some dare the guide to stop them, one way or the other. The device takes part in
    // the choice, so that the players of any one seed stand in every way.
    private static readonly int[] StandingSums = [9, 12, 4];

    private static readonly string[] GivingUp = ["ButtonMenu", "ButtonQuit", "ButtonForfeit"];

    private readonly List<string> faults = [];
    private readonly HashSet<string> triedToLeave = [];
    private readonly HashSet<TutorialSnippetOverlay> photographed = [];
    private const int MostRooms = 7;

    // The hand is taught anew after the first kill of a run, and the foe's panel after the second.
    private const int KillsThatTeachTheFoe = 2;
    private const float LongestRun = 1800;
    private readonly List<Room?> roomsCleared = [];
    private bool firstRoomCleared;

    public JourneyReport Walk()
    {
        using var game = new GameDriver(player.Seed);
        var student = new TutorialStudent(game, player.Device, player.Seed)
        {
            Pace = player.Pace,
            Drags = player.Seed % 2 == 1,
            StandsAt = StandingSums[(player.Seed + (int)player.Device) % StandingSums.Length],
            Hesitates = player.Restless,
        };
        var trace = new LessonTrace(game, student);
        if (camera is not null)
            game.Stepped += () => Photograph(game, student);
        if (player.Restless)
            student.Reading += overlay => TryToLeave(game, student, overlay);
        try
        {
            student.Enrol();
            student.FollowUntil(() => Scene.Name == Scenes.MainMenu && Reg.PlayerProfile.tutorialPlayed);
            student.FollowUntil(() => Scene.Name == Scenes.Game, ToTheRun);
            IntoTheRun(game, student, new Bot(game, player.Device, new Random(player.Seed)));
            student.FollowUntil(() => Scene.Name == Scenes.MainMenu, GivingUp);
            student.FollowUntil(() => HasSeenTheShop(student), TutorialStudent.ShopButtons);
        }
        catch (PlaytestException fault)
        {
            faults.Add(fault.Message);
            game.ExpectError("");
        }
        trace.Stop();
        if (!firstRoomCleared && faults.Count == 0)
            faults.Add("The first real run ended before its first room was cleared.");
        return new JourneyReport(player, trace.Showings, [.. trace.Faults, .. faults]);
    }

    // Rooms bring all sorts of encounters, which the bot knows its way through; the student still reads.
    private void IntoTheRun(GameDriver game, TutorialStudent student, Bot bot)
    {
        var deadline = Time.UnscaledNow + LongestRun;
        while (Scene.Name != Scenes.MainMenu && !IsFarEnough())
        {
            if (Time.UnscaledNow > deadline)
                throw new PlaytestException($"The first rooms take longer than {LongestRun} s.");
            if (student.Attend())
                game.Wait(0.1f);
            else
                student.Press(bot.Act);
        }
    }

    // Up to the room after the third kill.
    private bool IsFarEnough()
    {
        if (Scene.Find<GameManager>() is not { currentState: GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER })
            return false;
        var room = Reg.DungeonManager.GetRoom();
        if (!roomsCleared.Contains(room))
            roomsCleared.Add(room);
        // The entrance counts as cleared from the start.
        firstRoomCleared |= roomsCleared.Count > 1;
        return roomsCleared.Count > MostRooms
            || (roomsCleared.Count > 2 && Reg.PlayerProfile.enemiesKilledInLastRun > KillsThatTeachTheFoe);
    }

    // A restless player may have walked out of the shop's lessons; back in the village they are over.
    private bool HasSeenTheShop(TutorialStudent student) =>
        student.Lessons.Contains("TutorialSnippetShop9")
        || (
            player.Restless
            && student.Lessons.Contains("TutorialSnippetShop4")
            && Reg.Dialog is { CurrentName: Hub.MenuDialog, dialogOpen: true }
            && !Reg.Dialog.tutorialOverlay.isOpen()
            && !Reg.Dialog.IsOpeningOrClosing()
        );

    // Each lesson once it is fully up, with the device's wording.
    private void Photograph(GameDriver game, TutorialStudent student)
    {
        if (
            Scene.Find<Dialog>()?.tutorialOverlay.currentSnippetOverlay is { appearComplete: true } overlay
            && photographed.Add(overlay)
        )
            camera!.Shoot(game, $"{player.Device}-{player.Pace}-{photographed.Count:00}-{overlay.snippet.Name}");
    }

    private void TryToLeave(GameDriver game, TutorialStudent student, TutorialSnippetOverlay overlay)
    {
        var screen = LessonTrace.ScreenNow();
        if (WayOut(screen) is not { } leave || !triedToLeave.Add(screen))
            return;
        // By keys, a page over a dialog is put away by the stroke that would go back, and the dialog stays.
        var putsPageAway = player.Device != Device.Pointer && overlay is { IsPage: true, StandsOverADialog: true };
        for (var waited = 0f; waited <= MostSecondsToLeave; waited += BetweenTries)
        {
            student.Press(() => leave(game));
            game.Wait(BetweenTries);
            if (putsPageAway && LessonTrace.ScreenNow() != screen)
            {
                faults.Add($"the way back acted under {overlay.snippet.Name} and left {screen}");
                return;
            }
            if (putsPageAway && Reg.Dialog.tutorialOverlay.currentSnippetOverlay != overlay)
                return;
            if (!putsPageAway && LessonTrace.ScreenNow() != screen)
            {
                if (Reg.Dialog.CurrentName is "DialogPauseMenu")
                    student.Press(() => game.Choose("ButtonResume", player.Device));
                return;
            }
        }
        faults.Add(
            putsPageAway
                ? $"{overlay.snippet.Name} cannot be put away within {MostSecondsToLeave} s"
                : $"{screen} cannot be left within {MostSecondsToLeave} s while {overlay.snippet.Name} is up"
        );
    }

    /// <summary>The press that should take the player off this screen, if it has a way out.</summary>
    private Action<GameDriver>? WayOut(string screen)
    {
        var back =
            screen == "Battle"
                ? Scene.Find<GameManager>()?.menuButton.Node
                : Reg.Dialog.currentDialog?.AllBelow<BackButtonHandler>().FirstOrDefault()?.backButton?.Node;
        var hasHandler = screen == "Battle" || Reg.Dialog.currentDialog?.AllBelow<BackButtonHandler>().Any() == true;
        return player.Device switch
        {
            Device.Pointer when back is not null => game => game.ClickAt(back.WorldCenter),
            Device.Keyboard when hasHandler => game => game.Press(KeyCode.Escape),
            Device.Gamepad when screen == "Battle" => game => game.Press(PadBinding.Menu),
            Device.Gamepad when hasHandler => game => game.Press(PadBinding.StandCancel),
            _ => null,
        };
    }
}
