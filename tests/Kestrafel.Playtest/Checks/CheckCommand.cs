/*
 * Gathers the content library's own problems and those of each discovered check, prints them, and
 * succeeds only when the list is empty. The checks run in parallel, so each gets a GameDriver of
 * its own, while AsOrdered keeps the report in the order of discovery. Logged errors and
 * exceptions become problems as well, so one broken check does not stop the others.
 */
namespace Kestrafel.Playtest;

/// <summary>One rule that the content must obey. It runs in a fresh world; what it logs as an error counts too.</summary>
public interface IContentCheck
{
    IEnumerable<string> Problems(GameDriver game);
}

public static class CheckCommand
{
    public static Outcome Run()
    {
        var problems = FindProblems();
        problems.ForEach(Console.WriteLine);
        var figures = new
        {
            problems = problems.Count,
            cards = Count<SpecialCard>(),
            statusEffects = Count<StatusEffectData>(),
            enemies = Count<EnemyData>(),
            perks = Count<Perk>(),
            dungeons = Count<DungeonData>(),
        };
        return new Outcome(problems.Count == 0, figures);

        static int Count<T>() => KestrafelGame.Content.Data.All.OfType<T>().Count();
    }

    public static List<string> FindProblems() =>
        [
            .. KestrafelGame.Content.Problems,
            .. Discovery.AllOf<IContentCheck>().AsParallel().AsOrdered().SelectMany(Run),
        ];

    private static List<string> Run(IContentCheck check)
    {
        var problems = new List<string>();
        using var game = new GameDriver();
        game.ExpectError("");
        // The handler must be attached before the check starts, or errors logged during it would
        // be lost.
        Watch();
        try
        {
            // Adding one at a time keeps the problems found before a check throws.
            foreach (var problem in check.Problems(game))
                problems.Add(problem);
        }
        catch (Exception fault)
        {
            problems.Add(fault.ToString());
        }
        return [.. problems.Distinct().Select(problem => $"{check.GetType().Name}: {problem}")];

        void Watch() =>
            game.World.Logged += (level, message) =>
            {
                if (level == LogLevel.Error)
                    problems.Add(message);
            };
    }
}
