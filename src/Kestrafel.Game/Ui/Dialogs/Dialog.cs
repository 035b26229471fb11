namespace Kestrafel.Ui;

/// <summary>
/// The scene's one dialog manager. There is no stack: one dialog is current, and when it has closed the one queued
/// <see cref="DialogClosedAction"/> runs, which often opens the next.
/// </summary>
public sealed partial class Dialog : Component
{
    public const float SheetDelay = 0.05f;

    private const float MenuFadeInSeconds = 0.6f;
    private const float SceneFadeSeconds = 0.3f;
    private const float PlayedCardExitX = 1600;

    private static readonly string[] FillTheirOwnNavigation =
    [
        "DialogHubShop",
        "DialogEquipmentCompareShop",
        "DialogEquipmentCompare",
    ];

    public required DarkSheet darkSheet;
    public required Node dialogContainer;
    public required Node heroFloaterPosition;
    public required SceneController sceneController;
    public required ControllerManager controllerManager;
    public required TraverseManager traverseManager;
    public required TutorialOverlay tutorialOverlay;
    public required TooltipOverlay tooltipOverlay;
    public required ScreenTransition transition;
    public required ConnectionCheck connectionCheckOverlay;
    public required SaveIndicator saveIndicator;
    public required DebugInfo debugInfo;

    public GameManager? gameManager;
    public Hub? hub;
    public Map? map;
    public WalletGroup? currentWalletGroup;

    public bool dialogOpen;
    public DialogClosedAction dialogClosedAction = DialogClosedAction.None;
    public string nextDialog = "";
    public string previousDialog = "";

    /// <summary>What the pause menu or the character sheet was opened over.</summary>
    public string dialogOnResume = "";

    /// <summary>What the settings were opened from.</summary>
    public string? dialogParent;

    public string? nextDialogOverrideAppearAnimation;
    public string? nextDialogOverrideDisappearAnimation;

    private readonly Dictionary<string, Node> commonDialogs = [];

    /// <summary>The dialog opened last. It stays set after closing for as long as the dialog exists.</summary>
    public Node? currentDialog
    {
        get => field.OrNull();
        private set;
    }

    public Animator? currentDialogAnimator => currentDialog?.Get<Animator>();
    public DialogTweener? currentDialogTweener => currentDialog?.Get<DialogTweener>();
    public string CurrentName => currentDialog?.Name ?? "";

    public void ShowDialog(string dialog, bool darken = true, string? overrideAppearAnimation = null)
    {
        previousDialog = currentDialog?.Name ?? previousDialog;
        if (!commonDialogs.ContainsKey(dialog) && !Templates.Exists(dialog))
        {
            Log.Error($"Dialog gameobject by the name {dialog} not found. Is there a typo?");
            return;
        }
        var opened = commonDialogs.GetValueOrDefault(dialog) ?? BuildHidden(dialog);
        opened.BringToFront();
        currentDialog = opened;
        darkSheet.Covering = opened;
        dialogOpen = true;
        if (!FillTheirOwnNavigation.Contains(opened.Name))
            OrganiseTraversables(opened);
        if (darken)
            darkSheet.FadeIn();
        else
            darkSheet.FadeOut(unscaled: true);
        SetUp(opened);
        opened.Active = true;
        if (overrideAppearAnimation is not null)
            opened.Get<Animator>()?.Play(overrideAppearAnimation);
    }

    /// <summary>Starts closing the current dialog; the queued action runs when it is gone.</summary>
    /// <param name="usingCard">The dialog's card is being played or discarded, and leaves sideways.</param>
    public void RemoveDialog(
        bool usingCard = false,
        bool keepDarkSheet = false,
        string? overrideDisappearAnimation = null,
        float delayBeforeRemovingDarkSheet = SheetDelay,
        bool instantly = false
    )
    {
        traverseManager.ClearTraversables();
        if (!keepDarkSheet)
            darkSheet.FadeOutAfter(delayBeforeRemovingDarkSheet);
        if (currentDialog is not { Active: true } closing)
            return;
        var handler = closing.Require<DialogAnimationHandler>();
        handler.IsClosing = true;
        var cardLeavesSideways = usingCard && SpecialCard.GetExecuteTime(cardType) != SpecialCard.ExecuteTime.Instant;
        if (instantly)
            handler.Deactivate();
        else if (currentDialogTweener is { } tweener)
            Disappear(tweener, cardLeavesSideways);
        else
            currentDialogAnimator?.Play(
                nextDialogOverrideDisappearAnimation
                    ?? overrideDisappearAnimation
                    ?? DialogStates.DisappearFor(usingCard, cardLeavesSideways)
            );
    }

    public void CloseWith(DialogClosedAction action, bool keepDarkSheet = false, bool usingCard = false)
    {
        dialogClosedAction = action;
        RemoveDialog(usingCard, keepDarkSheet);
    }

    /// <summary>Closes the current dialog and then opens another.</summary>
    public void ChainTo(string dialog, bool darken = true, bool keepDarkSheet = false)
    {
        nextDialog = dialog;
        CloseWith(darken ? DialogClosedAction.OpenDialog : DialogClosedAction.OpenDialogNoDark, keepDarkSheet);
    }

    public void CloseIntoState(GameManager.GAME_STATE state)
    {
        nextState = state;
        CloseWith(DialogClosedAction.InitState);
    }

    public bool IsOpeningOrClosing()
    {
        if (currentDialog is not { Active: true } current)
            return false;
        if (current.Get<DialogAnimationHandler>() is { IsClosing: true })
            return true;
        if (current.Get<DialogInspectRecruit>() is { } inspection)
            return !inspection.appearWasFinished;
        if (currentDialogTweener is { } tweener)
            return tweener.currentDialogTweenerState != DialogTweener.DialogTweenerState.Idle;
        return currentDialogAnimator is { } animator && DialogStates.IsInMotion(animator.State);
    }

    public bool isAwaitingKeybind() => dialogOpen && currentDialog?.Get<DialogKeybinds>() is { IsAwaiting: true };

    public void OrganiseTraversables(Node? openDialog)
    {
        var parents = new List<Node>();
        if (openDialog is not null && openDialog.Get<TraversableList>() is not { doNotOrganiseAtStart: true })
            parents.Add(openDialog);
        if (openDialog?.Name == "DialogMainMenu" && ScreenBehindMainMenu() is { } screen)
            parents.Add(screen);
        traverseManager.GetTraversables(parents);
    }

    public void LoadScene(string scene, string text) => sceneController.AsynchronousLoad(scene, text);

    /// <summary>Waits a moment, covers the screen and then loads.</summary>
    public void FadeToScene(string scene, string text) =>
        After(SceneFadeSeconds, () => transition.TransitionOut(SceneFadeSeconds))
            .Then(SceneFadeSeconds, () => LoadScene(scene, text));

    protected override void OnCreated()
    {
        if (gameManager is null)
            transition.TransitionIn(MenuFadeInSeconds);
    }

    private static void Disappear(DialogTweener tweener, bool cardLeavesSideways)
    {
        DialogTweener.Override[] overrides =
            cardLeavesSideways && tweener.elementsBounce is [var card, ..]
                ? [new(card, DialogTweener.Direction.Right, PlayedCardExitX)]
                : [];
        tweener.Animate(DialogTweener.DialogTweenerState.Disappear, overrides);
    }

    private Node? ScreenBehindMainMenu() =>
        hub is not { Active: true } ? null
        : hub.screenMainMenu.Active ? hub.screenMainMenu
        : hub.screenVillage.Active ? hub.screenVillage
        : null;

    private Node BuildHidden(string dialog)
    {
        var node = Templates.Build(dialog).Hidden();
        node.Name = dialog.Replace(" ", "").Replace("Desktop", "");
        return dialogContainer.Add(node);
    }
}
