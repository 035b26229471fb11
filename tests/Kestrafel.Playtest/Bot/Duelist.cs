using System.Text.RegularExpressions;
using static Kestrafel.Combatants.SpecialCard;
using static Kestrafel.Combatants.SpecialCard.CardType;
using static Kestrafel.Playtest.Odds;

namespace Kestrafel.Playtest;

/// <summary>
/// A sensible player's turn, decided from what the screen shows: never a dealer deck or a hidden sum. It looks one
/// card ahead, and plans no combinations.
/// </summary>
public sealed partial class Duelist(GameManager run)
{
    public const string Hit = "ButtonActionLeft";
    public const string Stand = "ButtonActionRight";

    private const int Target = Odds.Target;

    // What a card must gain, in strikes, to be worth its energy or its only use.
    private const float EnergyPerStrike = 8;
    private const float WorthOfSingleUse = 1.2f;

    // Kept back from the cards that can wait, for a modifier.
    private const int EnergyReserve = 4;

    private readonly Hero hero = run.hero;
    private readonly int mine = Math.Min(run.hero.sum, Target);
    private readonly int theirs = run.enemy is { attackGauge.HiddenFromHero: false } enemy
        ? Math.Min(enemy.sum, Target)
        : Math.Min(run.hero.sum, UsualStand);
    private readonly bool foeStands = run.enemyStands && run.enemy is { attackGauge.HiddenFromHero: false };

    /// <summary>The button to press when no card is worth playing.</summary>
    public string Move => WantsToHit ? Hit : Stand;

    private bool WantsToHit =>
        mine < Target
        && (mine + HighestCard <= Target || OfHit(mine, theirs, foeStands) > OfStand(mine, theirs, foeStands));
    private bool HasLongToGo => run.enemy is { } foe && foe.health * 2 > foe.maxHealth;
    private float Outlook => OfTurn(mine, theirs, foeStands);

    /// <summary>A sum of twelve stands by itself, so what counts on winning is played before it is reached.</summary>
    private bool ExpectsToWin => Outlook > 0 && (!WantsToHit || CanReachTarget);

    private bool CanReachTarget =>
        run
            .hand.GetCurrentHand()
            .Any(card => card.CanBePlayed && Outcomes(card.type) is [var added] && mine + added == Target);

    public bool WantsToPlay(HandCard card) => card.CanBePlayed && IsTimely(card.specialCard);

    /// <summary>The round's free discard goes to a card that is of no use as the round ends.</summary>
    public bool WantsToDiscard(HandCard card) =>
        hero.discardsInThisRound == 0
        && HandCard.CanBeDiscarded
        && !WantsToHit
        && card.specialCard.group != CardGroup.Weapon
        && Outcomes(card.type) is not [> 0 and <= 3];

    /// <summary>Whether a card that restores health would not be wasted now; none for every other card.</summary>
    public static bool? IsHealingDue(CardType type, Hero hero) =>
        type.Family() switch
        {
            Potion or LargePotion or HealingFlame or DoctorsOrders => hero.maxHealth - hero.health
                >= CardValues.For(type, hero).Value,
            SuperPotion or HealthLooper => hero.health * 2 <= hero.maxHealth,
            DruidsRemedy or CriticalRestoration or LifeEssence => hero.health * 4 <= hero.maxHealth * 3,
            _ => null,
        };

    /// <summary>What a modifier may add, as its face says.</summary>
    private static int[]? Outcomes(CardType type)
    {
        if (ModifierName().Match(type.ToString()) is not { Success: true } name)
            return null;
        var first = int.Parse(name.Groups["first"].Value) * (name.Groups["kind"].Value == "Minus" ? -1 : 1);
        return name.Groups["join"].Value switch
        {
            "To" => [.. Enumerable.Range(first, int.Parse(name.Groups["last"].Value) - first + 1)],
            "Or" => [first, int.Parse(name.Groups["last"].Value)],
            _ => [first],
        };
    }

    [GeneratedRegex(@"Modifier(?<kind>Plus|Minus|Flux)(?<first>\d+)((?<join>To|Or)(?<last>\d+))?")]
    private static partial Regex ModifierName();

    private bool IsTimely(SpecialCard card)
    {
        var cost = hero.GetCardCostWithDiscount(card.type);
        if (OutlookAfter(card.type) is { } changed)
            return mine > HighestCard
                && changed - Outlook > (card.perishable ? WorthOfSingleUse : cost / EnergyPerStrike);
        if (IsHealingDue(card.type, hero) is { } isDue)
            return isDue;
        if (card.executeTime != ExecuteTime.Instant)
            return card.executeRequirements.Exists(IsLikely);
        return card.type.Family() switch
        {
            EnergyShard or EnergyCrystal or EnergyLooper or CrystalWand or CatchUp => hero.energy * 2 < hero.maxEnergy,
            WarCry or Aim or SupremeForce or UnveiledStance or PlannedAssassination => !WantsToHit && Outlook > 1,
            BloodRite
            or Trance
            or AlchemicAccountancy
            or FluxGrimoire
            or RecklessDodge
            or Shuffle
            or Refresh
            or Clairvoyance => false,
            CardType.Target or CriticalTarget => mine == 0,
            _ => card.perishable
                || hero.energy - cost >= EnergyReserve && (card.category != CardCategory.SelfAffecting || HasLongToGo),
        };
    }

    private bool IsLikely(ExecuteRequirement requirement) =>
        requirement switch
        {
            ExecuteRequirement.Win => ExpectsToWin,
            ExecuteRequirement.CriticalWin => mine == Target || CanReachTarget,
            ExecuteRequirement.Lose => !WantsToHit && Outlook < 0,
            _ => false,
        };

    /// <summary>The worth of the sums that a card leaves; none if it leaves them alone.</summary>
    private float? OutlookAfter(CardType type) =>
        Outcomes(type)?.Average(added => OfTurn(mine + added, theirs, foeStands))
        ?? type.Family() switch
        {
            Push => OfTurn(mine, theirs - 1, foeStands) + 1,
            FastSlasher => OfTurn(mine + 3, theirs, foeStands) + 1,
            OccupySpace => OfTurn(theirs, theirs, foeStands) + 1,
            Mimic or Clash => OfTurn(theirs, theirs, foeStands),
            Waltz => OfTurn(theirs, mine, foeStands: false),
            Hook => OfTurn(mine, mine, foeStands: false),
            ShoveBack => OfTurn(mine, 0, foeStands: false),
            RecklessCharge => OfTurn(theirs + 1, theirs, foeStands: false),
            Cleaver => OfTurn(mine / 2, theirs / 2, foeStands: false) + 1,
            SecondChance => OfTurn(0, theirs, foeStands),
            GergusTranslocator => OfTurn(0, 0, foeStands: false),
            GuidingSprite => OfTurn(Target, theirs, foeStands),
            _ => null,
        };
}
