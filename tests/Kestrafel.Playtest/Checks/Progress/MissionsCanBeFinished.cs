/*
 * Checks that the cafe's three lists and the missions themselves agree, and that each mission has
 * its texts, picture, reward and targets. It then turns the question round and asks whether the
 * missions together give every prize that only they are expected to give. Problems are yielded one
 * by one as the caller reads them.
 */
namespace Kestrafel.Playtest;

public sealed class MissionsCanBeFinished : IContentCheck
{
    public IEnumerable<string> Problems(GameDriver game)
    {
        var lists = MissionLists.Current;
        // Both sides are sorted and compared with repeats kept: missions A and B against lists
        // holding A, A and B fail, as does a list that lacks B.
        var missions = Catalog.All<Mission>().ToList();
        List<string> offered = [.. lists.progression, .. lists.looping, .. lists.assassin];
        if (!offered.Order().SequenceEqual(missions.Select(mission => mission.Name).Order()))
            yield return "Every mission must stand in exactly one of the cafe's lists.";

        foreach (var mission in missions)
        {
            if (mission.progressionMission != lists.progression.Contains(mission.Name))
                yield return $"{mission} and the story list disagree.";
            if (new[] { mission.GetName(), mission.GetDescription(), mission.GetObjective() }.Contains(""))
                yield return $"{mission} lacks a text.";
            if (game.World.Content.Art.Find(mission.missionImage) is null)
                yield return $"{mission} has no picture {mission.missionImage}.";
            if (mission.missionRewardType != Mission.MissionRewardType.Money && mission.RewardItem is null)
                yield return $"{mission} promises something that does not exist.";
            // A target must be the exact name of an asset here, whereas PlayersReach accepts it as
            // part of a name.
            foreach (var target in mission.targets.Where(target => Catalog.Find<Asset>(target) is null))
                yield return $"{mission} asks for {target}, which does not exist.";
        }
        foreach (var prize in MissingPrizes(missions))
            yield return $"No mission gives {prize}.";
    }

    /// <summary>
    /// Class upgrades are compared as text, "c_" with the class, a space and the level, so
    /// RewardItem must print as its bare name to match. Level 1 is not asked for.
    /// </summary>
    private static IEnumerable<string> MissingPrizes(List<Mission> missions)
    {
        var levels = CharacterManager.Playable.SelectMany(cl => new[] { $"c_{cl} 2", $"c_{cl} 3" });
        var given = missions.Select(mission =>
            mission.classUpgradeLevel > 0 ? $"{mission.RewardItem} {mission.classUpgradeLevel}" : mission.rewardItemName
        );
        return levels.Concat(["r_Groigl", "r_Kephri"]).Except(given);
    }
}
