/*
 * Builds the panels that explain things on screen. Each record holds the subject of one tooltip,
 * and Build turns it into a detached node whose Size is set, which the overlay then adds to the
 * stage and places by that size. Text tooltips supply only their entries and share one panel
 * layout, while the card tooltip draws a whole card instead. Records compare by the values they
 * hold, which is how an open tooltip is recognised as the same one or as changed.
 */
namespace Kestrafel.Screens;

/// <summary>What a tooltip shows. Each is built afresh from the game as it is when it opens.</summary>
public abstract record Tooltip
{
    /// <param name="compact">For the form that hangs beside the pointer.</param>
    public abstract Node Build(bool compact);
}

/// <summary>A panel that lists entries.</summary>
public abstract record TextTooltip : Tooltip
{
    private const float Padding = 36;
    private const float Spacing = 28;

    /// <summary>
    /// Computed anew on every read, so terms, values and game state are those of the moment the
    /// panel is built.
    /// </summary>
    public abstract IEnumerable<TooltipEntry> Entries { get; }

    public static Node BuildPanel(
        IEnumerable<TooltipEntry> entries,
        float width,
        float textSize,
        float padding = Padding
    )
    {
        var panel = new Node("Tooltip");
        panel.With(new Shape(Theme.GoldPanel));
        // AddTo both creates the entry's node and returns it, so this sum must run through the
        // entries exactly once. Each entry brings a gap and the last gap is taken off again:
        // heights 100 and 150 give 128 + 178 - 28 = 278, and with the default padding the panel is
        // 350 high.
        var height = entries.Sum(entry => entry.AddTo(panel, width - 2 * padding, textSize).Size.Y + Spacing) - Spacing;
        panel.Size = new(width, height + 2 * padding);
        panel.With(GridLayout.Column(Spacing)).Arrange();
        return panel;
    }

    public override Node Build(bool compact) =>
        compact ? BuildPanel(Entries, width: 680, textSize: 32) : BuildPanel(Entries, width: 920, textSize: 38);
}

public sealed record TooltipGeneric(string Header, string Text, string Value = "", string? Icon = null) : TextTooltip
{
    public override IEnumerable<TooltipEntry> Entries => [new(Header, Text, Icon, Value)];
}

public sealed record TooltipEnemyInfo(Enemy Enemy) : TextTooltip
{
    /// <summary>
    /// The enemy itself comes first, then its traits; OfType drops a trait that is null, and the
    /// filter one of type None.
    /// </summary>
    public override IEnumerable<TooltipEntry> Entries =>
        new[] { Enemy.primaryTrait, Enemy.secondaryTrait }
            .OfType<EnemyTrait>()
            .Where(trait => trait.type != EnemyTrait.Type.None)
            .Select(trait => new TooltipEntry(trait.traitName, trait.traitDescription, trait.icon))
            .Prepend(new(Enemy.GetName(), Enemy.GetDescription(), Kit.Icon("Skull")));
}

public sealed record TooltipStatusEffect(StatusEffect Condition) : TextTooltip
{
    private const int LongestShownDuration = 999;

    public override IEnumerable<TooltipEntry> Entries =>
        [
            new(
                StatusEffect.GetName(Condition.type),
                StatusEffect.GetDescription(Condition),
                StatusEffect.GetIcon(Condition.type),
                Duration
            ),
        ];

    /// <summary>
    /// A lifetime of 5 shows the clock and 5, while -1 or 1000 gives an empty value, for which the
    /// entry reserves no room beside its title.
    /// </summary>
    private string Duration =>
        Condition.lifeTime is >= 0 and <= LongestShownDuration
            ? $"{RichText.Sprite("Clock")} {Condition.lifeTime}"
            : "";
}

public sealed record TooltipTrapInfo(Trap Trap) : TextTooltip
{
    /// <summary>
    /// Yields the conversation before the trait, and either may be absent.
    /// </summary>
    public override IEnumerable<TooltipEntry> Entries
    {
        get
        {
            if (Trap.Get<Conversation>() is { } talk)
                yield return new(
                    Terms.Find(talk.titleTranslationKey),
                    talk.GetDynamicallyFormattedText(Terms.Find(talk.bodyTranslationKey)),
                    Kit.Icon("Exclamation")
                );
            if (Trap.trait is { type: not TrapTrait.Type.None } trait)
                yield return new(trait.GetName(), trait.GetDescription(), Kit.Icon("Star"));
        }
    }
}

public sealed record TooltipAttr(AttributeBox Box) : TextTooltip
{
    public override IEnumerable<TooltipEntry> Entries => TooltipEntry.OfAttributes(Box);
}

public sealed record ToolltipCharacterAttr(string Attribute, string Value, string? Icon) : TextTooltip
{
    /// <summary>A recruit's value that earned a star.</summary>
    public bool Exceptional { get; init; }

    public override IEnumerable<TooltipEntry> Entries =>
        Exceptional
            ? [Own, new(Terms.Get("Recruit: Exceptional"), Terms.Get("Recruit: Exceptional Info"), Kit.Icon("Star"))]
            : [Own];

    /// <summary>
    /// OfAttribute fills in the card wording, which is replaced here by the character's
    /// description.
    /// </summary>
    private TooltipEntry Own => TooltipEntry.OfAttribute(Attribute, Value, Icon) with { Text = Description };

    private string Description
    {
        get
        {
            // The character's own wording wins when it is not empty; otherwise the card's is used.
            var text = Terms.Find("AttributeDescriptionCharacter" + Attribute) is { Length: > 0 } own
                ? own
                : Terms.Find("AttributeDescriptionCard" + Attribute);
            // The percent sign is taken out before the value goes into the sentence, so "15%" is
            // inserted as "15"; the heading still shows "15%".
            return text.Put("value", Value.Replace("%", ""))
                .Put("damagetype", Terms.Find("Damage Type: " + Reg.Hero.GetDamageType()));
        }
    }
}

public sealed record TooltipFollowerAttr(string Attribute, string Value, string? Icon) : TextTooltip
{
    public override IEnumerable<TooltipEntry> Entries => [TooltipEntry.OfAttribute(Attribute, Value, Icon)];
}

public sealed record TooltipPerk(Perk.PerkType Type) : TextTooltip
{
    public override IEnumerable<TooltipEntry> Entries =>
        [new(Perk.GetPerkName(Type), Perk.GetPerkDescription(Type), Perk.GetIcon(Type))];
}

public sealed record TooltipRaceInfo(string Race) : TextTooltip
{
    public override IEnumerable<TooltipEntry> Entries =>
        [new(Terms.Find("Race Name: " + Race), Terms.Find("Race Description: " + Race), Kit.Icon("Hero"))];
}

public sealed record TooltipStatusEffectsFromCard(CardView Card) : TextTooltip
{
    private const int MostShown = 3;

    public override IEnumerable<TooltipEntry> Entries => TooltipEntry.OfStatusEffects(Card).Take(MostShown);
}

/// <param name="Owner">Without one the card is shown as a preview.</param>
public sealed record TooltipCard(SpecialCard.CardType Type, Participant? Owner = null) : Tooltip
{
    private const float CompactScale = 0.75f;

    public override Node Build(bool compact)
    {
        var node = new Node("Tooltip");
        var card = DialogCard.AddTo(node, scale: compact ? CompactScale : 1);
        if (Owner is null)
            card.InitPreview(Type, SpecialCard.GetEquipment(Type));
        else
            card.Init(Type, Owner);
        // The card is scaled but its Size is not, so the two are multiplied: a card 400 wide at
        // 0.75 takes up 300. Placement beside the anchor relies on this size.
        node.Size = card.Node.Size * card.Node.Scale;
        return node;
    }
}
