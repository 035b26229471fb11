/*
 * Plays a batch of bot runs and sums them up on the console and in the returned Outcome. Separate
 * runs go in parallel with a GameDriver for each seed, while a career plays one run after another
 * in a shared GameDriver. Both ways end in the Play overload that lets a BotRun make a RunReport
 * and prints a failure with the words that repeat it. Run then gathers the figures from the
 * reports, and PrintCurve those from their fights.
 */
using System.Collections.Concurrent;

namespace Kestrafel.Playtest;

public static class PlayCommand
{
    private const int RunsBetweenWeighings = 10;
    private const int PyramidStage = 4;

    public static Outcome Run(PlayOptions options)
    {
        // Without buffering a worker takes one seed at a time, so a long run does not hold back
        // seeds queued behind it.
        var seeds = Partitioner.Create(
            Enumerable.Range(options.Seed, options.Runs),
            EnumerablePartitionerOptions.NoBuffering
        );
        // Parallel reports come in no fixed order, so nothing below may rely on the order of the
        // seeds.
        var reports = options.Career
            ? PlayCareer(options)
            : [.. seeds.AsParallel().Select(seed => Play(options, seed))];
        var failures = reports.Count(report => report.Failure is not null);
        var visited = reports.SelectMany(report => report.Visited).ToHashSet();
        var dialogs = KestrafelGame.Content.Templates.Keys.Where(name =>
            name.StartsWith("Dialog", StringComparison.Ordinal)
        );
        Console.WriteLine(
            "Never entered: "
                + string.Join(' ', Enum.GetNames<GameManager.GAME_STATE>().Concat(dialogs).Except(visited))
        );
        Console.WriteLine($"Ended by: {EndedBy(reports)}");
        if (reports.Exists(report => report.ReachedEndless))
            Console.WriteLine($"Endless runs ended by: {EndedBy(reports.FindAll(report => report.ReachedEndless))}");
        // Planets are listed as entered, so the first PlanetsCleared of them count as cleared: a
        // run that entered two and cleared one adds 1/1 to the first and 0/1 to the second.
        Console.WriteLine(
            "Planets cleared: "
                + string.Join(
                    ", ",
                    reports
                        .SelectMany(report => report.Planets.Select((planet, i) => (planet, i < report.PlanetsCleared)))
                        .GroupBy(entered => entered.planet)
                        .OrderBy(planet => planet.Key)
                        .Select(planet => $"{planet.Key} {planet.Count(entered => entered.Item2)}/{planet.Count()}")
                )
        );
        var fights = reports.SelectMany(report => report.Fights).ToList();
        PrintCurve(fights);
        // One failed run fails the whole outcome. The median of rounds leaves out bosses and lost
        // fights, and that of earnings leaves out runs whose hero has not fallen, as their zeros
        // would pull it down.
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
                winsByClass = reports
                    .GroupBy(report => report.HeroClass)
                    .OrderBy(runs => runs.Key)
                    .ToDictionary(runs => runs.Key, runs => $"{runs.Count(run => run.Won)}/{runs.Count()}"),
                endless = reports.Count(report => report.ReachedEndless),
                endlessSegmentsEntered = Enumerable
                    .Range(1, reports.Max(report => report.EndlessSegments))
                    .Select(segment => reports.Count(report => report.EndlessSegments >= segment)),
                restarts = reports.Sum(report => report.Restarts),
                medianRounds = Median(
                    fights.Where(fight => fight.IsOrdinary && fight.Won).Select(fight => fight.Rounds)
                ),
                medianEarnings = Median(
                    reports.Where(report => report.HeroHasFallen).Select(report => report.Earnings)
                ),
                timesRealTime = (int)(
                    reports.Sum(report => report.GameSeconds) / reports.Sum(report => report.RealSeconds)
                ),
            }
        );
    }

    private static RunReport Play(PlayOptions options, int seed)
    {
        using var game = new GameDriver(seed);
        return Play(options, seed, game);
    }

    /// <summary>
    /// Seeds count up from the first as in separate runs, but the game is carried over from run to
    /// run. The career ends early at a failure, which is then the last report.
    /// </summary>
    private static List<RunReport> PlayCareer(PlayOptions options)
    {
        // Careers with an even seed are played in winter, when there are card pieces to collect.
        var season = options.Seed % 2 == 0 ? Reg.OngoingEvent.Winter : Reg.OngoingEvent.None;
        using var game = new GameDriver(options.Seed, new GameOptions { OngoingEvent = season });
        var reports = new List<RunReport>();
        while (reports.Count < options.Runs && reports.LastOrDefault()?.Failure is null)
        {
            reports.Add(Play(options, options.Seed + reports.Count, game));
            // The game outlives the run, so its log would otherwise run on into the next one and
            // keep growing.
            game.LogLines.Clear();
            // Collecting first leaves only what is still held, so a steady rise between weighings
            // points to something kept from run to run.
            if (reports.Count % RunsBetweenWeighings == 0)
                Console.WriteLine(
                    $"{GC.GetTotalMemory(forceFullCollection: true) / 1e6:0.0} MB in use after {reports.Count} runs"
                );
        }
        return reports;
    }

    private static RunReport Play(PlayOptions options, int seed, GameDriver game)
    {
        var report = new BotRun(options, seed, game).Play();
        // A career is repeated from its start: a failure at seed 6 in one begun at seed 4 gives
        // --seed 4 --runs 3.
        if (report.Failure is not null)
            Console.WriteLine($"FAILED {options.ToRepeat(seed)}\n{report.Failure}\n");
        return report;
    }

    /// <summary>
    /// False sorts before true, so negating IsOrdinary puts ordinary foes above the bosses of the
    /// same stage. The column widths follow the heading and have to change with it.
    /// </summary>
    private static void PrintCurve(List<Fight> fights)
    {
        Console.WriteLine("dungeon    foes       fights  hero level  rounds  health lost  falls  felled from health");
        foreach (
            var kind in fights
                .GroupBy(fight => (fight.Stage, fight.IsOrdinary))
                .OrderBy(kind => (kind.Key.Stage, !kind.Key.IsOrdinary))
        )
        {
            Console.WriteLine(
                $"{StageName(kind.Key.Stage), -9}  {(kind.Key.IsOrdinary ? "ordinary" : "bosses"), -9}{kind.Count(), 8}{kind.Average(fight => fight.HeroLevel), 12:0.0}"
                    + $"{kind.Average(fight => fight.Rounds), 8:0.0}{kind.Average(fight => fight.ShareOfHealthLost), 13:0%}"
                    + $"{kind.Average(fight => fight.HeroFell ? 1 : 0), 7:0%}{kind.Average(fight => fight.FelledFromHealth ? 1 : 0), 20:0.0%}"
            );
        }
    }

    private static string EndedBy(List<RunReport> reports) =>
        string.Join(
            ", ",
            reports
                .CountBy(report => report.EndedBy)
                .OrderByDescending(end => end.Value)
                .Take(16)
                .Select(end => $"{end.Key} {end.Value}")
        );

    /// <summary>
    /// Stage 4 is the pyramid and the endless segments count on from there, so stage 5 is segment
    /// 1.
    /// </summary>
    private static string StageName(int stage) =>
        stage switch
        {
            < PyramidStage => $"planet {stage}",
            PyramidStage => "pyramid",
            _ => $"segment {stage - PyramidStage}",
        };

    /// <summary>
    /// No values give 0, and an even count takes the upper of the middle two: 2, 3, 5, 8 gives 5.
    /// </summary>
    private static int Median(IEnumerable<int> values) =>
        values.Order().ToList() is [_, ..] sorted ? sorted[sorted.Count / 2] : 0;
}
