namespace Kestrafel.Combatants;

public sealed partial class Hero
{
    private const int UndergroundBonus = 2;
    private const float FastStrikeFactor = 0.75f;
    private const float PauseBeforeNormalStrike = 0.45f;
    private const float PauseBeforeCriticalStrike = 1;
    private const float HitEffectLifetime = 3;
    private const float Flicker = 0.05f;

    /// <summary>Deals one strike and calls itself again, until none is left and the next round starts.</summary>
    public override void Attack()
    {
        if (gameManager is not { } game || dead)
            return;
        base.Attack();
        var target = CheckForCondition(StatusEffect.Type.Hypnotised) ? this : Opponent;
        if (attacks is not [var strike, ..] || target is null)
        {
            Reg.Dialog.tutorialOverlay.ShowOnboarding(OnboardingStep.Health);
            game.InitState(GameManager.GAME_STATE.GAME_STATE_BATTLE_START_NEW_ROUND);
            return;
        }
        var enemy = target as Enemy;
        if (attacks is [_, { comboDamageBonus: > 0 }, ..])
            enemy?.ShowDarkScreen();
        Deal(strike, target, game);
        attacks.Remove(strike);
        game.resultManager.resultIconManager.RemoveAttack(0, setStreakMultiplier: false);
        enemy?.ExecuteAllConditionsAtThisTime(StatusEffect.ExecuteTime.OnOpponentStrike);
        Delay.Call(WindUpNextStrike(enemy) * (game.fastAnimations ? FastStrikeFactor : 1), Attack);
    }

    protected override void ReactToHit(int dam, int attackType)
    {
        if (gameManager is { } game && !damageResisted && dam > 0)
            Reel(game, hard: AttackType.IsCriticalOrSuper(attackType));
    }

    private static void Reel(GameManager game, bool hard)
    {
        for (var flickers = hard ? 2 : 1; flickers > 0; flickers--)
        {
            game.screenFlash.Flash(ScreenFlash.FlashColour.White, Flicker);
            game.screenFlash.Flash(ScreenFlash.FlashColour.Black, Flicker);
        }
        game.screenFlash.Flash(ScreenFlash.FlashColour.Red, hard ? 0.5f : 0.4f);
        game.ScreenShake(strength: hard ? 1 : 0.8f, seconds: hard ? 1 : 0.5f);
    }

    private void Deal(Attack strike, Participant target, GameManager game)
    {
        if (AttackType.IsCriticalOrSuper(strike.type))
        {
            Sound.Play("CriticalHit");
            game.screenFlash.Flash(ScreenFlash.FlashColour.White, 0.4f);
        }
        var opponentBusted =
            game.resultManager.result is ResultManager.RESULT_HERO_WIN_SUPER or ResultManager.RESULT_HERO_WIN_FAT;
        target.Damage(
            GetStrikeDamage(strike, opponentBusted),
            strike.type,
            strike.damageType,
            strike.weaponType,
            ignoreArmor: attacksIgnoreArmor || strike.ignoresArmour,
            opponentChanceToMissMelee: chanceToMissMelee,
            opponentChanceToMissRanged: chanceToMissRanged
        );
        if (target is not Enemy { damageResisted: false } enemy)
            return;
        if (strike.comboDamageBonus > 0)
            CreateComboIndicator(strike.comboDamageBonus);
        AwardEnergyBasedOnAttackType(strike.type);
        if (strike.statusEffect != StatusEffect.Type.None)
            ApplyConditionsFromAttack();
        ShowImpact(enemy, strike.damageType, game);
    }

    private int GetStrikeDamage(Attack strike, bool opponentBusted)
    {
        var raw = strike.comboDamageBonus + strike.damageBonus + weapon.GetFullDamage(strike.type, this);
        var damage = (attackDamageEffectiveness * raw).FloorToInt();
        if (opponentBusted)
            damage += SumOfAbility(Equipment.EquipmentAbility.RaisedStrikeDamageOnOpponentOvercharge);
        if (AttackType.IsCriticalOrSuper(strike.type))
            damage += SumOfAbility(Equipment.EquipmentAbility.RaisedCriticalStrikeDamage);
        if (
            ShipHas(Ship.ShipPassiveAbility.RaisedDamageUnderground)
            && Reg.DungeonManager.dungeon is { isUnderground: true }
        )
            damage += UndergroundBonus;
        if (CheckForCondition(StatusEffect.Type.Fracture))
            damage /= 2;
        return (strike.damageMultiplier * damage).FloorToInt();
    }

    private void ShowImpact(Enemy enemy, Weapon.DamageType damageType, GameManager game)
    {
        var centre = enemy.centerLocator.WorldPosition;
        var spot = centre + new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)) * Stage.WorldUnit;
        weapon.CreateWeaponEffect(game.effectLayer, spot);
        Effect.Spawn(enemy.Data.hurtEffect, game.effectLayer, spot, HitEffectLifetime);
        if (game.GetAttackEffectFromDamageType(damageType, this) is { } elemental)
            Effect.Spawn(elemental, game.effectLayer, centre, HitEffectLifetime);
    }

    /// <returns>The seconds until the next call of <see cref="Attack"/>.</returns>
    private float WindUpNextStrike(Enemy? enemy)
    {
        if (attacks is not [var next, ..])
            return PauseAfterLastStrike;
        if (next.type == AttackType.Normal)
            return PauseBeforeNormalStrike;
        Sound.Play("CriticalBuildup");
        enemy?.ShowDarkScreen();
        return PauseBeforeCriticalStrike;
    }
}
