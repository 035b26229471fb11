using System.Collections.Concurrent;

namespace Kestrafel.Playtest;

public static class PlayCommand
{
    public static Outcome Run(PlayOptions options)
    {
        var seeds = Partitioner.Create(Enumerable.Range(options.Seed, options.Runs), EnumerablePartitionerOptions.NoBuffering);
        var reports = seeds.AsParallel().Select(seed => Play(options, seed)).ToList();
        var failures = reports.Count(report => report.Failure is not null);
        var visited = reports.SelectMany(report => report.Visited).ToHashSet();
        var dialogs = KestrafelGame.Content.Templates.Keys.Where(name => name.StartsWith("Dialog", StringComparison.Ordinal));
        Console.WriteLine("Never entered: " + string.Join(' ', Enum.GetNames<GameManager.GAME_STATE>().Concat(dialogs).Except(visited)));
        Console.WriteLine("Ended by: " + string.Join(", ", reports.CountBy(report => report.EndedBy).OrderByDescending(end => end.Value).Take(16).Select(end => $"{end.Key} {end.Value}")));
        return new Outcome(
            failures == 0,
            new
            {
                runs = reports.Count,
                failures,
                firstPlanetCleared = reports.Count(report => report.PlanetsCleared > 0),
                secondPlanetCleared = reports.Count(report => report.PlanetsCleared > 1),
                thirdPlanetCleared = reports.Count(report => report.PlanetsCleared > 2),
                wins = reports.Count(report => report.Won),
                winsByClass = reports.GroupBy(report => report.HeroClass).OrderBy(runs => runs.Key).ToDictionary(runs => runs.Key, runs => $"{runs.Count(run => run.Won)}/{runs.Count()}"),
                endless = reports.Count(report => report.ReachedEndless),
                restarts = reports.Sum(report => report.Restarts),
                medianRounds = Median(reports.SelectMany(report => report.RoundsOfOrdinaryFights)),
                medianEarnings = Median(reports.Select(report => report.Earnings)),
                timesRealTime = (int)(reports.Sum(report => report.GameSeconds) / reports.Sum(report => report.RealSeconds)),
            }
        );
    }

    private static RunReport Play(PlayOptions options, int seed)
    {
        var report = BotRun.Play(options, seed);
        if (report.Failure is not null)
            Console.WriteLine($"FAILED {options.ToRepeat(seed)}\n{report.Failure}\n");
        return report;
    }

    private static int Median(IEnumerable<int> values) => values.Order().ToList() is [_, ..] sorted ? sorted[sorted.Count / 2] : 0;
}
