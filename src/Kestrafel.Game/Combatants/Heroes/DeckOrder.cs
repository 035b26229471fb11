namespace Kestrafel.Combatants;

/// <summary>The order in which a deck is listed: skills, gear, modifiers, consumables.</summary>
public static class DeckOrder
{
    public static List<SpecialCard.CardType> Sort(IEnumerable<SpecialCard> cards) =>
        [.. cards.Where(card => card.group != SpecialCard.CardGroup.None).OrderBy(Band).Select(card => card.type)];

    private static int Band(SpecialCard card) =>
        card.group.IsGear() ? 1
        : card.group.IsModifier() ? 2
        : card.group == SpecialCard.CardGroup.Consumable ? 3
        : 0;
}
