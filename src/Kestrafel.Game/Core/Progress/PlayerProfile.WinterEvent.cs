/*
 * Tracks which of the sixteen card pieces, numbered 0 to 15, the player holds; four consecutive
 * numbers make up one card.
 */
namespace Kestrafel.Core;

public sealed partial class PlayerProfile
{
    public const int totalWinterEventCardPieces = 16;
    public const int PiecesPerWinterCard = 4;

    public bool HasWinterUnlocksLeft() => unlockedWinterEventCardPieces.Count < totalWinterEventCardPieces;

    /// <summary>-1 once all are collected. The loot that delivers the piece records it.</summary>
    public int GetRandomLockedCardPiece()
    {
        var locked = Enumerable.Range(0, totalWinterEventCardPieces).Except(unlockedWinterEventCardPieces).ToList();
        return locked.Count == 0 ? -1 : Rng.Pick(locked);
    }

    /// <summary>
    /// Integer division gives the card: piece 6 belongs to card 1, pieces 4 to 7. True when exactly
    /// three of them are held, so ask before the piece is recorded.
    /// </summary>
    public bool NextCardPieceMakesFullCard(int cardPiece) =>
        cardPiece < totalWinterEventCardPieces
        && unlockedWinterEventCardPieces.Count(piece => piece / PiecesPerWinterCard == cardPiece / PiecesPerWinterCard)
            == PiecesPerWinterCard - 1;
}
