using Kestrafel.Dungeons;
using static Kestrafel.Combat.GameManager.GAME_STATE;

namespace Kestrafel.Combat;

/// <summary>
/// The keys that belong to no button: the choice keys open hand cards, and Escape or the pad's menu button presses
/// the menu button once nothing else has taken the stroke. Hit and stand pressed out of turn are refused visibly, but a
/// stand asked for while the hero's own hit or card is still under way is made as soon as the hero's turn is back,
/// after the foe's reply if one comes between.
/// </summary>
public sealed class BattleKeys(GameManager game) : Component
{
    private const float RefusalShake = 14;
    private const float RefusalSeconds = 0.3f;

    // A stand waits this long at most for the hero's turn to come back, the foe's reply included.
    private const float StandKeptSeconds = 6;

    private const string HeroCardDialog = "DialogCardPreviewHero";

    private double? standAskedAt;

    // A hand card's dialog that closes into playing, discarding or putting back the card, and its dark sheet as it
    // fades after it: the hero's turn is under way from the moment Play is clicked, though a click then lands on them.
    private bool cardDialogLeaving;
    private bool pressedWhileCardDialogLeft;

    // Whose move is on its way, through every state that a card leads through before the turn comes back.
    private GameManager.GAME_STATE? moveUnderWayFrom;

    private bool ScreenIsFree =>
        game.dialog is { dialogOpen: false, sceneController.IsLoading: false }
        && !game.dialog.tooltipOverlay.isOpen()
        && !Reg.justQuit
        && !Reg.justDied;

    private bool IsLevellingUp =>
        game.dialog.dialogOpen && Dialog.IsLevelUp(game.dialog.CurrentName) && !game.dialog.tutorialOverlay.isOpen();

    protected override void Update()
    {
        if (IsLevellingUp && (Controls.Pressed(KeyHint.Escape) || Controls.Pressed(PadBinding.Menu)))
            game.menuButton.Click();
        if (game.paused)
        {
            standAskedAt = null;
            return;
        }
        // Before the keys, which may come in the frame that the dialog's close moves the fight on.
        WatchMove();
        ReadKeysWhileCardDialogLeaves();
        if (Input.WentUp(KeyCode.Escape) || Input.WentUp(game.preferencesManager.KeyOf(PadBinding.Menu)))
            OpenMenu();
        else if (Input.FirstDown != KeyCode.None && ScreenIsFree)
        {
            OpenChosenCard();
            RefuseOutOfTurn();
        }
        WatchCardDialog();
        ReadClicks();
        StandOnceItCan();
    }

    private void WatchCardDialog()
    {
        var dialog = game.dialog;
        // Once on its way out it is leaving until it is gone, its last frame at rest included. The foe's card closes
        // into its play as well, but that is the foe's turn.
        if (dialog.dialogOpen)
            cardDialogLeaving =
                (dialog.IsOpeningOrClosing() || cardDialogLeaving)
                && dialog.CurrentName == HeroCardDialog
                && dialog.dialogClosedAction
                    is Dialog.DialogClosedAction.PlayCard
                        or Dialog.DialogClosedAction.DiscardCard
                        or Dialog.DialogClosedAction.RemoveCard;
        else
            cardDialogLeaving &= dialog.darkSheet.IsLeaving;
    }

    // A card may lead through several states, a preview, a flight and a shuffle or a redraw, before the turn is back.
    private void WatchMove() =>
        moveUnderWayFrom =
            !IsOnItsWay(game.currentState) ? null
            : game.previousState is GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION or GAME_STATE_BATTLE_DEAL_ENEMY_CARDS
                ? game.previousState
            : moveUnderWayFrom;

    // A click on Stand that the button could not take, as it came while the hero's turn was under way, is a stand
    // asked for; one on Hit then calls it off.
    private void ReadClicks()
    {
        var stand = game.buttonActionRight;
        if (Input.WentDown(KeyCode.Mouse0))
            pressedWhileCardDialogLeft = cardDialogLeaving && IsOver(stand);
        if (!Input.WentUp(KeyCode.Mouse0))
            return;
        if (IsOver(game.buttonActionLeft) && standAskedAt is not null)
            CallOffStand();
        else if (
            !game.playerStands
            && IsOver(stand)
            && (
                ScreenIsFree && HerosTurnIsBusy && IsUnderPointer(stand)
                || cardDialogLeaving
                || pressedWhileCardDialogLeft && ScreenIsFree
            )
        )
            AskToStand();
        pressedWhileCardDialogLeft = false;
    }

    // The stand key, or the pad's, while a card's dialog closes or its dark sheet fades is a stand asked for, as a
    // click on Stand then is, and the hit key then calls it off. The stroke that pressed Play was taken by Play, so a
    // single Return plays the card only; one held down is still that one stroke.
    private void ReadKeysWhileCardDialogLeaves()
    {
        if (!cardDialogLeaving)
            return;
        if (standAskedAt is not null && (Controls.Pressed(KeyHint.Action1) || Controls.Pressed(PadBinding.Hit)))
        {
            CallOffStand();
            return;
        }
        foreach (
            var key in (KeyCode[])
                [game.preferencesManager.KeyOf(KeyHint.Action2), game.preferencesManager.KeyOf(PadBinding.StandCancel)]
        )
        {
            if (!Input.WentDown(key))
                continue;
            // Taken here, it is not kept for the screen at rest either, where it would stand a second time.
            Input.Consume(key);
            game.dialog.traverseManager.Forget(key);
            // Whether the stand can be made, even at a sum that was nought before the card, is seen once the turn is back.
            if (!game.playerStands)
                AskToStand();
        }
    }

    private void AskToStand() => standAskedAt = Time.UnscaledNow;

    // A hit asked for after a stand is a change of mind.
    private void CallOffStand()
    {
        standAskedAt = null;
        Refuse(game.buttonActionLeft);
    }

    /// <summary>
    /// The hero's turn is only held up by what the hero did in it: a hit or a card on its way, a discard, or the stand
    /// button that comes back on a frame after the hit button.
    /// </summary>
    private bool HerosTurnIsBusy =>
        game.currentState == GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION
            ? !game.buttonActionRight.IsInteractable && game.hero.sum >= 1 && game.enemy is { sum: >= 1 }
            : IsOnItsWay(game.currentState) && moveUnderWayFrom == GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION;

    /// <summary>The hero's turn comes back within this round: the hero's move or the foe's reply is under way.</summary>
    private bool TurnComesBack =>
        HerosTurnIsBusy
        || game.currentState == GAME_STATE_BATTLE_DEAL_ENEMY_CARDS
        || IsOnItsWay(game.currentState) && moveUnderWayFrom == GAME_STATE_BATTLE_DEAL_ENEMY_CARDS;

    private static bool IsOnItsWay(GameManager.GAME_STATE state) =>
        state
            is GAME_STATE_BATTLE_DEAL_RANDOM_CARD
                or GAME_STATE_WAIT_FOR_PREVIEW_CARD
                or GAME_STATE_WAIT_FOR_PROJECTILE
                or GAME_STATE_WAIT_FOR_DISCARD
                or GAME_STATE_SHUFFLE_VISIBLY
                or GAME_STATE_ALCHEMIC_ACCOUNTANCY
                or GAME_STATE_REFRESH;

    private static bool IsUnderPointer(HudButton button) => Reach.IsExposed(button.Node) && IsOver(button);

    // Where it stands, whatever lies over it for the moment.
    private static bool IsOver(HudButton button) =>
        button.Node.ActiveInTree && Reach.WorldBox(button.Node).Contains(Input.PointerPosition);

    // Whatever else comes up first, a dialog or a lesson, or the end of the round, lets the stand go.
    private void StandOnceItCan()
    {
        if (standAskedAt is not { } asked)
            return;
        var stand = game.buttonActionRight;
        if (cardDialogLeaving && game.dialog.dialogOpen)
            return;
        if (
            game.playerStands
            || !ScreenIsFree
            || game.dialog.tutorialOverlay.isOpen()
            || Time.UnscaledNow > asked + StandKeptSeconds
        )
            standAskedAt = null;
        else if (game.currentState == GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION && stand.IsInteractable)
        {
            standAskedAt = null;
            stand.OnClickRightAction();
        }
        else if (!TurnComesBack)
            standAskedAt = null;
    }

    // The buttons took the strokes that they could act on, so what is left came while they were off.
    // Only while the buttons are on show: outside a fight the same keys belong to the room. The training keeps the
    // buttons on show between its fights, where the room's own thing, such as a loot bag, still takes them.
    private void RefuseOutOfTurn()
    {
        if (Scene.FindAll<RoomTap>().Any(tap => tap.Listens))
            return;
        if (IsShown(game.buttonActionLeft) && (Controls.Pressed(KeyHint.Action1) || Controls.Pressed(PadBinding.Hit)))
            CallOffStand();
        if (
            IsShown(game.buttonActionRight)
            && (Controls.Pressed(KeyHint.Action2) || Controls.Pressed(PadBinding.StandCancel))
        )
        {
            if (HerosTurnIsBusy)
                AskToStand();
            else
                Refuse(game.buttonActionRight);
        }
    }

    private static bool IsShown(HudButton button) => Reach.IsExposed(button.Node);

    private static void Refuse(HudButton button)
    {
        var node = button.Node;
        if (node.IsTweening())
            return;
        Sound.Play("ButtonNegative");
        node.Shake(RefusalShake, RefusalSeconds);
    }

    private void OpenMenu()
    {
        game.dialog.traverseManager.SetAside();
        MenuByKey?.Click();
    }

    /// <summary>The menu button, while Escape or the pad's menu button would press it now.</summary>
    // A lesson that leaves the menu button free leaves its key free too.
    public Button? MenuByKey =>
        !game.paused && game.menuButton.Interactable && ScreenIsFree && game.dialog.tutorialOverlay.menuButtonAllowed()
            ? game.menuButton
            : null;

    /// <summary>Whether the choice keys open hand cards now, those of cards in sight.</summary>
    public bool ChoiceKeysAct => !game.paused && ScreenIsFree;

    /// <summary>The hand cards that their choice keys would open now, with those keys.</summary>
    public IEnumerable<(KeyHint Key, HandCard Card)> CardsByKey() =>
        !ChoiceKeysAct
            ? []
            : game
                .hand.GetCurrentHand()
                .Take(KeyHints.Choices)
                .Select((card, index) => (Key: KeyHints.Choice(index), Card: card))
                .Where(pair => Reach.IsExposed(pair.Card.Node));

    private void OpenChosenCard()
    {
        foreach (var (key, card) in CardsByKey())
        {
            if (Controls.Pressed(key))
                card.ClickedByTraverse();
        }
    }
}
