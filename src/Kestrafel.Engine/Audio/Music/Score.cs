namespace Kestrafel.Engine.Audio;

/// <summary>
/// A track as it is written. A line is bars of words: a note ("F#5"), a tone of the current chord (1, 3, 5, 7, 8, 10, 12),
/// the whole chord (*), drums by their keys ("kh"), a hold (-) or a rest (.). A short line repeats to fill its section.
/// </summary>
internal sealed record Score
{
    public required float Tempo { get; init; }

    public int Beats { get; init; } = 4;

    /// <summary>How late the off-beats fall, as a share of a beat.</summary>
    public float Swing { get; init; }

    /// <summary>The sections in playing order.</summary>
    public required string Form { get; init; }

    public required Dictionary<string, Player> Players { get; init; }

    public required Dictionary<string, Section> Sections { get; init; }

    public sealed record Player
    {
        /// <summary>Left out for a drummer.</summary>
        public string Instrument { get; init; } = "";

        public float Gain { get; init; } = 1;

        /// <summary>From -1 (left) to 1 (right).</summary>
        public float Pan { get; init; }

        /// <summary>How much goes to the echo and the room.</summary>
        public float Echo { get; init; }

        /// <summary>The octave of chords and chord tones.</summary>
        public int Octave { get; init; } = 4;

        /// <summary>What is played in sections that give this player no line.</summary>
        public string Line { get; init; } = ".";
    }

    public sealed record Section
    {
        /// <summary>Bars of chord symbols; they set the section's length.</summary>
        public required string Chords { get; init; }

        public Dictionary<string, string> Lines { get; init; } = [];
    }
}
