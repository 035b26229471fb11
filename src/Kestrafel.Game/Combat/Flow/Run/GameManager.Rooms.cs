/*
 * Runs the rooms that hold no fight, settles a room once it is over and walks the hero to the next
 * one. EnterRoomCleared records the result and lets conditions act, then FinishRoom decides
 * between death, pending level changes, a woken clone and waiting for the player. EnterWaitForExit
 * opens the way out, and EnterTransition fades the room away before WalkOn asks for the next. The
 * direction in nextRoomDirection must be set before the transition starts, as it also decides
 * whether a step is counted.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Combat;

// Rooms without a fight, the end of a room and the walk to the next.
public sealed partial class GameManager
{
    private const float SecondsPerCondition = 0.3f;
    private const int TutorialPortalRoom = 4;
    private const int StepsForAchievement = 100;

    private void EnterConversation()
    {
        SetControls(on: false);
        resultManager.Active = false;
        if (Conversation.InRoom is not { } talk)
        {
            InitState(GAME_STATE_ROOM_CLEARED);
            return;
        }
        // The delay is worked out before the next line sets introDone, so a first talk waits for
        // talk.delay and a repeated one opens at once. Swapping the two lines would lose the first
        // delay.
        After(talk.introDone ? 0 : talk.delay, () => dialog.ShowDialog(talk.DialogName, talk.darken));
        // An outfitter's talk does not set the flag, so it can keep its delay on later visits.
        talk.introDone |= talk.conversationParent != Conversation.ConversationParent.Outfitter;
    }

    private void EnterShrineOrTrap()
    {
        BeginEncounter();
        OpenRoomBanner();
    }

    private void EnterSideQuest()
    {
        BeginEncounter();
        OpenDialog("DialogSideQuest", darken: false);
    }

    private void BeginEncounter()
    {
        SetControls(on: true);
        resultManager.Active = false;
    }

    private void EnterTrapWaitForPlayer()
    {
        BeginEncounter();
        buttonActionLeft.SetInteractable(active: true, NoSum, animateHint: true);
        buttonActionLeft.SlideIn(ButtonsInSeconds);
    }

    private void EnterTrapPlayCard()
    {
        SetControls(on: true);
        // Switched off as soon as the card is played, so the button cannot play a second one into
        // the trap.
        buttonActionLeft.SetInteractable(active: false, NoSum);
        trapOverlay.UseCard();
        // A card that was dragged and let go flies from where it was released; otherwise the deal
        // uses its standard start.
        if (buttonActionLeft.hitFromCardReleasedPosition)
        {
            trapOverlay.card.Deal(
                AttackGauge.CARD_ACTION_PLAY_TO_TRAP_OVERLAY_FROM_CARD_RELEASED_POSITION,
                buttonActionLeft.cardReleasedPosition
            );
        }
        else
            trapOverlay.card.Deal(AttackGauge.CARD_ACTION_PLAY_TO_TRAP_OVERLAY);
    }

    private void EnterTrapFinish()
    {
        buttonActionLeft.SetInteractable(active: false, NoSum);
        MoveActionButtonsOut(left: true, right: false, ButtonsOutSeconds);
    }

    private void EnterRoomCleared()
    {
        hero.justLoaded = hero.justKilledEnemy = false;
        ClearLootObject();
        // The hero has now forgotten the kill, so the room must remember it or the monster would be back.
        CurrentRoom.isCleared |= currentRoomType is Dungeon.RoomType.MonsterRoom or Dungeon.RoomType.BossRoom;
        SaveRun();
        // Reset before the conditions are executed below, so an earlier check does not count for
        // this pass.
        hero.conditionsChecked = false;
        ForgetEnemyTraits();
        DisableActionButtons();
        MoveActionButtonsOut(left: true, right: true, ButtonsOutSeconds);
        HideGauges();
        // Iterates over a copy, because a condition that removes itself from hero.conditions would
        // break a loop over the list itself.
        foreach (var condition in hero.conditions.ToArray())
            condition.RemoveAfterXp();
        ExecuteConditionsAtRoundStart();
        // Gives each remaining condition its share of time before the outcome is judged: four
        // conditions wait 1.2 seconds, none wait 0. The count is taken after the removals above.
        After(SecondsPerCondition * hero.conditions.Count, FinishRoom);
    }

    private void ForgetEnemyTraits() => hero.currentEnemyPrimaryTrait = hero.currentEnemySecondaryTrait = -1;

    /// <summary>
    /// The first match wins, so the order matters: a hero whom the conditions have killed must
    /// reach the death sequence before any level change or clone is considered. Waking a clone
    /// opens a dialog and chooses no state here.
    /// </summary>
    private void FinishRoom()
    {
        if (hero.health <= 0)
            InitState(GAME_STATE_DEATH_SEQUENCE);
        else if (preferencesManager.debugStartingHeroLevel > 1)
            InitState(GAME_STATE_APPLY_DEBUG_HERO_LEVEL);
        else if (hero.usedWarpRift)
            InitState(GAME_STATE_APPLY_WARP_LEVEL);
        else if (Reg.isEndlessContinue)
            WakeClone();
        else
            InitState(GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER);
    }

    /// <summary>A clone keeps the distance that was walked, but not the kills or the money.</summary>
    private void WakeClone()
    {
        Reg.isEndlessContinue = false;
        OpenDialog("DialogCloningDeviceLoaded");
        // The hero's own saved distance is the source, and it must be restored before ShowDistance
        // reads the profile.
        Profile.distanceTravelledInLastRun = hero.distanceTravelled;
        Profile.enemiesKilledInLastRun = Profile.moneyGainedInLastRun = hero.money = 0;
        ShowDistance();
    }

    private void EnterWaitForExit()
    {
        var room = CurrentRoom;
        // Covers the rooms that EnterRoomCleared leaves unmarked, such as traps and shrines. An
        // outfitter stays open, so a run continued there meets its conversation again.
        room.isCleared |= room.type != Dungeon.RoomType.OutfitterRoom;
        SaveRun();
        SetControls(on: true);

        var gameIsWon = room.type == Dungeon.RoomType.BossRoom && hero.killedWruut && showEndSequence;
        // Used up at once, so coming back to this state in the same room offers the ordinary
        // exits.
        if (gameIsWon)
            showEndSequence = false;
        if (gameIsWon && !Profile.seenFinalEnding)
        {
            OpenDialog("DialogEndSequence");
            PlayMusicLater(0, EndingTrack);
            // Returning here skips StartRoomMusic below, which would cancel the ending track just
            // scheduled and play the dungeon's music instead.
            return;
        }

        if (gameIsWon)
            dialog.EnterEndless();
        else if (room.type == Dungeon.RoomType.PortalRoom && CurrentDungeon.isMainQuest)
            OpenPortal();
        else if (room.type == Dungeon.RoomType.OutfitterRoom)
            LeaveOutfitter();
        else
            ShowExits(room);
        StartRoomMusic(Dungeon.RoomType.Empty);
    }

    private void OpenPortal()
    {
        var portal = Dungeons.GetTeleporter();
        // In the tutorial's portal room the explanation comes first and the button works only half
        // a second after it. A missing portal is passed over.
        if (Tutorial.tutorialRoom == TutorialPortalRoom)
            After(0.5f, () => OfferSnippets(OnboardingStep.Portal)).Then(0.5f, () => portal?.EnableButton());
        else
            portal?.EnableButton();
    }

    private void LeaveOutfitter()
    {
        nextRoomDirection = DungeonManager.Direction.Right;
        After(0.5f, () => InitState(GAME_STATE_TRANSITION));
    }

    private void ShowExits(Room room)
    {
        // Only adds arrows: one that is already shown stays, whatever the room's doors say.
        moveArrowLeft.Active |= room.hasDoorLeft;
        moveArrowRight.Active |= room.hasDoorRight;
        moveArrowForward.Active |= room.hasDoorForward;
    }

    private void EnterTransition()
    {
        SetControls(on: false);
        if (nextRoomDirection == DungeonManager.Direction.Forward)
            CountStep();
        // The steps follow one another, about 0.85 seconds in all. The loot is destroyed only
        // after the fade has had its half second, so it does not vanish in plain view.
        After(0.3f, () => dialog.transition.TransitionOutOnRoom(nextRoomDirection))
            .Then(0.5f, () => lootContainer?.DestroyLootContainer())
            .Then(0.05f, WalkOn);
    }

    private void WalkOn()
    {
        // Checked when the timer fires and not when the walk began, since the hero may have died
        // in between.
        if (!heroDied)
            Dungeons.NextRoom(nextRoomDirection);
    }

    private void CountStep()
    {
        var profile = Profile;
        profile.distanceTravelled++;
        var distance = ++profile.distanceTravelledInLastRun;
        if (
            distance
            > Math.Min(profile.longestDistanceTravelledInOneRun, profile.longestDistanceTravelledInOneRunUpdated)
        )
        {
            profile.longestDistanceTravelledInOneRun = Math.Max(profile.longestDistanceTravelledInOneRun, distance);
            profile.longestDistanceTravelledInOneRunUpdated = Math.Max(
                profile.longestDistanceTravelledInOneRunUpdated,
                distance
            );
            Reg.ServicesManager.ReportHighScore(distance);
        }
        // Left unsaved here because the save just below writes the achievement and the new
        // distance together.
        if (distance >= StepsForAchievement)
            ReportAchievement("Travel100Steps", save: false);
        Reg.ServicesManager.Save();
        ShowDistance();
    }
}
