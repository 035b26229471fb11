using Group = Kestrafel.Ui.Traversable.TraverseGroup;

namespace Kestrafel.Ui;

/// <summary>
/// The focus groups of a run. From the top down: the room and the tooltips, the hand, hit and stand, and
/// the two menu buttons.
/// </summary>
public sealed class GameTraverseManager(GameManager game) : TraversableList
{
    public override void Refill()
    {
        Fill(Group.Two, game.hand.GetCurrentHand());
        Fill(Group.Three, [game.buttonActionLeft.button.PreferFocus(), game.buttonActionRight.button]);
        Fill(Group.Four, [game.characterButton, game.menuButton]);
    }

    private void Fill(Group group, IEnumerable<Component> members)
    {
        this[group].Elements.Clear();
        this[group].Elements.AddRange(members.Select(member => member.Node.Focusable(group)));
    }
}
