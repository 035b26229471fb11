using System.Text.RegularExpressions;
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Playtest;

/// <summary>
/// A sensible player's turn, decided from what the screen shows: never a dealer deck or a hidden sum. It weighs
/// moves by the strikes that they are worth, taking every draw as a roll of a die.
/// </summary>
public sealed partial class Duelist(GameManager run)
{
    public const string Hit = "ButtonActionLeft";
    public const string Stand = "ButtonActionRight";

    private const int Target = 12;
    private const int HighestCard = 6;
    private const int UsualStand = 9;

    // Standing while behind defends, which takes some of the sting out of a loss.
    private const float DefendedShare = 0.7f;

    private readonly Hero hero = run.hero;
    private readonly int theirs = run.enemy is { attackGauge.HiddenFromHero: false } enemy ? enemy.sum : Math.Min(run.hero.sum, UsualStand);

    /// <summary>The button to press when no card is worth playing.</summary>
    public string Move => WantsToHit ? Hit : Stand;

    private bool WantsToHit => hero.sum + HighestCard <= Target || WorthOfHit(hero.sum) > WorthOfStand(hero.sum, theirs);

    public bool WantsToPlay(HandCard card) => card.CanBePlayed && IsTimely(card.specialCard);

    /// <summary>The round's free discard goes to a card that is of no use as the round ends.</summary>
    public bool WantsToDiscard(HandCard card) =>
        hero.discardsInThisRound == 0
        && HandCard.CanBeDiscarded
        && !WantsToHit
        && card.specialCard is { perishable: false, group: not (CardGroup.Weapon or CardGroup.Modifier) };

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

    private float Worth(int mine) =>
        mine > Target ? -Math.Max(theirs - hero.defense, 1)
        : mine == Target ? WorthOfStand(mine, theirs) + 1
        : mine <= HighestCard ? WorthOfStand(UsualStand, theirs)
        : MathF.Max(WorthOfStand(mine, theirs), WorthOfHit(mine));

    private float WorthOfHit(int mine) => Enumerable.Range(mine + 1, HighestCard).Average(Worth);

    private float WorthOfStand(int mine, int foe)
    {
        if (foe > Target)
            return mine;
        var foeDraws = !run.enemyStands && (foe + HighestCard <= Target || (foe <= mine && foe < UsualStand));
        return foeDraws
            ? Enumerable.Range(foe + 1, HighestCard).Average(drawn => WorthOfStand(mine, drawn))
            : (mine - foe) * (mine < foe ? DefendedShare : 1);
    }

    private bool IsTimely(SpecialCard card)
    {
        if (Outcomes(card.type) is { } outcomes)
            return hero.sum > HighestCard && outcomes.Average(added => Worth(hero.sum + added)) > Worth(hero.sum) + (card.perishable ? 1.5f : 0.5f);
        if (card.perishable && card.projectileTargetPositions.Contains(ProjectileTargetPosition.HealthBar))
            return card.Name.Contains("Energy") ? hero.energy * 3 < hero.maxEnergy : hero.health * 2 <= hero.maxHealth;
        if (card.executeTime == ExecuteTime.Instant)
            return card.category != CardCategory.Tactical || hero.sum > HighestCard && Worth(hero.sum) < 0;
        var outlook = Worth(hero.sum);
        var lastChance = !WantsToHit || hero.sum > HighestCard;
        return card.executeRequirements.Exists(requirement =>
            requirement switch
            {
                ExecuteRequirement.Win => !WantsToHit && outlook > 0,
                ExecuteRequirement.Lose => lastChance && outlook < 0,
                ExecuteRequirement.Bust => WantsToHit && hero.sum > HighestCard,
                _ => false,
            }
        );
    }
}
