/*
 * Shows the front entries of the hero's lockedCards on the options that LevelUpOffer lays out.
 * Option and list share one index, so the list must not be reordered between showing and taking.
 */
namespace Kestrafel.Combatants;

/// <summary>The offer of two class cards at even levels.</summary>
public sealed class DialogLevelUpCard : LevelUpOffer
{
    private const float CardScale = 0.7f;

    private readonly List<DialogCard> previews;

    private DialogLevelUpCard()
        : base("Card", "Deck", "DialogDeckInfoLevelUp") =>
        previews = [.. Options.Select(option => DialogCard.AddTo(option, 0, 0, CardScale))];

    protected override void OnActivated()
    {
        // Zip stops at the shorter side, so cards beyond the previews are simply not offered this
        // time.
        foreach (var (preview, card) in previews.Zip(Reg.Hero.lockedCards))
            preview.Init(card, Reg.Hero, tooltipsClickable: false);
    }

    protected override string TakeClip(string side) => $"DialogLevelUpDisappearTake{side}Card";

    protected override void Take(int choice) => Reg.Hero.LevelUpCard(Reg.Hero.lockedCards[choice]);

    [Template(nameof(DialogLevelUpCard))]
    private static Node Build()
    {
        var offer = new DialogLevelUpCard();
        return offer.Root.With(offer).Node;
    }
}
