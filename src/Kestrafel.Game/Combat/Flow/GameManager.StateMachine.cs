/*
 * Drives the game as a state machine. InitState closes the old state, announces the new one and
 * runs its entry action, which may call InitState again, so one call can pass through several
 * states. Update adds what has to be polled: the player's turn, and the wait until the conditions
 * of both sides are checked before a turn is determined. newRound clears the leftovers of a round
 * between the two. GAME_STATE_HERO_DEAD is final, since InitState refuses to leave it.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Combat;

public sealed partial class GameManager
{
    /// <summary>Raised before the entry action, so also for a state that lasts less than a frame.</summary>
    public event Action<GAME_STATE>? StateEntered;

    /// <summary>
    /// The only transition. The new state's entry action, and any state that it goes on to, has run by the time
    /// this returns.
    /// </summary>
    public void InitState(GAME_STATE state)
    {
        // Calls scheduled before the run ended still arrive, and must not bring it back.
        if (currentState == GAME_STATE_HERO_DEAD)
            return;
        // Runs before currentState changes. The entry action comes last, because it may start the
        // next transition and that one must find this state already in place.
        EndState(currentState);
        currentState = state;
        StateEntered?.Invoke(state);
        EntryAction(state)?.Invoke();
    }

    /// <summary>Saves the run as it stands and forgets what belonged to the last round.</summary>
    public void newRound()
    {
        // The save comes before the pending card and the stands are cleared. With an enemy
        // present, the unclaimed energy and health of both sides go into it.
        if (enemy is { } foe)
            hero.SaveHero(
                GetUnclaimedEnergy(hero),
                GetUnclaimedHealth(hero),
                GetUnclaimedEnergy(foe),
                GetUnclaimedHealth(foe)
            );
        else
            hero.SaveHero();

        ForgetPendingCard();
        AgeIndicator(nextDealerCardObjectEnemy, ref nextCardEnemyIndicatorLifeTime);
        AgeIndicator(nextDealerCardObjectHero, ref nextCardHeroIndicatorLifeTime);
        ClearStands();
        hero.InitRound();
        enemy?.InitRound();
        // The darkness of the gauges matters in a fight alone, so a round without an enemy ends
        // here.
        if (enemy is null)
            return;
        attackGaugeHero.ToggleDarkness(attackGaugeHero.HiddenFromHero);
        attackGaugeEnemy.ToggleDarkness(attackGaugeEnemy.HiddenFromHero);
    }

    protected override void Update()
    {
        // A pause stops the polling alone; a scheduled call can still change the state through
        // InitState.
        if (paused)
            return;
        if (currentState == GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION)
            WatchPlayersTurn();
        else if (RoundIsReady())
            InitState(GAME_STATE_BATTLE_DETERMINE_TURN);
    }

    /// <summary>
    /// Gives the method to run on entering a state, or null for a state without one, such as
    /// GAME_STATE_WAIT_FOR_PREVIEW_CARD. A new state that needs an action must be added here, or it
    /// is entered silently. GAME_STATE_WRUUT_STAGE_DEFEATED just puts the battle display away; the
    /// enemy stays set until GAME_STATE_WRUUT_NEW_STAGE removes it.
    /// </summary>
    private Action? EntryAction(GAME_STATE state) =>
        state switch
        {
            GAME_STATE_BATTLE_ENEMY_APPROACH => EnterEnemyApproach,
            GAME_STATE_BOSS_DIALOGUE => EnterBossDialogue,
            GAME_STATE_BATTLE_DETERMINE_TURN => EnterDetermineTurn,
            GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION => EnterPlayersTurn,
            GAME_STATE_BATTLE_DEAL_RANDOM_CARD => EnterDealRandomCard,
            GAME_STATE_BATTLE_DEAL_ENEMY_CARDS => EnterEnemysTurn,
            GAME_STATE_BATTLE_CALCULATE_ATTACKS => EnterCalculateAttacks,
            GAME_STATE_BATTLE_DEAL_DAMAGE => EnterDealDamage,
            GAME_STATE_BATTLE_START_NEW_ROUND => EnterNewRound,
            GAME_STATE_WAIT or GAME_STATE_WAIT_FOR_PROJECTILE => () => DisableActionButtons(),

            GAME_STATE_SHUFFLE_VISIBLY => EnterShuffleVisibly,
            GAME_STATE_ALCHEMIC_ACCOUNTANCY => EnterAlchemicAccountancy,
            GAME_STATE_BATTLE_ENEMY_STEAL_ABILITY => EnterEnemyStealAbility,
            GAME_STATE_REFRESH => EnterRefresh,

            GAME_STATE_INTRO => EnterIntro,
            GAME_STATE_PREPARE_DEALER_DECK => EnterPrepareDealerDeck,
            GAME_STATE_PREPARE_SPECIAL_CARD_DECK => EnterPrepareSpecialCardDeck,
            GAME_STATE_PREPARE_DECK_FINISHED => EnterPrepareDeckFinished,
            GAME_STATE_APPLY_DEBUG_HERO_LEVEL => EnterApplyDebugHeroLevel,
            GAME_STATE_APPLY_WARP_LEVEL => EnterApplyWarpLevel,

            GAME_STATE_GET_NEW_ROOM => EnterNewRoom,
            GAME_STATE_CONVERSATION => EnterConversation,
            GAME_STATE_SHRINE or GAME_STATE_TRAP => EnterShrineOrTrap,
            GAME_STATE_TRAP_WAIT_FOR_PLAYER_ACTION => EnterTrapWaitForPlayer,
            GAME_STATE_TRAP_PLAY_CARD => EnterTrapPlayCard,
            GAME_STATE_TRAP_FINISH => EnterTrapFinish,
            GAME_STATE_SIDE_QUEST => EnterSideQuest,
            GAME_STATE_ROOM_CLEARED => EnterRoomCleared,
            GAME_STATE_ROOM_CLEARED_WAIT_FOR_PLAYER => EnterWaitForExit,
            GAME_STATE_TRANSITION => EnterTransition,

            GAME_STATE_ENEMY_DEAD => EnterEnemyDead,
            GAME_STATE_CLEAR_ENEMY => EnterClearEnemy,
            GAME_STATE_LOOT => EnterLoot,
            GAME_STATE_XP => EnterExperience,
            GAME_STATE_BANISH => EnterBanish,
            GAME_STATE_WRUUT_STAGE_DEFEATED => PutBattleAway,
            GAME_STATE_WRUUT_NEW_STAGE => EnterWruutNewStage,
            GAME_STATE_WRUUT_DEAD => EnterWruutDead,

            GAME_STATE_DEATH_SEQUENCE => EnterDeathSequence,
            GAME_STATE_RESURRECT => () => hero.Kill(),
            GAME_STATE_REVIVE_SEQUENCE => EnterReviveSequence,
            GAME_STATE_HERO_DEAD => EnterHeroDead,
            _ => null,
        };

    private void EndState(GAME_STATE state)
    {
        // A preview is a pause inside another state, which stays the previous one.
        if (state == GAME_STATE_WAIT_FOR_PREVIEW_CARD)
            return;
        // If a preview opens during the player's turn, previousState becomes the player's turn and
        // is still that after the preview closes.
        previousState = state;
        if (state is GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION or GAME_STATE_BATTLE_START_NEW_ROUND)
            DisableActionButtonsKeepingSums();
    }

    private void WatchPlayersTurn()
    {
        // A death settled here may already have changed the state, so nothing more is done in this
        // frame.
        if (SettleDeaths() || enemy is not { } foe)
            return;
        // Takes at most one step a frame. With the hero on 12 and the enemy on 5, the target is
        // not tested until both buttons are interactable. While the enemy's sum is 0 the buttons
        // are left alone and the target is tested at once.
        if (!buttonActionLeft.IsInteractable && foe.sum >= 1)
            buttonActionLeft.SetInteractable(active: true, hero.sum);
        else if (!buttonActionRight.IsInteractable && hero.sum >= 1 && foe.sum >= 1)
            buttonActionRight.SetInteractable(active: true, hero.sum, foe.sum);
        else if (hero.sum >= target)
            InitState(GAME_STATE_BATTLE_DEAL_ENEMY_CARDS);
    }

    /// <summary>
    /// The three states wait for both sides to finish checking their conditions. The death flags
    /// are tested as well, because a fight that has ended must not go on to another turn.
    /// </summary>
    private bool RoundIsReady() =>
        currentState
            is GAME_STATE_BATTLE_START_NEW_ROUND
                or GAME_STATE_BATTLE_ENEMY_APPROACH
                or GAME_STATE_BOSS_DIALOGUE
        && !heroDied
        && !enemyDied
        && hero.conditionsChecked
        && enemy is { conditionsChecked: true };

    /// <summary>Ends the fight for a side that is out of health, the hero first. True if there was one.</summary>
    private bool SettleDeaths()
    {
        // If both sides are below 1 health, the hero's death wins and the enemy is not killed.
        if (hero.health < 1)
            InitState(GAME_STATE_DEATH_SEQUENCE);
        else if (enemy is { health: < 1 } beaten)
            beaten.Kill();
        else
            return false;
        return true;
    }

    private void ForgetPendingCard()
    {
        nextHandCardOwner = null;
        nextHandCardExecuteTime = SpecialCard.ExecuteTime.None;
        nextHandCardAction = SpecialCard.CardType.None;
        nextHandCardResult = -1;
    }

    /// <summary>
    /// Counts one round off a visible indicator and hides it at 0: from 2 it goes to 1 and stays,
    /// from 1 it goes to 0 and is hidden. A hidden indicator is not aged.
    /// </summary>
    private void AgeIndicator(Node indicator, ref int roundsLeft)
    {
        if (!indicator.Active)
            return;
        roundsLeft = Math.Max(0, roundsLeft - 1);
        if (roundsLeft == 0)
            ToggleNextDealerCardIndicator(indicator, on: false);
    }

    /// <summary>
    /// Resets the marks on the gauges; the fields playerStands and enemyStands are separate and are
    /// left alone here.
    /// </summary>
    private void ClearStands()
    {
        attackGaugeHero.SetStanding(false);
        attackGaugeEnemy.SetStanding(false);
    }
}
