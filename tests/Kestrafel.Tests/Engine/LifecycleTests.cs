/*
 * Runs a whole game in memory through GameDriver and checks when node and component hooks,
 * destruction, scene changes and failing callbacks take effect. Time moves only when a test steps
 * or waits, so what happens at once can be told from what happens in a later frame. The Probe
 * component writes its hooks into the shared calls list, whose order and content the tests
 * compare.
 */
namespace Kestrafel.Tests.Engine;

public sealed class LifecycleTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void HooksWaitForTheTreeAndThenRunInOrder()
    {
        // The node is renamed after it gets its probe, so "created Probe" shows that OnCreated
        // runs on entering the tree, not in With.
        var node = new Node("Early").Hidden();
        node.With(new Probe(calls));
        node.Name = "Probe";
        Scene.Root.Add(node);
        Assert.Empty(calls);

        node.Active = true;
        node.Active = false;
        node.Active = true;
        Assert.Equal(["created Probe", "on", "off", "on"], calls);

        calls.Clear();
        game.Step(2);
        Assert.Equal(["first", "update", "update"], calls);
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndThenReadsAsNone()
    {
        var parent = Scene.Root.Add("Parent");
        var probe = parent.Add("Child").With(new Probe(calls));
        // Both callbacks fall due at 0.5 s, inside the 1 s wait below. If destruction failed to
        // drop them, they would land after "destroyed" and spoil the last two entries.
        probe.After(0.5f, () => calls.Add("late call"));
        parent.MoveXTo(10, 0.5f).OnComplete(() => calls.Add("late tween"));

        parent.Destroy();
        // Destroy only marks the node, so the probe still reads as itself until the frame has run.
        Assert.Same(probe, probe.OrNull());
        game.Wait(1);

        Assert.Null(probe.OrNull());
        Assert.Null(Scene.Find("Parent"));
        Assert.Equal(["off", "destroyed"], calls[^2..]);
    }

    [Fact]
    public void ASceneWaitsForLeaveAndTakesItsCallsWithIt()
    {
        game.World.Scenes.Register("Next", root => root.Add("Arrival"));
        // This probe gets a list of its own, which keeps its hooks out of calls.
        var kept = Scene.Root.Add("Kept").With(new Probe([]));
        kept.Node.KeepAcrossScenes();
        var lost = Scene.Root.Add("Lost");
        Delay.Call(2, () => calls.Add("scene's"));
        kept.After(2, () => calls.Add("kept"));

        var load = Scene.Load("Next");
        // With activation held back, loading stops at ReadyProgress and the old scene goes on
        // running. The waits add up to 3 s, so both 2 s delays would have fired if the scene
        // change had not taken one with it.
        load.AllowActivation = false;
        game.Wait(1);
        Assert.Equal(SceneLoad.ReadyProgress, load.Progress);
        Assert.Null(Scene.Find("Arrival"));

        load.AllowActivation = true;
        game.Wait(2);
        Assert.Equal("Next", Scene.Name);
        Assert.True(lost.IsDestroyed);
        Assert.Equal(["kept"], calls);
    }

    [Fact]
    public void ReparentingCanKeepTheStagePosition()
    {
        // The child's stage position is 100 + 2 × 10 = 120 and 50 + 2 × 10 = 70, which must
        // survive a parent with another anchor and rotation.
        var node = Scene.Root.Add("From", 100, 50).Scaled(2).Add("Moved", 10, 10);
        var to = Scene.Root.Add("To", 0, 0, 200, 200).Pinned(Anchors.TopLeft);
        to.Rotation = 90;

        node.SetParent(to, keepWorldPosition: true);

        Assert.InRange(Vector2.Distance(new(120, 70), node.WorldPosition), 0, 0.01f);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheFrameGoesOn()
    {
        Delay.Call(0, () => throw new InvalidOperationException("broken"));
        Delay.Call(0, () => calls.Add("next"));

        Assert.Contains("broken", Assert.Throws<PlaytestException>(() => game.Step()).Message);
        Assert.Equal(["next"], calls);
    }

    private sealed class Probe(List<string> calls) : Component
    {
        protected override void OnCreated() => calls.Add("created " + Name);

        protected override void OnActivated() => calls.Add("on");

        protected override void OnDeactivated() => calls.Add("off");

        protected override void OnFirstFrame() => calls.Add("first");

        protected override void Update() => calls.Add("update");

        protected override void OnDestroyed() => calls.Add("destroyed");
    }
}
