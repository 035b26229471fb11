namespace Kestrafel.Engine.Inputs;

/// <summary>The names of the pad's axes. Each runs from -1 to 1, positive to the right and up.</summary>
public static class Axes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string DPadX = "DPad X";
    public const string DPadY = "DPad Y";
    public const string DPadXXbox = "DPad X Xbox";
    public const string DPadYXbox = "DPad Y Xbox";
    public const string RightTrigger = "Right Trigger";
    public const string LeftTrigger = "Left Trigger";
    public const string RightTriggerXbox = "Right Trigger Xbox";
    public const string LeftTriggerXbox = "Left Trigger Xbox";
}
