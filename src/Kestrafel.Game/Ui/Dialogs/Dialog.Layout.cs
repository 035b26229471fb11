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
                enemyFloaterPosition = root.Add("EnemyFloaterPosition", 0, 400),
                previewCardCanvas = root.AddLayer("PreviewCardCanvas"),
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
        gameManager?.Node.With(new GameTraverseManager(gameManager));
        scene.Add(root);
        return dialog;
    }
}
