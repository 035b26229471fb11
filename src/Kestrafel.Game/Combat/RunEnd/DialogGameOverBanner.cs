/*
 * Shows how the run ended, by forfeit or otherwise, as an emblem and a title band, then passes on
 * to the summary. Both the end of the appear animation and a click on the skip layer call MoveOn,
 * which chooses the endless or the star-earning dialog.
 */
namespace Kestrafel.Combat;

public sealed class DialogGameOverBanner : Component
{
    private bool isLeaving;

    [Template("DialogGameOverBanner")]
    private static Node Build()
    {
        var root = DialogKit.Animated("dialogs/game-over-banner", out var animator);
        var banner = root.With<DialogGameOverBanner>();
        var forfeited = Reg.Hero.forfeitGame;
        root.AddGlow(Theme.Health.WithAlpha(0.55f), 0, 80, 1500, 1000);
        root.AddIcon(forfeited ? "Ship" : "Skull", 0, 300, 280).Named("Emblem");
        var bandLook = Theme.Ribbon with { Top = Color.Hex(0xc81f48), Bottom = Color.Hex(0x5e0f33) };
        var band = root.AddPanel("Band", 0, 30, 1000, 220, bandLook);
        var titleStyle = Theme.Title with { Size = 112, OutlineWidth = 10, Wraps = false };
        band.AddLabel(Terms.Get(forfeited ? "GameOverBannerForfeit" : "GameOverBanner"), titleStyle, 0, 0, 900, 180);
        root.AddLayer("ButtonSkip").With(new Button { ShowsFeedback = false }).OnClick(banner.MoveOn);
        animator.On("AppearFinished", banner.MoveOn);
        return root;
    }

    private void MoveOn()
    {
        // The click and the animation can both arrive; the second must not chain another dialog.
        if (isLeaving)
            return;
        isLeaving = true;
        Reg.Dialog.ChainTo(Reg.Hero.endlessRun ? "DialogGameOverEndless" : "DialogGameOver", keepDarkSheet: true);
    }
}
