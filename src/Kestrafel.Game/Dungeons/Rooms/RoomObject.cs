namespace Kestrafel.Dungeons;

/// <summary>An animated thing that stands in a room and is not a creature.</summary>
public abstract class RoomObject : Component
{
    protected const string Idle = "Idle";
    protected const string Disappear = "Disappear";

    protected Rig Rig => Node.Require<Rig>();

    /// <summary>Plays a clip once and returns to idling; after "Disappear" there is nothing to return to.</summary>
    public virtual void PlayAnimation(string animationName)
    {
        Rig.Play(animationName, loop: animationName == Idle);
        if (animationName is not (Idle or Disappear))
            Rig.Queue(Idle, loop: true);
    }

    /// <summary>A detached node that shows the rig of the same name.</summary>
    protected static Node NodeWithRig(string name)
    {
        var node = new Node(name);
        node.With(new Rig($"rigs/objects/{name}", loop: Idle));
        return node;
    }

    protected static void LockHudButtons() =>
        Reg.GameManager.menuButton.Interactable = Reg.GameManager.characterButton.Interactable = false;
}
