namespace Kestrafel.Ui;

public sealed class ScreenFlash : Component
{
    public enum FlashColour
    {
        White,
        Black,
        Red,
    }

    // Strikes come several to the second: an opaque sheet would strobe, and hide the blow that it announces.
    private const float RedAlpha = 0.45f;
    private const float PlainAlpha = 0.7f;

    // For players who have switched screen shake off.
    private const float GentleAlpha = 0.15f;

    public required Shape sheet;

    public static ScreenFlash AddTo(Node parent)
    {
        var node = parent.AddLayer("ScreenFlash");
        return node.With(new ScreenFlash { sheet = node.With(new Shape(Color.Clear) { FullWindow = true }) });
    }

    public void Flash(FlashColour colour, float duration)
    {
        var tint = colour switch
        {
            FlashColour.Black => Color.Black,
            FlashColour.Red => Color.Hex(0xe02c55),
            _ => Color.White,
        };
        var alpha = colour == FlashColour.Red ? RedAlpha : PlainAlpha;
        Node.KillTweens();
        sheet.Color = tint.WithAlpha(Reg.PreferencesManager.screenshake != 0 ? alpha : GentleAlpha);
        sheet.FadeTo(0, duration).Unscaled();
    }
}
