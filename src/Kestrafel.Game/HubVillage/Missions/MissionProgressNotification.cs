/*
 * Counts up the queued mission gains one after another on a single panel, then enters a game
 * state. Notices are queued first with QueueMissionNotification, and Show starts the run through
 * them. ShowNotification takes one notice off the queue and fills the panel, and Play slides it
 * in, counts and slides it out. The end of that sequence calls ShowNotification again, so the
 * queue drains in order, and finding it empty is what enters the state.
 */
namespace Kestrafel.HubVillage;

/// <summary>The banner that counts up a mission's progress in a run, and then lets the run go on.</summary>
public sealed class MissionProgressNotification : Component
{
    private const float PosXIn = 130;
    private const float PosXOut = 1000;
    private const float SlideSeconds = 0.2f;
    private const float CountSeconds = 0.3f;

    public required Node picture;
    public required Label objectiveText;
    public required Bar progressBar;
    public required Node completeGroup;

    private readonly Queue<(MissionSave Save, int Increase)> notices = new();
    private GameManager.GAME_STATE exitState;
    private bool isPlaying;

    public static MissionProgressNotification AddTo(Node parent)
    {
        var banner = parent.AddPanel("MissionBanner", PosXOut, 560, 780, 210, Theme.GoldPanel);
        return banner.With(
            new MissionProgressNotification
            {
                picture = banner.Add("Picture", -285, 0),
                objectiveText = banner.AddLabel("", Theme.BodyLeft with { Size = 32 }, 85, 36, 540, 100),
                progressBar = banner.AddBar("Progress", Theme.Gold.Darker(0.15f), icon: null, 85, -52, 540),
                completeGroup = banner
                    .AddLabel(Terms.Get("Mission: Complete"), Theme.Caption, 85, -52, 540, 64, Theme.Good)
                    .Node,
            }
        );
    }

    public void QueueMissionNotification(MissionSave missionSave, int increase) =>
        notices.Enqueue((missionSave, increase));

    /// <summary>Plays the queued notices, if any, and then enters the state.</summary>
    public void Show(GameManager.GAME_STATE st)
    {
        // A call made while notices are playing just replaces the state to enter at the end. A
        // second chain would move the same panel at the same time.
        exitState = st;
        if (!isPlaying)
            ShowNotification();
    }

    private void ShowNotification()
    {
        // An empty queue also clears isPlaying here, so a later Show can start a new run.
        isPlaying = notices.TryDequeue(out var notice);
        if (!isPlaying)
        {
            Reg.GameManager.InitState(exitState);
            return;
        }
        var (save, increase) = notice;
        // The panel is reused, so the previous notice's picture has to go first.
        picture.DestroyChildren();
        if (Catalog.Find<Mission>(save.missionName) is { } mission)
        {
            objectiveText.Text = mission.GetObjective();
            MissionLook.AddPicture(picture, mission, 0, 0, 160);
        }
        // The saved progress already contains the increase. With 7 of 10 saved and an increase of
        // 3, the bar starts at 4 and CountUp takes it to 7.
        progressBar.Show(save.missionProgress - increase, save.missionGoal);
        (completeGroup.Active, progressBar.Active) = (false, true);
        Play(save);
    }

    private void Play(MissionSave save)
    {
        var notice = Tween.Sequence(Node).Unscaled().Append(Node.MoveXTo(PosXIn, SlideSeconds)).Wait(0.5f);
        notice.Call(() => CountUp(save)).Append(progressBar.label.Node.PunchScale(0.4f, CountSeconds)).Wait(1);
        // The completed step must be appended before the slide out, or it would play on a panel
        // that has already left.
        if (save.IsCompleted())
            notice.Call(() => Complete(save)).Append(completeGroup.PunchScale(0.3f, CountSeconds)).Wait(1);
        notice.Append(Node.MoveXTo(PosXOut, SlideSeconds)).OnComplete(ShowNotification);
    }

    private void CountUp(MissionSave save)
    {
        Sound.Play("MissionProgress");
        progressBar.Show(save.missionProgress, save.missionGoal, CountSeconds);
    }

    private void Complete(MissionSave save)
    {
        Sound.Play("MissionComplete");
        (completeGroup.Active, progressBar.Active) = (true, false);
        // Marked when the completion is actually shown, not when the notice is queued.
        save.seenFinished = true;
    }
}
