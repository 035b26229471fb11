/*
 * Picks the card that an enemy plays or, when stealing, one from the hero's deck. Choose shuffles
 * and ranks the cards, rolls a budget, and takes the first card that passes the checks on cost,
 * timing, rules and weapon. The sums are read live from both sides, whereas the candidates stay as
 * Choose last set them.
 */
using static Kestrafel.Combatants.SpecialCard;
using Status = Kestrafel.Combatants.StatusEffect.Type;

namespace Kestrafel.Combatants;

/// <summary>One look at the table by an enemy that may play a card.</summary>
public sealed partial class EnemyCardChoice(Enemy enemy, bool stealing = false)
{
    private const int SpinelessCeiling = 10;
    private const int FeebleMindReserve = 5;

    private readonly GameManager game = enemy.Game;
    private readonly Hero hero = enemy.Game.hero;
    /// <summary>
    /// Starts as the hand so that Wants can be asked without calling Choose first, as some rules
    /// look through the other candidates.
    /// </summary>
    private List<CardType> candidates = enemy.hand;

    private int Own => enemy.sum;
    private int Theirs => hero.sum;
    private int Target => game.target;

    /// <summary>The highest sum that it can reach without a bust.</summary>
    private int Ceiling => enemy.primaryTrait.type == EnemyTrait.Type.Spineless ? SpinelessCeiling : Target;
    private bool Sees => !enemy.IsBlind;
    private bool HeroStands => game.playerStands;
    private bool IsLosing => Own < Theirs && Theirs <= Target;
    private bool LeadsWell => Own > Theirs && Own > Target - 5;

    /// <summary>The card to play now, or None.</summary>
    public CardType Choose()
    {
        // OrderByDescending is stable, so cards of equal priority keep their shuffled order and
        // ties fall at random.
        candidates =
        [
            .. Rng.Shuffled(stealing ? StealableCards() : enemy.hand).Where(HasPriority).OrderByDescending(GetPriority),
        ];
        var budget = Budget();
        if (enemy.IsDazedOrStunned)
            return CardType.None;
        // Wants may roll dice or use up the round's aim, so it has to come after the checks on
        // cost and timing.
        var chosen = candidates.Find(card =>
            CanAfford(card, budget) && IsTimely(card) && Wants(card) && SuitsWeapon(card)
        );
        return IsCardPlayerOnly(chosen) ? CardType.None : chosen;
    }

    /// <summary>Whether the state of the duel calls for the card.</summary>
    public bool Wants(CardType card) =>
        RuleFor(card.Family()) ?? (stealing || Rng.Range(0f, 100f) <= enemy.Data.chanceToPlayCard);

    private static bool HasPriority(CardType card) =>
        GetPriority(card) is >= ENEMY_PRIORITY_LOW and <= ENEMY_PRIORITY_HIGH;

    private static int D99() => Rng.Range(1, 100);

    private static int D100() => Rng.Range(0, 100);

    private IEnumerable<CardType> StealableCards() =>
        hero
            .deck.Where(card => card is { group: CardGroup.Skill or CardGroup.Spell, playerOnly: false })
            .Select(card => card.type);

    /// <summary>
    /// The reserve can push the result below zero: 3 energy gives -2, which rules out even a free
    /// card. Choose calls this once, so one roll holds for all candidates.
    /// </summary>
    private int Budget()
    {
        var holdsBack = Has(Status.CorruptionOfFeebleMinds) && Rng.Range(0f, 100f) >= 25;
        return Has(Status.TestOfDevotion) ? 0 : enemy.energy - (holdsBack ? FeebleMindReserve : 0);
    }

    /// <summary>
    /// Cards that give energy are measured against the full energy, past any reserve, but need more
    /// than their cost: at a cost of 4, 5 energy will do and 4 will not.
    /// </summary>
    private bool CanAfford(CardType card, int budget)
    {
        var cost = enemy.GetCardCostWithDiscount(card);
        var paysForItself = card is CardType.EnergyCrystal or CardType.EnergyShard or CardType.DrainEnergy;
        return budget >= cost || (paysForItself && enemy.energy > cost);
    }

    private bool IsTimely(CardType card)
    {
        // A hero exactly on Target cannot be beaten by a higher sum without a bust.
        var needsHopelessWin =
            Theirs == Target
            && GetExecuteRequirements(card)
                .Any(need => need is ExecuteRequirement.Win or ExecuteRequirement.CriticalWin);
        var isTooEarly = enemy.turn <= 1 && !IsPlayableInTurnOne(card) && !Has(Status.Frozen);
        var isSpent =
            (EnemyShouldOnlyPlayOnce(card) && enemy.cardsPlayed.Contains(card))
            || (EnemyShouldOnlyPlayOncePerRound(card) && enemy.cardsPlayedInThisRound.Contains(card));
        return !needsHopelessWin && !isTooEarly && !isSpent;
    }

    private bool SuitsWeapon(CardType card) => GetCardGroup(card) != CardGroup.Weapon || ExpectsToWin();

    /// <summary>
    /// A blind enemy must not act on the hero's sum, so it guesses by a roll.
    /// </summary>
    private bool ExpectsToWin() => Sees ? LeadsWell : D99() < 40;

    private bool Has(Status effect) => enemy.CheckForCondition(effect);

    private bool HeroHas(params ReadOnlySpan<Status> anyOf)
    {
        foreach (var effect in anyOf)
        {
            if (hero.CheckForCondition(effect))
                return true;
        }
        return false;
    }
}
