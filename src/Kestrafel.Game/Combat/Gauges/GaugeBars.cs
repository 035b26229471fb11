namespace Kestrafel.Combat;

/// <summary>The ring of twelve bars around a sum. They light and go out one by one, each with a tick.</summary>
public sealed class GaugeBars : Component
{
    private const int Count = 12;
    private const float Diameter = 232;
    private const float FirstAngle = -150;
    private const float Pitch = 25;
    private const float Gap = 4;
    private const float SecondsPerBar = 0.04f;
    private const float LowestTick = 2;
    private const float HighestTick = 7;
    private const float TickStep = 0.2f;

    private static readonly Color EmptySlot = Color.Hex(0x0b0820);
    private static readonly Color CriticalSlot = Color.Hex(0x6b5424);
    private static readonly Color StandingSlot = Color.Hex(0x3a3074);
    private static readonly Color BustSlot = Color.Hex(0x6e1430);

    private readonly List<Shape> slots = [];
    private readonly List<Shape> bars = [];
    private readonly Color activeColour;
    private readonly Color passiveColour;
    private Sequence? change;
    private int shown;

    private GaugeBars(Color colour) => (activeColour, passiveColour) = (colour.Lighter(0.6f), colour);

    public static GaugeBars AddTo(Node parent, Color colour)
    {
        var ring = parent.Add("Bars");
        var added = new GaugeBars(colour);
        for (var i = 0; i < Count; i++)
        {
            var arc = new ShapeStyle(ShapeForm.Arc, Color.White)
            {
                Corner = 32,
                ArcStart = FirstAngle + Pitch * i + Gap / 2,
                ArcSweep = Pitch - Gap,
            };
            added.slots.Add(ring.AddShape("Slot", arc, 0, 0, Diameter, Diameter));
            added.bars.Add(ring.AddShape("Bar", arc, 0, 0, Diameter, Diameter));
            added.bars[i].Node.Alpha = 0;
        }
        return ring.With(added);
    }

    public void Show(int sum, float durationFactor, bool fillsSilently)
    {
        var (from, to) = (shown, Math.Clamp(sum, 0, Count));
        if (from == to)
            return;
        shown = to;
        change?.Kill();
        var start = to == 0 ? 0 : from;
        for (var i = 0; i < Count; i++)
            bars[i].Node.Alpha = i < start ? 1 : 0;

        var fills = to > start;
        // A lesson may pause the game the moment a sum changes, and speak of the gauge as it will stand.
        change = Tween.Sequence(Node).Unscaled();
        for (var step = 0; step < Math.Abs(to - start); step++)
        {
            var bar = bars[fills ? start + step : start - 1 - step];
            var pitch = fills ? LowestTick + TickStep * step : HighestTick - TickStep * step;
            change.Append(bar.Node.FadeTo(fills ? 1 : 0, SecondsPerBar * durationFactor));
            if (!(fills && fillsSilently))
                change.Call(() => Sound.Play("OperateNumber", pitch: pitch));
        }
    }

    /// <summary>The bars beyond the opponent's sum shine: they are the strikes that a win would bring.</summary>
    public void MarkLeadOver(int opponentSum)
    {
        for (var i = 0; i < Count; i++)
            bars[i].Color = i < opponentSum ? passiveColour : activeColour;
    }

    /// <summary>Tints the empty slots from the sum at which the enemy likes to stand.</summary>
    public void MarkStandingZone(int firstSum)
    {
        for (var sum = 1; sum <= Count; sum++)
            slots[sum - 1].Color =
                sum == Count ? CriticalSlot
                : sum >= firstSum ? StandingSlot
                : EmptySlot;
    }

    public void MarkBustZone(int firstSum)
    {
        for (var sum = Math.Max(1, firstSum); sum <= Count; sum++)
            slots[sum - 1].Color = BustSlot;
    }
}
