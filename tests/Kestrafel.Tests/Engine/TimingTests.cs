/*
 * Checks delays, tweens, sequences and eases against exact frame numbers. GameDriver runs 60
 * frames to the second and starts counting at zero, and Note records the current frame in the
 * shared frames list, so 0.25 s shows up as 15.
 */
namespace Kestrafel.Tests.Engine;

public sealed class TimingTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly List<long> frames = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void DelaysAddUpAndAZeroDelayWaitsAFrame()
    {
        // The first step runs on frame 1 and its nested zero delay on frame 2. The others add up:
        // 0.25 s is frame 15, and 0.5 s more is frame 45.
        Delay.Sequence().Then(0, () => Delay.Call(0, Note)).Then(0.25f, Note).Then(0.5f, Note);
        Delay.Call(0.1f, Note).Cancel();

        game.Wait(1);

        Assert.Equal([2, 15, 45], frames);
    }

    [Fact]
    public void APauseHoldsOnlyWhatRunsOnGameTime()
    {
        var (held, free) = (Scene.Root.Add("Held"), Scene.Root.Add("Free"));
        held.MoveXTo(10, 0.5f);
        free.MoveXTo(10, 0.5f).Unscaled();
        Delay.Call(0.5f, Note);
        Delay.Call(0.5f, Note, unscaled: true);

        Time.Scale = 0;
        game.Wait(1);
        Assert.Equal((0f, 10f), (held.X, free.X));

        Time.Scale = 1;
        game.Wait(1);
        Assert.Equal(10, held.X);
        // The unscaled delay fires on frame 30 of the pause. The other begins to count when the 60
        // paused frames are over, so it fires on 60 + 30 = 90.
        Assert.Equal([30, 90], frames);
    }

    [Fact]
    public void SequencePartsStartFromWhereTheLastOneEnded()
    {
        var node = Scene.Root.Add("Node");
        // The first move and the pause end at 1 s (frame 60) and the second move at 2 s (frame
        // 120), while CallAt counts from the start of the sequence (frame 15). Halfway through the
        // second move X is 50, which holds only if that move reads its start of 100 when it
        // begins, not when it is made.
        Tween
            .Sequence()
            .Append(node.MoveXTo(100, 0.5f))
            .Join(node.FadeTo(0, 0.25f))
            .Wait(0.5f)
            .Call(Note)
            .Append(node.MoveXTo(0, 1).Eased(Ease.Linear))
            .CallAt(0.25f, Note)
            .OnComplete(Note);

        game.Wait(1.5f);
        Assert.Equal(50, node.X, tolerance: 0.1);
        Assert.Equal(0, node.Alpha);
        game.Wait(1);
        Assert.Equal([15, 60, 120], frames);
    }

    [Theory]
    [InlineData("kill", 50, 0)]
    [InlineData("complete", 100, 1)]
    [InlineData("finish", 100, 0)]
    public void EndingATargetsTweensStopsOrCompletesThem(string how, float x, int completions)
    {
        var node = Scene.Root.Add("Node");
        node.MoveXTo(100, 1).Eased(Ease.Linear).OnComplete(Note);
        game.Wait(0.5f);

        (
            how switch
            {
                "kill" => (Action)node.KillTweens,
                "complete" => node.CompleteTweens,
                _ => node.FinishTweens,
            }
        )();
        // Half of the move is still to come, so this wait would show a tween that was not really
        // ended.
        game.Wait(1);

        Assert.Equal(x, node.X, tolerance: 0.1);
        Assert.Equal(completions, frames.Count);
    }

    [Fact]
    public void OverlappingWobblesEndAtRest()
    {
        var node = Scene.Root.Add("Node", 5, 5);
        for (var i = 0; i < 3; i++)
        {
            node.PunchScale(0.5f, 0.4f);
            node.Shake(30, 0.4f);
            // Each wobble lasts 24 frames and the next begins after 5, so all three overlap. A
            // wobble that took the displaced value for its rest would leave the node off its
            // place.
            game.Step(5);
            Assert.NotEqual(Vector2.One, node.Scale);
        }
        game.Wait(1);

        Assert.InRange(Vector2.Distance(Vector2.One, node.Scale) + Vector2.Distance(new(5), node.Position), 0, 0.001f);
    }

    [Theory]
    [InlineData(1, 0.4f, new[] { 1.75f, 0.55f })]
    [InlineData(1, 0f, new[] { 1.75f, 0.75f })]
    [InlineData(2, 1f, new[] { 1.75f, 0f, 1.25f, 0.5f })]
    public void APunchSwingsBackPastRestByItsElasticityAndSettles(int vibrato, float elasticity, float[] peaks)
    {
        const int Frames = 24;
        var node = Scene.Root.Add("Node").Scaled(0.75f);
        node.PunchScale(Vector2.One, Frames * GameDriver.FrameSeconds, vibrato, elasticity);
        // Each half-swing peaks in its middle: with vibrato 2 a swing is 24 / 4 = 6 frames,
        // sampled on frames 3, 9, 15 and 21. The strength falls evenly, 1, 0.75, 0.5, 0.25, and
        // backward swings are multiplied by the elasticity, so 0.75 + 1 = 1.75 is followed by 0.75
        // - 0.75 = 0.
        var swing = Frames / (2 * vibrato);
        var seen = new List<float>();
        for (var frame = 1; frame <= Frames; frame++)
        {
            game.Step();
            if (frame % swing == swing / 2)
                seen.Add(node.Scale.X);
        }

        Assert.Equal(peaks, seen, (a, b) => MathF.Abs(a - b) < 0.01f);
        Assert.InRange(Vector2.Distance(new(0.75f), node.Scale), 0, 0.001f);
    }

    [Fact]
    public void EveryEaseRunsFromItsStartToItsEndWithoutALeap()
    {
        // Step is left out because a leap is its purpose.
        foreach (var ease in Enum.GetValues<Ease>().Where(ease => ease != Ease.Step))
        {
            for (var i = 0; i < 1000; i++)
                Assert.True(MathF.Abs(ease.At((i + 1) / 1000f) - ease.At(i / 1000f)) < 0.05f, $"{ease} at {i}");
        }
    }

    private void Note() => frames.Add(Time.Frame);
}
