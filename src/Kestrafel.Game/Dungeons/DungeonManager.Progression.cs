/*
 * Decides what a player's progress opens up: gated features, silent unlocks and the planets of a
 * run; it also looks up the texts shown for a dungeon. PrepareDestinations has to fill
 * mainQuestDungeons before Selection can resolve a picked planet. The draw behind that list
 * depends on the profile's unlocks and crystal count, while the feature flags compare the runs
 * played with thresholds held in Progression.
 */
namespace Kestrafel.Dungeons;

public sealed partial class DungeonManager
{
    /// <summary>How many planets each tier puts on the map.</summary>
    private static readonly int[] PlanetsPerTier = [2, 2, 1];

    public Progression Progression { get; } = Catalog.Get<Progression>(nameof(Progression));

    public bool SideQuestsUnlocked => HasPlayed(Progression.runsUntilSideQuestsUnlocked);
    public bool TrapsUnlocked => HasPlayed(Progression.runsUntilTrapsUnlocked);
    public bool ConditionsUnlocked => HasPlayed(Progression.runsUntilEnvironmentalStatusEffectsUnlocked);

    /// <summary>The dungeon of the node picked on the map.</summary>
    public DungeonData Selection =>
        Catalog.Get<DungeonData>(
            selectedDungeon == Map.NODE_CHAOS_PYRAMID ? DungeonData.ChaosPyramid : mainQuestDungeons[selectedDungeon]
        );

    public void HandleSilentUnlocks(int runsPlayed)
    {
        var profile = Reg.PlayerProfile;
        Unlock(Progression.silentUnlocksMonsters, name => profile.UnlockMonster(name));
        Unlock(Progression.silentUnlocksMonsterTraits, name => profile.UnlockMonsterTrait(name));

        void Unlock(Dictionary<string, int> runsByName, Action<string> unlock)
        {
            foreach (var (name, runs) in runsByName)
            {
                // The comparison also catches thresholds passed in earlier runs, for example 5
                // when the count is already 7.
                if (runsPlayed >= runs && !profile.IsUnlocked(name))
                    unlock(name);
            }
        }
    }

    /// <summary>Draws the run's planets, unless the hero has them already.</summary>
    public void PrepareDestinations()
    {
        // Drawn names are stored on the hero, so a later call finds them there and does not draw
        // again. mainQuestDungeons gets its own copy of the list.
        var planets = Reg.Hero.generatedMainDungeons;
        if (planets.Count == 0)
            planets.AddRange(DrawDestinations().Select(planet => planet.Name));
        mainQuestDungeons = [.. planets];
    }

    /// <summary>A text about a dungeon, or about the active one if <paramref name="dn"/> is empty.</summary>
    public string GetSectionDescription(string textType, string dn = "")
    {
        if (dn == "" && dungeon is null)
            Log.Warning(
                "There was no dungeon specified to get a name from, and no dungeon passed to GetSectionDescription"
            );
        var name = DungeonData.ShortName(dn == "" ? dungeon?.Name ?? "" : dn);
        return textType switch
        {
            "SectionName" or "DungeonName" => TextOr($"Dungeon Name: {name}", "Unnamed Dungeon"),
            "PlanetName" => TextOr($"Planet Name: {name}", "Unnamed Planet"),
            "DungeonDescription" => TextOr($"Dungeon Description: {name}", "Unnamed Planet"),
            _ => "",
        };
    }

    private static string TextOr(string key, string fallback) =>
        Terms.Find(key) is { Length: > 0 } text ? text : fallback;

    /// <summary>
    /// A test run passes whatever the threshold, so the gated features are open in it from the
    /// start.
    /// </summary>
    private static bool HasPlayed(int runs) => !Reg.isNotTestRun || Reg.PlayerProfile.runsPlayedUntilDeath >= runs;

    private static List<DungeonData> ShuffledUnlocked(List<DungeonData> planets) =>
        Rng.Shuffled(planets.Where(planet => Reg.PlayerProfile.IsUnlocked(planet.Name)));

    private IEnumerable<DungeonData> DrawDestinations()
    {
        // The crystal count is the index of the tiers to use. Past the last entry the result is
        // null, and the draw falls back to the unlocked planets of the full list, shuffled and not
        // cut to a number.
        var tiers = Progression.tieredProgression.ElementAtOrDefault(Reg.PlayerProfile.unlockedCrystals.Count);
        if (tiers is null || Reg.PreferencesManager.debugTieredProgression != 1 || Reg.Hero.chaosRun)
            return ShuffledUnlocked(Progression.randomProgressionAllDungeons);
        // Three tiers give at most 2 + 2 + 1 = 5 planets, in tier order and shuffled only within a
        // tier. A tier with too few unlocked planets gives fewer; a fourth tier would index past
        // PlanetsPerTier.
        return tiers.SelectMany((planets, tier) => ShuffledUnlocked(planets).Take(PlanetsPerTier[tier]));
    }
}
