namespace Kestrafel.Screens;

/// <summary>A column of explanations beside a card: of its attributes, or of the status effects that it names.</summary>
public sealed class KeywordTooltipBoxes : Component
{
    private const int MostBoxes = 5;

    public required bool equipmentAttributes;

    private DialogCard? dialogCard;

    public static KeywordTooltipBoxes AddTo(Node parent, float x, float y, bool equipmentAttributes, float width = 340)
    {
        var node = parent.Add("KeywordBoxes", x, y, width, 0);
        node.With(GridLayout.Column(spacing: 8));
        return node.With(new KeywordTooltipBoxes { equipmentAttributes = equipmentAttributes });
    }

    /// <param name="still">Stays on the side where the layout put it.</param>
    public void Init(bool left, bool still, DialogCard? card)
    {
        dialogCard = card ?? dialogCard;
        foreach (var box in Node.Children)
            box.Hidden().Destroy();
        if (!still)
            Node.X = left ? -MathF.Abs(Node.X) : MathF.Abs(Node.X);
        if (dialogCard is null)
            return;
        var entries = equipmentAttributes ? TooltipEntry.OfAttributes(dialogCard) : TooltipEntry.OfStatusEffects(dialogCard);
        foreach (var entry in entries.Take(MostBoxes))
            Node.Add(TextTooltip.BuildPanel([entry], Node.Size.X, TextStyle.SmallestSize, padding: 22));
    }
}
