/*
 * Photographs the training lessons as a simulated student reads them, from enrolment through the
 * first run to the shop. The Reading handler is attached before Enrol so that no page is missed,
 * and each FollowUntil resumes where the last one stopped.
 */
namespace Kestrafel.Playtest;

/// <summary>Every lesson of the training, where a new player meets it.</summary>
public sealed class TutorialShots : IShotSet
{
    public void Take(Camera camera)
    {
        using var game = new GameDriver();
        var student = new TutorialStudent(game, Device.Pointer);
        student.Reading += snippet => camera.Shoot(game, $"tutorial-{student.Lessons.Count:00}-{snippet.Name}");
        student.Enrol();
        student.FollowUntil(() => student.Lessons.Contains("TutorialSnippetDrawRecruit"));
        student.FollowUntil(() => student.Lessons.Contains("TutorialSnippetMapReady"), "ButtonDraw", "ButtonTakeOff");
        student.ReturnFromFirstRun();
        student.FollowUntil(() => student.Lessons.Contains("TutorialSnippetShop9"), TutorialStudent.ShopButtons);
    }
}
