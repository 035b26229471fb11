namespace Kestrafel.Playtest;

/// <summary>The menus of a Test build, with the developer's buttons on them, and the panels that those open.</summary>
public sealed class DeveloperShots : IShotSet
{
    private static readonly GameOptions TestBuild = new() { BuildType = Reg.BuildType.Test };

    public void Take(Camera camera)
    {
        using var game = new GameDriver(options: TestBuild);
        game.Open(Scenes.MainMenu);
        game.AwaitDialog(Menus.Main);
        game.Click("ButtonMainMenuSettings");
        game.AwaitDialog(Menus.Settings);
        game.Wait(0.5f);
        camera.Shoot(game, "developer-settings");
        Open(camera, game, "ButtonDebug", "DialogMainMenuDebug", "developer-rules");
        game.Click("ButtonNextPage");
        game.Wait(0.5f);
        camera.Shoot(game, "developer-rules-switches");
        Menus.GoTo(Menus.Settings);
        game.AwaitDialog(Menus.Settings);
        Open(camera, game, "ButtonDebugMoney", DebugMoney.DialogName, "developer-progress");

        game.StartBattle(Enemy.Type.Sleymoo);
        game.Click("ButtonMenu");
        game.AwaitDialog(Menus.Pause);
        game.Wait(0.5f);
        camera.Shoot(game, "developer-pause");
        Open(camera, game, "ButtonDebugMenuIngame", "DialogIngameDebug", "developer-run");
    }

    // Each panel is opened by its button, as a developer opens it, so that a button that cannot be reached fails here.
    private static void Open(Camera camera, GameDriver game, string button, string dialog, string shot)
    {
        game.Click(button);
        game.AwaitDialog(dialog);
        game.Wait(0.3f);
        camera.Shoot(game, shot);
    }
}
