/*
 * Plays the tutorial with a set of simulated players and judges whether the lessons reached them
 * as they should. Parse turns the command's words into options, and Run builds the players from
 * those, walks a LessonJourney for each in parallel and gathers the reports. Unseen then holds the
 * reports against the catalogue to find lessons that were missed. Faults from the journeys and
 * from Unseen decide the outcome together, while lessons that hang on luck only earn a printed
 * note.
 */
namespace Kestrafel.Playtest;

public sealed record LessonOptions
{
    /// <summary>
    /// The first of a run of seeds: Seed 5 with Runs 3 plays seeds 5, 6 and 7.
    /// </summary>
    public int Seed { get; init; } = 1;
    /// <summary>
    /// Counts seeds for each pairing of device and pace, not players. Two devices, two paces and 3
    /// runs make 12 players, and Restless adds 6 more.
    /// </summary>
    public int Runs { get; init; } = 1;
    public Device[] Devices { get; init; } = Enum.GetValues<Device>();
    public Pace[] Paces { get; init; } = [Pace.Quick, Pace.Slow];
    public bool Restless { get; init; }
    public bool Trace { get; init; }
    public string? Shots { get; init; }

    /// <summary>
    /// Reads the words from the left but applies them from the right, since the rest is parsed
    /// before the flag in front of it. When a flag is given twice, the leftmost therefore wins:
    /// "--seed 1 --seed 2" gives 1. No words give the defaults, and a single bad word or a flag
    /// without its value makes the whole result null.
    /// </summary>
    public static LessonOptions? Parse(ReadOnlySpan<string> words) =>
        words switch
        {
            [] => new LessonOptions(),
            ["--restless", .. var rest] when Parse(rest) is { } options => options with { Restless = true },
            ["--trace", .. var rest] when Parse(rest) is { } options => options with { Trace = true },
            [var flag, var value, .. var rest] => Parse(rest)?.With(flag, value),
            _ => null,
        };

    /// <summary>
    /// Returns a changed copy, or null for an unknown flag or a value that does not parse, which
    /// Parse passes up. --input and --pace ignore case and replace the whole array with the one
    /// value.
    /// </summary>
    private LessonOptions? With(string flag, string value) =>
        flag switch
        {
            "--seed" when int.TryParse(value, out var seed) => this with { Seed = seed },
            "--runs" when int.TryParse(value, out var runs) => this with { Runs = runs },
            "--input" when Enum.TryParse(value, true, out Device device) => this with { Devices = [device] },
            "--pace" when Enum.TryParse(value, true, out Pace pace) => this with { Paces = [pace] },
            "--shots" => this with { Shots = value },
            _ => null,
        };
}

/// <summary>
/// New players of every kind through their first hour, with a trace of each lesson that they meet. Fails on any
/// fault the trace finds, and on any lesson of the content that none of them, or not every one, came to see.
/// </summary>
public static class LessonsCommand
{
    // Lessons that only a mistake, a lucky draw or a later run brings on; someone must still meet each of the first two.
    // csharpier-ignore
    private static readonly string[] OnMistakes = ["OnboardingRefusedHit", "OnboardingRefusedStand"];

    // csharpier-ignore
    private static readonly string[] ByChance =
    [
        "OnboardingFoeIsClose", "OnboardingModifierPlayed", "OnboardingCritical", "OnboardingCriticalStrike", "OnboardingEnergySoaked",
        "OnboardingModifiers", "OnboardingClose", "OnboardingDefend",
        "TutorialSnippetEquipment", "TutorialSnippetConsumable", "TutorialSnippetSuperWin", "TutorialSnippetSuperAttack",
        "TutorialSnippetDiscard1", "TutorialSnippetDiscard2", "TutorialSnippetDiscard3",
        "TutorialSnippetEnemyStats1", "TutorialSnippetEnemyStats2", "TutorialSnippetEnemyStats3",
        "TutorialSnippetEnemyStats4", "TutorialSnippetEnemyStats5",
    ];

    // Lessons that hang on a roll that every player of a few seeds may share. The trace tells when none of them met
    // one, and why that can be, but does not fail for it.
    // csharpier-ignore
    private static readonly (string Lesson, string Reason)[] ByLuck =
    [
        ("OnboardingFoeIsClose", "it comes only while the foe's sum stands at 9 to 11 before the player stands, which the training's decks bring about when the foe opens the second fight, a toss of a coin, or when a fight outlasts its deck"),
        ("TutorialSnippetSuperWin", SuperReason),
        ("TutorialSnippetSuperAttack", SuperReason),
    ];

    /// <summary>
    /// A constant, so that ByLuck above can use it whatever the order in which static fields are
    /// set. It is printed after "no player met" and a colon, and has to read on from there.
    /// </summary>
    private const string SuperReason =
        "it comes only when the foe busts while the hero stands on 12 in the first rooms of the real run, which hangs on the cards those rooms deal";

    // Shown only after the foe's panel has been explained and a run has gone a good way without a discard.
    // csharpier-ignore
    private static readonly string[] Later = ["TutorialSnippetDiscardReminder"];

    /// <summary>
    /// Prints the traces, faults and notes as it goes, and returns a pass only when there are no
    /// faults at all.
    /// </summary>
    public static Outcome Run(LessonOptions options)
    {
        var players = (
            from device in options.Devices
            from pace in options.Paces
            from seed in Enumerable.Range(options.Seed, options.Runs)
            select new Player(device, pace, seed)
        ).ToList();
        // Restless players come on top of the others, one for each device and seed, and are Quick
        // whatever paces were asked for.
        if (options.Restless)
            players.AddRange(
                options.Devices.SelectMany(device =>
                    Enumerable
                        .Range(options.Seed, options.Runs)
                        .Select(seed => new Player(device, Pace.Quick, seed, true))
                )
            );
        // One camera is shared by all the journeys, which run at the same time.
        var camera = options.Shots is null ? null : new Camera(options.Shots);
        // Half the processors are used, and at least one, because a single core would give 1 / 2 =
        // 0 and PLINQ refuses a degree below 1. Journeys finish in any order, so sorting by the
        // player's text keeps the output steady from run to run.
        var reports = players
            .AsParallel()
            .WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .Select(player => new LessonJourney(player, camera).Walk())
            .OrderBy(report => report.Player.ToString())
            .ToList();
        var faults = reports.SelectMany(report => report.Faults.Select(fault => $"{report.Player}: {fault}")).ToList();
        // Has to follow the ToList above, since it judges the finished reports of all the players
        // together.
        faults.AddRange(Unseen(reports));
        var met = reports.SelectMany(report => report.Showings).Select(showing => showing.Name).ToHashSet();
        var unlucky = ByLuck.Where(luck => !met.Contains(luck.Lesson)).ToList();
        // Only a journey's own faults bring out its trace here. A lesson that Unseen finds missing
        // is listed as a fault below, but does not print the trace by itself.
        foreach (var report in reports.Where(report => options.Trace || report.Faults.Count > 0))
        {
            Console.WriteLine($"== {report.Player}");
            foreach (var showing in report.Showings)
                Console.WriteLine("  " + showing);
        }
        foreach (var fault in faults)
            Console.WriteLine("FAULT " + fault);
        foreach (var (lesson, reason) in unlucky)
            Console.WriteLine($"NOTE no player met {lesson}: {reason}");
        var showings = reports.SelectMany(report => report.Showings).ToList();
        // The figures must hold up with no showings: DefaultIfEmpty makes the longest 0, and
        // dividing by at least 1 makes the paused share 0. The lessons figure counts different
        // names, while showings counts repeats too.
        return new Outcome(
            faults.Count == 0,
            new
            {
                players = reports.Count,
                failures = faults.Count,
                lessons = showings.Select(showing => showing.Name).Distinct().Count(),
                showings = showings.Count,
                longestSeconds = Math.Round(showings.Select(showing => showing.Seconds).DefaultIfEmpty().Max(), 1),
                pausedShare = Math.Round(
                    showings.Count(showing => showing.PausedAtOpen) / (double)Math.Max(1, showings.Count),
                    2
                ),
            }
        );
    }

    /// <summary>
    /// Makes two checks: that somebody met each lesson, and that each player who is not restless
    /// met the ones nobody should miss. The first yields a fault per lesson, the second a single
    /// fault per player that names all they missed.
    /// </summary>
    private static IEnumerable<string> Unseen(List<JourneyReport> reports)
    {
        // As this is an iterator, the driver is created when the caller starts to enumerate and
        // disposed of when that ends.
        using var game = new GameDriver();
        var lessons = Catalog
            .All<TutorialSnippet>()
            .Select(snippet => snippet.Name)
            .Where(name =>
                name.StartsWith("Onboarding", StringComparison.Ordinal)
                || name.StartsWith("TutorialSnippet", StringComparison.Ordinal)
            )
            .ToList();
        var seenBySomeone = reports.SelectMany(report => report.Showings).Select(showing => showing.Name).ToHashSet();
        // Restless players count here, so a lesson that only they met is not a fault. OnMistakes
        // and ByChance are not excused from this check.
        foreach (var lesson in lessons.Except(Later).Except(ByLuck.Select(luck => luck.Lesson)).Except(seenBySomeone))
            yield return $"no player met {lesson}";
        // ByLuck is not taken out here, so a lesson added to it must stand in ByChance too, as its
        // present ones do, or each player would still be held to it.
        var everyone = lessons.Except(Later).Except(OnMistakes).Except(ByChance).ToList();
        foreach (var report in reports.Where(report => !report.Player.Restless))
        {
            var missed = everyone.Except(report.Showings.Select(showing => showing.Name)).ToList();
            if (missed.Count > 0)
                yield return $"{report.Player} never met {string.Join(", ", missed)}";
        }
    }
}
