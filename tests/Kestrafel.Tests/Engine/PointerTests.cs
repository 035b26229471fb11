/*
 * Drives simulated pointer, wheel and key input through GameDriver and checks which control hears
 * it. Buttons made by AddButton write their names into heard when clicked, so a missing entry is
 * as telling as a present one. Input set directly on the world takes effect at the next step.
 */
namespace Kestrafel.Tests.Engine;

public sealed class PointerTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheTopmostTargetTakesTheClickEvenUnseenOrOff()
    {
        AddButton(Scene.Root, "Under");
        var over = AddButton(Scene.Root, "Over");
        // Three clicks give two entries: the transparent button still takes the first, the
        // disabled one swallows the second, and only the inactive one lets the third through to
        // Under.
        over.Node.Alpha = 0;
        game.ClickAt(default);
        over.Interactable = false;
        game.ClickAt(default);
        over.Active = false;
        game.ClickAt(default);

        Assert.Equal(["Over", "Under"], heard);
    }

    [Fact]
    public void TheReleaseReachesWhatWasPressedWithoutClickingIt()
    {
        AddButton(Scene.Root, "Button").Released += () => heard.Add("released");
        game.Drag(default, new(400, 0));

        game.Hover(default);
        game.Hold(KeyCode.Mouse0, down: true);
        // The pointer jumps away and all keys are let go before the next step, yet the pressed
        // button must still hear its release and no click.
        game.World.Input.PointerPosition = Stage.Size;
        game.World.Input.ReleaseAll();
        game.Step();

        Assert.Equal(["released", "released"], heard);
    }

    [Fact]
    public void AListTakesDragsAndTheWheelFromItsRowsAndMasksThem()
    {
        var list = Scene.Root.AddList(0, 0, 300, 400, spacing: 0);
        for (var i = 0; i < 5; i++)
            AddButton(list.Content, $"Row{i}");
        game.Step();

        // The view spans 200 to -200, so this point lies on Row2 but below the mask, and nothing
        // may be heard.
        game.ClickAt(new(0, -300));
        game.Drag(new(0, -100), new(0, 150));
        Assert.Empty(heard);
        Assert.InRange(list.Offset, 200, 250);

        game.World.Input.Scroll(-20);
        game.ClickAt(new(0, -100));
        game.ClickAt(new(0, -100));
        // Five rows of 200 in a view of 400 leave 600 to scroll. At that end Row4 fills the lower
        // half, where the clicks land.
        Assert.Equal((600f, "Row4"), (list.Offset, heard[^1]));
    }

    [Fact]
    public void ATapWithinOneFrameIsSeenAndAConsumedStrokeIsNot()
    {
        var input = game.World.Input;
        input.SetKey(KeyCode.Escape, down: true);
        input.SetKey(KeyCode.Escape, down: false);
        game.Step();
        Assert.True(Input.WentDown(KeyCode.Escape));

        Input.Consume(KeyCode.Escape);
        game.Step();
        Assert.False(Input.WentUp(KeyCode.Escape));

        game.Press(KeyCode.Escape);
        Assert.True(Input.WentUp(KeyCode.Escape));
    }

    private Button AddButton(Node parent, string name) =>
        parent.Add(name, 0, 0, 200, 200).With<Button>().OnClick(() => heard.Add(name));
}
