namespace Kestrafel.Engine.Audio;

/// <summary>A chord symbol such as "C", "F#m" or "Bbmaj7".</summary>
internal sealed class Chord
{
    // Roots and voicings stay within one octave from here, so accompaniments move by small steps.
    private const int LowestRoot = -5;
    private const int LowestVoice = -5;

    private static readonly Dictionary<string, int[]> Shapes = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
        ["aug"] = [0, 4, 8],
    };

    private readonly int root;
    private readonly int[] shape;

    public Chord(string symbol)
    {
        var (semitone, quality) = Notation.SplitRoot(symbol);
        root = Fold(semitone, LowestRoot);
        shape = AudioFile.Find(Shapes, quality, "kind of chord");
    }

    /// <summary>The whole chord, in semitones from C.</summary>
    public int[] Voicing() => [.. shape.Select(interval => Fold(root + interval, LowestVoice))];

    /// <summary>One chord tone, in semitones from C. A chord with no seventh gives its octave for it.</summary>
    public int Tone(string degree) =>
        root
        + degree switch
        {
            "1" => 0,
            "3" => shape[1],
            "5" => shape[2],
            "7" => shape.Length > 3 ? shape[3] : 12,
            "8" => 12,
            "10" => 12 + shape[1],
            "12" => 12 + shape[2],
            _ => throw new InvalidDataException($"unknown chord tone \"{degree}\""),
        };

    private static int Fold(int semitone, int lowest) => lowest + (semitone - lowest + 24) % 12;
}
