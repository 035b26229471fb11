/*
 * Shows a perk's icon, name and description in one of two layouts. AddRow and AddCard build the
 * panels with empty labels and return the component; Init must follow to fill them from the perk's
 * data, and can be called again to show another perk.
 */
namespace Kestrafel.Combatants;

/// <summary>One perk on a screen, as a row of a list or as a card.</summary>
public sealed class DialogPerk : Component
{
    public const float RowWidth = 940;
    public const float RowHeight = 200;
    public static readonly Vector2 CardSize = new(510, 750);

    public required Label nameText;
    public required Label descText;
    public required Image icon;
    /// <summary>
    /// Set by AddCard alone; a row leaves it null.
    /// </summary>
    public Label? groupText;

    public static DialogPerk AddRow(Node parent)
    {
        var row = parent.AddPanel("Perk", 0, 0, RowWidth, RowHeight, Theme.Tile);
        // The socket and the icon share the offset -370, so they must be moved together.
        row.AddPanel("Socket", -370, 0, 160, 160, Theme.Well);
        var descStyle = Theme.SmallLeft with { Size = 32, Align = Anchors.TopLeft };
        return row.With(
            new DialogPerk
            {
                icon = row.AddImage(null, -370, 0, 132),
                nameText = row.AddLabel("", Theme.HeadingLeft with { Wraps = false }, 90, 58, 710, 58, Theme.Gold),
                descText = row.AddLabel("", descStyle, 90, -30, 710, 118),
            }
        );
    }

    public static DialogPerk AddCard(Node parent, float x = 0, float y = 0)
    {
        var card = parent.AddPanel("Perk", x, y, CardSize.X, CardSize.Y, Theme.GoldPanel);
        card.AddPanel("Socket", 0, 170, 440, 340, Theme.Well);
        card.AddGlow(Theme.Gold.WithAlpha(0.45f), 0, 185, 400, 310);
        var icon = card.AddImage(null, 0, 185, 230);
        // The name and description are children of the ribbon and paper panels, so their positions
        // are relative to those and they move along with them.
        var ribbon = card.AddPanel("Ribbon", 0, -5, CardSize.X - 16, 112, Theme.Ribbon);
        var paper = card.AddPanel("Text", 0, -180, 450, 236, Theme.Paper);
        return card.With(
            new DialogPerk
            {
                icon = icon,
                nameText = ribbon.AddLabel("", Theme.Caption with { Size = 36 }, 0, 0, CardSize.X - 70, 96),
                descText = paper.AddLabel("", Theme.Body with { Size = 34 }, 0, 0, 414, 214, Theme.Ink),
                groupText = card.AddLabel("", Theme.Small, 0, -326, 440, 44, Theme.QuietText),
            }
        );
    }

    public void Init(Perk.PerkType pt)
    {
        nameText.Text = Perk.GetPerkName(pt);
        descText.Text = Perk.GetPerkDescription(pt);
        // The picture is null for PerkType.None.
        icon.Picture = Perk.GetIcon(pt);
        // Without a group label the right side is not evaluated either, so a row never looks up
        // the group's name.
        groupText?.Text = Perk.GetPerkGroupString(pt);
    }
}
