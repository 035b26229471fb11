namespace Kestrafel.Dungeons;

/// <summary>The portal at the end of a planet. It fires once.</summary>
public sealed class Teleporter : RoomObject
{
    private const float TapMargin = 1 / 4f;

    public required Node tapHint;

    public bool buttonActive { get; private set => tapHint.Active = field = value; }

    public void EnableButton() => buttonActive = true;

    protected override void Update()
    {
        if (!buttonActive || Reg.Dialog.dialogOpen || Reg.Hero.dead || !RoomTap.Happened(TapMargin))
            return;
        buttonActive = false;
        LockHudButtons();
        Sound.Play("TeleporterPowerUp");
        Rig.Play("Active", loop: true);
        Reg.Dialog.tutorialOverlay.CloseEvent(TutorialSnippet.CloseEvent.PressTeleport);
        Reg.DungeonManager.FinishDungeon();
    }

    [Template(nameof(Teleporter))]
    private static Node Build()
    {
        var node = NodeWithRig(nameof(Teleporter)).At(0, Room.FloorY);
        node.With(new Teleporter { tapHint = TapHint.AddTo(node, "Portal: Hint") });
        return node;
    }
}
