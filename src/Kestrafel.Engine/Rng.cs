namespace Kestrafel.Engine;

/// <summary>The current world's one random source.</summary>
public static class Rng
{
    /// <summary>From 0 to 1.</summary>
    public static float Value => World.Current.Random.NextSingle();

    /// <summary>An empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : World.Current.Random.Next(min, maxExclusive);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static List<T> Shuffled<T>(IEnumerable<T> items)
    {
        var shuffled = items.ToArray();
        World.Current.Random.Shuffle(shuffled);
        return [.. shuffled];
    }
}
