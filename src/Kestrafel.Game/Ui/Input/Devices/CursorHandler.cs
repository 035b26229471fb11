namespace Kestrafel.Ui;

/// <summary>Turns the mouse pointer into a hand over whatever can be pressed or picked up.</summary>
public sealed class CursorHandler : Component
{
    protected override void LateUpdate() =>
        World.Current.Window.PointerIsHand =
            World.Current.Pointer.Hovered is { ActiveInTree: true } node && Responds(node);

    private static bool Responds(Node node) =>
        Reach.IsControl(node) && node.Get<Button>() is not { Interactable: false };
}
