/*
 * Turns a click, a key or a dragged card into a hit, and shows how many dealer cards are left.
 * Pressing grabs the draggable card, letting go may play it where it was dropped, and a plain
 * click plays without a position. All these ways end in Hit, which notes where the card came from
 * and moves the game to the dealing state. In the tutorial a hit that would bust is met with a
 * warning before it gets that far.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Combat;

/// <summary>The hit button, which carries the hero's dealer deck.</summary>
public sealed class HudButtonLeft : HudButton
{
    private const float HeightPerQuarter = 6;

    public required DraggableDealerCard draggableDealerCard;
    public required Image image;
    public required Label dealerCardAmountText;
    public required Node shuffleAnimation;

    /// <summary>
    /// Written by Hit before the game changes state. After a plain click the flag is false and the
    /// position is just the default, so check the flag before using the position.
    /// </summary>
    public bool hitFromCardReleasedPosition;
    public Vector2 cardReleasedPosition;

    /// <summary>
    /// The two states form one pattern, so AcceptsPress is required for both of them.
    /// </summary>
    public bool CanHit =>
        AcceptsPress
        && Game.currentState is GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION or GAME_STATE_TRAP_WAIT_FOR_PLAYER_ACTION;

    public static HudButtonLeft AddTo(Node parent, Node dragLayer)
    {
        var at = BattleLayout.HitButton;
        var button = AddFace(parent, "ButtonActionLeft", "Battle: Hit", Theme.MainButton, at, Theme.Gold);
        var emblem = button.Node.Add("Emblem", 0, EmblemY);
        var deck = emblem.AddImage("battle/DealerDeck4", 0, 4, 116, 92);
        var shuffle = emblem.Add("Shuffle").Hidden();
        foreach (var name in (string[])["ShuffleA", "ShuffleB", "ShuffleC"])
            shuffle.AddImage("battle/DealerDeck1", 0, 4, 116, 92).Named(name);

        var hit = new HudButtonLeft
        {
            button = button,
            anim = button.Node.With(new Animator("battle/hud")),
            InitialAnchoredPosition = at,
            draggableDealerCard = DraggableDealerCard.AddTo(dragLayer),
            image = deck,
            dealerCardAmountText = deck.Node.AddLabel("", Theme.Number, 0, 0, 90, 50),
            shuffleAnimation = shuffle,
        };
        // The clip's last event brings the still deck back, which ends what Shuffle began.
        shuffle.With(
            new Animator("battle/shuffle", "ShuffleDealerCards")
                .On("PlaySfx", sound => Sound.Play(sound.Text))
                .On("ShuffleFinished", () => hit.ShowShuffle(shuffling: false))
        );
        button.Pressed += hit.OnPointerDown;
        button.Released += hit.OnPointerUp;
        button.OnClick(hit.OnClick);
        AddKeys(button, KeyHint.Action1, PadBinding.Hit);
        // In a fight the cursor comes back here, on what the hero does next, whatever it stood on before.
        button.PreferFocus();
        // Only the deck's top, which stands above the button, so that the button's own presses stay its own.
        TooltipButton.ExplainOnHover(
            emblem.Add("DeckInfo", 0, 22, 116, 56),
            () => Terms.Get("Battle: Dealer Deck Title"),
            hit.DeckInfo
        );
        return button.Node.With(hit);
    }

    public void SetInteractable(bool active, int sum, bool animateHint = false)
    {
        button.Interactable = active;
        // True if even the highest dealer card would fit: with a target of 21 and a highest card
        // of 10, up to a sum of 11. The caller's animateHint can ask for the hint at higher sums,
        // though not against the tutorial's lock.
        var cannotBust = sum <= Game.target - Game.hero.highestDealerCard;
        Animate(
            !active ? "ButtonActionLeftDisabled"
            : Tutorial.hitButtonAllowed() && (animateHint || cannotBust) ? "ButtonActionLeftHint"
            : "ButtonActionLeftNormal"
        );
    }

    public void OnClickLeftAction()
    {
        if (Tutorial.hitButtonAllowed())
            Hit(draggedTo: null);
    }

    public void HitFromDraggableDealerCard(Vector2 pos) => Hit(pos);

    /// <summary>
    /// An empty label is the sign that UpdateDealerCard is keeping the count back, as it does in
    /// the tutorial, so the text then leaves the number out.
    /// </summary>
    private string DeckInfo() =>
        dealerCardAmountText.Text == ""
            ? Terms.Get("Battle: Dealer Deck Hint")
            : Terms.Get("Battle: Dealer Deck Info").Put("left", dealerCardAmountText.Text);

    public void UpdateDealerCard()
    {
        var hero = Game.hero;
        var inTrap = Game.currentRoomType == Dungeon.RoomType.TrapRoom;
        var left = inTrap ? Game.trapOverlay.cardsLeft : hero.dealerDeck.Count;
        // The thresholds are tried in order and the first that holds wins. With thresholds of 5,
        // 10 and 15, ten cards left give 2 and sixteen give 4. A trap always counts as 1.
        var quarters =
            inTrap || left <= hero.dealerDeckIconAmountThreshold1 ? 1
            : left <= hero.dealerDeckIconAmountThreshold2 ? 2
            : left <= hero.dealerDeckIconAmountThreshold3 ? 3
            : 4;
        image.Picture = inTrap ? "battle/DealerDeckTrap" : $"battle/DealerDeck{quarters}";
        dealerCardAmountText.Text = Reg.isTutorialRun ? "" : left.ToString();
        dealerCardAmountText.Color = inTrap ? Theme.Gold : Theme.Text;
        // Lifts the number with the height of the pile: -6 for one quarter, 0 for two, 6 for three
        // and 12 for a full deck.
        dealerCardAmountText.Node.Y = (quarters - 2) * HeightPerQuarter;
    }

    public void Shuffle(bool shuffleVisibly)
    {
        if (shuffleVisibly)
            ShowShuffle(shuffling: true);
    }

    /// <summary>
    /// Shows either the still deck or the shuffling one, and renews the count at both ends of the
    /// shuffle.
    /// </summary>
    private void ShowShuffle(bool shuffling)
    {
        image.Active = !shuffling;
        shuffleAnimation.Active = shuffling;
        UpdateDealerCard();
    }

    /// <summary>
    /// The card is grabbed only if a hit is possible now, so a refused press leaves nothing to
    /// drag.
    /// </summary>
    private void OnPointerDown()
    {
        if (!CanHit || !Tutorial.hitButtonAllowed())
            return;
        if (WouldBustInTutorial())
        {
            WarnOfBust();
            return;
        }
        Sound.Play("ButtonA");
        draggableDealerCard.Grab(Node.WorldPosition, forTrap: Game.currentRoomType == Dungeon.RoomType.TrapRoom);
    }

    private void OnPointerUp()
    {
        // Release stands first in the condition so that the card is put away even if the tutorial
        // then forbids the hit.
        if (draggableDealerCard.Release() is { } position && Tutorial.hitButtonAllowed())
            HitFromDraggableDealerCard(position);
    }

    private void OnClick()
    {
        // A card dragged back onto the button is a change of mind, not a click.
        if (draggableDealerCard.WasJustDropped || !CanHit || !Tutorial.hitButtonAllowed())
            return;
        if (WouldBustInTutorial())
            WarnOfBust();
        else
            OnClickLeftAction();
    }

    // Pressing and letting go both land here; the warning that is up already need not come again.
    private static void WarnOfBust()
    {
        if (Tutorial.currentSnippetOverlay?.snippet.BaseName != "OnboardingRefusedHit")
            Game.OfferSnippets(OnboardingStep.RefusedHit);
    }

    /// <summary>
    /// Looks at the next card itself: a sum of 15 with a 7 on top makes 22, over a target of 21. An
    /// empty deck adds nothing.
    /// </summary>
    private static bool WouldBustInTutorial() =>
        Reg.isTutorialRun
        && Game.currentState == GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION
        && Game.hero.sum + Game.hero.dealerDeck.FirstOrDefault() > Game.target;

    /// <summary>
    /// A null position means a click or a key, any other the place where the card was let go.
    /// </summary>
    private void Hit(Vector2? draggedTo)
    {
        Tutorial.CloseEvent(TutorialSnippetOverlay.ActionToRemove.Hit);
        hitFromCardReleasedPosition = draggedTo is not null;
        cardReleasedPosition = draggedTo ?? default;
        // Checked again here, because the state may have moved on between the press and the
        // release of a dragged card.
        if (!CanHit)
            return;
        var inTrap = Game.currentState == GAME_STATE_TRAP_WAIT_FOR_PLAYER_ACTION;
        Game.InitState(inTrap ? GAME_STATE_TRAP_PLAY_CARD : GAME_STATE_BATTLE_DEAL_RANDOM_CARD);
    }
}
