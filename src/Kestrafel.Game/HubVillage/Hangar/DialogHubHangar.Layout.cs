namespace Kestrafel.HubVillage;

public sealed partial class DialogHubHangar
{
    [Template("DialogHubHangar")]
    private static Node Build()
    {
        var window = new HubWindow("Hangar: Title", height: 1500);
        window.Root.AddBackdrop("hub/Space").Node.SendToBack();
        window.AddWallet();
        (window.Tweener.startOffsetVertical, window.Tweener.disappearDuration) = (0, 0);
        var bonuses = window.Panel.Add("Bonuses", 0, -525, HubWindow.InnerWidth, 380);
        bonuses.With(new GridLayout(columns: 1, spacing: 8) { Align = Anchors.Top });
        var back = window.AddBack();
        var shipNameStyle = Theme.HeadingLeft with { Size = 48 };
        var hangar = new DialogHubHangar
        {
            list = window.AddRows(y: 230, height: 880, "Vault: Empty", columns: 2),
            shipNameText = window.Panel.AddLabel("", shipNameStyle, -195, -275, 500, 90, Theme.Gold),
            costText = PriceTag.AddTo(window.Panel, y: -275),
            bonuses = bonuses,
            equipButton = window.AddButton("ButtonEquip", "", Theme.MainButton, width: 680, "Ship"),
            constructButton = window.AddButton("ButtonConstruct", "", Theme.MainButton, width: 680, "Blueprint"),
            notEnoughMoneyButton = window.AddTooDear(680),
            blackScreen = window.Root.AddSheet("Black", Color.Black),
        };
        hangar.costText.Node.Parent?.At(262, -275).Hidden();
        hangar.equipButton.OnClick(hangar.OnClickEquip).Active = false;
        hangar.constructButton.OnClick(hangar.OnClickConstruct).Active = false;
        hangar.notEnoughMoneyButton.Active = false;
        back.OnClick(hangar.Leave);
        window.Root.With(hangar);
        return window.Root;
    }

    private void AddInfoCell()
    {
        var cell = list.Content.Add("HangarInfo", 0, 0, HangarCell.Size.X, HangarCell.Size.Y);
        cell.AddIcon("Blueprint", 0, 98, 64);
        cell.AddLabel(BlueprintNews(), Theme.Small, 0, -36, HangarCell.Size.X - 20, 200, Theme.QuietText);
    }

    private void ShowBonuses(Ship ship)
    {
        bonuses.DestroyChildren();
        foreach (var ability in ship.shipPassiveAbilities)
            AddBonus(Kit.Icon("Perk"), Terms.Get("Ship Ability: " + ability));
        foreach (var card in ship.shipCards)
            TooltipButton.AddCard(
                AddBonus(SpecialCard.GetImage(card), Terms.Get("Hangar: Card").Put("card", SpecialCard.GetName(card))),
                card
            );
        if (ship.shipPassiveAbilities.Count + ship.shipCards.Count == 0)
            AddBonus(Kit.Icon("Ship"), Terms.Get("Hangar: No Bonuses"));
    }

    private Node AddBonus(string? picture, string text)
    {
        var row = bonuses.AddPanel("Bonus", 0, 0, HubWindow.InnerWidth, 118, Theme.Tile);
        row.AddImage(picture, -385, 0, 92);
        row.AddLabel(text, Theme.BodyLeft with { Size = 34 }, 55, 0, 740, 102);
        return row;
    }
}
