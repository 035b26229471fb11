using System.Text.RegularExpressions;
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Tests.Combat.Cards;

/// <summary>How the round ends for the card's owner; an instant card does not wait for it.</summary>
public enum Ending
{
    AtOnce,
    Win,
    Critical,
    Loss,
    Bust,
}

/// <summary>
/// What a card does, at all its levels, in the words of <see cref="DuelSnapshot"/>. In <paramref name="Change"/>,
/// {a b c} is a by level, [a/b] is either, and * is anything.
/// </summary>
public sealed partial record CardRow(CardType Family, Ending Ending, string Change, Action<CardDuel>? Arrange = null)
{
    /// <summary>The enemy that plays the card; without one the hero does.</summary>
    public Enemy.Type? PlayedBy { get; init; }

    /// <summary>Something that has to come true after the effect.</summary>
    public Func<CardDuel, bool>? Then { get; init; }

    public IEnumerable<CardType> Levels => Enum.GetValues<CardType>().Where(card => card.Family() == Family);

    public string PatternFor(CardType card)
    {
        var change = ByLevel().Replace(Change, levels => levels.Groups[1].Value.Split(' ')[card.Level() - 1]);
        var literal = Regex
            .Escape(change)
            .Replace(@"\[", "(")
            .Replace(']', ')')
            .Replace('/', '|')
            .Replace(@"\*", "[^;]*");
        return $"^{literal}$";
    }

    [GeneratedRegex(@"\{(.*?)\}")]
    private static partial Regex ByLevel();
}
