/*
 * Carries out what should happen once a dialog has closed. ExecuteDialogClosedAction passes the
 * stored dialogClosedAction to Run, one switch that sends each value to the game scene, the hub,
 * the map or a private helper, and then wipes the stored action and the queued dialog. The helpers
 * read what earlier code left on the shared Dialog fields, such as cardType, cardOwner, nextState
 * and nextDialog, so those must be set before the action runs. Actions for the game scene go
 * through Game and those for the hub through Village, and both throw when their scene is absent.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Ui.Dialog.DialogClosedAction;

namespace Kestrafel.Ui;

public sealed partial class Dialog
{
    /// <summary>
    /// In seconds, counted from the moment the action runs.
    /// </summary>
    private const float WalkAwayDelay = 0.2f;

    /// <summary>
    /// Names the follow-ups a closing dialog can ask for. A new value needs a case in Run to have
    /// an effect, since that switch has no default.
    /// </summary>
    public enum DialogClosedAction
    {
        Unpause,
        CheckForLevelUp,
        PlayCard,
        RemoveCard,
        None,
        OpenDialog,
        InitXPState,
        OpenDialogNoDark,
        RemoveLootContainer,
        InitState,
        DisappearEnemy,
        ExecuteNpcService,
        TakeFollower,
        DisappearShrine,
        DisappearOutfitter,
        ExitHubBuilding,
        DisappearTrap,
        ShowTrapOverlay,
        LeaveLeft,
        LeaveRight,
        EnterSideQuest,
        TeleportToShip,
        ShipLeaveToDestination,
        RemoveLootContainerAndUseConsumable,
        ReviveByRune,
        ReviveByAd,
        ReturnToMenu,
        CloseCharacterSelectAndTakeOff,
        StartTutorial,
        EMPTYSLOT__,
        ConversationWalkAway,
        HeroDie,
        Resurrect,
        RoomCleared,
        CreateTextFloaterAndWalkAway,
        DiscardCard,
        OpenHubScreenShop,
        OpenHubScreenCafe,
        HubTakeoff,
        EndBossDialogueState,
        QuitToMenu,
        ClearEnemy,
        PrepareDeckFinished,
        MapShowDialogForNode,
        OpenDialogAndOpenPacksImmediately,
        FinishedGameQuitToMenu,
        SkipTutorial,
        QuitApplication,
        EnterEndless,
        StartEndlessAsClone,
        OrganiseTraversablesMap,
    }

    /// <summary>
    /// Turns a missing scene into a clear exception at the point of use. Code that can also run in
    /// the hub has to test gameManager for null instead, as LeaveTutorial does.
    /// </summary>
    internal GameManager Game => gameManager ?? throw new InvalidOperationException("This needs the game scene.");
    private Hub Village => hub ?? throw new InvalidOperationException("This needs the hub.");

    /// <summary>The queue is cleared after the action, so what the action itself queues is dropped too.</summary>
    public void ExecuteDialogClosedAction()
    {
        // The next dialog may have opened while this one was still leaving.
        dialogOpen = currentDialog is { Active: true };
        // Runs before the resets below because the cases still read nextDialog and the appear
        // animation. Resetting first would leave OpenNextDialog with an empty name and nothing to
        // open.
        Run(dialogClosedAction);
        dialogClosedAction = None;
        nextDialog = "";
        nextDialogOverrideAppearAnimation = null;
        nextDialogOverrideDisappearAnimation = null;
    }

    /// <summary>
    /// The unlock is tested first, so saves are looked at only for an owner of the device. Both
    /// clone saves must exist to count as an existing save: with CloneState present but CloneDecks
    /// missing, the choice is DialogCloningDeviceNoSave.
    /// </summary>
    public void EnterEndless() =>
        ShowDialog(
            !Reg.PlayerProfile.IsUnlocked("vu_CloningDevice") ? "DialogCloningDeviceUpsell"
            : Reg.SaveExists(SaveNames.CloneState) && Reg.SaveExists(SaveNames.CloneDecks)
                ? "DialogCloningDeviceExistingSave"
            : "DialogCloningDeviceNoSave"
        );

    /// <summary>Leaves the room through one of its doors.</summary>
    public void LeaveRoom(DungeonManager.Direction direction)
    {
        // Stored before the state changes, so that the direction is already in place when the
        // transition state begins.
        Game.nextRoomDirection = direction;
        Game.InitState(GAME_STATE_TRANSITION);
        ClearRunControls();
    }

    /// <summary>
    /// Takes away the controls for moving on from a room. Each one is tested first, so deactivate
    /// is called only on those that are showing and the method can be called again without
    /// repeating it.
    /// </summary>
    public void ClearRunControls()
    {
        foreach (var arrow in new[] { Game.moveArrowLeft, Game.moveArrowRight, Game.moveArrowForward })
        {
            if (arrow.Active)
                arrow.deactivate();
        }
        if (Game.sectionChoice.Active)
            Game.sectionChoice.deactivate();
        if (Game.sideQuestButton.Active)
            Game.sideQuestButton.deactivate();
    }

    /// <summary>
    /// Dispatches one action without touching the stored one. EndStory also calls it directly, when
    /// there is no dialog to close first. A value that matches no case, such as None, does nothing.
    /// </summary>
    private void Run(DialogClosedAction action)
    {
        // csharpier-ignore
        switch (action)
        {
            case Unpause: Game.UnPause(); break;
            case CheckForLevelUp: LevelUpOrMoveOn(); break;
            case PlayCard: PlayPreviewedCard(); break;
            case RemoveCard: ResumeTurn(); break;
            case OpenDialog: OpenNextDialog(darken: true); break;
            case OpenDialogNoDark: OpenNextDialog(darken: false); break;
            case InitXPState: Game.InitState(GAME_STATE_XP); break;
            case RemoveLootContainer: Game.lootContainer?.CheckNextLootInContainer(); break;
            // The target state comes from nextState, which must be set by whoever asked for this
            // action.
            case InitState: Game.InitState(nextState); break;
            case DisappearEnemy: Game.enemy?.PlayAnimation("Disappear"); break;
            // The service is looked up on the dialog that is current at this moment. With no
            // dialog, or one without an NpcService, nothing happens.
            case ExecuteNpcService: currentDialog?.Get<NpcService>()?.ExecuteService(); break;
            case TakeFollower: currentDialog?.Get<FollowerDialog>()?.TakeFollower(); break;
            case DisappearShrine: Reg.DungeonManager.GetShrine()?.PlayAnimation("Disappear"); break;
            case DisappearOutfitter or RoomCleared: Game.InitState(GAME_STATE_ROOM_CLEARED); break;
            case ExitHubBuilding: Village.OnClickBack(sound: false); break;
            case DisappearTrap: Reg.DungeonManager.GetTrap()?.PlayAnimation("Disappear"); break;
            case ShowTrapOverlay: Reg.DungeonManager.GetTrap()?.ShowTrapOverlay(); break;
            case LeaveLeft: LeaveRoom(DungeonManager.Direction.Left); break;
            case LeaveRight: LeaveRoom(DungeonManager.Direction.Right); break;
            // The guard is part of the match: with no room, or a room without a side quest, the
            // case is passed over and nothing happens.
            case EnterSideQuest when Reg.DungeonManager.GetRoom()?.sideQuestDungeon is { } quest:
                Reg.DungeonManager.NewSideQuestDungeon(quest);
                break;
            case TeleportToShip: Game.ReturnToPlanetSelection(); break;
            case ShipLeaveToDestination: map?.CloseAndFlyToDestination(); break;
            case RemoveLootContainerAndUseConsumable: UseLootedConsumable(); break;
            case ReviveByRune: Reg.Hero.Revive(revivedByRune: true); break;
            case ReviveByAd: Reg.Hero.Revive(revivedByRune: false); break;
            case ReturnToMenu: ReturnToHub(); break;
            case CloseCharacterSelectAndTakeOff: Village.Takeoff(); break;
            case StartTutorial: Village.OnClickStartGame(save: false); break;
            case ConversationWalkAway: WalkAwaySoon(); break;
            case HeroDie: OfferLegacyOrDie(); break;
            case CreateTextFloaterAndWalkAway: RemarkAndWalkAway(); break;
            case DiscardCard: DiscardPreviewedCard(); break;
            case OpenHubScreenShop: Village.OnClickShop(calledFromButton: false); break;
            case OpenHubScreenCafe: Village.OnClickMissions(calledFromButton: false); break;
            case HubTakeoff: Village.Takeoff(); break;
            case EndBossDialogueState: StartBossFight(); break;
            case QuitToMenu: ForfeitRun(); break;
            case ClearEnemy: Game.InitState(GAME_STATE_CLEAR_ENEMY); break;
            case PrepareDeckFinished: Game.InitState(GAME_STATE_PREPARE_DECK_FINISHED); break;
            case MapShowDialogForNode: map?.ShowDialogForNode(); break;
            case FinishedGameQuitToMenu: QuitFinishedRun(); break;
            case SkipTutorial: LeaveTutorial(); break;
            case QuitApplication: App.Quit(); break;
            // Needs the full name, because inside this class the bare EnterEndless means the
            // method and not the imported enum value.
            case DialogClosedAction.EnterEndless: EnterEndless(); break;
            case StartEndlessAsClone: Village.StartEndlessAsClone(); break;
            case OrganiseTraversablesMap: map?.OrganiseTraversables(); break;
        }
    }

    private void OpenNextDialog(bool darken)
    {
        // An empty name means that nothing was queued, so the action ends without opening a
        // dialog.
        if (nextDialog != "")
            ShowDialog(nextDialog, darken, nextDialogOverrideAppearAnimation);
    }

    /// <summary>
    /// Gains at most one level per call. With level 3 and nextLevel 5 it calls LevelUp and returns,
    /// and the remaining level needs another call. Only a call that finds no level left to gain
    /// unpauses, restores half of the maximum health and marks the room as cleared.
    /// </summary>
    private void LevelUpOrMoveOn()
    {
        if (Reg.Hero.level < Reg.Hero.nextLevel)
        {
            Reg.Hero.LevelUp();
            return;
        }
        Game.UnPause();
        Reg.Hero.AddHealth(Reg.Hero.maxHealth / 2);
        Game.InitState(GAME_STATE_ROOM_CLEARED);
    }

    /// <summary>
    /// Queues the card for its owner, takes it out of the hand and then hands the turn on. An
    /// enemy's card is queued too, but it touches neither the hand nor the modifier count.
    /// </summary>
    private void PlayPreviewedCard()
    {
        // Counts only modifiers that the hero plays. The owner is known to be set here, since the
        // type test fails on null.
        if (cardOwner is Hero && SpecialCard.GetCardGroup(cardType).IsModifier())
            cardOwner.modifiersInThisBattle++;
        if (cardType != SpecialCard.CardType.None)
            cardOwner?.QueueCard(cardType);
        // The hand loses the very card that was previewed, not another of the same type. If no
        // hand card was recorded, the hand stays as it is.
        if (cardOwner is Hero && card is { } played)
            Game.hand.RemoveCard(played);
        ResumeTurn();
    }

    // An instant card hands the turn back by itself, once its effect has played out.
    private void ResumeTurn()
    {
        // Without an owner, or with a dead one, there is no turn to give back, so the state is
        // left alone.
        if (Game.nextHandCardExecuteTime == SpecialCard.ExecuteTime.Instant || cardOwner is null or { dead: true })
            return;
        // The hero goes back to choosing an action, while any other owner goes on dealing enemy
        // cards.
        Game.InitState(
            cardOwner is Hero ? GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION : GAME_STATE_BATTLE_DEAL_ENEMY_CARDS
        );
    }

    /// <summary>
    /// Prefers the recorded hand card. Without one it takes the first card in the hand of the same
    /// type, so of two equal cards only the first found is discarded. If none matches, nothing
    /// happens.
    /// </summary>
    private void DiscardPreviewedCard() =>
        (card ?? Game.hand.GetCurrentHand().Find(held => held.type == cardType))?.DiscardCard();

    private void UseLootedConsumable()
    {
        // The container moves on to its next loot before the consumable takes effect. Without a
        // container this step is skipped and the consumable is still used.
        Game.lootContainer?.CheckNextLootInContainer();
        Game.ExecuteNextHandCardAction(usedAsConsumableOutsideBattle: true);
    }

    private void RemarkAndWalkAway()
    {
        Game.floaterPool.ShowText(Reg.Hero, nextFloaterString, nextFloaterColour);
        WalkAwaySoon();
    }

    /// <summary>
    /// The conversation is looked up when the delay ends, not when it is scheduled, so one that is
    /// gone by then is passed over.
    /// </summary>
    private void WalkAwaySoon() => After(WalkAwayDelay, () => Conversation.InRoom?.WalkAway());

    private void StartBossFight()
    {
        Game.ExecuteConditionsAtRoundStart();
        Game.StartRoomMusic(Dungeon.RoomType.BossRoom);
    }
}
