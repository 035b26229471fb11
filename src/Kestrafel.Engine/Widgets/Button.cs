namespace Kestrafel.Engine.Widgets;

/// <summary>Swells under the pointer, sinks when pressed and dims when off, all without touching its node.</summary>
public class Button : PointerTarget
{
    /// <summary>How much larger a button that shows feedback is drawn while the pointer is over it.</summary>
    public const float HoverScale = 1.04f;
    private const float PressScale = 0.95f;
    private const float DisabledShade = 0.5f;
    private const float ScaleRate = 22;
    private const float ShadeRate = 12;

    private float scale = 1;
    private float shade = 1;
    private double lastDrawn = double.NegativeInfinity;

    /// <summary>A button that is off still blocks what lies under it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off for large or unseen buttons, such as a tap anywhere.</summary>
    public bool ShowsFeedback { get; set; } = true;

    /// <summary>Off for things that should look the same while they cannot be pressed, such as a building.</summary>
    public bool DimsWhenOff { get; set; } = true;

    public Button OnClick(Action action)
    {
        Clicked += action;
        return this;
    }

    public override void Click()
    {
        if (Interactable && IsRunning)
            base.Click();
    }

    internal DrawState WithFeedback(in DrawState state)
    {
        if (!ShowsFeedback)
            return state;
        var now = World.Current.Clock.UnscaledNow;
        var passed = (float)Math.Min(now - lastDrawn, 1);
        lastDrawn = now;
        var wantedScale =
            !Interactable ? 1
            : IsPressed ? PressScale
            : IsHovered ? HoverScale
            : 1;
        scale = Approach(scale, wantedScale, passed * ScaleRate);
        shade = Approach(shade, Interactable || !DimsWhenOff ? 1 : DisabledShade, passed * ShadeRate);
        return state.Within(Matrix3x2.CreateScale(scale, Node.Bounds.Center), new Color(shade, shade, shade));
    }

    private static float Approach(float value, float goal, float amount) =>
        MathF.Abs(goal - value) < 0.002f ? goal : float.Lerp(value, goal, MathF.Min(amount, 1));
}
