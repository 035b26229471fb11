/*
 * Gathers an item's figures as named values for cards, shops and comparisons. Main yields the
 * chief figure, and Bonuses, Resistances and Reductions yield fixed arrays that hold an entry even
 * where the value is zero. ForCard and ForShop join these and let NonZero drop the zeros and round
 * the rest, while Differences pairs the full arrays of two items. The order within the arrays is
 * the order on screen. The shop arrays hold the same entries in another order, so a new resistance
 * or reduction belongs in both versions.
 */
namespace Kestrafel.Ui;

/// <param name="Name">Also the key of its icon and of its tooltip's terms.</param>
public readonly record struct GearAttribute(string Name, int Value);

/// <summary>An attribute in which a worn item and the one that would replace it differ.</summary>
public readonly record struct GearDifference(string Name, int Worn, int New);

/// <summary>The attributes that an item shows, in the order in which it shows them.</summary>
public static class GearAttributes
{
    /// <param name="wearer">A hero's perks can raise the armour of a shield.</param>
    public static List<GearAttribute> ForCard(Equipment item, Hero? wearer, bool withSpeed)
    {
        // A speed of 1 or less becomes 0, which NonZero then removes: a weapon of speed 2 lists 2,
        // one of speed 1 lists nothing.
        var speed = withSpeed && item is Weapon { speed: > 1 } weapon ? weapon.speed : 0;
        // The chief figure comes first and speed directly after it. The perks of the wearer affect
        // only Main, the other entries being the item's own.
        return NonZero([
            Main(item, wearer),
            ("WeaponSpeed", speed),
            .. Bonuses(item),
            .. Resistances(item),
            .. Reductions(item),
        ]);
    }

    /// <summary>The shops list the same bonuses in an order of their own.</summary>
    public static List<GearAttribute> ForShop(Equipment item) =>
        NonZero([Main(item, wearer: null), .. Bonuses(item), .. ShopResistances(item), .. ShopReductions(item)]);

    /// <summary>Where two items differ beyond their main figure, which the comparison shows on its own.</summary>
    public static List<GearDifference> Differences(Equipment worn, Equipment item) =>
        [
            .. Extras(worn)
                .Zip(Extras(item), (old, now) =>
                    new GearDifference(old.Name, old.Value.RoundToInt(), now.Value.RoundToInt())
                )
                .Where(difference => difference.Worn != difference.New),
        ];

    /// <summary>
    /// Differences pairs the results for two items by position and takes the name from the worn
    /// one, so the entries must have the same length and order for every item. Leaving out zeros
    /// here would pair unrelated attributes. Values are rounded before they are compared: 10.1
    /// against 10.3 is 10 against 10 and no difference, while 10 against 12 is listed.
    /// </summary>
    private static (string Name, float Value)[] Extras(Equipment item) =>
        [.. Bonuses(item), .. Resistances(item), .. Reductions(item)];

    /// <summary>
    /// The zero test looks at the unrounded value, and rounding comes after. Since entries are
    /// neither merged nor sorted, a name can occur twice: a melee weapon with damage 12 and a melee
    /// bonus of 3 lists MeleeDamage as 12 and again as 3.
    /// </summary>
    private static List<GearAttribute> NonZero((string Name, float Value)[] entries) =>
        [
            .. entries
                .Where(entry => entry.Value != 0)
                .Select(entry => new GearAttribute(entry.Name, entry.Value.RoundToInt())),
        ];

    /// <summary>
    /// A weapon of neither kind, or an offhand without armour, falls through to the nameless zero
    /// entry, which NonZero drops. Clothes with no armour keep the name but are dropped for their
    /// zero too. A null wearer gives a shield's plain armour, as in the shops, and a hero gives the
    /// armour with his perks.
    /// </summary>
    private static (string, float) Main(Equipment item, Hero? wearer) =>
        item switch
        {
            Weapon { weaponType: Weapon.WeaponType.Melee } weapon => ("MeleeDamage", weapon.damage),
            Weapon { weaponType: Weapon.WeaponType.Ranged } weapon => ("RangedDamage", weapon.damage),
            Offhand { armor: not 0 } shield => (
                "Armor",
                wearer is null ? shield.armor : shield.GetArmorWithPerkBonuses(wearer)
            ),
            Wearable clothes => ("Armor", clothes.armor),
            _ => ("", 0),
        };

    /// <summary>
    /// The two multipliers are fractions and are shown as percentages: 0.25 becomes 25. Without the
    /// factor, rounding to a whole number would turn it into 0. The other bonuses are taken as they
    /// stand.
    /// </summary>
    private static (string, float)[] Bonuses(Equipment item) =>
        [
            ("CriticalMeleeDamageMultiplier", item.criticalMeleeDamageMultiplierBonus * 100),
            ("CriticalRangedDamageMultiplier", item.criticalRangedDamageMultiplierBonus * 100),
            ("Luck", item.luckBonus),
            ("MeleeDamage", item.meleeDamageBonus),
            ("RangedDamage", item.rangedDamageBonus),
            ("MagicDamage", item.magicDamageBonus),
            ("MaxEnergy", item.maxEnergyBonus),
            ("MaxHealth", item.maxHealthBonus),
        ];

    // csharpier-ignore
    private static (string, float)[] Resistances(Equipment item) =>
        [
            ("ResistanceMelee", item.resMeleeBonus), ("ResistanceRanged", item.resRangedBonus),
            ("ResistanceBleeding", item.resBleedBonus), ("ResistanceBurning", item.resBurningBonus),
            ("ResistanceCurse", item.resCurseBonus), ("ResistanceDaze", item.resDazeBonus),
            ("ResistanceInfection", item.resInfectionBonus), ("ResistanceSpores", item.resSporesBonus),
            ("ResistanceStun", item.resStunBonus), ("ResistanceUnbalanced", item.resUnbalancedBonus),
            ("ResistanceDarkness", item.resDarknessBonus), ("ResistanceFreeze", item.resFreezeBonus),
            ("ResistanceBlindness", item.resBlindnessBonus),
        ];

    // csharpier-ignore
    private static (string, float)[] ShopResistances(Equipment item) =>
        [
            ("ResistanceBleeding", item.resBleedBonus), ("ResistanceBurning", item.resBurningBonus),
            ("ResistanceCurse", item.resCurseBonus), ("ResistanceDaze", item.resDazeBonus),
            ("ResistanceInfection", item.resInfectionBonus), ("ResistanceSpores", item.resSporesBonus),
            ("ResistanceUnbalanced", item.resUnbalancedBonus), ("ResistanceDarkness", item.resDarknessBonus),
            ("ResistanceFreeze", item.resFreezeBonus), ("ResistanceBlindness", item.resBlindnessBonus),
            ("ResistanceMelee", item.resMeleeBonus), ("ResistanceRanged", item.resRangedBonus),
            ("ResistanceStun", item.resStunBonus),
        ];

    // csharpier-ignore
    private static (string, float)[] Reductions(Equipment item) =>
        [
            ("DamageReductionCold", item.damageReductionCold), ("DamageReductionNormal", item.damageReductionNormal),
            ("DamageReductionDark", item.damageReductionDark), ("DamageReductionElectric", item.damageReductionElectric),
            ("DamageReductionNature", item.damageReductionNature), ("DamageReductionHeat", item.damageReductionHeat),
            ("DamageReductionHoly", item.damageReductionHoly), ("DamageReductionMelee", item.damageReductionMelee),
            ("DamageReductionRanged", item.damageReductionRanged),
        ];

    // csharpier-ignore
    private static (string, float)[] ShopReductions(Equipment item) =>
        [
            ("DamageReductionNormal", item.damageReductionNormal), ("DamageReductionHoly", item.damageReductionHoly),
            ("DamageReductionHeat", item.damageReductionHeat), ("DamageReductionElectric", item.damageReductionElectric),
            ("DamageReductionNature", item.damageReductionNature), ("DamageReductionDark", item.damageReductionDark),
            ("DamageReductionCold", item.damageReductionCold), ("DamageReductionMelee", item.damageReductionMelee),
            ("DamageReductionRanged", item.damageReductionRanged),
        ];
}
