/*
 * Counts what the loaded catalog, loot manager and mission lists hold and reports each kind that
 * falls below its floor. The numbers are minimums, so adding content needs no change here, while
 * removing some on purpose means lowering the floor.
 */
namespace Kestrafel.Playtest;

/// <summary>The game's breadth. A file that stops loading would otherwise only make it smaller.</summary>
public sealed class NothingIsMissing : IContentCheck
{
    public IEnumerable<string> Problems(GameDriver game)
    {
        // Gear is counted by its level 3 items, so lower levels add nothing to a family. The floor
        // for winter cards is a whole-number division, which drops any odd pieces. A side quest
        // counts only with an entry prop and at least one type of boss.
        var missions = MissionLists.Current;
        (string Kind, int Count, int Fewest)[] stock =
        [
            ("families of gear", Catalog.All<Equipment>().Count(gear => gear.Card.Level() == 3), 97),
            ("followers", Catalog.All<Follower>().Count(), 6),
            ("ships", Catalog.All<Ship>().Count(), 6),
            ("village upgrades", Catalog.All<VillageUpgrade>().Count(), 25),
            (
                "winter cards",
                Reg.LootManager.unlockableWinterEventCards.Count,
                PlayerProfile.totalWinterEventCardPieces / PlayerProfile.PiecesPerWinterCard
            ),
            (
                "side quests",
                Catalog
                    .All<GeneratedDungeonData>()
                    .Count(plan => plan is { dungeonEntryProp: not null, bossMonsterTypeList.Count: > 0 }),
                6
            ),
            ("story missions", missions.progression.Count, 20),
            ("looping missions", missions.looping.Count, 8),
            ("assassin trainings", missions.assassin.Count, 2),
        ];
        return stock
            .Where(each => each.Count < each.Fewest)
            .Select(each => $"There are {each.Count} {each.Kind}, not {each.Fewest}.");
    }
}
