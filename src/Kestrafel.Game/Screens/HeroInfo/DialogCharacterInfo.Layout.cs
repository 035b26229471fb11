/*
 * Builds the character sheet's nodes and hands them to the component whose behaviour is in the
 * other half of the class. The tabs and a single card hang on the root; the card holds a front and
 * a back, plus the title and the two flip buttons that belong to both. Hero-dependent text is left
 * blank here, because SetUp fills it on each showing. DamageBox is shared with the attribute rows,
 * so a strike looks the same on either side.
 */
namespace Kestrafel.Screens;

public sealed partial class DialogCharacterInfo
{
    private const float SlotX = 375;
    private const float StatY = -425;
    /// <summary>
    /// The page is 1340 high, so its foot is at -670; a button 108 high centred here ends at -634,
    /// just inside it.
    /// </summary>
    private const float FlipY = -580;

    /// <summary>A tile in the colour of a kind of damage.</summary>
    internal static ShapeStyle DamageBox(Weapon.DamageType type)
    {
        var colour = AttackBox.ColourOf(type);
        // Normal damage keeps the plain tile. Other kinds tint only the top, a fifth of the way to
        // their colour, and take the full colour on the rim. Both callers rule out Unassigned
        // before they ask.
        return type == Weapon.DamageType.Normal
            ? Theme.Tile
            : Theme.Tile with
            {
                Top = Color.Lerp(Theme.Tile.Top, colour, 0.2f),
                Rim = colour,
            };
    }

    [Template(nameof(DialogCharacterInfo))]
    private static Node Build(string name)
    {
        var root = DialogKit.Tweened(out var tweener);
        var card = InfoTabs.AddPage(root);
        tweener.appearDuration = tweener.disappearDuration = 0.12f;
        tweener.elementsFade.Add(card);
        // Both sides are children of the card, so scaling the card alone turns whichever one is
        // showing.
        var front = card.Add("Front");
        var back = card.Add("Back");
        HeroModel.AddStage(front, 0, 200, 530, 760, feetY: -280);
        // Only this tile's box and icon are kept, as they follow the weapon; the magic and armour
        // tiles need just their value.
        var (attackBox, attackIcon, damage) = AddStatTile(front, "Melee", "Info: Strike", -320);
        var ship = front.AddRow("ButtonShip", 180, 220);
        ship.Node.At(SlotX, -40).AddImage(Reg.Hero.GetShip().Picture, 0, 24, 160, 110);
        ship.Node.AddLabel(Terms.Get("Info: Ship"), Theme.Small with { Bold = true }, 0, -68, 160, 48);

        var header = card.AddTitle("", 980);
        (header.Style, header.Color) = (Theme.Body with { Size = 42, Wraps = false }, Theme.Gold);
        var sheet = root.With(
            new DialogCharacterInfo
            {
                card = card,
                cardFront = front,
                cardBack = back,
                textNameAndClass = header,
                heroModelContainer = front.Add("HeroModel", 10, -80).Scaled(0.96f),
                slots =
                [
                    EquipmentSlot.AddTo(front, EquipmentSlot.SlotType.Weapon, -SlotX, 450),
                    EquipmentSlot.AddTo(front, EquipmentSlot.SlotType.Jacket, -SlotX, 205),
                    EquipmentSlot.AddTo(front, EquipmentSlot.SlotType.Boots, -SlotX, -40),
                    EquipmentSlot.AddTo(front, EquipmentSlot.SlotType.Offhand, SlotX, 450),
                    EquipmentSlot.AddTo(front, EquipmentSlot.SlotType.Gloves, SlotX, 205),
                ],
                healthBar = front.AddBar("Health", Theme.Health, "Health", -228, -260, 410, 60),
                energyBar = front.AddBar("Energy", Theme.Energy, "Energy", 262, -260, 410, 60),
                attackBox = attackBox,
                attackIcon = attackIcon,
                textDamage = damage,
                textMagicDamage = AddStatTile(front, "Magic", "Info: Magic", 0).Value,
                textArmour = AddStatTile(front, "Armor", "Info: Armour", 320).Value,
                scrollRect = back.AddList(0, 45, 960, 1090, spacing: 10),
                buttonSeeBack = AddFlipButton(card, "ButtonSeeBack", "Info: Attributes"),
                buttonSeeFront = AddFlipButton(card, "ButtonSeeFront", "Info: Gear"),
                tabsPanel = InfoTabs.AddTo(root, name),
            }
        );
        // The handlers are methods of the sheet, so they can be attached only once it exists.
        sheet.buttonSeeBack.OnClick(sheet.TurnOver);
        sheet.buttonSeeFront.OnClick(sheet.TurnOver);
        ship.OnClick(sheet.OnClickShip);
        return root;
    }

    /// <summary>
    /// Both flip buttons lie on the same spot, and ShowSide leaves one of them active at a time.
    /// </summary>
    private static Button AddFlipButton(Node card, string name, string term) =>
        card.AddButton(name, Terms.Get(term), Theme.SecondButton, 0, FlipY, 460, 108, "Flip");

    private static (Shape Box, Image Icon, Label Value) AddStatTile(Node front, string icon, string term, float x)
    {
        // Tiles 300 wide, centred at -320, 0 and 320, stand 20 apart.
        var tile = front.AddShape(icon, Theme.Tile, x, StatY + 15, 300, 170);
        tile.Node.AddLabel(Terms.Get(term), Theme.Small, 0, -50, 270, 44);
        return (
            tile,
            tile.Node.AddIcon(icon, -62, 22, 84),
            tile.Node.AddLabel("", Theme.Number with { Size = 64 }, 52, 24, 140, 92)
        );
    }
}
