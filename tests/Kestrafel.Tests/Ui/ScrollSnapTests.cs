/*
 * Checks how far a scrolling list moves to show a focused row, using a list of twelve cells in two
 * columns.
 */
namespace Kestrafel.Tests.Ui;

public sealed class ScrollSnapTests : IDisposable
{
    private const float RowHeight = 100;

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The numbers fit a share of the 300 that can be scrolled, 600 of content less 300 of view.
    /// Row 1 has its top at 100 of 600, which gives 50; row 3 counts by its bottom, 400 of 600,
    /// which gives 200.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 50)]
    [InlineData(2, 100)]
    [InlineData(3, 200)]
    [InlineData(4, 250)]
    [InlineData(5, 300)]
    public void AFocusedRowOfTheUpperHalfGoesToTheTopAndOfTheLowerHalfToTheBottom(int row, float offset)
    {
        var list = ListOfSixRows(viewHeight: 3 * RowHeight);

        // The odd index picks the row's second cell.
        list.Snap(list.Content.Children[row * 2 + 1]);

        Assert.Equal(offset, list.Offset, precision: 3);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void ARowIsShownWholeEvenInAViewLowerThanTwoRows(int row)
    {
        var list = ListOfSixRows(viewHeight: 1.2f * RowHeight);
        var cell = list.Content.Children[row * 2].Children[0];

        cell.Require<Traversable>().SnapToScrollRectItem();

        var view = Reach.WorldBox(list.Node);
        var box = Reach.WorldBox(cell);
        Assert.InRange(box.Min.Y, view.Min.Y, view.Max.Y);
        Assert.InRange(box.Max.Y, view.Min.Y, view.Max.Y);
    }

    private static ScrollView ListOfSixRows(float viewHeight)
    {
        var list = Scene.Root.AddList(0, 0, 600, viewHeight, columns: 2, spacing: 0);
        for (var i = 0; i < 12; i++)
            list.Content.Add($"Cell{i}", 0, 0, 300, RowHeight).Add("Inner", 0, 0, 200, 60).With<Traversable>();
        // No frame runs before the tests snap, so the cells are laid out by hand here.
        list.Content.Require<GridLayout>().Arrange();
        return list;
    }
}
