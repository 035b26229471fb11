namespace Kestrafel.Engine.Audio;

/// <summary>Where in a track playback begins.</summary>
public enum MusicStart
{
    Beginning,

    /// <summary>At the playback time of the track that it replaces, for two arrangements of one tune.</summary>
    InStep,

    /// <summary>Where this track was last stopped.</summary>
    WhereLeft,
}
