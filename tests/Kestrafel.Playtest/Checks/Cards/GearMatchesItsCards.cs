/*
 * Follows the link between gear and cards from both ends. CardProblems starts at each gear card
 * and checks that its item names it, agrees on being playable and has its ability described.
 * ItemProblems starts at each item and checks the way back through its card, then its value, its
 * higher levels and what it requires.
 */
namespace Kestrafel.Playtest;

/// <summary>Gear and cards find each other by name, so both halves must agree.</summary>
public sealed class GearMatchesItsCards : IContentCheck
{
    private const string AbilityTerm = "Gear Ability: ";

    public IEnumerable<string> Problems(GameDriver game) =>
        Catalog
            .All<SpecialCard>()
            .Where(card => card.group.IsGear())
            .SelectMany(CardProblems)
            .Concat(Catalog.All<Equipment>().SelectMany(ItemProblems));

    /// <summary>
    /// Only the first problem of a card is reported, because each later branch relies on the item
    /// found in the first.
    /// </summary>
    private static IEnumerable<string> CardProblems(SpecialCard card)
    {
        if (card.equipment is not { } item)
            yield return $"{card.Name} belongs to no item.";
        else if (item.Card != card.type)
            yield return $"{item.Name} names the card {item.Card}.";
        else if (
            (item.activeSpecialCard == SpecialCard.CardType.None) != (card.executeTime == SpecialCard.ExecuteTime.None)
        )
            yield return $"{item.Name} and its card disagree on whether it can be played.";
        else if (
            !card
                .effectDescriptions.Where(term => term.StartsWith(AbilityTerm, StringComparison.Ordinal))
                .SequenceEqual(AbilityTermsOf(item))
        )
            yield return $"{card.Name} does not describe its item's ability, {item.equipmentAbility}.";
    }

    /// <summary>
    /// The card's ability terms must equal this list exactly. An item without an ability gives an
    /// empty list, so a card that still describes one is reported.
    /// </summary>
    private static string[] AbilityTermsOf(Equipment item) =>
        item.equipmentAbility == Equipment.EquipmentAbility.None ? [] : [AbilityTerm + item.equipmentAbility];

    private static IEnumerable<string> ItemProblems(Equipment item)
    {
        // This comes before the exits below, so it also covers weapons that have no card.
        if (item is Weapon { weaponEffect: not "" } weapon && !Effect.Exists(weapon.weaponEffect))
            yield return $"{item.Name}: there is no effect {weapon.weaponEffect}.";
        // Without a card there is nothing to lead back, and no value or level is asked for.
        if (item.nothing || item.Card == SpecialCard.CardType.None)
            yield break;
        if (SpecialCard.GetEquipment(item.Card) != item)
            yield return $"{item.Name}: its card does not lead back to it.";
        if (item.value <= 0 || item.rarity == LootManager.Rarity.None)
            yield return $"{item.Name} needs a value and a rarity.";
        // What follows is checked on the first level only, so the requirements of higher levels
        // are not looked at.
        if (item.Card.Level() > 1)
            yield break;
        // An item "X" needs both "XLv2" and "XLv3" in the catalog; an Offhand may do without.
        if (
            item is not Offhand
            && (
                Catalog.Find<Equipment>(item.Name + "Lv2") is null || Catalog.Find<Equipment>(item.Name + "Lv3") is null
            )
        )
            yield return $"{item.Name} lacks a higher level.";
        // A requirement may name an asset of any kind, not just gear.
        foreach (var needed in item.prequisites.Where(name => Catalog.Find<Asset>(name) is null))
            yield return $"{item.Name} needs {needed}, which does not exist.";
    }
}
