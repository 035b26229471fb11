using static Kestrafel.Screens.TutorialSnippet;

namespace Kestrafel.Screens;

/// <summary>Decides which snippets are shown, one at a time, and answers which inputs they allow.</summary>
public sealed class TutorialOverlay : Component
{
    public required IReadOnlyList<TutorialSnippet?> onboardingSnippets;

    /// <summary>The room of a tutorial run, the entrance being 0; -1 in any other run.</summary>
    public int tutorialRoom = -1;

    // The tutorial run starts afresh with its scene, so these are never saved.
    private readonly HashSet<string> seenOnboardingSnippets = [];

    public TutorialSnippetOverlay? currentSnippetOverlay
    {
        get => field.OrNull();
        internal set;
    }
    public bool currentlyClosingSnippet { get; internal set; }

    /// <summary>The lesson that is leaving, while it leaves.</summary>
    internal TutorialSnippetOverlay? closingSnippetOverlay
    {
        get => field.OrNull();
        set;
    }

    // A lesson offered while the screen under it comes or goes would speak of the wrong one, so it waits.
    private TutorialSnippet? waiting;
    private TutorialSnippet? offeredWhileWaiting;

    // A lesson that sent the player to read a tooltip goes on once it is read, on the screen it spoke of.
    private TutorialSnippet? afterReading;
    private Node? afterReadingOn
    {
        get => field.OrNull();
        set;
    }

    // Lessons that may come at any moment of a turn wait while another is up, which they would push away unread.
    private Action? whenFree;

    // A lesson that asks for a card to be played comes back, in the same fight, until it is.
    private TutorialSnippet? untilPlayed;
    private Enemy? untilPlayedAgainst
    {
        get => field.OrNull();
        set;
    }

    // A task left by the way back comes again once, on the next showing of its screen.
    private Node? lookedForUnfinishedOn
    {
        get => field.OrNull();
        set;
    }

    // A task whose target went from its screen, as Draw does while a locked class is picked, comes again there once the
    // target is back.
    private TutorialSnippet? outOfSight;
    private Node? outOfSightOn
    {
        get => field.OrNull();
        set;
    }

    private TutorialSnippet? OpenSnippet => currentSnippetOverlay?.snippet;

    /// <summary>A lesson is about to come up, so the screen under it must stay as it is.</summary>
    private bool IsAboutToSpeak =>
        waiting is not null
        || afterReading is not null
        || closingSnippetOverlay?.FollowUp is { } next && ShouldShowTutorialSnippet(next);

    /// <summary>A page is up, or a lesson is on its way: a stroke meant for the way back would leave it unread.</summary>
    public bool HoldsTheWayBack => currentSnippetOverlay is { IsPage: true } || IsAboutToSpeak;

    /// <summary>A lesson is up, leaving, or about to come up.</summary>
    public bool IsBusy => currentSnippetOverlay is not null || currentlyClosingSnippet || IsAboutToSpeak;

    private static bool IsScreenMoving => Reg.Dialog.IsOpeningOrClosing() || Reg.Dialog.sceneController.IsLoading;

    public static TutorialOverlay AddTo(Node parent) =>
        parent
            .AddLayer("Tutorial")
            .With(
                new TutorialOverlay
                {
                    onboardingSnippets = Catalog.Find<OnboardingScript>("Onboarding")?.snippets ?? [],
                }
            );

    public static TutorialSnippet? GetGeneralSnippetByName(string name) => Catalog.Find<TutorialSnippet>(name);

    public void ShowOnboarding(OnboardingStep step) =>
        ShowTutorialSnippet(onboardingSnippets.ElementAtOrDefault((int)step));

    public void ShowNamed(string name) => ShowTutorialSnippet(GetGeneralSnippetByName(name));

    public void ShowTutorialSnippet(TutorialSnippet? snippet)
    {
        if (snippet is null || !ShouldShowTutorialSnippet(snippet))
            return;
        Reg.Dialog.traverseManager.SetAside();
        if (Reg.Dialog.gameManager is { heroDied: true })
            return;
        if (currentSnippetOverlay is { } open)
            open.CloseSnippetOverlay(snippet);
        else if (waiting is not null)
            offeredWhileWaiting ??= snippet;
        else if (!Templates.Exists(snippet.dialogType))
            return;
        else if (IsScreenMoving)
            waiting = snippet;
        else
            Open(snippet);
    }

    /// <summary>
    /// Makes the offers now, or once the lesson that is up has gone and no dialog stands in the way. Only the last
    /// offer made while waiting is kept.
    /// </summary>
    public void OfferWhenFree(Action offer)
    {
        if (IsBusy || IsScreenMoving || Reg.Dialog.dialogOpen)
            whenFree = offer;
        else
            offer();
    }

    /// <summary>Offers a lesson once the tooltip that the player is reading has closed.</summary>
    public void ShowAfterReading(TutorialSnippet? snippet, Node? screen)
    {
        if (snippet is null)
            return;
        afterReading = snippet;
        afterReadingOn = screen;
    }

    public bool ShouldShowTutorialSnippet(TutorialSnippet? snippet)
    {
        if (snippet is null)
            return false;
        if (IsOnboarding(snippet))
            return Reg.isTutorialRun && IsDue(snippet, snippet.BaseName, seenOnboardingSnippets.Contains);
        var lesson = snippet.snippetToHaveSeenToMarkThisAsCompleted?.Name ?? snippet.BaseName;
        return IsDue(snippet, lesson, name => Reg.PlayerProfile.IsSeen(name));
    }

    /// <summary>Whether the training's snippet at that step has been seen in this scene.</summary>
    public bool HasSeen(OnboardingStep step) =>
        onboardingSnippets.ElementAtOrDefault((int)step) is { } snippet
        && seenOnboardingSnippets.Contains(snippet.BaseName);

    public void MarkTutorialSnippetAsSeen(TutorialSnippet snippet)
    {
        if (!IsOnboarding(snippet) || !seenOnboardingSnippets.Add(snippet.BaseName))
            Reg.PlayerProfile.SeeTutorialSnippet(snippet.BaseName);
    }

    /// <summary>
    /// Notes a task that is not done yet, from the moment it is up and again when the player walks away from it by the
    /// way back, so that it comes again when its screen next opens, after a restart as well, until it is done.
    /// </summary>
    public void LeftUndone(TutorialSnippet snippet, string screen, bool save = true)
    {
        if (!MayComeAgain(snippet) || screen == "")
            return;
        Reg.PlayerProfile.unfinishedTutorialSnippets[snippet.Name] = screen;
        if (save)
            Reg.ServicesManager.Save();
    }

    internal bool MayComeAgain(TutorialSnippet snippet) =>
        !IsOnboarding(snippet) && TutorialSnippetOverlay.IsTask(snippet);

    /// <summary>Brings a task that was put away for want of its target back on that screen once the target is there.</summary>
    internal void BringBackInSight(TutorialSnippet lesson, Node screen) =>
        (outOfSight, outOfSightOn) = (lesson, screen);

    /// <summary>Reports what the player did. It is harmless when no snippet waits for that.</summary>
    public void CloseEvent(TutorialSnippetOverlay.ActionToRemove action)
    {
        var opensAScreen = OpensAScreenOver(action);
        if (!opensAScreen)
            ForgetDone(action);
        if (currentSnippetOverlay is not { } open || !open.snippet.actionsThatRemoveThisTutorial.Contains(action))
            return;
        // A player quick enough to do as asked before the lesson was fully up has still learnt it.
        if (!open.appearComplete && action != TutorialSnippetOverlay.ActionToRemove.Timed)
            MarkTutorialSnippetAsSeen(open.snippet);
        if (opensAScreen)
            open.PutAway();
        else
            open.CloseSnippetOverlay();
    }

    // The settings, the pause menu and the hero sheet put a lesson away to open over it, which leaves its task undone.
    private static bool OpensAScreenOver(TutorialSnippetOverlay.ActionToRemove action) =>
        action
            is TutorialSnippetOverlay.ActionToRemove.PressMenu
                or TutorialSnippetOverlay.ActionToRemove.PressCharacter;

    /// <summary>Hears of a hand card played, which may be the one that a lesson asked for.</summary>
    public void CardPlayed(SpecialCard.CardType card)
    {
        if (untilPlayed?.pointAtCard == card)
            untilPlayed = null;
    }

    public bool isOpen() => currentSnippetOverlay is not null;

    public bool menuButtonAllowed() => Allows(Gate.MenuButton);

    public bool heroButtonAllowed() => Allows(Gate.HeroButton);

    public bool hitButtonAllowed() => Allows(Gate.HitButton);

    public bool standButtonAllowed() => Allows(Gate.StandButton);

    public bool tooltipsAllowed() => Allows(Gate.Tooltips);

    public bool handCardTapAllowed() => Allows(Gate.HandCardTap);

    public bool handCardDragAllowed() => Allows(Gate.HandCardDrag);

    public bool handCardPlayAllowed() => Allows(Gate.HandCardPlay);

    public bool cancelHandCardAllowed() => Allows(Gate.CancelHandCard);

    public bool startButtonAllowed() => Allows(Gate.StartButton);

    public bool cafeButtonAllowed() => Allows(Gate.CafeButton);

    public bool archiveButtonAllowed() => Allows(Gate.ArchiveButton);

    public bool shopButtonAllowed() => Allows(Gate.ShopButton);

    public bool vaultButtonAllowed() => Allows(Gate.VaultButton);

    public bool handCardTraverseDiscardAllowed() => OpenSnippet?.allows.Contains(Gate.HandCardTraverseDiscard) ?? true;

    public bool handCardImmediateTap() => OpenSnippet is { handCardImmediateTap: true };

    public bool onlySpecificGearAllowed() => OpenSnippet is { Name: "TutorialSnippetShop6" };

    public bool canTraverse() => OpenSnippet?.organiseTraversablesNormally ?? !currentlyClosingSnippet;

    public List<string>? GetAllowedTraversables() => OpenSnippet?.onlyAllowTheseTraversables;

    private static bool IsDue(TutorialSnippet snippet, string lesson, Func<string, bool> isSeen) =>
        (snippet.canBeSeenMultipleTimes || !isSeen(lesson))
        && snippet.prequisites.All(earlier => isSeen(earlier.BaseName));

    private bool IsOnboarding(TutorialSnippet snippet) =>
        onboardingSnippets.Any(entry => entry?.Name == snippet.BaseName);

    private bool Allows(Gate gate) =>
        currentSnippetOverlay is { } open ? open.appearComplete && open.snippet.allows.Contains(gate) : !IsAboutToSpeak;

    protected override void LateUpdate()
    {
        OfferAfterReading();
        BringBackUntilPlayed();
        OfferOnceFree();
        BringBackUnfinished();
        BringBackOnceInSight();
        if (waiting is not { } snippet || IsScreenMoving)
            return;
        waiting = null;
        var then = offeredWhileWaiting;
        offeredWhileWaiting = null;
        if (!ShouldShowTutorialSnippet(snippet) || Reg.Dialog.gameManager is { heroDied: true })
        {
            ShowTutorialSnippet(then);
            return;
        }
        Open(snippet);
        if (then is not null)
            ShowTutorialSnippet(then);
    }

    private void ForgetDone(TutorialSnippetOverlay.ActionToRemove action)
    {
        var unfinished = Reg.PlayerProfile.unfinishedTutorialSnippets;
        var done = unfinished
            .Keys.Where(name => GetGeneralSnippetByName(name)?.actionsThatRemoveThisTutorial.Contains(action) ?? true)
            .ToList();
        if (done.Count == 0)
            return;
        done.ForEach(name => unfinished.Remove(name));
        Reg.ServicesManager.Save();
    }

    private void BringBackUnfinished()
    {
        var dialog = Reg.Dialog;
        var unfinished = Reg.PlayerProfile.unfinishedTutorialSnippets;
        // The bare map is a screen of its own, under the dialogs opened over it.
        var screen =
            dialog.dialogOpen ? dialog.currentDialog
            : Map.IsBrowsed ? dialog.map?.Node
            : null;
        if (unfinished.Count == 0 || screen is null)
            return;
        if (screen == lookedForUnfinishedOn || IsBusy || IsScreenMoving)
            return;
        lookedForUnfinishedOn = screen;
        // A saved name that is no longer a task that may come again (a page, a lesson of the training) is dropped.
        foreach (
            var stale in unfinished
                .Keys.Where(key => GetGeneralSnippetByName(key) is not { } known || !MayComeAgain(known))
                .ToList()
        )
            unfinished.Remove(stale);
        var name = dialog.dialogOpen ? dialog.CurrentName : Map.ScreenName;
        if (
            unfinished
                .Where(pair => pair.Value == name)
                .Select(pair => GetGeneralSnippetByName(pair.Key))
                .FirstOrDefault(lesson => lesson is not null && TutorialPointer.FindsTarget(lesson))
            is not { } lesson
        )
            return;
        dialog.traverseManager.SetAside();
        Open(lesson);
    }

    private void BringBackOnceInSight()
    {
        if (outOfSight is not { } lesson)
            return;
        if (Reg.Dialog is not { dialogOpen: true } dialog || dialog.currentDialog != outOfSightOn)
            outOfSight = null;
        else if (!IsBusy && !IsScreenMoving && TutorialPointer.FindsTarget(lesson))
        {
            outOfSight = null;
            // The player is walking the screen, and the cursor stays where they took it.
            Open(lesson);
        }
    }

    private void OfferOnceFree()
    {
        if (whenFree is not { } offer || IsBusy || IsScreenMoving || Reg.Dialog.dialogOpen)
            return;
        whenFree = null;
        offer();
    }

    private void OfferAfterReading()
    {
        if (afterReading is not { } next || Reg.Dialog.tooltipOverlay.isOpen())
            return;
        afterReading = null;
        var dialog = Reg.Dialog;
        var screen = dialog.dialogOpen ? dialog.currentDialog : null;
        if (screen == afterReadingOn)
            ShowTutorialSnippet(next);
    }

    private void BringBackUntilPlayed()
    {
        if (untilPlayed is not { } lesson || currentSnippetOverlay is not null || currentlyClosingSnippet)
            return;
        if (Reg.Dialog.gameManager is not { } game || game.enemy != untilPlayedAgainst)
        {
            untilPlayed = null;
            return;
        }
        var isPlayersTurn =
            game is { currentState: GameManager.GAME_STATE.GAME_STATE_BATTLE_WAIT_FOR_PLAYER_ACTION, paused: false };
        if (!isPlayersTurn || waiting is not null || IsScreenMoving || Reg.Dialog.dialogOpen)
            return;
        if (game.hand.GetCurrentHand().Exists(card => card.type == lesson.pointAtCard))
        {
            Reg.Dialog.traverseManager.SetAside();
            Open(lesson);
        }
        else
            untilPlayed = null;
    }

    private void Open(TutorialSnippet snippet)
    {
        if (
            snippet.pointAtCard != SpecialCard.CardType.None
            && snippet.actionsThatRemoveThisTutorial.Contains(TutorialSnippetOverlay.ActionToRemove.PlayHandCard)
        )
            (untilPlayed, untilPlayedAgainst) = (snippet, Reg.Dialog.gameManager?.enemy);
        var overlay = Templates.Build(snippet.dialogType).Require<TutorialSnippetOverlay>();
        currentSnippetOverlay = overlay;
        overlay.Init(snippet);
        Node.Add(overlay.Node);
    }
}
