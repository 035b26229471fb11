namespace Kestrafel.Loot;

/// <summary>Loot that is only coins, its <see cref="Equipment.value"/>, and in winter perhaps a card piece.</summary>
public sealed class MoneyBag : Equipment
{
    public const string BagName = "Money Bag";
    public const int NoCardPiece = -1;

    public MoneyBag(int coins, int cardPiece = NoCardPiece) =>
        (Name, value, eventCardPiece) = (BagName, coins, cardPiece);
}
