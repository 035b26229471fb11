/*
 * Prices the held-up card for the hero and turns the player's answer into a way of closing the
 * dialog. On activation it reads the card from Reg.Dialog.cardType and sets the cost and any
 * reason for refusal on both choices. Playing closes with PlayCard and cancelling with RemoveCard.
 */
using static Kestrafel.Combatants.SpecialCard;
using static Kestrafel.Screens.TutorialSnippetOverlay;
using static Kestrafel.Ui.Dialog.DialogClosedAction;

namespace Kestrafel.Ui;

/// <summary>A hand card held up to be played, discarded or put back.</summary>
public sealed partial class DialogCardPreviewHero : Component
{
    public required Label totalEnergyText;
    public required CardChoice play;
    public required CardChoice discard;

    private static TutorialOverlay Tutorial => Reg.Dialog.tutorialOverlay;

    /// <summary>
    /// False throughout a tutorial run, whatever the profile has seen.
    /// </summary>
    private static bool DiscardingHasBeenIntroduced =>
        !Reg.isTutorialRun && Reg.PlayerProfile.IsSeen("TutorialSnippetDiscard1");

    public void OnClickPlay()
    {
        if (!play.Button.Active || Reg.Dialog.IsOpeningOrClosing())
            return;
        // Comes after the guard, so that a refused click leaves the tutorial's event alone.
        Tutorial.CloseEvent(ActionToRemove.PressPlayCardButton);
        Sound.Play("ButtonPositive");
        Reg.Dialog.CloseWith(PlayCard, usingCard: true);
    }

    public void OnClickCancel()
    {
        if (!Tutorial.cancelHandCardAllowed() || Reg.Dialog.IsOpeningOrClosing())
            return;
        Sound.Play("ButtonNegative");
        Reg.Dialog.CloseWith(RemoveCard);
    }

    protected override void OnActivated()
    {
        var hero = Reg.Hero;
        totalEnergyText.Text = $"{hero.energy} / {hero.GetNormalizedMaxEnergy()}";
        OfferPlay(hero, Reg.Dialog.cardType);
        OfferDiscard(hero);
        Tutorial.CloseEvent(ActionToRemove.ViewHandCard);
    }

    private void OfferPlay(Hero hero, CardType card)
    {
        var cost = hero.GetCardCostWithDiscount(card);
        var blocked = Hand.Refusal(hero, GetCardGroup(card));
        // A refusal by the hand outranks missing energy, so a blocked card reads "Impossible" even
        // when it is also too dear. Energy equal to the cost is enough.
        play.Show(
            cost,
            blocked is not null ? "Impossible"
                : hero.energy < cost ? "Not Enough Energy"
                : null,
            blocked
        );
    }

    private void OfferDiscard(Hero hero)
    {
        var cost = Reg.Dialog.Game.GetEnergyCostForDiscard();
        discard.Node.Active = DiscardingHasBeenIntroduced;
        // The status effect is tested before the energy, so its reason is the one shown when both
        // apply.
        discard.Show(
            cost,
            hero.CheckForCondition(StatusEffect.Type.DistractingSpectres) ? "Cant Discard"
                : hero.energy < cost ? "Not Enough Energy To Discard"
                : null
        );
    }
}
