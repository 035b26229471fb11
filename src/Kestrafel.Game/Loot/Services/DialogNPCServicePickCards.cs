/*
 * Runs the dialog in which the hero pays for a service with cards. ShowOffer checks whether the
 * deck can spare them and opens either the picker or the panel that refuses. CreateSortedList
 * decides which cards are put up for picking and in what order. OnClickChoose turns the picks into
 * a list of lost and a list of gained cards. Exchange applies both to the hero's deck and hands
 * them to DialogAddAndRemoveCards, which is chained to afterwards and so must be prepared first.
 */
using static Kestrafel.Combatants.SpecialCard;
using static Kestrafel.Combatants.SpecialCard.CardGroup;
using static Kestrafel.Loot.NpcService.Service;

namespace Kestrafel.Loot;

/// <summary>Trades, destroys or copies cards of the hero's deck. The cards picked are the whole price.</summary>
public sealed class DialogNPCServicePickCards : CardServiceDialog
{
    /// <summary>
    /// Compared with &gt;=, so a deck with six counted cards may trade and one with five may not.
    /// </summary>
    private const int FewestCardsToTrade = 6;

    /// <summary>
    /// Must stay above NotCounted and Bands: static fields are initialised in textual order, and
    /// both read this one. CreateSortedList also recognises the gear band by reference, so Bands
    /// has to hold this very array and not an equal copy.
    /// </summary>
    private static readonly CardGroup[] Gear = [Boots, Gloves, Jacket, CardGroup.Weapon, OffHand];
    private static readonly CardGroup[] NotCounted = [.. Gear, Consumable, Plant, CardGroup.Ship];

    /// <summary>
    /// The order of the bands is the order of the list on screen. A card whose group is in none of
    /// them cannot be picked.
    /// </summary>
    private static readonly CardGroup[][] Bands =
    [
        [Skill, Spell, Enchantment, Curse, CardGroup.Ship],
        Gear,
        [Plant],
        [Modifier, FluxModifier, ConsumableModifier, ConsumableFluxModifier],
        [Consumable],
    ];

    public static readonly CardType[] Modifiers =
    [
        CardType.ModifierFlux1Or10,
        CardType.ModifierFlux1To2,
        CardType.ModifierFlux1To3,
        CardType.ModifierFlux1To5,
        CardType.ModifierPlus1,
        CardType.ModifierPlus2,
        CardType.ModifierPlus3,
        CardType.ModifierPlus6,
    ];

    /// <summary>
    /// Three curses are among the outcomes, so a trade for a spell can also end in one of them.
    /// </summary>
    public static readonly CardType[] Spells =
    [
        CardType.UmbralLeech,
        CardType.FireBall,
        CardType.IcyMist,
        CardType.Incendiary,
        CardType.BlindingFlash,
        CardType.CurseOfOneTiedHand,
        CardType.CurseOfThreeShatteredHelms,
        CardType.CurseOfFiveDaggers,
    ];

    /// <summary>What the wisdom shrine may raise for cards: unlike the paid raise, luck too.</summary>
    public static readonly CharacterClass.Attribute[] TradedAttributes =
    [
        CharacterClass.Attribute.MaxHealth,
        CharacterClass.Attribute.MaxEnergy,
        CharacterClass.Attribute.MeleeDamage,
        CharacterClass.Attribute.RangedDamage,
        CharacterClass.Attribute.MagicDamage,
        CharacterClass.Attribute.Luck,
    ];

    public required Node tooFewCardsPanel;

    public bool HasEnoughCardsInDeck() =>
        hero.deck.Count(card => !NotCounted.Contains(card.group)) >= FewestCardsToTrade;

    /// <summary>
    /// Within a band the cards keep their deck order, and several copies of a card give several
    /// entries. Gear is left out when the service is a copy.
    /// </summary>
    public override void CreateSortedList() =>
        sortedList = [
            .. Bands
                .Where(band => band != Gear || offer.service != DuplicateCard)
                .SelectMany(band => hero.deck.Where(card => band.Contains(card.group)))
                .Select(card => card.type),
        ];

    public override void OnClickChoose()
    {
        base.OnClickChoose();
        // The types are copied out before Exchange changes the deck.
        var picked = selectedCards.ConvertAll(card => card.cardType);
        // csharpier-ignore
        switch (offer.service)
        {
            case TradeCardsForModifier: Exchange(picked, [Rng.Pick(Modifiers)]); break;
            case TradeCardsForSpell: Exchange(picked, [Rng.Pick(Spells)]); break;
            case TradeCardsForRandomAttribute: TradeForAttribute(picked); break;
            case DestroyCard: Destroy(picked); break;
            case DuplicateCard: Exchange([], picked); break;
            // Nothing is lost or gained here, but Exchange still prepares empty lists for the
            // dialog chained to below.
            default: Exchange([], []); break;
        }
        Reg.Dialog.ChainTo(DialogAddAndRemoveCards.DialogName, keepDarkSheet: true);
    }

    protected override void ShowOffer()
    {
        parts.Hint.Text = offer.Format(offer.serviceDescription);
        // Copying takes nothing from the deck, so the minimum does not apply to it.
        var possible = offer.service == DuplicateCard || HasEnoughCardsInDeck();
        parts.Hint.Active = parts.List.Active = chooseButton.Active = possible;
        tooFewCardsPanel.Active = !possible;
        if (possible)
            InitDialog(offer.cost);
    }

    [Template("DialogNPCServicePickCards")]
    private static Node Build()
    {
        var parts = PickCardParts.Build("Pick", "Pick", "Service: Back");
        var tooFew = (parts.List.Node.Parent ?? parts.Root).Add("TooFewCards");
        tooFew.AddIcon("Deck", 0, 160, 280);
        tooFew.AddLabel(Terms.Get("Service: Too Few Cards"), Theme.Heading, 0, -100, 760, 160);
        return parts.Root.With(new DialogNPCServicePickCards { parts = parts, tooFewCardsPanel = tooFew }).Node;
    }

    private void Exchange(List<CardType> lost, List<CardType> gained)
    {
        // A message is shown for copies alone.
        foreach (var type in gained)
            hero.AddCardToDeck(type, showContextMessage: offer.service == DuplicateCard);
        foreach (var type in lost)
        {
            // Giving up a weapon takes every copy of its card, so a second pick may be gone already.
            if (hero.GetFirstCardInDeckOfType(type) is { } card)
                hero.RemoveCardFromDeck(card, unequip: true);
        }
        // The dialog is given the picks as they were made, including a card that was already gone
        // from the deck.
        DialogAddAndRemoveCards.Prepare(lost, gained);
    }

    private void Destroy(List<CardType> picked)
    {
        Exchange(picked, []);
        Reg.ServicesManager.ReportAchievement("DestroyHandCard");
    }

    private void TradeForAttribute(List<CardType> picked)
    {
        var dialog = Reg.Dialog;
        dialog.nextFloaterColour = Reg.positiveColour;
        // The attribute rises at once, and only the words that announce it wait.
        dialog.nextFloaterString = NpcService.RaiseAttribute(Rng.Pick(TradedAttributes), offer.value);
        Exchange(picked, []);
        // Set before OnClickChoose chains to the add-and-remove dialog, so the action is in place
        // when that dialog closes.
        dialog.dialogAddAndRemoveCardsClosedAction = Dialog.DialogClosedAction.CreateTextFloaterAndWalkAway;
    }
}
