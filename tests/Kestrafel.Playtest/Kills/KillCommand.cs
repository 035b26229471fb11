/*
 * Runs a soak test in rounds: Run picks an aim, Live starts this same program as a child process
 * and kills it, and Audit then examines the data folder that the kill left behind. The child talks
 * through its standard output, whose lines pass through a queue that Next and End empty into the
 * Books. It also writes one digest per save to a ledger, against which Audit checks the folder.
 * The folder and the Books last through all rounds, so each life continues from what the one
 * before it saved, and the first failure ends the run.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Kestrafel.Playtest;

/// <summary>
/// Starts the real game again and again on one data folder of its own, and kills it at a random frame, some of the
/// kills aimed at a moment that changes several records. After each kill every record must read, the folder must hold
/// the state of one frame's end, and no count may have gone down or been paid twice.
/// </summary>
public static class KillCommand
{
    private const double MostSecondsToStart = 180;
    private const double LongestPlainLife = 6;
    /// <summary>
    /// After an aimed moment is announced, the kill follows at a random point within this many
    /// seconds.
    /// </summary>
    private const double LongestLateness = 0.3;

    // A moment that is never paid twice: each of these is named by what it pays for.
    private static readonly string[] Once = ["kill", "level", "portal", "crystal", "mission", "purchase"];

    // What a kill is aimed at, and how long it waits for it; "frame" is any frame at all.
    private static readonly (string Moment, double Patience)[] Aims =
    [
        ("frame", 0),
        ("frame", 0),
        ("kill", 30),
        ("loot", 30),
        ("purchase", 30),
        ("level", 30),
        ("mission", 15),
        ("portal", 60),
    ];

    /// <summary>
    /// The seed fixes the aims and the planned delays, but not the frame at which a kill lands,
    /// which depends on real time. The data folder is deleted only after a run without failures;
    /// otherwise it stays for inspection.
    /// </summary>
    public static Outcome Run(int kills, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("kestrafel-kills-").FullName;
        // The ledger lies beside the data folder and not in it, so that the folder holds nothing
        // but what the game put there.
        var ledger = Path.Combine(Path.GetDirectoryName(folder)!, Path.GetFileName(folder) + ".ledger");
        var random = new Random(seed);
        var books = new Books();
        Console.WriteLine($"Data folder: {folder}");
        try
        {
            for (var round = 1; round <= kills; round++)
            {
                var aim = Aims[random.Next(Aims.Length)];
                var clock = Stopwatch.StartNew();
                // Each life gets its own seed: with seed 7, round 3 plays 7003. Seeds of
                // neighbouring runs stay apart for up to 1000 rounds, since 7 ends at 8000 and 8
                // begins at 8001.
                var hit = Live(folder, ledger, seed * 1000 + round, aim, random, books);
                books.Count(aim.Moment, hit);
                Console.WriteLine(
                    $"{round}: {(hit ? "killed at" : "waited in vain for")} {aim.Moment}, after {clock.Elapsed.TotalSeconds:0.0} s"
                );
                // The audit must come before the next start, because the next life overwrites the
                // ledger and plays on in the folder.
                Audit(folder, ledger, books);
                if (round % 10 == 0 || books.Failures.Count > 0)
                    Console.WriteLine($"{round} kills, {books.Summary}");
                if (books.Failures.Count > 0)
                    break;
            }
        }
        finally
        {
            File.Delete(ledger);
        }
        foreach (var failure in books.Failures)
            Console.WriteLine("FAILED " + failure);
        if (books.Failures.Count == 0)
            Directory.Delete(folder, recursive: true);
        return new Outcome(books.Failures.Count == 0, books.Figures(kills));
    }

    /// <summary>Plays one life of the program, and ends it with SIGKILL. Whether the aimed moment came.</summary>
    private static bool Live(
        string folder,
        string ledger,
        int seed,
        (string Moment, double Patience) aim,
        Random random,
        Books books
    )
    {
        // The output handlers add lines on other threads while this one takes them; the queue
        // keeps their order and has no bound, so adding does not wait.
        var lines = new BlockingCollection<string>();
        using var game = Start(folder, ledger, seed, lines);
        var clock = Stopwatch.StartNew();
        var ready = Next(
            lines,
            game,
            line => line.StartsWith("ready ", StringComparison.Ordinal),
            MostSecondsToStart,
            books
        );
        if (ready is null)
        {
            End(game, lines, books);
            // End has just read the remaining lines, which may hold the game's own reason. The
            // general message is added only if nothing better is on record.
            if (books.Failures.Count == 0)
                books.Failures.Add($"The game did not start in {MostSecondsToStart} s (seed {seed}).");
            return false;
        }
        // Next stops at the ready line, so these counters are compared with the last ones of the
        // previous life before any moment of this life is read.
        books.Started(Counters.Parse(ready["ready ".Length..]));
        books.StartSeconds.Add(clock.Elapsed.TotalSeconds);

        // A "frame" aim counts as hit from the outset and does not use its patience of 0. Its
        // condition is never met, so Next just books lines until the random time is up.
        var hit = aim.Moment == "frame";
        if (hit)
            Next(lines, game, _ => false, random.NextDouble() * LongestPlainLife, books);
        else if (
            Next(
                lines,
                game,
                line => line.StartsWith($"moment {aim.Moment} ", StringComparison.Ordinal),
                aim.Patience,
                books
            )
            is not null
        )
        {
            hit = true;
            // Lines that arrive during this delay are still booked, so a payout just before the
            // kill is not missed.
            Next(lines, game, _ => false, random.NextDouble() * LongestLateness, books);
        }
        End(game, lines, books);
        return hit;
    }

    private static Process Start(string folder, string ledger, int seed, BlockingCollection<string> lines)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Under the dotnet host the process path is the host itself, so the assembly must come
        // first among the arguments. A program with its own executable needs only the words below.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(typeof(KillCommand).Assembly.Location);
        foreach (var word in new[] { "killed-game", folder, $"{seed}", ledger })
            start.ArgumentList.Add(word);
        var game = new Process { StartInfo = start };
        // Data is null when the stream ends, and a null must not enter the queue as a line.
        game.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                lines.Add(text);
        };
        // The prefix keeps error output from being taken for a message: "failure x" on this stream
        // becomes "stderr failure x", which Books.Read passes over.
        game.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                lines.Add("stderr " + text);
        };
        game.Start();
        // Reading can begin only once the process has started. Both streams must be read, or a
        // full pipe would stall the game.
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    /// <summary>Reads the game's lines until one is wanted, the time is up or the game ends by itself.</summary>
    private static string? Next(
        BlockingCollection<string> lines,
        Process game,
        Func<string, bool> wanted,
        double seconds,
        Books books
    )
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed.TotalSeconds < seconds)
        {
            var left = TimeSpan.FromSeconds(seconds) - deadline.Elapsed;
            // Time passes between the loop's check and the subtraction, so the rest can fall below
            // zero, which TryTake does not accept as a waiting time.
            if (!lines.TryTake(out var line, left > TimeSpan.Zero ? left : TimeSpan.Zero))
            {
                // This is asked only when no line came in the time left, so whatever an ended game
                // had queued is read first.
                if (game.HasExited)
                {
                    books.Failures.Add($"The game ended by itself with code {game.ExitCode}.");
                    return null;
                }
                continue;
            }
            // Every line taken is booked, wanted or not; otherwise payouts that come while waiting
            // for something else would go unchecked.
            books.Read(line);
            if (wanted(line))
                return line;
        }
        return null;
    }

    private static void End(Process game, BlockingCollection<string> lines, Books books)
    {
        if (!game.HasExited)
            game.Kill();
        // Without a time limit, this also waits until the redirected output has been handled to
        // its end. Only then does an empty queue mean that no more lines will come.
        game.WaitForExit();
        while (lines.TryTake(out var line))
            books.Read(line);
    }

    /// <summary>What the next start will find: every record whole, and all of them as one frame left them.</summary>
    private static void Audit(string folder, string ledger, Books books)
    {
        // This and the next two checks see the folder as the kill left it, before a World or a
        // SaveStore is opened on it. A journal or a .tmp file is merely counted, at most once a
        // round, and is no failure.
        if (Directory.EnumerateFiles(folder, "*" + SaveStore.DamagedExtension).FirstOrDefault() is { } damaged)
            books.Failures.Add($"{Path.GetFileName(damaged)} was found.");
        if (File.Exists(Path.Combine(folder, SaveStore.JournalName)))
            books.JournalsFinished++;
        if (Directory.EnumerateFiles(folder, "*.tmp").Any())
            books.UnfinishedFiles++;
        var frames = File.Exists(ledger) ? CompleteLines(File.ReadAllText(ledger)) : [];
        if (frames.Count == 0)
            return;

        using var world = new World(KestrafelGame.Content, folder);
        world.Logged += (level, message) =>
        {
            if (level == LogLevel.Error)
                books.Failures.Add(message);
        };
        var store = new SaveStore(
            folder,
            new SaveCipher(GameSettings.Read(KestrafelGame.Content.Folder)),
            flushToDisk: false
        );
        // The game writes a digest to the ledger before the save itself. With A, B, C in the
        // ledger, a folder at C has the last save and one at B lacks it; A or a mixture of records
        // fails. A record that does not read throws and is booked below.
        try
        {
            var found = SavedState.Digest(SavedState.Read(folder, store.Load));
            // The last moment in the ledger may not have begun to be written when the kill came.
            if (found == frames[^1])
                books.WholeAfter++;
            else if (frames.Count > 1 && found == frames[^2])
                books.WholeBefore++;
            else
                books.Failures.Add(
                    $"The folder holds {found}, which no frame of the last life ended with ({string.Join(" ", frames.TakeLast(3))})."
                );
        }
        catch (PlaytestException fault)
        {
            books.Failures.Add(fault.Message);
        }
    }

    /// <summary>
    /// The part after the last line break is dropped, as the kill may have cut it short: "A\nB\nC"
    /// gives A and B, and "A\nB\n" gives the same.
    /// </summary>
    private static List<string> CompleteLines(string text) =>
        [.. text.Split('\n').SkipLast(1).Where(line => line.Length > 0)];

    /// <summary>What the kills found, and the figures that the command ends with.</summary>
    private sealed class Books
    {
        private readonly Dictionary<string, int> aimed = [];
        private readonly Dictionary<string, int> hits = [];
        private readonly Dictionary<string, int> moments = [];
        /// <summary>
        /// Kept across lives, since a payment made again after a restart is just what it must
        /// reveal.
        /// </summary>
        private readonly HashSet<string> paid = [];
        /// <summary>
        /// The latest counters that the game reported, null until the first ready line. Later
        /// reports may equal or exceed them, never fall below.
        /// </summary>
        private Counters? promised;

        public List<string> Failures { get; } = [];
        public List<double> StartSeconds { get; } = [];
        public int JournalsFinished { get; set; }
        public int UnfinishedFiles { get; set; }
        public int WholeBefore { get; set; }
        public int WholeAfter { get; set; }

        public string Summary =>
            $"{WholeAfter} with the last moment, {WholeBefore} before it, {JournalsFinished} journals finished; latest {promised}";

        /// <summary>
        /// An aim that was missed still gets an entry of 0 in hits, so both tables have the same
        /// keys.
        /// </summary>
        public void Count(string aim, bool hit)
        {
            aimed[aim] = aimed.GetValueOrDefault(aim) + 1;
            hits[aim] = hits.GetValueOrDefault(aim) + (hit ? 1 : 0);
        }

        /// <summary>
        /// Finding more than was promised is fine: a save may reach the disk before its moment is
        /// announced.
        /// </summary>
        public void Started(Counters found)
        {
            if (promised is not null && found.Below(promised).ToList() is [_, ..] lower)
                Failures.Add($"Lost after a kill: {string.Join(", ", lower)}. Saved {promised}, found {found}.");
            promised = found;
        }

        public void Read(string line)
        {
            if (line.StartsWith("failure ", StringComparison.Ordinal))
                Failures.Add(line["failure ".Length..]);
            if (!line.StartsWith("moment ", StringComparison.Ordinal))
                return;
            var rest = line["moment ".Length..];
            var (space, counted) = (rest.IndexOf(' '), rest.IndexOf('{'));
            // A missing brace gives -1, which is also less than space, so one comparison covers
            // both a missing and a misplaced brace.
            if (space < 0 || counted < space)
                return;
            // From "purchase 4 {...}" this takes the kind "purchase" and the subject "4"; the
            // counters start at the brace.
            var (kind, what) = (rest[..space], rest[(space + 1)..counted].Trim());
            moments[kind] = moments.GetValueOrDefault(kind) + 1;
            // Kinds outside Once, such as loot, are not entered in paid and may repeat freely.
            if (Once.Contains(kind) && !paid.Add($"{kind} {what}"))
                Failures.Add($"Paid twice: {kind} {what}.");
            var counters = Counters.Parse(rest[counted..]);
            if (promised is not null && counters.Below(promised).ToList() is [_, ..] lower)
                Failures.Add($"Went down: {string.Join(", ", lower)}. Was {promised}, now {counters}.");
            promised = counters;
        }

        /// <summary>
        /// The sum over aimed is the number of rounds played, which is below wanted when a failure
        /// ended the run early. For an even count the median is the upper middle value: 3, 4, 5 and
        /// 9 give 5.
        /// </summary>
        public object Figures(int kills) =>
            new
            {
                kills = aimed.Values.Sum(),
                wanted = kills,
                failures = Failures.Count,
                damaged = Failures.Count(failure => failure.Contains(SaveStore.DamagedExtension)),
                wholeAfterLastMoment = WholeAfter,
                wholeBeforeLastMoment = WholeBefore,
                journalsFinished = JournalsFinished,
                unfinishedFilesLeft = UnfinishedFiles,
                aimed,
                hits,
                moments,
                medianStartSeconds = StartSeconds.Count == 0
                    ? 0
                    : Math.Round(StartSeconds.Order().ElementAt(StartSeconds.Count / 2), 1),
                final = promised,
            };
    }
}
