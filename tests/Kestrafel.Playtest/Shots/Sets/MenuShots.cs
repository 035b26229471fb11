/*
 * Shoots the way from the splash to the title, the loading screen, and the menus in two games, one
 * without a run and one in a battle. The dialogs to visit are held in two lists with their shot
 * names, and Tour goes through a list by jumping to each dialog. WatchLoading doesn't run in
 * sequence with the rest: it hooks onto the driver's steps and takes its looks while TakeStartUp
 * waits. Resize puts the window back as it was, so the shots after it aren't affected.
 */
namespace Kestrafel.Playtest;

/// <summary>The logos, the loading screen, and the menus with their questions.</summary>
public sealed class MenuShots : IShotSet
{
    /// <summary>
    /// Toured from the settings on the title screen, before any run is started.
    /// </summary>
    private static readonly (string Dialog, string Shot)[] InHub =
    [
        ("DialogKeybinds", "menu-controls"),
        ("DialogCredits", "menu-credits"),
        ("DialogNew", "menu-news"),
        ("DialogAlphaDisclaimer", "menu-alpha-notice"),
        ("DialogSignIn", "confirm-sign-in"),
        ("DialogConfirmQuit", "confirm-quit"),
        ("DialogConfirmSkipTutorial", "confirm-skip-tutorial"),
        ("DialogConfirmDeleteProgress", "confirm-delete-progress"),
    ];

    /// <summary>
    /// Toured from the pause menu, with a battle going on behind it.
    /// </summary>
    private static readonly (string Dialog, string Shot)[] InRun =
    [
        ("DialogConfirmForfeit", "confirm-forfeit"),
        ("DialogConfirmNoRevive", "confirm-no-revive"),
        ("DialogConfirmTrashCard", "confirm-trash"),
        ("DialogConfirmEndless", "confirm-endless"),
    ];

    public void Take(Camera camera)
    {
        TakeStartUp(camera);
        TakeRun(camera);
    }

    private static void TakeStartUp(Camera camera)
    {
        using var game = new GameDriver();
        game.Open(Scenes.Splash);
        // The size picker is put on the splash by hand and destroyed after its shot, so that the
        // two logo shots are taken without it.
        var picker = DialogSetWindowsMacWindowSize.AddTo(Scene.Root, Scene.Root.Require<SplashManager>());
        game.Step(2);
        camera.Shoot(game, "splash-window-size");
        picker.Node.Destroy();
        game.Wait(2);
        camera.Shoot(game, "splash-first");
        game.Wait(3);
        camera.Shoot(game, "splash-second");
        game.Until(() => Scene.Name == Scenes.MainMenu);
        game.AwaitDialog(Menus.Main);
        camera.Shoot(game, "title");

        game.Choose("ButtonMainMenuSettings", Device.Gamepad);
        game.AwaitDialog(Menus.Settings);
        game.Wait(0.5f);
        camera.Shoot(game, "menu-settings");
        Resize(camera, game);
        Tour(camera, game, InHub);

        Reg.Dialog.LoadScene(Scenes.MainMenu, Reg.Dialog.sceneController.loadingTextGeneric);
        // Kept in a variable so that the watcher and the lines below go on using the controller of
        // this very load, even if another takes its place.
        var loading = Reg.Dialog.sceneController;
        WatchLoading(camera, game, loading);
        game.Wait(1.7f);
        camera.Shoot(game, "loading");
        // Keeps the hints whose key is already its plain form. A variant of a hint for one device
        // is left out, and Get picks the wording.
        var tips = World.Current.Content.Terms.Texts.Keys.Where(key =>
            key.StartsWith(SceneController.HintPrefix, StringComparison.Ordinal) && DeviceTerms.PlainKey(key) == key
        );
        // The longest by number of characters stands in for the worst case of the tip's box. There
        // must be at least one hint, as MaxBy gives null for none.
        loading.hintText.Text = tips.Select(DeviceTerms.Get).MaxBy(tip => tip.Length)!;
        game.Step(2);
        camera.Shoot(game, "loading-longest-tip");
    }

    // Often enough to see the tip's box at every height it passes on its way in and out.
    private const int FramesBetweenLooks = 3;

    /// <summary>The loading screen is read all the while it shows, on its way in and out as well as at rest.</summary>
    private static void WatchLoading(Camera camera, GameDriver game, SceneController loading)
    {
        var frames = 0;
        game.Stepped += Look;

        void Look()
        {
            // Stops for good when the controller is destroyed, its screen is hidden or another
            // controller has taken over. The destroyed node is tested first, before its screen is
            // looked at.
            if (loading.Node.IsDestroyed || !loading.screen.ActiveInTree || loading != Reg.Dialog.sceneController)
            {
                game.Stepped -= Look;
                return;
            }
            // The count goes up after the test but before the name is built, so the looks at
            // counts 0, 3 and 6 are named 001, 004 and 007.
            if (frames++ % FramesBetweenLooks == 0)
                camera.Glance(game, $"loading-frame-{frames:000}");
        }
    }

    /// <summary>Picks another window size from the list with the pointer, and looks at the very next frame.</summary>
    private static void Resize(Camera camera, GameDriver game)
    {
        var shown = camera.WindowOf(540, 960);
        game.Click("WindowSizeDropdown");
        game.Until(() => game.Reachable("DropdownList") is not null, what: "the window sizes");
        game.Wait(0.3f);
        camera.Shoot(game, "menu-window-sizes");
        var dropdown = Scene.Find("WindowSizeDropdown")!.Require<Dropdown>();
        // Takes the first size that differs from the current one, as picking the same would change
        // nothing. The comparison needs the options to read like 540 x 960.
        var offered = dropdown.Options.Index().First(option => option.Item != $"{shown.Width} x {shown.Height}");
        var size = offered.Item.Split(" x ").Select(int.Parse).ToArray();
        // Children without a button are dropped, so that a row's place matches the option's index.
        var rows = Scene.Find("DropdownList")!.Children.Where(row => row.Get<Button>() is not null).ToList();
        game.Click(rows[offered.Index]);
        // The driver's window is given the picked size here, as the click alone isn't relied on
        // for it.
        game.World.Window.ActualSize = (size[0], size[1]);
        camera.ShootAt(game, "menu-settings-resized", size[0], size[1]);
        // A single frame separates the two shots, so a layout that settles late shows up as a
        // difference between them.
        game.Step();
        camera.ShootAt(game, "menu-settings-resized-next-frame", size[0], size[1]);
        game.World.Window.ActualSize = shown;
        game.Step();
    }

    private static void TakeRun(Camera camera)
    {
        using var game = new GameDriver();
        game.StartBattle(Enemy.Type.Sleymoo);
        // The two keys bring up the cursor that the next shot is about.
        game.Press(KeyHint.Left);
        game.Press(KeyHint.Up);
        game.Wait(1);
        camera.Shoot(game, "battle-with-cursor");
        game.Click("ButtonMenu");
        game.AwaitDialog(Menus.Pause);
        game.Wait(0.5f);
        camera.Shoot(game, "menu-pause");
        Tour(camera, game, InRun);

        // The battle is left unfinished, so the title comes back with a run to continue.
        game.Restart();
        game.AwaitDialog(Menus.Main);
        camera.Shoot(game, "title-with-run");
    }

    private static void Tour(Camera camera, GameDriver game, (string Dialog, string Shot)[] stops)
    {
        foreach (var (dialog, shot) in stops)
        {
            // Jumps straight to the dialog without clicking through the menus, so a stop needs no
            // path of buttons, just a name that can be awaited.
            Menus.GoTo(dialog);
            game.AwaitDialog(dialog);
            game.Wait(0.3f);
            camera.Shoot(game, shot);
        }
    }
}
