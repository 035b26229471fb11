/*
 * Lists the hero's cards in two columns, in the order DeckOrder gives; the base class lays out the
 * page, chooses the hero and calls AddRows on each showing.
 */
namespace Kestrafel.Screens;

public sealed class DialogDeckInfo : HeroListDialog
{
    public List<SpecialCard.CardType> sortedList = [];

    protected override string TitleTerm => "Inspect Deck";

    protected override void AddRows(Node content)
    {
        sortedList = DeckOrder.Sort(hero.deck);
        foreach (var type in sortedList)
            DeckDialogCard.AddTo(content).Init(type, hero, displayAsAlreadyPlayed: false, tooltipsClickable: true);
    }

    /// <summary>
    /// The name's suffix tells Lay whether to add tabs or a back button.
    /// </summary>
    [Template("DialogDeckInfo", "DialogDeckInfoLevelUp", "DialogDeckInfoGeneric")]
    private static Node Build(string name) => new DialogDeckInfo().Lay(name, columns: 2);
}
