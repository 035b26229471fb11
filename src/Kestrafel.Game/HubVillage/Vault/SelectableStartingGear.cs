/*
 * Shows a piece of gear as a card on a button that can look selected. SetSelected changes only the
 * look of this one card, so the caller has to keep the choice and clear the others.
 */
namespace Kestrafel.HubVillage;

public sealed class SelectableStartingGear : Component
{
    private const float RestingScale = 0.82f;

    public required Equipment gear;
    public required Button button;
    public required Node card;

    public static SelectableStartingGear AddTo(Node content, Equipment gear)
    {
        var button = content.AddRow(gear.Name, 450, 700);
        var card = DeckDialogCard.AddTo(button.Node);
        card.Init(gear.Card, owner: null, displayAsAlreadyPlayed: false, tooltipsClickable: false);
        return button.Node.With(new SelectableStartingGear { gear = gear, button = button, card = card.Node.Scaled(RestingScale) });
    }

    public void SetSelected(bool selected)
    {
        Node.Require<Shape>().Style = selected ? Theme.GoldPanel : Theme.Well;
        // A selected card grows to 0.82 * 1.1 = 0.902. Both targets are fixed sizes, so repeated
        // calls don't add up.
        card.ScaleTo(selected ? RestingScale * 1.1f : RestingScale, 0.1f);
    }
}
