/*
 * Renders the effects and tracks in content/audio and holds them to limits of loudness, length and
 * smoothness. One library, loaded from the folder that FindAudioFolder finds, serves both tests
 * and also supplies the track names for the theory, so a new track is covered without a change
 * here.
 */
using static Kestrafel.Tests.Engine.Audio.AudioFixture;

namespace Kestrafel.Tests.Engine.Audio;

public class ShippedAudioTests
{
    private static readonly SoundLibrary Library = SoundLibrary.Load(FindAudioFolder());

    public static TheoryData<string> Tracks => [.. Library.TrackNames];

    [Fact]
    public void Effects_are_audible_unclipped_and_start_and_end_in_silence()
    {
        Assert.NotEmpty(Library.EffectNames);
        Assert.All(Library.EffectNames, name =>
        {
            float[] samples = Channel(Library.RenderEffect(name), 0);
            Assert.InRange(Peak(samples), 0.05, 0.9);
            Assert.InRange(MathF.Abs(samples[0]), 0, 0.02);
            Assert.InRange(MathF.Abs(samples[^1]), 0, 0.002);
        });
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_track_is_long_even_unclipped_and_loops_without_a_click(string name)
    {
        var clip = Library.RenderTrack(name);

        // The upper bound is what keeps the mixer's cache of tracks small.
        Assert.InRange(clip.Seconds, 30, 60);
        for (int channel = 0; channel < clip.Channels; channel++)
        {
            float[] samples = Channel(clip, channel);
            Assert.InRange(Peak(samples), 0.2, 0.95);
            // Measures loudness in passages of two seconds. The last is skipped because it may be
            // a short remainder, whose level would not compare.
            Assert.All(samples.Chunk(2 * AudioClip.SampleRate).SkipLast(1), passage =>
                Assert.InRange(Rms(passage), 0.05, 0.14)
            );

            // The step from the last sample back to the first may be no larger than the steps
            // around the seam, so the limit follows the music itself: loud, bright passages may
            // jump further than quiet ones.
            float largestNearby = MathF.Max(LargestJump(samples[^200..]), LargestJump(samples[..20]));
            Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0, largestNearby);
        }
    }

    private static string FindAudioFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries towards the root; at the root Parent is null and the
        // search ends in an exception.
        while (!Directory.Exists(Path.Combine(folder.FullName, "content", "audio")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("No content/audio above the test folder.");
        return Path.Combine(folder.FullName, "content", "audio");
    }
}
