/*
 * Holds the common build, movement and press check of the two big battle buttons. Subclasses call
 * AddFace and AddKeys while building, and choose clips through Animate. A button is built parked
 * at its side, so it has to be brought in with SlideIn; SlideOut sends it back.
 */
namespace Kestrafel.Combat;

/// <summary>What the hit and stand buttons share: a big button with an emblem, which slides off to its own side.</summary>
public abstract class HudButton : Component
{
    protected const float EmblemY = 88;
    private const float ParkedX = 700;

    public required Button button;
    public required Animator anim;
    /// <summary>
    /// The resting place. SlideIn returns to its X, and the sign of that X picks the side for
    /// SlideOut: -300 parks at -700, 300 at 700.
    /// </summary>
    public required Vector2 InitialAnchoredPosition;

    private Tween? slide;

    public bool IsInteractable => button.Interactable;

    protected static GameManager Game => Reg.GameManager;
    protected static TutorialOverlay Tutorial => Game.dialog.tutorialOverlay;

    /// <summary>No dialog is over the battle and no hand card is being held.</summary>
    protected bool AcceptsPress => IsInteractable && !Game.dialog.dialogOpen && !Game.hand.cardHeld;

    public void SlideIn(float seconds) => SlideTo(InitialAnchoredPosition.X, seconds);

    public void SlideOut(float seconds) => SlideTo(MathF.CopySign(ParkedX, InitialAnchoredPosition.X), seconds);

    protected static Button AddFace(
        Node parent,
        string name,
        string term,
        ShapeStyle look,
        Vector2 at,
        Color hintColour
    )
    {
        var node = parent.Add(name, MathF.CopySign(ParkedX, at.X), at.Y, 264, 164);
        node.Flattened = true;
        node.AddGlow(hintColour, 0, 0, 460, 330).Named("HintGlow").Node.Alpha = 0;
        node.AddPanel("Face", 0, 0, 264, 164, look with { Corner = 26, Lip = 16 });
        node.AddLabel(Terms.Get(term), Theme.Title with { Size = 54, Wraps = false }, 0, 10, 244, 76);
        return node.Pressable();
    }

    protected static void AddKeys(Button button, KeyHint key, PadBinding padButton)
    {
        var hint = button.Node.AddLabel("", Theme.Body with { Wraps = false }, -4, -42, 240, 56);
        button.WithKeyHint(key, hint).WithPadButton(padButton);
    }

    protected void Animate(string clip)
    {
        // Callers may ask for the same clip again and again; one that is already set is left to
        // run on.
        if (anim.State != clip)
            anim.Play(clip);
    }

    private void SlideTo(float x, float seconds)
    {
        // Ends the earlier slide first, so that two slides don't pull at the same X. Zero seconds
        // places the button at once.
        slide?.Kill();
        if (seconds > 0)
            slide = Node.MoveXTo(x, seconds);
        else
            Node.X = x;
    }
}
