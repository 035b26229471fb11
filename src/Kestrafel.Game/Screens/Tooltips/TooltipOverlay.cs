namespace Kestrafel.Screens;

/// <summary>
/// Shows one tooltip at a time. A clicked one pauses the game until it is closed; a hovered one only hangs there.
/// </summary>
public sealed class TooltipOverlay : Component
{
    private const float FadeSeconds = 0.15f;
    private const float SmallScale = 0.9f;

    public required Shape sheet;

    private Node? currentlyOpenOverlay;
    private bool removingTooltip;
    private bool madeThePause;

    public Tooltip? OpenTooltip { get; private set; }
    public TooltipMouseFollow? desktopTooltip
    {
        get => field.OrNull();
        private set;
    }

    public static TooltipOverlay AddTo(Node parent)
    {
        var node = parent.AddLayer("Tooltips");
        var overlay = node.With(new TooltipOverlay { sheet = node.AddSheet("TooltipSheet", Color.Hex(0x07041a, 0)) });
        overlay.sheet.Node.Hidden().With<PointerTarget>().Clicked += () => overlay.RemoveTooltip();
        return overlay;
    }

    public bool isOpen() => OpenTooltip is not null;

    /// <summary>Has an open tooltip end the pause when it closes; false if none will still close.</summary>
    public bool TakeOverPause() => madeThePause = isOpen() && !removingTooltip;

    public void ShowTooltip(Tooltip tooltip)
    {
        if (tooltip == OpenTooltip)
            return;
        RemoveDesktopTooltip();
        if (currentlyOpenOverlay is { } replaced)
            Dismiss(replaced);
        PauseGame();
        (OpenTooltip, removingTooltip) = (tooltip, false);
        currentlyOpenOverlay = Present(tooltip.Build(compact: false));
        sheet.Active = true;
        sheet.FadeTo(0.7f, FadeSeconds).Unscaled();
    }

    public void ShowDesktopTooltip(Tooltip tooltip, TooltipButton source)
    {
        RemoveDesktopTooltip();
        if (isOpen())
            return;
        var panel = tooltip.Build(compact: true);
        desktopTooltip = panel.With(new TooltipMouseFollow(source));
        Present(panel);
    }

    public void RemoveTooltip(bool desktop = false)
    {
        if (desktop)
            RemoveDesktopTooltip();
        else if (currentlyOpenOverlay is { } panel && !removingTooltip)
            Close(panel);
    }

    public void RemoveDesktopTooltip()
    {
        desktopTooltip?.Node.Hidden().Destroy();
        desktopTooltip = null;
    }

    private Node Present(Node panel)
    {
        Node.Add(panel).Scaled(SmallScale).Alpha = 0;
        panel.ScaleTo(1, FadeSeconds).Eased(Ease.OutBack).Unscaled();
        panel.FadeTo(1, FadeSeconds).Unscaled();
        return panel;
    }

    private void Close(Node panel)
    {
        removingTooltip = true;
        if (madeThePause)
            Reg.Dialog.gameManager?.UnPause();
        madeThePause = false;
        sheet.FadeTo(0, FadeSeconds).Unscaled();
        Dismiss(panel);
    }

    private void Dismiss(Node panel)
    {
        panel.ScaleTo(SmallScale, FadeSeconds).Unscaled();
        panel.FadeTo(0, FadeSeconds).Unscaled().OnComplete(() => DisableTooltip(panel));
    }

    private void DisableTooltip(Node panel)
    {
        panel.Hidden().Destroy();
        if (panel != currentlyOpenOverlay)
            return;
        (currentlyOpenOverlay, OpenTooltip, removingTooltip) = (null, null, false);
        sheet.Active = false;
    }

    // A pause that was there before belongs to the character sheet or a level-up, and must outlast the tooltip.
    private void PauseGame()
    {
        if (Reg.Dialog.gameManager is not { paused: false } game)
            return;
        game.Pause(keepHudButtons: true);
        madeThePause = true;
    }
}
