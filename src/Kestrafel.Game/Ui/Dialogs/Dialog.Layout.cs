/*
 * Builds the Dialog manager with its layers and connects it to the scene below. The game, hub, map
 * and wallet parts are looked up in the scene and may be missing, so the same set-up serves scenes
 * with different parts. It also passes clicks on the dark sheet to two buttons beneath it during a
 * level-up.
 */
namespace Kestrafel.Ui;

public sealed partial class Dialog
{
    /// <summary>Lays the manager and all its layers over a scene whose other parts are already built.</summary>
    public static Dialog AddTo(Node scene)
    {
        var root = new Node("Dialog") { Size = Stage.Size };
        var gameManager = scene.GetBelow<GameManager>(includeInactive: true);
        // In drawing order.
        var dialog = root.With(
            new Dialog
            {
                heroFloaterPosition = root.Add("HeroFloaterPosition", 0, -660),
                darkSheet = DarkSheet.AddTo(root),
                dialogContainer = root.AddLayer("Dialogs"),
                tutorialOverlay = TutorialOverlay.AddTo(root),
                tooltipOverlay = TooltipOverlay.AddTo(root),
                controllerManager = ControllerManager.AddTo(root),
                traverseManager = TraverseManager.AddTo(root),
                transition = ScreenTransition.AddTo(root),
                sceneController = SceneController.AddTo(root),
                connectionCheckOverlay = ConnectionCheck.AddTo(root),
                saveIndicator = SaveIndicator.AddTo(root),
                debugInfo = DebugInfo.AddTo(root),
                gameManager = gameManager,
                hub = scene.GetBelow<Hub>(includeInactive: true),
                map = scene.GetBelow<Map>(includeInactive: true),
                currentWalletGroup = scene.GetBelow<WalletGroup>(includeInactive: true),
            }
        );
        dialog.darkSheet.Clicked += dialog.PressHudButtonBehindSheet;
        dialog.darkSheet.Lessons = dialog.tutorialOverlay.Node;
        // Only a scene with a game in it gets this component.
        gameManager?.Node.With(new GameTraverseManager(gameManager));
        // The root joins the scene last, once its layers, look-ups and click handler are in place.
        scene.Add(root);
        return dialog;
    }

    internal static bool IsLevelUp(string dialog) => dialog.StartsWith("DialogLevelUp", StringComparison.Ordinal);

    // While levelling up one may look at the hero or pause, so these two stay within reach through the sheet.
    private void PressHudButtonBehindSheet()
    {
        // The name is tested first, so Game below is reached only during a level-up. Clicks while
        // a dialog is opening or closing are dropped.
        if (!IsLevelUp(CurrentName) || IsOpeningOrClosing())
            return;
        foreach (var button in new[] { Game.menuButton, Game.characterButton })
        {
            // A button's bounds are in its own coordinates, so the pointer is converted for each
            // button before the test.
            if (button.Node.Bounds.Contains(button.Node.ToLocal(Input.PointerPosition)))
                button.Click();
        }
    }
}
