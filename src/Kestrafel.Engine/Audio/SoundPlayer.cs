namespace Kestrafel.Engine.Audio;

/// <summary>One world's sound. With no mixer it is silent, but still checks names and keeps its state.</summary>
public sealed class SoundPlayer(SoundLibrary library, Mixer? mixer, Action<string> logError)
{
    public const int NoTrack = -1;

    // Not the game's random source: a seed must repeat a run whether or not sound is played.
    private readonly Random random = new();
    private readonly Dictionary<string, int> lastOfGroup = [];

    public string? LastEffect { get; private set; }

    /// <summary>The list that track numbers refer to; each scene chooses its own.</summary>
    public string MusicSet { get; private set; } = "";

    public string? CurrentTrackName { get; private set; }

    /// <summary>The playing track's number in the current set, or <see cref="NoTrack"/>.</summary>
    public int CurrentTrack { get; private set; } = NoTrack;

    /// <summary>The seconds over which the playing track took over from the one before.</summary>
    public float TrackCrossFade { get; private set; }

    public bool IsMusicPaused { get; private set; }

    public float EffectsVolume
    {
        get;
        set
        {
            field = ValidVolume(value);
            mixer?.SetVolumes(field, MusicVolume);
        }
    } = 1;

    public float MusicVolume
    {
        get;
        set
        {
            field = ValidVolume(value);
            mixer?.SetVolumes(EffectsVolume, field);
        }
    } = 1;

    /// <summary>Plays an effect, or one of a group. An empty name means no sound.</summary>
    /// <param name="name">The effect or group.</param>
    /// <param name="volume">A share of <see cref="EffectsVolume"/>.</param>
    /// <param name="pitch">Playback speed: 2 is an octave up and half as long.</param>
    public void Play(string? name, float volume = 1, float pitch = 1)
    {
        if (string.IsNullOrEmpty(name))
            return;

        if (library.HasEffect(name))
        {
            LastEffect = name;
            mixer?.PlayEffect(name, ValidVolume(volume), pitch);
        }
        else if (library.HasGroup(name))
            PlayGroup(name, volume, pitch);
        else
            logError($"Unknown sound effect \"{name}\".");
    }

    /// <summary>Plays a random effect of a group, never the same one twice running.</summary>
    public void PlayGroup(string name, float volume = 1, float pitch = 1)
    {
        if (!library.HasGroup(name))
        {
            logError($"Unknown sound group \"{name}\".");
            return;
        }

        var members = library.EffectsOf(name);
        int choice = lastOfGroup.TryGetValue(name, out int last)
            ? (last + 1 + random.Next(members.Count - 1)) % members.Count
            : random.Next(members.Count);
        lastOfGroup[name] = choice;
        Play(members[choice], volume, pitch);
    }

    public void StopEffects() => mixer?.StopEffects();

    /// <summary>Chooses the list of tracks. Whatever is playing plays on, but no longer has a number.</summary>
    public void UseMusicSet(string name)
    {
        if (!library.HasMusicSet(name))
            logError($"Unknown music set \"{name}\".");
        else if (name != MusicSet)
            (MusicSet, CurrentTrack) = (name, NoTrack);
    }

    /// <summary>
    /// Loops a track of the current set; one that is already playing is left alone.
    /// <see cref="NoTrack"/> stops the music, so a remembered <see cref="CurrentTrack"/> can always be handed back.
    /// </summary>
    public void PlayMusic(int track, float crossFadeSeconds = 0, MusicStart start = MusicStart.Beginning)
    {
        if (track == NoTrack)
        {
            StopMusic(crossFadeSeconds);
            return;
        }
        if (library.TrackName(MusicSet, track) is not { } name)
        {
            logError($"Music set \"{MusicSet}\" has no track {track}.");
            return;
        }

        if (name != CurrentTrackName)
        {
            mixer?.PlayTrack(name, crossFadeSeconds, start);
            TrackCrossFade = crossFadeSeconds;
        }
        (CurrentTrack, CurrentTrackName) = (track, name);
    }

    public void StopMusic(float fadeSeconds = 0)
    {
        (CurrentTrack, CurrentTrackName) = (NoTrack, null);
        mixer?.StopTrack(fadeSeconds);
    }

    /// <summary>Holds all music, also a track started meanwhile, until <see cref="ResumeMusic"/>.</summary>
    public void PauseMusic() => SetMusicPaused(true);

    public void ResumeMusic() => SetMusicPaused(false);

    private static float ValidVolume(float volume) => float.IsNaN(volume) ? 0 : Math.Clamp(volume, 0, 1);

    private void SetMusicPaused(bool paused)
    {
        IsMusicPaused = paused;
        mixer?.SetMusicPaused(paused);
    }
}
