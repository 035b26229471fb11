/*
 * Checks by the clock how a battle changes its music and shakes its camera. The music test starts
 * from a known track and looks twice after the room's music is asked for; the shake tests sample
 * the camera after every frame, or compare the random numbers that follow.
 */
namespace Kestrafel.Tests.Combat;

public sealed class CameraAndMusicTests : IDisposable
{
    private const string Victory = "Victory";

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Boss rooms fight to the same track as monster rooms, but cut to it; encounters wait for their banner.</summary>
    [Theory]
    [InlineData(Dungeon.RoomType.BossRoom, "Battle", 0, true)]
    [InlineData(Dungeon.RoomType.MonsterRoom, "Battle", 0.5f, true)]
    [InlineData(Dungeon.RoomType.TrapRoom, "Trap", 0, true)]
    [InlineData(Dungeon.RoomType.TreasureRoom, "FingellValley", 0.5f, false)]
    public void EachRoomPlaysItsTrack(Dungeon.RoomType room, string track, float crossFade, bool afterABeat)
    {
        var battle = game.StartInDungeon();
        game.Wait(2);
        // A known track plays first, so that the moment of the change can be seen.
        Sound.Music.PlayMusic(2);
        Assert.Equal(Victory, Sound.Music.CurrentTrackName);

        battle.StartRoomMusic(room);
        game.Wait(0.5f);
        // After 0.5 seconds a room that waits a beat must still play the old track; by 0.7 seconds
        // every room must have changed.
        Assert.Equal(afterABeat ? Victory : track, Sound.Music.CurrentTrackName);
        game.Wait(0.2f);

        Assert.Equal((track, crossFade), (Sound.Music.CurrentTrackName, Sound.Music.TrackCrossFade));
    }

    /// <summary>
    /// A shake moves the camera only, as far as it was asked and back and forth about 15 times a second, less far as it
    /// goes; then it glides back to the middle from wherever it was left, rather than jump.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 1, 40)]
    [InlineData(1, 0.5f, 0.8f, 32)]
    [InlineData(0, 1f, 1, 0)]
    public void AShakeSwingsTheCameraAndGlidesItBack(int setting, float seconds, float strength, float reach)
    {
        var battle = game.StartInDungeon();
        Reg.PreferencesManager.screenshake = setting;
        var camera = battle.camera;
        // The camera starts off centre, so swings are measured from this point while the glide
        // must end at zero.
        var leftAt = new Vector2(12, 0);
        camera.Position = leftAt;

        battle.ScreenShake(strength, seconds);
        var offsets = new List<Vector2>();
        for (var waited = 0f; waited < seconds; waited += GameDriver.FrameSeconds)
        {
            game.Step();
            offsets.Add(camera.Position - leftAt);
            Assert.Equal(Vector2.One, camera.Scale);
        }
        var glide = new List<Vector2>();
        for (var frame = 0; frame < 10; frame++)
        {
            game.Step();
            glide.Add(camera.Position);
        }

        var distances = offsets.ConvertAll(offset => offset.Length());
        // The largest swing must come to between 80 and 100 percent of the reach: for 40, from 32
        // to 40.01.
        Assert.InRange(distances.Max(), 0.8f * reach, reach + 0.01f);
        // With the setting at 0 the camera must not move at all, not even back to the middle, and
        // the checks below would have no swing to measure.
        if (setting == 0)
        {
            Assert.All(glide, position => Assert.Equal(leftAt, position));
            return;
        }
        // The shake must die down: the peak of the first half has to be over 1.5 times that of the
        // second.
        var half = distances.Count / 2;
        Assert.True(distances.Take(half).Max() > 1.5f * distances.Skip(half).Max());
        // Two steps in a row that point in opposite directions have a negative dot product and
        // count as one turn. Counting starts at 2 because each turn needs three positions.
        var turns = Enumerable
            .Range(2, offsets.Count - 2)
            .Count(i => Vector2.Dot(offsets[i] - offsets[i - 1], offsets[i - 1] - offsets[i - 2]) < 0);
        Assert.InRange(turns / seconds, 12, 17);
        // At least one frame must lie between start and middle; a jump would show only 12 and 0.
        Assert.Contains(glide, position => position.X is > 0.5f and < 11.5f);
        Assert.Equal(Vector2.Zero, glide[^1]);
    }

    [Fact]
    public void AShakeLeavesTheGamesDrawsAsTheyWere()
    {
        // Both runs use the same seed, so the next value would differ if the shake had drawn from
        // Rng.
        Assert.Equal(NextDrawAfter(shake: false), NextDrawAfter(shake: true));

        static float NextDrawAfter(bool shake)
        {
            using var driver = new GameDriver(seed: 5);
            if (shake)
                Scene.Root.Add("Camera").Jolt(40, 1, 15, 90);
            driver.Wait(1);
            return Rng.Value;
        }
    }
}
