/*
 * Carries one card at a time from its queue slot or the hand to its effect and on to the next
 * battle state. The card travels in the nextHandCard fields (owner, action, result, execute time),
 * which must be set before CreatePreviewCard and left alone until the effect is applied. The end
 * of each animation starts the next step: the preview's flight leads to RemovePreviewCard, then
 * CreateProjectile, and the projectile's landing calls ExecuteNextHandCardAction. Finish then
 * cleans up and picks the state that takes the battle on, unless a shadow clone repeats the card
 * first.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Combat;

// The road of a played card: out of the queue, shown large, flown to its target, and there given its effect.
public sealed partial class GameManager
{
    /// <summary>Fires the first queued card that the result calls for, the winner's before the loser's.</summary>
    public bool ExecuteQueuedCards(ExecuteTime time, int result) =>
        FireQueuedCard(winner, time, result) || FireQueuedCard(loser, time, result);

    public void CreatePreviewCard(CardType t, Vector2 pos)
    {
        var preview = PreviewCard.AddTo(effectLayer);
        preview.Node.Scaled(PreviewFlight.StartScale).WorldPosition = pos;
        Sequence flight;
        if (GetCardGroup(t).IsFluxModifier())
        {
            // Stored as well as handed to the reveal, so the number the player sees is the one
            // kept in the field.
            nextFluxModifierValue = GetFluxModifierValue(t);
            flight = PreviewFlight.RevealFlux(preview, t, nextFluxModifierValue, AnimationFactor);
        }
        else
            flight = PreviewFlight.Present(preview, t, AnimationFactor);
        // The lambda reads the pending card and the preview's position when the flight ends, not
        // now, so the projectile starts from where the preview has drifted to.
        flight.OnComplete(() => RemovePreviewCard(preview, nextHandCardAction, preview.Node.WorldPosition));
        Effect.Spawn("EffectSparkle", effectLayer, pos);
        InitState(GAME_STATE_WAIT_FOR_PREVIEW_CARD);
    }

    public void RemovePreviewCard(PreviewCard preview, CardType type, Vector2 startPos)
    {
        Effect.Spawn("EffectCardUse", effectLayer, startPos);
        preview.Node.Destroy();
        CreateProjectile(type, startPos);
    }

    public void CreateProjectile(CardType type, Vector2 startPos)
    {
        if (nextHandCardOwner is not { } owner || GetProjectile(type, owner, nextHandCardResult) is not { } look)
        {
            // A card without a look skips the flight and takes effect at once. Without an owner
            // this call returns without doing anything.
            ExecuteNextHandCardAction();
            return;
        }
        var projectile = Projectile.AddTo(effectLayer, look, type, startPos);
        // The wait has to begin before the flight, because the landing is what ends it by applying
        // the card.
        InitState(GAME_STATE_WAIT_FOR_PROJECTILE);
        projectile.MoveToTarget(GetProjectileTargetPosition(type, owner, resultManager.result));
    }

    /// <summary>Gives the pending card its effect and, in battle, finishes it and takes the battle on.</summary>
    public void ExecuteNextHandCardAction(bool usedAsConsumableOutsideBattle = false)
    {
        // A run that was given up while the card was in the air leaves nothing to play it on.
        if (nextHandCardOwner is not { } owner || currentState == GAME_STATE_HERO_DEAD)
            return;
        // Held in a local, so that every step below deals with the same card even if the effect
        // changes the pending one.
        var card = nextHandCardAction;
        // Comes before the effect, so that a damage bonus is in place, and an incompatible shadow
        // clone gone, by the time the card is applied.
        if (owner is Hero)
            PrepareHeroFor(card);
        var effect = new CardEffect(this, card, owner, nextHandCardResult);
        effect.Apply();
        // No projectile lands in this case, so the arrival is shown here on the owner's avatar.
        // Clone repeat and Finish are both skipped, so this method neither takes the card from the
        // deck nor starts a state.
        if (usedAsConsumableOutsideBattle)
            ShowArrivalOf(card, PositionOf(ProjectileTargetPosition.Avatar, owner));
        else if (!RepeatAsShadowClone(card, owner))
            Finish(card, owner, effect);
    }

    public void ShowArrivalOf(CardType card, Vector2 position) =>
        Effect.Spawn(
            GetProjectileReachedTargetEffect(card, nextHandCardOwner, resultManager.result),
            effectLayer,
            position
        );

    /// <summary>Where on the stage a card of <paramref name="owner"/> flies to.</summary>
    public Vector2 PositionOf(ProjectileTargetPosition place, Participant owner)
    {
        var heroAvatar = heroFloaterPosition.WorldPosition;
        // Without an enemy its avatar falls back to the zero position, so the lookup still gives a
        // value.
        var enemyAvatar = enemy?.centerLocator.WorldPosition ?? Vector2.Zero;
        var heroDeck = buttonActionLeft.Node.WorldPosition;
        var (heroSum, enemySum) = (attackGaugeHero.Node.WorldPosition, attackGaugeEnemy.Node.WorldPosition);
        var ownedByHero = owner is Hero;
        // Places are relative to the owner: for an enemy's card Sum is the enemy's gauge and
        // OpponentSum the hero's. Strikes is the same spot for both sides, and the hero's health
        // bar maps to the hero's avatar.
        return place switch
        {
            ProjectileTargetPosition.Avatar => ownedByHero ? heroAvatar : enemyAvatar,
            ProjectileTargetPosition.OpponentAvatar => ownedByHero ? enemyAvatar : heroAvatar,
            ProjectileTargetPosition.HealthBar => ownedByHero
                ? heroAvatar
                : enemyDataPanel.healthBarEnemy.Node.WorldPosition,
            ProjectileTargetPosition.Sum => ownedByHero ? heroSum : enemySum,
            ProjectileTargetPosition.OpponentSum => ownedByHero ? enemySum : heroSum,
            ProjectileTargetPosition.Strikes => new(0, BattleLayout.StrikeRowY),
            ProjectileTargetPosition.DealerDeck => ownedByHero ? heroDeck : owner.Node.WorldPosition,
            ProjectileTargetPosition.OpponentDealerDeck => ownedByHero ? enemyAvatar : heroDeck,
            _ => Vector2.Zero,
        };
    }

    /// <summary>
    /// Slots are tried in order and the search stops at the first that fires, so one call starts at
    /// most one card and the pending fields are not overwritten. Slot order outranks how narrow a
    /// requirement is: on a critical win, a first slot waiting for Win fires before a second
    /// waiting for CriticalWin. A missing side fires nothing.
    /// </summary>
    private static bool FireQueuedCard(Participant? side, ExecuteTime time, int result)
    {
        var fulfilled = RoundOutcomes.Of(side, result).Requirements();
        return side?.queuedCards.Any(slot => fulfilled.Any(requirement => slot.ExecuteQueuedCard(time, requirement)))
            ?? false;
    }

    private static void RemoveUsedCard(CardType card, Participant owner)
    {
        // One copy goes, even if the deck holds several of this type. A card that is not in the
        // deck changes nothing.
        if (owner.deck.Find(held => held.type == card) is not { } used)
            return;
        if (owner is Hero && used.perishable)
            Reg.LootManager.ReturnConsumable(card);
        owner.deck.Remove(used);
        (owner as Hero)?.UpdateDeckTextfields();
    }

    private void PrepareHeroFor(CardType card)
    {
        if (IsIncompatibleWithShadowClone(card))
            hero.RemoveConditionByType(StatusEffect.Type.ShadowClone);
        // The pattern also demands a sum above zero, so no empty bonus is added when the gear
        // lacks the ability.
        if (
            GetCardGroup(card).IsModifier()
            && hero.SumOfAbility(Equipment.EquipmentAbility.BoostedDamageOnModifier) is > 0 and var bonus
        )
            hero.AddStatusEffect(StatusEffect.Type.DamageBonus, bonus);
    }

    // Shuffle and Refresh are repeated by the states that carry them out.
    private bool RepeatAsShadowClone(CardType card, Participant owner)
    {
        if (
            nextHandCardExecuteTime != ExecuteTime.Instant
            || card is CardType.Shuffle or CardType.Refresh or CardType.ShadowClonePrism
            || !owner.CheckForCondition(StatusEffect.Type.ShadowClone)
        )
            return false;
        // Removed before the repeat, which comes back through ExecuteNextHandCardAction; were the
        // condition still there, a fixed modifier would repeat without end.
        owner.RemoveConditionByType(StatusEffect.Type.ShadowClone);
        if (GetCardGroup(card).IsFixedModifier())
            CreateProjectile(card, Vector2.Zero);
        else
            owner.QueueCard(card, isAClone: true);
        // Tells the caller to leave out Finish for this play. For a fixed modifier, Finish runs
        // when the second projectile lands.
        return true;
    }

    private void Finish(CardType card, Participant owner, CardEffect effect)
    {
        if (effect.LeavesDeck || GetPerishable(card))
            RemoveUsedCard(card, owner);
        // Checked after the effect, which may have moved the sums. A side at or above the target
        // is made to stand, and this is not recorded as its own choice.
        if (hero.sum >= target)
            attackGaugeHero.SetStanding(standing: true, overcharge: false, choseToStand: false);
        // With no enemy the comparison is false, so its gauge is left alone.
        if (enemy?.sum >= target)
            attackGaugeEnemy.SetStanding(standing: true, overcharge: false, choseToStand: false);
        // A state asked for by the effect wins over the usual one, and none from either leaves the
        // current state running. The choice is made now, though the state starts after the delay.
        if ((effect.NextState ?? StateAfterCardOf(owner)) is { } next)
            Delay.Call(effect.NextStateDelay, () => InitState(next));
    }

    /// <summary>None when somebody has fallen, since those states take the game on by themselves.</summary>
    private GAME_STATE? StateAfterCardOf(Participant owner) =>
        (currentState, nextHandCardExecuteTime) switch
        {
            (
                GAME_STATE_HERO_DEAD
                    or GAME_STATE_ENEMY_DEAD
                    or GAME_STATE_DEATH_SEQUENCE
                    or GAME_STATE_REVIVE_SEQUENCE,
                _
            ) => null,
            (_, ExecuteTime.BeforeDamageDealt) => GAME_STATE_BATTLE_DEAL_DAMAGE,
            _ => owner is Hero ? GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION : GAME_STATE_BATTLE_DEAL_ENEMY_CARDS,
        };
}
