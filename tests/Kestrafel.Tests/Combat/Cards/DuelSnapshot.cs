/*
 * Records both sides of a duel and the strikes under way, and writes the difference between two
 * such records as text for a CardRow pattern to match. ChangeTo is called on the earlier snapshot
 * with the later one, and lists strikes first, then the card's owner as "me", then the opponent as
 * "foe". Side copies its lists on construction, because the duel goes on changing the live ones.
 * Attacks are kept by reference, with their type stored beside them so that an upgrade shows.
 */
using static Kestrafel.Combatants.SpecialCard;
using static Kestrafel.Combatants.Weapon.DamageType;

namespace Kestrafel.Tests.Combat.Cards;

/// <summary>Everything that a card could change, so that a test sees all it did and not only what was expected.</summary>
public sealed class DuelSnapshot(CardDuel duel)
{
    /// <summary>Each element is multiplied by a prime of its own, so that lost health tells what dealt it.</summary>
    public static readonly Dictionary<Weapon.DamageType, int> ElementMarks = new()
    {
        [Heat] = 101,
        [Cold] = 103,
        [Electric] = 107,
        [Nature] = 109,
        [Holy] = 113,
        [Dark] = 127,
    };

    private readonly Side me = new(duel.Me, "me");
    private readonly Side foe = new(duel.Foe, "foe");
    private readonly List<(Attack Strike, int Kind)> strikes =
    [
        .. duel.Me.attacks.Concat(duel.Foe.attacks).Select(strike => (strike, strike.type)),
    ];

    /// <summary>
    /// Parts are joined by "; ", and a star in a row's pattern stops at a semicolon, so it cannot
    /// reach into the next part. The played card is passed for its owner alone, as the opponent has
    /// none to use up.
    /// </summary>
    public string ChangeTo(DuelSnapshot later, CardType played) =>
        string.Join(
            "; ",
            [.. StrikeChanges(later), .. me.ChangesTo(later.me, played), .. foe.ChangesTo(later.foe, CardType.None)]
        );

    // What a strike has from its owner's weapon goes without saying.
    private string Describe(Attack strike)
    {
        // Null words are dropped, so a plain strike with the weapon's own types reads "strike".
        // The comparison is with the weapon that Me holds when the text is made, also for strikes
        // of the foe.
        string?[] words =
        [
            strike.type == AttackType.Critical ? "critical" : "strike",
            strike.damageType == duel.Me.weapon.damageType ? null : $"{strike.damageType}",
            strike.weaponType == duel.Me.weapon.weaponType ? null : $"{strike.weaponType}",
            strike.statusEffect == StatusEffect.Type.None
                ? null
                : $"{strike.statusEffect}({strike.statusEffectDuration})",
            strike.ignoresArmour ? "piercing" : null,
            strike.damageBonus == 0 ? null : $"+{strike.damageBonus}",
            strike.damageMultiplier == 1 ? null : $"x{strike.damageMultiplier}",
        ];
        return string.Join(' ', words.OfType<string>());
    }

    private IEnumerable<string> StrikeChanges(DuelSnapshot later)
    {
        var before = strikes.ToDictionary();
        // Strikes found in both snapshots; later ones outside this list are new, and earlier ones
        // missing from it count as blocked.
        var kept = later.strikes.FindAll(entry => before.ContainsKey(entry.Strike));
        foreach (var (strike, count) in later.strikes.Except(kept).CountBy(entry => Describe(entry.Strike)))
            yield return $"{count} {strike}";
        if (kept.Count < before.Count)
            yield return $"{before.Count - kept.Count} blocked";
        if (kept.Count(entry => entry.Kind != before[entry.Strike]) is > 0 and var upgraded)
            yield return $"{upgraded} upgraded";
    }

    private sealed class Side(Participant side, string name)
    {
        private readonly int health = side.health;
        private readonly int energy = side.energy;
        private readonly int sum = side.sum;
        private readonly int discount = side.discountOnNextCardEnergyCost;
        private readonly bool stands = side is Hero ? Reg.GameManager.playerStands : Reg.GameManager.enemyStands;
        /// <summary>
        /// An effect flagged for removal counts as gone already, even while it is still in the
        /// list.
        /// </summary>
        private readonly List<StatusEffect> effects = side.conditions.FindAll(effect => !effect.flaggedToRemove);
        private readonly List<CardType> deck = side.deck.ConvertAll(card => card.type);
        private readonly List<int> dealerDeck = [.. side.dealerDeck];
        private readonly List<CardType> hand = side is Enemy enemy
            ? [.. enemy.hand]
            : Reg.GameManager.hand.GetCurrentHand().ConvertAll(card => card.type);
        private readonly List<string> gear = side is Hero hero
            ? [.. hero.WornGear.Select(item => item.Name)]
            : [side.weapon.Name];

        public IEnumerable<string> ChangesTo(Side later, CardType played)
        {
            // That a consumable is used up is checked for all of them at once.
            var usedUp = GetPerishable(played) ? [played] : Array.Empty<CardType>();
            // Energy is written as a signed difference but sum and discount as the new value: a
            // sum that goes from 5 to 9 reads "sum 9".
            string?[] changes =
            [
                later.health > health ? $"heals {later.health - health}" : null,
                later.health < health ? $"takes {Damage(health - later.health)}" : null,
                later.energy == energy ? null : $"energy {later.energy - energy:+0;-0}",
                later.sum == sum ? null : $"sum {later.sum}",
                later.stands == stands ? null
                : later.stands ? "stands"
                : "plays on",
                later.discount == discount ? null : $"discount {later.discount}",
                .. later
                    .effects.Except(effects)
                    .Select(effect => $"+{effect.type}({effect.passedValue},{effect.lifeTime})"),
                .. effects.Except(later.effects).Select(effect => $"-{effect.type}"),
                Exchange("deck", deck, [.. later.deck, .. usedUp]),
                Exchange("hand", hand, later.hand),
                Exchange("dealer", dealerDeck, later.dealerDeck),
                Exchange("gear", gear, later.gear),
            ];
            return changes.OfType<string>().Select(change => $"{name} {change}");
        }

        /// <summary>
        /// The first mark that divides the loss names the element: 202 is 2 x 101 and reads "2
        /// Heat", while 4 fits none and stays "4".
        /// </summary>
        private static string Damage(int lost) =>
            ElementMarks
                .Where(mark => lost % mark.Value == 0)
                .Select(mark => $"{lost / mark.Value} {mark.Key}")
                .FirstOrDefault($"{lost}");

        private static string? Exchange<T>(string what, List<T> before, List<T> after)
        {
            var (gone, come) = (before.ToList(), after.ToList());
            // Each item in the later list cancels one equal item in the earlier list, so
            // duplicates count but order does not. From Parry, Parry to Parry, Potion leaves
            // "-Parry +Potion".
            come.RemoveAll(gone.Remove);
            return gone.Count + come.Count == 0
                ? null
                : string.Join(' ', [what, .. gone.Select(item => $"-{item}"), .. come.Select(item => $"+{item}")]);
        }
    }
}
