/*
 * Runs a status effect's recurring action. ExecuteActiveEffect checks whether the effect is due,
 * rolls whether it ends, and if it stays lets it act by its kind. ActiveEffect asks five tables in
 * turn, each a switch over type: null means that the kind is not in that table, while true or
 * false is an answer and ends the search. True leads to Acknowledge, which uses up a single-use
 * effect or punches its icon; false skips that. The tables share passedValue, Data,
 * flaggedToRemove and the owner, so one call can change what the next one does.
 */
using static Kestrafel.Combatants.SpecialCard;
using static Kestrafel.Combatants.Weapon;

namespace Kestrafel.Combatants;

// What each kind does when its moment comes. Every behaviour answers whether it took effect.
public sealed partial class StatusEffect
{
    private const float AfterThePass = 0.1f;
    /// <summary>
    /// Percentage points that Burn adds to the removal chance. A fire that starts at 0 cannot go
    /// out on its first call, then rolls against 10, 20 and so on.
    /// </summary>
    private const int BurnOutChanceStep = 10;

    private static readonly Color CoinColor = new(0.9f, 0.9f, 0.1f);

    /// <summary>
    /// Without a game the result counts as NoResult. StrikeBonus and ForcefulBlows test this first,
    /// so after any outcome but these two they answer false and are not acknowledged.
    /// </summary>
    private bool OwnerWon =>
        RoundOutcomes.Of(owner, Game?.resultManager.result ?? ResultManager.NoResult)
            is RoundOutcome.NormalWin
                or RoundOutcome.CriticalWin;

    private float HealthGain => owner.GetNormalizedHealthGainEffectiveness();
    private float EnergyGain => owner.GetNormalizedEnergyGainEffectiveness();
    /// <summary>
    /// Rounded up, so a last hit of 7 gives 4; without an opponent it is 0.
    /// </summary>
    private int HalfOfOpponentsLastHit => ((Opponent?.lastDamageTaken ?? 0) * 0.5f).CeilToInt();

    /// <param name="value">The dealer card's value or the change of sum; 0 where the moment has none.</param>
    public void ExecuteActiveEffect(int value = 0, Card? card = null)
    {
        if (IsDue())
        {
            // The roll comes before the act, so an effect that ends here does nothing more in this
            // call.
            RollForRemoval();
            if (!flaggedToRemove && Game is { } game)
            {
                // The row of an effect that acts is drawn over its neighbours, so that its punch is seen whole.
                owner.conditionQueue?.Node.BringToFront();
                if (ActiveEffect(game, value, card))
                    Acknowledge();
            }
        }
        // Set on every call, even when the effect was not due, has just ended or answered false.
        executedInThisPlay = true;
    }

    /// <summary>
    /// Moves the countdown as it answers, so a second call in the same moment would shorten the
    /// wait. With an interval of 3 and a countdown at 3, three calls leave 2, 1 and 0; the third
    /// one acts and sets it back to 3. A countdown of 0 drops to -1 and acts at once.
    /// </summary>
    private bool IsDue()
    {
        if (Data.roundsBetweenExecute <= 0)
            return true;
        if (--roundsLeftUntilExecuted > 0)
            return false;
        roundsLeftUntilExecuted = Data.roundsBetweenExecute;
        return true;
    }

    private void RollForRemoval()
    {
        var chance = Data.chanceOfRemovalAfterEachTimeExecuted;
        // A chance of 0 or less never ends the effect. Otherwise a roll up to and including the
        // chance does: at 30, a roll of 30 ends it and 31 does not.
        if (chance <= 0 || chance < Rng.Range(1, 100))
            return;
        // Engulfed does not simply end but steps down to Burning on the same owner.
        if (type == Type.Engulfed)
            owner.AddStatusEffect(Type.Burning);
        flaggedToRemove = true;
    }

    /// <summary>
    /// Reached only after a behaviour answered true, so a single-use effect whose condition failed
    /// with false is kept for a later call.
    /// </summary>
    private void Acknowledge()
    {
        if (Data.removeAfterOneUse)
            flaggedToRemove = true;
        else
            Punch();
    }

    /// <summary>
    /// The chain stops at the first answer that is not null, and false is such an answer. List a
    /// kind in one table only, since an entry in a later table would not be reached. A kind in none
    /// of them gives false.
    /// </summary>
    private bool ActiveEffect(GameManager game, int value, Card? card) =>
        Harm(value)
        ?? Restore()
        ?? Spread(value, card)
        ?? BendTheDuel(game, value, card)
        ?? ShapeStrikes(game.resultManager)
        ?? false;

    /// <summary>
    /// A condition joined with &amp;&amp; answers false when it fails; one joined with || answers
    /// true without harm, so the effect is still acknowledged. Curse5 on a value of 4 gives false,
    /// while CorruptionOfFeebleMinds at energy 5 gives true and deals nothing. In TestOfDevotion a
    /// missing opponent makes the comparison false, which the negation turns into true, again
    /// without damage.
    /// </summary>
    private bool? Harm(int value) =>
        type switch
        {
            Type.Bleeding or Type.Poison => Suffer(Festered(passedValue), DamageType.Normal),
            Type.SporeCloud => Suffer(Festered(SporeDamage()), DamageType.Normal),
            Type.DarkSporeCloud => Suffer(Festered(SporeDamage()), DamageType.Dark),
            Type.Burning or Type.Engulfed => Burn(),
            Type.Electrocuted => Suffer(Data.defaultValue, DamageType.Electric),
            Type.Incendiary => Suffer(8, DamageType.Heat),
            Type.Curse5 => value == 5 && Suffer(5, DamageType.Dark),
            Type.ShiningPhlegm => Suffer(passedValue, DamageType.Holy),
            Type.VoltaicPhlegm => Suffer(passedValue, DamageType.Electric),
            Type.InkyPhlegm => Suffer(passedValue, DamageType.Dark),
            Type.FrostyPhlegm => Suffer(passedValue, DamageType.Cold),
            Type.EarthyPhlegm => Suffer(passedValue, DamageType.Nature),
            Type.ScorchingPhlegm => Suffer(passedValue, DamageType.Heat),
            Type.CorruptionOfFeebleMinds => owner.energy > 4 || Suffer(5, DamageType.Dark),
            Type.TestOfDevotion => !(owner.energy < Opponent?.energy) || Suffer(passedValue, DamageType.Holy),
            Type.Decomposition => Suffer(passedValue * (Has(Type.GraveStench) ? 2 : 1), DamageType.Normal),
            Type.TraitDying => Hurt(owner, 3, DamageType.Normal),
            Type.TunnelFromBelow => Hurt(owner, passedValue, DamageType.Nature)
                && Apply(owner, Type.Stunned, duration: 1),
            Type.SpinyBody => Opponent?.weapon?.weaponType != WeaponType.Melee
                || Retaliate(ThornDamage, DamageType.Normal),
            Type.HaubergeonOfThorns => Retaliate(Thorns(owner), DamageType.Nature),
            Type.HipShots => Shoot(),
            Type.Robbery => Rob(),
            Type.ArmorPenetration => ShowBrokenArmor(),
            _ => null,
        };

    /// <summary>
    /// Rows that pass no EnergyGain keep Energise's factor of 1, and a negative amount is a drain.
    /// The anger levels are matched as a range, so they must stay together in the enum.
    /// </summary>
    private bool? Restore() =>
        type switch
        {
            Type.Torpor or Type.Regeneration or (>= Type.AngerLevel1 and <= Type.AngerLevel12) => Heal(passedValue),
            Type.TraitRegenerating => Heal(2),
            Type.ChaoticVitality => Heal(4),
            Type.BloodNebulaStrike => Heal(passedValue, sound: false),
            Type.BlackheartElixir => Heal(HalfOfOpponentsLastHit, sound: false),
            Type.CriticalRestoration => HealOnCriticalStrike(),
            Type.DoctorsOrders => HealQuietly(),
            Type.DivineBlessing or Type.ChaoticBlessing => Energise(owner, passedValue, EnergyGain),
            Type.FluxEnergy => Energise(owner, FluxEnergyGain, EnergyGain),
            Type.EnergyBarrier => Energise(owner, BarrierEnergy, EnergyGain, sound: false),
            Type.DarkspiritElixir => Energise(owner, HalfOfOpponentsLastHit, sound: false),
            Type.EnergySap => Energise(owner, -passedValue),
            Type.NemudianWorm => Energise(owner, -passedValue, sound: false),
            Type.UnforgivingGlare => Energise(owner, -owner.GetNormalizedMaxEnergy(), sound: false),
            Type.MindExtraction or Type.TraitEncouraging => Energise(Opponent, 5),
            Type.EnergyInterception => Energise(Opponent, owner.energySpentOnLastHandCard, sound: false),
            _ => null,
        };

    /// <summary>
    /// The chance rows come in two forms. With &amp;&amp; a failed roll answers false and nothing
    /// is acknowledged; with a negated roll and || the answer is true either way, so the icon
    /// punches or the single use is spent even when nothing was applied. GrummysCurse splits its
    /// roll at 32 and 65: 20 gives Curse1, 50 gives Curse3 and 80 gives Curse5.
    /// </summary>
    private bool? Spread(int value, Card? card) =>
        type switch
        {
            Type.Curse1 => value == 1 && Apply(owner, Type.Dazed, duration: 0, noFloater: true) && Announce(),
            Type.GrummysCurse => Apply(
                owner,
                Rng.Range(1, 100) switch
                {
                    <= 32 => Type.Curse1,
                    <= 65 => Type.Curse3,
                    _ => Type.Curse5,
                }
            ),
            Type.SlipperyGround => Chance(10) && ApplyLater(Type.Unbalanced),
            Type.DazingGas => Chance(25) && ApplyLater(Type.Dazed, duration: 0),
            Type.LeftLegGrabbed or Type.RightLegGrabbed => Has(Type.Unbalanced) || ApplyLater(Type.Unbalanced),
            Type.RotStench => !Chance(10) || Apply(owner, Type.Infection),
            Type.SearingHeat => !Chance(25) || Apply(owner, Type.Burning),
            Type.Sandstorm => !Chance(25) || Apply(owner, Type.Blindness),
            Type.SporeInvasion => !Chance(10) || Apply(owner, Type.SporeCloud, 5),
            Type.TraitPoisonous => !Chance(10) || Apply(Opponent, Type.Poison),
            Type.TraitFilthy => !Chance(10) || Apply(Opponent, Type.Infection),
            Type.GlacialBracelets => !Chance(10) || Apply(Opponent, Type.Frozen),
            Type.AcidExhausts => Game?.resultManager.result == ResultManager.RESULT_TIE
                && Apply(Opponent, Type.ArmorBreakage, passedValue, 1),
            Type.TacticalScan => Apply(Opponent, Type.DamageBonus, passedValue, 0, noFloater: true) && Announce(),
            Type.SeeOpportunity => card?.value is >= 1 and <= 12 && Apply(owner, Type.DamageBonus, card.value, 0),
            Type.SeeIndecision => Apply(Opponent, Type.DamageBonus, 1, 0),
            Type.Entangled or Type.WildVines => Do(GrowVine),
            Type.Distraction => GrowDistraction(),
            _ => null,
        };

    /// <summary>
    /// Frozen counts its calls in passedValue, which starts at 2: the first call compares 2 with 2,
    /// passes and leaves 1; the second compares 1 with 2, fails and forces the owner to stand. The
    /// protections put CancelsBust first, so their reward is paid only when a bust was cancelled.
    /// </summary>
    private bool? BendTheDuel(GameManager game, int value, Card? card)
    {
        return type switch
        {
            Type.Unbalanced => ChangeCard(worth => worth * 2),
            Type.StasisField => ChangeCard(worth => (worth * 0.5f).CeilToInt()),
            Type.SpinClockwise => ChangeCard(worth => worth + 2),
            Type.SpinCounterclockwise => ChangeCard(worth => Math.Max(1, worth - 2)),
            Type.Frozen => passedValue-- >= CardsUntilFrozen || ForceToStand(),
            Type.FrostTrap => value is not (4 or 6) || ForceToStand(),
            Type.Enchantment2 => value == 2 && LowerOpponentsSum(2),
            Type.Curse3 => value == 3 && LetOpponentIgnoreArmor(),
            Type.RelentlessOffensive => SetSum(owner.endingSumInLastRound),
            Type.ShadowWarpBeam => SetSum(passedValue),
            Type.PlannedAssassination => SetSum(6) && Apply(owner, Type.CriticalDamageBonus, passedValue),
            Type.Insurance => CancelsBust() && LowerOpponentsSum(passedValue),
            Type.DeluxeInsurance => CancelsBust() && LowerOpponentsSum(2),
            Type.ProtectiveSeal => CancelsBust() && Energise(owner, passedValue, EnergyGain, floater: false),
            Type.GreaterProtectiveSeal => CancelsBust()
                && Energise(owner, GreaterSeal(owner).Base, EnergyGain, floater: false),
            Type.AmassAnger or Type.AmassRage => CancelsBust()
                && Apply(owner, Type.DamageBonus, passedValue, 0, noFloater: true),
            Type.SpringBack => CancelsBust() && Apply(owner, Type.CriticalDamageBonus, passedValue, 0, noFloater: true),
            _ => null,
        };

        // Cards above the target are the special ones that heal or energise.
        bool ChangeCard(Func<int, int> change)
        {
            // Writes to the card itself, so later readers see the new value: StasisField turns 5
            // into 3, and SpinCounterclockwise turns 2 into 1, not 0. The name is announced even
            // when no card was changed.
            if (card is not null && card.value <= game.target)
                card.value = change(card.value);
            return Announce();
        }

        // Here value is not yet part of owner.sum, so the call has to come before the sum changes.
        // With a target of 21 and a sum of 18, a value of 4 is caught and 3 is not; under
        // Anticlimax 3 is caught too, because 21 itself no longer counts as safe. Without a gauge
        // nothing can be cancelled, and the answer is false.
        bool CancelsBust()
        {
            var highestSafeSum = game.target - (Has(Type.Anticlimax) ? 1 : 0);
            if (owner.sum + value <= highestSafeSum || Gauge is not { } gauge)
                return false;
            gauge.protectedFromBustByStatusEffect = true;
            gauge.protectedSumBeforeBust = owner.sum;
            return Announce();
        }
    }

    /// <summary>
    /// Imbue and Sharpen change strikes that are already in owner.attacks; called before there are
    /// strikes, they find nothing to change.
    /// </summary>
    private bool? ShapeStrikes(ResultManager results)
    {
        return type switch
        {
            Type.DarkStrike => Imbue(DamageType.Dark),
            Type.HolyStrike => Imbue(DamageType.Holy),
            Type.FlameStrike => Imbue(DamageType.Heat),
            Type.ChillStrike => Imbue(DamageType.Cold),
            Type.ShockStrike => Imbue(DamageType.Electric),
            Type.WildStrike => Imbue(DamageType.Nature),
            Type.CelestialStrike => Opponent is { } foe
                && Imbue(foe.GetMostEffectiveElementalDamageType(), criticalOnly: true),
            Type.StrikeBonus => OwnerWon && AddStrikes(),
            Type.ForcefulBlows => OwnerWon && Do(() => results.ChangeCriticalStrikesToSuper(passedValue)),
            Type.SharpenBlades => Sharpen(),
            _ => null,
        };

        bool Imbue(DamageType element, bool criticalOnly = false)
        {
            foreach (var strike in owner.attacks.Where(strike => strike.IsCriticalOrSuper || !criticalOnly))
                strike.damageType = element;
            results.resultIconManager.Redraw();
            return true;
        }

        bool AddStrikes()
        {
            for (var i = 0; i < passedValue; i++)
                results.AddAttack(AttackType.Normal, owner.GetDamageType(), owner.weapon.weaponType);
            return Announce();
        }

        bool Sharpen()
        {
            foreach (var strike in owner.attacks.Where(strike => strike.IsCriticalOrSuper))
                results.AddStatusEffectToExistingAttack(strike, Type.Bleeding, passedValue);
            // False although it has acted, so Acknowledge neither punches the icon nor uses the
            // effect up.
            return false;
        }
    }
}
