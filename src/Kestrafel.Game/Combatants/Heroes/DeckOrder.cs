namespace Kestrafel.Combatants;

/// <summary>The order in which a deck is listed: skills, gear, modifiers, consumables.</summary>
public static class DeckOrder
{
    public static List<SpecialCard.CardType> Sort(IEnumerable<SpecialCard> cards) =>
        [.. cards.Where(card => card.group != SpecialCard.CardGroup.None).OrderBy(Band).Select(card => card.type)];

    private static int Band(SpecialCard card) =>
        card.group switch
        {
            <= SpecialCard.CardGroup.Gloves => 1,
            SpecialCard.CardGroup.Modifier or SpecialCard.CardGroup.FluxModifier => 2,
            SpecialCard.CardGroup.ConsumableModifier or SpecialCard.CardGroup.ConsumableFluxModifier => 2,
            SpecialCard.CardGroup.Consumable => 3,
            _ => 0,
        };
}
