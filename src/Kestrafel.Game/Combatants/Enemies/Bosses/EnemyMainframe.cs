namespace Kestrafel.Combatants;

/// <summary>A computer that works out its sum instead of drawing for it.</summary>
public sealed class EnemyMainframe(Enemy enemy) : BossComponent(enemy)
{
    private int number;

    public void SetNumber(int min, int max)
    {
        number = Rng.Range(min, max + 1);
        Enemy.Perform($"GetNumber{number}");
    }

    public void NumberFound()
    {
        Game.attackGaugeEnemy.SetSum(number);
        ResumeEnemyTurn();
    }
}
