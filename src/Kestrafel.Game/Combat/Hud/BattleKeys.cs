using Kestrafel.Dungeons;

namespace Kestrafel.Combat;

/// <summary>
/// The keys that belong to no button: the choice keys open hand cards, and Escape or the pad's menu button presses
/// the menu button once nothing else has taken the stroke. Hit and stand pressed out of turn are refused visibly.
/// </summary>
public sealed class BattleKeys(GameManager game) : Component
{
    private const float RefusalShake = 14;
    private const float RefusalSeconds = 0.3f;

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
            return;
        if (Input.WentUp(KeyCode.Escape) || Input.WentUp(game.preferencesManager.KeyOf(PadBinding.Menu)))
            OpenMenu();
        else if (Input.FirstDown != KeyCode.None && ScreenIsFree)
        {
            OpenChosenCard();
            RefuseOutOfTurn();
        }
    }

    // The buttons took the strokes that they could act on, so what is left came while they were off.
    // Only while the buttons are on show: outside a fight the same keys belong to the room. The training keeps the
    // buttons on show between its fights, where the room's own thing, such as a loot bag, still takes them.
    private void RefuseOutOfTurn()
    {
        if (Scene.FindAll<RoomTap>().Any(tap => tap.Listens))
            return;
        if (IsShown(game.buttonActionLeft) && (Controls.Pressed(KeyHint.Action1) || Controls.Pressed(PadBinding.Hit)))
            Refuse(game.buttonActionLeft);
        if (
            IsShown(game.buttonActionRight)
            && (Controls.Pressed(KeyHint.Action2) || Controls.Pressed(PadBinding.StandCancel))
        )
            Refuse(game.buttonActionRight);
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
