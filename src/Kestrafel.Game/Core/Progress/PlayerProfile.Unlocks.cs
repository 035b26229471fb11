/*
 * Records what the player has unlocked, seen and completed, and answers questions about it.
 * Changes to the name lists, other than monster raises, go through Record, which normalises the
 * name, skips duplicates, adds it, runs an optional hook and saves. The hooks carry the
 * consequences: achievement checks, justUnlocked, the starting gear of a new class, and the gifts
 * of a crystal, which call the unlock methods in turn. Questions about unlocks match by
 * containment, those about seen items by exact name.
 */
namespace Kestrafel.Core;

public sealed partial class PlayerProfile
{
    private static readonly string[] Crystals =
    [
        "CrystalCold",
        "CrystalDark",
        "CrystalElectric",
        "CrystalHeat",
        "CrystalHoly",
        "CrystalNature",
    ];

    // The first crystal brings the first of these, and so on.
    private static readonly string[] TraitsByCrystalCount = ["EnemyTraitElite", "EnemyTraitFluxer", "EnemyTraitExpert"];

    public void UnlockGear(string item) => Record(unlockedGear, item, _ => CheckAchievementsRelatedToEquipment());

    public void UnlockPlanet(string item) => Record(unlockedPlanets, item);

    public void UnlockMonster(string item) => Record(unlockedMonsters, item);

    public void UnlockMonsterTrait(string item) => Record(unlockedMonsterTraits, item);

    /// <summary>
    /// Set only by a first unlock, and inside the hook so that it is saved together with the
    /// unlock.
    /// </summary>
    public void UnlockRace(string item) => Record(unlockedRaces, item, name => justUnlocked = name);

    public void UnlockShip(string item) => Record(unlockedShips, item, name => justUnlocked = name);

    public void UnlockBlueprint(string item) => Record(unlockedBlueprints, item, name => justUnlocked = name);

    public void UnlockUpgrade(string item) =>
        Record(unlockedUpgrades, item, _ => CheckAchievementsRelatedToTownUpgrades());

    public void UnlockClass(string item) => Record(unlockedClasses, item, FillInStartingGear);

    public void SeeGear(string item) => Record(seenGear, item);

    public void SeeUpgrade(string item) => Record(seenUpgrades, item);

    public void SeeClass(string item) => Record(seenClasses, item);

    public void SeeIntroStory(string item) => Record(seenIntroStories, item);

    public void SeeTutorialSnippet(string item) => Record(seenTutorialSnippets, item);

    public void CompleteDungeon(string item) => Record(completedDungeons, item);

    /// <summary>Each raise is an entry of its own, so raises add up.</summary>
    public void RaiseLevelOfMonster(string item)
    {
        raisedLevelMonsters.Add(Normalised(item));
        SaveGame();
    }

    /// <summary>Without a name, draws one of the crystals that are still locked.</summary>
    public void UnlockCrystal(string? item = null)
    {
        if (string.IsNullOrEmpty(item))
        {
            var locked = Crystals.Where(crystal => !IsUnlocked(crystal)).ToList();
            // With no crystal left to draw, nothing is changed or saved.
            if (locked.Count == 0)
                return;
            item = Rng.Pick(locked);
        }
        Record(unlockedCrystals, item, UnlockGiftsOfCrystal);
    }

    /// <summary>By containment, so that a piece of gear brings its higher levels with it.</summary>
    public bool IsUnlocked(string item) =>
        NamesAny(item, unlockedCrystals)
        || NamesAny(item, unlockedPlanets)
        || NamesAny(item, unlockedMonsters)
        || NamesAny(item, unlockedMonsterTraits)
        || NamesAny(item, unlockedGear)
        || NamesAny(item, unlockedClasses)
        || NamesAny(item, unlockedUpgrades)
        || NamesAny(item, unlockedRaces)
        || NamesAny(item, unlockedShips)
        || NamesAny(item, unlockedBlueprints);

    /// <summary>
    /// Exact names: seeing a piece of gear does not count as seeing its higher levels.
    /// </summary>
    public bool IsSeen(string item) =>
        seenGear.Contains(item)
        || seenUpgrades.Contains(item)
        || seenClasses.Contains(item)
        || seenIntroStories.Contains(item)
        || seenTutorialSnippets.Contains(item);

    public bool isCompleted(string item) => NamesAny(item, completedDungeons);

    /// <summary>
    /// Counts the entries that contain the given name, the reverse direction of NamesAny. A monster
    /// raised twice gives 2.
    /// </summary>
    public int GetLevelIncreaseForMonsterFromUnlocks(string monster) =>
        raisedLevelMonsters.Count(raised => raised.Contains(monster));

    /// <summary>In percent.</summary>
    public int ChanceToFindBlueprint() => 2 * unlockedCrystals.Count;

    /// <summary>Never lowers a level.</summary>
    public void SetClassLevel(CharacterManager.Class characterClass, int level)
    {
        // csharpier-ignore
        switch (characterClass)
        {
            case CharacterManager.Class.Knight: knightLevel = Math.Max(knightLevel, level); break;
            case CharacterManager.Class.Duelist: duelistLevel = Math.Max(duelistLevel, level); break;
            case CharacterManager.Class.Priest: priestLevel = Math.Max(priestLevel, level); break;
            case CharacterManager.Class.Assassin: assassinLevel = Math.Max(assassinLevel, level); break;
        }
        SaveGame();
    }

    /// <summary>
    /// Each interview room level adds two: none gives 1, all three give 1 + 2 * 3 = 7.
    /// </summary>
    public int GetMaxRecruits() =>
        1 + 2 * Enumerable.Range(1, 3).Count(level => IsUnlocked($"vu_InterviewRoomLv{level}"));

    public void SetRecruitsToMax()
    {
        recruits = GetMaxRecruits();
        SaveGame();
    }

    private static string Normalised(string name) => Reg.TrimName(name).Trim();

    /// <summary>
    /// The name asked about must contain a recorded one: with "w_Axe" recorded "w_AxeLv2" passes,
    /// but a recorded "w_AxeLv2" does not cover "w_Axe".
    /// </summary>
    private static bool NamesAny(string item, List<string> names)
    {
        foreach (var name in names)
        {
            if (item.Contains(name))
                return true;
        }
        return false;
    }

    private static void Record(List<string> names, string item, Action<string>? beforeSaving = null)
    {
        var name = Normalised(item);
        // A known name ends here, with neither hook nor save, so a crystal gives its gifts only
        // once.
        if (names.Contains(name))
            return;
        // Added before the hook runs, because hooks read the lists: UnlockGiftsOfCrystal counts
        // the new crystal, and the achievement checks look for the new item.
        names.Add(name);
        beforeSaving?.Invoke(name);
        SaveGame();
    }

    private void UnlockGiftsOfCrystal(string name)
    {
        var crystal = Catalog.Get<Crystal>(name);
        foreach (var gear in crystal.gearToUnlock)
            UnlockGear(gear);
        foreach (var planet in crystal.planetsToUnlock)
            UnlockPlanet(planet);
        foreach (var monster in crystal.monstersToUnlock)
            UnlockMonster(monster);
        // Raises have no duplicate check, so a monster named in both lists rises by two.
        foreach (var monster in crystal.monstersToRaiseLevelOf.Concat(crystal.bossesToRaiseLevelOf))
            RaiseLevelOfMonster(monster);
        // The count includes the new crystal. With two crystals the first two traits are asked
        // for, and Record ignores any already there; from the third crystal on, all three are.
        foreach (var trait in TraitsByCrystalCount.Take(unlockedCrystals.Count))
            UnlockMonsterTrait(trait);
    }
}
