namespace Kestrafel.Engine.Audio;

/// <summary>The current world's sound.</summary>
public static class Sound
{
    /// <summary>Tracks, volumes and everything else beyond playing an effect.</summary>
    public static SoundPlayer Music => World.Current.Sound;

    /// <inheritdoc cref="SoundPlayer.Play"/>
    public static void Play(string? name, float volume = 1, float pitch = 1) => Music.Play(name, volume, pitch);

    public static void PlayGroup(string name, float volume = 1, float pitch = 1) =>
        Music.PlayGroup(name, volume, pitch);
}
