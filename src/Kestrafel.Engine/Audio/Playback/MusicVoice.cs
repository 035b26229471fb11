namespace Kestrafel.Engine.Audio;

/// <summary>A looping track with its fade. It stays silent until its samples are ready.</summary>
internal sealed class MusicVoice(
    string name,
    Task<AudioClip> source,
    int startFrame,
    float fadeInSeconds,
    bool keepsTime
)
{
    // Even a cut takes this long, or it would click.
    private const float ShortestFade = 0.015f;

    private float fade;
    private float fadePerFrame = StepFor(fadeInSeconds);
    private float smoothedVolume;

    public string Name => name;

    public int Frame { get; private set; } = startFrame;

    public bool Finished => fadePerFrame < 0 && (fade <= 0 || smoothedVolume <= 0);

    public void FadeOut(float seconds) => fadePerFrame = -StepFor(seconds);

    public void AddTo(Span<float> stereo, float volume, bool paused)
    {
        if (!source.IsCompletedSuccessfully)
        {
            if (keepsTime && !paused)
                Frame += stereo.Length / 2;
            return;
        }

        var clip = source.Result;
        int frames = clip.Frames;
        float wantedVolume = paused ? 0 : volume;
        float volumeStep = StepFor(ShortestFade);
        Frame %= frames;
        for (int i = 0; i + 1 < stereo.Length && !(paused && smoothedVolume <= 0); i += 2)
        {
            smoothedVolume += Math.Clamp(wantedVolume - smoothedVolume, -volumeStep, volumeStep);
            fade = Math.Clamp(fade + fadePerFrame, 0, 1);

            // This curve is close to equal power, so a cross-fade does not sag in the middle.
            float gain = fade * (2 - fade) * smoothedVolume;
            stereo[i] += clip[Frame, 0] * gain;
            stereo[i + 1] += clip[Frame, 1] * gain;
            Frame = Frame + 1 == frames ? 0 : Frame + 1;
        }
    }

    private static float StepFor(float seconds) => 1 / (float.MaxNumber(seconds, ShortestFade) * AudioClip.SampleRate);
}
