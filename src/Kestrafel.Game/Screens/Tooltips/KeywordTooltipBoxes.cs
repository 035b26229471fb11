namespace Kestrafel.Screens;

/// <summary>A column beside a card that explains its attributes and the status effects that it names.</summary>
public static class KeywordTooltipBoxes
{
    private const int MostBoxes = 4;

    // The column keeps as far from the stage's right edge as the card does from its left.
    private const float Width = 400;
    private const float Padding = 22;
    private const float CardScale = 0.88f;
    private const float CardX = -215;
    private const float ColumnX = 308;

    /// <summary>Moves a card that has been drawn aside for its explanations, if it needs any.</summary>
    public static void AddBeside(DialogCard card)
    {
        var entries = TooltipEntry
            .OfStatusEffects(card)
            .Concat(TooltipEntry.OfAttributes(card.cardInfoPanel.attributeBox))
            .Take(MostBoxes)
            .ToList();
        if (entries.Count == 0 || card.Node.Parent is not { } parent)
            return;
        card.Node.Scaled(CardScale).X = CardX;
        var column = parent.Add("KeywordBoxes", ColumnX, card.Node.Y, Width, 0);
        foreach (var entry in entries)
            column.Add(TextTooltip.BuildPanel([entry], Width, TextStyle.SmallestSize, Padding));
        column.With(GridLayout.Column(spacing: 8)).Arrange();
    }
}
