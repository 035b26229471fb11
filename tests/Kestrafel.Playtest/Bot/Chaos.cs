/*
 * Disturbs the game now and then with input the bot did not choose. On about 3 in 100 calls
 * MaybeInterfere lets up to seven frames pass and then does one random deed, unless a drastic
 * dialog is open. Deeds listed twice are twice as likely. The return value tells the caller that
 * the game may have moved on.
 */
namespace Kestrafel.Playtest;

/// <summary>An impatient pair of hands beside the bot's: stray and double clicks, keys, menus and resizes.</summary>
public sealed class Chaos(GameDriver game, Random random)
{
    private const double ChancePerLook = 0.03;

    private static readonly KeyCode[] Keys =
    [
        KeyCode.Escape,
        KeyCode.Escape,
        KeyCode.Return,
        KeyCode.Space,
        KeyCode.Tab,
        KeyCode.D,
        KeyCode.Alpha1,
        KeyCode.Alpha2,
        KeyCode.UpArrow,
        KeyCode.LeftArrow,
        KeyCode.JoystickButton0,
        KeyCode.JoystickButton0 + 1,
        KeyCode.JoystickButton0 + 7,
    ];

    public bool MaybeInterfere()
    {
        if (Scene.Name == Scenes.Splash || random.NextDouble() > ChancePerLook)
            return false;
        game.Step(random.Next(8));
        Action[] deeds =
        [
            () => Click(Anywhere(), 1),
            ClickSomethingTwice,
            ClickSomethingTwice,
            PressAnyKey,
            PressAnyKey,
            DragAnywhere,
            OpenMenu,
            Resize,
        ];
        // Asked after the frames above, because a drastic dialog can have opened in them. The
        // answer is true even without a deed.
        if (IsSafe)
            deeds[random.Next(deeds.Length)]();
        return true;
    }

    private static bool IsSafe => !Tastes.IsInDrasticDialog;

    private Vector2 Anywhere() => Stage.Bounds.Min + Stage.Size * new Vector2(random.NextSingle(), random.NextSingle());

    private void Click(Vector2 point, int times)
    {
        // The dialog is checked before each click, as the click before may have brought up a
        // drastic one.
        for (var i = 0; i < times && IsSafe; i++)
        {
            game.ClickAt(point);
            game.Step(random.Next(10));
        }
    }

    private void ClickSomethingTwice()
    {
        // OfType drops the targets for which Reach gave no point. The upper bound of Next is
        // exclusive, so there are 2 or 3 clicks, all at the same point even if something else lies
        // there by then.
        var points = Scene
            .FindAll<PointerTarget>()
            .Select(target => game.Reach(target.Node))
            .OfType<Vector2>()
            .ToList();
        if (points.Count > 0)
            Click(points[random.Next(points.Count)], random.Next(2, 4));
    }

    private void PressAnyKey()
    {
        game.PlugInPad();
        game.Press(Keys[random.Next(Keys.Length)]);
    }

    private void DragAnywhere() => game.Drag(Anywhere(), Anywhere(), random.Next(2, 30));

    private void OpenMenu()
    {
        // Does nothing when the button drawn cannot be reached.
        if (game.Reachable(random.Next(2) == 0 ? "ButtonMenu" : "ButtonHeroInfo") is { } button)
            Click(button.WorldCenter, 1);
    }

    // To the game a resize is a frame of another size and a pointer that has jumped; drawing is slow, so it is rare.
    private void Resize()
    {
        if (random.Next(20) == 0)
            game.World.Renderer.Snapshot(random.Next(90, 400), random.Next(160, 300));
        game.World.Input.ReleaseAll();
        // The factor lets the pointer land outside the stage as well.
        game.Hover(Anywhere() * 1.5f);
    }
}
