/*
 * Sets up the village's progress for the chosen StartingProfile. Empty changes nothing, New skips
 * the tutorial and adds the crystals asked for, and Maxed also unlocks upgrades, races, ships,
 * classes and gear. The changes go into the shared Reg.PlayerProfile, and the Save at the end
 * comes after the last of them.
 */
namespace Kestrafel.Playtest;

/// <summary>Writes the progress record that a run starts from, before the game is opened.</summary>
public static class Profiles
{
    private const int HighestClassLevel = 3;

    public static void Prepare(PlayOptions options)
    {
        if (options.Profile == StartingProfile.Empty)
            return;
        Dialog.SetTutorialSkipped();
        Reg.PreferencesManager.fastAnimations = 1;
        // Before the shopping, as crystals bring gear and put more on sale; the village presents them as new.
        for (var i = 0; i < options.Crystals; i++)
            Reg.PlayerProfile.UnlockCrystal();
        if (options.Profile == StartingProfile.Maxed)
            BuyEverything(Reg.PlayerProfile);
        Reg.ServicesManager.Save();
    }

    private static void BuyEverything(PlayerProfile profile)
    {
        profile.runsPlayedUntilDeath = 20;
        profile.seenTutorialSnippets = [.. Catalog.All<TutorialSnippet>().Select(snippet => snippet.Name)];
        profile.unlockedUpgrades = [.. Catalog.All<VillageUpgrade>().Select(upgrade => upgrade.Name)];
        profile.unlockedRaces = [.. Catalog.All<CharacterRace>().Select(race => race.Name)];
        profile.unlockedShips = [.. Catalog.All<Ship>().Select(ship => ship.Name)];
        profile.selectedShip = Rng.Pick(profile.unlockedShips);
        // Sorted from worst to best, with melee weapons last among equals, because the choice of
        // starting gear below takes the last item. Gear that requires a crystal is left out if
        // none has been won.
        var gear = Catalog
            .All<Equipment>()
            .Where(item =>
                item.unlockCost > 0
                && (!item.requiresCrystal || profile.unlockedCrystals.Count > 0)
                && !item.Name.Contains("Lv")
            )
            .OrderBy(Tastes.Merit)
            .ThenBy(item => item is Weapon { weaponType: Weapon.WeaponType.Melee })
            .ToList();
        // The union keeps gear that is unlocked already and adds no name twice.
        profile.unlockedGear = [.. profile.unlockedGear.Union(gear.Select(item => item.Name))];
        foreach (var heroClass in CharacterManager.Playable)
        {
            profile.UnlockClass($"c_{heroClass}");
            profile.SetClassLevel(heroClass, HighestClassLevel);
            // Grouping keeps the sorted order, so Last is the best item of its type among those
            // for this class or for no particular class.
            foreach (
                var best in gear.Where(item =>
                        item.equipmentClass == heroClass || item.equipmentClass == CharacterManager.Class.None
                    )
                    .GroupBy(item => item.equipmentType)
            )
                profile.SetDefaultStartingGear(heroClass, best.Last().Name);
        }
        profile.SetRecruitsToMax();
    }
}
