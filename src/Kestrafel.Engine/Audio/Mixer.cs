/*
 * Keeps the sounding effects and tracks as voices in two lists and sums them into the caller's
 * buffer. A play order takes a clip's task from the cache and lists a voice for it at once, ready
 * or not. Fill adds the voices, drops the finished ones and runs the limiter over the sum. Both
 * threads touch the lists, volumes and pause flag, so these are used under the gate.
 */
namespace Kestrafel.Engine.Audio;

/// <summary>
/// Mixes effects and music to 44100 Hz stereo. The game thread gives orders and the audio thread calls
/// <see cref="Fill"/>; neither ever waits for synthesis.
/// </summary>
public sealed class Mixer(SoundLibrary library)
{
    public const int SampleRate = AudioClip.SampleRate;
    public const int Channels = 2;

    private const int MostEffectsAtOnce = 24;
    private const float LowestPitch = 0.1f;
    private const float HighestPitch = 10;

    private readonly Lock gate = new();
    private readonly ClipCache clips = new(library);
    private readonly List<EffectVoice> effects = [];
    private readonly List<MusicVoice> music = [];
    private readonly Dictionary<string, int> leftAt = [];
    private readonly Limiter limiter = new();
    private MusicVoice? currentMusic;
    private float effectsVolume = 1;
    private float musicVolume = 1;
    private bool musicPaused;

    /// <summary>Completes when everything asked for so far has been synthesised.</summary>
    public Task WhenReady()
    {
        // The lock covers only the gathering of the tasks, because PlayTrack may change the
        // cache's list of tracks. The waiting happens outside it.
        lock (gate)
            return clips.WhenReady();
    }

    /// <summary>Overwrites the buffer with the next frames, left sample first.</summary>
    public void Fill(Span<float> interleaved)
    {
        interleaved.Clear();
        lock (gate)
        {
            foreach (var voice in effects)
                voice.AddTo(interleaved, effectsVolume);
            foreach (var voice in music)
                voice.AddTo(interleaved, musicVolume, musicPaused);
            effects.RemoveAll(static voice => voice.Finished);
            music.RemoveAll(static voice => voice.Finished);
            limiter.Apply(interleaved);
        }
    }

    internal void PlayEffect(string name, float volume, float pitch)
    {
        // Clamp lets NaN through, and a NaN pitch would spoil the voice's position, so it becomes
        // normal pitch first.
        pitch = float.IsNaN(pitch) ? 1 : Math.Clamp(pitch, LowestPitch, HighestPitch);
        // This lookup needs no lock, since the cache's table of effects does not change after
        // construction.
        var voice = new EffectVoice(clips.Effect(name), volume, pitch);
        lock (gate)
        {
            // Two copies in perfect step would only be one sound at twice the level.
            if (effects.Exists(voice.Doubles))
                return;
            // New voices go to the end, so the first in the list is the oldest, and it is cut off
            // without a fade.
            if (effects.Count == MostEffectsAtOnce)
                effects.RemoveAt(0);
            effects.Add(voice);
        }
    }

    internal void StopEffects()
    {
        lock (gate)
            effects.ForEach(static voice => voice.Stop());
    }

    internal void PlayTrack(string name, float crossFadeSeconds, MusicStart start)
    {
        lock (gate)
        {
            // This must come before StopTrack, which clears the currentMusic that InStep reads. A
            // track with no recorded stop starts at 0.
            int frame = start switch
            {
                MusicStart.InStep => currentMusic?.Frame ?? 0,
                MusicStart.WhereLeft => leftAt.GetValueOrDefault(name),
                _ => 0,
            };
            // StopTrack enters the gate again, which a Lock allows on the thread that already
            // holds it.
            StopTrack(crossFadeSeconds);
            currentMusic = new MusicVoice(
                name,
                clips.Track(name),
                frame,
                crossFadeSeconds,
                start == MusicStart.InStep && frame > 0
            );
            music.Add(currentMusic);
        }
    }

    internal void StopTrack(float fadeSeconds)
    {
        lock (gate)
        {
            if (currentMusic is null)
                return;
            leftAt[currentMusic.Name] = currentMusic.Frame;
            // The voice stays in the list after currentMusic lets go of it, so Fill keeps mixing
            // it beside any successor until it reports itself finished.
            currentMusic.FadeOut(fadeSeconds);
            currentMusic = null;
        }
    }

    internal void SetMusicPaused(bool paused)
    {
        lock (gate)
            musicPaused = paused;
    }

    internal void SetVolumes(float forEffects, float forMusic)
    {
        lock (gate)
            (effectsVolume, musicVolume) = (forEffects, forMusic);
    }
}
