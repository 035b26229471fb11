using Kestrafel.Desktop;

namespace Kestrafel.Playtest;

/// <summary>Frame cost in the real window, while the bot plays on from a battle through loot, dialogs and rooms.</summary>
public static class BenchCommand
{
    private const int BareFrames = 300;
    private const int PlayedFrames = 9000;
    private const int IdleFrames = 300;

    public static Outcome Run()
    {
        using var window = GameWindow.Open(KestrafelGame.Title, (540, 960));
        if (window is null)
        {
            Console.Error.WriteLine("The benchmark needs a display.");
            return new Outcome(Passed: false, new { });
        }
        WarmUp.Start().Wait();
        var bare = MeasureBare(window);
        using var game = new GameDriver(seed: 7, window: window);
        game.StartBattle(Enemy.Type.Megasleymoo, hero => (hero.maxHealth, hero.health) = (400, 400));
        game.Wait(2);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        game.Step(IdleFrames);
        var idleBytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocated) / IdleFrames;
        var frames = MeasurePlay(game);
        foreach (var slow in frames.OrderByDescending(frame => frame.Ms).Take(8))
            Console.WriteLine($"{slow.Ms, 6:0.0} ms  {slow.State} {slow.Dialog}");
        var battle = frames
            .Where(frame => frame.State.ToString().Contains("BATTLE"))
            .Select(frame => frame.Ms)
            .ToList();
        return new Outcome(
            Passed: true,
            new
            {
                battleMedianMs = Percentile(battle, 50),
                battleP99Ms = Percentile(battle, 99),
                bareMedianMs = Percentile(bare, 50),
                worstMs = Math.Round(frames.Max(frame => frame.Ms), 1),
                idleBytesPerFrame,
            }
        );
    }

    private static List<double> MeasureBare(GameWindow window)
    {
        using var game = new GameDriver(window: window);
        Scene.Root.AddBackdrop("places/FingellValley/Backdrop");
        var costs = new List<double>();
        game.Stepped += () => costs.Add(game.LastFrameCost.TotalMilliseconds);
        game.Step(BareFrames);
        return costs;
    }

    private static List<(double Ms, GameManager.GAME_STATE State, string Dialog)> MeasurePlay(GameDriver game)
    {
        var frames = new List<(double, GameManager.GAME_STATE, string)>();
        var bot = new Bot(game, Device.Pointer, new Random(1));
        game.Stepped += () =>
            frames.Add(
                (
                    game.LastFrameCost.TotalMilliseconds,
                    Reg.Dialog.gameManager?.currentState ?? default,
                    Reg.Dialog.dialogOpen ? Reg.Dialog.CurrentName : ""
                )
            );
        while (frames.Count < PlayedFrames)
            bot.Act();
        return frames;
    }

    private static double Percentile(List<double> costs, int percent) =>
        Math.Round(costs.Order().ElementAt((costs.Count - 1) * percent / 100), 2);
}
