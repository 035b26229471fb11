namespace Kestrafel.Dungeons;

/// <summary>Its rig and its conversation bear its name.</summary>
[AssetSource("dungeons/shrines")]
public sealed class ShrineData : Asset;

/// <summary>Waits for a tap and opens its conversation. The room is cleared once the shrine has gone.</summary>
public sealed class Shrine : RoomObject
{
    public required Conversation conversation;
    public required Node tapHint;

    public bool buttonActive { get; private set => tapHint.Active = field = value; }

    public static Shrine Build(ShrineData data)
    {
        var node = NodeWithRig(data.Name);
        var conversation = Conversation.AttachTo(node, data.Name);
        return node.With(new Shrine { conversation = conversation, tapHint = TapHint.AddTo(node, "Shrine: Hint") });
    }

    public void EnableButton() => buttonActive = true;

    public override void PlayAnimation(string animationName)
    {
        base.PlayAnimation(animationName);
        if (animationName == Disappear)
            After(Rig.Duration(Disappear), () => Reg.GameManager.InitState(GameManager.GAME_STATE.GAME_STATE_ROOM_CLEARED));
    }

    protected override void Update()
    {
        if (!buttonActive || Reg.Dialog.dialogOpen || !RoomTap.Happened(margin: 0))
            return;
        buttonActive = false;
        LockHudButtons();
        conversation.Open();
        conversation.introDone = true;
    }
}
