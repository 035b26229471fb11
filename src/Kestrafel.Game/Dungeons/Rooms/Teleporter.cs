/*
 * Builds the portal with its idle rig, offers a tap once EnableButton is called, and on that tap
 * switches the rig to its active loop and finishes the dungeon.
 */
namespace Kestrafel.Dungeons;

/// <summary>The portal at the end of a planet. It fires once.</summary>
public sealed class Teleporter : Component
{
    /// <summary>
    /// Clicks count from 0.25 up to 0.75 of the screen's height; the float divisor keeps this from
    /// being an integer 0.
    /// </summary>
    private const float TapMargin = 1 / 4f;

    public required Rig rig;

    private RoomTap? tap;

    public bool buttonActive => tap is { Active: true };

    public void EnableButton()
    {
        if (tap is not null)
            return;
        tap = RoomTap.AddTo(Node, "ButtonTeleport", "Portal: Prompt", TapMargin, Fire, keysOnRelease: true);
        tap.Active = true;
    }

    [Template(nameof(Teleporter))]
    private static Node Build()
    {
        var node = new Node().At(0, Room.FloorY);
        node.With(new Teleporter { rig = node.With(new Rig("rigs/objects/Teleporter", loop: "Idle")) });
        return node;
    }

    private void Fire()
    {
        Sound.Play("TeleporterPowerUp");
        rig.Play("Active", loop: true);
        Reg.Dialog.tutorialOverlay.CloseEvent(TutorialSnippetOverlay.ActionToRemove.PressTeleport);
        Reg.DungeonManager.FinishDungeon();
    }
}
