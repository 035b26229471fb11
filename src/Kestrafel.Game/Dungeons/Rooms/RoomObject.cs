namespace Kestrafel.Dungeons;

/// <summary>A shrine or a trap: an animated thing that stands in a room and has a conversation.</summary>
public abstract class RoomObject : Component
{
    protected const string Idle = "Idle";
    protected const string Disappear = "Disappear";

    public required Rig rig;

    private bool wantsToTalk;

    public Conversation conversation => Node.Require<Conversation>();

    /// <summary>Plays a clip once and returns to idling; after "Disappear" there is nothing to return to.</summary>
    public virtual void PlayAnimation(string animationName)
    {
        rig.Play(animationName, loop: animationName == Idle);
        if (animationName is not (Idle or Disappear))
            rig.Queue(Idle, loop: true);
    }

    /// <summary>The rig of a detached node that also carries the conversation written for that name.</summary>
    protected static Rig BuildBody(string name, string rigName)
    {
        var node = new Node(name);
        Conversation.AttachTo(node, name);
        return node.With(new Rig($"rigs/objects/{rigName}", loop: Idle));
    }

    protected void OpenConversation() =>
        After(conversation.introDone ? 0 : conversation.delay, () => wantsToTalk = true);

    // The player may have opened a menu during the delay; the conversation waits its turn.
    protected override void Update()
    {
        if (!wantsToTalk || Reg.Dialog.dialogOpen)
            return;
        wantsToTalk = false;
        Reg.Dialog.ShowDialog(conversation.DialogName, conversation.darken);
    }
}
