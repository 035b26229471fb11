/*
 * Builds the sack with its closed picture and a pool of hidden coins, which Send shows and
 * ReachedTarget hides again for the next portion.
 */
namespace Kestrafel.HubVillage;

public sealed partial class UIMoneySack
{
    private const int PooledCoins = 6;

    public static UIMoneySack AddTo(Node parent, float size = 320)
    {
        var node = parent.Add("MoneySack", 0, 0, size, size);
        var sack = node.AddImage(ClosedPicture, 0, 0, size);
        var coins = Enumerable.Range(0, PooledCoins).Select(_ => node.AddIcon("Coin", 0, 0, 72).Node.Hidden());
        return node.With(new UIMoneySack { image = sack, coinPool = [.. coins] });
    }
}
