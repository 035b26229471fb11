/*
 * Supplies the audio tests with a small sound library and with measurements of what it renders.
 * Load writes the texts in Files to a temporary folder, reads them back as a SoundLibrary and
 * deletes the folder, so the library has to render without it. The tests then take one channel of
 * a clip and reduce it to a level, a peak, a jump or a pitch.
 */
namespace Kestrafel.Tests.Engine.Audio;

/// <summary>A tiny audio folder of pure tones, and ways to measure samples.</summary>
internal static class AudioFixture
{
    private static readonly Dictionary<string, string> Files = new()
    {
        ["effects/tones.json"] = """
            {
              "Low": { "level": 1, "layers": [{ "hz": 200, "length": 1 }] },
              "High": { "layers": [{ "notes": "A5", "length": 1 }] }
            }
            """,
        ["groups.json"] = """{ "Tones": ["Low", "High"] }""",
        ["instruments.json"] = """{ "sine": { "layers": [{ "release": 0.1 }] } }""",
        ["music-sets.json"] = """{ "Set": { "0": "Rising", "1": "Steady" } }""",
        ["music/Rising.json"] = Score("A3 | A4"),
        ["music/Steady.json"] = Score("5 | -"),
    };

    /// <summary>Loads the folder, with one piece of text in one file replaced if asked.</summary>
    public static SoundLibrary Load(string file = "", string text = "", string replacement = "")
    {
        var folder = Directory.CreateTempSubdirectory("kestrafel-audio");
        try
        {
            folder.CreateSubdirectory("effects");
            folder.CreateSubdirectory("music");
            // Only the named file is altered, and Replace changes each occurrence of the text in
            // it, so a test must pick text that is unique or meant to change throughout.
            foreach (var (name, json) in Files)
                File.WriteAllText(
                    Path.Combine(folder.FullName, name),
                    name == file ? json.Replace(text, replacement) : json
                );
            return SoundLibrary.Load(folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    public static float[] Channel(AudioClip clip, int channel) =>
        [.. Enumerable.Range(0, clip.Frames).Select(frame => clip[frame, channel])];

    public static double Rms(float[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));

    public static float Peak(float[] samples) => samples.Max(MathF.Abs);

    /// <summary>
    /// Compares neighbouring samples, so it needs at least two; a click shows as one jump far above
    /// the rest.
    /// </summary>
    public static float LargestJump(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).Max();

    /// <summary>
    /// Counts upward crossings of zero per second. 200 crossings in half a second give 400 Hz, and
    /// one crossing more or less shifts that by 2 Hz, which is why callers allow a tolerance.
    /// </summary>
    public static double Hertz(float[] samples) =>
        samples.Zip(samples.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0)
        * (double)AudioClip.SampleRate
        / samples.Length;

    // Two bars of one second each.
    private static string Score(string line) =>
        $$"""
            {
              "tempo": 240,
              "form": "Verse",
              "players": { "solo": { "instrument": "sine", "octave": 5 } },
              "sections": { "Verse": { "chords": "Am | Am", "lines": { "solo": "{{line}}" } } }
            }
            """;
}
