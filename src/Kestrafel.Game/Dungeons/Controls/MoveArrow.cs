using static Kestrafel.Dungeons.Dungeon.RoomType;

namespace Kestrafel.Dungeons;

public sealed class MoveArrow : DirectionControl
{
    private const float Size = 250;
    private const float SideScale = 0.75f;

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
        // The explanation goes on the arrow's own button: one of its own would take the arrow out of the cursor's way.
        if (isForward)
            face.PreferFocus();
        TooltipButton.ExplainOnHover(face, () => Terms.Get("Way: " + direction), () => WhatLiesThatWay(direction));
        return root.With(new MoveArrow { btn = button, direction = direction });
    }

    /// <summary>A door says what it leads to, as far as the player may know it.</summary>
    public static string WhatLiesThatWay(DungeonManager.Direction direction)
    {
        var dungeon = Reg.DungeonManager.dungeon;
        var key = (dungeon?.currentRoomCell.X, dungeon?.RoomToThe(direction)) switch
        {
            _ when direction == DungeonManager.Direction.Forward => dungeon?.RoomToThe(direction) is { type: BossRoom }
                ? "Boss"
                : "Forward",
            (not Dungeon.MainColumn, _) => "BackToPath",
            (_, { isCleared: true }) => "Visited",
            (_, { type: MonsterRoom or TreasureRoom or TrapRoom or ShrineRoom or QuestRoom or OutfitterRoom } room) =>
                room.type.ToString(),
            _ => "SideRoom",
        };
        return Terms.Get("Side Way: " + key);
    }

    protected override void activate()
    {
        base.activate();
        // The way on shows no key of its own, since a key kept from the dialog before would walk on unseen.
        if (direction == DungeonManager.Direction.Forward)
            Reg.Dialog.traverseManager.OfferToKeys();
    }
}
