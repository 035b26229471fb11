namespace Kestrafel.Ui;

/// <summary>The animation states that the dialog manager and its callers play by name.</summary>
public static class DialogStates
{
    public const string Appear = "DialogAppear";
    public const string AppearFast = "DialogAppearFast";
    public const string Idle = "DialogIdle";
    public const string Disappear = "DialogDisappear";
    public const string DisappearCenter = "DialogDisappearCenter";
    public const string DisappearSide = "DialogDisappearSide";
    public const string DisappearIntoHand = "DialogDisappearIntoHand";
    public const string DisappearDiscardContent = "DialogDisappearDiscardContent";

    internal static string DisappearFor(bool usingCard, bool sideways) =>
        !usingCard ? Disappear
        : sideways ? DisappearSide
        : DisappearCenter;

    internal static bool IsInMotion(string state) =>
        state is Appear or Disappear or "DialogConversationAppear" or "DialogConversationDisappear";
}
