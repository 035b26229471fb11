/*
 * Decides and carries out the enemy's turn in the card game. PlayFromHandOrHit first tries a hand
 * card and otherwise asks Decide, or DecideBlindly, for a Move that Make carries out. Most results
 * are delayed with After so that the enemy seems to think, and Kill cancels those calls. A stand
 * ends in PassTheTurn, which chooses between the player's next action and the exchange of blows.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Combatants;

public sealed partial class Enemy
{
    public enum Move
    {
        Hit,

        /// <summary>The hero stands on less: no need to think.</summary>
        StandAhead,

        /// <summary>The hero has overshot the target.</summary>
        StandOnBust,
        /// <summary>
        /// The only stand that waits StandPause seconds before the turn passes.
        /// </summary>
        StandAfterThought,
    }

    private const float ThinkingSeconds = 0.5f;
    private const float StandPause = 1;
    private const float BlindNerveLostPerHit = 0.4f;

    public bool IsBlind =>
        CheckForCondition(StatusEffect.Type.Blindness) || CheckForCondition(StatusEffect.Type.Darkness);

    /// <summary>Makes one move: a hand card, a hit or a stand.</summary>
    public void PlayFromHandOrHit(bool dontPlayCard = false)
    {
        if (dead)
            return;
        // Kill reads this: a foe that dies before its first move can earn the player InstantKill.
        madeAMove = true;
        // At the target or above it a further card could only hurt, so it stands without
        // consulting Decide.
        if (sum >= Game.target)
            Gauge.SetStanding(true);
        if (Game.enemyStands)
        {
            PassTheTurn();
            return;
        }
        // A hand card takes the place of a hit or stand; only one of them happens per call.
        if (dontPlayCard || !TryToPlayCard())
            Make(IsBlind ? DecideBlindly() : Decide());
        turn++;
    }

    /// <param name="useHeroHand">Picks from the hero's skills and spells, to steal one.</param>
    public CardType PlayFromHand(bool useHeroHand = false) => new EnemyCardChoice(this, stealing: useHeroHand).Choose();

    /// <summary>
    /// Fixed modifiers are thrown at once by PlayModifier, while other cards go through the dialog.
    /// </summary>
    public void PlayCard(CardType c, bool removeCardFromHand)
    {
        cardsPlayedThisRound++;
        Sound.PlayGroup("CardSlide");
        var group = GetCardGroup(c);
        if (group.IsModifier())
            modifiersInThisBattle++;
        if (group.IsFixedModifier())
            PlayModifier(c);
        else
            Game.dialog.ShowCard(c, this);
        if (!removeCardFromHand)
            return;
        hand.Remove(c);
        Game.enemyDataPanel.enemyHandInterface.UpdateCards(this);
    }

    public void Hit()
    {
        hitsThisRound++;
        After(ThinkingSeconds * Game.AnimationFactor, () => Gauge.Hit());
    }

    /// <summary>Whether to hit or stand, with both sums in view.</summary>
    public Move Decide()
    {
        var heroSum = Game.hero.sum;
        // Even the highest card cannot bust it here. With a target of 17, a sum of 7 and a highest
        // card of 10, it reaches 17 at worst.
        if (sum + highestDealerCard <= Game.target)
            return Move.Hit;
        if (Game.playerStands && sum > heroSum)
            return Move.StandAhead;
        if (Game.playerStands && heroSum > Game.target)
            return Move.StandOnBust;
        // Below wimpy it hits regardless. From wimpy on it hits only when behind the hero, and
        // then by chance: a chanceToPlayRisky of 25 wins on the rolls 0 to 24.
        var risksIt = sum < wimpy || (sum < heroSum && Rng.Range(0, 100) < chanceToPlayRisky);
        return risksIt ? Move.Hit : Move.StandAfterThought;
    }

    private Move DecideBlindly()
    {
        if (Rng.Value > chanceToHitWhenBlinded)
            return Move.StandAfterThought;
        // The first hit of a round costs no nerve, because Hit raises the counter after this
        // decision. From a chance of 1, later hits lower it to 0.6, then 0.2, then 0.
        if (hitsThisRound > 0)
            chanceToHitWhenBlinded = MathF.Max(chanceToHitWhenBlinded - BlindNerveLostPerHit, 0);
        return Move.Hit;
    }

    private void Make(Move move)
    {
        if (move == Move.Hit)
        {
            Hit();
            return;
        }
        // Standing because the hero went over the target is not reported as the enemy's own
        // choice.
        Gauge.SetStanding(standing: true, overcharge: false, choseToStand: move != Move.StandOnBust);
        if (move == Move.StandAfterThought)
            After(StandPause, PassTheTurn);
        else
            PassTheTurn();
    }

    /// <summary>
    /// Checks both for death, since this may run after a pause. If the hero already stands, nobody
    /// is left to draw and the attacks are worked out.
    /// </summary>
    private void PassTheTurn()
    {
        if (!dead && !Game.hero.dead)
            Game.InitState(
                Game.playerStands ? GAME_STATE_BATTLE_CALCULATE_ATTACKS : GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION
            );
    }

    private bool TryToPlayCard()
    {
        if (HoldsItsHandForTheLesson())
            return false;
        var card = PlayFromHand();
        // The limit is compared with cards already played, so a cardsPerRound of 1 allows one
        // card, and the next attempt falls through to a hit or stand.
        if (card == CardType.None || cardsPlayedThisRound >= Data.cardsPerRound)
            return false;
        cardsPlayed.Add(card);
        cardsPlayedInThisRound.Add(card);
        // The card is logged at once but leaves the hand, and counts towards the round's limit,
        // only when PlayCard runs after the pause.
        After(ThinkingSeconds * Game.AnimationFactor, () => PlayCard(card, removeCardFromHand: true));
        return true;
    }

    // The training's foe drains the hero's energy, which means nothing to a player who has not been told of it yet.
    private static bool HoldsItsHandForTheLesson() =>
        Reg.isTutorialRun && !Reg.Dialog.tutorialOverlay.HasSeen(OnboardingStep.Energy);

    /// <summary>
    /// Hands the card to the game through its shared nextHandCard fields, which are filled in
    /// before the projectile is created.
    /// </summary>
    private void PlayModifier(CardType card)
    {
        Game.nextHandCardOwner = this;
        Game.nextHandCardExecuteTime = ExecuteTime.Instant;
        Game.nextHandCardAction = card;
        Game.CreateProjectile(card, centerLocator.WorldPosition);
        AnnouncePlayed(card);
        PayFor(card);
    }
}
