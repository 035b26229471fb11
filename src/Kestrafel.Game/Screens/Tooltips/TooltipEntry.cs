namespace Kestrafel.Screens;

/// <summary>One thing explained: a heading with an optional icon and value, over a text.</summary>
public sealed record TooltipEntry(string Title, string Text, string? Icon = null, string Value = "")
{
    private const float HeadingHeight = 64;
    private const float Gap = 10;
    private const int FirstValue = 0;
    private const int SecondValue = 2;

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
                        ValueOf(hints.ElementAtOrDefault(i), effect, card.cardInfoPanel.dynamicValueArray)
                    )
            );
    }

    /// <summary>Adds the entry as a node of the given width that is as tall as its title and text need.</summary>
    public Node AddTo(Node parent, float width, float textSize)
    {
        var node = parent.Add("Entry");
        var heading = node.Add("Heading", 0, 0, width, HeadingHeight).Pinned(Anchors.Top);
        var (iconRoom, valueRoom) = (
            Icon is null ? 0 : HeadingHeight + Gap,
            Value == "" ? 0 : MathF.Min(width / 3, 40 + Value.Length * textSize)
        );
        if (Icon is not null)
            heading.AddImage(Icon, 0, 0, HeadingHeight).Node.Pinned(Anchors.TopLeft);
        var titleStyle = Theme.HeadingLeft with { Size = textSize + 6 };
        var title = heading.AddLabel(
            Title,
            titleStyle,
            (iconRoom - valueRoom) / 2,
            y: 0,
            width - iconRoom - valueRoom,
            HeadingHeight,
            Theme.Gold
        );
        // A long name takes a second line rather than shrinking below the size of the words under it.
        var headingHeight = MathF.Max(HeadingHeight, title.PreferredSize.Y);
        heading.Size = new(width, headingHeight);
        title.Node.Size = new(title.Node.Size.X, headingHeight);
        if (Value != "")
            heading
                .AddLabel(
                    Value,
                    titleStyle with
                    {
                        Align = Anchors.Right,
                        Wraps = false,
                    },
                    x: 0,
                    y: 0,
                    valueRoom,
                    HeadingHeight
                )
                .Node.Pinned(Anchors.TopRight);
        var body = node.AddLabel(Text, Theme.BodyLeft with { Size = textSize }, 0, 0, width, 0);
        body.Node.Pinned(Anchors.Bottom).Size = new(width, body.PreferredSize.Y);
        node.Size = new(width, headingHeight + Gap + body.Node.Size.Y);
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

    /// <summary>
    /// The number that a card's hint names. The card's values are its value, that value's base, a second value and
    /// its base; a value that they do not hold is left to the wildcard.
    /// </summary>
    public static string ValueOf(string? hint, StatusEffect.Type effect, int[] cardValues) =>
        hint switch
        {
            "%value%" => Held(cardValues, FirstValue),
            "%value2%" => Held(cardValues, SecondValue),
            "%valueBasedOnAttack%" => Terms.Get("ValueBasedOnAttackDamage"),
            "%defaultValue%" => StatusEffect.GetDefaultValue(effect).ToString(),
            _ => hint ?? "",
        };

    private static string Held(int[] values, int index) => index < values.Length ? values[index].ToString() : "";
}
