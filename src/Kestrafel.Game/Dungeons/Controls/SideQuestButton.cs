/*
 * Adds a button, hidden at first, that carries the side quest's name, written when activate makes
 * it clickable.
 */
namespace Kestrafel.Dungeons;

/// <summary>Enters the room's side quest, or leaves the one that the hero is in.</summary>
public sealed class SideQuestButton : DirectionControl
{
    /// <summary>
    /// The room's own side quest comes first, then the one under way. With neither this is null,
    /// and the caption is asked for with an empty name.
    /// </summary>
    public DungeonData? sideQuestDungeon =>
        Reg.DungeonManager.GetRoom()?.sideQuestDungeon ?? Reg.DungeonManager.sideQuestDungeon?.Data;

    public static SideQuestButton AddTo(Node parent)
    {
        var root = parent.Add(nameof(SideQuestButton), 260, -590).Hidden();
        return root.With(
            new SideQuestButton { btn = root.AddButton("ButtonSideQuest", "", Theme.QuietButton, 0, 0, 480).Routed() }
        );
    }

    protected override void activate()
    {
        base.activate();
        btn.Caption().Text = Reg.DungeonManager.GetSectionDescription("DungeonName", sideQuestDungeon?.Name ?? "");
    }
}
