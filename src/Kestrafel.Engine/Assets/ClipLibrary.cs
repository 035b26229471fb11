/*
 * Reads all clip sets when it is made and merges them on request. The constructor turns each file
 * into a list of clips through Read, and a clip that fails there is reported and left out while
 * its neighbours stay. Combine then lays several sets over each other by clip name and keeps the
 * result.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrafel.Engine.Assets;

/// <summary>The clip sets under content/clips, each a file that maps clip names to clips.</summary>
public sealed class ClipLibrary
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    private readonly Dictionary<string, List<Clip>> sets = [];
    /// <summary>
    /// Keyed by the text as given, because the order of the names decides which clip wins.
    /// </summary>
    private readonly ConcurrentDictionary<string, Dictionary<string, Clip>> combinations = new();

    internal ClipLibrary(string folder, List<string> problems)
    {
        foreach (var (name, path) in ContentFiles.Below(folder, ".json"))
        {
            // Entered before the file is read, so a broken file still leaves a set, perhaps an
            // empty one, and Merge does not throw for it.
            var set = sets[name] = [];
            foreach (var member in ContentFiles.Members(path, problems))
                ContentFiles.Try(path, member.Name, problems, () => set.Add(Read(member)));
        }
    }

    public IReadOnlyDictionary<string, List<Clip>> Sets => sets;

    /// <summary>The clips of sets named with blanks between; a later set replaces clips of an earlier one.</summary>
    public IReadOnlyDictionary<string, Clip> Combine(string setNames) => combinations.GetOrAdd(setNames, Merge);

    /// <summary>
    /// If two sets both hold a clip of one name, the set named last supplies it. An unknown set
    /// throws, and nothing is cached then.
    /// </summary>
    private Dictionary<string, Clip> Merge(string setNames)
    {
        var clips = new Dictionary<string, Clip>();
        foreach (var name in setNames.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            foreach (
                var clip in sets.GetValueOrDefault(name)
                    ?? throw new KeyNotFoundException($"There is no clip set {name}.")
            )
                clips[clip.Name] = clip;
        }
        return clips;
    }

    private static Clip Read(JsonProperty member)
    {
        var text = member.Value.Deserialize<ClipText>(Options) ?? throw new JsonException("The clip is empty.");
        var events = (text.Events ?? []).OrderBy(clipEvent => clipEvent.Time).ToArray();
        // An event exactly at the end is allowed. As the events are sorted, the one reported is
        // the earliest that comes too late.
        if (events.FirstOrDefault(clipEvent => clipEvent.Time > text.Duration) is { } late)
            throw new JsonException($"The event {late.Name} comes after the clip's end.");
        var tracks = (text.Tracks ?? []).Select(track => new Track(track.Key, track.Value));
        return new Clip(member.Name, text.Duration, text.Loop, text.Next, [.. tracks], events);
    }

    /// <summary>
    /// Keys left out of the file become zero, false or null; Read takes missing tracks and events
    /// as none.
    /// </summary>
    private sealed record ClipText(
        float Duration,
        bool Loop,
        string? Next,
        Dictionary<string, string>? Tracks,
        ClipEvent[]? Events
    );
}
