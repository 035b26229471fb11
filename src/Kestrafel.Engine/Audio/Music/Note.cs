namespace Kestrafel.Engine.Audio;

/// <summary>One note of a track, placed in time. Start and length are in frames.</summary>
internal readonly record struct Note(
    Score.Player Player,
    Instrument Instrument,
    int Pitch,
    int Start,
    int Length,
    float Gain
);
