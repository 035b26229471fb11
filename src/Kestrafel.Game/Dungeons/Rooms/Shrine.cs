/*
 * EnableButton puts a prompt under the shrine, whose tap plays the activation and opens the
 * conversation; playing "Disappear" later clears the room after that clip's length.
 */
namespace Kestrafel.Dungeons;

/// <summary>Its conversation bears its name.</summary>
[AssetSource("dungeons/shrines")]
public sealed class ShrineData : Asset
{
    public string rig = "";
}

/// <summary>Waits for a tap and opens its conversation. The room is cleared once the shrine has gone.</summary>
public sealed class Shrine : RoomObject
{
    private RoomTap? tap;

    public bool buttonActive => tap is { Active: true };

    public static Shrine Build(ShrineData data)
    {
        var rig = BuildBody(data.Name, data.rig);
        return rig.Node.With(new Shrine { rig = rig });
    }

    public void EnableButton()
    {
        // The tap is kept after it has fired, so a second call adds no new prompt.
        if (tap is not null)
            return;
        tap = RoomTap.AddTo(Node, "ButtonShrine", "Shrine: Prompt", margin: 0, OnTapped);
        tap.Active = true;
    }

    public override void PlayAnimation(string animationName)
    {
        base.PlayAnimation(animationName);
        if (animationName == Disappear)
            After(rig.Duration(Disappear), () =>
                Reg.GameManager.InitState(GameManager.GAME_STATE.GAME_STATE_ROOM_CLEARED)
            );
    }

    private void OnTapped()
    {
        // OpenConversation reads introDone to choose between the conversation's delay and none, so
        // the flag must be set after it.
        PlayAnimation("Activate");
        OpenConversation();
        conversation.introDone = true;
    }
}
