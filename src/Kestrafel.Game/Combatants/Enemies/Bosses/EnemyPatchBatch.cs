namespace Kestrafel.Combatants;

/// <summary>A pile of up to five robots, one for each fifth of its health.</summary>
public sealed class EnemyPatchBatch(Enemy enemy) : BossComponent(enemy)
{
    private const int MostRobots = 5;

    /// <summary>The bones of the second to the fifth robot.</summary>
    private static readonly string[] JoiningOrder = ["Robot4", "Robot1", "Robot5", "Robot2"];

    private int robots = MostRobots;

    public static int HpToNumberOfRobots(int hp, int maxHp) => Math.Clamp(hp * MostRobots / maxHp + 1, 1, MostRobots);

    public void SetSkin()
    {
        var wanted = HpToNumberOfRobots(Enemy.health, Enemy.GetNormalizedMaxHealth());
        if (wanted == robots)
            return;
        if (wanted < robots)
            Sound.Play("RobotExplosion");
        foreach (var bone in JoiningOrder[(Math.Min(wanted, robots) - 1)..(Math.Max(wanted, robots) - 1)])
            Enemy.ShowAtBone(
                wanted > robots ? "EffectRobotRepair" : "EffectRobotExplode",
                bone,
                Game.effectLayer,
                lifetime: 5
            );
        robots = wanted;
        Enemy.Rig.Skin = $"{robots}";
    }
}
