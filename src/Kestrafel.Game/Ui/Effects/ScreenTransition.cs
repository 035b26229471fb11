/*
 * Fades a full-window sheet over the stage, and for a change of room also moves and scales the
 * room view beneath it. Fade does the covering and uncovering, Walk the movement. Given the same
 * direction, TransitionOutOnRoom followed by TransitionInOnRoom reads as one movement, since the
 * offset that one ends on mirrors the offset that the other starts from.
 */
using Direction = Kestrafel.Dungeons.DungeonManager.Direction;

namespace Kestrafel.Ui;

/// <summary>The sheet that covers changes of scene and of room. For rooms it also walks the view through the door.</summary>
public sealed class ScreenTransition : Component
{
    private const float RoomSeconds = 0.5f;
    private const float BackwardsSeconds = 0.3f;
    private const float SideDistance = 2 * Stage.WorldUnit;
    private const float StepHeight = 0.8f * Stage.WorldUnit;
    private const float FarScale = 0.9f;
    private const float NearScale = 1.1f;

    private static readonly Color Night = new(0.0156f, 0.0156f, 0.0509f);

    public required Shape image;

    private static Node RoomView => Reg.Dialog.Game.roomLayer;

    public static ScreenTransition AddTo(Node parent)
    {
        var node = parent.AddLayer("ScreenTransition");
        return node.With(
            new ScreenTransition { image = node.With(new Shape(Night.WithAlpha(0)) { FullWindow = true }) }
        );
    }

    /// <summary>Uncovers the screen.</summary>
    public void TransitionIn(float duration) => Fade(from: 1, to: 0, duration);

    /// <summary>Uncovers the screen from white, as after a teleport.</summary>
    public void FlashIn(float duration)
    {
        TransitionIn(duration);
        // Must come after TransitionIn, since Fade paints the sheet Night and a white set earlier
        // would be lost.
        image.Color = Color.White;
    }

    /// <summary>Covers the screen.</summary>
    public void TransitionOut(float duration) => Fade(from: 0, to: 1, duration);

    public void TransitionInOnRoom(Direction direction)
    {
        Sound.Play("WalkIn");
        TransitionIn(RoomSeconds);
        (Vector2 Position, float Scale) start = direction switch
        {
            Direction.Left => (new(-SideDistance, 0), 1),
            Direction.Right => (new(SideDistance, 0), 1),
            Direction.Forward => (new(0, StepHeight), FarScale),
            Direction.Back => (new(0, -StepHeight), NearScale),
            _ => (Vector2.Zero, 1),
        };
        // The view jumps to its start before Walk brings it to rest. For Left it starts two world
        // units to the left and slides right to zero, carrying on the walk out, which slid right
        // from zero.
        RoomView.Scaled(start.Scale).Position = start.Position;
        Walk(Vector2.Zero, scale: 1, direction == Direction.Back ? BackwardsSeconds : RoomSeconds, Ease.OutSine);
    }

    public void TransitionOutOnRoom(Direction direction)
    {
        Sound.Play("WalkOut");
        // With RoomSeconds at 0.5 the view walks uncovered for 0.25 seconds, then the sheet closes
        // during the last 0.25, so that both end together.
        Fade(from: 0, to: 1, RoomSeconds / 2).Delayed(RoomSeconds / 2);
        // csharpier-ignore
        switch (direction)
        {
            case Direction.Left: Walk(new(SideDistance, 0), scale: 1, RoomSeconds, Ease.InSine); break;
            case Direction.Right: Walk(new(-SideDistance, 0), scale: 1, RoomSeconds, Ease.InSine); break;
            case Direction.Forward: Walk(new(0, -StepHeight), NearScale, RoomSeconds, Ease.InSine); break;
        }
    }

    private static void Walk(Vector2 position, float scale, float duration, Ease ease)
    {
        RoomView.MoveTo(position, duration).Eased(ease);
        RoomView.ScaleTo(scale, duration).Eased(ease);
    }

    private Tween Fade(float from, float to, float duration)
    {
        // An earlier fade still running would go on changing the sheet's alpha against the new
        // one.
        Node.KillTweens();
        image.Color = Night.WithAlpha(from);
        return image.FadeTo(to, duration);
    }
}
