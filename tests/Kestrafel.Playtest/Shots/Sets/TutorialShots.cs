/*
 * Plays the lessons with a simulated student and photographs each page as it is read. Training
 * follows the first-time course, Refusals makes moves the course turns down, and FirstRuns meets
 * the loot and battle lessons in a dungeon. Watched supplies the student for the first and last of
 * these and checks each page after its picture; a page that fails throws, which ends the whole
 * set.
 */
namespace Kestrafel.Playtest;

/// <summary>Every lesson, where a new player meets it. The guide must point at something, and not stand before it.</summary>
public sealed class TutorialShots : IShotSet
{
    private static readonly string[] BattleLessons =
    [
        "Discard1",
        "EnemyStats1",
        "DiscardReminder",
        "SuperWin",
        "SuperAttack",
    ];

    public void Take(Camera camera)
    {
        Training(camera);
        Refusals(camera);
        FirstRuns(camera);
    }

    /// <summary>
    /// Follows the course from enrolment to the shop in one game. Each FollowUntil starts where the
    /// last one stopped, so their order is the order of the course.
    /// </summary>
    private static void Training(Camera camera)
    {
        using var game = new GameDriver();
        var student = Watched(camera, game, "tutorial");
        // Holds three states: NaN until the banner is first seen, then the time it was seen, then
        // positive infinity once shot. Now minus infinity is never above 0.5, so the banner is
        // shot only once.
        var bannerSince = double.NaN;
        game.Stepped += () =>
        {
            if (Reg.Dialog is not { CurrentName: TrainingDoneBanner.DialogName })
                return;
            if (double.IsNaN(bannerSince))
                bannerSince = Time.UnscaledNow;
            // At rest, for the audits, which pass over a dialog in motion.
            else if (Time.UnscaledNow - bannerSince > 0.5 && !Reg.Dialog.IsOpeningOrClosing())
            {
                camera.Shoot(game, "tutorial-training-done");
                bannerSince = double.PositiveInfinity;
            }
        };
        student.Enrol();
        student.FollowUntil(() => student.Lessons.Contains("TutorialSnippetDrawRecruit"));
        student.FollowUntil(() => student.Lessons.Contains("TutorialSnippetMapReady"), "ButtonDraw", "ButtonTakeOff");
        student.ReturnFromFirstRun();
        student.FollowUntil(() => student.Lessons.Contains("TutorialSnippetShop9"), TutorialStudent.ShopButtons);
    }

    private static void Refusals(Camera camera)
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, Device.Pointer);
        student.Enrol();
        // With no snippet showing, the comparison is with null and the student goes on.
        student.FollowUntil(() =>
            Reg.Dialog.tutorialOverlay.currentSnippetOverlay?.snippet.Name == "OnboardingYourCall"
        );
        game.Wait(1);
        game.Click("ButtonActionLeft");
        // Each refusal stays until the player makes the move it advises instead.
        foreach (
            var (sum, button, advised, shot) in new[]
            {
                (4, "ButtonActionRight", "ButtonActionLeft", "stand"),
                (11, "ButtonActionLeft", "ButtonActionRight", "hit"),
            }
        )
        {
            game.UntilPlayersTurn();
            // The sum is forced so that the move is one the course refuses: standing on 4, or
            // hitting on 11. It must be set on the player's turn, before the click.
            Reg.GameManager.attackGaugeHero.SetSum(sum);
            game.Click(button);
            game.Wait(1);
            camera.Shoot(game, $"tutorial-refused-{shot}");
            game.Click(advised);
            // The overlay must be gone before the next pass, or its picture could show the earlier
            // refusal.
            game.Until(() => !Reg.Dialog.tutorialOverlay.isOpen());
        }
    }

    private static void FirstRuns(Camera camera)
    {
        using var game = new GameDriver();
        var student = Watched(camera, game, "lesson");
        game.StartInDungeon();
        // The record of seen lessons is emptied before the first loot drops, so that the lessons
        // count as new.
        Reg.PlayerProfile.seenTutorialSnippets.Clear();
        foreach (var find in (string[])["w_Broadsword", "sc_Potion"])
        {
            game.DropLoot(find);
            game.Click("ButtonOpenLoot");
            ReadOn(game, student);
            game.FinishRoom();
        }
        game.MeetEnemy(Enemy.Type.Creetle);
        game.UntilPlayersTurn();
        foreach (var lesson in BattleLessons)
        {
            // These lessons are called up by name, in the order of the list, instead of playing
            // until each occurs.
            Reg.Dialog.tutorialOverlay.ShowNamed("TutorialSnippet" + lesson);
            ReadOn(game, student);
        }
    }

    private static void ReadOn(GameDriver game, TutorialStudent student)
    {
        var tutorial = Reg.Dialog.tutorialOverlay;
        // The lesson must be open first: the condition below already holds when nothing is open,
        // and the student would read nothing.
        game.Until(tutorial.isOpen);
        // A snippet still closing or an open tooltip also counts as unfinished, so the caller goes
        // on with a clear screen.
        student.FollowUntil(() =>
            !tutorial.isOpen() && !tutorial.currentlyClosingSnippet && !Reg.Dialog.tooltipOverlay.isOpen()
        );
    }

    /// <summary>
    /// Makes a student whose every page is shot, then checked. Names carry the prefix and the
    /// lesson count in two digits, such as "lesson-03-" and the snippet's name.
    /// </summary>
    private static TutorialStudent Watched(Camera camera, GameDriver game, string prefix)
    {
        var student = new TutorialStudent(game, Device.Pointer);
        student.Reading += page =>
        {
            // The picture is taken before the checks, so a page that fails them has still been
            // shot.
            camera.Shoot(game, $"{prefix}-{student.Lessons.Count:00}-{page.snippet.Name}");
            if (page.snippet.PointsAtSomething && !IsInPlainSight(page))
                throw new PlaytestException($"{page.snippet.Name} points at nothing, or covers what it points at.");
            if (LessonSight.UnderNext(page).FirstOrDefault() is { } control)
                throw new PlaytestException($"{page.snippet.Name} has its Next by {control}.");
        };
        return student;
    }

    /// <summary>
    /// True if the pointer has a frame, its centre lies on the stage and it doesn't overlap the
    /// panel's first child. No frame counts as not in sight.
    /// </summary>
    private static bool IsInPlainSight(TutorialSnippetOverlay page) =>
        page.pointer.Frame is { } frame
        && Stage.Bounds.Contains(frame.Center)
        && !frame.Overlaps(Reach.WorldBox(page.panel.Children[0]));
}
