/*
 * Adds a button, hidden at first, that carries the dungeon's name. The caption is written in
 * activate, as the button becomes clickable, so it shows the section of that moment.
 */
namespace Kestrafel.Dungeons;

/// <summary>Leaves the dungeon for the star map on the spot.</summary>
public sealed class SectionChoice : DirectionControl
{
    public static SectionChoice AddTo(Node parent)
    {
        var root = parent.Add(nameof(SectionChoice), -260, -590).Hidden();
        return root.With(
            new SectionChoice { btn = root.AddButton("ButtonSectionChoice", "", Theme.QuietButton, 0, 0, 480).Routed() }
        );
    }

    protected override void activate()
    {
        base.activate();
        btn.Caption().Text = Reg.DungeonManager.GetSectionDescription("DungeonName");
    }
}
