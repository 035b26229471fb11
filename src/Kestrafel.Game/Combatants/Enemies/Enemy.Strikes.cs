/*
 * Carries the enemy through its strikes, the hits it takes and its death. Attack starts a clip,
 * the clip's event calls EnemyAttack, and that deals the first strike in attacks and schedules
 * Attack again. The loop ends when the list is empty and a new round begins. Kill breaks it off by
 * cancelling scheduled calls, then plays the death and leaves the next state to RemoveParticipant.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Combatants.Equipment;
using static Kestrafel.Combatants.Weapon;

namespace Kestrafel.Combatants;

// Strikes dealt, hits taken and the way out of the battle.
public sealed partial class Enemy
{
    private const float FirstStrikeGap = 0.5f;
    private const float StrikeGapStep = 0.1f;
    private const float ShortestStrikeGap = 0.05f;
    private const float PauseBeforeCritical = 1;
    private const float InstantRemovalSeconds = 0.01f;

    /// <summary>
    /// Shrinks before each wait, so strikes speed up: the gaps are 0.4, 0.3, 0.2 and 0.1 seconds,
    /// then 0.05 from there on.
    /// </summary>
    private float timeBetweenAttacks = FirstStrikeGap;
    /// <summary>
    /// Runs on from strike to strike; the remainder picks the clip, so with 3 clips the fourth
    /// strike uses the first again.
    /// </summary>
    private int attackAnimation;
    private int hurtAnimation;

    /// <summary>
    /// Kill raises the count before it reads this, so the stage just beaten is included: 1 of 3
    /// leaves another, 3 of 3 does not.
    /// </summary>
    private bool HasAnotherStage => Get<EnemyWruut>() is not null && Game.hero.WruutStagesDefeated < EnemyWruut.Stages;

    /// <summary>Winds up for the next strike; the clip's event deals it and comes back here.</summary>
    public override void Attack()
    {
        if (dead || Game.hero.dead)
            return;
        base.Attack();
        Game.heroDied = false;
        if (attacks.Count == 0)
            Game.InitState(GAME_STATE_BATTLE_START_NEW_ROUND);
        else
            Perform(Data.attackAnimations[attackAnimation++ % Data.attackAnimations.Count]);
    }

    /// <summary>
    /// Reached from the clip's Attack event. Either side may have died since the wind-up began,
    /// hence the repeated check.
    /// </summary>
    public void EnemyAttack()
    {
        if (dead || Game.hero.dead)
            return;
        // A hypnotised enemy strikes itself.
        if (attacks is [var strike, ..])
            Deal(strike, CheckForCondition(StatusEffect.Type.Hypnotised) ? this : Game.hero);
        timeBetweenAttacks = MathF.Max(timeBetweenAttacks - StrikeGapStep, ShortestStrikeGap);
        // Deal has removed its strike by now, so the first entry is the next one.
        var nextIsCritical = attacks is [{ IsCriticalOrSuper: true }, ..];
        if (nextIsCritical)
            Sound.Play("CriticalBuildup");
        // The wait after the last strike also ends in Attack, which finds the list empty and
        // starts the new round.
        After(
            attacks.Count == 0 ? PauseAfterLastStrike
                : nextIsCritical ? PauseBeforeCritical
                : timeBetweenAttacks,
            Attack
        );
    }

    /// <summary>
    /// While the ice barrier has health it takes the blow, and true reports the hit as dealt with.
    /// </summary>
    protected override bool Intercepts(int dam, DamageType damageType)
    {
        if (Get<EnemyIlucica>() is not { iceBarrierHealth: > 0 } shielded)
            return false;
        shielded.DamageIceBarrier(dam, damageType);
        return true;
    }

    protected override void ReactToHit(int dam, int attackType)
    {
        if (damageResisted)
            Sound.Play("Miss");
        else
            PlayHurtAnimation(critical: attackType != AttackType.Normal);
    }

    /// <summary>
    /// Later calls do nothing, so the stage count and the change of state happen once per enemy.
    /// </summary>
    public override void Kill(bool removeInstantly = false, bool forfeitRun = false, bool finished = false)
    {
        if (dead)
            return;
        var hero = Game.hero;
        // A fight just loaded does not count, since moves made before the save are not known here.
        if (!hero.dead && !madeAMove && !hero.justLoaded)
            ReportAchievement("InstantKill");
        if (Get<EnemyWruut>() is not null)
            hero.WruutStagesDefeated++;

        // A move or a strike that was under way must not carry the battle on.
        CancelCalls();
        // Without this the Die clip would be refused when death comes in the middle of a
        // performance.
        awaitsClipEvent = false;
        base.Kill(removeInstantly, forfeitRun, finished);
        HideDarkScreen();
        HideWimpyIndicator();
        if (!removeInstantly)
            PlayAnimation("Die");
        // An enemy removed instantly goes to the plain dead state even if another stage is due.
        Game.InitState(HasAnotherStage && !removeInstantly ? GAME_STATE_WRUUT_STAGE_DEFEATED : GAME_STATE_ENEMY_DEAD);
        // Scheduled after CancelCalls, which would otherwise drop it and leave the battle hanging.
        After(removeInstantly ? InstantRemovalSeconds : Rig.Duration("Die"), RemoveParticipant);
    }

    /// <summary>
    /// Runs when the death clip is over and chooses what follows: a cleared enemy, the next stage
    /// of EnemyWruut or its final defeat.
    /// </summary>
    public void RemoveParticipant()
    {
        if (Get<EnemyWruut>() is null)
            Game.InitState(GAME_STATE_CLEAR_ENEMY);
        else
            Game.InitState(HasAnotherStage ? GAME_STATE_WRUUT_NEW_STAGE : GAME_STATE_WRUUT_DEAD);
    }

    public void ClearEnemyWithoutKilling() => LeaveBattle();

    private void Deal(Attack strike, Participant victim)
    {
        victim.Damage(
            DamageOf(strike),
            strike.type,
            strike.damageType,
            strike.weaponType,
            ignoreArmor: attacksIgnoreArmor || strike.ignoresArmour,
            opponentChanceToMissMelee: chanceToMissMelee,
            opponentChanceToMissRanged: chanceToMissRanged
        );
        // damageResisted is the outcome of the Damage call above, so a resisted strike brings no
        // condition, energy or effect.
        if (!victim.damageResisted)
            FollowThrough(strike, hitHero: victim != this);
        attacks.Remove(strike);
        // Strikes are taken from the front of the list, so the icon to remove is the first.
        Game.resultManager.resultIconManager.RemoveAttack(0, setStreakMultiplier: false);
        if (victim != this)
            victim.ExecuteAllConditionsAtThisTime(StatusEffect.ExecuteTime.OnOpponentStrike);
    }

    /// <summary>
    /// The order of steps decides the result. Bonuses of 5 and a weapon damage of 10 make 15; an
    /// effectiveness of 1.5 gives 22 after rounding down, an ability of 4 gives 26, Fracture halves
    /// it to 13, and a multiplier of 2 ends at 26.
    /// </summary>
    private int DamageOf(Attack strike)
    {
        var raw = strike.comboDamageBonus + strike.damageBonus + weapon.GetFullDamage(strike.type, this);
        var damage = (GetNormalizedAttackDamageEffectiveness() * raw).FloorToInt();
        var abilityApplies = weapon.equipmentAbility switch
        {
            EquipmentAbility.RaisedStrikeDamageOnOpponentOvercharge => Game.resultManager.result
                is ResultManager.RESULT_ENEMY_WIN_SUPER
                    or ResultManager.RESULT_ENEMY_WIN_FAT,
            EquipmentAbility.RaisedCriticalStrikeDamage => strike.IsCriticalOrSuper,
            _ => false,
        };
        if (abilityApplies)
            damage += weapon.equipmentAbilityValue;
        if (CheckForCondition(StatusEffect.Type.Fracture))
            damage /= 2;
        return (strike.damageMultiplier * damage).FloorToInt();
    }

    private void FollowThrough(Attack strike, bool hitHero)
    {
        if (strike.comboDamageBonus > 0)
            CreateComboIndicator(strike.comboDamageBonus);
        if (strike.statusEffect != StatusEffect.Type.None)
            ApplyConditionsFromAttack();
        // Energy and the screen effect are only for strikes on the hero, not for those a
        // hypnotised enemy deals itself.
        if (!hitHero)
            return;
        AwardEnergyBasedOnAttackType(strike.type);
        if (
            strike.damageType != DamageType.Normal
            && Game.GetAttackEffectFromDamageType(strike.damageType, this) is { } effect
        )
            Effect.Spawn(effect, Game.canvas, Vector2.Zero, lifetime: 2).Node.SendToBack();
    }

    /// <summary>
    /// A critical hit has one fixed clip and does not advance the cycle of ordinary ones. The
    /// screen shakes even when PlayAnimation refuses the clip.
    /// </summary>
    private void PlayHurtAnimation(bool critical)
    {
        Game.ScreenShake(critical ? 1 : 0.8f, critical ? 1 : 0.5f);
        PlayAnimation(critical ? "HurtCritical" : Data.hurtAnimations[hurtAnimation++ % Data.hurtAnimations.Count]);
    }
}
