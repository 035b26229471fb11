using System.Diagnostics;
using Kestrafel.Desktop;

namespace Kestrafel.Playtest;

/// <summary>
/// The game as the kill test starts it: the real window and the real files, with the bot at the controls until the
/// process is killed. Before each save reaches the disk, the state that the folder will then hold is written to the
/// ledger, so that the test can tell a whole moment from a torn one.
/// </summary>
public static class KilledGame
{
    private const int StartingMoney = 2500;
    private const double LongestLifeSeconds = 1800;
    private const int FramesBetweenReports = 300;

    // The window shows a few pictures a second, so that the bot plays far faster than a person would.
    private const int FramesPerPicture = 12;

    public static Outcome Run(string folder, int seed, string ledgerPath)
    {
        using var window = GameWindow.Open(KestrafelGame.Title, (540, 960));
        if (window is null)
            return Fail("There is no display.");
        using var ledger = new StreamWriter(ledgerPath, append: false) { AutoFlush = true };
        try
        {
            var game = new GameDriver(seed, window: window, dataFolder: folder, framesPerPicture: FramesPerPicture);
            var records = SavedState.Read(folder, Reg.Load);
            ledger.WriteLine(SavedState.Digest(records));
            Reg.Committing += changes =>
            {
                foreach (var (file, json) in changes)
                {
                    var record = Path.GetFileNameWithoutExtension(file);
                    if (json is null)
                        records.Remove(record);
                    else
                        records[record] = json;
                }
                ledger.WriteLine(SavedState.Digest(records));
            };
            if (!records.ContainsKey(SaveNames.PlayerProfile))
            {
                Profiles.Prepare(new PlayOptions { Profile = StartingProfile.New });
                Reg.PlayerProfile.money = StartingMoney;
                Reg.ServicesManager.Save();
            }
            game.Open(Scenes.MainMenu);
            CheckTheRun();
            Say($"ready {Counters.Of(records)}");
            game.Stepped += new Moments(records, moment => Say($"moment {moment} {Counters.Of(records)}")).Watch;
            var bot = new Bot(game, (Device)(seed % 3), new Random(seed), isCurious: true);
            var clock = Stopwatch.StartNew();
            var frames = 0;
            game.Stepped += () =>
            {
                if (++frames % FramesBetweenReports == 0)
                    Say($"alive {frames} {clock.Elapsed.TotalSeconds:0.00}");
            };
            while (clock.Elapsed.TotalSeconds < LongestLifeSeconds)
                bot.Act();
            return new Outcome(Passed: true, new { });
        }
        catch (Exception fault)
        {
            return Fail(fault is PlaytestException ? fault.Message : fault.ToString());
        }
    }

    private static Outcome Fail(string message)
    {
        Say("failure " + message.ReplaceLineEndings(" | "));
        return new Outcome(Passed: false, new { });
    }

    private static void Say(string line) => Console.Out.WriteLine(line);

    private static void Require(bool holds, string otherwise)
    {
        if (!holds)
            throw new PlaytestException(otherwise);
    }

    /// <summary>What the records of one run must agree on, whatever moment the last program ended in.</summary>
    private static void CheckTheRun()
    {
        if (!Reg.SaveExists(SaveNames.HeroState))
            return;
        var hero = Hero.LoadForDisplay(clone: false) ?? throw new PlaytestException("heroState does not read.");
        var (planets, counted) = (hero.finishedMainQuests.ToList(), hero.completedMainDungeons);
        hero.Node.Destroy();
        Require(
            planets.Distinct().Count() == planets.Count,
            $"A planet is listed twice: {string.Join(", ", planets)}."
        );
        Require(counted == planets.Count, $"{counted} planets are counted and {planets.Count} listed.");
        Require(
            planets.All(Reg.PlayerProfile.completedDungeons.Contains),
            $"The hero won {string.Join(", ", planets)}, and the village knows of {string.Join(", ", Reg.PlayerProfile.completedDungeons)}."
        );
        if (
            Reg.SaveExists(SaveNames.DungeonState)
            && Records.TryRead<DungeonSave>(Reg.Load(SaveNames.DungeonState), out var dungeon)
        )
            Require(
                !planets.Contains(dungeon.prefabName),
                $"The run goes on in {dungeon.prefabName}, which it has won."
            );
    }
}
