namespace Kestrafel.HubVillage;

using GearType = Kestrafel.HubVillage.DialogChooseDefaultStartingGear.GearType;

/// <summary>One of the five places for a class's starting gear.</summary>
public sealed record GearSlot(GearType Type, Equipment.EquipmentType Holds, string EmptyItem)
{
    /// <summary>In the order of the class page.</summary>
    public static readonly IReadOnlyList<GearSlot> All =
    [
        new(GearType.Weapon, Equipment.EquipmentType.Weapon, "w_Unarmed"),
        new(GearType.Boots, Equipment.EquipmentType.Boots, "wb_Nothing"),
        new(GearType.Gloves, Equipment.EquipmentType.Gloves, "wg_Nothing"),
        new(GearType.Jacket, Equipment.EquipmentType.Jacket, "wj_Nothing"),
        new(GearType.Offhand, Equipment.EquipmentType.Offhand, "oh_Nothing"),
    ];

    public string DisplayName => Dialog.GetCardGroupName(Enum.Parse<SpecialCard.CardGroup>($"{Type}", ignoreCase: true));

    /// <summary>The gear for this slot that the player owns, in the order it was unlocked.</summary>
    public List<Equipment> Unlocked =>
        [
            .. Reg
                .PlayerProfile.unlockedGear.Select(Catalog.Find<Equipment>)
                .OfType<Equipment>()
                .Where(gear => gear.equipmentType == Holds && gear.Card != SpecialCard.CardType.None),
        ];

    public static GearSlot Of(GearType type) => All.First(slot => slot.Type == type);

    public static GearSlot Of(Equipment gear) => All.First(slot => slot.Holds == gear.equipmentType);

    public Equipment? DefaultOf(CharacterManager.Class cl) =>
        Type switch
        {
            GearType.Weapon => Reg.PlayerProfile.GetDefaultStartingWeapon(cl, upgradedGear: false),
            GearType.Boots => Reg.PlayerProfile.GetDefaultStartingBoots(cl, upgradedGear: false),
            GearType.Gloves => Reg.PlayerProfile.GetDefaultStartingGloves(cl, upgradedGear: false),
            GearType.Jacket => Reg.PlayerProfile.GetDefaultStartingJacket(cl, upgradedGear: false),
            _ => Reg.PlayerProfile.GetDefaultStartingOffhand(cl),
        };
}
