/*
 * Holds what the full-size cards share: building the parts, filling them from a card, and listing
 * the attributes of its gear. A derived card's AddTo calls Lay, then hands the parts to the
 * required members of the new component. Its Init calls Draw first and ShowAttributes second,
 * because ShowAttributes reads the type and equipment that Draw stores.
 */
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Ui;

/// <summary>A card drawn in full, with its descriptions and the attributes of its gear.</summary>
public abstract class CardView : Component
{
    public required CardFrame frame;
    public required CardInfoPanel cardInfoPanel;
    public required Label textGroup;
    public required Image groupIcon;

    public CardType type { get; private set; }
    public Equipment? equipment { get; private set; }
    public Label textHeader => frame.RibbonText;

    /// <summary>
    /// Static, because the parts must exist before the component that requires them can be
    /// constructed.
    /// </summary>
    private protected static (CardFrame Frame, CardInfoPanel Info, Label Group, Image Icon) Lay(
        Node node,
        CardMetrics metrics
    )
    {
        (node.Size, node.Flattened) = (metrics.Size, true);
        var frame = new CardFrame(node, metrics);
        // The label gives up one icon width at each end, which leaves room for the icon beside the
        // group's name. With an icon of 40 and an inner width of 400, the icon's x is -180 + 8 =
        // -172.
        var iconSize = metrics.FootHeight * 0.72f;
        var style = Theme.Number with { Size = metrics.TextSize - 4 };
        var group = frame.Node.AddLabel(
            "",
            style,
            x: 0,
            metrics.FootY,
            metrics.InnerWidth - 2 * iconSize,
            metrics.FootHeight
        );
        var icon = frame.Node.AddImage(null, (iconSize - metrics.InnerWidth) / 2 + 8, metrics.FootY, iconSize);
        return (frame, CardInfoPanel.AddTo(frame.Node, metrics), group, icon);
    }

    private protected void Draw(
        SpecialCard card,
        Equipment? gear,
        int cost,
        Participant? valuesFor,
        bool tooltipsClickable
    )
    {
        (type, equipment) = (card.type, gear);
        frame.Show(card);
        frame.ShowCost(cost);
        textHeader.Text = gear is null ? GetName(type) : Equipment.GetName(gear);
        // Single use is spelled out only where the group's name doesn't already say so, hence the
        // exception for consumables.
        textGroup.Text =
            card.perishable && card.group != CardGroup.Consumable
                ? Terms.Get("Card: One Use").Put("group", Dialog.GetCardGroupName(card.group))
                : Dialog.GetCardGroupName(card.group);
        groupIcon.Picture = Dialog.GetCardGroupIcon(card.group);
        cardInfoPanel.Describe(card, valuesFor);
        cardInfoPanel.SetTooltipsClickable(tooltipsClickable);
    }

    private protected void ShowAttributes(Participant? owner, bool withSpeed)
    {
        var box = cardInfoPanel.attributeBox;
        // Without equipment the list is empty. An owner who isn't a hero becomes null here, so no
        // perks are counted in.
        box.Show(equipment is null ? [] : GearAttributes.ForCard(equipment, owner as Hero, withSpeed));
        box.SetAttributeBoxBackground(type, owner?.GetDamageType() ?? Weapon.DamageType.Unassigned);
        // The box lies over the foot of the picture's window.
        frame.Picture.Node.Scaled(box.Active ? 0.86f : 1).Y = box.Active ? box.Node.Size.Y * 0.42f : 2;
    }
}
