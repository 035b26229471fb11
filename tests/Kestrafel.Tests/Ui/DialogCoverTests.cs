/*
 * Opens each dialog in DialogRoutes.All by its own route, lays a grid of points over its larger
 * visible shapes, and asks the pointer's hit test what answers there. A hit is a fault when
 * DrawOrder puts its node before the dialog, unless that node carries the dark sheet. Each test
 * case gets its own driver, since a route changes the profile and the run.
 */
namespace Kestrafel.Tests.Ui;

/// <summary>What a dialog draws keeps the pointer from the scene under it, darkened or not.</summary>
public sealed class DialogCoverTests : IDisposable
{
    private const float Step = 40;

    // Smaller shapes are marks on a panel, which the panel under them covers.
    private static readonly Vector2 Smallest = new(100, 60);

    private readonly GameDriver game = new(options: new GameOptions { OngoingEvent = Reg.OngoingEvent.Winter });

    public static TheoryData<string> Dialogs => [.. DialogRoutes.All.Select(route => route.Dialog)];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void NothingUnderADialogAnswersThePointerThroughItsPanels(string name)
    {
        var route = DialogRoutes.All.Single(route => route.Dialog == name);
        route.Arrange(game);
        foreach (var button in route.Way.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            game.Wait(0.5f);
            game.Click(button);
        }
        game.AwaitDialog(name);
        game.Wait(0.5f);
        var dialog = Reg.Dialog.currentDialog!;
        // Holds the dialog, its descendants and whatever follows them in the tree; a hit on one of
        // these is not under the dialog.
        var drawnAfter = DrawOrder().SkipWhile(node => node != dialog).ToHashSet();

        var through = (
            from shape in dialog.AllBelow<Shape>(includeInactive: false)
            where !shape.FullWindow && shape.Style.Form != ShapeForm.Glow && Reach.IsExposed(shape.Node)
            let box = Reach.WorldBox(shape.Node)
            where box.Size.X >= Smallest.X && box.Size.Y >= Smallest.Y
            from point in Grid(box)
            let hit = World.Current.Pointer.HitTest(point)
            where hit is not null && !drawnAfter.Contains(hit) && hit.Get<DarkSheet>() is null
            select $"{shape.Node.Path} lets {hit.Path} answer at {point}"
        ).Distinct();
        Assert.Empty(through);
    }

    private static IEnumerable<Vector2> Grid(Box box)
    {
        // Starts 5 in from the edge, so a box from 0 to 100 is probed at 5, 45 and 85.
        for (var x = box.Min.X + Step / 8; x < box.Max.X; x += Step)
        {
            for (var y = box.Min.Y + Step / 8; y < box.Max.Y; y += Step)
                yield return new(x, y);
        }
    }

    private static IEnumerable<Node> DrawOrder()
    {
        var pending = new Stack<Node>([Scene.Root]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            // Pushed last to first, so that the first child is popped first and its whole subtree
            // comes before its next sibling.
            for (var i = node.Children.Count - 1; i >= 0; i--)
                pending.Push(node.Children[i]);
        }
    }
}
