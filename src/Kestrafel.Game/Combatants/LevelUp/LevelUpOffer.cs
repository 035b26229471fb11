/*
 * Runs a choice between two options as a small state machine whose state lives in the animator.
 * From Idle, a click on an option plays its show clip; once the animator rests in DialogIdleLeft
 * or DialogIdleRight, the player can take the option, go back or open the list. Subclasses fill
 * the holders in Options and supply Take and TakeClip. Clips also send SetTapToSkip events, which
 * switch on a layer that lets a tap cut the animation short.
 */
namespace Kestrafel.Combatants;

/// <summary>Two things side by side. A click brings one forward; a second click takes it.</summary>
public abstract class LevelUpOffer : Component
{
    private const float OptionX = 265;
    private const float OptionY = 70;

    private static readonly string[] Sides = ["Left", "Right"];

    private readonly Animator animator;
    private readonly Node confirmGroup;
    private readonly Node skipArea;
    /// <summary>
    /// Index into both Sides and Options. It has meaning while an option is on show; afterwards it
    /// keeps its old value.
    /// </summary>
    private int selected;
    private SkipMode tapToSkipMode;

    /// <summary>
    /// Clips send these as plain numbers (0, 1, 2) that are cast back to the enum, so the order of
    /// the members must match the clips.
    /// </summary>
    private enum SkipMode
    {
        None,
        Appearing,
        Disappearing,
    }

    /// <param name="kind">"Card" or "Perk", as in the names of the terms and the clips.</param>
    protected LevelUpOffer(string kind, string listIcon, string listDialog)
    {
        // Comes first because the rest of the tree hangs from Root and the handlers need the
        // animator.
        Root = DialogKit.Animated("dialogs/levelUpOffer", out animator);
        var heading = Root.Add("Heading", 0, 760);
        heading.AddTitle(Terms.Get($"Level Up: New {kind}"), 820);
        var captionStyle = Theme.Caption with { Size = 34 };
        heading.AddLabel(Terms.Get($"Level Up: New {kind} Hint"), captionStyle, 0, -100, 1000, 60, Theme.QuietText);
        var table = Root.Add("Options");
        // Spread into a list so that AddOption runs once per side; a lazy query would add new
        // holders on each enumeration.
        Options = [.. Sides.Select((side, index) => AddOption(table, side, index))];
        confirmGroup = Root.Add("Confirm", 0, -520).Hidden();
        confirmGroup
            .AddButton("ButtonCancelOffer", Terms.Get("Info: Back"), Theme.QuietButton, -220, 0)
            .AsBack()
            .OnClick(OnClickCancel);
        confirmGroup
            .AddButton("ButtonTakeOffer", Terms.Get("Level Up: Take"), Theme.MainButton, 220, 0)
            .AsLasting()
            .OnClick(OnclickSelect);
        Root.AddButton(
                "ButtonInspect",
                Terms.Get($"Level Up: My {kind}s"),
                Theme.SecondButton,
                x: 0,
                y: -655,
                width: 440,
                height: 104,
                listIcon
            )
            .OnClick(() => OnClickInspect(listDialog, kind));
        skipArea = Root.AddLayer("TapToSkip").Hidden();
        skipArea.With(new Button { ShowsFeedback = false }).OnClick(OnTapToSkip);
        animator.On("SetTapToSkip", clipEvent => SetTapToSkip((SkipMode)clipEvent.Number));
    }

    protected Node Root { get; }

    /// <summary>The two holders, each as large as a perk's card.</summary>
    protected IReadOnlyList<Node> Options { get; }

    /// <summary>
    /// While a clip is moving between resting states, this and IsShowingOne are both false, and the
    /// handlers use that to ignore clicks.
    /// </summary>
    private bool IsBrowsing => animator.State == DialogStates.Idle;
    private bool IsShowingOne => animator.State is "DialogIdleLeft" or "DialogIdleRight";
    private string Side => Sides[selected];

    /// <summary>The clip that carries off the option on one side.</summary>
    protected abstract string TakeClip(string side);

    protected abstract void Take(int choice);

    private Node AddOption(Node table, string side, int index)
    {
        var option = table.Add(
            "Option" + side,
            index == 0 ? -OptionX : OptionX,
            OptionY,
            DialogPerk.CardSize.X,
            DialogPerk.CardSize.Y
        );
        // A second press on the option on show takes it.
        option.Pressable().PreferFocus().AsLasting().OnClick(() => OnClickOption(index));
        return option;
    }

    // While one option is on show the other lies half hidden behind it, and a press there would take the one on show.
    protected override void Update()
    {
        // With no option on show both can be pressed. With the right one on show (selected = 1),
        // index 0 is switched off and index 1 stays on.
        for (var index = 0; index < Options.Count; index++)
            Options[index].Require<Button>().Interactable = !IsShowingOne || index == selected;
    }

    private void OnClickOption(int index)
    {
        // Covers two cases: with an option on show this takes it, and in mid-animation
        // OnclickSelect returns without doing anything.
        if (!IsBrowsing)
        {
            OnclickSelect();
            return;
        }
        Sound.Play("ButtonSimple");
        // Set before Side is read below, since Side is derived from it.
        selected = index;
        Options[index].BringToFront();
        confirmGroup.Active = true;
        animator.Play("DialogShow" + Side);
    }

    private void OnclickSelect()
    {
        // The confirm buttons appear as soon as the show clip starts, so a press can arrive before
        // the option has come to rest.
        if (!IsShowingOne)
            return;
        Sound.Play("ButtonFanfare");
        confirmGroup.Active = false;
        // Set before Take, so the clip is already chosen if taking the option closes or changes
        // the dialog.
        Reg.Dialog.nextDialogOverrideDisappearAnimation = TakeClip(Side);
        Take(selected);
    }

    private void OnClickCancel()
    {
        if (!IsShowingOne)
            return;
        confirmGroup.Active = false;
        animator.Play("DialogReturnFrom" + Side);
    }

    private void OnClickInspect(string listDialog, string kind)
    {
        if (!IsBrowsing && !IsShowingOne)
            return;
        Sound.Play("ButtonSimple");
        // From Idle the usual closing animation fits. With the left perk on show, the clip is
        // DialogLevelUpPerkDisappearFromLeftPerk.
        if (IsShowingOne)
            Reg.Dialog.nextDialogOverrideDisappearAnimation = $"DialogLevelUp{kind}DisappearFrom{Side}{kind}";
        Reg.Dialog.ChainTo(listDialog, keepDarkSheet: true);
    }

    private void SetTapToSkip(SkipMode mode)
    {
        tapToSkipMode = mode;
        skipArea.Active = mode != SkipMode.None;
    }

    private void OnTapToSkip()
    {
        var handler = Root.Require<DialogAnimationHandler>();
        // A tap while disappearing ends the dialog at once; otherwise it jumps to Idle, unless the
        // dialog is already closing, when Idle would bring the options back.
        if (tapToSkipMode == SkipMode.Disappearing)
            handler.Deactivate();
        else if (!handler.IsClosing)
            animator.Play(DialogStates.Idle);
    }
}
