/*
 * Builds a hidden dark sheet with a clock and a caption, and on every update shows or hides it to
 * match the services manager's connecting state.
 */
namespace Kestrafel.Core;

/// <summary>Covers the screen while the game services sign in.</summary>
public sealed class ConnectionCheck(Node overlay) : Component
{
    public static ConnectionCheck AddTo(Node parent)
    {
        var root = parent.AddLayer(nameof(ConnectionCheck));
        var overlay = root.AddSheet("Overlay", Theme.Ink.WithAlpha(0.85f)).Node.Hidden();
        overlay.With<PointerTarget>();
        overlay.AddIcon("Clock", 0, 110, 150);
        overlay.AddLabel(Terms.Get("Menu: Connecting"), Theme.Title, 0, -50, 900, 120);
        // The component sits on the root, so hiding the overlay leaves it running.
        return root.With(new ConnectionCheck(overlay));
    }

    protected override void Update() => overlay.Active = Reg.ServicesManager.IsConnecting;
}
