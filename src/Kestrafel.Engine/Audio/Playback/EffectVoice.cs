/*
 * Plays one mono clip into both channels, reading it at a fractional position that moves on by the
 * pitch each frame. The mixer calls AddTo for each buffer until Finished is set; while the clip is
 * not ready, the voice only counts the frames it has waited.
 */
namespace Kestrafel.Engine.Audio;

/// <summary>An effect that is sounding.</summary>
internal sealed class EffectVoice(Task<AudioClip> source, float volume, float pitch)
{
    // Only just after start-up can an effect be unready, and then none is better than a late one.
    private const int LongestWaitFrames = AudioClip.SampleRate / 4;
    private const float StopPerFrame = 1 / (0.02f * AudioClip.SampleRate);

    private readonly Task<AudioClip> source = source;
    private readonly float pitch = pitch;
    private double position;
    private int waitedFrames;
    private float fade = 1;
    private bool stopping;

    public bool Finished { get; private set; }

    /// <summary>
    /// A new voice is at position 0, so it matches only a copy that has not begun to sound. Volume
    /// is not compared.
    /// </summary>
    public bool Doubles(EffectVoice other) =>
        other.source == source && other.pitch == pitch && other.position == position && !other.stopping;

    public void Stop() => stopping = true;

    public void AddTo(Span<float> stereo, float masterVolume)
    {
        // A clip whose synthesis failed also ends up here, and its voice finishes after the same
        // wait.
        if (!source.IsCompletedSuccessfully)
        {
            waitedFrames += stereo.Length / 2;
            Finished = stopping || waitedFrames > LongestWaitFrames;
            return;
        }

        var clip = source.Result;
        // The last frame serves only as the right-hand neighbour for interpolation, so playback
        // ends on reaching it.
        int lastFrame = clip.Frames - 1;
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (stopping)
                fade -= StopPerFrame;
            int frame = (int)position;
            if (frame >= lastFrame || fade <= 0)
            {
                Finished = true;
                return;
            }

            float sample =
                float.Lerp(clip[frame, 0], clip[frame + 1, 0], (float)(position - frame))
                * volume
                * fade
                * masterVolume;
            stereo[i] += sample;
            stereo[i + 1] += sample;
            position += pitch;
        }
    }
}
