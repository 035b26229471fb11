/*
 * Plays an ending from two queues, one of slides and one of the lines of the slide on show.
 * OnActivated picks the slides, and NextSlide puts up a picture and queues its lines. Proceed
 * shows the next line, or starts the change of slide when the lines run out, or closes the dialog
 * when the slides do too. The animator's events call NextSlide and Proceed, so the clips set the
 * pace and a click just starts one when the animator is idle.
 */
namespace Kestrafel.Screens;

/// <summary>The ending that follows the final boss. It closes into endless mode.</summary>
public sealed class DialogSlideSequence : Component
{
    private const int AllCrystals = 6;

    public required Node storySlideContainer;
    public required Node textPanel;
    public required Speaker speaker;
    public required Animator animator;

    private readonly Queue<StorySlide> slides = new();
    private readonly Queue<StorySlide.Line> lines = new();

    public void NextSlide()
    {
        // The old picture goes first, even when no slide is left to replace it.
        storySlideContainer.DestroyChildren();
        if (!slides.TryDequeue(out var slide))
            return;
        slide.AddTo(storySlideContainer);
        // Proceed changes slides once the lines have run out, so these do not mix with those of
        // the slide before.
        slide.texts.ForEach(lines.Enqueue);
    }

    public void OnClickNext()
    {
        // Playing a clip again in mid-change would skip a slide or a line.
        if (animator.State != DialogStates.Idle)
            return;
        Sound.Play("ButtonA");
        // Visible text has to disappear before the next line replaces it. With the panel hidden
        // there is nothing to fade, so the sequence moves on directly.
        if (textPanel.Active)
            animator.Play("DialogSlideSequenceTextDisappear");
        else
            Proceed();
    }

    public void Proceed()
    {
        // The panel is shown exactly when there was a line to take, so it stays hidden while
        // slides change.
        textPanel.Active = lines.TryDequeue(out var line);
        if (line is not null)
        {
            // Any teller but the hero is shown as narration, without name or portrait.
            var spoken = line.teller == StorySnippet.StoryTeller.Hero;
            speaker.Show(
                spoken ? Reg.Hero.characterName : "",
                spoken ? Reg.Hero.heroButtonSprite : null,
                Terms.Get(line.term)
            );
            animator.Play("DialogSlideSequenceTextAppear");
        }
        else if (slides.Count > 0)
            animator.Play("DialogSlideSequenceNextSlide");
        else
            Reg.Dialog.CloseWith(Dialog.DialogClosedAction.EnterEndless);
    }

    protected override void OnActivated()
    {
        var final = Reg.PlayerProfile.unlockedCrystals.Count == AllCrystals;
        if (final)
        {
            // Saved before the first slide is queued, so the ending counts as seen even if the
            // player leaves halfway.
            Reg.PlayerProfile.seenFinalEnding = true;
            Reg.ServicesManager.Save();
        }
        // With six crystals the slides marked final play, with any other count the unmarked ones.
        // They play in the order in which the catalog gives them.
        foreach (var slide in Catalog.All<StorySlide>().Where(slide => slide.final == final))
            slides.Enqueue(slide);
    }

    [Template("DialogEndSequence")]
    private static Node Build()
    {
        var root = DialogKit.Animated("dialogs/slides", out var animator);
        root.AddSheet("Night", Theme.Ink);
        var container = root.AddLayer("Slides");
        var panel = root.AddPanel("TextPanel", 0, -640, 1040, 330).Hidden();
        var sequence = root.With(
            new DialogSlideSequence
            {
                storySlideContainer = container,
                textPanel = panel,
                speaker = Speaker.AddTo(panel),
                animator = animator,
            }
        );
        root.AddButton("ButtonNextSlide", Terms.Get("Story: Next"), Theme.MainButton, 290, -876, 440, 112)
            .OnClick(sequence.OnClickNext)
            .WithKeyHint(KeyHint.Action2)
            .PreferFocus();
        animator.On("NextSlide", sequence.NextSlide).On("Proceed", sequence.Proceed);
        return root;
    }
}
