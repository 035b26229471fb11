namespace Kestrafel.Combatants;

/// <summary>A courtier who keeps twirling for as long as its spin bends the dealer cards.</summary>
public sealed class EnemyDignitary(Enemy enemy) : BossComponent(enemy)
{
    public override string GetIdleAnimation() =>
        "Idle"
        + Enemy
            .conditions.Find(effect =>
                effect
                    is {
                        type: StatusEffect.Type.SpinClockwise or StatusEffect.Type.SpinCounterclockwise,
                        flaggedToRemove: false
                    }
            )
            ?.type;

    public void SpinClockwise() => Enemy.PlayAnimation("SpinClockwise");

    public void SpinCounterclockwise() => Enemy.PlayAnimation("SpinCounterclockwise");
}
