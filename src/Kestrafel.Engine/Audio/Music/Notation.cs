namespace Kestrafel.Engine.Audio;

/// <summary>Note names and bars as the audio files write them. A pitch counts semitones, with middle C at 60.</summary>
internal static class Notation
{
    private const string Letters = "C D EF G A B";

    public static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public static float Hertz(int pitch) => 440 * MathF.Pow(2, (pitch - 69) / 12f);

    /// <summary>Reads a note such as "C4", "F#5" or "Bb3".</summary>
    public static int Pitch(string note)
    {
        var (semitone, octave) = SplitRoot(note);
        AudioFile.Require(octave is [>= '0' and <= '8'], $"unknown note \"{note}\"");
        return 12 * (octave[0] - '0' + 1) + semitone;
    }

    /// <summary>Reads the letter and accidental that begin a note or a chord.</summary>
    public static (int Semitone, string Suffix) SplitRoot(string word)
    {
        int semitone = Letters.IndexOf(word[0]);
        AudioFile.Require(semitone >= 0, $"unknown note or chord \"{word}\"");
        return word switch
        {
            [_, '#', ..] => (semitone + 1, word[2..]),
            [_, 'b', ..] => (semitone - 1, word[2..]),
            _ => (semitone, word[1..]),
        };
    }

    /// <summary>Splits at bar lines. The words of a bar share its time equally.</summary>
    public static string[][] Bars(string line, int beats)
    {
        string[][] bars = [.. line.Split('|').Select(Words)];
        foreach (string[] bar in bars)
        {
            bool fits = bar.Length > 0 && (bar.Length % beats == 0 || beats % bar.Length == 0);
            AudioFile.Require(fits, $"the bar \"{string.Join(' ', bar)}\" does not divide into {beats} beats");
        }
        return bars;
    }
}
