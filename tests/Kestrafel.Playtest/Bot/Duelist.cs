using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Playtest;

/// <summary>A sensible player's turn, decided from what the screen shows: never a dealer deck or a hidden sum.</summary>
public sealed class Duelist(GameManager run)
{
    public const string Hit = "ButtonActionLeft";
    public const string Stand = "ButtonActionRight";

    private const int Target = 12;
    private const int SafeToStand = 9;
    private const int CannotBust = 6;

    private Hero Hero => run.hero;
    private int? EnemySum => run.enemy is { attackGauge.HiddenFromHero: false } enemy ? enemy.sum : null;

    private bool WantsToHit =>
        Hero.sum <= CannotBust
        || (EnemySum is { } theirs and <= Target && theirs > Hero.sum)
        || (!run.enemyStands && Hero.sum < SafeToStand)
        || (EnemySum == Hero.sum && Hero.sum < SafeToStand);

    private bool ExpectsToWin => EnemySum is { } theirs ? theirs > Target || theirs < Hero.sum : Hero.sum > SafeToStand;

    /// <summary>The button to press when no card is worth playing.</summary>
    public string Move => WantsToHit ? Hit : Stand;

    public bool WantsToPlay(HandCard card) => card.CanBePlayed && IsTimely(card.specialCard);

    /// <summary>The round's free discard goes to a card that waits for a moment which rarely comes.</summary>
    public bool WantsToDiscard(HandCard card) =>
        Hero.discardsInThisRound == 0
        && HandCard.CanBeDiscarded
        && !card.specialCard.perishable
        && !WantsToHit
        && !IsTimely(card.specialCard)
        && (card.specialCard.group != CardGroup.Weapon);

    /// <summary>What a modifier adds at least and at most, as its face says.</summary>
    private static (int Least, int Most)? Range(CardType type)
    {
        var name = type.ToString();
        var numbers = System.Text.RegularExpressions.Regex.Matches(name, @"\d+").Select(match => int.Parse(match.Value)).ToList();
        var sign = name.Contains("Minus") ? -1 : 1;
        return name.Contains("Modifier") ? (sign * numbers[0], sign * numbers[^1]) : null;
    }

    private bool IsTimely(SpecialCard card)
    {
        if (Range(card.type) is var (least, most))
            return least > 0 && Hero.sum > CannotBust && Hero.sum + most <= Target && (WantsToHit || Hero.sum + most == Target || !card.perishable);
        if (card.projectileTargetPositions.Contains(ProjectileTargetPosition.HealthBar) && card.perishable)
            return Hero.health * 2 <= Hero.maxHealth || (card.Name.Contains("Energy") && Hero.energy * 3 < Hero.maxEnergy);
        if (card.executeTime == ExecuteTime.Instant)
            return true;
        var wins = card.executeRequirements.Contains(ExecuteRequirement.Win);
        var loses = card.executeRequirements.Contains(ExecuteRequirement.Lose) || card.executeRequirements.Contains(ExecuteRequirement.Bust);
        return WantsToHit
            ? Hero.sum > CannotBust && loses && (wins || Hero.sum >= SafeToStand)
            : (wins && ExpectsToWin) || (loses && !ExpectsToWin);
    }
}
