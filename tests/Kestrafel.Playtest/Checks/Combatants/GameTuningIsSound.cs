/*
 * Checks that the experience brackets rise and that the enemy trait lists keep the shape that
 * lookups by position rely on.
 */
namespace Kestrafel.Playtest;

public sealed class GameTuningIsSound : IContentCheck
{
    private const int FewestBrackets = 21;

    public IEnumerable<string> Problems(GameDriver game)
    {
        var tuning = GameTuning.Current;
        var brackets = tuning.xpBrackets;
        // The count is tested first, so brackets[0] is not read from an empty list. Zip pairs each
        // value with the next: 0, 50, 50 gives the pair (50, 50) and fails.
        if (
            brackets.Count < FewestBrackets
            || brackets[0] != 0
            || brackets.Zip(brackets.Skip(1)).Any(step => step.First >= step.Second)
        )
            yield return $"xpBrackets needs {FewestBrackets} or more rising values from 0.";

        var first = tuning.TraitLists(completedDungeons: 0, enemiesKilled: 0);
        // Zero to three completed dungeons, with the kill count at its maximum. With the first
        // encounter that makes five pairs, or ten lists.
        var worlds = Enumerable.Range(0, 4).Select(done => tuning.TraitLists(done, int.MaxValue)).ToList();
        var lists = worlds.Prepend(first).SelectMany(pair => new[] { pair.Primary, pair.Secondary }).ToList();
        if (lists.Any(list => list is not [{ type: EnemyTrait.Type.None }, _, ..]))
            yield return "Every trait list must start with None and go on.";

        // A continued run looks a saved position up again, by then perhaps in the longer list.
        if (
            !worlds[0].Primary.Take(first.Primary.Count).SequenceEqual(first.Primary)
            || !worlds[0].Secondary.Take(first.Secondary.Count).SequenceEqual(first.Secondary)
        )
            yield return "The first world's trait lists must begin with those of the first encounter.";
    }
}
