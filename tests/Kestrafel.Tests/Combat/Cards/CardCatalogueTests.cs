/*
 * Checks the card catalogue as a whole: that playable cards are covered by the tables of the card
 * tests, and that names, costs, requirements, values and random picks come out as expected. Rows
 * joins those tables into one list for the coverage check. Tests that need an owner take the hero
 * or enemy from a CardDuel, whose numbers are known.
 */
using static Kestrafel.Combatants.SpecialCard;
using static Kestrafel.Combatants.SpecialCard.CardType;

namespace Kestrafel.Tests.Combat.Cards;

public sealed class CardCatalogueTests : IDisposable
{
    private readonly CardDuel duel = new();

    public void Dispose() => duel.Dispose();

    public static CardRow[] Rows { get; } =
    [
        .. WeaponStrikeCardTests.Rows,
        .. StrikeCountCardTests.Rows,
        .. DamageCardTests.Rows,
        .. BoonCardTests.Rows,
        .. HexCardTests.Rows,
        .. SumCardTests.Rows,
        .. RestorationCardTests.Rows,
        .. BelongingsCardTests.Rows,
        .. BossCardTests.Rows,
    ];

    [Fact]
    public void EveryCardThatCanBePlayedHasARow()
    {
        // A row counts only if it expects a change or goes on to a further check; one that shows
        // nothing happening does not prove its card. One row may stand for several levels.
        var shownToAct = Rows.Where(row => row.Change != "" || row.Then is not null).SelectMany(row => row.Levels);
        var playable = Catalog
            .All<SpecialCard>()
            .Where(card => card.executeTime != ExecuteTime.None)
            .Select(card => card.type);

        // Lists the playable cards that no row covers, so a new card fails here until it gets one.
        // Rows for other cards do no harm.
        Assert.Empty(playable.Except(shownToAct));
    }

    [Fact]
    public void LevelsAndTwinsAreNamedAfterTheirCard()
    {
        Assert.Equal("Hammer III", GetName(HammerLv3));
        Assert.Equal("Fire Ball II", GetName(FireBallLv2));
        // The consumable twin shares its card's name but must cost nothing.
        Assert.Equal(GetName(ModifierPlus2), GetName(ConsumableModifierPlus2));
        Assert.Equal(0, GetCost(ConsumableModifierPlus2));
    }

    /// <summary>
    /// Undefined is expected where a result meets none of the card's requirements, as 8 does for
    /// FencingSword. Icicle shows the choice between two: 4 gives CriticalWin, while 7 gives only
    /// Win.
    /// </summary>
    [Theory]
    [InlineData(FencingSword, true, 3, ExecuteRequirement.Win)]
    [InlineData(FencingSword, true, 5, ExecuteRequirement.Lose)]
    [InlineData(FencingSword, true, 8, ExecuteRequirement.Undefined)]
    [InlineData(FencingSword, true, -1, ExecuteRequirement.Undefined)]
    [InlineData(Icicle, false, 4, ExecuteRequirement.CriticalWin)]
    [InlineData(Icicle, false, 7, ExecuteRequirement.Win)]
    [InlineData(PowerSurge, false, 3, ExecuteRequirement.Bust)]
    [InlineData(PowerSurge, false, 2, ExecuteRequirement.Undefined)]
    public void TheResultChoosesTheNarrowestRequirement(
        CardType card,
        bool hero,
        int result,
        ExecuteRequirement chosen
    ) => Assert.Equal(chosen, Get(card).GetFulfilledExecuteRequirement(hero ? duel.Hero : duel.Enemy, result));

    [Fact]
    public void ValuesFollowTheOwner()
    {
        // The expected numbers below rest on these settings and on those of CardDuel, so a change
        // to either means working them out again.
        var hero = duel.Hero;
        (hero.magicDamage, hero.damageBonusHeat, hero.healthGainEffectiveness, hero.level) = (3, 2, 1.1f, 17);
        hero.modifiersInThisBattle = 14;
        // The same perk is listed twice on purpose of the values below, which are taken with both
        // copies active.
        hero.activePerks =
        [
            Perk.PerkType.ChannelerOfYurmindu,
            Perk.PerkType.ChannelerOfYurmindu,
            Perk.PerkType.Shieldbearer,
        ];

        Assert.Equal([17, 12, 0, 0], GetDynamicValue(FireBall, hero));
        Assert.Equal([17, 15, 0, 0], GetDynamicValue(Potion, hero));
        Assert.Equal([22, 10, 0, 0], GetDynamicValue(EnergyShard, hero));
        Assert.Equal([3, 2, 0, 0], GetDynamicValue(Shield, hero));
        Assert.Equal([10, 10, 0, 0], GetDynamicValue(ConverterGun, hero));
        Assert.Equal([5, 5, 20, 20], GetDynamicValue(Decomposition, hero));
        Assert.Equal([2, 1, 0, 0], GetDynamicValue(SupremeForce, hero));
        // Without an owner there are no bonuses to apply, and the call must still return values.
        Assert.Equal([30, 30, 0, 0], GetDynamicValue(Trance, null));
    }

    [Fact]
    public void AGroupWithNothingLeftGivesNoCard()
    {
        // With two of the modifiers excluded only the third is left, so the random pick has a
        // certain result.
        Assert.Equal(
            ConsumableModifierPlus3,
            GetRandomCardFromGroup(CardGroup.ConsumableModifier, [ConsumableModifierPlus1, ConsumableModifierPlus2])
        );
        // Excluding every card type, or asking for a group with nothing to give, must return None
        // rather than throw.
        Assert.Equal(None, GetRandomCardFromGroup(CardGroup.Modifier, Enum.GetValues<CardType>()));
        Assert.Equal(None, GetRandomCardFromGroup(CardGroup.Skill));
    }
}
