namespace Kestrafel.Ui;

/// <summary>Dims the scene under a dialog and keeps the pointer from it.</summary>
public sealed class DarkSheet : PointerTarget
{
    public const float Opacity = 0.85f;

    private const float FadeSeconds = 0.3f;

    public required Shape image;

    private bool leaving;

    /// <summary>On its way out, or about to go: what lies under it is not yet to be reached.</summary>
    public bool IsLeaving => Active && leaving;

    public static DarkSheet AddTo(Node parent)
    {
        var node = parent.AddLayer("DarkSheet").Hidden();
        var image = node.With(new Shape(Color.Hex(0x07041a, alpha: 0)) { FullWindow = true });
        return node.With(new DarkSheet { image = image });
    }

    public void FadeIn()
    {
        StopFading();
        (Active, leaving) = (true, false);
        if (image.Alpha < Opacity)
            image.FadeTo(Opacity, FadeSeconds).Unscaled();
    }

    public void FadeOut(bool unscaled = false)
    {
        if (!Active)
            return;
        StopFading();
        leaving = true;
        image.FadeTo(0, FadeSeconds).Unscaled(unscaled).OnComplete(() => (Active, leaving) = (false, false));
    }

    public void FadeOutAfter(float seconds)
    {
        leaving = Active;
        After(seconds, () => FadeOut());
    }

    // A removal asked for during a pause would otherwise strike later, under whichever dialog is open by then.
    private void StopFading()
    {
        CancelCalls();
        Node.KillTweens();
    }
}
