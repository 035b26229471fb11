using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Ui;

/// <summary>The small face of a card, as it lies in the hand: cost, picture, name and the gist of its effect.</summary>
public sealed class CardFace : Component
{
    public static readonly Vector2 Size = CardMetrics.Hand.Size;

    // The longest names need two lines of the ribbon; the large card is a hover away.
    private const float SmallestText = 20;

    public required CardFrame frame;
    public required Label summary;

    public static CardFace AddTo(Node parent)
    {
        var metrics = CardMetrics.Hand;
        var node = parent.Add("Face", 0, 0, Size.X, Size.Y);
        var frame = new CardFrame(node, metrics);
        frame.RibbonText.Style = Theme.Heading with { Size = 28, MinSize = SmallestText };
        frame.RibbonText.Node.Size -= new Vector2(0, 10);
        var style = Theme.Small with { Size = 28, MinSize = SmallestText };
        var summary = node.AddLabel("", style, 0, metrics.PaperY + 2, metrics.InnerWidth - 10, metrics.PaperHeight - 6, Theme.Ink);
        return node.With(new CardFace { frame = frame, summary = summary });
    }

    /// <param name="owner">With one, the cost and the numbers are theirs.</param>
    public void Show(CardType type, Participant? owner = null)
    {
        frame.Show(SpecialCard.Get(type));
        frame.RibbonText.Text = GetName(type);
        summary.Text =
            GetExecuteTime(type) == ExecuteTime.None
                ? CardInfoPanel.GetLocalizedExecuteRequirement(ExecuteRequirement.Passive)
                : CardInfoPanel.WithValues(GetSummary(type), type, owner, out _);
        SetCost(owner?.GetCardCostWithDiscount(type) ?? GetCost(type));
    }

    public void SetCost(int cost, bool affordable = true) => frame.ShowCost(cost, affordable);
}
