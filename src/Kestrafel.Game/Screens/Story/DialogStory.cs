/*
 * Shows a snippet's teller and types out its text. OnActivated loads the snippet with its text
 * hidden, and the tweener's Appeared event then plays the opening sound and starts the typing. The
 * button first completes unfinished text; pressed again, it plays the closing effects and asks the
 * dialog manager for the next snippet after the delay.
 */
namespace Kestrafel.Screens;

/// <summary>Shows the dialog manager's current story snippet.</summary>
public sealed class DialogStory : Component
{
    public required Speaker speaker;
    public required TalkDialogText typewriter;

    private StorySnippet? snippet;
    private bool waitingForDelay;

    /// <summary>
    /// Clears waitingForDelay too, or a dialog that had been pressed through would ignore presses
    /// for its new snippet.
    /// </summary>
    public void InitSnippet(StorySnippet shown)
    {
        (snippet, waitingForDelay) = (shown, false);
        // The empty body comes first, because the typewriter writes to that same label and its
        // text would otherwise be wiped.
        speaker.Show(shown.GetStoryTellerName(), shown.GetStoryTellerPortrait(), "");
        typewriter.SetTextString(shown.GetText());
    }

    public void PlayStartSound()
    {
        Sound.Play(snippet?.soundAtStart);
        typewriter.ShowTalkText();
    }

    public void OnClickOkay()
    {
        if (waitingForDelay || snippet is null)
            return;
        // The first press finishes the line, so that none of it goes unread.
        if (typewriter.IsTyping)
        {
            typewriter.Finish();
            return;
        }
        // Set before the delay starts, so that further presses during it cannot ask for a second
        // snippet and skip one.
        waitingForDelay = true;
        Sound.Play(snippet.soundAfterSnippet);
        if (snippet.screenShakeAfterSnippet)
            Reg.GameManager.ScreenShake(strength: 1, seconds: 1);
        After(snippet.delayAfterSnippet, () => Reg.Dialog.ShowNextStorySnippet(removeCurrentDialog: true));
    }

    protected override void OnActivated()
    {
        if (Reg.Dialog.currentStorySnippet is { } current)
            InitSnippet(current);
    }

    [Template("DialogStory")]
    private static Node Build()
    {
        var root = DialogKit.Tweened(out var tweener);
        root.With<PointerTarget>();
        var panel = Speaker.AddPanel(root, tweener, height: 460, out var speaker);
        var story = root.With(
            new DialogStory { speaker = speaker, typewriter = root.With(new TalkDialogText(speaker.bodyText)) }
        );
        panel
            .AddButton("ButtonOkay", Terms.Get("Story: Next"), Theme.MainButton, 270, -140, 440, 112)
            .OnClick(story.OnClickOkay)
            .WithKeyHint(KeyHint.Action2)
            .PreferFocus();
        tweener.Appeared += story.PlayStartSound;
        return root;
    }
}
