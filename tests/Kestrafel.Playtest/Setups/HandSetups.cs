using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Playtest;

/// <summary>Putting chosen cards into the hero's hand, and playing them with the pointer.</summary>
public static class HandSetups
{
    private const int DragFrames = 24;

    /// <summary>Makes these the hero's hand; with <paramref name="pile"/> they are the whole deck.</summary>
    public static List<HandCard> DealHand(this GameDriver game, CardType[] cards, params CardType[] pile)
    {
        var (hero, hand) = (Reg.GameManager.hero, Reg.GameManager.hand);
        hero.handSize = Math.Max(hero.handSize, cards.Length);
        hand.IncreaseHandSize();
        hand.ClearHand();
        hero.deck = [.. cards.Concat(pile).Select(Get)];
        hero.HandCardDeck = [.. cards, .. pile];
        hand.RestockHand(cards.Length, forceInstantPositioning: true);
        hand.PositionHand(forceInstant: true);
        game.Step();
        return hand.GetCurrentHand();
    }

    public static void DragToPlay(this GameDriver game, HandCard card) => game.DragTo(card, HandCard.PlayLine + 150);

    public static void DragToDiscard(this GameDriver game, HandCard card) =>
        game.DragTo(card, HandCard.DiscardLine - 150);

    public static void DragTo(this GameDriver game, HandCard card, float y)
    {
        game.PickUp(card, y);
        game.Hold(KeyCode.Mouse0, down: false);
    }

    /// <summary>Leaves the card held at this height.</summary>
    public static void PickUp(this GameDriver game, HandCard card, float y)
    {
        game.Hover(game.Reach(card.Node) ?? throw new PlaytestException($"{card.type} is out of reach."));
        game.Hold(KeyCode.Mouse0, down: true);
        game.Hover(new(0, y));
        game.Step(DragFrames);
    }
}
