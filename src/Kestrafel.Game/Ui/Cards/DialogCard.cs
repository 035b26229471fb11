using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Ui;

/// <summary>The large card of previews, loot and rewards.</summary>
public sealed class DialogCard : CardView
{
    public static DialogCard AddTo(Node parent, float x = 0, float y = 0, float scale = 1)
    {
        var node = parent.Add("Card", x, y).Scaled(scale);
        var (frame, info, group, icon) = Lay(node, CardMetrics.Large);
        return node.With(
            new DialogCard
            {
                frame = frame,
                cardInfoPanel = info,
                textGroup = group,
                groupIcon = icon,
            }
        );
    }

    /// <summary>Draws the card as it is for the one who holds it: discounts, bonuses and all.</summary>
    public void Init(CardType t, Participant? owner, bool tooltipsClickable = false)
    {
        var card = SpecialCard.Get(t);
        Draw(card, card.equipment, owner?.GetCardCostWithDiscount(t) ?? GetCost(t), owner, tooltipsClickable);
        ShowAttributes(owner, withSpeed: true);
    }

    /// <summary>Draws a card that nobody holds yet, with its values as the hero would have them.</summary>
    public void InitPreview(CardType t, Equipment? e = null, bool tooltipsClickable = false)
    {
        Draw(SpecialCard.Get(t), e, GetCost(t), Reg.Hero, tooltipsClickable);
        ShowAttributes(owner: null, withSpeed: true);
    }
}
