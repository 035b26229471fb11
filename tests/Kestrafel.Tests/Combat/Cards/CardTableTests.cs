/*
 * Turns a table of CardRow into one theory case per card level and runs each in a fresh duel:
 * deal, arrange, play, compare the change with the row's pattern, then wait for any later effect.
 * Derived classes supply the rows through the static interface member, so no instance is needed to
 * list them.
 */
using static Kestrafel.Combat.GameManager.GAME_STATE;
using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Tests.Combat.Cards;

public interface ICardTable
{
    static abstract CardRow[] Rows { get; }
}

/// <summary>Plays every level of every row of a table in a battle of its own, and sees the battle go on afterwards.</summary>
public abstract class CardTableTests<TTable>
    where TTable : ICardTable
{
    public static TheoryData<CardType, int> Cases
    {
        get
        {
            // Carries the row's index, since several rows may share a card and the card alone
            // would not tell them apart.
            var cases = new TheoryData<CardType, int>();
            foreach (var (index, row) in TTable.Rows.Index())
                row.Levels.ToList().ForEach(card => cases.Add(card, index));
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void DoesWhatItsRowSays(CardType card, int rowIndex)
    {
        var row = TTable.Rows[rowIndex];
        using var duel = new CardDuel(row.PlayedBy, seed: (int)card);
        duel.Deal(card);
        row.Arrange?.Invoke(duel);

        var change = duel.Play(card, row.Ending);

        Assert.Matches(row.PatternFor(card), change);
        if (row.Then is { } then)
            duel.Driver.ClickThroughUntil(() => then(duel), seconds: 30, "the card's later effect");
        if (duel.Game.currentState != GAME_STATE_BANISH)
            duel.Driver.UntilPlayersTurn();
    }
}
