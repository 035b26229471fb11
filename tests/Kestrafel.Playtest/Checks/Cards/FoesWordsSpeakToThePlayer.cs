using System.Text.RegularExpressions;

namespace Kestrafel.Playtest;

/// <summary>
/// A card's words speak to the player, who is "you" and whose enemy is "the foe". So each text of a card that an enemy
/// can play, and that speaks of either or of "the hero", has a twin in which the player is you and no hero is named; and a status effect that speaks of
/// "the opponent" has a twin for an enemy that calls the player "you".
/// </summary>
public sealed partial class FoesWordsSpeakToThePlayer : IContentCheck
{
    public IEnumerable<string> Problems(GameDriver game) => CardProblems().Concat(StatusEffectProblems());

    private static IEnumerable<string> StatusEffectProblems() =>
        from effect in Catalog.All<StatusEffectData>()
        let key = "StatusEffect Description: " + effect.type
        where Terms.Find(key).Contains("opponent", StringComparison.OrdinalIgnoreCase)
        let twin = Terms.Find("Foe " + key)
        where twin == "" || twin.Contains("opponent", StringComparison.OrdinalIgnoreCase)
        select $"{effect.Name}: \"{key}\" needs a twin \"Foe {key}\" that speaks of the player as you.";

    private static IEnumerable<string> CardProblems() =>
        from card in Catalog.All<SpecialCard>()
        where !card.playerOnly && card.executeTime != SpecialCard.ExecuteTime.None
        from key in card.effectDescriptions.Append(SpecialCard.SummaryKey(card.type))
        let text = Terms.Find(key)
        where Person().IsMatch(text)
        let twin = Terms.Find("Foe " + key)
        where twin == "" || twin == text || Hero().IsMatch(twin)
        select $"{card.Name}: \"{key}\" needs a twin \"Foe {key}\" that speaks of the player as you.";

    [GeneratedRegex(@"\b(you|your|yours|yourself|foe|foe's|foes|hero|hero's)\b", RegexOptions.IgnoreCase)]
    private static partial Regex Person();

    [GeneratedRegex(@"\bhero\b", RegexOptions.IgnoreCase)]
    private static partial Regex Hero();
}
