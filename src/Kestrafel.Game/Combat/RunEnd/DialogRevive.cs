/*
 * Leads the revive offer from the spirit's arrival to the answer. OnActivated adds the model with
 * this dialog as its host, and the Ready methods carry the dialog on from there. Answer locks the
 * buttons, moves the panels out and plays the spirit's clip; the dialog is left in
 * SpiritActivateReady or SpiritDisappearReady, not at the press itself. Yes closes with a revive
 * action, while no leads on to a confirmation.
 */
namespace Kestrafel.Combat;

/// <summary>The spirit of life offers, once in a run, to bring the hero back.</summary>
public sealed partial class DialogRevive : Component, ISpiritHost
{
    private const float DarknessAlpha = 0.75f;
    private const float GlowAlpha = 0.5f;
    private const float FlashSeconds = 0.5f;
    private const float MusicFadeSeconds = 0.6f;

    public required DialogTweener tweener;
    public required Node topPanel;
    public required Node yesNoPanel;
    public required Node spiritPanel;
    public required Node particles;
    public required Shape glow;
    public required Shape darkness;
    public required Shape whiteness;

    private SpiritModel? spiritModel;
    private int musicWhenStopped;

    public void SpiritAppearReady() => tweener.SetAllButtonsInteractable(true);

    public void SpiritActivateReady()
    {
        particles.Active = false;
        spiritModel?.activationEffect.Active = false;
        Sound.Play("UseRune");
        whiteness.Alpha = 1;
        // The dialog closes after both fades, 0.5 + 0.5 = 1 second, so the flash is seen to its
        // end.
        Tween
            .Sequence(Node)
            .Unscaled()
            .Append(whiteness.FadeTo(0, FlashSeconds))
            .Append(darkness.FadeTo(0, FlashSeconds))
            .Call(() =>
                Reg.Dialog.CloseWith(
                    paidByAd ? Dialog.DialogClosedAction.ReviveByAd : Dialog.DialogClosedAction.ReviveByRune
                )
            );
    }

    public void SpiritDisappearReady()
    {
        particles.Active = false;
        Reg.Dialog.ChainTo("DialogConfirmNoRevive", keepDarkSheet: true);
    }

    protected override void OnActivated()
    {
        darkness.Alpha = glow.Alpha = whiteness.Alpha = 0;
        Fade(darkness, DarknessAlpha, seconds: 0.25f);
        Fade(glow, GlowAlpha, seconds: 0.25f);
        particles.Active = topPanel.Active = yesNoPanel.Active = true;
        spiritModel = SpiritModel.AddTo(spiritPanel, "SpiritLife");
        spiritModel.host = this;
        // Read before the music stops, so that OnDeactivated can take up the same track where it
        // left off.
        musicWhenStopped = Sound.Music.CurrentTrack;
        Sound.Music.StopMusic(MusicFadeSeconds);
        Sound.Play("SpiritAppearTune");
    }

    protected override void OnDeactivated()
    {
        spiritPanel.DestroyChildren();
        Sound.Music.PlayMusic(musicWhenStopped, MusicFadeSeconds, MusicStart.WhereLeft);
    }

    private static void Fade(Shape shape, float alpha, float seconds)
    {
        // An earlier fade still running would pull the alpha towards its own target.
        shape.Node.KillTweens();
        shape.FadeTo(alpha, seconds).Unscaled();
    }

    private void OnClickYes()
    {
        Answer("Activate");
        Fade(glow, alpha: 0, FlashSeconds);
    }

    private void OnClickClose()
    {
        Answer("Disappear");
        // The darkness fades at once here, but after a yes it stays until the white flash is over.
        Fade(darkness, alpha: 0, seconds: 0.15f);
        Fade(glow, alpha: 0, seconds: 0.15f);
    }

    private void Answer(string spiritClip)
    {
        tweener.SetAllButtonsInteractable(false);
        tweener.MoveIndividualElementOut(yesNoPanel);
        tweener.MoveIndividualElementOut(topPanel);
        spiritModel?.PlayAnimation(spiritClip);
    }
}
