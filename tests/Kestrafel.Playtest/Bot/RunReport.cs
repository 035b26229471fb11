using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Playtest;

/// <summary>What one run came to, gathered by watching its frames.</summary>
public sealed class RunReport
{
    private GameManager.GAME_STATE lastState;
    private Node? lastDialog;
    private GameManager? watched;

    public string? Failure { get; set; }
    public string HeroClass { get; private set; } = "";
    public string EndedBy { get; private set; } = "nothing";
    public int PlanetsCleared { get; private set; }
    public int EndlessSegments { get; private set; }
    public bool Won { get; private set; }
    public bool ReachedEndless { get; private set; }
    public bool HeroHasFallen { get; private set; }

    /// <summary>What the village gained; nothing while the hero is still out.</summary>
    public int Earnings { get; set; }
    public int Restarts { get; set; }
    public double GameSeconds { get; private set; }
    public double RealSeconds { get; set; }
    public List<Fight> Fights { get; } = [];

    /// <summary>The main-quest planets in the order they were entered; the first <see cref="PlanetsCleared"/> were cleared.</summary>
    public List<string> Planets { get; } = [];

    /// <summary>The names of the game states and dialogs that came up.</summary>
    public HashSet<string> Visited { get; } = [];

    public void WatchFrame()
    {
        GameSeconds += GameDriver.FrameSeconds;
        if (Scene.Name == Scenes.Splash)
            return;
        if (Reg.Dialog.currentDialog is { } dialog && dialog != lastDialog)
            Visited.Add((lastDialog = dialog).Name);
        if (Reg.Dialog.gameManager is { } fresh && fresh != watched)
            (watched = fresh).StateEntered += state => Visited.Add(state.ToString());
        if (Reg.Dialog.gameManager is { } run && run.currentState != lastState)
            NoteState(run);
        Fights.LastOrDefault()?.Watch();
    }

    /// <summary>A report outlives its run, and must not keep the last scene alive.</summary>
    public void StopWatching() => (watched, lastDialog) = (null, null);

    private void NoteState(GameManager run)
    {
        var hero = run.hero;
        Visited.Add((lastState = run.currentState).ToString());
        if (Reg.isTutorialRun)
            return;
        HeroClass = hero.className;
        PlanetsCleared = Math.Max(PlanetsCleared, hero.completedMainDungeons);
        if (
            Reg.DungeonManager.dungeon is { isMainQuest: true, isChaosPyramid: false, Data.Name: var planet }
            && !Planets.Contains(planet)
        )
            Planets.Add(planet);
        EndlessSegments = hero.completedEndlessSegments;
        Won |= hero.killedWruut;
        ReachedEndless |= Reg.DungeonManager.dungeon is { isChaosEndless: true };
        if (
            lastState == GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION
            && run.enemy is { } foe
            && Fights.LastOrDefault()?.IsAgainst(foe) != true
        )
            Fights.Add(new Fight(run, foe));
        // An endless run goes on after the victory, and is ended by whatever fells the hero there.
        if (lastState == GAME_STATE_DEATH_SEQUENCE && (!Won || ReachedEndless))
            EndedBy = run.enemy?.Name ?? run.currentRoomType.ToString();
        else if (Won && !ReachedEndless)
            EndedBy = "victory";
        HeroHasFallen |= lastState == GAME_STATE_HERO_DEAD;
    }
}
