namespace Kestrafel.Combat;

/// <summary>
/// Under a dialog's dark sheet the fight's figures and words step further back, so that none of them reads in pieces
/// through the gaps between the dialog's panels and buttons. They come forward again as the sheet goes.
/// </summary>
public sealed class HudBehindSheet : Component
{
    /// <summary>What is left of the interface under the sheet, which dims it as well.</summary>
    public const float SteppedBack = 0.4f;

    private const float FadeSeconds = 0.3f;

    private bool steppedBack;

    protected override void LateUpdate()
    {
        var wanted = Reg.Dialog.darkSheet is { Active: true, IsLeaving: false };
        if (wanted == steppedBack)
            return;
        steppedBack = wanted;
        Node.KillTweens();
        Node.TintTo(Color.White.WithAlpha(wanted ? SteppedBack : 1), FadeSeconds).Unscaled();
    }
}
