/*
 * Decides which gear each class starts with, from one stored name per class and slot. GearSlots
 * ties a slot to its name prefix and to the class's own gear, and StoredGear hands out the
 * matching profile field by reference, so reads and writes share one switch.
 * GetDefaultStartingGear checks the stored name on the way out and replaces an invalid one, so a
 * read can also save the game. SetDefaultStartingGear applies the same permission rule on the way
 * in, and FillInStartingGear chooses for a class that was just unlocked.
 */
using Class = Kestrafel.HubVillage.CharacterManager.Class;
using Slot = Kestrafel.Combatants.Equipment.EquipmentType;

namespace Kestrafel.Core;

public sealed partial class PlayerProfile
{
    // In the order in which a name is tested against the prefixes.
    private static readonly GearSlot[] GearSlots =
    [
        new(Slot.Boots, "wb_", static owner => owner.initialStartingBoots),
        new(Slot.Gloves, "wg_", static owner => owner.initialStartingGloves),
        new(Slot.Jacket, "wj_", static owner => owner.initialStartingJacket),
        new(Slot.Offhand, "oh_", static owner => owner.initialStartingOffhand),
        new(Slot.Weapon, "w_", static owner => owner.initialStartingWeapon),
    ];

    public Equipment? GetDefaultStartingBoots(Class c, bool upgradedGear = false) =>
        GetDefaultStartingGear(c, Slot.Boots, upgradedGear);

    public Equipment? GetDefaultStartingGloves(Class c, bool upgradedGear = false) =>
        GetDefaultStartingGear(c, Slot.Gloves, upgradedGear);

    public Equipment? GetDefaultStartingJacket(Class c, bool upgradedGear = false) =>
        GetDefaultStartingGear(c, Slot.Jacket, upgradedGear);

    public Equipment? GetDefaultStartingWeapon(Class c, bool upgradedGear = false) =>
        GetDefaultStartingGear(c, Slot.Weapon, upgradedGear);

    /// <summary>
    /// Takes no upgrade flag, since off-hand gear is not looked up with the Lv2 suffix.
    /// </summary>
    public Equipment? GetDefaultStartingOffhand(Class c) => GetDefaultStartingGear(c, Slot.Offhand);

    /// <summary>A stored choice that is no longer valid goes back to the class's own gear.</summary>
    public Equipment? GetDefaultStartingGear(Class c, Slot type, bool upgradedGear = false)
    {
        var slot = GearSlots.First(slot => slot.Type == type);
        if (c is Class.Test or Class.Peasant)
            return slot.InitialGearOf(c);
        // Must come before StoredGear, which throws for a class without fields.
        if (!IsPlayable(c))
            return null;

        // A reference to the profile field itself, so the assignment below changes the stored
        // choice.
        ref var name = ref StoredGear(c, type);
        if (!MayStartWith(c, name) || Catalog.Find<Equipment>(name) is null)
        {
            name = slot.InitialGearOf(c).Name;
            SaveGame();
        }
        // The suffix goes into the lookup only, not into the stored name: "wb_Hide" is looked up
        // as "wb_HideLv2". The result is null if the catalogue has no such piece.
        var upgrade = upgradedGear && type != Slot.Offhand && name != slot.Empty;
        return Catalog.Find<Equipment>(upgrade ? name + "Lv2" : name);
    }

    public void SetDefaultStartingGear(Class c, string e)
    {
        var name = Reg.BareName(e);
        if (!MayStartWith(c, name))
            return;
        // The slot is read from the name's prefix; a name without a known prefix changes no field.
        if (IsPlayable(c) && SlotOf(name) is { } slot)
            StoredGear(c, slot.Type) = name;
        SaveGame();
    }

    /// <summary>A class can always go back to its own gear, even if the village has not unlocked it for the others.</summary>
    private bool MayStartWith(Class c, string gear) =>
        IsUnlocked(gear)
        || GearSlots.Any(slot => gear == slot.Empty || (IsPlayable(c) && gear == slot.InitialGearOf(c).Name));

    private static bool IsPlayable(Class c) => CharacterManager.Playable.Contains(c);

    /// <summary>
    /// Searches the whole name, so the order of the table decides: "wb_Snow_1" contains both "wb_"
    /// and "w_", and Boots is tested first. Null when no prefix occurs.
    /// </summary>
    private static GearSlot? SlotOf(string gear) => GearSlots.FirstOrDefault(slot => gear.Contains(slot.Prefix));

    // A new class wears the newest clothes of any class, but carries only its own arms.
    private void FillInStartingGear(string className)
    {
        var unlocked = Catalog.Get<CharacterClass>(className);
        // Done before the loop, which reads unlockedGear, so that the class's own weapon can be
        // picked and the list does not change while it is walked.
        if (!IsUnlocked(unlocked.initialStartingWeapon.Name))
            UnlockGear(unlocked.initialStartingWeapon.Name);
        if (!IsPlayable(unlocked.classType))
            return;

        // Unlocks are appended, so walking from oldest to newest and overwriting leaves the newest
        // fitting piece in each slot.
        foreach (var name in unlockedGear)
        {
            if (SlotOf(name) is not { } slot || Catalog.Find<Equipment>(name) is not { } gear)
                continue;
            var isCarried = slot.Type is Slot.Weapon or Slot.Offhand;
            if (isCarried ? gear.equipmentClass == unlocked.classType : IsPlayable(gear.equipmentClass))
                StoredGear(unlocked.classType, slot.Type) = name;
        }
    }

    /// <summary>
    /// Returns the field itself, not a copy, so callers can assign through it. A pair without a
    /// case throws, so callers test IsPlayable first, and a class added to
    /// CharacterManager.Playable needs its five cases here.
    /// </summary>
    private ref string StoredGear(Class c, Slot slot)
    {
        // csharpier-ignore
        switch (c, slot)
        {
            case (Class.Knight, Slot.Boots): return ref defaultStartingBootsKnight;
            case (Class.Knight, Slot.Gloves): return ref defaultStartingGlovesKnight;
            case (Class.Knight, Slot.Jacket): return ref defaultStartingJacketKnight;
            case (Class.Knight, Slot.Weapon): return ref defaultStartingWeaponKnight;
            case (Class.Knight, Slot.Offhand): return ref defaultStartingOffhandKnight;
            case (Class.Priest, Slot.Boots): return ref defaultStartingBootsPriest;
            case (Class.Priest, Slot.Gloves): return ref defaultStartingGlovesPriest;
            case (Class.Priest, Slot.Jacket): return ref defaultStartingJacketPriest;
            case (Class.Priest, Slot.Weapon): return ref defaultStartingWeaponPriest;
            case (Class.Priest, Slot.Offhand): return ref defaultStartingOffhandPriest;
            case (Class.Duelist, Slot.Boots): return ref defaultStartingBootsDuelist;
            case (Class.Duelist, Slot.Gloves): return ref defaultStartingGlovesDuelist;
            case (Class.Duelist, Slot.Jacket): return ref defaultStartingJacketDuelist;
            case (Class.Duelist, Slot.Weapon): return ref defaultStartingWeaponDuelist;
            case (Class.Duelist, Slot.Offhand): return ref defaultStartingOffhandDuelist;
            case (Class.Assassin, Slot.Boots): return ref defaultStartingBootsAssassin;
            case (Class.Assassin, Slot.Gloves): return ref defaultStartingGlovesAssassin;
            case (Class.Assassin, Slot.Jacket): return ref defaultStartingJacketAssassin;
            case (Class.Assassin, Slot.Weapon): return ref defaultStartingWeaponAssassin;
            case (Class.Assassin, Slot.Offhand): return ref defaultStartingOffhandAssassin;
            default: throw new ArgumentOutOfRangeException(nameof(c));
        }
    }

    /// <summary>
    /// Holds a selector and not the gear itself, because one table serves all classes:
    /// InitialGearOf applies it to the class asked for.
    /// </summary>
    private sealed record GearSlot(Slot Type, string Prefix, Func<CharacterClass, Equipment> InitialGear)
    {
        public string Empty => Equipment.EmptySlotName(Type);

        public Equipment InitialGearOf(Class c) => InitialGear(CharacterClass.Of(c));
    }
}
