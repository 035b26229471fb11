namespace Kestrafel.HubVillage;

public static class PriceTag
{
    /// <summary>A coin and an amount in a well; the amount is returned to be filled in.</summary>
    public static Label AddTo(Node panel, float y)
    {
        var tag = panel.AddPanel("Price", 0, y, 380, 100, Theme.Well);
        tag.AddIcon("Coin", -130, 0, 72);
        return tag.AddLabel("", Theme.Number with { Size = 54 }, 36, 0, 260, 84, Theme.Gold);
    }
}
