namespace Kestrafel.Ui;

/// <summary>Focus navigation: a cursor that keys and pads move over whatever the pointer could press.</summary>
public sealed partial class TraverseManager : Component
{
    private const float traverseCooldownTime = 0.05f;
    private const float ScrollStep = 240;

    // Gathering a screen walks all of it, which is too much for every frame.
    private const int FramesBetweenSearches = 5;

    private static readonly string[] TutorialGear = ["wb_SquireBoots", "wg_SquireGloves"];

    private readonly List<Node> screens = [];

    // Per screen, the element that last opened something and the screen that it opened, for the focus to come back to
    // from there.
    private readonly Dictionary<string, (string Path, string? Opened)> openers = [];

    // The screen in sight, and the one on which the last stroke taken at rest pressed something.
    private string shownScreen = "";
    private string? pressedOn;
    private bool traversing;

    // Kept by the registry, so that it outlives the scene.
    private ref bool startNextViewTraversing => ref Reg.keysNavigate;
    private bool heldForFight;
    private bool playerChoseFocus;

    // The cursor came back on what it last stood on, or on what opened the screen it left, rather than on a screen's
    // start that the player has not seen it on.
    private bool cameBackWhereItStood;
    private float traverseEndTime = float.NegativeInfinity;

    public enum TraverseDirection
    {
        Next,
        Up,
        Down,
        Left,
        Right,
    }

    public required TraverseCursor traverseCursor { get; init; }

    public Traversable? Focused
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The roots of what keys may act on: the open dialog, or else the whole scene.</summary>
    public IEnumerable<Node> Scope
    {
        get
        {
            var scope = new List<Node>();
            FillScope(scope);
            return scope;
        }
    }

    /// <summary>Puts <see cref="Scope"/> into a list that the caller keeps, for a look taken every few frames.</summary>
    public void FillScope(List<Node> scope)
    {
        scope.Clear();
        // An open list of choices stands over the whole screen, and the cursor keeps to it until it closes.
        if (DroppedList() is { } list)
        {
            scope.Add(list);
            return;
        }
        FillScreenScope(scope);
    }

    /// <summary>The roots of the screen under an open list of choices, which still shows around the list.</summary>
    public IEnumerable<Node> ScreenScope
    {
        get
        {
            var scope = new List<Node>();
            FillScreenScope(scope);
            return scope;
        }
    }

    private void FillScreenScope(List<Node> scope)
    {
        if (Reg.Dialog is not { dialogOpen: true, currentDialog: { Name: not Menus.Main } open })
        {
            scope.Add(Scene.Root);
            return;
        }
        scope.Add(open);
        scope.AddRange(screens);
        scope.Add(Reg.Dialog.tutorialOverlay.Node);
    }

    private static Node? DroppedList() => Scene.Find(Dropdown.ListName) is { ActiveInTree: true } list ? list : null;

    /// <summary>What a dialog without the dark sheet leaves to the pointer.</summary>
    private static IEnumerable<Node> ControlsBehindDialog =>
        Reg.Dialog switch
        {
            { dialogOpen: false } or { darkSheet.Active: true } => [],
            { gameManager: not null, currentDialog: { } open } => ControlsOutside(open),
            { map: { IsRunning: true } map } => map
                .planets.Where(planet => planet.state == MapPlanet.State.Available)
                .Select(planet => planet.button.Node),
            _ => [],
        };

    private static IEnumerable<Node> ControlsOutside(Node dialog) =>
        Scene
            .FindAll<PointerTarget>()
            .Select(target => target.Node)
            .Distinct()
            .Where(node => !node.IsWithin(dialog) && Reach.IsControl(node) && Reach.IsExposed(node));

    private static string ScreenKey => Reg.Dialog.dialogOpen ? Reg.Dialog.CurrentName : Scene.Name;

    private bool IsFocusInSight => Focused is { IsRunning: true } && Reach.IsExposed(Focused.Node);

    public static TraverseManager AddTo(Node parent)
    {
        var node = new Node(nameof(TraverseManager));
        var manager = node.With(new TraverseManager { traverseCursor = TraverseCursor.AddTo(node) });
        parent.Add(node);
        return manager;
    }

    public bool isTraversing() => traversing;

    public bool isTraversingOrHasJustTraversed() =>
        traversing || Time.UnscaledNow < traverseEndTime + traverseCooldownTime;

    public bool IsTraverseCursorActive() => traverseCursor.Active;

    /// <summary>The elements that the focus can reach now.</summary>
    public FocusMap Map() => new(Scope, ControlsBehindDialog, IsAllowedByTutorial, Focused);

    /// <summary>Starts over on these screens. Navigation that the player had on resumes by itself.</summary>
    public void GetTraversables(IEnumerable<Node> parentsWithTraversables)
    {
        ClearTraversables();
        screens.AddRange(parentsWithTraversables);
    }

    public void ClearTraversables()
    {
        screens.Clear();
        Suspend();
        Focused = null;
    }

    /// <summary>Ends navigation until the player starts it again.</summary>
    public void StopTraversing()
    {
        if (traversing)
            PutCursorAway();
    }

    /// <summary>Leaves a screen by its way back: navigation that was on comes back on the screen that follows.</summary>
    public void GoBack() => SetAside();

    /// <summary>Takes the cursor away for now. Navigation that was on comes back by itself once it can.</summary>
    public void SetAside()
    {
        if (traversing)
            Suspend();
    }

    /// <summary>
    /// Takes the cursor away for a fight, in which the confirm key stands. It comes back when the fight is over, on a
    /// screen that opens over it, or when the player moves it.
    /// </summary>
    public void HoldForFight()
    {
        Suspend();
        heldForFight = true;
    }

    /// <summary>As <see cref="StopTraversing"/>, but also for navigation that is only waiting to resume.</summary>
    public void PutCursorAway()
    {
        startNextViewTraversing = false;
        Suspend();
    }

    /// <summary>
    /// The screen now waits on a choice that only the cursor makes by keys: a player on keys or a pad finds the cursor
    /// on it once the screen is at rest, with no stroke spent on bringing it up.
    /// </summary>
    public void OfferToKeys()
    {
        if (Reg.lastUsedInput != "" && !Reg.pointerUsedLast)
            startNextViewTraversing = true;
    }

    /// <summary>The screen puts a new choice: the focus goes back to where it starts, whatever the player had picked.</summary>
    public void OfferAfresh() => playerChoseFocus = false;

    /// <summary>
    /// Lets <paramref name="look"/> see the screen's key hints as they stand with the cursor on an element, and then
    /// puts the cursor back as it was. Nothing is entered, left or pressed.
    /// </summary>
    public void Preview(Traversable element, Action look)
    {
        var (wasTraversing, wasFocused) = (traversing, Focused);
        (traversing, Focused) = (true, element);
        InputKit.ShowsConfirmWhileFocused(element.Node);
        Reg.Dialog.controllerManager.UpdateButtonTexts();
        try
        {
            look();
        }
        finally
        {
            (traversing, Focused) = (wasTraversing, wasFocused);
            Reg.Dialog.controllerManager.UpdateButtonTexts();
        }
    }

    public void GoToTraversable(TraverseDirection direction)
    {
        playerChoseFocus = true;
        if (!AdjustFocused(direction))
            Move(
                (map, from) => map.Step(from, direction),
                staysWithNothingThatWay: direction != TraverseDirection.Next
            );
    }

    public void NextGroup() => Move(static (map, from) => map.ByGroupKey(from, sign: 1));

    public void PreviousGroup() => Move(static (map, from) => map.ByGroupKey(from, sign: -1));

    public void ExecuteAction(bool discardButtonPressed = false)
    {
        if (Focused is not { IsUsable: true } element || IsWithheld(element))
            return;
        playerChoseFocus = true;
        if (discardButtonPressed)
            element.Get<HandCard>()?.ClickedDiscardByTraverse();
        else
        {
            if (!LeavesTheOpenDialog(element))
                (openers[ScreenKey], pressedOn) = ((element.Node.Path, null), ScreenKey);
            Reach.Press(element.Node);
        }
    }

    // A dialog's way back leaves it with nothing on it to come back to, and the dialog opens afresh next time: a card's
    // dialog put back by its Cancel starts the next card on Play again. The map's menu button also answers Escape, but
    // it opens the settings over the map, which come back to it.
    private static bool LeavesTheOpenDialog(Traversable element) =>
        element.Get<BackButtonHandler>()?.backButton is not null
        && Reg.Dialog is { dialogOpen: true, currentDialog: { } dialog }
        && element.Node.IsWithin(dialog);

    protected override void OnCreated() => World.Current.Provide(this);

    protected override void LateUpdate()
    {
        traverseCursor.Follow(traversing && !IsScreenBusy && IsFocusInSight ? Focused : null);
        if (Time.Frame % FramesBetweenSearches == 0)
            InputKit.ShowsConfirmAlone(
                Reg.Dialog.dialogOpen || Reg.GameManagerOrNull is null ? ConfirmedWithoutCursor(Map())?.Node : null
            );
    }

    /// <summary>What an open lesson lets the focus go to.</summary>
    public static bool IsAllowedByTutorial(Traversable element)
    {
        var tutorial = Reg.Dialog.tutorialOverlay;
        if (tutorial.onlySpecificGearAllowed())
            return TutorialGear.Contains(element.Get<HubShopItem>()?.equipment?.Name);
        return tutorial.GetAllowedTraversables() is not { Count: > 0 } names
            || names.Contains(Reg.TrimName(element.Name));
    }

    /// <param name="resumes">Navigation comes back by itself, which waits for something to act on.</param>
    private void StartTraversing(bool byMove = false, bool resumes = false)
    {
        var (start, returnTo) = StartingPoint(byMove, resumes);
        if (start is null || (resumes && start is TooltipButton))
            return;
        // The way back to what opened something is taken once.
        openers.Remove(ScreenKey);
        // Moving the cursor in the fight itself lets it stay there.
        heldForFight &= resumes || !IsOpenBattle;
        cameBackWhereItStood = start == Focused || start == returnTo;
        (traversing, startNextViewTraversing, playerChoseFocus) = (true, true, start == returnTo);
        World.Current.Window.PointerVisible = false;
        Focus(start);
        Reg.Dialog.controllerManager.UpdateButtonTexts();
    }

    /// <summary>Whether navigation that the player had on would come back here by itself, and show.</summary>
    public bool WouldResume() =>
        !IsHeldForFight
        && !WaitsForHeroesTurn()
        && StartingPoint(byMove: true, resumes: true).Start is { } start and not TooltipButton
        && Reach.IsExposed(start.Node);

    /// <summary>In a fight, whose keys hit and stand, the cursor waits for the player to move it.</summary>
    public bool IsHeldForFight => heldForFight && IsOpenBattle && Reg.GameManagerOrNull?.enemy is not null;

    /// <param name="resumes">
    /// Navigation comes back by itself. Something that only explains, on which the cursor last stood, gives way to the
    /// screen's own start, so that the cursor comes back on what the screen now offers.
    /// </param>
    private (Traversable? Start, Traversable? ReturnTo) StartingPoint(bool byMove, bool resumes = false)
    {
        var map = Map();
        var opener = openers.GetValueOrDefault(ScreenKey).Path;
        var returnTo = map.InFront.FirstOrDefault(element => element.Node.Path == opener);
        var start =
            Focused is { IsUsable: true } last && map.Elements.Contains(last) && !(resumes && last is TooltipButton)
                ? last
            : returnTo is not null ? returnTo
            : TaughtControl() is { } taught ? taught
            : byMove && resumes ? map.StartBehind
            : byMove ? map.StartByMove
            : map.Start;
        return (start, returnTo);
    }

    // A lesson frames the control that it asks for, and the cursor comes up there, so that one mark stands on it rather
    // than a second elsewhere; never on an answer that cannot be taken back. That holds for a control behind the
    // screens as well, such as the village's Start under the corner buttons. A fight keeps to its own start.
    private Traversable? TaughtControl() =>
        !IsOpenBattle && Reg.Dialog.tutorialOverlay.currentSnippetOverlay?.pointer.Targets is { Count: > 0 } targets
            ? Map()
                .Elements.FirstOrDefault(element =>
                    element.IsUsable
                    && element.Get<Weighty>() is null
                    && targets.Any(target => element.Node.IsWithin(target))
                )
            : null;

    /// <summary>
    /// Notes what a press opened, so that the focus comes back to it from there, and only from there: a screen opened
    /// afresh starts on its own start, never on what a press left it on before, such as a purchase's Buy. The scene
    /// behind the dialogs counts as a screen once the player acts on it, since between two dialogs it is only passed.
    /// </summary>
    private void WatchScreens(bool acted)
    {
        if (!Reg.Dialog.dialogOpen && !acted)
            return;
        var screen = ScreenKey;
        if (screen == shownScreen)
            return;
        if (pressedOn == shownScreen && openers.TryGetValue(shownScreen, out var left) && left.Opened is null)
            openers[shownScreen] = left with { Opened = screen };
        if (openers.TryGetValue(screen, out var mine) && mine.Opened != shownScreen)
            openers.Remove(screen);
        (shownScreen, pressedOn) = (screen, null);
    }

    private void Suspend()
    {
        if (!traversing)
            return;
        traverseEndTime = Time.UnscaledNow;
        traversing = false;
        Focused?.OnTraverseCursorLeave();
        Reg.Dialog.controllerManager.UpdateButtonTexts();
        Reg.Dialog.tooltipOverlay.RemoveTooltip(desktop: true);
    }

    private void Focus(Traversable element)
    {
        InputKit.ShowsConfirmWhileFocused(element.Node);
        Focused = element;
        element.SnapToScrollRectItem();
        element.ArriveFocus();
    }

    private void MoveFocusTo(Traversable element)
    {
        var stood = ConfirmKeyStands;
        // A button shows the confirm key while the cursor stands on it.
        var hinted = Focused?.Get<ButtonDesktop>() is not null || element.Get<ButtonDesktop>() is not null;
        Focused?.OnTraverseCursorLeave();
        Focus(element);
        if (stood != ConfirmKeyStands || hinted)
            Reg.Dialog.controllerManager.UpdateButtonTexts();
    }

    private void Move(Func<FocusMap, Traversable, Traversable?> find, bool staysWithNothingThatWay = false)
    {
        var map = Map();
        if ((Focused is { } from ? find(map, from) : map.Start) is { } next)
        {
            Sound.Play("ButtonHover");
            playerChoseFocus = startNextViewTraversing = true;
            MoveFocusTo(next);
        }
        else if (staysWithNothingThatWay && Focused is { IsUsable: true })
            startNextViewTraversing = true;
        else if (!map.IsEmpty)
        {
            Log.Info("Failed to find a traversable within limit");
            StopTraversing();
        }
    }

    /// <summary>A slider takes left and right for itself, and a list takes up and down until it reaches its end.</summary>
    private bool AdjustFocused(TraverseDirection direction)
    {
        if (direction is TraverseDirection.Left or TraverseDirection.Right && Focused?.Get<Slider>() is { } slider)
        {
            slider.Nudge(direction == TraverseDirection.Left ? -1 : 1);
            return true;
        }
        if (direction is TraverseDirection.Up or TraverseDirection.Down && Focused?.Get<ScrollView>() is { } list)
        {
            var before = list.Offset;
            list.Offset += direction == TraverseDirection.Up ? -ScrollStep : ScrollStep;
            return list.Offset != before;
        }
        return false;
    }

    /// <summary>
    /// Brings back the navigation that the player had on, as soon as the screen is at rest or a key is pressed, so
    /// that no stroke goes to bringing the cursor back.
    /// </summary>
    private void Resume(bool now)
    {
        if (traversing || !startNextViewTraversing || !(now || Time.Frame % FramesBetweenSearches == 0))
            return;
        heldForFight &= Reg.GameManagerOrNull?.enemy is not null;
        if (!IsHeldForFight && !WaitsForHeroesTurn())
            StartTraversing(byMove: true, resumes: true);
    }

    /// <summary>
    /// In a fight, while the foe plays and the round is dealt with, there is nothing for the hero to do: navigation
    /// comes back when the hero can act, on what the fight prefers, rather than on the menu before that.
    /// </summary>
    private bool WaitsForHeroesTurn() =>
        IsOpenBattle && Reg.GameManagerOrNull?.enemy is not null && Map().Preferred is null;

    // A button that is only off for a moment keeps the focus. A preferred element takes it from one that cannot be
    // used, or that the player did not pick, and so does what a lesson that came meanwhile frames.
    private void KeepFocusAlive()
    {
        if (Time.Frame % FramesBetweenSearches != 0 || !traversing)
            return;
        var taught = playerChoseFocus ? null : TaughtControl();
        if (taught is null && Focused is { IsUsable: true } && (playerChoseFocus || Focused.preferredStart))
            return;
        if ((taught ?? (IsFocusInSight ? Map().Preferred : Map().Start)) is not { } next || next == Focused)
            return;
        playerChoseFocus = false;
        MoveFocusTo(next);
    }
}
