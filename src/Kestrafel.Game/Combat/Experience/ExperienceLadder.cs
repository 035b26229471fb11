namespace Kestrafel.Combat;

/// <summary>Reads levels off a list of experience thresholds. Beyond its end, everything stays at the last one.</summary>
public readonly struct ExperienceLadder(IReadOnlyList<int> brackets)
{
    public int StartOf(int level) => brackets.Count == 0 ? 0 : brackets[Math.Clamp(level - 1, 0, brackets.Count - 1)];

    /// <summary>How far <paramref name="xp"/> is through a level, from 0 to 1.</summary>
    public float Progress(int level, int xp)
    {
        var length = StartOf(level + 1) - StartOf(level);
        return length > 0 ? Math.Clamp((float)(xp - StartOf(level)) / length, 0, 1) : 1;
    }

    /// <summary>How full the bar gets in each level that a reward passes through.</summary>
    public List<float> Stops(int level, int xp, int reward)
    {
        var total = xp + reward;
        var stops = new List<float> { Progress(level, total) };
        while (level + 1 < brackets.Count && total > StartOf(level + 1))
            stops.Add(Progress(++level, total));
        return stops;
    }
}
