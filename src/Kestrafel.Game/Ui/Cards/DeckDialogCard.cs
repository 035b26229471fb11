/*
 * Builds and fills the card shown in deck lists, including its already-played look. AddTo lays out
 * the parts once, and Init can then be called again for another card, since it sets the tint and
 * the label for both the played and the unplayed case. For a hero the card takes its title and
 * attributes from the gear worn now, not from the equipment stored on the card.
 */
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Ui;

/// <summary>The compact card of deck lists. It shows the printed cost, never a discount.</summary>
public sealed class DeckDialogCard : CardView
{
    /// <summary>Its room in a list, which takes in the ribbon's ends and the cost gem.</summary>
    public static readonly Vector2 Size = new(480, 750);

    private static readonly Color PlayedTint = new(0.55f, 0.55f, 0.55f);

    public required Label textAlreadyPlayed;

    public static DeckDialogCard AddTo(Node parent)
    {
        var metrics = CardMetrics.Deck;
        var node = parent.Add("DeckCard");
        var (frame, info, group, icon) = Lay(node, metrics);
        // Must follow Lay, which sets the node to the smaller or larger size of the metrics and
        // would overwrite this one.
        node.Size = Size;
        var played = node.AddLabel(
            Terms.Get("Card: Already Played"),
            Theme.Caption,
            x: 0,
            metrics.WindowY,
            metrics.InnerWidth,
            height: 80,
            Theme.Gold
        );
        played.Node.Hidden().Rotation = 8;
        return node.With(
            new DeckDialogCard
            {
                frame = frame,
                cardInfoPanel = info,
                textGroup = group,
                groupIcon = icon,
                textAlreadyPlayed = played,
            }
        );
    }

    public void Init(
        CardType t,
        Participant? owner,
        bool displayAsAlreadyPlayed = false,
        bool tooltipsClickable = false
    )
    {
        var card = SpecialCard.Get(t);
        Draw(
            card,
            owner is Hero hero ? WornFor(card.group, hero) : card.equipment,
            card.cost,
            owner,
            tooltipsClickable
        );
        ShowAttributes(owner, withSpeed: false);
        frame.Node.Tint = displayAsAlreadyPlayed ? PlayedTint : Color.White;
        textAlreadyPlayed.Active = displayAsAlreadyPlayed;
    }

    /// <summary>
    /// For a hero, a Boots card shows the boots on his feet. A group that is no gear slot gives
    /// null, which makes Draw use the card's own name and ShowAttributes pass an empty list.
    /// </summary>
    private static Equipment? WornFor(CardGroup group, Hero hero) =>
        group switch
        {
            CardGroup.Weapon => hero.weapon,
            CardGroup.OffHand => hero.gearOffhand,
            CardGroup.Boots => hero.gearBoots,
            CardGroup.Jacket => hero.gearJacket,
            CardGroup.Gloves => hero.gearGloves,
            _ => null,
        };
}
