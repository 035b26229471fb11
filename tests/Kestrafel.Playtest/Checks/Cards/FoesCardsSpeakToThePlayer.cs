using System.Text.RegularExpressions;

namespace Kestrafel.Playtest;

/// <summary>
/// A card's words speak to the player, who is "you" and whose enemy is "the foe". So each text of a card that an enemy
/// can play, and that speaks of either, has a twin in which the two change places.
/// </summary>
public sealed partial class FoesCardsSpeakToThePlayer : IContentCheck
{
    public IEnumerable<string> Problems(GameDriver game) =>
        from card in Catalog.All<SpecialCard>()
        where !card.playerOnly && card.executeTime != SpecialCard.ExecuteTime.None
        from key in card.effectDescriptions.Append(SpecialCard.SummaryKey(card.type))
        let text = Terms.Find(key)
        where Person().IsMatch(text)
        let twin = Terms.Find("Foe " + key)
        where twin == "" || twin == text
        select $"{card.Name}: \"{key}\" needs a twin \"Foe {key}\" that speaks of the player as you.";

    [GeneratedRegex(@"\b(you|your|yours|yourself|foe|foe's|foes)\b", RegexOptions.IgnoreCase)]
    private static partial Regex Person();
}
