/*
 * Drives a SoundPlayer and listens to what its Mixer puts out. Requests go to the player, and
 * Listen then draws samples from the mixer; the tests' time passes only through Listen, so its
 * lengths decide where in a track a request falls. The music is the fixture's set of two looping
 * tracks of two seconds: Rising sounds 220 Hz in its first second and 440 Hz in its second, and
 * Steady holds 659 Hz.
 */
using static Kestrafel.Tests.Engine.Audio.AudioFixture;

namespace Kestrafel.Tests.Engine.Audio;

public class SoundPlayerTests
{
    /// <summary>
    /// These are the keys of the two tracks in the fixture's music set and must stay in line with
    /// it.
    /// </summary>
    private const int Rising = 0;
    private const int Steady = 1;

    private static readonly SoundLibrary Library = Load();

    private readonly Mixer mixer = new(Library);
    private readonly SoundPlayer player;

    public SoundPlayerTests()
    {
        // With Assert.Fail as the error handler, a name the player does not know fails the test at
        // once.
        player = new SoundPlayer(Library, mixer, Assert.Fail);
        player.UseMusicSet("Set");
    }

    [Fact]
    public void Without_a_mixer_names_are_still_checked_and_state_is_kept()
    {
        var errors = new List<string>();
        var silent = new SoundPlayer(Library, null, errors.Add);
        silent.UseMusicSet("Set");
        silent.PlayMusic(Steady);
        silent.Play("Low");
        silent.Play("");
        Assert.Empty(errors);

        silent.Play("Missing");
        silent.PlayGroup("Missing");
        silent.UseMusicSet("Missing");
        silent.PlayMusic(9);

        // One error for each of the four wrong requests, none of which disturbs the effect and
        // track accepted before.
        Assert.Equal(4, errors.Count);
        Assert.Equal(("Low", Steady), (silent.LastEffect, silent.CurrentTrack));
    }

    [Fact]
    public void A_group_never_repeats_itself()
    {
        for (int i = 0; i < 20; i++)
        {
            string? before = player.LastEffect;
            // The group holds only Low and High, so never repeating means alternating; a free
            // choice would hardly pass twenty rounds.
            player.PlayGroup("Tones");
            Assert.NotEqual(before, player.LastEffect);
        }
    }

    [Fact]
    public async Task An_effect_follows_pitch_and_volume_and_can_be_stopped()
    {
        player.Play("Low");
        double fullLevel = Rms(await Listen(0.5));
        player.StopEffects();
        // Lets the stopped effect die away before silence is demanded.
        await Listen(0.05);
        Assert.Equal(0, Peak(await Listen(0.1)));

        player.EffectsVolume = 0.5f;
        player.Play("Low", volume: 0.5f, pitch: 2);
        float[] heard = await Listen(0.4);

        Assert.Equal(400, Hertz(heard), tolerance: 5);
        // The two volumes multiply, 0.5 × 0.5, to a quarter of the full level, while a pitch of 2
        // doubles the 200 Hz of Low.
        Assert.Equal(fullLevel / 4, Rms(heard), tolerance: 0.005);
    }

    [Fact]
    public async Task A_pile_of_effects_does_not_clip()
    {
        // Slightly different pitches keep the sixty tones from being copies of one another. Their
        // sum would go far beyond 1, so the mixer has to hold it down, yet keep it loud.
        for (int i = 0; i < 60; i++)
            player.Play("Low", pitch: 1 + i * 0.001f);

        Assert.InRange(Peak(await Listen(0.5)), 0.7, 0.99);
    }

    [Theory]
    [InlineData(MusicStart.Beginning, 1.2, 0.0, 220)]
    [InlineData(MusicStart.WhereLeft, 1.2, 1.0, 440)]
    [InlineData(MusicStart.InStep, 0.1, 1.2, 440)]
    public async Task A_track_returns_at_the_place_asked_for(MusicStart start, double first, double away, double hertz)
    {
        player.PlayMusic(Rising);
        await Listen(first);
        player.PlayMusic(Steady);
        await Listen(away);

        // Leaving at 1.2 and returning there gives 440 Hz, though 1.0 has passed meanwhile. In
        // step, 0.1 + 1.2 = 1.3 also gives 440 Hz, where the place left would give 220.
        player.PlayMusic(Rising, 0, start);
        await Listen(0.05);

        Assert.Equal(hertz, Hertz(await Listen(0.3)), tolerance: 5);
    }

    [Fact]
    public async Task A_cross_fade_has_no_gap_or_click_and_leaves_only_the_new_track()
    {
        player.PlayMusic(Rising);
        // 0.101 seconds is 22.22 cycles of 220 Hz, so the change does not fall at the end of a
        // cycle, where a hard cut could pass unheard.
        float[] before = await Listen(0.101);

        player.PlayMusic(Steady, crossFadeSeconds: 0.5f);
        float[] during = await Listen(0.5);

        Assert.InRange(LargestJump([.. before, .. during]), 0, 0.03);
        Assert.All(during.Chunk(2205), moment => Assert.InRange(Rms(moment), 0.08, 0.13));
        Assert.Equal(659, Hertz(await Listen(0.5)), tolerance: 5);
    }

    [Fact]
    public async Task Music_keeps_its_place_through_a_pause_or_a_repeated_request_and_loops_until_stopped()
    {
        player.PlayMusic(Rising);
        await Listen(1.1);
        player.PlayMusic(Rising);
        player.PauseMusic();
        await Listen(0.05);
        Assert.Equal(0, Peak(await Listen(1)));

        player.ResumeMusic();
        Assert.Equal(440, Hertz(await Listen(0.5)), tolerance: 5);
        // From 1.1 the track has played to about 1.6; this half second carries it past its end at
        // 2, so 220 Hz is heard again.
        await Listen(0.5);
        Assert.Equal(220, Hertz(await Listen(0.5)), tolerance: 5);

        player.StopMusic(fadeSeconds: 0.1f);
        await Listen(0.11);
        Assert.Equal(0, Peak(await Listen(0.1)));
        Assert.Equal(SoundPlayer.NoTrack, player.CurrentTrack);
    }

    private async Task<float[]> Listen(double seconds)
    {
        await mixer.WhenReady();
        // The cast comes before the multiplication, so the buffer holds whole frames; only the
        // first channel of each is returned.
        var stereo = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        mixer.Fill(stereo);
        return [.. stereo.Where((_, index) => index % Mixer.Channels == 0)];
    }
}
