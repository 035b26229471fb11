using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Combat;

public partial class GameManager
{
    public CardType nextHandCardAction;
    public Participant? nextHandCardOwner { get => field.OrNull(); set; }
    public int nextHandCardResult;
    public ExecuteTime nextHandCardExecuteTime;
    public int nextFluxModifierValue;

    public void ExecuteNextHandCardAction(bool usedAsConsumableOutsideBattle = false) => throw new NotImplementedException();

    public bool ExecuteQueuedCards(ExecuteTime time, int result) => throw new NotImplementedException();

    public void CreatePreviewCard(CardType t, Vector2 pos) => throw new NotImplementedException();

    public void CreateProjectile(CardType type, Vector2 startPos) => throw new NotImplementedException();

    public Vector2 PositionOf(ProjectileTargetPosition target, Participant owner) => throw new NotImplementedException();
}
