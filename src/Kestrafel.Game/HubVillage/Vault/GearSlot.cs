using GearType = Kestrafel.HubVillage.DialogChooseDefaultStartingGear.GearType;

namespace Kestrafel.HubVillage;

/// <summary>One of the five places for a class's starting gear.</summary>
public sealed record GearSlot(GearType Type, Equipment.EquipmentType Holds)
{
    /// <summary>In the order of the class page.</summary>
    public static readonly IReadOnlyList<GearSlot> All =
    [
        new(GearType.Weapon, Equipment.EquipmentType.Weapon),
        new(GearType.Boots, Equipment.EquipmentType.Boots),
        new(GearType.Gloves, Equipment.EquipmentType.Gloves),
        new(GearType.Jacket, Equipment.EquipmentType.Jacket),
        new(GearType.Offhand, Equipment.EquipmentType.Offhand),
    ];

    public string DisplayName =>
        Dialog.GetCardGroupName(Enum.Parse<SpecialCard.CardGroup>($"{Type}", ignoreCase: true));

    public static GearSlot Of(GearType type) => All.First(slot => slot.Type == type);

    /// <summary>What the player has unlocked for this slot, in that order, and then the class's own.</summary>
    public List<Equipment> ChoicesOf(CharacterManager.Class cl) =>
        [
            .. Reg
                .PlayerProfile.unlockedGear.Select(Catalog.Find<Equipment>)
                .OfType<Equipment>()
                .Union(CharacterClass.Of(cl).InitialGear)
                .Where(gear => gear.equipmentType == Holds && gear.Card != SpecialCard.CardType.None),
        ];

    public Equipment? DefaultOf(CharacterManager.Class cl) => Reg.PlayerProfile.GetDefaultStartingGear(cl, Holds);
}
