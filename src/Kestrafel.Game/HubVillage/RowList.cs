namespace Kestrafel.HubVillage;

/// <summary>A scrolling list in a well. While it has no rows it shows a note.</summary>
public sealed class RowList : Component
{
    public required ScrollView scrollRect;
    public required Node soldOutBox;

    public Node Content => scrollRect.Content;

    public static RowList AddTo(Node panel, float y, float height, string emptyTerm, int columns)
    {
        // Wide enough for a row grown under the pointer to stay off the well's rim.
        var well = panel.AddPanel("Well", 0, y, HubWindow.InnerWidth + 60, height, Theme.Well);
        var note = well.AddLabel(Terms.Get(emptyTerm), Theme.Heading, 0, 0, 760, 300, Theme.QuietText);
        var list = well.AddList(0, 0, HubWindow.InnerWidth + 32, height - 24, columns);
        return well.With(new RowList { scrollRect = list, soldOutBox = note.Node });
    }

    public void AddDivider(string term)
    {
        var divider = Content.Add("Divider", 0, 0, HubWindow.InnerWidth, 68);
        divider.AddLabel(Terms.Get(term), Theme.Heading with { Size = 34 }, 0, 0, 420, 60, Theme.Gold);
        foreach (var side in (int[])[-1, 1])
            divider.Add("Rule", side * 330, 0, 230, 4).With(new Shape(Theme.Rim));
    }

    protected override void LateUpdate() => soldOutBox.Active = Content.Children.Count == 0;
}
