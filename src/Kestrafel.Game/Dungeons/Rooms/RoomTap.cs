namespace Kestrafel.Dungeons;

/// <summary>How the player touches the one thing in a room: a click in a band of the screen, or an action button.</summary>
public static class RoomTap
{
    /// <param name="margin">The share of the screen's height, at its top and at its bottom, that ignores clicks.</param>
    public static bool Happened(float margin)
    {
        if (Input.WentDown(KeyCode.Mouse0))
        {
            var height = Input.PointerPosition.Y / Stage.Height + 0.5f;
            return height >= margin && height < 1 - margin && !IsOverButton;
        }
        var bindings = Reg.PreferencesManager;
        return Input.WentUp(bindings.keyBindAction1)
            || Input.WentUp(bindings.keyBindAction2)
            || Input.WentDown(bindings.controllerBindConfirm)
            || Input.WentDown(bindings.controllerBindHit);
    }

    // A click on the menu button is meant for the menu, and comes before the dialog that it opens.
    private static bool IsOverButton => World.Current.Pointer.Hovered?.Get<Button>() is { Interactable: true, ShowsFeedback: true };
}
