namespace Kestrafel.Screens;

/// <summary>One thing explained: a heading with an optional icon and value, over a text.</summary>
public sealed record TooltipEntry(string Title, string Text, string? Icon = null, string Value = "")
{
    private const float HeadingHeight = 64;
    private const float Gap = 10;

    public static TooltipEntry OfAttribute(string attribute, string value, string? icon) =>
        new(
            Terms.Find("AttributeName" + attribute),
            Terms.Find("AttributeDescriptionCard" + attribute).Put("value", value),
            icon,
            value
        );

    public static IEnumerable<TooltipEntry> OfAttributes(AttributeBox box) =>
        box.attributeIcons.Select(icon => OfAttribute(icon.attributeString, icon.value.ToString(), icon.image.Picture));

    /// <summary>The status effects that a card's text names, with the card's own numbers.</summary>
    public static IEnumerable<TooltipEntry> OfStatusEffects(CardView card)
    {
        var hints = SpecialCard.GetToolTipStatusEffectUseDynamicValues(card.type);
        return SpecialCard
            .GetTooltipStatusEffects(card.type)
            .Select(
                (effect, i) =>
                    OfStatusEffect(
                        effect,
                        Resolve(hints.ElementAtOrDefault(i), effect, card.cardInfoPanel.dynamicValueArray)
                    )
            );
    }

    /// <summary>Adds the entry as a node of the given width that is as tall as its text needs.</summary>
    public Node AddTo(Node parent, float width, float textSize)
    {
        var node = parent.Add("Entry");
        var heading = node.Add("Heading", 0, 0, width, HeadingHeight).Pinned(Anchors.Top);
        var (iconRoom, valueRoom) = (
            Icon is null ? 0 : HeadingHeight + Gap,
            Value == "" ? 0 : MathF.Min(width / 3, 40 + Value.Length * textSize)
        );
        if (Icon is not null)
            heading.AddImage(Icon, (HeadingHeight - width) / 2, 0, HeadingHeight);
        var titleStyle = Theme.HeadingLeft with { Size = textSize + 6 };
        heading.AddLabel(
            Title,
            titleStyle,
            (iconRoom - valueRoom) / 2,
            y: 0,
            width - iconRoom - valueRoom,
            HeadingHeight,
            Theme.Gold
        );
        if (Value != "")
            heading.AddLabel(
                Value,
                titleStyle with
                {
                    Align = Anchors.Right,
                    Wraps = false,
                },
                (width - valueRoom) / 2,
                y: 0,
                valueRoom,
                HeadingHeight
            );
        var body = node.AddLabel(Text, Theme.BodyLeft with { Size = textSize }, 0, 0, width, 0);
        body.Node.Pinned(Anchors.Bottom).Size = new(width, body.PreferredSize.Y);
        node.Size = new(width, HeadingHeight + Gap + body.Node.Size.Y);
        return node;
    }

    private static TooltipEntry OfStatusEffect(StatusEffect.Type effect, string value) =>
        new(
            StatusEffect.GetName(effect),
            StatusEffect.GetDescription(
                Catalog.Find<StatusEffectData>("sta_" + effect),
                useWildcardValue: value == "",
                value
            ),
            StatusEffect.GetIcon(effect)
        );

    private static string Resolve(string? hint, StatusEffect.Type effect, int[] cardValues) =>
        hint switch
        {
            "%value%" when cardValues.Length > 0 => cardValues[0].ToString(),
            "%value2%" when cardValues.Length > 0 => cardValues[2].ToString(),
            "%valueBasedOnAttack%" => Terms.Get("ValueBasedOnAttackDamage"),
            "%defaultValue%" => StatusEffect.GetDefaultValue(effect).ToString(),
            _ => hint ?? "",
        };
}
