namespace Kestrafel.Combat;

/// <summary>Escape and the pad's menu button press the menu button, once nothing else has taken the stroke.</summary>
public sealed class MenuKey(Button menuButton) : Component
{
    private static bool ScreenIsFree =>
        Reg.Dialog is { dialogOpen: false, sceneController.IsLoading: false } dialog
        && !dialog.tooltipOverlay.isOpen()
        && !dialog.tutorialOverlay.isOpen()
        && !Reg.justQuit
        && !Reg.justDied;

    protected override void Update()
    {
        var released = Input.WentUp(KeyCode.Escape) || Input.WentUp(Reg.PreferencesManager.KeyOf(PadBinding.Menu));
        if (!released || Reg.GameManager.paused)
            return;
        Reg.Dialog.traverseManager.StopTraversing();
        if (menuButton.Interactable && ScreenIsFree)
            menuButton.Click();
    }
}
