namespace Kestrafel.Combatants;

/// <summary>The three strengths of a strike.</summary>
public static class AttackType
{
    public const int Normal = 0;
    public const int Critical = 1;
    public const int Super = 2;

    public static bool IsCriticalOrSuper(int attackType) => attackType is Critical or Super;
}
