/*
 * Works a score out into a list of notes with starts and lengths in frames. The constructor does
 * it all: it checks the score and walks the form's sections in order, turning each player's words
 * into steps and the steps into notes. barCount holds the bars already laid down, so sections
 * follow end to end. FrameAt turns a place in bars into frames for starts, ends and the whole
 * length. The notes are grouped by section and player, not sorted by time.
 */
namespace Kestrafel.Engine.Audio;

/// <summary>A score worked out into timed notes.</summary>
internal sealed class Arrangement
{
    private const string Hold = "-";
    private const string Rest = ".";
    private const string WholeChord = "*";
    private const int DrumPitch = 60;

    // A note ends a little early, so that a repeated one is heard as two.
    private const double Articulation = 0.92;
    private const float OffBeatGain = 0.8f;

    private readonly Score score;
    private readonly Orchestra orchestra;
    private readonly List<Note> notes = [];
    private int barCount;

    public Arrangement(Score score, Orchestra orchestra)
    {
        (this.score, this.orchestra) = (score, orchestra);
        // These checks come first because later steps divide by the tempo and by the beats.
        AudioFile.Require(
            score.Tempo is >= 30 and <= 400 && score.Beats > 0,
            "tempo must be from 30 to 400, and beats above 0"
        );
        // Under 0.5, swing delays off-beats without ever changing the order of two places in time.
        AudioFile.Require(score.Swing is >= 0 and < 0.5f, "swing must be from 0 to under 0.5");
        foreach (string name in Notation.Words(score.Form))
            AudioFile.Within(name, () => AddSection(AudioFile.Find(score.Sections, name, "section")));
        AudioFile.Require(notes.Count > 0, "the score has no notes");
    }

    public IReadOnlyList<Note> Notes => notes;

    public int Frames => FrameAt(barCount);

    public double BeatSeconds => 60.0 / score.Tempo;

    private void AddSection(Score.Section section)
    {
        // Called only for its exception: the loop over players below would silently pass over a
        // line whose player does not exist.
        foreach (string name in section.Lines.Keys)
            AudioFile.Find(score.Players, name, "player");

        Chord[][] chords =
        [
            .. Notation
                .Bars(section.Chords, score.Beats)
                .Select(bar => Array.ConvertAll(bar, symbol => new Chord(symbol))),
        ];
        foreach (var (name, player) in score.Players)
            AudioFile.Within(name, () => AddLine(player, section.Lines.GetValueOrDefault(name, player.Line), chords));
        // Moves on only after the last player, since AddLine places its bars from barCount.
        barCount += chords.Length;
    }

    private void AddLine(Score.Player player, string line, Chord[][] chords)
    {
        string[][] bars = Notation.Bars(line, score.Beats);
        // A line of 2 bars fills a section of 8 by playing four times; one of 3 bars is refused.
        AudioFile.Require(
            chords.Length % bars.Length == 0,
            $"{bars.Length} bars do not fill a section of {chords.Length}"
        );

        var steps = new List<Step>();
        for (int bar = 0; bar < chords.Length; bar++)
        {
            string[] words = bars[bar % bars.Length];
            for (int i = 0; i < words.Length; i++)
            {
                int end = FrameAt(barCount + bar + (i + 1.0) / words.Length);
                if (words[i] == Hold)
                {
                    // The steps belong to one line of one section, so a hold can cross a bar line
                    // but cannot continue a note from the section before.
                    AudioFile.Require(steps.Count > 0, "a line cannot begin with a hold");
                    steps[^1] = steps[^1] with { End = end };
                    continue;
                }

                int start = FrameAt(barCount + bar + (double)i / words.Length);
                // With 8 words in 4 beats, words 0, 2, 4 and 6 fall on a beat.
                bool onBeat = i * score.Beats % words.Length == 0;
                // The bar's chords share its words: with 2 chords and 8 words, words 0 to 3 take
                // the first and 4 to 7 the second.
                steps.Add(new Step(words[i], chords[bar][i * chords[bar].Length / words.Length], start, end, onBeat));
            }
        }

        // Notes are made only now, because a later hold may still have moved a step's end.
        foreach (var step in steps.Where(step => step.Word != Rest))
            AddNotes(player, step);
    }

    private void AddNotes(Score.Player player, Step step)
    {
        float gain = player.Gain * (step.OnBeat ? 1 : OffBeatGain);
        if (player.Instrument == "")
        {
            // Each letter strikes its own drum at the same moment, and the note lasts one beat
            // whatever the step's length.
            foreach (char key in step.Word)
                notes.Add(
                    new Note(player, orchestra.Drum(key), DrumPitch, step.Start, AudioClip.FramesIn(BeatSeconds), gain)
                );
            return;
        }

        // Octave 4 gives 60, middle C.
        int[] pitches = PitchesOf(step, 12 * (player.Octave + 1));
        int length = (int)((step.End - step.Start) * Articulation);
        // Dividing by the root of the count keeps a chord about as strong as one note: four notes
        // get half the gain each.
        foreach (int pitch in pitches)
            notes.Add(
                new Note(
                    player,
                    orchestra.Named(player.Instrument),
                    pitch,
                    step.Start,
                    length,
                    gain / MathF.Sqrt(pitches.Length)
                )
            );
    }

    private static int[] PitchesOf(Step step, int pitchOfC)
    {
        if (step.Word == WholeChord)
            return [.. step.Chord.Voicing().Select(semitone => pitchOfC + semitone)];
        // A leading digit means a tone of the chord in the player's octave; a note name carries
        // its own octave.
        return [char.IsDigit(step.Word[0]) ? pitchOfC + step.Chord.Tone(step.Word) : Notation.Pitch(step.Word)];
    }

    private int FrameAt(double bars)
    {
        double beats = bars * score.Beats;
        // This is 0 on a beat and 1 halfway between two. At tempo 120 with swing 0.2, beat 0.5
        // moves to 0.7, which is frame 15435 instead of 11025.
        double offBeat = 2 * Math.Abs(beats - Math.Round(beats));
        return AudioClip.FramesIn((beats + score.Swing * offBeat) * BeatSeconds);
    }

    private readonly record struct Step(string Word, Chord Chord, int Start, int End, bool OnBeat);
}
