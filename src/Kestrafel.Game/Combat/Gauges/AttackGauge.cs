/*
 * Keeps one fighter's sum in the duel and applies the rules for drawing, standing, going bust,
 * tying and counting down. Hit deals a pooled card whose flight ends in AddToSum; Receive then
 * runs the status effects, applies the value and passes the turn. AlterSum and SetSum lead to
 * JudgeSum, where a critical or an unprotected bust forces a stand. The sum lives in the
 * Participant and the stand flags in GameManager, so both gauges work on shared state and reach
 * each other through Other. Reset clears the bust for the next round.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Combat;

/// <summary>One side's sum in the duel. Every change of a sum goes through its gauge, which keeps the rules.</summary>
public sealed partial class AttackGauge : Component
{
    public const int CARD_ACTION_PLAY_TO_HERO_SUM = 0;
    public const int CARD_ACTION_PLAY_TO_ENEMY_SUM = 1;
    public const int CARD_ACTION_PLAY_TO_TRAP_OVERLAY = 2;
    public const int CARD_ACTION_PREPARE = 3;
    public const int CARD_ACTION_PREPARE_FAST = 4;
    public const int CARD_ACTION_PREPARE_FASTER = 5;
    public const int CARD_ACTION_PREPARE_FASTEST = 6;
    public const int CARD_ACTION_PLAY_TO_HERO_SUM_FROM_CARD_RELEASED_POSITION = 7;
    public const int CARD_ACTION_PLAY_TO_TRAP_OVERLAY_FROM_CARD_RELEASED_POSITION = 8;

    private const int TieEnergy = 5;
    private const int CriticalTieEnergy = 10;
    private const int BloodNebulaHealing = 2;

    // The countdown speeds up; its last step time is used from then on.
    private static readonly float[] CountdownSteps = [0.15f, 0.1f, 0.05f, 0.015f];
    /// <summary>
    /// Against a losing sum of 5 the waits are 0.1, 0.02 and three times 0.01, together 0.15
    /// seconds; the normal steps take 0.33.
    /// </summary>
    private static readonly float[] FastCountdownSteps = [0.1f, 0.02f, 0.01f];

    public required bool isHero;
    public required List<Card> cards;
    public int result;
    /// <summary>
    /// Next clip variant, counted from 1. Kept here and not in the card, so that successive cards
    /// take turns.
    /// </summary>
    public int cardAnimNumber = 1;
    /// <summary>
    /// Stays true until Reset, because the sum falls back after a bust and no longer shows that the
    /// side lost.
    /// </summary>
    public bool bust;
    public bool spineless;

    /// <summary>Set by a protecting status effect to undo the next bust.</summary>
    public bool protectedFromBustByStatusEffect;
    public int protectedSumBeforeBust;

    private int countdownStep;

    public Participant? parent
    {
        get => field.OrNull();
        set;
    }
    public Participant? opponent
    {
        get => field.OrNull();
        set;
    }
    public GameManager gameManager => Reg.GameManager;

    /// <summary>
    /// Blindness on the hero hides both gauges, Darkness only the enemy's. This governs
    /// announcements and bounces, while darknessOn governs what the dial shows.
    /// </summary>
    public bool HiddenFromHero =>
        gameManager.hero.CheckForCondition(StatusEffect.Type.Blindness)
        || (!isHero && gameManager.hero.CheckForCondition(StatusEffect.Type.Darkness));

    private AttackGauge Other => isHero ? gameManager.attackGaugeEnemy : gameManager.attackGaugeHero;
    private int Sum => parent?.sum ?? 0;
    private int Target => gameManager.target;

    /// <summary>A spineless enemy loses its nerve one short of the target.</summary>
    private int HighestSafeSum => spineless ? Target - 2 : Target;

    /// <summary>
    /// Returned by reference, so assigning to Stands writes the flag in GameManager that PassTurn
    /// reads.
    /// </summary>
    private ref bool Stands => ref isHero ? ref gameManager.playerStands : ref gameManager.enemyStands;
    private bool SideHasDied =>
        isHero ? gameManager.heroDied : gameManager.enemyDied || gameManager.currentState == GAME_STATE_ENEMY_DEAD;

    public void Reset()
    {
        bust = false;
        // Without this the next countdown would start at the pace the last one had reached.
        countdownStep = 0;
        UpdateSumText();
    }

    /// <summary>Deals this side its next dealer card.</summary>
    public void Hit()
    {
        Sound.Play("CardSlide");
        if (parent is null || cards.Find(card => !card.Active) is not { } free)
            return;
        var button = gameManager.buttonActionLeft;
        // Set before Deal, since activating the card draws its face at once.
        free.isDark = darknessOn;
        if (!isHero)
            free.Deal(CARD_ACTION_PLAY_TO_ENEMY_SUM);
        else if (button.hitFromCardReleasedPosition)
            free.Deal(CARD_ACTION_PLAY_TO_HERO_SUM_FROM_CARD_RELEASED_POSITION, button.cardReleasedPosition);
        else
            free.Deal(CARD_ACTION_PLAY_TO_HERO_SUM);
    }

    /// <summary>A dealer card has landed on the gauge.</summary>
    public void AddToSum(Card card)
    {
        Sound.Play("CardPlace");
        Sound.Play("Thud");
        // This only shrinks the card to nothing. It stays active until Receive is done, because
        // effects still read its value and Hit could otherwise deal it again meanwhile.
        card.Hide();
        if (parent is { } owner)
            Receive(card, owner);
        card.Active = false;
    }

    /// <param name="modifier">True for a change made by a hand card or an effect, false for a dealer card.</param>
    public void AlterSum(int value, bool modifier)
    {
        if (parent is not { } owner)
            return;
        // Cleared before the effects run, so protection counts only if it is granted for this very
        // change.
        protectedFromBustByStatusEffect = false;
        if (modifier)
            value += FluxHexDrift(owner);
        owner.ExecuteAllConditionsAtThisTime(StatusEffect.ExecuteTime.OnAlterSum, value);
        BounceIfSeen();
        owner.sum = Math.Max(0, owner.sum + value);
        // A spineless enemy or a side with Anticlimax cannot reach the target this way: with a
        // target of 21, 15 plus 6 becomes 22 and is judged a bust.
        if (owner.sum == Target && (spineless || Has(StatusEffect.Type.Anticlimax)))
            owner.sum = Target + 1;
        JudgeSum();

        // A sum on the target has lessons of its own, which these would push aside.
        if (isHero && Sum >= Target - 2 && Sum < Target)
        {
            gameManager.OfferSnippets(OnboardingStep.Bust);
            gameManager.OfferClosingTheGap();
        }
        else if (!isHero && Sum >= Target - 3 && Sum < Target && !gameManager.playerStands)
            gameManager.OfferSnippets(OnboardingStep.FoeIsClose);
        RefreshBoth();
    }

    /// <summary>Unlike <see cref="AlterSum"/> this runs no status effect, and the target is always a critical.</summary>
    public void SetSum(int value)
    {
        if (parent is not { } owner)
            return;
        BounceIfSeen();
        owner.sum = value;
        JudgeSum();
        RefreshBoth();
    }

    /// <param name="overcharge">The side's own bust forces the stand.</param>
    /// <param name="choseToStand">The side stands by its own decision.</param>
    public void SetStanding(bool standing, bool overcharge = false, bool choseToStand = false)
    {
        (parent as Enemy)?.HideWimpyIndicator();
        if (standing)
            Stand(overcharge, choseToStand);
        else
            StopStanding();

        if (gameManager is { playerStands: true, enemyStands: true })
        {
            gameManager.hero.ExecuteAllConditionsAtThisTime(StatusEffect.ExecuteTime.BothPlayersStanding);
            gameManager.enemy?.ExecuteAllConditionsAtThisTime(StatusEffect.ExecuteTime.BothPlayersStanding);
        }
        RefreshBoth();
    }

    /// <summary>Run on the winner's gauge: counts both sums down until only the winner's lead is left.</summary>
    public void SubtractLosingSum()
    {
        if (parent is not { } winner || opponent is not { } loser)
            return;
        // From 18 against 15, fifteen steps lead to 3 against 0. The winner's sum must not be the
        // lower one, or it would drop below zero.
        if (loser.sum <= 0)
        {
            After(0.5f, DisplayResult);
            return;
        }
        // Changed directly and not through SetSum, which would judge each intermediate value and
        // set off its consequences.
        winner.sum--;
        loser.sum--;
        BounceSum();
        var steps = gameManager.fastAnimations ? FastCountdownSteps : CountdownSteps;
        After(steps[Math.Min(countdownStep++, steps.Length - 1)], SubtractLosingSum);
        RefreshBoth();
    }

    /// <summary>Pays this side for a tie. The hero's gauge also starts the next round.</summary>
    public void SetToTie()
    {
        if (parent is { sum: > 0 } owner)
        {
            // Worked out before SetSum clears the sum. With a target of 21 a tie at 21 pays 10 and
            // one at 18 pays 5, each plus the owner's extra.
            var energy = (owner.sum == Target ? CriticalTieEnergy : TieEnergy) + owner.extraEnergyGainedOnTie;
            gameManager.CreateEnergyOrb(energy, owner, createOnAttackGauges: true);
            SetSum(0);
            Punch();
        }
        if (!isHero)
            return;
        AnnounceTie();
        After(1, () => gameManager.InitState(GAME_STATE_BATTLE_START_NEW_ROUND));
    }

    private bool Has(StatusEffect.Type condition) => parent?.CheckForCondition(condition) ?? false;

    private void Receive(Card card, Participant owner)
    {
        owner.ExecuteAllConditionsAtThisTime(StatusEffect.ExecuteTime.OnDealerCardPlacedBeforeAdding, card.value, card);
        if (card.value == 1)
            owner.GetStatusEffectByType(StatusEffect.Type.Decomposition)?.ModifyExtraCounter(1);
        gameManager.OfferSnippets(isHero ? OnboardingStep.YourSum : OnboardingStep.FoeDraws);

        if (!SideHasDied && owner is { dead: false, health: >= 1 })
            Apply(card.value, owner);
        if (!owner.dead && opponent is { dead: false })
            PassTurn();
        // Comes after the turn has passed, and tests for death again because applying the card may
        // have killed the owner.
        if (!SideHasDied)
            owner.ExecuteAllConditionsAtThisTime(StatusEffect.ExecuteTime.OnDealerCardPlacedAndAdded, card.value, card);
    }

    private void Apply(int value, Participant owner)
    {
        // Special cards go to GameManager and are not added here, so a 101 does not cause a bust.
        if (value >= Card.FirstSpecialValue)
        {
            gameManager.ExecuteSpecialDealerCard(value, owner);
            return;
        }
        AlterSum(value, modifier: false);
        PlayEffect(darknessOn ? "EffectCardPlaceDarkness" : "EffectCardPlace");
    }

    /// <summary>
    /// After a hero card the enemy draws, unless it already stands; then the hero goes on, or the
    /// attacks are worked out if both stand. An enemy card returns the turn only in the two states
    /// listed, and otherwise leaves the state alone.
    /// </summary>
    private void PassTurn()
    {
        if (isHero)
        {
            gameManager.InitState(
                (gameManager.enemyStands, gameManager.playerStands) switch
                {
                    (true, true) => GAME_STATE_BATTLE_CALCULATE_ATTACKS,
                    (true, false) => GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION,
                    _ => GAME_STATE_BATTLE_DEAL_ENEMY_CARDS,
                }
            );
        }
        else if (
            gameManager.currentState is GAME_STATE_BATTLE_DEAL_ENEMY_CARDS or GAME_STATE_BATTLE_ENEMY_STEAL_ABILITY
        )
            gameManager.InitState(GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION);
    }

    private static int FluxHexDrift(Participant owner)
    {
        if (owner.GetStatusEffectByType(StatusEffect.Type.FluxHex) is not { } hex)
            return 0;
        // The upper bound is exclusive, so the drift is -1, 0 or 1.
        var drift = Rng.Range(-1, 2);
        if (drift != 0)
            hex.Punch();
        return drift;
    }

    /// <summary>
    /// The target is tested before the bust limit: with a target of 21, a spineless enemy put on 21
    /// by SetSum is critical although its highest safe sum is 19, while 20 is a bust.
    /// </summary>
    private void JudgeSum()
    {
        if (Sum == Target)
            SetToCritical();
        else if (Sum > HighestSafeSum)
            SetToBust();
        else if (parent is Enemy enemy && !HiddenFromHero && !IsAggressive(enemy) && !Stands)
        {
            if (enemy.sum >= enemy.wimpy)
                enemy.ShowWimpyIndicator();
            else
                enemy.HideWimpyIndicator();
        }
    }

    private static bool IsAggressive(Enemy enemy) => enemy.primaryTrait?.type == EnemyTrait.Type.Aggressive;

    private void SetToCritical()
    {
        gameManager.OfferSnippets(isHero ? OnboardingStep.Critical : OnboardingStep.FoeCritical);
        if (parent is Hero hero && hero.activePerks.Contains(Perk.PerkType.BlessingOfTheBloodNebula))
            hero.AddHealth(BloodNebulaHealing, effectiveness: 1, playSound: false, showFloater: true);
        if (!HiddenFromHero)
            AnnounceCritical();
        // Not passed as the side's own choice, so FluxWand takes no points off the critical and
        // the hero does not defend.
        SetStanding(true);
        RefreshStandButton();
    }

    private void SetToBust()
    {
        // The flag is cleared before SetSum, which leads back here if the restored sum is itself a
        // bust and would otherwise repeat.
        if (protectedFromBustByStatusEffect)
        {
            protectedFromBustByStatusEffect = false;
            SetSum(protectedSumBeforeBust);
            return;
        }
        AnnounceBust();
        // Set before the fall back, whose repaints would otherwise show the reduced sum as an
        // ordinary one.
        bust = true;
        FallBackBelowOpponent();
        parent?.ExecuteAllConditionsAtThisTime(StatusEffect.ExecuteTime.OnBust);
        SetStanding(standing: true, overcharge: true);
        if (!Other.Stands)
            Other.SetStanding(true);
        if (!isHero)
        {
            gameManager.OfferSnippets(OnboardingStep.FoeBusts);
            if (!Reg.isTutorialRun && Other.Sum == Target)
                gameManager.OfferSnippet("TutorialSnippetSuperWin");
        }
        RefreshStandButton();
    }

    /// <summary>A bust falls back to the side's defence, but always loses.</summary>
    private void FallBackBelowOpponent()
    {
        // The opponent needs at least 1, so that one less is still a valid sum.
        if (Other.Sum <= 0)
            Other.SetSum(1);
        // Against 15, a defence of 4 gives a sum of 4, while a defence of 20 is held to 14 so that
        // the bust side still loses.
        parent?.sum = Math.Min(parent.defense, Other.Sum - 1);
    }

    private void Stand(bool overcharge, bool choseToStand)
    {
        var wandPenalty = !overcharge && choseToStand && Has(StatusEffect.Type.FluxWand) ? Rng.Range(1, 4) : 0;
        parent?.sum = Math.Max(0, Sum - wandPenalty);
        if (Stands)
            return;

        // The penalty is added back, so that it does not make a side count as behind: 16 reduced
        // to 13 is still compared as 16 against 15.
        var isBehind = Sum + wandPenalty < Other.Sum && Other.Sum <= Target && !overcharge;
        var canSee = !Has(StatusEffect.Type.Darkness) && !Has(StatusEffect.Type.Blindness);
        // The hero defends only by choosing to stand while behind. Enemies need no such choice,
        // but monstersDefend must allow it and the run must not be a tutorial.
        var mayDefend = isHero ? choseToStand : gameManager.monstersDefend && !Reg.isTutorialRun;
        var silent = !isHero && HiddenFromHero;
        if (isBehind && canSee && mayDefend)
            Defend(silent);

        Stands = true;
        if (!silent)
            Sound.Play("Stand");
        Punch();
    }

    private void Defend(bool silent)
    {
        // A hidden enemy defends without sound or floater, which would reveal that it stood below
        // the hero's sum.
        parent?.AddEnergy(
            gameManager.energyGainDefending,
            parent.energyGainEffectiveness,
            playSound: !silent,
            showFloater: false,
            playingCard: false,
            resetDiscount: true
        );
        parent?.AddStatusEffect(StatusEffect.Type.Defending, noFloater: silent);
    }

    private void StopStanding()
    {
        // Flagged and not removed, because the list is being walked. Energy already gained by
        // defending is not taken back.
        foreach (var condition in parent?.conditions ?? [])
            condition.flaggedToRemove |= condition.type == StatusEffect.Type.Defending;
        Stands = false;
    }

    private void DisplayResult()
    {
        // Checked again because this runs after a delay, in which a fighter may have died or gone.
        if (gameManager.heroDied || parent is null || opponent is null)
            return;
        Other.PopSum();
        gameManager.resultManager.Active = true;
    }

    private void RefreshStandButton() =>
        gameManager.buttonActionRight.SetButtonImageBasedOnSum(
            gameManager.hero.sum,
            gameManager.enemy?.sum ?? 0,
            Target
        );
}
