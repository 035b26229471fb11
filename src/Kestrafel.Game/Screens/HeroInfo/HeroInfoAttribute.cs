/*
 * Builds one attribute row: icon, name, value and an explaining tooltip. The key decides nearly
 * everything, from the terms and the icon to the percent sign, while the hero's weapon and damage
 * type matter only for the strike totals.
 */
namespace Kestrafel.Screens;

/// <summary>One row on the back of the character sheet.</summary>
public static class HeroInfoAttribute
{
    private const float Width = 920;
    private const float Height = 100;

    public static void AddTo(Node parent, string attr, int val, Hero hero)
    {
        var damage = hero.GetDamageType();
        var look =
            IsStrikeTotal(attr) && damage != Weapon.DamageType.Unassigned
                ? DialogCharacterInfo.DamageBox(damage)
                : Theme.Tile;
        var row = parent.AddPanel(attr, 0, 0, Width, Height, look);
        row.AddImage(GetIconSprite(attr, hero), 66 - Width / 2, 0, 72).Named("Icon");
        row.AddLabel(Terms.Get("AttributeName" + attr), Theme.BodyLeft, -30, 0, 620, Height - 20);
        // ResistanceStun at 20 reads "20%", but DamageBonusHeat at 20 reads "20".
        var isShare = attr.Contains("Resistance") || attr.Contains("Reduction");
        var valueStyle = Theme.Number with { Size = 46, Align = Anchors.Right };
        row.AddLabel(isShare ? $"{val}%" : $"{val}", valueStyle, Width / 2 - 115, 0, 170, Height - 20).Named("Value");
        TooltipButton.AddTo(row, TooltipButton.InfoType.AttributeOnCharacter, attr);
    }

    /// <summary>
    /// Health and Energy use the pictures of their maximums, "MaxHealth" and "MaxEnergy". Strike
    /// totals have none of their own and borrow the melee one, or the ranged one for any weapon
    /// that is not Melee.
    /// </summary>
    public static string GetIconSprite(string attr, Hero hero) =>
        AttributeIcon.PictureOf(
            attr is "Health" or "Energy" ? "Max" + attr
            : !IsStrikeTotal(attr) ? attr
            : hero.weapon.weaponType == Weapon.WeaponType.Melee ? "MeleeDamage"
            : "RangedDamage"
        );

    private static bool IsStrikeTotal(string attr) => attr.StartsWith("Total", StringComparison.Ordinal);
}
