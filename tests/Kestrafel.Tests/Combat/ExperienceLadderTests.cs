/*
 * Checks how an experience reward is cut into bar fills, one per level touched, on a small ladder
 * of thresholds.
 */
namespace Kestrafel.Tests.Combat;

public sealed class ExperienceLadderTests
{
    private static readonly ExperienceLadder Ladder = new([0, 100, 250, 450]);

    /// <summary>
    /// From 50 xp, a reward of 125 makes 175: the first level fills, then 75 of the next 150 gives
    /// 0.5. Landing exactly on 100 adds no empty second stop.
    /// </summary>
    [Theory]
    [InlineData(30, new[] { 0.8f })]
    [InlineData(50, new[] { 1f })]
    [InlineData(125, new[] { 1, 0.5f })]
    [InlineData(300, new[] { 1, 1, 0.5f })]
    [InlineData(9000, new[] { 1f, 1, 1 })]
    public void TheBarFillsOncePerLevelAndStopsAtTheLastThreshold(int reward, float[] stops) =>
        Assert.Equal(stops, Ladder.Stops(level: 1, xp: 50, reward));

    [Fact]
    public void ALevelBeyondTheListStartsAtItsEnd() => Assert.Equal(450, Ladder.StartOf(99));
}
