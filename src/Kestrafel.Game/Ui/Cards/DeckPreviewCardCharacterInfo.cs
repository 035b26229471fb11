/*
 * Shows one equipped item as a card tile with a figure below it, and opens the inspection dialog
 * on a click. AddTo builds the cell once, and Init fills it and makes it clickable. The figure and
 * the closed box share one place, so ShowBackground switches them together. The click handler
 * passes the item on through Reg.Dialog, as the dialog is opened by name alone.
 */
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Ui;

/// <summary>
/// A worn item on the character sheet. An item that counts shows its damage or armour on the plain background; clothes
/// or an offhand without armour show a closed box where the number would be. A click inspects it.
/// </summary>
public sealed class DeckPreviewCardCharacterInfo : Component
{
    private const float StatY = -76;

    public required DeckPreviewCard tile;
    public required Shape cardBackgroundWithBox;
    public required Image icon;
    public required Label value;
    public required Button button;

    private Equipment? equipment;

    public static DeckPreviewCardCharacterInfo AddTo(Node parent, float x = 0, float y = 0)
    {
        var node = parent.AddPanel("GearCell", x, y, 170, 214, Theme.Tile);
        var box = node.AddShape("Box", Theme.Well with { Rim = Theme.Rim.WithAlpha(0.6f) }, 0, StatY, 132, 44);
        box.Node.Active = false;
        // The melee picture is the icon's starting value, and so what a weapon of no kind shows in
        // a cell that has held nothing else.
        var cell = node.With(
            new DeckPreviewCardCharacterInfo
            {
                tile = DeckPreviewCard.AddPlainTo(node, 0, 28, 152),
                cardBackgroundWithBox = box,
                icon = node.AddImage(AttributeIcon.PictureOf("MeleeDamage"), -30, StatY, 50),
                value = node.AddLabel("", Theme.Number with { Size = 40, Align = Anchors.Left }, 44, StatY, 84, 56),
                button = node.Pressable(),
            }
        );
        cell.button.OnClick(cell.OnClickCard);
        return cell;
    }

    public void Init(Equipment item)
    {
        equipment = item;
        // A passive card takes precedence over an active one. If both are None the tile stays
        // empty and OnClickCard ignores clicks.
        tile.Show(item.passiveSpecialCard != CardType.None ? item.passiveSpecialCard : item.activeSpecialCard);
        switch (item)
        {
            case Weapon weapon:
                ShowStat(weapon.damage, WeaponIcon(weapon.weaponType) ?? icon.Picture);
                break;
            case Wearable { armor: > 0 } clothes:
                ShowStat(clothes.armor, AttributeIcon.PictureOf("Armor"));
                break;
            case Offhand { armor: > 0 } shield:
                // The case is chosen by the shield's own armour, but the number shown includes the
                // hero's perks. Clothes show their plain armour.
                ShowStat(shield.GetArmorWithPerkBonuses(Reg.Hero), AttributeIcon.PictureOf("Armor"));
                break;
            case Wearable or Offhand:
                value.Text = "";
                ShowBackground(withBox: true);
                break;
        }
        // Undoes the disabling in OnClickCard, so a cell that has been clicked needs another Init
        // before it reacts again.
        button.Interactable = true;
    }

    // A weapon of no kind keeps whatever icon the cell had.
    private static string? WeaponIcon(Weapon.WeaponType type) =>
        type switch
        {
            Weapon.WeaponType.Melee => AttributeIcon.PictureOf("MeleeDamage"),
            Weapon.WeaponType.Ranged => AttributeIcon.PictureOf("RangedDamage"),
            _ => null,
        };

    private void ShowStat(int amount, string? picture)
    {
        value.Text = amount.ToString();
        icon.Picture = picture;
        ShowBackground(withBox: false);
    }

    private void ShowBackground(bool withBox)
    {
        cardBackgroundWithBox.Node.Active = withBox;
        icon.Node.Active = value.Node.Active = !withBox;
    }

    public void OnClickCard()
    {
        // An empty tile has nothing to inspect, and a dialog in motion must not be chained a
        // second time.
        if (tile.type == CardType.None || Reg.Dialog.IsOpeningOrClosing())
            return;
        Sound.Play("ButtonA");
        button.Interactable = false;
        // Set before ChainTo, so that the item is in place when the dialog opens.
        Reg.Dialog.selectedEquipment = equipment;
        Reg.Dialog.ChainTo("DialogEquipmentCardInspect", keepDarkSheet: true);
    }
}
