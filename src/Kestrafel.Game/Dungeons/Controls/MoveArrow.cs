namespace Kestrafel.Dungeons;

public sealed class MoveArrow : DirectionControl
{
    private const float Size = 250;
    private const float SideScale = 0.75f;
    private const float KeyCapGap = 34;

    public required DungeonManager.Direction direction;

    public static MoveArrow AddTo(Node parent, DungeonManager.Direction direction)
    {
        var (x, y, icon) = direction switch
        {
            DungeonManager.Direction.Left => (-340, -400, "ArrowLeft"),
            DungeonManager.Direction.Right => (340, -400, "ArrowRight"),
            _ => (0, -330, "ArrowUp"),
        };
        var isForward = direction == DungeonManager.Direction.Forward;
        var root = parent.Add($"MoveArrow{direction}", x, y).Scaled(isForward ? 1 : SideScale).Hidden();
        root.AddGlow((isForward ? Theme.Gold : Theme.Energy).WithAlpha(0.5f), 0, 0, Size * 1.9f);
        var look = (isForward ? Theme.MainButton : Theme.SecondButton) with { Corner = 56 };
        var face = root.AddPanel($"ButtonMove{direction}", 0, 0, Size, Size, look);
        face.AddIcon(icon, 0, Kit.ButtonLip / 2, Size * 0.62f).Named("Arrow");
        var button = face.Pressable().Routed();
        var arrow = new MoveArrow { btn = button, direction = direction };
        // The way on takes the confirm key at once; the cursor, once up, goes where the player sends it.
        if (isForward)
        {
            var cap = face.AddLabel("", Theme.Body with { Wraps = false }, 0, -Size / 2 - KeyCapGap, Size, 56);
            button.PreferFocus().WithKeyHint(KeyHint.Action2, cap);
            arrow.keyCap = cap.Node;
        }
        return root.With(arrow);
    }
}
