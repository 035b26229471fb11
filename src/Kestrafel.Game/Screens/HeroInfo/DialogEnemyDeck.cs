/*
 * Lists the current enemy's whole deck in two columns, rebuilt each time the dialog is activated.
 * CreateSortedList puts the unplayed cards first and records where the played ones begin, and
 * OnActivated dims the rows from that index on.
 */
namespace Kestrafel.Screens;

/// <summary>The enemy's cards, with those already played dimmed.</summary>
public sealed class DialogEnemyDeck : Component
{
    public required ScrollView scrollRect;
    public required Label titleText;
    public List<SpecialCard.CardType> sortedList = [];
    /// <summary>
    /// Equals the number of unplayed cards: with 7 of them, rows 0 to 6 are bright and row 7
    /// onwards is dimmed.
    /// </summary>
    public int indexWhereAlreadyPlayedStarts;

    protected override void OnActivated()
    {
        if (Reg.GameManagerOrNull?.enemy is not { } enemy)
        {
            Log.Error("No enemy.");
            return;
        }
        CreateSortedList(enemy);
        ListPage.Clear(scrollRect);
        foreach (var (index, type) in sortedList.Index())
            DeckDialogCard
                .AddTo(scrollRect.Content)
                .Init(type, enemy, index >= indexWhereAlreadyPlayedStarts, tooltipsClickable: true);
        titleText.Text = Terms.Get("EnemyDeck").Put("enemy", enemy.GetName());
    }

    // Shuffled, so that the list gives away neither the hand nor the order of the pile.
    private void CreateSortedList(Enemy enemy)
    {
        var unplayed = Rng.Shuffled(enemy.hand.Concat(enemy.HandCardDeck));
        // Starts as the full deck, from which each unplayed card takes out one copy. With a deck
        // of A, A, B and one A unplayed, A and B remain as played.
        var played = enemy.deck.ConvertAll(card => card.type);
        foreach (var type in unplayed)
            played.Remove(type);
        sortedList = [.. unplayed, .. Rng.Shuffled(played)];
        indexWhereAlreadyPlayedStarts = unplayed.Count;
    }

    [Template(nameof(DialogEnemyDeck))]
    private static Node Build()
    {
        var page = new ListPage("", columns: 2);
        page.AddHint(Terms.Get("Info: Enemy Deck Hint"));
        page.AddBackButton("ButtonCloseList", () => Reg.Dialog.CloseWith(Dialog.DialogClosedAction.Unpause));
        page.Root.With(new DialogEnemyDeck { scrollRect = page.List, titleText = page.Title });
        return page.Root;
    }
}
