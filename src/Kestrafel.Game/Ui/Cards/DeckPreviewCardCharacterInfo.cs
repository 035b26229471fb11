using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Ui;

/// <summary>A worn item on the character sheet, with its damage or armour. A click inspects it.</summary>
public sealed class DeckPreviewCardCharacterInfo : Component
{
    public required DeckPreviewCard tile;
    public required Image icon;
    public required Label value;
    public required Button button;

    private Equipment? equipment;

    public static DeckPreviewCardCharacterInfo AddTo(Node parent, float x = 0, float y = 0)
    {
        var node = parent.AddPanel("GearCell", x, y, 180, 220, Theme.Tile);
        var cell = node.With(
            new DeckPreviewCardCharacterInfo
            {
                tile = DeckPreviewCard.AddPlainTo(node, 0, 28, 152),
                icon = node.AddImage(null, -30, -76, 50),
                value = node.AddLabel("", Theme.Number with { Size = 40, Align = Anchors.Left }, 44, -76, 84, 56),
                button = node.Pressable(),
            }
        );
        cell.button.OnClick(cell.OnClickCard);
        return cell;
    }

    public void Init(Equipment item)
    {
        equipment = item;
        tile.Show(item.Card);
        (string Attribute, int Amount)? shown = item switch
        {
            Weapon weapon => (
                weapon.weaponType == Weapon.WeaponType.Ranged ? "RangedDamage" : "MeleeDamage",
                weapon.damage
            ),
            Wearable clothes => ("Armor", clothes.armor),
            Offhand { armor: > 0 } shield => ("Armor", shield.GetArmorWithPerkBonuses(Reg.Hero)),
            _ => null,
        };
        icon.Picture = shown is { } stat ? AttributeIcon.PictureOf(stat.Attribute) : null;
        value.Text = shown?.Amount.ToString() ?? "";
        button.Interactable = true;
    }

    public void OnClickCard()
    {
        if (tile.type == CardType.None || Reg.Dialog.IsOpeningOrClosing())
            return;
        Sound.Play("ButtonA");
        button.Interactable = false;
        Reg.Dialog.selectedEquipment = equipment;
        Reg.Dialog.ChainTo("DialogEquipmentCardInspect", keepDarkSheet: true);
    }
}
