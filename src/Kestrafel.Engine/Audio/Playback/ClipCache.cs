namespace Kestrafel.Engine.Audio;

/// <summary>Synthesises in the background. Effects are small and all kept; of the tracks, only the latest few.</summary>
internal sealed class ClipCache
{
    // A dungeon goes round four: its own, battle, victory and trap.
    private const int TracksKept = 4;

    private readonly SoundLibrary library;
    private readonly Dictionary<string, Task<AudioClip>> effects;
    private readonly List<(string Name, Task<AudioClip> Clip)> recentTracks = [];
    private readonly TaskFactory trackWorker = NewWorker();

    public ClipCache(SoundLibrary library)
    {
        this.library = library;
        var effectWorker = NewWorker();
        effects = library.EffectNames.ToDictionary(
            name => name,
            name => effectWorker.StartNew(() => library.RenderEffect(name))
        );
    }

    public Task<AudioClip> Effect(string name) => effects[name];

    public Task<AudioClip> Track(string name)
    {
        var clip = recentTracks.Find(track => track.Name == name).Clip
            ?? trackWorker.StartNew(() => library.RenderTrack(name));
        recentTracks.Remove((name, clip));
        recentTracks.Add((name, clip));
        if (recentTracks.Count > TracksKept)
            recentTracks.RemoveAt(0);
        return clip;
    }

    public Task WhenReady() => Task.WhenAll(effects.Values.Concat(recentTracks.Select(track => track.Clip)));

    private static TaskFactory NewWorker() => new(new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler);
}
