/*
 * An item for the offhand slot, whose armour can rise with a perk if its active card is one of the
 * shield cards.
 */
namespace Kestrafel.Combatants;

[AssetSource("gear/offhands")]
public sealed class Offhand : Equipment
{
    public const int ShieldbearerArmor = 1;

    public int armor;

    public Offhand() => equipmentType = EquipmentType.Offhand;

    public override int Armor => armor;

    public bool IsShield =>
        activeSpecialCard
            is SpecialCard.CardType.Shield
                or SpecialCard.CardType.HeavyShield
                or SpecialCard.CardType.Buckler;

    /// <summary>
    /// Returns the sum and leaves the armor field alone: a shield with 3 armour gives 4 with
    /// Shieldbearer, 3 without.
    /// </summary>
    public int GetArmorWithPerkBonuses(Hero hero) =>
        IsShield && hero.HasPerk(Perk.PerkType.Shieldbearer) ? armor + ShieldbearerArmor : armor;
}
