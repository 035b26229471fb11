namespace Kestrafel.Ui;

/// <summary>A meter with its numbers on it.</summary>
public sealed class Bar : Component
{
    public required Shape fill;
    public required Label label;

    /// <summary>Shows "value/max"; the filling slides there over <paramref name="seconds"/>.</summary>
    public void Show(int value, int max, float seconds = 0)
    {
        label.Text = $"{value}/{max}";
        var share = max > 0 ? Math.Clamp((float)value / max, 0, 1) : 0;
        fill.Node.KillTweens();
        if (seconds > 0)
            fill.FillTo(share, seconds).Unscaled();
        else
            fill.Fill = share;
    }
}
