/*
 * Defines which attributes the character sheet lists, in what order and with what value. Shown
 * gives the sheet its rows, and Keys gives the names alone; both draw on the same two tables,
 * whose order is the order of the rows. HeroInfoAttribute reads meaning from the keys: the "Total"
 * prefix picks a strike's tile and icon, and "Resistance" or "Reduction" adds a percent sign.
 * Renaming a key therefore changes the row's look as well as its terms.
 */
namespace Kestrafel.Screens;

/// <summary>The rows on the back of the character sheet. A key names a row's terms and its icon.</summary>
public static class HeroAttributes
{
    /// <summary>The basics, then whatever else the hero has any of.</summary>
    public static IEnumerable<(string Key, int Value)> Shown(Hero hero) =>
        Basics(hero).Concat(Extras(hero).Where(row => row.Value > 0));

    /// <summary>
    /// Includes extras whose value is zero or less, which Shown leaves out, so it covers every row
    /// that could appear.
    /// </summary>
    public static IEnumerable<string> Keys(Hero hero) => Basics(hero).Concat(Extras(hero)).Select(row => row.Key);

    /// <summary>
    /// These rows appear even at zero, since Shown filters only the extras.
    /// </summary>
    private static (string Key, int Value)[] Basics(Hero hero) =>
        [
            ("Health", hero.GetNormalizedMaxHealth()),
            ("Energy", hero.GetNormalizedMaxEnergy()),
            ("Armor", hero.GetNormalizedArmor()),
            ("MeleeDamage", hero.meleeDamage),
            ("RangedDamage", hero.rangedDamage),
            ("MagicDamage", hero.magicDamage),
            ("TotalNormalDamage", hero.weapon.GetFullDamage(AttackType.Normal, hero)),
            ("TotalCriticalDamage", hero.weapon.GetFullDamage(AttackType.Critical, hero)),
            ("TotalSuperDamage", hero.weapon.GetFullDamage(AttackType.Super, hero)),
        ];

    /// <summary>
    /// Shown drops rows that are not above zero. Effectiveness is a percentage counted down from
    /// 100: 75 gives a reduction of 25, 100 gives 0 and no row, and 120 gives -20, which is hidden
    /// too.
    /// </summary>
    private static (string Key, int Value)[] Extras(Hero hero) =>
        [
            ("ResistanceBleeding", hero.resBleed),
            ("ResistanceBlindness", hero.resBlindness),
            ("ResistanceBurning", hero.resBurning),
            ("ResistanceCurse", hero.resCurse),
            ("ResistanceDarkness", hero.resDarkness),
            ("ResistanceFreeze", hero.resFreeze),
            ("ResistanceDaze", hero.resDaze),
            ("ResistanceInfection", hero.resInfection),
            ("ResistanceSpores", hero.resSpores),
            ("ResistanceMelee", hero.resMelee),
            ("ResistancePoison", hero.resPoison),
            ("ResistanceRanged", hero.resRanged),
            ("ResistanceStun", hero.resStun),
            ("ResistanceUnbalanced", hero.resUnbalanced),
            ("DamageReductionCold", 100 - hero.effectivenessCold),
            ("DamageReductionDark", 100 - hero.effectivenessDark),
            ("DamageReductionElectric", 100 - hero.effectivenessElectric),
            ("DamageReductionHeat", 100 - hero.effectivenessHeat),
            ("DamageReductionHoly", 100 - hero.effectivenessHoly),
            ("DamageReductionNature", 100 - hero.effectivenessNature),
            ("DamageReductionMelee", 100 - hero.effectivenessMelee),
            ("DamageReductionRanged", 100 - hero.effectivenessRanged),
            ("DamageReductionNormal", 100 - hero.effectivenessNormal),
            ("DamageBonusCold", hero.damageBonusCold),
            ("DamageBonusDark", hero.damageBonusDark),
            ("DamageBonusElectric", hero.damageBonusElectric),
            ("DamageBonusHeat", hero.damageBonusHeat),
            ("DamageBonusHoly", hero.damageBonusHoly),
            ("DamageBonusNature", hero.damageBonusNature),
        ];
}
