/*
 * Brings the hero into the current room and chooses the state the room opens in. EnterNewRoom
 * first settles what a continued run still owes, then InitRoom empties the collectibles of the
 * last room and either goes straight to the cleared state or lets OpenRoom pick a state by room
 * type. The run is saved only after that choice, and then the room is faded in. Reg.isContinue is
 * consumed here, so its value travels on as the loadedGame argument.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Dungeons.Dungeon.RoomType;

namespace Kestrafel.Combat;

// Entering a room and choosing its first state.
public sealed partial class GameManager
{
    private static Dungeon CurrentDungeon =>
        Dungeons.dungeon ?? throw new InvalidOperationException("No dungeon has been entered.");
    private static Room CurrentRoom => CurrentDungeon.GetCurrentRoom();

    // A newcomer learns the game before seeing an advertisement between rooms.
    private const int RunsBeforeInterstitials = 3;

    private bool EnemiesAreOff => preferencesManager.debugDisableEnemies == 1;

    /// <summary>Only a walk out of a room is interrupted; a dungeon's first room follows its loading screen.</summary>
    public bool shouldShowInterstitialWhenLeavingRoom =>
        currentState == GAME_STATE_TRANSITION
        && !Reg.isTutorialRun
        && Profile.runsPlayedUntilDeath + Profile.runsPlayedUntilQuit >= RunsBeforeInterstitials;

    private void EnterNewRoom()
    {
        SetControls(on: false);
        // Kept in a local because Reg.isContinue is reset below, while InitRoom still has to know.
        // The reset makes the next room count as freshly entered.
        var loadedGame = Reg.isContinue;
        if (loadedGame)
        {
            hero.LoadConditions();
            // The save was made after a kill but before EnterRoomCleared reset the flag, so the
            // end-of-battle conditions are settled now.
            if (hero.justKilledEnemy)
                EndBattleConditions();
            showEndSequence = hero.killedWruut && !Profile.seenFinalEnding && CurrentRoom.type == BossRoom;
            Reg.isContinue = false;
        }
        InitRoom(loadedGame);
        Reg.AdManager.LoadInterstitial();
        // Sideways moves start no new round. LeaveOutfitter walks to the right, so the room after
        // an outfitter continues the round.
        if (nextRoomDirection == DungeonManager.Direction.Forward)
            newRound();
    }

    private void InitRoom(bool loadedGame)
    {
        AdvanceTutorial();
        collectibles.Clear();
        collectibleAmounts.Clear();
        // Must be set before a state is chosen: OpenRoom switches on it, and EnterRoomCleared uses
        // it to decide whether the room is marked as cleared.
        currentRoomType = CurrentRoom.type;
        if (CurrentRoom.isCleared)
            InitState(GAME_STATE_ROOM_CLEARED);
        else
            OpenRoom(loadedGame);

        buttonActionLeft.UpdateDealerCard();
        ShowDistance();
        SaveRun();
        dialog.transition.TransitionInOnRoom(nextRoomDirection);
    }

    private void OpenRoom(bool loadedGame)
    {
        // csharpier-ignore
        switch (currentRoomType)
        {
            case Entrance: OpenEntrance(); break;
            // The guarded case has to stand above the two plain ones, which would otherwise take
            // these rooms first. There is no default, so a new room type needs its own case to get
            // a first state.
            case MonsterRoom or BossRoom when EnemiesAreOff: SkipMonster(); break;
            case MonsterRoom: OpenMonsterRoom(loadedGame); break;
            case BossRoom: OpenBossRoom(loadedGame); break;
            case TreasureRoom: OpenTreasureRoom(); break;
            case PortalRoom: OpenPortalRoom(); break;
            case TrapRoom: InitState(GAME_STATE_TRAP); break;
            case ShrineRoom: InitState(GAME_STATE_SHRINE); break;
            case QuestRoom: InitState(GAME_STATE_SIDE_QUEST); break;
            case OutfitterRoom: InitState(GAME_STATE_CONVERSATION); break;
            case IntroRoom: InitState(GAME_STATE_INTRO); break;
            case Empty: InitState(GAME_STATE_ROOM_CLEARED); break;
        }
    }

    private void AdvanceTutorial()
    {
        // Counts up by one per room entered in the tutorial. Elsewhere it is -1, which matches
        // neither the check for room 2 below nor the one for the portal room.
        Tutorial.tutorialRoom = Reg.isTutorialRun ? Tutorial.tutorialRoom + 1 : -1;
        if (Tutorial.tutorialRoom != 2)
            return;
        // The second fight teaches hand cards with this one, so it is drawn first.
        hand.ClearHand();
        // True sorts above false and the sort is stable, so the scrolls move to the front and the
        // rest keep their order: Attack, ScrollOfLight, Shield would become ScrollOfLight, Attack,
        // Shield.
        hero.HandCardDeck =
        [
            .. hero
                .deck.Select(card => card.type)
                .OrderByDescending(type => type == SpecialCard.CardType.ScrollOfLight),
        ];
    }

    private void OpenEntrance()
    {
        InitState(GAME_STATE_WAIT);
        OpenDialog("DialogSectionBanner", darken: false);
        // The flag is used up here, so the landing is played once and not at the next entrance.
        if (Reg.landing)
        {
            StopMusic();
            Sound.Play("ShipLand");
            ScreenShake(strength: 0.6f, seconds: 3);
            Reg.landing = false;
        }
        ReportLevelStart();
    }

    private void SkipMonster()
    {
        Dungeons.GetMonster()?.Active = false;
        InitState(GAME_STATE_ROOM_CLEARED);
    }

    private void OpenMonsterRoom(bool loadedGame)
    {
        // A room whose monster is gone counts as cleared instead of failing.
        if (Dungeons.GetMonster() is not { } monster)
        {
            InitState(GAME_STATE_ROOM_CLEARED);
            return;
        }
        InitEnemy(monster, loadedGame, hero.justKilledEnemy);
        // A monster with a Conversation speaks before it approaches, unless its kill is being
        // replayed; then the fight's states are entered directly.
        var talks = monster.Get<Conversation>() is not null && !killIsReplayed;
        InitState(talks ? GAME_STATE_CONVERSATION : GAME_STATE_BATTLE_ENEMY_APPROACH);
    }

    private void OpenBossRoom(bool loadedGame)
    {
        if (Dungeons.GetMonster() is not { } boss)
        {
            // With no boss left, any loot the room still holds is offered before it counts as
            // cleared.
            InitState(CurrentRoom.roomLoot is null ? GAME_STATE_ROOM_CLEARED : GAME_STATE_LOOT);
            return;
        }
        // Continuing a saved run enters the same fight again, so only a fresh entry is reported.
        if (!loadedGame)
            ReportLevelEvent("boss_fight_started");
        skipStoryOnBossBecauseLoaded = loadedGame;
        InitEnemy(boss, loadedGame, hero.justKilledEnemy);
        InitState(GAME_STATE_BATTLE_ENEMY_APPROACH);
    }

    private void OpenTreasureRoom()
    {
        OpenRoomBanner();
        RollDungeonCollectibles(onEnemy: false);
        InitState(GAME_STATE_LOOT);
    }

    private void OpenPortalRoom()
    {
        if (!Reg.isTutorialRun)
            RatePrompt.Show();
        // Ids are built from the class name, as in "ClearedFirstLocationKnight". Other classes
        // have no such achievement here and report nothing.
        if (!Reg.isTutorialRun && CurrentDungeon.isMainQuest && hero.className is "Knight" or "Priest" or "Duelist")
            ReportAchievement("ClearedFirstLocation" + hero.className);
        InitState(GAME_STATE_ROOM_CLEARED);
    }

    private void ShowDistance()
    {
        // The text is refreshed even while the counter is hidden, so it is right as soon as an
        // endless segment has been completed.
        distanceCounterText.Text = Profile.distanceTravelledInLastRun.ToString();
        distanceCounter.Active = hero.completedEndlessSegments > 0;
    }
}
