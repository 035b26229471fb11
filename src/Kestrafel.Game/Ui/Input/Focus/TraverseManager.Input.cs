using Pad = Kestrafel.Ui.ControllerManager.LastAction;

namespace Kestrafel.Ui;

public sealed partial class TraverseManager
{
    private static readonly (TraverseDirection Direction, KeyHint Key, Pad Stick, Pad DPad)[] Moves =
    [
        (TraverseDirection.Left, KeyHint.Left, Pad.Left, Pad.DPadLeft),
        (TraverseDirection.Up, KeyHint.Up, Pad.Up, Pad.DPadUp),
        (TraverseDirection.Down, KeyHint.Down, Pad.Down, Pad.DPadDown),
        (TraverseDirection.Right, KeyHint.Right, Pad.Right, Pad.DPadRight),
    ];

    private static readonly KeyHint[] KeysToKeep =
    [
        KeyHint.Up,
        KeyHint.Down,
        KeyHint.Left,
        KeyHint.Right,
        KeyHint.CycleUIGroup,
        KeyHint.Action2,
        KeyHint.Discard,
        KeyHint.Escape,
    ];

    private static readonly PadBinding[] PadButtonsToKeep =
    [
        PadBinding.Confirm,
        PadBinding.StandCancel,
        PadBinding.Discard,
    ];

    // A stroke waits this long at most for a screen to act on.
    private const float KeptSeconds = 1;

    // A screen that has come to rest is still being taken in for this long, and no stroke makes a lasting choice on it.
    private const float SightSeconds = 0.4f;

    private long? lastPointerMoves;
    private bool wasBusy;
    private float restedAt = float.NegativeInfinity;

    // The last stroke made while a dialog came or went, or before the next screen had anything on it, for when it is
    // at rest.
    private KeyCode kept;
    private float keptAt;

    // The kept stroke let go down once more, and the frame in which it does.
    private KeyCode replayed;
    private long replayedIn = -1;

    // The stroke that the screen at rest last took, which is often what sent it away.
    private KeyCode lastTaken;

    /// <summary>A fight with nothing over it. Its buttons keep their keys while the cursor is up.</summary>
    public static bool IsOpenBattle => Reg.Dialog is { dialogOpen: false } && Reg.GameManagerOrNull is not null;

    /// <summary>
    /// In an open fight the confirm key stands, even with the cursor on the hit button. On anything else that the
    /// cursor can reach there, a card or a panel, it opens that, which can always be closed again.
    /// </summary>
    public bool ConfirmKeyStands => IsOpenBattle && (!traversing || Focused?.Get<HudButton>() is not null);

    // A closed dialog's dark sheet still lies over the screen while it fades, and keeps the pointer from all of it.
    private static bool IsScreenBusy =>
        Reg.Dialog.IsOpeningOrClosing()
        || Reg.Dialog is { dialogOpen: false, darkSheet.IsLeaving: true }
        || Reg.Dialog.sceneController.IsLoading
        || Reg.Dialog.isAwaitingKeybind();

    /// <summary>Offers this frame's strokes to one taker after another; see <see cref="InputDispatcher"/>.</summary>
    public void ReadInput()
    {
        var pointerMoved = WatchMouse();
        WatchScreens(acted: pointerMoved);
        // What the pointer does next is no press of the keys'.
        if (pointerMoved)
            pressedOn = null;
        var anyKey = Input.FirstDown != KeyCode.None;
        if (IsScreenBusy)
        {
            if (anyKey && !Reg.Dialog.isAwaitingKeybind() && !TapAnywhere())
                Keep(Input.FirstDown);
            // A scene that loads is a new start, and a keybind taken is no stroke to act on.
            if (Reg.Dialog.sceneController.IsLoading || Reg.Dialog.isAwaitingKeybind())
                kept = KeyCode.None;
            wasBusy = true;
            return;
        }
        var settled = wasBusy;
        wasBusy = false;
        if (settled)
            restedAt = Time.UnscaledNow;
        if ((anyKey || kept != KeyCode.None) && IsBetweenScreens())
        {
            if (anyKey)
                Keep(Input.FirstDown);
            if (Time.UnscaledNow > keptAt + KeptSeconds)
                kept = KeyCode.None;
            return;
        }
        // A fresh stroke at the moment the screen comes to rest is what the player means now, and the kept one gives
        // way to it: the two never both act.
        if (kept != KeyCode.None && !anyKey)
        {
            World.Current.Input.Replay(kept);
            (lastTaken, replayed, replayedIn) = (kept, kept, Time.Frame + 1);
        }
        else if (anyKey)
            lastTaken = Input.FirstDown;
        kept = KeyCode.None;
        // Whatever this stroke does, it and not an earlier press is what leaves the screen from now on.
        if (anyKey)
        {
            WatchScreens(acted: true);
            pressedOn = null;
        }
        if (Reg.Dialog.tooltipOverlay.isOpen())
        {
            if (Controls.ConfirmPressed() || Controls.CancelPressed())
                Reg.Dialog.tooltipOverlay.RemoveTooltip(desktop: false);
            return;
        }

        var mayNavigate = Reg.Dialog.tutorialOverlay.canTraverse();
        // Navigation that comes back at a stroke to where the cursor stood takes that stroke too, though the cursor shows
        // only from this frame on. On a start that the player never saw it on, the stroke only brings it up.
        var resumedByStroke = mayNavigate && anyKey && !traversing;
        if (mayNavigate)
            Resume(now: settled || anyKey);
        resumedByStroke &= traversing && cameBackWhereItStood;
        if (anyKey && (PutPageAway() || CloseDroppedList() || BackButtonHandler.Serve(Scope)))
            return;
        if (anyKey && IsOpenBattle && (ConfirmKeyStands || !IsConfirmDown()) && Shortcut.Serve(Scope))
            return;
        if (mayNavigate && traversing && Navigate(resumedByStroke))
            return;
        if (anyKey && (Shortcut.Serve(Scope) || TapAnywhere()))
            return;
        if (!mayNavigate)
            return;
        if (!traversing && MovePressed() is { } move)
            BringUpAndMove(move);
        else if (!traversing && anyKey && IsConfirmDown())
            ConfirmWithoutCursor();
        else
            KeepFocusAlive();
    }

    // Escape, or the pad's menu button in a fight, puts a page of the guide away as it does a tooltip, so that the
    // next stroke reaches the menu or the way back. What the page leads to still comes, as after its last click.
    // An open list of choices goes back to its row at a cancel stroke, as at a click beside it.
    private bool CloseDroppedList()
    {
        if (DroppedList() is null || !Controls.CancelPressed())
            return false;
        Scene.FindAll<Dropdown>().ToList().ForEach(dropdown => dropdown.Close());
        return true;
    }

    private bool PutPageAway()
    {
        if (
            Reg.Dialog.tutorialOverlay.currentSnippetOverlay is not { WaitsForNext: true } page
            || !(Controls.CancelPressed() || (Reg.GameManagerOrNull is not null && Controls.Pressed(PadBinding.Menu)))
        )
            return false;
        page.CloseSnippetOverlay();
        return true;
    }

    private static bool PadPressed(Pad control) => Reg.Dialog.controllerManager.PressedWithCooldown(control);

    private static bool NextGroupPressed() => Controls.Pressed(KeyHint.CycleUIGroup) || PadPressed(Pad.RightTrigger);

    private static TraverseDirection? DirectionPressed()
    {
        foreach (var (direction, key, stick, dPad) in Moves)
        {
            if (Controls.Pressed(key) || PadPressed(stick) || PadPressed(dPad))
                return direction;
        }
        return null;
    }

    /// <summary>The move that this frame's stroke asks for, if any, taking the stroke.</summary>
    private Action? MovePressed() =>
        NextGroupPressed() ? NextGroup
        : PadPressed(Pad.LeftTrigger) ? PreviousGroup
        : DirectionPressed() is { } direction ? () => GoToTraversable(direction)
        : null;

    // Where the cursor comes up on a place the player knows, the arrow that brings it up moves it on from there; on the
    // control that a lesson asks for, it stays, to be seen there first.
    private void BringUpAndMove(Action move)
    {
        var plain = PlainStart(byMove: true) is { } start && start != TaughtControl();
        StartTraversing(byMove: true);
        if (traversing && plain)
            move();
    }

    /// <summary>
    /// Where the cursor would come up now, if that place is plain to the player: where it stood, what opened the
    /// screen, or the screen's preferred control. A fight keeps to its keys, and brings the cursor up on its own.
    /// </summary>
    private Traversable? PlainStart(bool byMove)
    {
        if (traversing || IsOpenBattle || !Reg.Dialog.tutorialOverlay.canTraverse())
            return null;
        var (start, returnTo) = StartingPoint(byMove);
        return start is not null && (start == Focused || start == returnTo || start == Map().Preferred) ? start : null;
    }

    /// <summary>
    /// What confirm presses while the cursor is away: a dialog's only button, or else the plain place where the
    /// cursor would come up, unless that is an answer that cannot be taken back.
    /// </summary>
    public Traversable? ConfirmedWithoutCursor(FocusMap map) =>
        OnlyAction(map)
        ?? (
            !OffersALastingChoice
            && PlainStart(byMove: false) is { } start and not TooltipButton
            && start.Get<Weighty>() is null
            // A slider shows no key of its own, so a Return with the cursor away only brings the cursor up there.
            && start.Get<Slider>() is null
                ? start
                : null
        );

    // A raise, an upgrade or a perk lasts the run: a Return with the cursor away only brings the cursor up there.
    private static bool OffersALastingChoice =>
        Reg.Dialog is { dialogOpen: true, CurrentName: var name }
        && (Dialog.IsLevelUp(name) || name is "DialogReceiveLegacyPerk" or "DialogSarcophagusPerk");

    private static bool IsConfirmKeyDown() => Input.WentDown(Reg.PreferencesManager.KeyOf(KeyHint.Action2));

    private static bool IsConfirmDown() =>
        IsConfirmKeyDown() || Input.WentDown(Reg.PreferencesManager.KeyOf(PadBinding.Confirm));

    /// <summary>What confirm presses while the cursor is away: a dialog's only button.</summary>
    public static Traversable? OnlyAction(FocusMap map) =>
        Reg.Dialog.dialogOpen && map.InFront.Where(element => element is not TooltipButton).ToList() is [var only]
            ? only
            : null;

    /// <summary>Presses a dialog's only button, or else shows where the next confirm will land.</summary>
    private void ConfirmWithoutCursor()
    {
        var map = Map();
        var inDialog = Reg.Dialog.dialogOpen;
        if (OnlyAction(map) is { } only && !IsWithheld(only) && Controls.ConfirmPressed())
            Reach.Press(only.Node);
        // The stroke that brings the cursor back on a plain place presses what it comes up on, as it would with the
        // cursor in sight. One kept from before the screen was at rest only brings the cursor up: the player has not
        // seen where it lands.
        else if (ConfirmedWithoutCursor(map) is { } plain)
        {
            StartTraversing();
            if (traversing && Focused == plain && Time.Frame != replayedIn && Controls.ConfirmPressed())
                ExecuteAction();
        }
        // In a fight the confirm key stands, so the cursor neither comes up for it there nor follows it there.
        else if (inDialog || Reg.GameManagerOrNull is null || map.Preferred is { } next && next.Get<Shortcut>() is null)
            StartTraversing();
    }

    /// <summary>Turns a page or skips a show. A sheet behind a screen's buttons is left to the mouse.</summary>
    private bool TapAnywhere()
    {
        if (Reach.TapAnywhere() is not { } sheet || Map().Start is not (null or TooltipButton))
            return false;
        if (!Controls.ConfirmPressed() && !Controls.Pressed(KeyHint.Action1) && !Controls.Pressed(PadBinding.Hit))
            return false;
        Reach.Press(sheet);
        return true;
    }

    private bool Navigate(bool resumedByStroke)
    {
        if (NextGroupPressed())
            NextGroup();
        else if (PadPressed(Pad.LeftTrigger))
            PreviousGroup();
        else if (DirectionPressed() is { } direction)
            GoToTraversable(direction);
        // A page of the guide that lets the cursor move is still turned by the confirm key.
        else if (
            IsConfirmDown()
            && Reg.Dialog.tutorialOverlay.currentSnippetOverlay is not { WaitsForNext: true }
            && (IsTraverseCursorActive() || resumedByStroke && IsFocusInSight)
            && !(ConfirmKeyStands && IsConfirmKeyDown())
            && Controls.ConfirmPressed()
        )
            ExecuteAction();
        else if (Focused?.Get<HandCard>() is not null && Controls.DiscardPressed())
            ExecuteDiscard();
        // In a fight Escape opens the menu and the pad's cancel button stands, cursor or not.
        else if (!IsOpenBattle && Controls.CancelPressed())
            StopTraversing();
        else
            return false;
        return true;
    }

    /// <summary>
    /// A stroke made before the screen was at rest never gives up anything for good, nor makes a choice that lasts the
    /// run: it may have been meant for what came before. A lasting choice also waits until the screen could be seen.
    /// </summary>
    private bool IsWithheld(Traversable element) =>
        (element.Get<Weighty>() is not null || element.Get<Lasting>() is not null)
            && Time.Frame == replayedIn
            && Input.WentDown(replayed)
        || IsStillBeingSeen(element);

    /// <summary>A lasting choice on a screen that has only just come to rest, which no stroke presses yet.</summary>
    public bool IsStillBeingSeen(Traversable element) =>
        element.Get<Lasting>() is not null && Time.UnscaledNow < restedAt + SightSeconds;

    // The card itself asks the lesson: one that holds the discard back still lets the card say why it could not.
    private void ExecuteDiscard() => ExecuteAction(discardButtonPressed: true);

    /// <summary>
    /// The strokes that move, confirm and go back. A room banner lets the action keys through to the room as it
    /// comes, so they are not kept for after it.
    /// </summary>
    private static bool IsWorthKeeping(KeyCode key) =>
        Reg.Dialog.CurrentName != RoomBannerTextHandler.DialogName
        && (
            KeysToKeep.Any(hint => Reg.PreferencesManager.KeyOf(hint) == key)
            || PadButtonsToKeep.Any(button => Reg.PreferencesManager.KeyOf(button) == key)
        );

    // The same key again is a double press, which would act twice.
    private void Keep(KeyCode key)
    {
        if (key != lastTaken && IsWorthKeeping(key))
            (kept, keptAt) = (key, Time.UnscaledNow);
    }

    /// <summary>Lets a stroke that its screen has taken go, so that it does not act again once the screen is at rest.</summary>
    public void Forget(KeyCode key)
    {
        if (kept == key)
            kept = KeyCode.None;
    }

    /// <summary>One screen has gone and nothing of the next can be used yet.</summary>
    private bool IsBetweenScreens() => !traversing && Map().StartByMove is null && Reach.TapAnywhere() is null;

    /// <returns>Whether the pointer moved.</returns>
    private bool WatchMouse()
    {
        var moved = lastPointerMoves is { } last && last != Input.PointerMoves;
        lastPointerMoves = Input.PointerMoves;
        if (!moved)
            return false;
        kept = KeyCode.None;
        PutCursorAway();
        Reg.Dialog.controllerManager.PointerUsed();
        World.Current.Window.PointerVisible = true;
        return true;
    }
}
