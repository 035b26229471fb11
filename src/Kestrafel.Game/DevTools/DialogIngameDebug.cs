/*
 * Builds the debug window of a run, with three actions handed to DebugHotkeyHandler and one,
 * hiding the HUD, that the dialog handles itself. The hidden state lives in the game manager, so
 * the button's label is read from there on each activation and after each click.
 */
namespace Kestrafel.DevTools;

public sealed class DialogIngameDebug : Component
{
    protected override void OnActivated() => ShowHudState();

    [Template("DialogIngameDebug")]
    private static Node Build()
    {
        var root = Menus.Window("Debug: Run", height: 640, out var panel);
        var dialog = new DialogIngameDebug();
        // The HUD button starts without a caption, because ShowHudState writes it on activation.
        DebugKit.AddActions(
            panel,
            top: 220,
            [
                ("ButtonKillEnemy", "Kill enemy", "Skull", DebugHotkeyHandler.KillEnemy),
                ("ButtonRestoreHealth", "Full health", "Health", DebugHotkeyHandler.RestoreHealth),
                ("ButtonRestoreEnergy", "Full energy", "Energy", DebugHotkeyHandler.RestoreEnergy),
                ("ButtonHideHud", "", "Flip", dialog.OnClickHideHud),
            ]
        );
        DebugKit.AddBack(panel, "ButtonClose").OnClick(() => Menus.GoTo(Menus.Pause));
        return root.With(dialog).Node;
    }

    private void OnClickHideHud()
    {
        var game = Reg.GameManager;
        game.HudHidden = !game.HudHidden;
        // This canvas is on exactly while the HUD's alpha is 0.
        game.hiddenHudCanvas.Active = game.HudHidden;

        // Faded rather than switched off, because the fight goes on in it.
        game.hudCanvas.Alpha = game.HudHidden ? 0 : 1;
        ShowHudState();
    }

    private void ShowHudState() =>
        Node.Find("ButtonHideHud")?.GetBelow<Label>()?.Text = Reg.GameManager.HudHidden ? "Show HUD" : "Hide HUD";
}
