using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Combat;

public sealed partial class Hand : Component
{
    public List<CardType> returnedCards = [];
    public List<HandCard> cards = [];
    public bool handIn;
    public bool cardHeld;
    public int activeCards => cards.Count(card => card.Active);

    /// <summary>Add it just before the bottom HUD bar, as its sibling, under a stage-centred parent. It brings its overlay.</summary>
    public static Hand AddTo(Node parent) => throw new NotImplementedException();

    public void Init() => throw new NotImplementedException();
    public void IncreaseHandSize() => throw new NotImplementedException();
    public void MoveIn(int forcedRestockCardAmount = -1) => throw new NotImplementedException();
    public void MoveOut() => throw new NotImplementedException();
    public void RestockHand(int forcedTotalRestockCardAmount = -1, bool restockOne = false, bool forceInstantPositioning = false) => throw new NotImplementedException();
    public void TurnOn() => throw new NotImplementedException();
    public void TurnOff() => throw new NotImplementedException();
    public void SetAffordable() => throw new NotImplementedException();
    public void SetHandcardsAffordable() => throw new NotImplementedException();
    public void ClearHand() => throw new NotImplementedException();
    public void RemoveCard(HandCard card, bool positionHand = true, bool overrideUnlimitedResources = false, bool restockImmediatelyAfterDiscard = false) => throw new NotImplementedException();
    public void PositionHand(bool forceInstant = false, bool onlySetAffordable = false) => throw new NotImplementedException();
    public void ReturnCard(CardType t) => returnedCards.Add(t);
    public void PositionAbove() => throw new NotImplementedException();
    public void PositionBelow() => throw new NotImplementedException();
    public List<HandCard> GetCurrentHand() => cards.FindAll(card => card.Active);
}
