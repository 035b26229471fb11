namespace Kestrafel.Engine.Audio;

/// <summary>Every effect, group and track of the audio folder. Immutable, so worlds and threads can share one.</summary>
public sealed class SoundLibrary
{
    private readonly Dictionary<string, Recipe> effects = [];
    private readonly Dictionary<string, Arrangement> tracks = [];
    private readonly Dictionary<string, string[]> groups;
    private readonly Dictionary<string, Dictionary<int, string>> musicSets;

    private SoundLibrary(string folder)
    {
        LoadEffects(Path.Combine(folder, "effects"));
        groups = AudioFile.ReadTable<string[]>(Path.Combine(folder, "groups.json"), CheckGroup);
        LoadTracks(Path.Combine(folder, "music"), new Orchestra(Path.Combine(folder, "instruments.json")));
        musicSets = AudioFile.ReadTable<Dictionary<int, string>>(
            Path.Combine(folder, "music-sets.json"),
            CheckMusicSet
        );
    }

    public IReadOnlyCollection<string> EffectNames => effects.Keys;

    public IReadOnlyCollection<string> GroupNames => groups.Keys;

    public IReadOnlyCollection<string> TrackNames => tracks.Keys;

    /// <exception cref="InvalidDataException">A file has an unknown field or name, or a bad value.</exception>
    public static SoundLibrary Load(string audioFolder) => new(audioFolder);

    public bool HasEffect(string name) => effects.ContainsKey(name);

    public bool HasGroup(string name) => groups.ContainsKey(name);

    public bool HasTrack(string musicSet, int number) => TrackName(musicSet, number) is not null;

    public bool HasMusicSet(string name) => musicSets.ContainsKey(name);

    public IReadOnlyList<string> EffectsOf(string group) => groups[group];

    /// <summary>The track with this number in a music set, or null when there is none.</summary>
    public string? TrackName(string musicSet, int number) =>
        musicSets.GetValueOrDefault(musicSet)?.GetValueOrDefault(number);

    /// <summary>Synthesises an effect afresh; the same name always gives the same samples.</summary>
    public AudioClip RenderEffect(string name) => effects[name].Render();

    /// <summary>Synthesises one loop of a track. This is too slow for the game thread.</summary>
    public AudioClip RenderTrack(string name) => new TrackRenderer(tracks[name]).Render();

    private static IEnumerable<string> JsonFilesIn(string folder) =>
        Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal);

    private void LoadEffects(string folder)
    {
        foreach (string path in JsonFilesIn(folder))
        {
            AudioFile.ReadTable<Recipe>(path, (name, recipe) =>
            {
                recipe.Check();
                AudioFile.Require(effects.TryAdd(name, recipe), "another file has an effect of this name");
            });
        }
    }

    private void LoadTracks(string folder, Orchestra orchestra)
    {
        foreach (string path in JsonFilesIn(folder))
        {
            var score = AudioFile.Read<Score>(path);
            AudioFile.Within(path, () =>
                tracks.Add(Path.GetFileNameWithoutExtension(path), new Arrangement(score, orchestra))
            );
        }
    }

    private void CheckGroup(string name, string[] members)
    {
        AudioFile.Require(members.Length > 0, "the group is empty");
        AudioFile.Require(!HasEffect(name), "an effect has the same name");
        foreach (string member in members)
            AudioFile.Find(effects, member, "effect");
    }

    private void CheckMusicSet(string name, Dictionary<int, string> set)
    {
        foreach (string track in set.Values)
            AudioFile.Find(tracks, track, "track");
    }
}
