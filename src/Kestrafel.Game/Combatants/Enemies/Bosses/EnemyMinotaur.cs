namespace Kestrafel.Combatants;

/// <summary>Anger that heals the boss as it builds, and is let out in tantrums.</summary>
public sealed class EnemyMinotaur(Enemy enemy) : BossComponent(enemy)
{
    private const int MostAnger = 12;

    public int anger { get; private set; }

    /// <summary>From 0, calm, to 3, livid.</summary>
    private int Mood => (anger + 3) / 4;

    public override string GetIdleAnimation() => $"Idle{Mood}";

    public void SetAnger(int a)
    {
        var before = anger;
        anger = Math.Clamp(a, 0, MostAnger);
        if (anger != before)
            Sound.Play(anger > before ? "ConditionAnger" : "DiffuseAnger");
        foreach (var effect in Enemy.conditions)
            effect.flaggedToRemove |=
                effect.type is >= StatusEffect.Type.AngerLevel1 and <= StatusEffect.Type.AngerLevel12;
        if (anger > 0)
            Enemy.AddStatusEffect(StatusEffect.Type.AngerLevel1 + anger - 1);
        Enemy.Rig.Skin = $"Anger{Mood}";
    }
}
