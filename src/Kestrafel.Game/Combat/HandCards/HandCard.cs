using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Combat;

public sealed partial class HandCard : Component
{
    public SpecialCard specialCard => SpecialCard.Get(type);
    public CardType type { get; private set; }

    public void SetType(CardType t) => throw new NotImplementedException();
    public void UpdateCostDisplay() => throw new NotImplementedException();
    public void ShowDialogCard() => throw new NotImplementedException();
    public void PlayCard() => throw new NotImplementedException();
    public void DiscardCard(bool notDragging) => throw new NotImplementedException();
    public void RemoveCardWithoutDiscarding() => throw new NotImplementedException();
    public void ClickedByTraverse() => throw new NotImplementedException();
    public void ClickedDiscardByTraverse() => throw new NotImplementedException();
}
