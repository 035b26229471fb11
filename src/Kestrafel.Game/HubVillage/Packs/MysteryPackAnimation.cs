/*
 * Draws a pack over a glow and, once created, keeps both moving in endless loops that need no
 * further calls.
 */
namespace Kestrafel.HubVillage;

/// <summary>A mystery pack that hovers over its glow.</summary>
public sealed class MysteryPackAnimation : Component
{
    private const float Rise = 8;

    public required Node pack;
    public required Shape glow;

    /// <summary>300 wide and 420 tall.</summary>
    public static Node AddTo(Node parent, float x, float y)
    {
        var node = parent.Add("Pack", x, y);
        var glow = node.AddGlow(Theme.Experience, 0, 0, 560, 680);
        var pack = node.AddImage("hub/packs/MysteryPack", 0, 0, 300, 420).Node;
        // A child of the pack, so the eye rises with it while the glow stays in place.
        pack.AddImage("hub/packs/MysteryEye", 0, 0, 300, 420);
        node.With(new MysteryPackAnimation { pack = pack, glow = glow });
        return node;
    }

    protected override void OnCreated()
    {
        // Both loops share length and easing, so the glow changes in step with the rise.
        pack.MoveYTo(Rise, 1).Eased(Ease.InOutSine).Looped().Unscaled();
        glow.FadeTo(0.8f, 1).Eased(Ease.InOutSine).Looped().Unscaled();
    }
}
