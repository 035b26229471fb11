/*
 * Offers the cards that Sarcophagus.CardsToLeave allows and writes the picks to the player
 * profile. Sarcophagus.NextChoice asks for this dialog while sarcophagusCard1 is None, so storing
 * the first pick is what lets the sequence go on to the perk.
 */
namespace Kestrafel.Combatants;

/// <summary>The cards that a hero whose run has ended leaves to the next one.</summary>
public sealed class DialogSarcophagusCard : DialogPickCard
{
    public override void CreateSortedList()
    {
        base.CreateSortedList();
        sortedList.AddRange(Sarcophagus.CardsToLeave(Reg.Hero));
    }

    public override void OnClickChoose()
    {
        if (selectedCards.Count < amountOfCardsToPick)
            return;
        base.OnClickChoose();
        var profile = Reg.PlayerProfile;
        profile.sarcophagusCard1 = selectedCards[0].cardType;
        // With a single pick the second slot becomes None, which also clears any card stored there
        // before.
        profile.sarcophagusCard2 = selectedCards.ElementAtOrDefault(1)?.cardType ?? SpecialCard.CardType.None;
        Reg.Dialog.CloseWith(Dialog.DialogClosedAction.HeroDie, keepDarkSheet: true);
    }

    /// <summary>
    /// Two cards may be kept but only one be eligible; asking for two would then leave
    /// OnClickChoose returning early for good.
    /// </summary>
    protected override void OnActivated() =>
        InitDialog(Math.Min(Sarcophagus.CardsKept, Sarcophagus.CardsToLeave(Reg.Hero).Count));

    [Template(nameof(DialogSarcophagusCard))]
    private static Node Build()
    {
        var parts = PickCardParts.Build("Legacy: Card Title", "SarcophagusCardInfoText", "Info: Back");
        // There is no way back from here.
        parts.CloseButton.Active = false;
        parts.ChooseButton.AsLasting();
        parts.Root.With(new DialogSarcophagusCard { parts = parts });
        return parts.Root;
    }
}
