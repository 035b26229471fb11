/*
 * Looks for asset names that contain one another where the game would confuse them. Names that can
 * be recorded, and mission targets, are held against every asset of the kinds that are asked
 * about. Names whose level a crystal raises are held against the enemies, with the containment
 * running the other way.
 */
namespace Kestrafel.Playtest;

/// <summary>Unlocks, completed dungeons, raised monsters and mission targets match by containment.</summary>
public sealed class NamesDoNotNest : IContentCheck
{
    public IEnumerable<string> Problems(GameDriver game)
    {
        var assets = game.World.Content.Data.All;
        var asked = assets
            .Where(asset =>
                asset
                    is UnlockableItem
                        or EnemyData
                        or EnemyTrait
                        or DungeonData
                        or CharacterRace
                        or Ship
                        or Crystal
                        or Collectible
            )
            .ToList();
        var crystals = Catalog.All<Crystal>().ToList();
        IEnumerable<string> recorded =
        [
            .. asked.Where(CanBeRecorded).Select(asset => asset.Name),
            .. Catalog.All<Mission>().SelectMany(mission => mission.targets),
        ];
        var raised = crystals.SelectMany(crystal =>
            crystal.monstersToRaiseLevelOf.Concat(crystal.bossesToRaiseLevelOf)
        );
        // A higher level may contain its base name: "XLv2" without its last three characters is
        // "X", so that pair is not reported. The cut allows for a single digit, and "XLv2" would
        // still clash with a recorded name that is only part of "X".
        return
        [
            .. from name in recorded
            from other in asked
            where
                other.Name.Contains(name)
                && other.Name[..^(other.Name.Contains("Lv") ? 3 : 0)] != name
                && other.Name != name
            select $"{name} also matches {other}.",
            .. from name in raised
            from monster in Catalog.All<EnemyData>()
            where name.Contains(monster.Name) && name != monster.Name
            select $"Raising {name} also raises {monster}.",
        ];
    }

    // Endless segments are neither unlocked nor asked whether they were completed.
    private static bool CanBeRecorded(Asset asset) =>
        asset
            is not (
                EnemyData { startLocked: false }
                or EnemyTrait { startLocked: false }
                or DungeonData { isChaosEndless: true }
            );
}
