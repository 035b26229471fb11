namespace Kestrafel.Engine.Audio;

internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
    Crackle,
}

internal enum FilterKind
{
    Low,
    Band,
    High,
}

/// <summary>One strand of a sound: a wave, its pitch, a filter and an envelope. Times are in seconds.</summary>
internal sealed record SoundLayer
{
    private const float LongestSound = 8;

    public Wave Wave { get; init; }

    public float Gain { get; init; } = 1;

    /// <summary>A fixed pitch. An instrument's layers leave it out and follow the note.</summary>
    public float? Hz { get; init; }

    /// <summary>Notes such as "C5 E5 G5", struck <see cref="Every"/> seconds apart.</summary>
    public string Notes { get; init; } = "";

    /// <summary>Multiplies the pitch, for overtones and detuning.</summary>
    public float Ratio { get; init; } = 1;

    public float At { get; init; }

    public int Repeat { get; init; } = 1;

    public float Every { get; init; }

    /// <summary>How long the layer is held before its release. Left out, it lasts as long as the note.</summary>
    public float? Length { get; init; }

    public float Attack { get; init; } = 0.003f;

    /// <summary>The time in which the level falls most of the way to <see cref="Sustain"/>; 0 holds it.</summary>
    public float Decay { get; init; }

    public float Sustain { get; init; }

    public float Release { get; init; } = 0.03f;

    /// <summary>Semitones that the pitch travels while the layer is held.</summary>
    public float Slide { get; init; }

    /// <summary>Semitones off pitch at the very start, as when a drum is struck.</summary>
    public float Bend { get; init; }

    /// <summary>Depth in semitones.</summary>
    public float Vibrato { get; init; }

    /// <summary>Depth from 0 to 1.</summary>
    public float Tremolo { get; init; }

    /// <summary>Speed of vibrato and tremolo.</summary>
    public float WobbleHz { get; init; } = 5.5f;

    /// <summary>Depth of frequency modulation, which makes a sine ring like a bell or a tine.</summary>
    public float Fm { get; init; }

    public float FmRatio { get; init; } = 1;

    public FilterKind Filter { get; init; }

    /// <summary>The filter's frequency; 0 is no filter.</summary>
    public float Cutoff { get; init; }

    public float? CutoffTo { get; init; }

    /// <summary>How long the way to <see cref="CutoffTo"/> takes; the layer's length if left out.</summary>
    public float? Sweep { get; init; }

    public float Resonance { get; init; } = 0.7f;

    /// <summary>When each stroke of the layer starts, and at what pitch.</summary>
    public IEnumerable<(float Start, float Hz)> Strokes(float noteHz)
    {
        float[] pitches =
            Notes == ""
                ? [Hz ?? noteHz]
                : [.. Notation.Words(Notes).Select(note => Notation.Hertz(Notation.Pitch(note)))];
        return Enumerable
            .Range(0, pitches.Length * Repeat)
            .Select(i => (At + i * Every, pitches[i % pitches.Length] * Ratio));
    }

    public float EndFor(float noteSeconds) => Strokes(noteHz: 1).Last().Start + (Length ?? noteSeconds) + Release;

    public void Check()
    {
        AudioFile.Require(
            Gain > 0 && Ratio > 0 && Repeat > 0 && Resonance > 0,
            "gain, ratio, repeat and resonance must be above 0"
        );
        AudioFile.Require(
            Attack > 0 && Release > 0 && Length is not <= 0 && Sweep is not <= 0,
            "attack, release, length and sweep must be above 0"
        );
        AudioFile.Require(Hz is not <= 0 && CutoffTo is not <= 0, "hz and cutoffTo must be above 0");
        AudioFile.Require(
            At >= 0 && Every >= 0 && Decay >= 0 && Cutoff >= 0,
            "at, every, decay and cutoff cannot be negative"
        );
        AudioFile.Require(EndFor(noteSeconds: 0) <= LongestSound, $"a layer must end within {LongestSound} seconds");
    }
}
