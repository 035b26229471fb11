/*
 * Writes a card's effects on its paper and carries the strip for its gear's attributes. AddTo
 * builds the containers, and Describe then fills the paper with a tag and a text for each effect,
 * after WithValues has replaced the placeholders with the owner's numbers. The static helpers also
 * serve CardFace, which words and colours its summary and timing tag without having a panel.
 */
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Ui;

/// <summary>What is written on a card: when each effect happens, what it does, and its gear's attributes.</summary>
public sealed class CardInfoPanel : Component
{
    private const float Padding = 14;

    // The signal colours are made for dark panels.
    private const float OnPaper = 0.35f;

    public required AttributeBox attributeBox;
    public required CardMetrics metrics;
    public required Node paper;

    /// <summary>The values last put into a description: value, its base, second value, its base.</summary>
    public int[] dynamicValueArray { get; private set; } = [];

    private float TagHeight => metrics.TextSize + 8;

    public static CardInfoPanel AddTo(Node card, CardMetrics metrics)
    {
        var node = card.Add("InfoPanel");
        var paper = node.Add("Descriptions", 0, metrics.PaperY, metrics.InnerWidth, metrics.PaperHeight);
        var boxHeight = metrics.TextSize * 1.7f;
        // Stands 12 above the window's lower edge, which clears the 8 that the ribbon laps over
        // it: for Deck the strip ends at 100 and the ribbon begins at 96.
        var box = AttributeBox.AddTo(
            node,
            x: 0,
            metrics.WindowY - (metrics.WindowHeight - boxHeight) / 2 + 12,
            metrics.InnerWidth - 16,
            boxHeight
        );
        TooltipButton.AddTo(paper, TooltipButton.InfoType.StatusEffectsFromCardDescription);
        TooltipButton.AddTo(box.Node, TooltipButton.InfoType.AttributesOnCard);
        return node.With(
            new CardInfoPanel
            {
                attributeBox = box,
                metrics = metrics,
                paper = paper,
            }
        );
    }

    /// <param name="forFoe">For a card the enemy holds, whose win or loss is the enemy's.</param>
    public static string GetLocalizedExecuteRequirement(ExecuteRequirement requirement, bool forFoe = false) =>
        requirement == ExecuteRequirement.Undefined ? ""
        : forFoe && Terms.Find("Foe Requirement: " + requirement) is [_, ..] foes ? foes
        : Terms.Get("Requirement: " + requirement);

    /// <summary>A live number in bold, coloured when bonuses or penalties have moved it from its base.</summary>
    public static string FormatValue(int value, int baseValue)
    {
        if (value == baseValue)
            return $"<b>{value}</b>";
        // The comparison uses the raw value, but the number written stops at 0: -2 against a base
        // of 3 shows 0 in the negative colour, darkened for the paper.
        var colour = (value > baseValue ? Reg.positiveColour : Reg.negativeColour).Darker(OnPaper);
        return $"<b><color=#{colour.ToHex()}>{Math.Max(value, 0)}</b></color>";
    }

    /// <summary>Puts the card's live numbers, as they are for its owner, into a text.</summary>
    public static string WithValues(string text, CardType type, Participant? owner, out int[] values)
    {
        // The text is searched before its placeholders are replaced, because the calculation has
        // to know whether a critical value is asked for. That is also why one number can fill both
        // "value" and "criticalvalue" below.
        values = GetDynamicValue(type, owner, text.Contains("%criticalvalue%"));
        var first = FormatValue(values[0], values[1]);
        return text.Put("value", first).Put("value2", FormatValue(values[2], values[3])).Put("criticalvalue", first);
    }

    public void Describe(SpecialCard card, Participant? owner)
    {
        foreach (var section in paper.Children)
            section.Hidden().Destroy();
        // The list is made at once because the texts are walked several times below. A lazy query
        // would work out the values and set dynamicValueArray again on each pass.
        var texts = GetEffectDescriptions(card.type, forFoe: owner is Enemy)
            .Select(text => WithValuesKept(text, card.type, owner))
            .ToList();
        var requirements = card.executeRequirements;
        // What is left for the texts after the top padding and, for each effect, a tag and its
        // padding: Deck's paper is 320 high, so two effects leave 320 - 14 - 2 * 54 = 198.
        var textRoom = paper.Size.Y - Padding - texts.Count * (TagHeight + Padding);
        var top = paper.Size.Y / 2 - Padding;
        // Pairs by position, so descriptions and requirements must come in the same order. Zip
        // stops at the shorter list, and an entry without a partner is not drawn.
        foreach (var (text, requirement) in texts.Zip(requirements))
        {
            // Each text gets its share by weight: with 198 to divide, texts of 20 and 70
            // characters weigh 50 and 100 and get 66 and 132.
            var height = textRoom * Weight(text) / texts.Sum(Weight);
            AddTag(requirement, owner is Enemy, top - TagHeight / 2);
            AddDescription(text, top - TagHeight - height / 2, height);
            top -= TagHeight + height + Padding;
        }
    }

    public void SetTooltipsClickable(bool clickable)
    {
        // Inactive buttons are included because the attribute box, which has one, is hidden while
        // it has no attributes. It would otherwise miss the setting and appear later with the old
        // one.
        foreach (var button in Node.AllBelow<TooltipButton>(includeInactive: true))
            button.SetClickable(clickable);
    }

    // The longer of two effects gets more of the paper, but a short one keeps a line or two.
    private static float Weight(string text) => 30 + RichText.Parse(text).Sum(piece => piece.Text.Length);

    public static Color ColourOf(ExecuteRequirement requirement) =>
        requirement switch
        {
            ExecuteRequirement.Win => Color.Hex(0x1f8f50),
            ExecuteRequirement.CriticalWin => Color.Hex(0xc9700f),
            ExecuteRequirement.Lose or ExecuteRequirement.Bust => Color.Hex(0xc42a4e),
            ExecuteRequirement.Passive => Color.Hex(0x6a6488),
            _ => Color.Hex(0x5a3fc0),
        };

    /// <summary>
    /// Each call replaces the kept values, so after a card with two effects dynamicValueArray holds
    /// those of the second.
    /// </summary>
    private string WithValuesKept(string text, CardType type, Participant? owner)
    {
        var filled = WithValues(text, type, owner, out var values);
        dynamicValueArray = values;
        return filled;
    }

    private void AddTag(ExecuteRequirement requirement, bool forFoe, float y)
    {
        var style = new ShapeStyle(ShapeForm.Rounded, ColourOf(requirement)) { Corner = TagHeight / 2 };
        var text = GetLocalizedExecuteRequirement(requirement, forFoe);
        // Estimated from the number of letters rather than measured: at a text size of 32, seven
        // letters give 32 * 5.64, about 180.
        var width = metrics.TextSize * (2 + 0.52f * text.Length);
        paper.AddShape(
            "Rule",
            new(ShapeForm.Rectangle, style.Top.WithAlpha(0.3f)),
            x: 0,
            y,
            paper.Size.X - 4 * Padding,
            height: 3
        );
        var tag = paper.AddPanel("Requirement", 0, y, width, TagHeight, style);
        tag.AddLabel(text, Theme.Heading with { Size = metrics.TextSize - 4, Wraps = false }, 0, 0, width, TagHeight);
    }

    /// <summary>
    /// Here y is the middle of the text's area, so Describe passes the upper edge less half the
    /// height.
    /// </summary>
    private void AddDescription(string text, float y, float height) =>
        paper.AddLabel(
            text,
            Theme.Body with
            {
                Size = metrics.TextSize,
            },
            x: 0,
            y,
            paper.Size.X - metrics.TextSize,
            height,
            Theme.Ink
        );
}
