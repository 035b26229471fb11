/*
 * Lays out the hangar dialog and draws the parts of it that depend on the chosen ship. Build makes
 * the window and its component, with the ship name blank and the three action buttons inactive.
 * Fill and SetSelected, in the rest of the class, then call AddInfoCell once the ship cells are in
 * the list and ShowBonuses at each selection. BonusRows picks what the bonus panel shows, and
 * CardText words its cards.
 */
namespace Kestrafel.HubVillage;

public sealed partial class DialogHubHangar
{
    [Template("DialogHubHangar")]
    private static Node Build()
    {
        var window = new HubWindow("Hangar: Title", height: 1500);
        // The window has already put its panel and footer under Root, so the backdrop must go to
        // the back or it would cover them.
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
            constructButton = window
                .AddButton("ButtonConstruct", "", Theme.MainButton, width: 680, "Blueprint")
                .AsWeighty(),
            notEnoughMoneyButton = window.AddTooDear(680),
            blackScreen = window.Root.AddSheet("Black", Color.Black),
        };
        // The label's parent is moved and hidden rather than the label alone; SetSelected shows
        // that same parent again for a blueprint.
        hangar.costText.Node.Parent?.At(262, -275).Hidden();
        // The three action buttons start inactive and SetSelected turns on one of them, so without
        // a selection none can be pressed.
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
        // Each selection comes through here, so the rows of the ship before must go first.
        bonuses.DestroyChildren();
        var rows = BonusRows(ship);
        foreach (var (ability, card) in rows)
        {
            if (ability is { } shown)
                AddBonus(Kit.Icon("Perk"), Terms.Get("Ship Ability: " + shown));
            else if (card is { } type)
                TooltipButton.AddCard(
                    AddBonus(SpecialCard.GetImage(type), CardText(ship, type, rows.Select(row => row.Card))),
                    type
                );
        }
        if (rows.Count == 0)
            AddBonus(Kit.Icon("Ship"), Terms.Get("Hangar: No Bonuses"));
    }

    /// <summary>
    /// Two rows at most: the first ability, else the first card; then the second ability, else the first card not
    /// yet shown.
    /// </summary>
    public static List<(Ship.ShipPassiveAbility? Ability, SpecialCard.CardType? Card)> BonusRows(Ship ship)
    {
        var (abilities, cards) = (ship.shipPassiveAbilities, ship.shipCards);
        List<(Ship.ShipPassiveAbility?, SpecialCard.CardType?)> rows = [];
        if (abilities.Count > 0)
            rows.Add((abilities[0], null));
        else if (cards.Count > 0)
            rows.Add((null, cards[0]));
        // The index 1 - abilities.Count skips a card already shown: with no ability cards[0] is
        // taken and cards[1] comes next, with one ability cards[0] is still free. Two or more
        // abilities leave no row for a card.
        if (abilities.Count >= 2)
            rows.Add((abilities[1], null));
        else if (cards.Count > 1 - abilities.Count)
            rows.Add((null, cards[1 - abilities.Count]));
        return rows;
    }

    // A card that gets no row of its own is still named on the last row, since every run brings it.
    private static string CardText(Ship ship, SpecialCard.CardType card, IEnumerable<SpecialCard.CardType?> shown)
    {
        var others = ship.shipCards.Except(shown.OfType<SpecialCard.CardType>()).Select(SpecialCard.GetName).ToList();
        // Take cards A, B and C with no ability: A and B get rows, C is left over, and B, being
        // last, names it while A uses the plain text.
        var text = Terms.Get(others.Count == 0 || shown.Last() != card ? "Hangar: Card" : "Hangar: Cards");
        return text.Put("card", SpecialCard.GetName(card)).Put("others", string.Join(", ", others));
    }

    private Node AddBonus(string? picture, string text)
    {
        var row = bonuses.AddPanel("Bonus", 0, 0, HubWindow.InnerWidth, 118, Theme.Tile);
        row.AddImage(picture, -385, 0, 92);
        row.AddLabel(text, Theme.BodyLeft with { Size = 34 }, 55, 0, 740, 102);
        return row;
    }
}
