/*
 * Builds the node tree of the deck preparation dialog and connects it to the code that runs it.
 * Build creates the deck place, the card on show and the legacy buttons, then hands the parts that
 * change to the component. BindEvents ties the animator's clip events to its handlers, and from
 * then on those events and the buttons move the dialog from card to card.
 */
namespace Kestrafel.Combat;

public sealed partial class DialogPrepareSpecialCardDeck
{
    /// <summary>
    /// The number of backs that can be seen; cards beyond the ninth leave the pile as it is.
    /// </summary>
    private const int PileHeight = 9;

    [Template(nameof(DialogPrepareSpecialCardDeck))]
    private static Node Build()
    {
        var root = DialogKit.Animated("dialogs/prepareCards", out var animator);
        var heading = root.AddPanel("Heading", 0, 800, 900, 130);
        root.AddGlow(Theme.Energy.WithAlpha(0.45f), 0, -590, 620);
        var deck = root.Add("Deck", 0, -590);
        deck.AddShape("Place", Theme.Well with { Outline = Theme.Rim, OutlineWidth = 4 }, 0, 0, 250, 370);

        var shown = root.Add("ShownCard", 0, 230);
        shown.Alpha = 0;
        var floater = root.AddLabel("", Theme.Title, 0, -300, 900, 90, Theme.Gold).Named("Floater");
        floater.Node.Alpha = 0;

        // The text and the two answer buttons share this hidden parent, so they can be shown or
        // hidden together.
        var legacy = root.Add("LegacyChoice").Hidden();
        legacy.AddLabel(Terms.Get("LegacyInfoText"), Theme.Body, 0, -310, 900, 110);
        var destroy = legacy.AddButton(
            "ButtonDestroyLegacyCard",
            Terms.Get("Prepare Deck Destroy"),
            Theme.DangerButton,
            x: -330,
            y: -590,
            width: 350,
            icon: "Trash"
        );
        var take = legacy.AddButton(
            "ButtonTakeLegacyCard",
            Terms.Get("Prepare Deck Take"),
            Theme.MainButton,
            x: 330,
            y: -590,
            width: 350,
            icon: "Check"
        );
        var skip = root.AddButton("ButtonSkip", Terms.Get("Prepare Deck Skip"), Theme.QuietButton, 350, -850, 280, 104);

        var dialog = new DialogPrepareSpecialCardDeck
        {
            animator = animator,
            infoText = heading.AddLabel("", Theme.Title with { Size = 50 }, 0, 0, 840, 100),
            floaterText = floater,
            dialogCard = DialogCard.AddTo(shown, 0, 0, scale: 0.92f),
            backPileCards = AddPile(deck),
        };
        take.PreferFocus().OnClick(dialog.OnClickTakeLegacyCard);
        destroy.OnClick(dialog.OnClickDestroyLegacyCard);
        // Wired here but inactive at first, so it cannot be pressed until something activates it.
        skip.AsBack().OnClick(dialog.OnClickSkip).Active = false;
        // Bound before the component joins the root, so that no clip event can arrive ahead of its
        // handler.
        dialog.BindEvents();
        root.With(dialog);
        return root;
    }

    /// <summary>Hidden card backs, listed from the top one down.</summary>
    private static List<Node> AddPile(Node deck)
    {
        var backs = new List<Node>();
        for (var i = 0; i < PileHeight; i++)
        {
            // Heights run from -18 for the first back to 18 for the ninth, and the tilt cycles
            // through -2, 0 and 2 so the pile looks uneven.
            var back = deck.Add("PileCard", 0, -18 + 4.5f * i).Hidden();
            back.Rotation = (i % 3 - 1) * 2;
            CardBack.AddTo(back);
            back.With<RandomizeCardMaterial>();
            // Later backs lie higher, so putting each at the front lists the pile from the top
            // down. OnCardEnterDeck relies on this order to fill it from the bottom.
            backs.Insert(0, back);
        }
        return backs;
    }

    /// <summary>
    /// Each name must match an event in the clips, so renaming a handler bound with nameof also
    /// changes the event it listens for. The gear handlers are lambdas because OnActivated replaces
    /// the queues later, and the field has to be read when the event comes.
    /// </summary>
    private void BindEvents() =>
        animator
            .On(nameof(OnAppearFinished), OnAppearFinished)
            .On(nameof(OnAddNormalCardAnimationStart), OnAddNormalCardAnimationStart)
            .On(nameof(OnCardEnterDeck), OnCardEnterDeck)
            .On(nameof(OnAddNormalCardAnimationEnd), OnAddNormalCardAnimationEnd)
            .On(nameof(OnPresentLegacyCardAnimationStart), OnPresentLegacyCardAnimationStart)
            .On("OnEquipActiveCardAnimationStart", () => PresentGear(activeGear))
            .On("OnEquipPassiveCardAnimationStart", () => PresentGear(passiveGear))
            .On("OnLastNormalCardAdded", PresentGearOrLegacy)
            .On("OnEquipCardAnimationEnd", PresentGearOrLegacy)
            .On("OnAddLegacyCardAnimationEnd", PresentGearOrLegacy)
            .On("OnDestroyLegacyCardAnimationEnd", PresentGearOrLegacy);
}
