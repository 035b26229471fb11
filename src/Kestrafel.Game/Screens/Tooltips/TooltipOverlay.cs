namespace Kestrafel.Screens;

/// <summary>
/// Shows one tooltip at a time. A clicked one pauses the game until it is closed; a hovered one only hangs there.
/// </summary>
public sealed class TooltipOverlay : Component
{
    private const float FadeSeconds = 0.15f;
    private const float SmallScale = 0.9f;
    private const float CloseGap = 30;

    public required Shape sheet;

    private Node? currentlyOpenOverlay;
    private TooltipButton? openSource
    {
        get => field.OrNull();
        set;
    }
    private Tooltip? shownBeside;
    private bool removingTooltip;
    private bool madeThePause;
    private double asideUntil;

    public Tooltip? OpenTooltip { get; private set; }

    /// <summary>The open tooltip's panel, and what it explains, if it was opened from something.</summary>
    public (Node Panel, TooltipButton? Source)? OpenPanel =>
        currentlyOpenOverlay is { } panel && isOpen() ? (panel, openSource) : null;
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

    /// <param name="source">What the tooltip explains, if it should follow what that shows.</param>
    public void ShowTooltip(Tooltip tooltip, TooltipButton? source = null)
    {
        if (tooltip == OpenTooltip)
            return;
        RemoveDesktopTooltip();
        if (currentlyOpenOverlay is { } replaced)
            Dismiss(replaced);
        PauseGame();
        (OpenTooltip, openSource, removingTooltip) = (tooltip, source, false);
        currentlyOpenOverlay = Present(WithClose(tooltip.Build(compact: false)));
        // It opens beside what it explains, which stays in sight under the dark sheet.
        if (source is not null)
            currentlyOpenOverlay.Position = TooltipMouseFollow.Beside(currentlyOpenOverlay, source.Node);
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
        shownBeside = tooltip;
        // Over a screen in use, and with no sheet behind it: solid from the first frame, so that the words under it
        // never read through its own, and growing only to its own size, which is kept within the stage.
        Node.Add(panel).Scaled(SmallScale);
        panel.ScaleTo(1, FadeSeconds).Unscaled();
        panel.Active = !StandsAside;
    }

    /// <summary>
    /// Keeps the hover tooltip out of sight for a while, one that comes meanwhile too, where it would stand over a
    /// word the player must read; it comes back where it was asked for.
    /// </summary>
    public void StandAsideFor(float seconds)
    {
        asideUntil = Time.UnscaledNow + seconds;
        if (desktopTooltip is { } shown)
            shown.Node.Active = false;
    }

    private bool StandsAside => Time.UnscaledNow < asideUntil;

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

    // A counter or a text can change under its tooltip, as coins land or a count runs out; the tooltip then changes
    // with it, where it stands.
    protected override void LateUpdate()
    {
        if (desktopTooltip is { Node.Active: false } aside && !StandsAside)
            aside.Node.Active = true;
        if (
            desktopTooltip is { Source: var beside } follow
            && shownBeside is { } shown
            && beside.Changed(shown) is { } now
        )
        {
            var panel = now.Build(compact: true);
            (panel.Scale, panel.Alpha) = (follow.Node.Scale, follow.Node.Alpha);
            follow.Node.Hidden().Destroy();
            desktopTooltip = panel.With(new TooltipMouseFollow(beside));
            shownBeside = now;
            Settle(Node.Add(panel));
        }
        if (
            currentlyOpenOverlay is { } open
            && !removingTooltip
            && OpenTooltip is { } clicked
            && openSource?.Changed(clicked) is { } newer
        )
        {
            var panel = WithClose(newer.Build(compact: false));
            (panel.Position, panel.Scale, panel.Alpha) = (open.Position, open.Scale, open.Alpha);
            open.Hidden().Destroy();
            (currentlyOpenOverlay, OpenTooltip) = (panel, newer);
            Settle(Node.Add(panel));
        }
    }

    /// <summary>
    /// Frames a tooltip that stays until it is closed, with a close button at its foot that shows the key that closes
    /// it too. What the dark sheet dims stays whole around the one frame.
    /// </summary>
    private Node WithClose(Node tooltip)
    {
        var foot = Kit.ButtonHeight + CloseGap;
        var frame = new Node("ClickedTooltip") { Size = tooltip.Size + new Vector2(2 * CloseGap, 2 * CloseGap + foot) };
        frame.With(new Shape(Theme.Panel));
        frame.Add(tooltip).Y = foot / 2;
        var close = frame
            .AddButton(
                "ButtonCloseTooltip",
                Terms.Get("Information: Close"),
                Theme.QuietButton,
                0,
                CloseGap + Kit.ButtonHeight / 2 - frame.Size.Y / 2,
                440,
                icon: "Close"
            )
            .ShowsKeys(KeyHint.Escape, PadBinding.StandCancel, pressing: () => true)
            .OnClick(() => RemoveTooltip());
        // Its word and its key keep to one line.
        close.Caption().Style = close.Caption().Style with { Wraps = false };
        return frame;
    }

    private static void Settle(Node panel)
    {
        panel.ScaleTo(1, FadeSeconds).Unscaled();
        panel.FadeTo(1, FadeSeconds).Unscaled();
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
