using System.Text.RegularExpressions;

namespace Kestrafel.Playtest;

/// <summary>One lesson on screen, from the frame it came up to the frame it began to leave.</summary>
public sealed class Showing
{
    public required string Name { get; init; }
    public required double OpenedAt { get; init; }
    public required string Screen { get; init; }
    public required string State { get; init; }
    public required bool PausedAtOpen { get; init; }
    public double? ClosedAt { get; set; }
    public bool ClosedByPlayer { get; set; }

    /// <summary>The game went on to another state or screen while the lesson was up and the game not paused.</summary>
    public bool GameMoved { get; set; }

    public double Seconds => (ClosedAt ?? OpenedAt) - OpenedAt;

    public override string ToString() =>
        $"{Name, -32} on {Screen, -40} {State, -45} {(PausedAtOpen ? "paused" : "moving"), -6} {Seconds, 6:0.0} s {(ClosedByPlayer ? "by the player" : "by the game")}{(GameMoved ? ", game moved on" : "")}";
}

/// <summary>
/// Watches every lesson that a player meets, frame by frame, and notes each way in which it lets the player down:
/// coming before what it builds on, standing over a screen that it does not speak of, or going before it could
/// be read while the game moved on.
/// </summary>
public sealed partial class LessonTrace
{
    private const float Grace = 1;

    // Long enough for what the lesson speaks of to have landed, and for its arrow to have found its place.
    private const float SettleSeconds = 1;
    private const float ByPlayerSeconds = 0.5f;

    // A slow reader's pace: a moment to look, then about four words a second.
    private const float LookSeconds = 1.5f;
    private const float WordsPerSecond = 4;

    private readonly GameDriver game;
    private readonly TutorialStudent student;
    private readonly Dictionary<TutorialSnippetOverlay, Watch> watched = [];
    private double lastLook;

    public LessonTrace(GameDriver game, TutorialStudent student)
    {
        (this.game, this.student) = (game, student);
        game.Stepped += Look;
    }

    public List<Showing> Showings { get; } = [];
    public List<string> Faults { get; } = [];

    public void Stop() => game.Stepped -= Look;

    /// <summary>What the player has in front of them: a dialog, the battle, the star map or a bare scene.</summary>
    public static string ScreenNow()
    {
        if (Scene.Find<Dialog>() is not { } dialog)
            return Scene.Name;
        if (dialog.sceneController.IsLoading)
            return "Loading";
        if (dialog.dialogOpen)
            return dialog.CurrentName;
        if (dialog.map is { Active: true })
            return "Map";
        return Scene.Name == Scenes.Game ? "Battle" : Scene.Name;
    }

    public static float ReadingSeconds(TutorialSnippet snippet) =>
        LookSeconds
        + snippet.textKeys.Sum(key =>
            Markup().Replace(Terms.Find(key), "").Split(' ', StringSplitOptions.RemoveEmptyEntries).Length
        ) / WordsPerSecond;

    private static string StateNow() => Scene.Find<GameManager>()?.currentState.ToString() ?? Scene.Name;

    private static bool IsPaused() => Scene.Find<GameManager>() is { paused: true };

    private void Look()
    {
        var now = Time.UnscaledNow;
        var step = (float)(now - lastLook);
        lastLook = now;
        if (Scene.Find<Dialog>()?.tutorialOverlay is not { } tutorial)
            return;
        var open = tutorial.currentSnippetOverlay;
        if (open is not null && !watched.ContainsKey(open))
            watched[open] = Begin(open);
        foreach (var (overlay, watch) in watched.Where(pair => pair.Value.Showing.ClosedAt is null))
        {
            if (overlay == open)
                Follow(overlay, watch, step);
            else
                End(watch, now);
        }
    }

    private Watch Begin(TutorialSnippetOverlay overlay)
    {
        var showing = new Showing
        {
            Name = overlay.snippet.Name,
            OpenedAt = Time.UnscaledNow,
            Screen = ScreenNow(),
            State = StateNow(),
            PausedAtOpen = IsPaused(),
        };
        Showings.Add(showing);
        foreach (var fault in LessonRules.Unmet(overlay.snippet, showing, Showings))
            Fault(showing, fault);
        return new Watch(showing, StateNow());
    }

    private void Follow(TutorialSnippetOverlay overlay, Watch watch, float step)
    {
        if (!IsPaused() && (StateNow() != watch.State || ScreenNow() != watch.Showing.Screen))
            watch.Showing.GameMoved = true;
        if (!overlay.appearComplete)
            return;
        watch.Appeared += step;
        if (watch.Appeared > SettleSeconds && watch.Reported.Add("sight"))
        {
            foreach (var fault in LessonSight.Hidden(overlay))
                Fault(watch.Showing, fault);
        }
        watch.Astray = ScreenNow() == watch.Showing.Screen ? 0 : watch.Astray + step;
        watch.Blind = !overlay.snippet.PointsAtSomething || overlay.pointer.Frame is not null ? 0 : watch.Blind + step;
        if (watch.Astray > Grace && watch.Reported.Add("astray"))
            Fault(watch.Showing, $"stays up over {ScreenNow()}, which it does not speak of");
        if (watch.Blind > Grace && watch.Reported.Add("blind"))
            Fault(watch.Showing, $"points at nothing on {ScreenNow()}");
    }

    private void End(Watch watch, double now)
    {
        var showing = watch.Showing;
        showing.ClosedAt = now;
        showing.ClosedByPlayer = now - student.LastPressed < ByPlayerSeconds;
        var snippet = Catalog.Find<TutorialSnippet>(showing.Name);
        if (
            !showing.ClosedByPlayer
            && showing.GameMoved
            && snippet is not null
            && showing.Seconds < ReadingSeconds(snippet)
        )
            Fault(showing, $"was swept away after {showing.Seconds:0.0} s while the game moved on");
    }

    private void Fault(Showing showing, string fault) =>
        Faults.Add($"{showing.Name} {fault} (opened on {showing.Screen} in {showing.State})");

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();

    private sealed class Watch(Showing showing, string state)
    {
        public Showing Showing => showing;
        public string State => state;
        public float Astray { get; set; }
        public float Blind { get; set; }
        public float Appeared { get; set; }
        public HashSet<string> Reported { get; } = [];
    }
}
