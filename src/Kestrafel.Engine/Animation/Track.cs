using System.Globalization;

namespace Kestrafel.Engine.Animation;

public enum TrackProperty
{
    X,
    Y,
    Rotation,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,
    Flash,
    Active,
}

/// <summary>One property of one bone or node over time, written "Head.rotation": "0:0 0.2:15:OutBack 1:0".</summary>
public sealed class Track
{
    public const string RootTarget = "root";

    private readonly Key[] keys;

    public Track(string name, string keyText)
    {
        var dot = name.LastIndexOf('.');
        Target = dot > 0 ? name[..dot] : throw new FormatException($"Track {name} is not Target.property.");
        Property = Enum.Parse<TrackProperty>(name[(dot + 1)..], ignoreCase: true);
        keys = [.. keyText.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ParseKey)];
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time))
            throw new FormatException($"Track {name} needs keys in order of time.");
    }

    public string Target { get; }
    public TrackProperty Property { get; }

    public float ValueAt(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;
        var (from, to) = (keys[next - 1], keys[next]);
        return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }

    private Key ParseKey(string text)
    {
        var parts = text.Split(':');
        if (parts.Length is < 2 or > 3)
            throw new FormatException($"Key {text} is not time:value or time:value:Ease.");
        var ease =
            parts.Length == 3 ? Enum.Parse<Ease>(parts[2])
            : Property == TrackProperty.Active ? Ease.Step
            : Ease.InOutSine;
        return new Key(Number(parts[0]), Number(parts[1]), ease);
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private readonly record struct Key(float Time, float Value, Ease Ease);
}
