using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Combat;

public sealed partial class QueuedCard : Component
{
    public SpecialCard? specialCard;
    public bool queued;
    public bool IsAClone;
    public Participant? owner { get => field.OrNull(); set; }

    /// <summary>The five slots of one side, "QueuedCard1".. or "QueuedCardEnemy1".., placed at the stage's edges.</summary>
    public static List<QueuedCard> AddSlotsTo(Node parent, bool forEnemy) => throw new NotImplementedException();

    public void Queue(CardType t, bool isAClone = false) => throw new NotImplementedException();

    public void Unqueue(bool returnToHand) => throw new NotImplementedException();
}
