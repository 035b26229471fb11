/*
 * Chooses an item's name, picture and description by its kind, so that a row and its purchase page
 * agree. An unknown kind falls back to its raw name and a null picture.
 */
namespace Kestrafel.HubVillage;

/// <summary>How the shop and the vault name and picture what can be unlocked.</summary>
public static class ItemLook
{
    public static (string Name, string? Picture) Of(UnlockableItem item) =>
        item switch
        {
            Equipment gear => (Equipment.GetName(gear), SpecialCard.GetImage(gear.Card)),
            CharacterClass cl => (cl.DisplayName, CharacterClass.GetSprite(cl.classType)),
            VillageUpgrade upgrade => (
                VillageUpgrade.GetName(item.Name, includingLevel: true),
                upgrade.villageUpgradeSprite
            ),
            _ => (item.Name, null),
        };

    /// <summary>
    /// Whatever is not a class is looked up as a village upgrade, so HubShopItem asks only for
    /// items that are not gear.
    /// </summary>
    public static string DescriptionOf(UnlockableItem item) =>
        item is CharacterClass cl ? cl.Info : VillageUpgrade.GetDescription(item.Name);
}
