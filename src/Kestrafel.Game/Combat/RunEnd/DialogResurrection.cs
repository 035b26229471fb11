/*
 * Lets the player turn over one of six cards to decide between resurrection and death. Activation
 * shows the cards face up with the flames in the first places; events of the animation flip them
 * to the back and call ShuffleCards, which deals the flames anew. A press reaches RevealCard, and
 * the card reports to CardRevealed, which sets the closing action and removes the dialog.
 */
namespace Kestrafel.Combat;

/// <summary>The Resurrection Altar's gamble: six cards face down, and a flame under one to three of them.</summary>
public sealed class DialogResurrection : Component
{
    private const int Cards = 6;
    private const int Columns = 3;

    private static readonly int[] PercentageByFlames = [0, 10, 25, 40];

    public required List<ResurrectionCard> resurrectionCards;
    public required Label infoText;
    public required Animator animator;

    private bool cardRevealed;

    /// <summary>
    /// The highest unlocked level counts, even if a lower one is missing; with none unlocked this
    /// is 0, and no card hides a flame.
    /// </summary>
    private static int Flames =>
        Enumerable.Range(1, 3).LastOrDefault(level => Reg.PlayerProfile.IsUnlocked($"vu_ResurrectionAltarLv{level}"));

    protected override void OnActivated()
    {
        cardRevealed = false;
        infoText.Text = Terms.Get("ResurrectionInfo").Put("value", $"{PercentageByFlames[Flames]}%");
        foreach (var (position, card) in resurrectionCards.Index())
            card.Init(position < Flames);
    }

    [Template("DialogResurrection")]
    private static Node Build()
    {
        var root = DialogKit.Animated("dialogs/resurrection", out var animator);
        var panel = root.AddPanel("Panel", 0, 0, 980, 1200);
        panel.AddTitle(Terms.Get("Village Upgrade Name: ResurrectionAltar"));
        var info = panel.AddLabel("", Theme.Body, 0, 420, 860, 170);
        var table = panel.Add("Cards", 0, -120);
        // Two rows of three: card 4 is in column 1 of row 1, so x is 0 and y is 205 - 410 = -205.
        var cards = Enumerable
            .Range(0, Cards)
            .Select(i => ResurrectionCard.AddTo(table, $"Card{i}", (i % Columns - 1) * 300, 205 - i / Columns * 410))
            .ToList();
        var dialog = root.With(
            new DialogResurrection
            {
                resurrectionCards = cards,
                infoText = info,
                animator = animator,
            }
        );
        foreach (var card in cards)
            card.Node.Pressable().OnClick(() => dialog.RevealCard(card));
        animator
            .On("FlipCardToBack", flip => cards[flip.Number].FlipCard(front: false))
            .On("ShuffleCards", dialog.ShuffleCards);
        return root;
    }

    private static void CardRevealed(bool flame)
    {
        Reg.Dialog.dialogClosedAction = flame ? Dialog.DialogClosedAction.Resurrect : Dialog.DialogClosedAction.HeroDie;
        Reg.Dialog.RemoveDialog(keepDarkSheet: !flame, overrideDisappearAnimation: "DialogResurrectionDisappearDeath");
    }

    private void ShuffleCards()
    {
        Sound.Play("ShuffleCards");
        // The nodes stay where they are and nothing is redrawn; the new flame shows when a card is
        // next turned to its front.
        foreach (var (position, card) in Rng.Shuffled(resurrectionCards).Index())
            card.flame = position < Flames;
    }

    private void RevealCard(ResurrectionCard card)
    {
        // One choice per activation, and none while the animator is outside its Idle state.
        if (cardRevealed || animator.State != DialogStates.Idle)
            return;
        cardRevealed = true;
        card.Reveal(CardRevealed);
    }
}
