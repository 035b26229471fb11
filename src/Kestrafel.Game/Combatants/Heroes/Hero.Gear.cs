namespace Kestrafel.Combatants;

public sealed partial class Hero
{
    private const string VriyaDungeon = "dun_PlainsOfQin";

    public Offhand gearOffhand
    {
        get => field ??= Equipment.EmptySlot<Offhand>(Equipment.EquipmentType.Offhand);
        private set;
    }
    public Wearable gearBoots
    {
        get => field ??= Equipment.EmptySlot<Wearable>(Equipment.EquipmentType.Boots);
        private set;
    }
    public Wearable gearGloves
    {
        get => field ??= Equipment.EmptySlot<Wearable>(Equipment.EquipmentType.Gloves);
        private set;
    }
    public Wearable gearJacket
    {
        get => field ??= Equipment.EmptySlot<Wearable>(Equipment.EquipmentType.Jacket);
        private set;
    }

    public IReadOnlyList<Equipment> WornGear => [gearBoots, gearGloves, gearJacket, gearOffhand, weapon];

    protected override int SituationalArmor =>
        gameManager is not null && Reg.DungeonManager.mainQuestDungeon?.Name.Contains(VriyaDungeon) == true
            ? SumOfAbility(Equipment.EquipmentAbility.IncreasedArmorOnVriya)
            : 0;

    public static bool CheckIfSometheingEquippedInSlot(Equipment item, Hero hero) =>
        !hero.GetWorn(item.equipmentType).nothing;

    public Equipment GetWorn(Equipment.EquipmentType slot) =>
        slot switch
        {
            Equipment.EquipmentType.Weapon => weapon,
            Equipment.EquipmentType.Offhand => gearOffhand,
            Equipment.EquipmentType.Boots => gearBoots,
            Equipment.EquipmentType.Gloves => gearGloves,
            _ => gearJacket,
        };

    /// <summary>The ability's values over all worn items.</summary>
    public int SumOfAbility(Equipment.EquipmentAbility ability) =>
        WornGear.Where(item => item.equipmentAbility == ability).Sum(item => item.equipmentAbilityValue);

    /// <param name="initial">Part of the hero's set-up, when there is nothing to take off first.</param>
    public void Equip(Equipment item, bool initial = false, bool playSound = false)
    {
        var previous = initial ? null : GetWorn(item.equipmentType);
        if (!PutInSlot(item))
            return;
        SetDamageTypeFromAbility(Weapon.DamageType.Unassigned);
        if (previous is not null)
            RemoveEquipmentBonuses(previous);
        ApplyEquipmentBonuses(item);
        if (playSound && !initial)
            Sound.Play($"Inventory_{item.equipmentType}");
        SetSecondaryAttributes(reEquip: false);
        SwapCards(previous, item);
        if (WornGear.All(worn => worn is Offhand || worn.Name.Contains("Lv3")))
            ReportAchievement("EquipmentTier3");
    }

    /// <summary>Empties the slot that the item belongs in.</summary>
    public void Unequip(Equipment item) => Equip(Equipment.EmptySlot<Equipment>(item.equipmentType));

    public void ReEquipOffhand() => Equip(gearOffhand);

    internal void UpdateWeaponSpeed(bool reEquip)
    {
        var before = weaponSpeed;
        weaponSpeed = weapon.speed + weaponSpeedBonus;
        if (weaponSpeed == before || !reEquip)
            return;
        Equip(weapon);
        ReEquipOffhand();
    }

    private bool PutInSlot(Equipment item)
    {
        switch (item)
        {
            case Weapon held:
                weapon = held;
                return true;
            case Offhand held:
                gearOffhand = held;
                return true;
            case Wearable { equipmentType: Equipment.EquipmentType.Boots } worn:
                gearBoots = worn;
                return true;
            case Wearable { equipmentType: Equipment.EquipmentType.Gloves } worn:
                gearGloves = worn;
                return true;
            case Wearable { equipmentType: Equipment.EquipmentType.Jacket } worn:
                gearJacket = worn;
                return true;
            default:
                return false;
        }
    }

    private void SwapCards(Equipment? previous, Equipment item)
    {
        foreach (var card in deck.FindAll(card => card.type == previous?.activeSpecialCard))
            RemoveCardFromDeck(card);
        if (item.activeSpecialCard == SpecialCard.CardType.None)
            return;
        for (var copies = item is Weapon ? weaponSpeed : 1; copies > 0; copies--)
            AddCardToDeck(item.activeSpecialCard);
    }

    private void ApplyEquipmentBonuses(Equipment item) => ChangeByEquipment(item, sign: +1);

    private void RemoveEquipmentBonuses(Equipment item) => ChangeByEquipment(item, sign: -1);

    // Nothing is clamped here, so taking an item off gives back exactly what there was.
    private void ChangeByEquipment(Equipment item, int sign)
    {
        meleeDamage += sign * item.meleeDamageBonus;
        rangedDamage += sign * item.rangedDamageBonus;
        magicDamage += sign * item.magicDamageBonus;
        luck += sign * item.luckBonus;
        maxHealth += sign * item.maxHealthBonus;
        maxEnergy += sign * item.maxEnergyBonus;
        criticalMeleeDamageMultiplier += sign * item.criticalMeleeDamageMultiplierBonus;
        criticalRangedDamageMultiplier += sign * item.criticalRangedDamageMultiplierBonus;
        bonusCriticalMeleeDamage += sign * item.bonusCriticalMeleeDamageBonus;
        bonusCriticalRangedDamage += sign * item.bonusCriticalRangedDamageBonus;
        resBleed += sign * item.resBleedBonus;
        resDaze += sign * item.resDazeBonus;
        resStun += sign * item.resStunBonus;
        resInfection += sign * item.resInfectionBonus;
        resSpores += sign * item.resSporesBonus;
        resUnbalanced += sign * item.resUnbalancedBonus;
        resCurse += sign * item.resCurseBonus;
        resBurning += sign * item.resBurningBonus;
        resBlindness += sign * item.resBlindnessBonus;
        resDarkness += sign * item.resDarknessBonus;
        resFreeze += sign * item.resFreezeBonus;
        resMelee += sign * item.resMeleeBonus;
        resRanged += sign * item.resRangedBonus;
        effectivenessNormal -= sign * item.damageReductionNormal;
        effectivenessElectric -= sign * item.damageReductionElectric;
        effectivenessNature -= sign * item.damageReductionNature;
        effectivenessHeat -= sign * item.damageReductionHeat;
        effectivenessCold -= sign * item.damageReductionCold;
        effectivenessDark -= sign * item.damageReductionDark;
        effectivenessHoly -= sign * item.damageReductionHoly;
        effectivenessMelee -= sign * item.damageReductionMelee;
        effectivenessRanged -= sign * item.damageReductionRanged;
        armor += sign * (item is Offhand offhand ? offhand.GetArmorWithPerkBonuses(this) : item.Armor);
    }
}
