/*
 * Plays one run with a bot and turns what happens into a RunReport. Play repeats TakeTurn until
 * IsOver: the bot acts, the ledger audits, a picture may be taken, and only then may chaos or a
 * power cut step in. Report and ledger also watch the frames in between through the Stepped event.
 * A fault during play ends the run and is written into the report instead of being thrown on.
 */
using System.Diagnostics;

namespace Kestrafel.Playtest;

/// <summary>One run: from the village, through the dungeons, and back.</summary>
public sealed class BotRun
{
    private const int MostEndlessSegments = 1;
    private const double LongestRunSeconds = 6 * 3600;

    private readonly PlayOptions options;
    private readonly GameDriver game;
    private readonly Bot bot;
    private readonly Chaos? chaos;
    private readonly PowerCuts? powerCuts;
    private readonly Camera? camera;
    private readonly Ledger ledger = new();
    private readonly RunReport report = new();
    private readonly HashSet<string> photographed = [];
    private readonly int seed;

    public BotRun(PlayOptions options, int seed, GameDriver game)
    {
        (this.options, this.seed, this.game) = (options, seed, game);
        // Bot, chaos and power cuts draw from this one sequence, so an extra draw in one of them
        // shifts the later choices of all.
        var random = new Random(seed);
        bot = new Bot(game, options.Device, random, isCurious: options.Career);
        chaos = options.Chaos ? new Chaos(game, random) : null;
        powerCuts = options.Restarts ? new PowerCuts(game, random) : null;
        camera = options.Shots is null ? null : new Camera(options.Shots);
    }

    /// <summary>
    /// A run that is neither a career nor endless also ends after its first endless segment; the
    /// others need a fallen hero and the main menu.
    /// </summary>
    private bool IsOver =>
        (!options.Career && !options.Endless && report.EndlessSegments >= MostEndlessSegments)
        || (report.HeroHasFallen && Scene.Name == Scenes.MainMenu);

    public RunReport Play()
    {
        var clock = Stopwatch.StartNew();
        try
        {
            if (Scene.Name == "")
            {
                Profiles.Prepare(options);
                game.Open(Scenes.MainMenu);
            }
            var startingMoney = Reg.PlayerProfile.money;
            game.Stepped += WatchFrame;
            while (!IsOver)
                TakeTurn();
            report.Earnings = Reg.PlayerProfile.money - startingMoney;
        }
        catch (Exception fault)
        {
            report.Failure =
                $"{(fault is PlaytestException ? fault.Message : fault)}\n  after: {string.Join(" > ", bot.Trail)}";
            game.ExpectError("");
            camera?.Shoot(game, $"{seed}-failure");
        }
        // The driver was handed in and can outlive this run; a handler left on it would go on
        // feeding a finished report.
        game.Stepped -= WatchFrame;
        report.StopWatching();
        report.RealSeconds = clock.Elapsed.TotalSeconds;
        return report;
    }

    private void WatchFrame()
    {
        report.WatchFrame();
        ledger.WatchFrame();
    }

    private void TakeTurn()
    {
        if (report.GameSeconds > LongestRunSeconds)
            throw new PlaytestException("The run does not end.");
        bot.Act();
        ledger.Audit();
        Photograph();
        if (chaos?.MaybeInterfere() == true)
            bot.ForgetTries();
        // After a cut old situations come round again; without StartAfresh they would count as
        // known and add up to a stall.
        if (powerCuts?.MaybeCut() == true)
        {
            report.Restarts++;
            ledger.Reopen();
            bot.StartAfresh();
        }
    }

    private void Photograph()
    {
        if (camera is null || Scene.Name == Scenes.Splash || Reg.Dialog.IsOpeningOrClosing())
            return;
        var subject = Reg.Dialog.dialogOpen
            ? Reg.Dialog.CurrentName
            : Reg.Dialog.gameManager?.currentState.ToString() ?? Scene.Name;
        // Add is false for a subject already taken, so each is shot once. The count after adding
        // numbers the picture: the third one of seed 7 starts with "7-03-".
        if (photographed.Add(subject))
            camera.Shoot(game, $"{seed}-{photographed.Count:00}-{subject}");
    }
}
