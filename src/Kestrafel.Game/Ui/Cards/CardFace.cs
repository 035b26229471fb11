using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Ui;

/// <summary>The small face of a card, as it lies in the hand: cost, timing, picture, name and the gist of its effect.</summary>
public sealed class CardFace : Component
{
    public static readonly Vector2 Size = CardMetrics.Hand.Size;

    // Wide enough for the same words that the card's own page uses, "Instant" and "On a win".
    private const float TagWidth = 140;

    public required CardFrame frame;
    public required Label summary;
    public required Shape timingTag;
    public required Label timing;

    public static CardFace AddTo(Node parent)
    {
        var metrics = CardMetrics.Hand;
        var node = parent.Add("Face", 0, 0, Size.X, Size.Y);
        node.Flattened = true;
        var frame = new CardFrame(node, metrics);
        frame.RibbonText.Style = Theme.Heading with { Size = metrics.TextSize };
        var style = Theme.Small with { Size = metrics.TextSize };
        var summary = node.AddLabel(
            "",
            style,
            x: 0,
            metrics.PaperY + 2,
            metrics.InnerWidth - 10,
            metrics.PaperHeight - 6,
            Theme.Ink
        );
        var tag = node.AddShape("Timing", Theme.Tile, 22, Size.Y / 2 - 4, TagWidth, 42);
        var timing = tag.Node.AddLabel("", Theme.Heading with { Size = 28, Wraps = false }, 0, 1, TagWidth - 6, 42);
        return node.With(
            new CardFace
            {
                frame = frame,
                summary = summary,
                timingTag = tag,
                timing = timing,
            }
        );
    }

    /// <param name="owner">With one, the cost and the numbers are theirs.</param>
    public void Show(CardType type, Participant? owner = null)
    {
        frame.Show(SpecialCard.Get(type));
        frame.ShowWrappedName(GetName(type));
        summary.Text =
            GetExecuteTime(type) == ExecuteTime.None
                ? CardInfoPanel.GetLocalizedExecuteRequirement(ExecuteRequirement.Passive)
                : CardInfoPanel.WithValues(GetSummary(type, forFoe: owner is Enemy), type, owner, out _);
        ShowTiming(GetExecuteRequirements(type), forFoe: owner is Enemy);
        SetCost(owner?.GetCardCostWithDiscount(type) ?? GetCost(type));
    }

    public void SetCost(int cost, bool affordable = true) => frame.ShowCost(cost, affordable);

    // Of two ways to win, the tag names the wider one.
    private void ShowTiming(List<ExecuteRequirement> requirements, bool forFoe)
    {
        var first = requirements.Contains(ExecuteRequirement.Win) ? ExecuteRequirement.Win : requirements[0];
        timingTag.Active = first != ExecuteRequirement.Passive;
        if (!timingTag.Active)
            return;
        timingTag.Style = Theme.Solid(ShapeForm.Rounded, CardInfoPanel.ColourOf(first), corner: 20) with
        {
            OutlineWidth = 4,
            Gloss = false,
        };
        timing.Text =
            forFoe && Terms.Find("Foe Card Timing: " + first) is [_, ..] foes
                ? foes
                : Terms.Get("Card Timing: " + first);
    }
}
