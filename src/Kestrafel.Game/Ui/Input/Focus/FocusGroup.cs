namespace Kestrafel.Ui;

/// <summary>One of a screen's seven groups of focusable elements.</summary>
public sealed class FocusGroup
{
    public List<Traversable> Elements { get; } = [];

    /// <summary>A column, moved through with up and down.</summary>
    public bool Vertical { get; set; }

    /// <summary>Keeps the order in which it was filled.</summary>
    public bool ForcedOrder { get; set; }

    public static FocusGroup[] MakeAll() =>
        [.. Enum.GetValues<Traversable.TraverseGroup>().Select(_ => new FocusGroup())];

    /// <summary>The middle of either lies within the height of the other.</summary>
    public static bool ShareRow(Traversable a, Traversable b) =>
        MathF.Abs(a.Frame.Center.Y - b.Frame.Center.Y) <= MathF.Max(a.Frame.Size.Y, b.Frame.Size.Y) / 2;

    /// <summary>A column goes from the top down; anything else in reading order, with each list kept together.</summary>
    public void Sort()
    {
        if (ForcedOrder)
            return;
        var fromTheTop = Elements.OrderByDescending(element => element.Frame.Center.Y).ToList();
        Elements.Clear();
        Elements.AddRange(Vertical ? fromTheTop : InReadingOrder(fromTheTop));
    }

    private static IEnumerable<Traversable> InReadingOrder(List<Traversable> fromTheTop) =>
        fromTheTop
            .GroupBy(element => element.scrollRect)
            .SelectMany(list => Rows([.. list]))
            .OrderByDescending(row => (row[0].scrollRect?.Node ?? row[0].Node).WorldCenter.Y)
            .SelectMany(row => row.OrderBy(element => element.Frame.Center.X));

    private static IEnumerable<List<Traversable>> Rows(List<Traversable> fromTheTop)
    {
        while (fromTheTop.Count > 0)
        {
            var row = fromTheTop.TakeWhile(element => ShareRow(element, fromTheTop[0])).ToList();
            fromTheTop.RemoveRange(0, row.Count);
            yield return row;
        }
    }
}
