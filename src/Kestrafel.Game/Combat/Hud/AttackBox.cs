/*
 * Shows a damage type as an element picture and a matching colour for the damage number. Show sets
 * these two only; the number's text and the weapon icon are left to other code.
 */
namespace Kestrafel.Combat;

/// <summary>The damage of a combatant's strikes, with the kind of weapon and the element.</summary>
public sealed class AttackBox : Component
{
    public required Image icon;
    public required Image element;
    public required Label damageField;

    /// <summary>
    /// Normal, Unassigned and a type without an arm of its own get the plain text colour.
    /// </summary>
    public static Color ColourOf(Weapon.DamageType type) =>
        type switch
        {
            Weapon.DamageType.Electric => Color.Hex(0xffe14d),
            Weapon.DamageType.Heat => Color.Hex(0xff8a3d),
            Weapon.DamageType.Cold => Color.Hex(0x8fe3ff),
            Weapon.DamageType.Dark => Color.Hex(0xb688ff),
            Weapon.DamageType.Holy => Color.Hex(0xfff2bd),
            Weapon.DamageType.Nature => Color.Hex(0x7de86b),
            _ => Theme.Text,
        };

    /// <summary>None for plain damage.</summary>
    public static string? IconOf(Weapon.DamageType type) =>
        type is Weapon.DamageType.Normal or Weapon.DamageType.Unassigned ? null : Kit.Icon(type.ToString());

    public void Show(Weapon.DamageType type)
    {
        // Null for plain damage, which also clears the picture of an earlier type.
        element.Picture = IconOf(type);
        damageField.Color = ColourOf(type);
    }
}
