/*
 * Alters the sums on the two attack gauges, who is standing, and which dealer cards come next.
 * ApplySumChange runs three tables in turn: modifiers, manoeuvres and dealer tricks. Manoeuvres
 * work on OwnGauge and OpposingGauge, which are chosen by whether the owner is the hero, so the
 * same code serves both sides. Several of them read a sum or energy before overwriting it, and
 * that order must be kept.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Combatants.SpecialCard.CardType;
using static Kestrafel.Combatants.Weapon.DamageType;
using Status = Kestrafel.Combatants.StatusEffect.Type;
using WeaponType = Kestrafel.Combatants.Weapon.WeaponType;

namespace Kestrafel.Combat;

// Cards that play with the sums, with standing and with the dealer decks.
internal sealed partial class CardEffect
{
    private const int RevealedRounds = 3;

    private AttackGauge OwnGauge => owner is Hero ? game.attackGaugeHero : game.attackGaugeEnemy;
    private AttackGauge OpposingGauge => owner is Hero ? game.attackGaugeEnemy : game.attackGaugeHero;
    private AttackGauge[] BothGauges => [game.attackGaugeHero, game.attackGaugeEnemy];

    /// <summary>
    /// The modifier and dealer tables match the card itself, while the manoeuvre table matches its
    /// Family().
    /// </summary>
    private void ApplySumChange()
    {
        ApplyModifier();
        ApplyManoeuvre();
        ApplyDealerTrick();
    }

    private void ApplyModifier()
    {
        // csharpier-ignore
        switch (card)
        {
            case ModifierPlus1 or ConsumableModifierPlus1:
                Modify(1);
                OfferOnboarding(OnboardingStep.ModifierPlayed);
                break;
            case ModifierPlus2 or ConsumableModifierPlus2: Modify(2); break;
            case ModifierPlus3 or ConsumableModifierPlus3: Modify(3); break;
            case ModifierPlus6: Modify(6); break;
            case ModifierMinus1: Modify(-1); break;
            case ModifierMinus2: Modify(-2); break;
            case ModifierMinus4: Modify(-4); break;
            case ModifierMinus6: Modify(-6); break;
            // This pattern accepts any card and relies on its guard, so it stands last, after the
            // fixed values. The amount comes from the game, not from the card.
            case var _ when SpecialCard.GetCardGroup(card).IsFluxModifier(): Modify(game.nextFluxModifierValue); break;
        }
    }

    private void ApplyManoeuvre()
    {
        // csharpier-ignore
        switch (card.Family())
        {
            case Push: PushBack(); break;
            case FastSlasher: Lunge(); break;
            // With a sum of 0 the row is skipped, and lastDealerCard then keeps its value too.
            case Backstep when owner.sum != 0: TakeBackLastCard(); break;
            case Cleaver: CleaveSums(); break;
            case Mimic: OwnGauge.SetSum(Opponent.sum); break;
            case OccupySpace: Crowd(); break;
            case Clash: LockBlades(); break;
            case RecklessCharge: Charge(); break;
            case Hook: Reopen(OpposingGauge, owner.sum); break;
            case GuidingSprite: OwnGauge.SetSum(game.target); break;
            case SecondChance: StartOver(OwnGauge); break;
            case ShoveBack: Shove(); break;
            case Waltz: SwapSums(); break;
            case RocketBoots: BlastOff(); break;
            case WarpBoots: WarpSums(); break;
            case GergusTranslocator: Translocate(); break;
            case PlannedAssassination: LieInWait(); break;
            case Aim: TakeAim(); break;
        }
    }

    private void ApplyDealerTrick()
    {
        // csharpier-ignore
        switch (card)
        {
            case Seed: Repeat(2, () => Opponent.ShuffleInExternalDealerCard(8)); break;
            case EnergyInjection: Repeat(3, () => owner.ShuffleInExternalDealerCard(Card.SPECIAL_DEALER_CARD_ENERGY_5)); break;
            case PotionInjection: Repeat(2, () => owner.ShuffleInExternalDealerCard(Card.SPECIAL_DEALER_CARD_POTION_3)); break;
            case Target: Repeat(2, () => owner.AddExternalDealerCardToTop(5)); break;
            case CriticalTarget: Repeat(2, () => owner.AddExternalDealerCardToTop(6)); break;
            case RevealIntentions:
                Reveal(game.nextDealerCardObjectEnemy, ref game.nextCardEnemyIndicatorLifeTime, RevealedRounds);
                break;
            case Clairvoyance: Reveal(game.nextDealerCardObjectHero, ref game.nextCardHeroIndicatorLifeTime, rounds: 1); break;
            case TacticalScan when owner is Hero: Scan(); break;
        }
    }

    private static void PlaySumSounds()
    {
        Sound.Play("PlaceModifier");
        Sound.Play("Thud");
    }

    /// <summary>
    /// Changes a sum without marking the change as a modifier; Modify is the counterpart that does
    /// mark it.
    /// </summary>
    private static void Alter(AttackGauge gauge, int change) => gauge.AlterSum(change, modifier: false);

    private static void Unstand(AttackGauge gauge) =>
        gauge.SetStanding(standing: false, overcharge: false, choseToStand: false);

    /// <summary>
    /// Lets a side that stood play on from the given sum. Standing is lifted first, then the sum is
    /// set.
    /// </summary>
    private static void Reopen(AttackGauge gauge, int sum)
    {
        Unstand(gauge);
        gauge.SetSum(sum);
    }

    private static void StartOver(AttackGauge gauge)
    {
        Reopen(gauge, 0);
        PlaySumSounds();
    }

    private void Modify(int change)
    {
        OwnGauge.AlterSum(change, modifier: true);
        PlaySumSounds();
    }

    /// <summary>
    /// Goes through Hit, so unlike Pierce it does not ask to ignore armour.
    /// </summary>
    private void HitInMelee() => Hit(Values.Value, Normal, WeaponType.Melee);

    private void PushBack()
    {
        Alter(OpposingGauge, -1);
        HitInMelee();
        PlaySumSounds();
    }

    private void Lunge()
    {
        Alter(OwnGauge, 3);
        HitInMelee();
    }

    private void TakeBackLastCard()
    {
        // A healing or energy card added nothing, so there is nothing to take back.
        if (owner.lastDealerCard < Card.FirstSpecialValue)
            Alter(OwnGauge, -owner.lastDealerCard);
        // Cleared even when nothing was taken back, so that a second Backstep before the next
        // dealer card cannot subtract the same card again.
        owner.lastDealerCard = 0;
    }

    private void CleaveSums()
    {
        // Both sums are read before either gauge changes. The halves are rounded toward zero, so a
        // sum of 17 changes by -8 and ends at 9.
        var (own, opposing) = (owner.sum, Opponent.sum);
        Alter(OwnGauge, -own / 2);
        Alter(OpposingGauge, -opposing / 2);
        HitInMelee();
        if (game.playerStands)
            Unstand(game.attackGaugeHero);
        if (game.enemyStands)
            Unstand(game.attackGaugeEnemy);
    }

    private void Crowd()
    {
        OwnGauge.SetSum(Opponent.sum);
        HitInMelee();
    }

    private void LockBlades()
    {
        OwnGauge.SetSum(Opponent.sum);
        GainScaledEnergy(owner, 15, playSound: false);
        GainScaledEnergy(Opponent, 5, playSound: false);
    }

    private void Charge()
    {
        // Puts the owner one above the opponent, at the price of half the armour rounded down: 7
        // armour sheds 3. The opponent keeps its sum but no longer stands.
        OwnGauge.SetSum(Opponent.sum + 1);
        ShedArmour(owner.armor / 2, noFloater: false);
        Unstand(OpposingGauge);
    }

    private void Shove()
    {
        StartOver(OpposingGauge);
        // Only an enemy has these two fields, so nothing is reset when the hero is the one shoved.
        if (Opponent is Enemy enemy)
            (enemy.chanceToHitWhenBlinded, enemy.hitsThisRound) = (1, 0);
        Gain(Status.StrikeBonus, Values.Value);
    }

    private void SwapSums()
    {
        Unstand(OpposingGauge);
        // The owner's sum is kept aside because the next line overwrites it. With 12 against 19,
        // the owner ends at 19 and the opponent at 12.
        var former = owner.sum;
        OwnGauge.SetSum(Opponent.sum);
        OpposingGauge.SetSum(former);
        LoseEnergy(Opponent, Values.Value);
    }

    private void BlastOff()
    {
        // Nothing here caps the doubled sum: 12 becomes 24 whatever the target is.
        OwnGauge.SetSum(2 * owner.sum);
        // An opponent already over the target is left as it is. Otherwise its sum is halved,
        // rounding down, and it may play on: 15 becomes 7.
        if (Opponent.sum <= game.target)
            Reopen(OpposingGauge, Opponent.sum / 2);
    }

    private void WarpSums()
    {
        Array.ForEach(BothGauges, Unstand);
        // Each gauge makes its own draw, so the two sums can differ.
        Array.ForEach(BothGauges, gauge => gauge.SetSum(Rng.Range(0, game.target + 1)));
    }

    private void Translocate()
    {
        Array.ForEach(BothGauges, gauge => gauge.SetSum(0));
        Array.ForEach(BothGauges, Unstand);
        // The pool must be added up before both energies are zeroed. Rounding down loses an odd
        // point: 5 and 8 make 13, and each side gets 6.
        var share = (owner.energy + Opponent.energy) / 2;
        owner.energy = Opponent.energy = 0;
        GainEnergy(share, showFloater: false);
        Opponent.AddEnergy(share, showFloater: false);
    }

    /// <summary>
    /// Makes the owner stand without recording it as the owner's own choice.
    /// </summary>
    private void LieInWait()
    {
        OwnGauge.SetStanding(standing: true, overcharge: false, choseToStand: false);
        Gain(Namesake, Values.Value);
    }

    private void TakeAim()
    {
        // Aiming ends the owner's move: the action buttons are switched off, and NextState passes
        // play to the other side. A missing enemy counts as a sum of 0 for the button.
        game.menuButton.Interactable = game.characterButton.Interactable = true;
        var (heroSum, enemySum) = (game.hero.sum, game.enemy?.sum ?? 0);
        game.buttonActionLeft.SetInteractable(active: false, heroSum);
        game.buttonActionRight.SetInteractable(active: false, heroSum, enemySum);
        GainDamage(Values.Value);
        NextState = owner is Hero ? GAME_STATE_BATTLE_DEAL_ENEMY_CARDS : GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION;
    }

    private void Reveal(Node indicator, ref int roundsLeft, int rounds)
    {
        game.ToggleNextDealerCardIndicator(indicator, on: true);
        // Never shortens a reveal that is already running: a 1-round reveal with 3 rounds left
        // stays at 3.
        roundsLeft = Math.Max(roundsLeft, rounds);
    }

    private void Scan()
    {
        // Turns the indicator on without touching its round counter, unlike Reveal.
        game.ToggleNextDealerCardIndicator(game.nextDealerCardObjectEnemy, on: true);
        Afflict(Namesake, Values.Value);
    }
}
