using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Playtest;

/// <summary>Short ways into a dungeon and a fight, which leave the village out.</summary>
public static class BattleSetups
{
    public const string FirstPlanet = "dun_FingellValley";

    private const int SafeToStand = 9;
    private const float LongestFight = 1200;

    /// <summary>A fresh hero at the entrance of a planet, with the way on open and no hint left to show.</summary>
    public static GameManager StartInDungeon(
        this GameDriver game,
        Action<Hero>? prepare = null,
        string dungeon = FirstPlanet,
        CharacterManager.Class heroClass = CharacterManager.Class.Knight
    )
    {
        var profile = Reg.PlayerProfile;
        profile.tutorialPlayed = true;
        profile.seenTutorialSnippets.AddRange(Catalog.All<TutorialSnippet>().Select(snippet => snippet.Name));
        Reg.PreferencesManager.skipDeckPrepare = 1;
        Reg.ServicesManager.Save();
        Reg.isNotTestRun = true;

        Reg.CharacterManager.DrawCharacter(CharacterClass.Of(heroClass).Name);
        Reg.Hero.Init(Reg.CharacterManager.drawnCharacter ?? throw new PlaytestException("No recruit was drawn."));
        prepare?.Invoke(Reg.Hero);
        // As for a hero who has seen it before, the entrance then leaves out the mystery packs.
        Reg.Hero.justLoaded = true;
        Reg.DungeonManager.destination = Catalog.Get<DungeonData>(dungeon);
        game.Open(Scenes.Game);
        game.UntilState(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);
        return Reg.GameManager;
    }

    /// <summary>A fresh hero's first turn against this enemy. <paramref name="prepare"/> runs before the deck is dealt.</summary>
    public static GameManager StartBattle(
        this GameDriver game,
        Enemy.Type enemy = Enemy.Type.Sleymoo,
        Action<Hero>? prepare = null,
        bool bossRoom = false
    )
    {
        game.StartInDungeon(prepare);
        game.MeetEnemy(enemy, bossRoom);
        game.UntilPlayersTurn();
        return Reg.GameManager;
    }

    /// <summary>From a cleared room, walks on into a room that holds this enemy.</summary>
    public static void MeetEnemy(this GameDriver game, Enemy.Type enemy, bool bossRoom = false)
    {
        game.EnterNextRoom(bossRoom ? Dungeon.RoomType.BossRoom : Dungeon.RoomType.MonsterRoom, room =>
            room.PlaceMonster(EnemyData.NameOf(enemy))
        );
    }

    /// <summary>From a cleared room, walks on into an emptied room of this type, which <paramref name="fill"/> furnishes.</summary>
    public static void EnterNextRoom(this GameDriver game, Dungeon.RoomType type, Action<Room>? fill = null)
    {
        var dungeon = Reg.DungeonManager.dungeon ?? throw new PlaytestException("The hero is in no dungeon.");
        var row = (int)dungeon.currentRoomCell.Y + 1;
        var room = dungeon.roomGrid[Dungeon.MainColumn, row];
        foreach (var inhabitant in (Node?[])[room.roomMonster?.Node, room.npc, room.shrine?.Node, room.trap?.Node])
            inhabitant?.Destroy();
        game.Step();
        dungeon.Record.RoomAt(Dungeon.MainColumn, row).type = room.type = type;
        room.roomCondition = StatusEffect.Type.None;
        fill?.Invoke(room);
        game.Click("ButtonMoveForward");
        game.Until(() => room.Active);
    }

    public static void UntilState(this GameDriver game, GameManager.GAME_STATE state, float seconds = 60) =>
        game.Until(() => Reg.GameManagerOrNull?.currentState == state, seconds, state.ToString());

    /// <summary>Waits until the hero may act, clicking through the enemy's cards and speeches.</summary>
    public static void UntilPlayersTurn(this GameDriver game)
    {
        game.ClickThroughUntil(() => IsPlayersTurn, 60, "the player's turn");
        // The hand takes this long to slide in.
        game.Wait(0.6f);
    }

    /// <summary>Opens the pause menu by Escape on the hero's first turn of a fight.</summary>
    public static void PauseAFightByKeys(this GameDriver game)
    {
        game.StartBattle(Enemy.Type.Sleymoo);
        game.Press(KeyHint.Action1);
        game.UntilPlayersTurn();
        game.Press(KeyHint.Escape);
        game.AwaitDialog(Menus.Pause);
    }

    /// <summary>Closes the pause menu by Escape, and opens it again once the fight is at rest.</summary>
    public static void PauseAgainByKeys(this GameDriver game)
    {
        game.Press(KeyHint.Escape);
        game.Until(() => !Reg.Dialog.dialogOpen && !Reg.Dialog.IsOpeningOrClosing());
        game.Wait(0.5f);
        game.Press(KeyHint.Escape);
        game.AwaitDialog(Menus.Pause);
    }

    /// <summary>Hits and stands by clicks until one side has fallen; true if it was the enemy.</summary>
    public static bool FightToTheEnd(this GameDriver game)
    {
        var manager = Reg.GameManager;
        var deadline = Time.UnscaledNow + LongestFight;
        while (true)
        {
            game.ClickThroughUntil(() => IsPlayersTurn || FightIsOver, 90, "the next turn");
            if (FightIsOver)
                return manager.hero.health > 0;
            if (Time.UnscaledNow > deadline)
                throw new PlaytestException($"The fight against {manager.enemy?.Name} does not end.");
            game.ClickAt(WantsCard(manager) ? BattleLayout.HitButton : BattleLayout.StandButton);
        }
    }

    /// <summary>Takes whatever the room still offers, by the confirm key, until its exits are open.</summary>
    public static void FinishRoom(this GameDriver game)
    {
        var deadline = Time.UnscaledNow + 120;
        while (Reg.GameManager.currentState != GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER)
        {
            if (Time.UnscaledNow > deadline)
                throw Stalled("the exits");
            if (Reg.Dialog.dialogOpen)
                game.Press(Reg.PreferencesManager.KeyOf(KeyHint.Action2));
            else if (
                Reg.GameManager.lootContainer?.Node.GetBelow<PointerTarget>() is { } chest
                && game.Reach(chest.Node) is { } point
            )
                game.ClickAt(point);
            game.Wait(0.25f);
        }
        game.Wait(1);
    }

    /// <summary>Cuts the power and takes the run up again from its saves.</summary>
    public static GameManager ContinueRun(this GameDriver game)
    {
        game.Restart(Scenes.Splash);
        Reg.isNotTestRun = Reg.isContinue = true;
        game.Open(Scenes.Game);
        return Reg.GameManager;
    }

    /// <summary>Lays these values on top of a side's dealer deck.</summary>
    public static void StackDeck(this Participant side, params int[] values) => side.dealerDeck.InsertRange(0, values);

    public static bool IsPlayersTurn =>
        Reg.GameManager
            is { currentState: GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION, paused: false, buttonActionLeft.CanHit: true };

    public static bool FightIsOver =>
        Reg.GameManager.currentState is GAME_STATE_ENEMY_DEAD or GAME_STATE_DEATH_SEQUENCE or GAME_STATE_BANISH
        || Reg.GameManager.enemy is null;

    private static bool WantsCard(GameManager manager) =>
        manager.hero.sum < (manager.hero.CheckForCondition(StatusEffect.Type.Insulted) ? 10 : SafeToStand)
        || (manager.enemyStands && manager.hero.sum < manager.enemy?.sum);

    private static PlaytestException Stalled(string what) =>
        new($"Waited in vain for {what}, in {Reg.GameManager.currentState} with dialog '{Reg.Dialog.CurrentName}'.");

    public static void ClickThroughUntil(this GameDriver game, Func<bool> condition, float seconds, string what)
    {
        var deadline = Time.UnscaledNow + seconds;
        while (!condition())
        {
            if (Time.UnscaledNow > deadline)
                throw Stalled(what);
            if (Reg.Dialog is { dialogOpen: true, CurrentName: "DialogCardPreviewEnemy" or "DialogStory" })
                game.Press(Reg.PreferencesManager.KeyOf(KeyHint.Action2));
            game.Step();
        }
    }
}
