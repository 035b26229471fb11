namespace Kestrafel.Combat;

// What the states switch on and off, show and hide.
public sealed partial class GameManager
{
    private const float ButtonsInSeconds = 0.2f;
    private const float ButtonsOutSeconds = 0.4f;
    private const int NoSum = -1;
    private const float IndicatorImageSeconds = 0.1f;
    private const float IndicatorTextSeconds = 0.05f;

    private int EnemySum => enemy?.sum ?? NoSum;

    /// <summary>The indicator is a picture with, perhaps, a text on it; each fades in on its own.</summary>
    public void ToggleNextDealerCardIndicator(Node indicator, bool on)
    {
        var image = indicator.Require<Image>();
        var text = indicator.GetBelow<Label>(includeInactive: true);
        indicator.KillTweens();
        image.Color = Color.White.WithAlpha(0);
        if (text is not null)
        {
            text.Node.KillTweens();
            text.Alpha = 0;
        }
        indicator.Active = on;
        if (!on)
            return;
        image.FadeTo(1, IndicatorImageSeconds);
        text?.FadeTo(1, IndicatorTextSeconds).Unscaled();
    }

    private void SetControls(bool on) => menuButton.Interactable = characterButton.Interactable = on;

    private void DisableActionButtons(int heroSum = NoSum, int enemySum = NoSum)
    {
        buttonActionLeft.SetInteractable(active: false, heroSum);
        buttonActionRight.SetInteractable(active: false, heroSum, enemySum);
    }

    /// <summary>The stand button goes on showing what standing means at these sums.</summary>
    private void DisableActionButtonsKeepingSums() => DisableActionButtons(hero.sum, EnemySum);

    private void MoveActionButtonsIn()
    {
        buttonActionLeft.SlideIn(ButtonsInSeconds);
        buttonActionRight.SlideIn(ButtonsInSeconds);
    }

    private void MoveActionButtonsOut(bool left, bool right, float duration)
    {
        if (left)
            buttonActionLeft.SlideOut(duration);
        if (right)
            buttonActionRight.SlideOut(duration);
    }

    private void ShowGauges()
    {
        attackGaugeHero.Show();
        attackGaugeEnemy.Show();
    }

    private void HideGauges()
    {
        attackGaugeHero.Hide();
        attackGaugeEnemy.Hide();
    }

    private void OpenDialog(string name, bool darken = true) => dialog.ShowDialog(name, darken);

    private void OpenRoomBanner() =>
        dialog.ShowDialog("DialogRoomBanner", darken: false, fastAnimations ? DialogStates.AppearFast : null);

    public void OfferSnippets(params ReadOnlySpan<OnboardingStep> steps)
    {
        foreach (var step in steps)
            Tutorial.ShowOnboarding(step);
    }

    public void OfferSnippet(string name) => Tutorial.ShowNamed(name);

    /// <summary>
    /// Near 12 the guide tells once what may still be done when behind: play a modifier, while the hand holds one, or
    /// else defend.
    /// </summary>
    public void OfferClosingTheGap()
    {
        if (Tutorial.HasSeen(OnboardingStep.Close) || Tutorial.HasSeen(OnboardingStep.Defend))
            return;
        OfferSnippets(hand.Holds(card => card.group.IsModifier()) ? OnboardingStep.Close : OnboardingStep.Defend);
    }
}
