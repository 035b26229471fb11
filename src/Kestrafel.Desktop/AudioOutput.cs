using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kestrafel.Desktop;

/// <summary>The audio device, which pulls samples from a <see cref="Mixer"/> on its own thread.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    // The device's callback carries no context, and there is only ever one device.
    private static volatile Mixer? playing;

    private readonly AudioStream stream;

    private AudioOutput(Mixer mixer)
    {
        Mixer = playing = mixer;
        stream = Raylib.LoadAudioStream(Mixer.SampleRate, sizeof(float) * 8, Mixer.Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    public Mixer Mixer { get; }

    /// <summary>None without an audio device; the game then runs silent.</summary>
    public static AudioOutput? Open(SoundLibrary sounds)
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new AudioOutput(new Mixer(sounds)) : null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        playing = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* samples, uint frames) =>
        playing?.Fill(new Span<float>(samples, (int)(frames * Mixer.Channels)));
}
