/*
 * Lays out the comparison: the worn card on the left, the new one on the right, each in a
 * pressable holder, with captions above and figures below. Build leaves the texts that depend on
 * the items empty, to be filled by InitEquipmentLootCompare and its helpers in the other part of
 * the class. AddMainAttributePanel is called from there once per side.
 */
namespace Kestrafel.Loot;

public sealed partial class EquipmentLootCompare
{
    private const float CardX = 262;
    private const float CardY = 140;
    /// <summary>
    /// The holders are 680 by 1000, so a card shows at about 490 by 720. With centres at -262 and
    /// 262, some 34 units stay free between them.
    /// </summary>
    private const float CardScale = 0.72f;

    // The lower edge of a picked card, which its clip grows to 1.36 times its size.
    private const float PickedCardBottom = CardY - 500 * CardScale * 1.36f;

    [Template(FindDialog, ShopDialog)]
    private static Node Build(string name)
    {
        var root = BuildRoot("loot/compare");
        var tags = root.AddLayer("Tags");
        tags.AddLabel(Terms.Get("Compare: Worn"), Theme.Caption, -CardX, 550, 480, 64, Theme.QuietText);
        tags.AddLabel(Terms.Get("Compare: Hint"), Theme.Body, 0, -280, 1000, 60, Theme.QuietText);
        var cards = root.AddLayer("Find");
        var (oldButton, oldCard) = AddCard(cards, "CardOld", -CardX);
        var (newButton, newCard) = AddCard(cards, "CardNew", CardX);
        var details = root.AddLayer("Details");
        if (name == ShopDialog)
            WalletGroup.AddTo(root).Node.At(0, 900);

        // The two lower buttons share a row from -500 to 500: leaving covers -500 to -190,
        // selecting -160 to 500.
        var dialog = new EquipmentLootCompare
        {
            isPurchase = name == ShopDialog,
            cardPreview1 = oldCard,
            cardPreview2 = newCard,
            headerText = AddHeader(root, ""),
            subheaderText = details.AddLabel("", Theme.Body, 0, 686, 1000, 56),
            newCardInfoText = tags.AddLabel("", Theme.Caption, CardX, 550, 480, 64, Theme.Gold),
            selectButton = details.AddButton("ButtonSelect", "", Theme.MainButton, 170, ButtonY, 660),
            closeButton = details.AddButton("ButtonLeave", "", Theme.QuietButton, -345, ButtonY, 310),
            details = details,
        };
        // The handlers need the finished dialog, so they are bound after it is constructed.
        dialog.Bind(oldButton, () => dialog.OnClickCard(oldButton, isNew: false));
        dialog.Bind(newButton, () => dialog.OnClickCard(newButton, isNew: true));
        dialog.Bind(dialog.selectButton, dialog.OnclickSelect);
        dialog.Bind(dialog.closeButton, dialog.OnClickClose).AsBack();
        return root.With(dialog).Node;
    }

    private static (Button, DialogCard) AddCard(Node cards, string name, float x)
    {
        // The holder is both the button and the card's parent, so the card moves and scales with
        // it.
        var holder = cards.Add(name, x, CardY, 680, 1000).Scaled(CardScale);
        return (holder.Pressable(), DialogCard.AddTo(holder, 0, 0));
    }

    /// <summary>
    /// Under each card, its figures; the better side's panel is gold. A row of further figures makes the panels
    /// deeper, not higher: their tops stay below a card that is picked and grown.
    /// </summary>
    private void AddMainAttributePanel(float x, GearChange? change, bool worn, List<GearDifference> others)
    {
        var height = (change is null ? 100 : 190) + (others.Count == 0 ? 0 : 60);
        // PickedCardBottom is 140 - 500 * 0.72 * 1.36 = -349.6, which puts the top at -357.6 when
        // there are further figures. With both parts the panel is 250 deep and ends at -607.6.
        var top = others.Count == 0 ? -385 : PickedCardBottom - 8;
        // Puts this card's own figure first, so the same code serves both sides. Without a change
        // both are default, and the checks for null below keep them from being used.
        var (own, other) =
            change is null ? default
            : worn ? (change.Old, change.New)
            : (change.New, change.Old);
        // Gold needs a strictly higher value, so on a tie neither side gets it. The width matches
        // that of the scaled card above.
        var panel = details.AddPanel(
            "MainAttribute",
            x,
            y: top - height / 2,
            width: 490,
            height,
            change is not null && own.Value > other.Value ? Theme.GoldPanel : Theme.Panel
        );
        var y = height / 2;
        panel.AddLabel(Terms.Get(change?.Term ?? "Compare: Also"), Theme.Small, 0, y - 45, 440, 50, Theme.QuietText);
        if (change is not null)
            own.AddTo(panel, 0, y - 121, other.Value);
        if (others.Count == 0)
            return;
        // With 5 worn and 8 new, the worn side shows 5 with a difference of -3 and the new side 8
        // with +3.
        var chips = others.Select(difference =>
        {
            var (mine, theirs) = worn ? (difference.Worn, difference.New) : (difference.New, difference.Worn);
            return (difference.Name, $"{mine}", mine - theirs);
        });
        GearChange.AddChips(panel, [.. chips], y: 32 - height / 2 + 8, width: 460);
    }
}
