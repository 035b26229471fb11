/*
 * Runs a round from the choice of who opens to the strikes. The Enter methods do the work of one
 * state each, and many pass on through InitState or a delayed call. Once playerStands and
 * enemyStands are both set, EnterCalculateAttacks fixes winner and loser for EnterDealDamage to
 * use, and EnterNewRound clears them. Delayed steps check again that the hero lives and that an
 * enemy or winner is there, as this may change while they wait.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Combat.ResultManager;

namespace Kestrafel.Combat;

// The states of one round.
public sealed partial class GameManager
{
    private const int LeadForAchievement = 7;
    private const int StrikesForAchievement = 11;

    private void EnterDetermineTurn()
    {
        if (hero.justLoaded)
        {
            turn = hero.savedTurn;
            hero.roundsInThisBattle = hero.savedRoundsInThisBattle;
            // The flag has to last until the saved loot is back.
            hero.justLoaded = killIsReplayed;
        }
        // Here turn still names the side that opened last: PlayerTurn lets the enemy open now,
        // EnemyTurn the hero, and Undetermined is drawn at random. A loaded turn goes through the
        // same flip.
        var enemyOpens = turn == Turn.Undetermined ? Rng.Range(0, 2) == 1 : turn == Turn.PlayerTurn;
        turn = enemyOpens ? Turn.EnemyTurn : Turn.PlayerTurn;
        InitState(enemyOpens ? GAME_STATE_BATTLE_DEAL_ENEMY_CARDS : GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION);
    }

    private void EnterPlayersTurn()
    {
        // A lesson that stopped the game to explain what just happened keeps it stopped until it is read.
        if (paused && Tutorial.currentSnippetOverlay is not { snippet.pause: true })
            UnPause();
        if (SettleDeaths())
            return;
        if (hero.GetStatusEffectByType(StatusEffect.Type.ScrambledMind) is { executedInThisPlay: false } scrambled)
        {
            // Marked before the shuffle starts, because the hero's shuffle leads back to this
            // state and would otherwise be set off again.
            scrambled.executedInThisPlay = true;
            nextHandCardOwner = hero;
            InitState(GAME_STATE_SHUFFLE_VISIBLY);
            return;
        }

        SetControls(on: true);
        enemyDataPanel.enemyHandInterface.Show(enemy);
        if (playerStands)
        {
            hand.MoveOut();
            // With both standing the round is settled; with the hero alone standing, the enemy
            // goes on.
            InitState(enemyStands ? GAME_STATE_BATTLE_CALCULATE_ATTACKS : GAME_STATE_BATTLE_DEAL_ENEMY_CARDS);
        }
        else
            AwaitPlayer();
    }

    /// <summary>
    /// The training's lessons that suit any moment of the player's turn. Each waits for the lesson that is up to go,
    /// such as the one on the foe's critical as the turn begins, rather than push it away before it could be read.
    /// </summary>
    private void OfferTurnLessons()
    {
        // Checked on every call, since OfferWhenFree may bring this back after the turn has moved
        // on.
        if (currentState != GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION || playerStands || heroDied)
            return;
        if (Tutorial.IsBusy)
        {
            Tutorial.OfferWhenFree(OfferTurnLessons);
            return;
        }
        // The lesson on tags names Win, so it waits for a card in the hand that shows that tag.
        if (
            !Tutorial.HasSeen(OnboardingStep.Timing)
            && hand.Holds(card => card.executeRequirements.Contains(SpecialCard.ExecuteRequirement.Win))
        )
            OfferSnippets(OnboardingStep.Timing);
        // Busy by now if the lesson on timing has just been put up; the one on tooltips then waits
        // its turn.
        if (Tutorial.IsBusy)
            Tutorial.OfferWhenFree(OfferTurnLessons);
        else
            OfferSnippets(OnboardingStep.Tooltips);
    }

    private void AwaitPlayer()
    {
        if (Reg.isTutorialRun)
        {
            OfferSnippets(OnboardingStep.Hit, OnboardingStep.HitAgain, OnboardingStep.Stand, OnboardingStep.YourCall);
            OfferTurnLessons();
        }
        else if (Profile.enemiesKilledInLastRun > 1)
            OfferSnippet("TutorialSnippetEnemyStats1");
        buttonActionLeft.SetInteractable(active: true, hero.sum);
        // The left button is open at any sum, the stand button only once the hero's is above 0.
        if (hero.sum > 0)
            buttonActionRight.SetInteractable(active: true, hero.sum, EnemySum);
        if (!hand.handIn)
            hand.MoveIn(forcedRestockCardAmount: -1);
        hand.TurnOn();
    }

    private void EnterDealRandomCard()
    {
        SetControls(on: true);
        attackGaugeHero.Hit();
    }

    private void EnterEnemysTurn()
    {
        SetControls(on: false);
        DisableActionButtonsKeepingSums();
        enemyDataPanel.enemyHandInterface.Show(enemy);
        // A standing hero needs no hand; otherwise it stays in view, turned off unless the enemy
        // already stands.
        if (playerStands)
            hand.MoveOut();
        else if (hand.handIn && !enemyStands)
            hand.TurnOff();
        if (!SettleDeaths())
            After(0.4f * AnimationFactor, MakeEnemyMove);
    }

    private void MakeEnemyMove()
    {
        if (heroDied || enemy is not { } foe)
            return;
        // Looked at in the moment of acting: a foe without health is killed instead of playing.
        if (foe.health < 1)
            foe.Kill();
        else
            foe.PlayFromHandOrHit(dontPlayCard: false);
    }

    private void EnterCalculateAttacks()
    {
        if (enemy is not { } foe)
            return;
        SetControls(on: !Reg.isTutorialRun);
        enemyDataPanel.enemyHandInterface.Hide();
        foe.HideWimpyIndicator();
        hand.MoveOut();

        // GetResult comes first, as the winner is read from the manager after it, and both gauges
        // get the same result before their sum texts are updated.
        var result = resultManager.GetResult(hero, foe, checkUnstoppable: true);
        attackGaugeHero.result = attackGaugeEnemy.result = result;
        // Kept here because EnterNewRound sets both sums to 0.
        hero.endingSumInLastRound = hero.sum;
        foe.endingSumInLastRound = foe.sum;
        winner = resultManager.winner;
        // Falls to the hero whenever the winner is not the hero, so a tie is told by the result,
        // which is tested first below.
        loser = winner == hero ? foe : hero;
        attackGaugeHero.UpdateSumText();
        attackGaugeEnemy.UpdateSumText();

        if (result == RESULT_TIE)
            ResolveTie(foe);
        else if (winner == hero)
            ResolveWin(result, lead: hero.sum - foe.sum);
        else
            ResolveLoss(result);
    }

    private void ResolveWin(int result, int lead)
    {
        if (lead >= LeadForAchievement)
            ReportAchievement("AttackGaugeDifference");
        Haptics.Play(Haptic.Success);
        After(AnimationFactor, attackGaugeHero.SubtractLosingSum);
        var isCritical = result is RESULT_HERO_WIN_CRITICAL or RESULT_HERO_WIN_SUPER;
        // Only a normal win plays this sound. DancingDaggers adds a DamageBonus of 1 for a
        // critical win, 2 for a super one and none for a normal one.
        if (!isCritical)
            Sound.Play("WinRound");
        else if (hero.activePerks.Contains(Perk.PerkType.DancingDaggers))
            hero.AddStatusEffect(StatusEffect.Type.DamageBonus, result == RESULT_HERO_WIN_SUPER ? 2 : 1, duration: 0);
        CreateContextMessage(isCritical ? "ContextMessageHeroWinCritical" : "ContextMessageHeroWinNormal");
    }

    private void ResolveLoss(int result)
    {
        After(AnimationFactor, attackGaugeEnemy.SubtractLosingSum);
        Sound.Play("LoseRound");
        Haptics.Play(Haptic.Failure);
        var isCritical = result is RESULT_ENEMY_WIN_CRITICAL or RESULT_ENEMY_WIN_SUPER;
        CreateContextMessage(isCritical ? "ContextMessageEnemyWinCritical" : "ContextMessageEnemyWinNormal");
    }

    private void ResolveTie(Enemy foe)
    {
        // The conditions run before the strike counts are cleared, so they still find those of the
        // round before.
        hero.ExecuteAllConditionsAtThisTime(StatusEffect.ExecuteTime.OnTie);
        foe.ExecuteAllConditionsAtThisTime(StatusEffect.ExecuteTime.OnTie);
        hero.strikesInLastRound = foe.strikesInLastRound = 0;
        After(0.3f * AnimationFactor, attackGaugeHero.SetToTie);
        After(0.3f * AnimationFactor, attackGaugeEnemy.SetToTie);
    }

    private void EnterDealDamage()
    {
        // The state is entered again after a queued card has fired, so the part down to that check
        // repeats; the gauges are hidden and the winner's conditions run only when no card fires.
        var result = attackGaugeHero.result;
        OfferSnippets(OnboardingStep.Strikes);
        if (result == RESULT_HERO_WIN_CRITICAL)
            OfferSnippets(OnboardingStep.CriticalStrike);
        else if (result == RESULT_HERO_WIN_SUPER && !Reg.isTutorialRun)
            OfferSnippet("TutorialSnippetSuperAttack");
        SetControls(on: !Reg.isTutorialRun);
        enemyDataPanel.enemyHandInterface.Hide();

        // A card that fires comes back to this state when it is done.
        if (ExecuteQueuedCards(SpecialCard.ExecuteTime.BeforeDamageDealt, result))
            return;
        HideGauges();
        winner?.ExecuteAllConditionsAtThisTime(StatusEffect.ExecuteTime.BeforeAttacks);
        After(0.3f, BeginStrikes);
    }

    private void BeginStrikes()
    {
        if (heroDied || winner is not { } striker)
            return;
        if (striker == hero && hero.attacks.Count >= StrikesForAchievement)
            ReportAchievement("StrikeCombo");
        // Counted before Attack runs; a missing loser is simply passed over.
        striker.strikesInLastRound = striker.attacks.Count;
        loser?.strikesInLastRound = 0;
        striker.Attack();
    }

    private void EnterNewRound()
    {
        if (enemy is not { } foe)
            return;
        newRound();
        OfferSnippets(OnboardingStep.LastRound);
        DisableActionButtonsKeepingSums();
        SetControls(on: false);
        MoveActionButtonsIn();
        hero.lastDealerCard = foe.lastDealerCard = foe.sum = 0;
        ResetRound();
        GrantRoundEnergy();
        if (SettleDeaths())
            return;

        ShowGauges();
        // Skipped right after loading; otherwise the room's condition is renewed before the round
        // start below, so that it takes part.
        if (!hero.justLoaded)
        {
            RenewRoomCondition(hero);
            RenewRoomCondition(foe);
        }
        After(0.5f, ExecuteConditionsAtRoundStart);
    }

    private void ResetRound()
    {
        hero.sum = 0;
        // Clearing the winner also stops a BeginStrikes that is still waiting, as it returns
        // without one.
        winner = loser = null;
        resultManager.Reset();
        resultManager.Active = false;
        attackGaugeHero.Reset();
        attackGaugeEnemy.Reset();
    }

    private static void RenewRoomCondition(Participant side)
    {
        var condition = CurrentRoom.roomCondition;
        // Added only where it is missing, so it does not pile up from round to round.
        if (condition != StatusEffect.Type.None && !side.CheckForCondition(condition))
            side.AddStatusEffect(condition);
    }
}
