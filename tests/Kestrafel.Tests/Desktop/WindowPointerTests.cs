/*
 * Checks how WindowPointer turns the devices' pointer position into a place in the window, whether
 * the hand moved it and whether it is inside. It remembers the previous reading, so each test
 * gives a first Read to compare with.
 */
using Kestrafel.Desktop;

namespace Kestrafel.Tests.Desktop;

public sealed class WindowPointerTests
{
    private static readonly Vector2 Place = new(100, 100);
    private static readonly Vector2 Size = new(1080, 900);

    // The settings shrink the window to 900x700 and centre it anew, under a pointer that the hand leaves at rest, and
    // the devices go on telling the place it had in the window before.
    [Theory]
    [InlineData(500, 400, 410, 300, true)]
    [InlineData(1000, 800, 910, 700, false)]
    [InlineData(50, 50, -40, -50, false)]
    public void APointerAtRestStaysWhereItStoodOnTheScreenAsTheWindowChanges(
        float x,
        float y,
        float nowX,
        float nowY,
        bool inside
    )
    {
        var pointer = new WindowPointer();
        var mouse = new Vector2(x, y);
        pointer.Read(mouse, Place, Size, toldInside: true);

        var (smaller, place) = (new Vector2(900, 700), new Vector2(190, 200));
        // The pointer at 500 in a window at 100 stands at 600 on the screen, which is 410 in a
        // window at 190. In the second row 910 exceeds the width of 900, so it is outside whatever
        // the devices say.
        Assert.Equal((new Vector2(nowX, nowY), false, inside), pointer.Read(mouse, place, smaller, toldInside: true));
        // A repeated stale position must not count as movement either.
        Assert.Equal((new Vector2(nowX, nowY), false, inside), pointer.Read(mouse, place, smaller, toldInside: true));

        var moved = new Vector2(300, 200);
        Assert.Equal((moved, true, true), pointer.Read(moved, place, smaller, toldInside: true));
    }

    [Fact]
    public void AHandMovesThePointerOnlyWithinAWindowThatKeepsItsPlaceAndIsInIt()
    {
        var pointer = new WindowPointer();
        pointer.Read(new(10, 10), Place, Size, toldInside: true);

        Assert.Equal((new Vector2(20, 10), true, true), pointer.Read(new(20, 10), Place, Size, toldInside: true));
        Assert.Equal((new Vector2(30, 10), false, false), pointer.Read(new(30, 10), Place, Size, toldInside: false));
        Assert.Equal((new Vector2(40, 10), false, true), pointer.Read(new(40, 10), Place + Vector2.One, Size, true));
    }
}
