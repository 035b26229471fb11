namespace Kestrafel.HubVillage;

/// <summary>A ship in the hangar, or the blueprint of one.</summary>
public sealed class HangarCell : Component
{
    public static readonly Vector2 Size = new(444, 276);

    public required Ship ship;
    public required Button button;
    public required bool bluePrint;

    public static HangarCell AddTo(Node content, Ship ship, bool bluePrint)
    {
        var button = content.AddRow(ship.Name, Size.X, Size.Y);
        button.Node.AddImage(bluePrint ? ship.BlueprintPicture : ship.Picture, 0, 20, Size.X - 56, Size.Y - 76);
        // The ship flown is ticked in its corner, which leaves its name the room for the key that picks it.
        if (ship.Name == Reg.PlayerProfile.selectedShip)
            button.Node.AddIcon("Check", 44 - Size.X / 2, Size.Y / 2 - 44, 52);
        button.Node.AddLabel(ship.DisplayName, Theme.Number with { Size = 30 }, 0, 36 - Size.Y / 2, Size.X - 40, 44);
        return button.Node.With(
            new HangarCell
            {
                ship = ship,
                button = button,
                bluePrint = bluePrint,
            }
        );
    }

    public void SetSelected(bool selected) =>
        Node.Require<Shape>().Style = selected ? Theme.GoldPanel with { Top = Theme.Ribbon.Top } : Theme.Tile;
}
