namespace Kestrafel.Dungeons;

/// <summary>
/// Owns the run's dungeons and steps through them. It outlives scenes, so what the star map chose is still here when
/// the game scene starts; the dungeons themselves end with that scene.
/// </summary>
public sealed partial class DungeonManager : Component
{
    private const float MainQuestHideDelay = 0.55f;

    public static readonly string[] EndlessSegments =
    [
        "dun_ChaosEndlessBone",
        "dun_ChaosEndlessThorn",
        "dun_ChaosEndless",
        "dun_ChaosEndless",
        "dun_ChaosEndless",
    ];

    /// <summary>The run's planets, in the order of the map's nodes.</summary>
    public List<string> mainQuestDungeons = [];

    /// <summary>The node picked on the map, or <see cref="Map.NODE_CHAOS_PYRAMID"/>.</summary>
    public int selectedDungeon;

    /// <summary>What the next fresh main quest is built from.</summary>
    public DungeonData? destination;

    public enum Direction
    {
        Left,
        Forward,
        Right,

        /// <summary>No move: the hero is back from a side quest.</summary>
        Back,
    }

    public Dungeon? mainQuestDungeon
    {
        get => field.OrNull();
        private set;
    }
    public Dungeon? sideQuestDungeon
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The dungeon that the hero is in.</summary>
    public Dungeon? dungeon
    {
        get => field.OrNull();
        private set;
    }

    public int dungeonLevel => dungeon?.level ?? 1;

    // A dungeon that the hero has won and is leaving; it must not be saved again.
    private Dungeon? leftDungeon
    {
        get => field.OrNull();
        set;
    }

    /// <summary>Builds the run's dungeons, from their saves when it is continued, and enters the current room.</summary>
    public void NewDungeon(bool newChaosEndless = false)
    {
        Discard(dungeon);
        dungeon = sideQuestDungeon = null;
        if (newChaosEndless)
        {
            Reg.Hero.completedEndlessSegments++;
            destination = Catalog.Get<DungeonData>(Rng.Pick(EndlessSegments));
        }
        var save = newChaosEndless ? null : SaveToContinue();
        mainQuestDungeon = save is null ? Enter(FreshMainQuest(), isMainQuest: true) : Restore(save);
        if (mainQuestDungeon is null)
        {
            LeaveLostDungeon(save);
            return;
        }
        if (save == SaveNames.DungeonState && Reg.SaveExists(SaveNames.SideQuestState))
            sideQuestDungeon = Restore(SaveNames.SideQuestState);
        mainQuestDungeon.Active = sideQuestDungeon is null;
        dungeon = sideQuestDungeon ?? mainQuestDungeon;
        NextRoom(Direction.Forward);
    }

    public void NextRoom(Direction direction)
    {
        if (dungeon is null)
            return;
        if (dungeon.NewRoom(direction))
            EnterNewRoom();
        else if (dungeon.isChaosPyramid)
            NewDungeon(newChaosEndless: true);
        else if (!dungeon.isMainQuest)
            EndSideQuestDungeon();
        else
        {
            ClearDungeon();
            Reg.justClearedDungeon = true;
        }
    }

    // The advertisement, when one is due, enters the room once it has been watched.
    private static void EnterNewRoom()
    {
        if (Reg.GameManager.shouldShowInterstitialWhenLeavingRoom)
            Reg.AdManager.ShowInterstitial();
        else
            Reg.GameManager.InitState(GameManager.GAME_STATE.GAME_STATE_GET_NEW_ROOM);
    }

    public void NewSideQuestDungeon(DungeonData sideQuest)
    {
        Discard(sideQuestDungeon);
        dungeon = sideQuestDungeon = Enter(sideQuest, isMainQuest: false);
        Delay.Call(MainQuestHideDelay, () => mainQuestDungeon?.Active = false);
        Reg.GameManager.nextRoomDirection = Direction.Forward;
        Reg.GameManager.InitState(GameManager.GAME_STATE.GAME_STATE_TRANSITION);
    }

    public void EndSideQuestDungeon()
    {
        if (sideQuestDungeon is not { } finished || mainQuestDungeon is null)
            return;
        Reg.Hero.FinishDungeon(finished.Name, mainQuest: false);
        Analytics.Send("side_quest_completed", ("level_name", finished.Name), ("hero_class", HeroClassName));
        Discard(finished);
        sideQuestDungeon = null;

        dungeon = mainQuestDungeon;
        dungeon.Active = true;
        var room = dungeon.GetCurrentRoom();
        room.isCleared = true;
        SaveRoomState();
        Delete(SaveNames.SideQuestState);
        room.Active = true;
        Reg.GameManager.nextRoomDirection = Direction.Back;
        Reg.GameManager.InitState(GameManager.GAME_STATE.GAME_STATE_GET_NEW_ROOM);
    }

    /// <summary>Deletes the active dungeon's saves and writes it no more; it stays on screen until it is cleared.</summary>
    public void ForgetSaves()
    {
        if (dungeon is null)
            return;
        leftDungeon = dungeon;
        Delete(SaveNames.DungeonState);
        Delete(SaveNames.SideQuestState);
    }

    /// <summary>Destroys the active dungeon and its saves. With none active, the saves stay for a later Continue.</summary>
    public void ClearDungeon()
    {
        if (dungeon is null)
            return;
        dungeon.Node.Destroy();
        dungeon = null;
        Delete(SaveNames.DungeonState);
        Delete(SaveNames.SideQuestState);
    }

    /// <summary>Counts the dungeon as won and sends the hero back to the star map.</summary>
    public void FinishDungeon()
    {
        if (dungeon is null || dungeon == leftDungeon)
            return;
        var hero = Reg.Hero;
        Analytics.Send(
            "main_level_completed",
            ("level_name", dungeon.Name),
            ("level_number", $"{hero.finishedMainQuests.Count + 1}"),
            ("hero_class", HeroClassName)
        );
        hero.FinishDungeon(dungeon.Name, dungeon.isMainQuest);
        hero.ReadyForNextDestination();
    }

    public Room? GetRoom() => dungeon?.GetCurrentRoom();

    public Enemy? GetMonster() => GetRoom() is { } room ? room.roomMonster ??= room.npc?.Get<Enemy>() : null;

    public Shrine? GetShrine() => GetRoom()?.shrine;

    public Trap? GetTrap() => GetRoom()?.trap;

    public Teleporter? GetTeleporter() => GetRoom()?.Node.GetBelow<Teleporter>();

    private static string HeroClassName => Reg.Hero.characterClass.Name.Replace(CharacterClass.Prefix, "");

    protected override void OnCreated() => Node.KeepAcrossScenes();

    private static void Discard(Dungeon? unwanted) => unwanted?.Node.Hidden().Destroy();

    private static Dungeon Enter(DungeonData data, bool isMainQuest, DungeonSave? from = null)
    {
        var built = Dungeon.Build(data, isMainQuest, from);
        built.level = isMainQuest ? MainQuestLevel(Reg.Hero) : SideQuestLevel(Reg.Hero);
        Reg.GameManager.roomLayer.Add(built.Node);
        return built;
    }

    private static int MainQuestLevel(Hero hero)
    {
        var startingLevel = Reg.PreferencesManager.debugStartingHeroLevel;
        if (startingLevel >= 2 && hero.level <= 1)
            return startingLevel switch
            {
                > 4 => 5,
                > 2 => 3,
                _ => 1,
            };
        return hero.completedMainDungeons < Map.PlanetsPerRun
            ? 2 * hero.completedMainDungeons + 1
            : Math.Max(1, hero.level + (hero.completedEndlessSegments > 0 ? 1 : 0));
    }

    private static int SideQuestLevel(Hero hero) =>
        hero.completedMainDungeons < Map.PlanetsPerRun ? 2 * hero.completedMainDungeons + 2 : hero.level;

    private DungeonData FreshMainQuest() =>
        !Reg.isNotTestRun ? Catalog.Get<DungeonData>(DungeonData.TestZone)
        : Reg.isTutorialRun ? Catalog.Get<DungeonData>(DungeonData.Tutorial)
        : destination ?? throw new InvalidOperationException("No destination was chosen.");
}
