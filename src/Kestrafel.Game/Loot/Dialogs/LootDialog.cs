namespace Kestrafel.Loot;

/// <summary>A dialog that presents one find. Its buttons only act while it rests; at other times a click hurries it on.</summary>
public abstract class LootDialog : Component
{
    protected const float ButtonY = -690;
    protected const float ButtonX = 250;
    protected const float ButtonWidth = 460;

    private TapToSkip tapToSkipMode;

    /// <summary>Set by the clips, as numbers.</summary>
    private enum TapToSkip
    {
        Nothing,
        SkipToIdle,
        CloseAtOnce,
    }

    protected static Dialog Dialogs => Reg.Dialog;
    protected Animator Animator => Node.Require<Animator>();

    /// <summary>The root of a loot dialog, with the sheet that takes the taps between its buttons.</summary>
    protected static Node BuildRoot(string clipSet = "")
    {
        var root = DialogKit.Animated($"loot/dialog {clipSet}", out var animator);
        animator
            .On("SetTapToSkip", clipEvent => root.Require<LootDialog>().tapToSkipMode = (TapToSkip)clipEvent.Number)
            .On(nameof(AppearDone), () => root.Require<LootDialog>().AppearDone());
        root.AddLayer("TapToSkip").With<PointerTarget>();
        return root;
    }

    protected static Label AddHeader(Node root, string text) =>
        root.AddPanel("Header", 0, 780, 900, 116, Theme.Ribbon)
            .AddLabel(text, Theme.Title with { Wraps = false }, 0, -2, 830, 96);

    /// <summary>The place for what was found, in a burst of light.</summary>
    protected static Node AddFind(Node root, Color light)
    {
        const float FindY = 190;
        var rays = root.Add("Light", 0, FindY).AddImage("loot/Rays", 0, 0, 1400);
        (rays.Color, rays.Overhangs) = (light, true);
        rays.Node.RotateTo(360, 40).Eased(Ease.Linear).Looped(backAndForth: false).Unscaled();
        return root.Add("Find", 0, FindY);
    }

    /// <summary>Binds a button so that it does nothing but skip while the dialog moves or leaves.</summary>
    protected Button Bind(Button button, Action action) =>
        button.OnClick(() =>
        {
            if (Animator.State.StartsWith(DialogStates.Idle, StringComparison.Ordinal))
                action();
            else
                OnTapToSkip();
        });

    protected override void OnCreated() => Node.Child("TapToSkip")?.Require<PointerTarget>().Clicked += OnTapToSkip;

    /// <summary>The dialog has come to rest, whether its entrance was watched or skipped.</summary>
    protected virtual void AppearDone()
    {
        tapToSkipMode = TapToSkip.Nothing;
        Dialogs.OrganiseTraversables(Node);
    }

    protected static void ShowSnippetOutsideTutorial(string snippet)
    {
        if (!Reg.isTutorialRun)
            Dialogs.tutorialOverlay.ShowNamed(snippet);
    }

    /// <summary>The lesson that <see cref="ShowSnippetOutsideTutorial"/> is to show here has not been seen yet.</summary>
    protected static bool SnippetComesOutsideTutorial(string snippet) =>
        !Reg.isTutorialRun
        && Dialogs.tutorialOverlay.ShouldShowTutorialSnippet(TutorialOverlay.GetGeneralSnippetByName(snippet));

    /// <summary>Closes, and lets the container present its next entry.</summary>
    protected static void ReturnToContainer(string? disappearAnimation = null)
    {
        Dialogs.dialogClosedAction = Dialog.DialogClosedAction.RemoveLootContainer;
        Dialogs.RemoveDialog(overrideDisappearAnimation: disappearAnimation);
    }

    /// <summary>Closes, and opens the list of whoever trades in this room.</summary>
    protected static void ReturnToShop(string? disappearAnimation = null)
    {
        Dialogs.nextDialogOverrideDisappearAnimation = disappearAnimation;
        Dialogs.ChainTo(Purchase.IsFromOutfitter ? "DialogOutfitter" : "DialogShop", keepDarkSheet: true);
    }

    /// <summary>The find is dealt with: a run continued from here is not offered it again.</summary>
    protected static void ForgetFind()
    {
        Reg.GameManager.ClearLootItem();
        Reg.Hero.SaveHero();
    }

    private void OnTapToSkip()
    {
        if (tapToSkipMode == TapToSkip.CloseAtOnce)
            Node.Require<DialogAnimationHandler>().Deactivate();
        else if (tapToSkipMode == TapToSkip.SkipToIdle)
            Animator.Play(DialogStates.Idle);
    }
}
