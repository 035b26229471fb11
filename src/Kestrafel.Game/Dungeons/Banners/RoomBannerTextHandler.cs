/*
 * Builds the room banner from the current room's type, which LookOf turns into a word, an icon and
 * a colour. The animation's Announce and StartMusic events play the sound and start the music. A
 * monster room's condition adds a sentence below the title.
 */
using static Kestrafel.Dungeons.Dungeon;

namespace Kestrafel.Dungeons;

/// <summary>Announces what a room holds, and the condition that a fight there is under.</summary>
public static class RoomBannerTextHandler
{
    public const string DialogName = "DialogRoomBanner";

    [Template(DialogName)]
    private static Node Build()
    {
        var type = Reg.GameManager.currentRoomType;
        var condition = type == RoomType.MonsterRoom ? Reg.DungeonManager.GetRoom()?.roomCondition : null;
        // Null, from another room type or a missing room, counts the same as None.
        var hasCondition = condition is not (null or StatusEffect.Type.None);
        var (kind, icon, color) = LookOf(type);

        var root = BannerKit.Build("dungeons/roomBanner", out var animator);
        animator.On("Announce", () => Sound.Play($"Banner{kind}")).On("StartMusic", () => StartMusic(type));
        var words = root.AddBand(type == RoomType.TreasureRoom ? 560 : -240, hasCondition ? 290 : 190, color);
        // With a condition the band grows from 190 to 290 and the title moves up by 50, which
        // makes room for the sentence at -72.
        var titleY = hasCondition ? 50 : 0;
        words.AddLabel(Terms.Get($"Room Banner: {kind}"), Theme.Title with { Size = 88 }, 0, titleY, 600, 130);
        words.AddIcon(icon, -370, titleY, 120);
        words.AddIcon(icon, 370, titleY, 120);
        if (hasCondition)
        {
            var sentence = StatusEffect.GetEnvironmentalConditionSentence(condition.GetValueOrDefault());
            words.AddLabel(sentence, Theme.Caption with { Size = 38 }, 0, -72, 980, 104, Theme.Gold).Named("Condition");
        }
        return root;
    }

    /// <summary>
    /// Kind is part of two keys: Trap gives the term "Room Banner: Trap" and the sound
    /// "BannerTrap", so a new kind needs both.
    /// </summary>
    private static (string Kind, string Icon, Color Color) LookOf(RoomType type) =>
        type switch
        {
            RoomType.TreasureRoom => ("Treasure", "Coin", Color.Hex(0xf0a830)),
            RoomType.TrapRoom => ("Trap", "Exclamation", Color.Hex(0xf2622e)),
            RoomType.ShrineRoom => ("Shrine", "Holy", Theme.Energy),
            _ => ("Encounter", "Melee", Theme.Health),
        };

    private static void StartMusic(RoomType type)
    {
        // Other room types leave the music as it is.
        if (type is RoomType.TrapRoom or RoomType.MonsterRoom)
            Reg.GameManager.StartRoomMusic(type);
    }
}
