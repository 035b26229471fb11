/*
 * Turns presses, drags and nudges into a value from Min to Max, shown by the bar's fill and the
 * handle's place. Those inputs pass through Change, which raises Changed; setting Value directly
 * only moves the display.
 */
namespace Kestrafel.Engine.Widgets;

/// <summary>A value picked along the width of its node.</summary>
public sealed class Slider : PointerTarget
{
    private const int Nudges = 10;

    private readonly Graphic bar;
    private readonly Node handle;

    public Slider(Graphic bar, Node handle)
    {
        this.bar = bar;
        this.handle = handle;
        Pressed += FollowPointer;
        Dragged += _ => FollowPointer();
    }

    /// <summary>Raised by the player's changes only.</summary>
    public event Action<float>? Changed;

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }

    public float Value
    {
        get;
        set
        {
            // Rounding comes before clamping, so a fractional Min or Max can still be the result.
            field = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
            bar.Fill = Max > Min ? (field - Min) / (Max - Min) : 0;
            // Measured from the middle: a fill of 0.75 on a node 200 wide gives 50.
            handle.X = (bar.Fill - 0.5f) * Node.Size.X;
        }
    }

    /// <summary>One step down (-1) or up (1), for keys and pads.</summary>
    public void Nudge(int direction) =>
        Change(Value + direction * MathF.Max((Max - Min) / Nudges, WholeNumbers ? 1 : 0));

    private void FollowPointer() =>
        Change(float.Lerp(Min, Max, (Node.ToLocal(Input.PointerPosition).X - Node.Bounds.Min.X) / Node.Size.X));

    /// <summary>
    /// Compares after rounding and clamping, so dragging on past an end raises nothing more.
    /// </summary>
    private void Change(float value)
    {
        var before = Value;
        Value = value;
        if (Value != before)
            Changed?.Invoke(Value);
    }
}
