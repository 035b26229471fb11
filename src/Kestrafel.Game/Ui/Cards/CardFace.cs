using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Ui;

/// <summary>The small face of a card, as it lies in the hand: cost, picture, when it acts and its name.</summary>
public sealed class CardFace : Component
{
    public static readonly Vector2 Size = CardMetrics.Hand.Size;

    // A few names need three lines; the large card is a hover away.
    private const float SmallestName = 22;

    public required CardFrame frame;
    public required Label nameText;

    public static CardFace AddTo(Node parent)
    {
        var metrics = CardMetrics.Hand;
        var node = parent.Add("Face", 0, 0, Size.X, Size.Y);
        var frame = new CardFrame(node, metrics);
        var style = Theme.Heading with { Size = 30, MinSize = SmallestName };
        var name = node.AddLabel("", style, 0, metrics.PaperY + 1, metrics.InnerWidth - 10, metrics.PaperHeight - 4, Theme.Ink);
        return node.With(new CardFace { frame = frame, nameText = name });
    }

    /// <param name="owner">With one, the cost is what they would pay.</param>
    public void Show(CardType type, Participant? owner = null)
    {
        var card = SpecialCard.Get(type);
        frame.Show(card);
        frame.RibbonText.Text = Timing(card.executeRequirements);
        nameText.Text = GetName(type);
        SetCost(owner?.GetCardCostWithDiscount(type) ?? GetCost(type));
    }

    public void SetCost(int cost, bool affordable = true) => frame.ShowCost(cost, affordable);

    private static string Timing(List<ExecuteRequirement> requirements) =>
        requirements is [var only]
            ? Terms.Get("Requirement Short: " + only)
            : string.Join(" / ", requirements.Select(each => Terms.Get("Requirement Word: " + each)));
}
