namespace Kestrafel.Ui;

/// <summary>Lets Escape and the pad's cancel button leave a screen.</summary>
public sealed class BackButtonHandler : Component
{
    public Button? backButton;

    /// <summary>For a screen that has no back button.</summary>
    public Action? backButtonEvent;

    private static TutorialSnippetOverlay? Lesson => Reg.Dialog.tutorialOverlay.currentSnippetOverlay;

    private bool IsReady =>
        IsRunning
        && (
            backButton is null
                ? backButtonEvent is not null && !Reg.Dialog.traverseManager.isTraversingOrHasJustTraversed()
                : backButton.Interactable && (Reach.IsExposed(backButton.Node) || Lesson is not null)
        );

    /// <summary>The handler that a cancel stroke would go to now.</summary>
    public static BackButtonHandler? Taker(IEnumerable<Node> screens) =>
        LessonHoldsTheWayBack
            ? null
            : screens
                .SelectMany(screen => screen.AllBelow<BackButtonHandler>())
                .LastOrDefault(handler => handler.IsReady);

    // A task over a dialog leaves along with it, and so does the map's, which comes again; a page, a lesson on its way
    // or one of the training's over the bare scene holds the way back while it speaks.
    private static bool LessonHoldsTheWayBack =>
        Lesson is { StandsOverADialog: false, ComesAgain: false } || Reg.Dialog.tutorialOverlay.HoldsTheWayBack;

    /// <summary>The same as <see cref="Taker(IEnumerable{Node})"/>, gathering into a list that the caller keeps.</summary>
    public static BackButtonHandler? Taker(List<Node> screens, List<BackButtonHandler> found)
    {
        if (LessonHoldsTheWayBack)
            return null;
        found.Clear();
        foreach (var screen in screens)
            screen.AddAllBelow(found);
        for (var i = found.Count - 1; i >= 0; i--)
        {
            if (found[i].IsReady)
                return found[i];
        }
        return null;
    }

    /// <summary>Gives a cancel stroke to the topmost handler that is ready for it.</summary>
    public static bool Serve(IEnumerable<Node> screens)
    {
        var handler = Taker(screens);
        if (handler is null || !Controls.CancelPressed())
            return false;
        Lesson?.PutAway();
        Reg.Dialog.traverseManager.GoBack();
        if (handler.backButton is { } button)
            button.Click();
        else
            handler.backButtonEvent?.Invoke();
        return true;
    }
}
