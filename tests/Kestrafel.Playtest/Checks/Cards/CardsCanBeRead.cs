/*
 * Starts a battle to have a real enemy, then shows one card after another in the same three views
 * and inspects every label below the table. The tooltips are read from the large view. Problems
 * are yielded as they are found, so the battle and the drawing advance only while the result is
 * being enumerated.
 */
namespace Kestrafel.Playtest;

/// <summary>
/// Every card draws in each of its sizes, with its numbers filled in and nothing cut off, and so in an enemy's hands
/// every card that an enemy can play.
/// </summary>
public sealed class CardsCanBeRead : IContentCheck
{
    public IEnumerable<string> Problems(GameDriver game)
    {
        var enemy = game.StartBattle().enemy;
        var table = Scene.Root.Add("Table");
        var (large, deck, face) = (DialogCard.AddTo(table), DeckDialogCard.AddTo(table), CardFace.AddTo(table));
        // Every card comes first without an owner. Those that are neither for the player only nor
        // passive then come again with the enemy as owner, since texts and numbers can depend on
        // who holds the card.
        var held = Catalog
            .All<SpecialCard>()
            .Select(card => (card, owner: (Participant?)null))
            .Concat(
                Catalog
                    .All<SpecialCard>()
                    .Where(card => !card.playerOnly && card.executeTime != SpecialCard.ExecuteTime.None)
                    .Select(card => (card, owner: (Participant?)enemy))
            );
        foreach (var (card, owner) in held)
        {
            // All three views must be set before the labels are read, or a label would still show
            // the previous card and be blamed on this one.
            large.Init(card.type, owner);
            deck.Init(card.type, owner);
            face.Show(card.type, owner);
            foreach (var label in table.AllBelow<Label>())
            {
                if (label.Overflows)
                    yield return $"{card.Name}: \"{label.Text}\" does not fit {label.Node.Path}";
                // The closing percent sign is left out of the search, so any placeholder that
                // begins this way is caught.
                if (label.Text.Contains("%value") || label.Text.Contains("%critical"))
                    yield return $"{card.Name}: \"{label.Text}\" has a placeholder left";
            }
            foreach (
                var entry in TooltipEntry
                    .OfAttributes(large.cardInfoPanel.attributeBox)
                    .Concat(TooltipEntry.OfStatusEffects(large))
            )
            {
                if (entry.Title == "" || entry.Text == "" || entry.Text.Contains("%value"))
                    yield return $"{card.Name}: the tooltip \"{entry.Title}: {entry.Text}\" is incomplete";
            }
            game.Step();
        }
    }
}
