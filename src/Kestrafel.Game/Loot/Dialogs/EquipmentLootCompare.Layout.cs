namespace Kestrafel.Loot;

public sealed partial class EquipmentLootCompare
{
    private const float CardX = 262;
    private const float CardY = 140;
    private const float CardScale = 0.72f;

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
        dialog.Bind(oldButton, () => dialog.OnClickCard(oldButton, isNew: false));
        dialog.Bind(newButton, () => dialog.OnClickCard(newButton, isNew: true));
        dialog.Bind(dialog.selectButton, dialog.OnclickSelect);
        dialog.Bind(dialog.closeButton, dialog.OnClickClose).AsBack();
        return root.With(dialog).Node;
    }

    private static (Button, DialogCard) AddCard(Node cards, string name, float x)
    {
        var holder = cards.Add(name, x, CardY, 680, 1000).Scaled(CardScale);
        return (holder.Pressable(), DialogCard.AddTo(holder, 0, 0));
    }

    private void AddMainAttributePanel(float x, string term, GearChange.Reading own, GearChange.Reading other)
    {
        var panel = details.AddPanel(
            "MainAttribute",
            x,
            y: -480,
            width: 490,
            height: 190,
            own.Value > other.Value ? Theme.GoldPanel : Theme.Panel
        );
        panel.AddLabel(Terms.Get(term), Theme.Small, 0, 50, 440, 50, Theme.QuietText);
        own.AddTo(panel, 0, -26, other.Value);
    }
}
