/*
 * Checks that SoundLibrary refuses faulty files and that a track's ending is carried into its
 * start. Both tests alter one file of the AudioFixture folder by text replacement and load the
 * result.
 */
using static Kestrafel.Tests.Engine.Audio.AudioFixture;

namespace Kestrafel.Tests.Engine.Audio;

public class SoundLibraryTests
{
    [Theory]
    [InlineData("effects/tones.json", "\"hz\"", "\"hertz\"", "Low")]
    [InlineData("effects/tones.json", "\"hz\": 200", "\"wave\": \"kazoo\"", "wave")]
    [InlineData("effects/tones.json", "200", "-200", "Low")]
    [InlineData("effects/tones.json", "A5", "H5", "H5")]
    [InlineData("effects/tones.json", "High", "Low", "Low")]
    [InlineData("groups.json", "High", "Middle", "Middle")]
    [InlineData("music-sets.json", "Steady", "Lost", "Lost")]
    [InlineData("music/Rising.json", "sine", "tuba", "tuba")]
    [InlineData("music/Rising.json", "Am |", "Amm |", "mm")]
    [InlineData("music/Rising.json", "A3 |", "A3 A3 A3 |", "A3 A3 A3")]
    [InlineData("music/Rising.json", "A3 |", "A3 | A3 |", "solo")]
    public void A_faulty_file_is_refused_by_file_and_key(string file, string text, string replacement, string key)
    {
        // Each row breaks one thing, such as a misspelt key, a duplicate name or a bar too many,
        // and the message must name both the file and the culprit.
        var fault = Assert.Throws<InvalidDataException>(() => Load(file, text, replacement));

        Assert.Contains(Path.GetFileName(file), fault.Message);
        Assert.Contains(key, fault.Message);
    }

    [Fact]
    public void The_last_note_of_a_track_rings_on_into_its_beginning()
    {
        float[] loop = Channel(Load("music/Rising.json", "A3 | A4", ". | . . . A4").RenderTrack("Rising"), 0);

        // The A4 begins on the last beat, at 1.75 of 2 seconds, and its release runs past the end.
        // It must sound in the first samples, while the middle stays wholly silent.
        Assert.True(Rms(loop[..1000]) > 0.05);
        Assert.Equal(0, Peak(loop[10_000..70_000]));
    }
}
