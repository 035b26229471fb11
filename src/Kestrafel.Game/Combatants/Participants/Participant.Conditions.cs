/*
 * Keeps a participant's status effects: adding them with a resistance roll, removing them, and
 * running those that answer a given moment. Renewing an effect flags its older copy, which leaves
 * the list later, so two copies can exist for a short while. Effects run at once, except at round
 * start, when they are spaced out and conditionsChecked stays false until the last has run. The
 * two React methods update the hand, gauges and animations once the list has changed, so their
 * checks see the new state.
 */
namespace Kestrafel.Combatants;

public abstract partial class Participant
{
    private const float RoundStartSpacing = 0.25f;

    /// <summary>
    /// Both effects count here, and ReactToNewCondition likewise moves the hero's hand out for
    /// either.
    /// </summary>
    public bool IsDazedOrStunned =>
        CheckForCondition(StatusEffect.Type.Dazed) || CheckForCondition(StatusEffect.Type.Stunned);

    /// <summary>An effect that is flagged for removal still counts until its next frame.</summary>
    public bool CheckForCondition(StatusEffect.Type type) => GetStatusEffectByType(type) is not null;

    /// <summary>
    /// Gives the first match in list order. While a renewed effect's older copy awaits removal,
    /// that older copy is the one returned.
    /// </summary>
    public StatusEffect? GetStatusEffectByType(StatusEffect.Type type)
    {
        foreach (var condition in conditions)
        {
            if (condition.type == type)
                return condition;
        }
        return null;
    }

    /// <summary>A value or duration of -1 stands for the effect's own.</summary>
    public void AddStatusEffect(
        StatusEffect.Type ct,
        int val = -1,
        int duration = -1,
        bool noFloater = false,
        bool isContinue = false,
        bool unresistable = false,
        bool noInitEffect = false,
        bool forceRemoveAfterBattle = false
    )
    {
        // A roll at or below the resistance resists: with 30, a roll of 30 resists and 31 does
        // not. Effects restored from a saved run skip the check, as they were already accepted
        // once.
        if (RollPercent() <= GetResistance(ct) && !unresistable && !isContinue)
        {
            if (!noFloater)
                ShowFloater(Terms.Get("Resisted"), Reg.negativeColour);
            return;
        }
        // Must happen before the new effect joins the list, or the search would flag the new one
        // as well.
        var replaces = RetireOlderCopies(ct, ref duration);
        if (StatusEffect.Build(ct) is not { } effect)
        {
            Log.Error($"Failed to load status effect 'sta_{ct}'");
            return;
        }
        (conditionQueue?.Node ?? Node).Add(effect.Node);
        conditions.Add(effect);
        // The duration may have been raised by RetireOlderCopies. A restored effect skips its
        // initial effect, which would otherwise happen a second time.
        effect.Init(this, duration, val, noInitEffect || isContinue, forceRemoveAfterBattle, isContinue);
        conditionQueue?.UpdateConditions();
        // A renewal shows no name, since the effect was already there.
        if (!noFloater && !isContinue && !replaces)
            gameManager?.floaterPool.ShowText(this, StatusEffect.GetName(ct), effect.Data.colour);
        ReactToNewCondition(ct);
    }

    public void RemoveCondition(StatusEffect c)
    {
        // Makes a second removal harmless, for instance when an effect's own removal leads back
        // here.
        if (!conditions.Contains(c))
            return;
        c.Remove();
        conditions.Remove(c);
        conditionQueue?.UpdateConditions();
        c.Node.Destroy();
        // Runs after the list has changed, so CheckForCondition no longer finds this copy.
        ReactToLostCondition(c.type);
    }

    public void RemoveConditionByType(StatusEffect.Type ct)
    {
        // FindAll returns a new list, which lets RemoveCondition change conditions during the
        // loop.
        foreach (var condition in conditions.FindAll(condition => condition.type == ct))
            RemoveCondition(condition);
    }

    /// <summary>Runs the effects of one moment. A <paramref name="cardValue"/> of 0 filters nothing out.</summary>
    public void ExecuteAllConditionsAtThisTime(
        StatusEffect.ExecuteTime time,
        int cardValue = 0,
        Card? card = null,
        SpecialCard.CardType cardType = SpecialCard.CardType.None,
        SpecialCard.CardGroup cardGroup = SpecialCard.CardGroup.None
    )
    {
        // The snapshot fixes who takes part: an effect added while these run waits for the next
        // matching moment.
        var due = conditions.FindAll(condition => condition.Answers(time, cardValue, cardType, cardGroup));
        if (time == StatusEffect.ExecuteTime.RoundStart)
            RunSpacedOut(due, Run);
        else if (due.Count > 0)
        {
            due.ForEach(Run);
            RearmRepeatingConditions();
        }

        void Run(StatusEffect condition)
        {
            // Checked for each effect as its turn comes, because an earlier one, or the delay at
            // round start, may have brought death or removed it.
            if (!dead && !IsDestroyed && conditions.Contains(condition))
                condition.ExecuteActiveEffect(cardValue, card);
        }
    }

    /// <summary>Runs an action on the attributes as they would be without any status effect.</summary>
    public void WithoutConditionBonuses(Action action)
    {
        // For example, with health 110 and a maximum of 120, 20 of it from an effect, taking the
        // bonus off caps health at 100. Putting 110 back keeps the player from losing 10.
        var (liveHealth, liveEnergy) = (health, energy);
        foreach (var condition in conditions)
            condition.RemoveBonuses();
        // Taking the bonuses off and on clamps health and energy, so put them back each time.
        (health, energy) = (liveHealth, liveEnergy);
        // Changes the action makes to health or energy don't last, as both are set back below. It
        // should also leave the participant's effects in place, since the bonuses are put back for
        // whatever is in the list afterwards.
        action();
        foreach (var condition in conditions)
            condition.ApplyBonuses();
        (health, energy) = (liveHealth, liveEnergy);
        UpdateHealthTextfields();
        UpdateEnergyTextfields();
    }

    // Only this pass touches conditionsChecked: one nested in it must not release the turn early.
    private void RunSpacedOut(List<StatusEffect> due, Action<StatusEffect> run)
    {
        // With nothing due, the turn is released at once.
        conditionsChecked = due.Count == 0;
        if (conditionsChecked)
            return;
        var calls = Delay.Sequence();
        foreach (var (index, condition) in due.Index())
            calls.Then(RoundStartSpacing * index, () => run(condition));
        // Three effects are given delays of 0, 0.25 and 0.5, and the release gets 0.75, after the
        // last of them.
        calls.Then(RoundStartSpacing * due.Count, () =>
        {
            conditionsChecked = true;
            RearmRepeatingConditions();
        });
    }

    private void RearmRepeatingConditions()
    {
        // Clears the mark for effects that may run repeatedly and leaves it set for those limited
        // to once per round.
        foreach (var condition in conditions)
            condition.executedInThisPlay &= condition.Data.executeOnlyOncePerRound;
    }

    /// <summary>
    /// A percentage for the roll in AddStatusEffect. Related effects share one field, and types not
    /// listed have 0.
    /// </summary>
    private int GetResistance(StatusEffect.Type type) =>
        type switch
        {
            StatusEffect.Type.Bleeding => resBleed,
            StatusEffect.Type.Curse1 or StatusEffect.Type.Curse3 or StatusEffect.Type.Curse5 => resCurse,
            StatusEffect.Type.Stunned => resStun,
            StatusEffect.Type.Dazed => resDaze,
            StatusEffect.Type.Burning or StatusEffect.Type.Engulfed => resBurning,
            StatusEffect.Type.Infection => resInfection,
            StatusEffect.Type.Poison => resPoison,
            StatusEffect.Type.Blindness => resBlindness,
            StatusEffect.Type.Frozen => resFreeze,
            StatusEffect.Type.Unbalanced => resUnbalanced,
            StatusEffect.Type.Darkness => resDarkness,
            StatusEffect.Type.SporeCloud or StatusEffect.Type.DarkSporeCloud => resSpores,
            StatusEffect.Type.ScrambledMind => resScrambledMind,
            StatusEffect.Type.LowOxygen => resLowOxygen,
            _ => 0,
        };

    /// <summary>Flags the copies that a new effect replaces; the longest duration is kept.</summary>
    private bool RetireOlderCopies(StatusEffect.Type type, ref int duration)
    {
        // Effects that allow several copies never match, so they simply pile up and keep the
        // requested duration.
        var older = conditions.FindAll(condition => condition.type == type && !condition.Data.canHaveSeveralCopies);
        foreach (var condition in older)
        {
            condition.flaggedToRemove = true;
            // Asking for 2 while the older copy has a lifeTime of 4 gives the new one 4.
            duration = Math.Max(duration, condition.lifeTime);
        }
        return older.Count > 0;
    }

    private void ReactToNewCondition(StatusEffect.Type type)
    {
        if (this is Hero && type is StatusEffect.Type.Dazed or StatusEffect.Type.Stunned)
            gameManager?.hand.MoveOut();
        StatusEffect.Type[] afflictions =
        [
            StatusEffect.Type.Burning,
            StatusEffect.Type.Poison,
            StatusEffect.Type.Frozen,
        ];
        // The new effect must be one of the three, so an unrelated effect landing on an enemy that
        // already has them all reports nothing. It is already in the list, so All counts it.
        if (this is Enemy && afflictions.Contains(type) && afflictions.All(CheckForCondition))
            ReportAchievement("Afflictions");
    }

    private void ReactToLostCondition(StatusEffect.Type type)
    {
        switch (type)
        {
            // Comes first, so a protection type never reaches the cases below.
            case var _ when StatusEffect.IsProtection(type):
                attackGauge?.ShowInsuranceIndicator();
                break;
            case StatusEffect.Type.Blindness or StatusEffect.Type.Darkness when this is Hero:
                // Losing Blindness can also light the hero's own gauge; losing Darkness affects
                // just the enemy's.
                LiftDarkness(ownGauge: type == StatusEffect.Type.Blindness);
                break;
            case StatusEffect.Type.Anticlimax:
                attackGauge?.ShowAnticlimaxMarker();
                break;
            case StatusEffect.Type.MasterOfTools when this is Hero:
                gameManager?.hand.SetHandcardsAffordable();
                break;
            case StatusEffect.Type.SpinClockwise
            or StatusEffect.Type.SpinCounterclockwise when this is Enemy { dead: false } enemy:
                if (Get<EnemyDignitary>() is not null)
                    enemy.PlayAnimation(enemy.idleAnimation);
                break;
        }
    }

    // A renewed effect removes its older copy a frame later, which must not bring the light back.
    private void LiftDarkness(bool ownGauge)
    {
        if (CheckForCondition(StatusEffect.Type.Blindness))
            return;
        // Either effect keeps the enemy's gauge dark, so it lights up once both are gone. If
        // Blindness ends while Darkness lasts, only the hero's own gauge lights up.
        if (!CheckForCondition(StatusEffect.Type.Darkness) && Opponent is not null)
            gameManager?.attackGaugeEnemy.ToggleDarkness(false);
        if (ownGauge)
            attackGauge?.ToggleDarkness(false);
    }

    protected static void ReportAchievement(string id) => Reg.ServicesManager.ReportAchievement(id, 1);
}
