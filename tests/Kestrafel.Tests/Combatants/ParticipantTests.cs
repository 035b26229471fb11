/*
 * Checks the rules by which a combatant takes damage, heals, draws dealer cards, pays for cards
 * and bears status effects, with the hero as the subject. Tests of plain arithmetic call BareHero,
 * which sets round numbers on the shared Reg.Hero, while those on effects, costs and card slots
 * first call StartQuietBattle. Evasion is checked by many repeats, and the round-start timing by
 * short waits on the driver.
 */
using static Kestrafel.Combatants.SpecialCard;
using static Kestrafel.Combatants.Weapon;

namespace Kestrafel.Tests.Combatants;

public sealed class ParticipantTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Armour comes off first, then heat and melee apply as percentages with a rounding after each,
    /// and at least 1 gets through. A 5 at 50 percent is 2.5 and becomes 2, which 150 percent turns
    /// into 3; rounding once at the end would make 3.75 into 4. Halves go to the even number, so
    /// 7.5 becomes 8. With armour 10 a hit of 12 leaves 2, doubled to 4.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 50, 100, 2)]
    [InlineData(5, 0, 150, 100, 8)]
    [InlineData(5, 0, 50, 150, 3)]
    [InlineData(9, 0, 0, 100, 1)]
    [InlineData(1, 10, 100, 100, 1)]
    [InlineData(12, 10, 200, 100, 4)]
    public void AHitMeetsArmourThenEachEffectivenessInTurn(int hit, int armor, int heat, int melee, int lost)
    {
        var hero = BareHero();
        (hero.armor, hero.effectivenessHeat, hero.effectivenessMelee) = (armor, heat, melee);
        hero.Damage(hit, damageType: DamageType.Heat, weaponType: WeaponType.Melee);
        Assert.Equal((50 - lost, lost), (hero.health, hero.lastDamageTaken));
    }

    [Fact]
    public void EvasionAddsTheAttackersChanceToMissAndSparesOnlyItsKindOfWeapon()
    {
        var hero = BareHero();
        hero.resMelee = 49;
        // The hero's 49 and the attacker's 50 add up to 99, which has to be enough for all 200
        // hits to miss. Either number alone would let many of them through.
        for (var i = 0; i < 200; i++)
            hero.Damage(5, weaponType: WeaponType.Melee, opponentChanceToMissMelee: 50);
        Assert.Equal((50, true), (hero.health, hero.damageResisted));
        // The melee chance is passed again but the weapon is ranged, so the hit lands and
        // damageResisted goes back to false.
        hero.Damage(5, weaponType: WeaponType.Ranged, opponentChanceToMissMelee: 50);
        Assert.Equal((45, false), (hero.health, hero.damageResisted));
    }

    [Fact]
    public void HealingRoundsUpAndEnergyRoundsDown()
    {
        var hero = BareHero();
        // Half of 5 is 2.5 in both calls: health gains 3 and energy gains 2.
        hero.AddHealth(5, 0.5f);
        hero.AddEnergy(5, 0.5f);
        Assert.Equal((53, 2), (hero.health, hero.energy));
        hero.AddHealth(500);
        // Energy stops at 0, and only the 2 that were really there count as spent in this round.
        hero.AddEnergy(-500, playingCard: true);
        Assert.Equal((100, 0, 2), (hero.health, hero.energy, hero.energySpentInThisRound));
    }

    [Fact]
    public void TheDealerDeckHoldsFourOfEachValueAndRefillsWithItsLastCard()
    {
        var hero = BareHero();
        hero.InitDealerDeck();
        var drawn = Enumerable.Range(0, 24).Select(_ => hero.GetNextDealerCard()).ToList();
        Assert.Equal(Enumerable.Range(1, 6).SelectMany(value => Enumerable.Repeat(value, 4)), drawn.Order());
        // Drawing the last of the 24 cards refills the deck at once, so it is never left empty for
        // the next draw. The two thresholds lie at a quarter and three quarters of the full deck.
        Assert.Equal(
            (24, 6, 18),
            (hero.dealerDeck.Count, hero.dealerDeckIconAmountThreshold1, hero.dealerDeckIconAmountThreshold3)
        );
    }

    [Fact]
    public void RecklessDodgeEvadesNormalHitsAndTriplesCriticalOnes()
    {
        var hero = game.StartQuietBattle().hero;
        hero.AddStatusEffect(StatusEffect.Type.RecklessDodge);
        var before = hero.health;
        hero.Damage(4, ignoreArmor: true);
        // The normal hit costs nothing and the critical one costs 3 * 4, which gives the 12 below.
        hero.Damage(4, AttackType.Critical, ignoreArmor: true);
        Assert.Equal(before - 12, hero.health);
    }

    [Fact]
    public void AResistanceYieldsOnlyToUnresistableEffectsAndARenewalKeepsTheLongerDuration()
    {
        var hero = game.StartQuietBattle().hero;
        hero.resBlindness = 99;
        hero.AddStatusEffect(StatusEffect.Type.Blindness);
        Assert.Empty(hero.conditions);
        hero.AddStatusEffect(StatusEffect.Type.Blindness, duration: 5, unresistable: true);
        // The renewal is shorter than what is left, so it neither cuts the 5 down nor adds a
        // second entry.
        hero.AddStatusEffect(StatusEffect.Type.Blindness, duration: 2, unresistable: true);
        game.Step(2);
        Assert.Equal(5, Assert.Single(hero.conditions).lifeTime);
        Assert.True(hero.attackGauge?.darknessOn);
    }

    [Fact]
    public void OnlyTheLastRoundStartCallReleasesTheTurnAndRemovedEffectsAreSkipped()
    {
        var hero = game.StartQuietBattle().hero;
        hero.AddStatusEffect(StatusEffect.Type.Poison, 3, 5, unresistable: true);
        hero.AddStatusEffect(StatusEffect.Type.Bleeding, 7, 5, unresistable: true);
        var before = hero.health;
        // The effects act one after another with a pause between them, so Poison has struck within
        // the first 0.1 seconds while Bleeding is still waiting.
        hero.ExecuteAllConditionsAtThisTime(StatusEffect.ExecuteTime.RoundStart);
        game.Wait(0.1f);
        var afterPoison = hero.health;
        hero.AddEnergy(1);
        // Bleeding goes before its turn comes. Its slot still takes up time, so conditionsChecked
        // stays false at 0.6 seconds and is true by 0.85, but no health is lost to it.
        hero.RemoveConditionByType(StatusEffect.Type.Bleeding);
        game.Wait(0.5f);
        Assert.False(hero.conditionsChecked);
        game.Wait(0.25f);
        Assert.True(hero.conditionsChecked);
        Assert.True(afterPoison < before);
        Assert.Equal(afterPoison, hero.health);
    }

    [Fact]
    public void CardCostsFollowSurchargesAndDiscounts()
    {
        var hero = game.StartQuietBattle().hero;
        var (modifier, sword) = (GetCost(CardType.ModifierPlus3), GetCost(CardType.Shortsword));
        hero.Wear("wg_DuelistGloves");
        hero.activePerks.Add(Perk.PerkType.DuelistReflexes);
        hero.AddStatusEffect(StatusEffect.Type.LowOxygen);
        hero.discountOnNextCardEnergyCost = 3;
        // LowOxygen adds 10 and the discount takes off 3 for both cards. The gloves and the perk
        // together take 2 more off the modifier and nothing off the sword.
        Assert.Equal(modifier + 10 - 2 - 3, hero.GetCardCostWithDiscount(CardType.ModifierPlus3));
        Assert.Equal(sword + 10 - 3, hero.GetCardCostWithDiscount(CardType.Shortsword));
        hero.AddStatusEffect(StatusEffect.Type.MasterOfTools);
        Assert.Equal(0, hero.GetCardCostWithDiscount(CardType.Shortsword));
        // FreeCard is a special discount value that brings the cost to 0 whatever surcharges
        // apply.
        hero.discountOnNextCardEnergyCost = Participant.FreeCard;
        Assert.Equal(0, hero.GetCardCostWithDiscount(CardType.ModifierPlus3));
    }

    [Fact]
    public void AShadowCloneFillsTwoSlotsForThePriceOfOne()
    {
        var hero = game.StartQuietBattle().hero;
        hero.energy = hero.maxEnergy = 50;
        hero.AddStatusEffect(StatusEffect.Type.ShadowClone);
        hero.QueueCard(CardType.Shortsword);
        // One call fills two slots, a single cost is paid, and the effect is used up by it.
        Assert.Equal(2, hero.queuedCards.Count(slot => slot.queued));
        Assert.Equal(50 - GetCost(CardType.Shortsword), hero.energy);
        Assert.False(hero.CheckForCondition(StatusEffect.Type.ShadowClone));
    }

    private static Hero BareHero()
    {
        // Health at half of its maximum leaves room for both damage and healing to show.
        var hero = Reg.Hero;
        (hero.health, hero.maxHealth, hero.maxEnergy) = (50, 100, 20);
        return hero;
    }
}
