/*
 * Has an ordinary enemy play the level 1 instant cards that are not reserved for the player, one
 * duel per card, and waits for the hero's turn. If a card left the battle stuck, that wait would
 * not be met.
 */
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Tests.Combat.Cards;

/// <summary>Enemies steal, copy and conjure cards, so none that they are allowed may leave the battle stuck.</summary>
public sealed class EnemyPlaysAnyCardTests
{
    public static TheoryData<CardType> Cards =>
        [
            .. KestrafelGame
                .Content.Data.All.OfType<SpecialCard>()
                .Where(card =>
                    card is { playerOnly: false, executeTime: ExecuteTime.Instant } && card.type.Level() == 1
                )
                .Select(card => card.type),
        ];

    [Theory]
    [MemberData(nameof(Cards))]
    public void TheTurnComesBackToTheHero(CardType card)
    {
        using var duel = new CardDuel(Enemy.Type.Sleymoo, seed: (int)card);
        duel.Deal(card);

        duel.Play(card);
        duel.Driver.UntilPlayersTurn();

        // Checks both directions: perishable and Plant cards must have left the enemy's deck, and
        // other cards must still be in it.
        Assert.Equal(GetPerishable(card) || Get(card).group == CardGroup.Plant, !duel.Enemy.IsCardInDeck(card));
    }
}
