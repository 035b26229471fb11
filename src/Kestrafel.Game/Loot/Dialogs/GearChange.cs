using static Kestrafel.Combatants.Equipment;

namespace Kestrafel.Loot;

/// <summary>What putting on an item does to the figure that matters most for its slot.</summary>
public sealed record GearChange(string Term, GearChange.Reading Old, GearChange.Reading New)
{
    private const string ArmorIcon = "Armor";
    private const float ChipHeight = 64;

    /// <summary>None where there is nothing to tell: an off-hand that leaves the armour as it is.</summary>
    public static GearChange? Of(Equipment item, Hero hero)
    {
        var worn = WornInPlaceOf(item, hero);
        if (item is Weapon weapon)
            return worn is Weapon held ? new("TotalDamageStrike", Damage(held, hero), Damage(weapon, hero)) : null;
        var armor = hero.GetArmorWithoutStatusEffectBonuses();
        var gain = item.Armor - worn.Armor;
        return item is Offhand && gain == 0
            ? null
            : new("TotalArmor", new(ArmorIcon, armor), new(ArmorIcon, armor + gain));
    }

    /// <summary>What else taking the item would change: a pair of gloves may give magic and no armour at all.</summary>
    public static List<GearDifference> OthersOf(Equipment item, Hero hero) =>
        GearAttributes.Differences(WornInPlaceOf(item, hero), item);

    /// <summary>A row of attribute icons, each with its text tinted good or bad by the sign given.</summary>
    public static void AddChips(
        Node parent,
        IReadOnlyList<(string Attribute, string Text, int Sign)> chips,
        float y,
        float width
    )
    {
        var row = parent.Add("Others", 0, y, width, ChipHeight);
        var chipWidth = MathF.Min(width / Math.Max(chips.Count, 1), 190);
        foreach (var (attribute, text, sign) in chips)
        {
            var chip = row.Add(attribute, 0, 0, chipWidth, ChipHeight);
            chip.AddImage(AttributeIcon.PictureOf(attribute), -chipWidth / 2 + 34, 0, 52);
            var color =
                sign > 0 ? Theme.Good
                : sign < 0 ? Theme.Bad
                : Theme.Text;
            chip.AddLabel(
                text,
                Theme.Number with
                {
                    Size = 38,
                    Wraps = false,
                },
                30,
                0,
                chipWidth - 70,
                ChipHeight,
                color
            );
        }
        row.With(GridLayout.Row()).Arrange();
    }

    public static Equipment WornInPlaceOf(Equipment item, Hero hero) =>
        item.equipmentType switch
        {
            EquipmentType.Weapon => hero.weapon,
            EquipmentType.Offhand => hero.gearOffhand,
            EquipmentType.Boots => hero.gearBoots,
            EquipmentType.Gloves => hero.gearGloves,
            _ => hero.gearJacket,
        };

    /// <summary>The slot as the terms "Buy ..." and "Choose ..." spell it.</summary>
    public static string SlotTerm(Equipment item) => item is Offhand ? "Off-Hand" : item.equipmentType.ToString();

    private static Reading Damage(Weapon weapon, Hero hero) =>
        new(
            weapon.weaponType == Weapon.WeaponType.Ranged ? "RangedDamage" : "MeleeDamage",
            weapon.GetFullDamage(atkType: 0, hero)
        );

    public readonly record struct Reading(string Attribute, int Value)
    {
        /// <summary>Adds icon and number, tinted by how the number compares with another.</summary>
        public void AddTo(Node parent, float x, float y, int comparedWith)
        {
            var color =
                Value > comparedWith ? Theme.Good
                : Value < comparedWith ? Theme.Bad
                : Theme.Text;
            parent.AddImage(AttributeIcon.PictureOf(Attribute), x - 50, y, 76);
            parent.AddLabel($"{Value}", Theme.Title with { Wraps = false }, x + 44, y, 110, 84, color);
        }
    }
}
