using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Tests.Ui;

/// <summary>
/// In a window wider than the stage the backdrop goes on past its sides, and what moves over the backdrop goes on
/// with it: it is never cut off along the stage's side, and a ship that flies away leaves the window before its screen
/// goes. What is clipped to the stage, as a creature or a panel parked beyond it, never stands across that line.
/// </summary>
public sealed class StageSideTests : IDisposable
{
    private const float Slack = 4;
    private static readonly Vector2 Wide = new(1920, 1080);

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("takeoff")]
    [InlineData("warp")]
    [InlineData("map and flight")]
    [InlineData("room to the side")]
    [InlineData("room ahead")]
    [InlineData("loot")]
    public void NothingThatMovesIsCutAtTheStagesSideInAWideWindow(string scene)
    {
        var cuts = new SortedDictionary<string, string>();
        game.Stepped += () =>
        {
            foreach (var (path, cut) in CutsAtTheSide(World.Current.Root, Wide))
                cuts.TryAdd(path, cut);
        };
        Play(scene);
        Assert.True(cuts.Count == 0, string.Join("\n", cuts.Values));
    }

    // The ship comes into the window from beyond its edge, and leaves it, before its screen goes. It may not stand in
    // sight where the stage's column would have hidden it.
    [Theory]
    [InlineData("takeoff", false)]
    [InlineData("map and flight", true)]
    [InlineData("skipped flight", true)]
    public void TheShipFliesInAndOutOfAWideWindowBeyondItsEdge(string scene, bool comesIn)
    {
        var seen = new List<Box>();
        game.Stepped += () =>
        {
            if (Scene.Find<Hub>() is not { } hub)
                return;
            var ship = scene == "takeoff" ? hub.village.ship : hub.shipInSpace;
            if (ship.hull.Node.ActiveInTree && ship.hull.Picture is not null)
                seen.Add(ClipFinder.BoxOf(ship.hull.Node, ship.hull.Node.Bounds));
        };
        Play(scene);

        var window = Box.Around(Vector2.Zero, Wide / Stage.PixelsPerUnit(Wide));
        Assert.NotEmpty(seen);
        Assert.True(seen[^1].Intersection(window) is null, $"The ship stops at {seen[^1]}, within {window}");
        if (comesIn)
            Assert.True(seen[0].Intersection(window) is null, $"The ship shows up at {seen[0]}, within {window}");
    }

    private void Play(string scene)
    {
        switch (scene)
        {
            case "takeoff":
                game.StartInHub();
                game.DrawRecruit();
                game.Click("ButtonTakeOff");
                game.UntilMap();
                break;
            case "warp":
                game.StartInHub();
                game.DrawRecruit();
                Reg.Hero.usedWarpRift = true;
                game.Click("ButtonTakeOff");
                game.UntilMap();
                break;
            case "skipped flight":
                game.OpenMap(planetsWon: 1);
                game.Click(game.UntilMap().planets.First(planet => planet.state == MapPlanet.State.Available).button);
                game.Click("ButtonGoToDestination");
                game.Until(() => Scene.Find<Hub>()?.animator.State == "HubShipInSpaceFlyToDestination");
                game.Wait(1);
                game.ClickAt(default);
                game.Until(() => Scene.Find<Hub>()?.animator.State == "HubShipInSpaceSkipped", 1, "the skip");
                game.Until(() => Scene.Name == Scenes.Game);
                break;
            case "map and flight":
                game.OpenMap(planetsWon: 1);
                game.FlyToNextPlanet();
                break;
            case "room to the side":
            case "room ahead":
                game.StartInDungeon();
                var dungeon = Reg.DungeonManager.dungeon!;
                var manager = Reg.GameManager;
                var ahead = scene == "room ahead";
                if (!ahead)
                    dungeon.roomGrid[Dungeon.RightColumn, (int)dungeon.currentRoomCell.Y].type = Dungeon.RoomType.Empty;
                var door = ahead ? manager.moveArrowForward : manager.moveArrowRight;
                door.Active = true;
                game.Wait(1);
                game.Click(door.btn);
                var left = dungeon.currentRoomCell;
                game.Until(
                    () => dungeon.currentRoomCell != left && manager.currentState != GAME_STATE_TRANSITION,
                    what: "the next room"
                );
                game.Wait(1.5f);
                break;
            default:
                game.StartInDungeon();
                game.DropLoot(item: null, coins: 300);
                game.FinishRoom();
                break;
        }
    }

    /// <summary>The pictures drawn clipped to the stage that stand across one of its sides within the window.</summary>
    public static IEnumerable<(string Path, string Cut)> CutsAtTheSide(Node root, Vector2 window)
    {
        var view = window / Stage.PixelsPerUnit(window) / 2;
        if (view.X <= Stage.Width / 2 + Slack)
            yield break;
        var dialog = Reg.Dialog;
        // Interface is clipped to the stage on purpose, for its panels park beyond it.
        Node[] interfaces =
        [
            dialog.dialogContainer,
            dialog.tutorialOverlay.Node,
            dialog.tooltipOverlay.Node,
            dialog.traverseManager.traverseCursor.Node,
        ];
        foreach (var (node, graphic) in Drawn(root, 1, masked: false))
        {
            if (interfaces.Any(node.IsWithin))
                continue;
            var box = ClipFinder.BoxOf(node, graphic is Label label ? label.TextArea : node.Bounds);
            if (box.Max.Y < -view.Y || box.Min.Y > view.Y)
                continue;
            foreach (var side in (float[])[-Stage.Width / 2, Stage.Width / 2])
            {
                if (box.Min.X < side - Slack && box.Max.X > side + Slack && MathF.Abs(side) < view.X)
                    yield return (node.Path, $"{graphic.GetType().Name} of {node.Path} at {box} is cut at x {side}");
            }
        }
    }

    // What is drawn clipped to the stage: all but what fills the window or hangs over the stage's edge, unless it lies
    // within a clipping part, which is always clipped to the stage as well.
    private static IEnumerable<(Node, Graphic)> Drawn(Node node, float alpha, bool masked)
    {
        if (!node.Active || node.Scale.X == 0 || node.Scale.Y == 0)
            yield break;
        alpha *= node.Alpha * node.Tint.A;
        if (alpha < 1 / 255f)
            yield break;
        foreach (var part in node.Components)
        {
            if (
                part is Graphic { Enabled: true, FullWindow: false } graphic
                && alpha * graphic.Alpha >= 1 / 255f
                && (masked || !graphic.Overhangs)
                && node.Size is { X: > 0, Y: > 0 }
                && (graphic is not Image image || image.Picture is not null)
            )
                yield return (node, graphic);
        }
        foreach (var child in node.Children)
        {
            foreach (var drawn in Drawn(child, alpha, masked || node.Clips))
                yield return drawn;
        }
    }
}
