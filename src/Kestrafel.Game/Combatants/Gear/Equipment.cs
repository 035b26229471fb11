/*
 * Holds what the kinds of gear have in common: slot, rarity, price, ability, cards and the bonuses
 * to the wearer's attributes. Weapon, Offhand and Wearable derive from it and add their own
 * values, the latter two by overriding Armor. An empty slot is represented by a placeholder item
 * marked as nothing, which EmptySlot fetches from the Catalog by a fixed name. Name and price are
 * worked out on request from the item and, for the price, the hero.
 */
namespace Kestrafel.Combatants;

/// <summary>A piece of gear. Worn items are the shared assets themselves, so nothing may change one.</summary>
public class Equipment : UnlockableItem
{
    /// <summary>
    /// EquipmentSlot turns its own SlotType into this enum by name, so the member names must agree
    /// in both, while their order may differ.
    /// </summary>
    public enum EquipmentType
    {
        Weapon,
        Offhand,
        Boots,
        Gloves,
        Jacket,
    }

    /// <summary>
    /// None is not the first member, so the default value of this enum is BoostedAttributeOnTraps.
    /// </summary>
    public enum EquipmentAbility
    {
        BoostedAttributeOnTraps,
        BoostedDamageVersusUndead,
        None,
        BoostedEnergyOnHit3,
        BoostedEnergyOnHit5,
        BoostedEnergyOnHit1,
        RaisedCriticalStrikeDamage,
        RaisedStrikeDamageOnOpponentOvercharge,
        BoostedEnergyOnHit5AndChangeDamageType,
        ModifiersCostLess,
        BoostedDamageOnModifier,
        RaisedCriticalStrikeDamagePercentage,
        BoostedBleedingDamagePercentage,
        BoostedBleedingDuration,
        IncreasedArmorOnVriya,
    }

    public EquipmentType equipmentType;
    public LootManager.Rarity rarity;
    public CharacterManager.Class equipmentClass = CharacterManager.Class.None;
    /// <summary>
    /// The initializer is needed because a field left at zero would give the item
    /// BoostedAttributeOnTraps.
    /// </summary>
    public EquipmentAbility equipmentAbility = EquipmentAbility.None;
    public int equipmentAbilityValue;

    /// <summary>The base price at traders.</summary>
    public int value;

    /// <summary>The card that the item puts into its wearer's deck.</summary>
    public SpecialCard.CardType activeSpecialCard;

    /// <summary>A card that only describes the item.</summary>
    public SpecialCard.CardType passiveSpecialCard;

    /// <summary>Stands in for an empty slot.</summary>
    public bool nothing;

    public int meleeDamageBonus;
    public int rangedDamageBonus;
    public int magicDamageBonus;
    public int luckBonus;
    public int maxEnergyBonus;
    public int maxHealthBonus;
    public float criticalMeleeDamageMultiplierBonus;
    public float criticalRangedDamageMultiplierBonus;
    public int bonusCriticalMeleeDamageBonus;
    public int bonusCriticalRangedDamageBonus;

    public int resBleedBonus;
    public int resDazeBonus;
    public int resStunBonus;
    public int resInfectionBonus;
    public int resSporesBonus;
    public int resUnbalancedBonus;
    public int resCurseBonus;
    public int resBurningBonus;
    public int resBlindnessBonus;
    public int resDarknessBonus;
    public int resFreezeBonus;
    public int resMeleeBonus;
    public int resRangedBonus;

    public int damageReductionNormal;
    public int damageReductionElectric;
    public int damageReductionNature;
    public int damageReductionHeat;
    public int damageReductionCold;
    public int damageReductionDark;
    public int damageReductionHoly;
    public int damageReductionMelee;
    public int damageReductionRanged;

    /// <summary>The winter card piece that the item carries as loot, or -1.</summary>
    public int eventCardPiece = -1;

    /// <summary>The card that pictures and names the item.</summary>
    public SpecialCard.CardType Card =>
        activeSpecialCard != SpecialCard.CardType.None ? activeSpecialCard : passiveSpecialCard;

    /// <summary>The item's own armour, before perks.</summary>
    public virtual int Armor => 0;

    /// <summary>
    /// Jacket has no case of its own and takes the last one, as would a slot added to the enum
    /// later. The weapon slot's placeholder is bare hands, which is itself a Weapon.
    /// </summary>
    public static string EmptySlotName(EquipmentType slot) =>
        slot switch
        {
            EquipmentType.Weapon => "w_Unarmed",
            EquipmentType.Offhand => "oh_Nothing",
            EquipmentType.Boots => "wb_Nothing",
            EquipmentType.Gloves => "wg_Nothing",
            _ => "wj_Nothing",
        };

    /// <summary>
    /// T has to suit the slot, such as Weapon for EquipmentType.Weapon, since the slot alone
    /// decides which asset is asked for.
    /// </summary>
    public static T EmptySlot<T>(EquipmentType slot)
        where T : Equipment => Catalog.Get<T>(EmptySlotName(slot));

    /// <summary>
    /// A card's name wins over the nothing flag, so a placeholder that has a card, such as bare
    /// hands, is called by that card. Without a card, a placeholder gets the general text for
    /// nothing and other items get an empty string.
    /// </summary>
    public static string GetName(Equipment item) =>
        item.Card != SpecialCard.CardType.None ? SpecialCard.GetName(item.Card)
        : item.nothing ? Terms.Get("Equipment Name: Nothing")
        : "";

    /// <summary>
    /// Computed for each call and never written back, because the item is shared. With a
    /// PriceFactor of 0.9 and a value of 33, 29.7 is rounded to 30.
    /// </summary>
    public static int GetDiscountedPrice(Equipment item, Hero hero) => (hero.PriceFactor * item.value).RoundToInt();
}
