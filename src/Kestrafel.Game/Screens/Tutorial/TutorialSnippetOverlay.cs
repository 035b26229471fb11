namespace Kestrafel.Screens;

/// <summary>One snippet on screen: the guide, its pages and the hand that points.</summary>
public sealed partial class TutorialSnippetOverlay : Component
{
    public enum ActionToRemove
    {
        Timed,
        TapAnywhere,
        Hit,
        Stand,
        PlayHandCard,
        OpenLoot,
        ViewHandCard,
        PressPlayCardButton,
        TownPressPlay,
        PressMenu,
        PressCharacter,
        PressTeleport,
        PressDrawRecruit,
        PressMapPlanet,
        DiscardCard,
        MoneyTransferred,
        TownPressShop,
        PressShopGear,
        ViewShopGear,
        BuyShopGear,
        DesktopHandCardTooltip,
    }

    private const string NextTerm = "Tutorial: Next";
    private const int GiftSteps = 5;
    private const int CoinsPerStep = 50;
    private static readonly Vector2 GiftSpout = new(-390, 190);
    private const float PageTurnPunch = 0.01f;
    private const float PageTurnSeconds = 0.5f;

    public required Node panel;
    public required Label textField;
    public required Animator animator;
    public required Rig portraitSkeletonAnimation;
    public required TutorialPointer pointer;

    /// <summary>Covers the whole stage, so that a click anywhere turns the page.</summary>
    public required Button nextButton;

    public required Node nextHint;
    public required Label nextLabel;

    /// <summary>Stands for a click; on keys and pads the key itself is shown in its place.</summary>
    public required Node nextArrow;

    private TutorialSnippet? snippetToShowOnClose;
    private DelayedCall? delayedPause;
    private int currentKey;
    private bool closing;
    private bool abandoned;
    private bool sentToRead;
    private bool wayBackTaken;

    /// <summary>The dialog that the lesson came up on, and speaks of; none over a bare scene.</summary>
    private Node? screen
    {
        get => field.OrNull();
        set;
    }

    private string screenName = "";

    public TutorialSnippet snippet { get; private set; } = new();
    public bool appearComplete { get; private set; }

    private long appearedFrame = long.MaxValue;
    private long pointerDownFrame = long.MinValue;

    /// <summary>A click or the confirm key would turn the page.</summary>
    public bool WaitsForNext => appearComplete && !closing && HasPages;

    /// <summary>A page to be read and turned, rather than a task to be done; the way back waits while it is up.</summary>
    public bool IsPage => !closing && HasPages;

    /// <summary>It goes when the dialog that it came up on goes.</summary>
    public bool StandsOverADialog => screen is not null;

    /// <summary>What comes up once this lesson has gone, unless the player walked away from it.</summary>
    public TutorialSnippet? FollowUp =>
        abandoned ? null : snippet.snippetToFollowWithImmediately ?? snippetToShowOnClose;

    private static TutorialOverlay Tutorial => Reg.Dialog.tutorialOverlay;
    private Node Speech => panel.Children[0];
    private bool HasPages => snippet.textKeys.Count > 1 || ClosesOn(ActionToRemove.TapAnywhere);

    public void Init(TutorialSnippet shown)
    {
        snippet = shown;
        screen = Reg.Dialog.dialogOpen ? Reg.Dialog.currentDialog : null;
        screenName =
            screen is not null ? Reg.Dialog.CurrentName
            : Map.IsBrowsed ? Map.ScreenName
            : "";
        // A task is not done by walking away from it: it comes again there. Escape puts the lesson away first. A gift
        // or a word that times out never comes twice.
        if (IsPlayersTask && WayBack() is { } back)
            back.OnClick(() => wayBackTaken |= !closing || abandoned);
        panel.Y = snippet.panelY;
        pointer.snippet = snippet;
        nextButton.Active = HasPages;
        UpdateText();
        if (ClosesOn(ActionToRemove.Timed))
            After(snippet.lifeTime, () => CloseSnippetOverlay());
        if (!snippet.pause || Reg.Dialog.gameManager is not { } game)
            return;
        if (snippet.pauseDelay > 0)
            delayedPause = After(snippet.pauseDelay, () => game.Pause(keepHudButtons: true));
        else
            game.Pause(keepHudButtons: true);
    }

    public void OnTapNext()
    {
        var clicked = Input.WentDown(KeyCode.Mouse0) || Input.WentUp(KeyCode.Mouse0);
        if (clicked && IsOnTheWayBack(Input.PointerPosition) is { } back)
        {
            Abandon();
            back.Click();
            return;
        }
        // A click pressed before the page was up was aimed at what lay under it, such as Stand just after a card.
        if (!WaitsForNext || clicked && pointerDownFrame <= appearedFrame)
            return;
        if (clicked && ExplainedUnder(Input.PointerPosition) is { } explained)
        {
            SendToRead(explained);
            return;
        }
        Sound.Play("ButtonSimple");
        if (++currentKey >= snippet.textKeys.Count)
        {
            CloseSnippetOverlay();
            return;
        }
        UpdateText();
        textField.Node.PunchScale(new(PageTurnPunch), PageTurnSeconds, vibrato: 2, elasticity: 1).Unscaled();
        PlayPortraitAnimation("Talk");
    }

    /// <summary>Words the page, and the way to turn it, for the device in use.</summary>
    public void UpdateText()
    {
        ShowPage(snippet.textKeys.ElementAtOrDefault(currentKey));
        nextLabel.Text = DeviceTerms.Get(NextTerm);
        nextArrow.Active = DeviceTerms.InUse == InputDevice.Pointer;
        (nextLabel.Node.X, nextLabel.Node.Size) = nextArrow.Active
            ? (-22f, new Vector2(130, 60))
            : (0f, new Vector2(230, 60));
    }

    // A page without words leaves the last one up rather than a blank panel.
    private void ShowPage(string? key)
    {
        if (key is null)
            return;
        if (DeviceTerms.Get(key) is { Length: > 0 } page)
            textField.Text = page;
        else
            Log.Error($"There is no term \"{key}\".");
    }

    public void CloseSnippetOverlay(TutorialSnippet? showSnippetOnClose = null)
    {
        if (closing)
            return;
        closing = true;
        delayedPause?.Cancel();
        snippetToShowOnClose = showSnippetOnClose;
        Tutorial.currentSnippetOverlay = null;
        Tutorial.currentlyClosingSnippet = true;
        Tutorial.closingSnippetOverlay = this;
        nextButton.Active = pointer.Active = false;
        animator.Play("Disappear");
        LeaveWithThePanel();
    }

    // The guide's own way out is longer than the panel's, so it hurries to be gone with it.
    private void LeaveWithThePanel()
    {
        var panelSeconds = animator.Duration("Disappear");
        var guideSeconds = portraitSkeletonAnimation.Duration("Disappear");
        if (panelSeconds > 0 && guideSeconds > panelSeconds)
            portraitSkeletonAnimation.Speed = guideSeconds / panelSeconds;
        portraitSkeletonAnimation.Play("Disappear");
    }

    protected override void OnActivated() => PlayPortraitAnimation("Appear");

    // A player who leaves the screen that a lesson speaks of has turned it down, and what it leads to as well.
    protected override void LateUpdate()
    {
        if (Input.WentDown(KeyCode.Mouse0))
            pointerDownFrame = Time.Frame;
        // It finds its place while it comes up, and then stays there to be read.
        if (!appearComplete && !closing)
            panel.Y = pointer.PanelY(
                snippet.panelY,
                Speech.Size,
                takesEveryClick: HasPages,
                hint: HasPages ? Box.Around(nextHint.Position, nextHint.Size) : null
            );
        if (wayBackTaken)
        {
            wayBackTaken = false;
            if (!IsScreenShown)
                Tutorial.LeftUndone(snippet, screenName);
        }
        if (closing)
            return;
        // A screen opened over the bare map puts its task away, to come again once the map is bare again.
        if (screen is null && ComesAgain && Reg.Dialog.dialogOpen)
            PutAway();
        if (screen is null)
            return;
        if (!IsScreenShown)
            Abandon();
        // Words about a control that has gone from the screen would speak of nothing there: the task waits for it.
        else if (
            appearComplete
            && ComesAgain
            && !TutorialPointer.FindsTarget(snippet)
            && !Reg.Dialog.IsOpeningOrClosing()
        )
        {
            Tutorial.BringBackInSight(snippet, screen);
            Abandon();
        }
    }

    private bool IsScreenShown =>
        Reg.Dialog is { dialogOpen: true } dialog
        && dialog.currentDialog == screen
        && screen?.Get<DialogAnimationHandler>() is not { IsClosing: true };

    /// <summary>Makes way for a screen opened over the lesson, which comes again once that screen has closed.</summary>
    public void PutAway()
    {
        if (ComesAgain)
            Tutorial.LeftUndone(snippet, screenName);
        Abandon();
    }

    /// <summary>Closes the lesson without what it leads to: the player has gone another way.</summary>
    public void Abandon()
    {
        abandoned = true;
        CloseSnippetOverlay();
    }

    // A click on what the lesson speaks of does what a click there always does, and the lesson moves on once the
    // player has read it.
    private void SendToRead(TooltipButton explained)
    {
        sentToRead = true;
        CloseSnippetOverlay();
        explained.Explain();
    }

    private TooltipButton? ExplainedUnder(Vector2 point) =>
        pointer
            .Targets.SelectMany(target => target.AllBelow<TooltipButton>())
            .LastOrDefault(button => button.Node.ActiveInTree && Reach.WorldBox(button.Node).Contains(point));

    // The page covers the whole screen, but not the way back out of the dialog under it.
    private Button? IsOnTheWayBack(Vector2 point) =>
        WayBack() is { Interactable: true } back && back.Node.ActiveInTree && Reach.WorldBox(back.Node).Contains(point)
            ? back
            : null;

    private Button? WayBack() =>
        screen?.AllBelow<BackButtonHandler>().Select(handler => handler.backButton).FirstOrDefault();

    private bool IsPlayersTask => IsTask(snippet);

    /// <summary>A task over a dialog or the bare map, not one of the training's, which comes again there until it is done.</summary>
    public bool ComesAgain => screenName != "" && Tutorial.MayComeAgain(snippet);

    /// <summary>Whether the lesson asks the player to do something, rather than to read a page, take a gift or wait.</summary>
    public static bool IsTask(TutorialSnippet lesson) =>
        lesson.textKeys.Count <= 1
        && !lesson.actionsThatRemoveThisTutorial.Contains(ActionToRemove.TapAnywhere)
        && !lesson.actionsThatRemoveThisTutorial.Contains(ActionToRemove.MoneyTransferred)
        && !lesson.actionsThatRemoveThisTutorial.Contains(ActionToRemove.Timed);

    private bool ClosesOn(ActionToRemove action) => snippet.actionsThatRemoveThisTutorial.Contains(action);

    private void PlayPortraitAnimation(string animationName)
    {
        portraitSkeletonAnimation.Play(animationName);
        portraitSkeletonAnimation.Queue("Idle", loop: true);
    }

    private void AppearComplete()
    {
        appearComplete = true;
        appearedFrame = Time.Frame;
        nextHint.Active = HasPages;
        // Noted as undone in the same save that marks it seen, so that a program ended under it, or under a screen
        // opened over it, brings it back.
        if (ComesAgain)
            Tutorial.LeftUndone(snippet, screenName, save: false);
        Tutorial.MarkTutorialSnippetAsSeen(snippet);
    }

    private void CloseComplete()
    {
        Tutorial.currentlyClosingSnippet = false;
        if (Tutorial.closingSnippetOverlay == this)
            Tutorial.closingSnippetOverlay = null;
        if (snippet.pause && !IsPausedBySomethingElse() && !Reg.Dialog.tooltipOverlay.TakeOverPause())
            Reg.Dialog.gameManager?.UnPause();
        Active = false;
        Node.Destroy();
        if (sentToRead)
            Tutorial.ShowAfterReading(FollowUp, screen);
        else
            Tutorial.ShowTutorialSnippet(FollowUp);
    }

    private static bool IsPausedBySomethingElse() =>
        Tutorial.currentSnippetOverlay is { snippet.pause: true }
        || Reg.Dialog
            is { dialogOpen: true, CurrentName: "DialogPauseMenu" or "DialogCharacterInfo" or "DialogEnemyDeck" };

    private void MoneyTransferStart(float seconds, Node coins)
    {
        Sound.Play("Buy");
        // From over the guide's head.
        coins.WorldPosition = Speech.WorldPosition + GiftSpout;
        coins.Active = true;
        var gift = Delay.Sequence();
        for (var step = 0; step < GiftSteps; step++)
            gift.Then(seconds / GiftSteps, GiveCoins);
    }

    private static void GiveCoins()
    {
        Reg.PlayerProfile.money += CoinsPerStep;
        Reg.Dialog.currentWalletGroup?.UpdateText();
    }
}
