namespace Kestrafel.Playtest;

/// <summary>Every card draws in each of its sizes, with its numbers filled in and nothing cut off.</summary>
public sealed class CardsCanBeRead : IContentCheck
{
    public IEnumerable<string> Problems(GameDriver game)
    {
        var table = Scene.Root.Add("Table");
        var (large, deck, face) = (DialogCard.AddTo(table), DeckDialogCard.AddTo(table), CardFace.AddTo(table));
        foreach (var card in Catalog.All<SpecialCard>())
        {
            large.Init(card.type, owner: null);
            deck.Init(card.type, owner: null);
            face.Show(card.type);
            foreach (var label in table.AllBelow<Label>())
            {
                if (label.Overflows)
                    yield return $"{card.Name}: \"{label.Text}\" does not fit {label.Node.Path}";
                if (label.Text.Contains("%value") || label.Text.Contains("%critical"))
                    yield return $"{card.Name}: \"{label.Text}\" has a placeholder left";
            }
            foreach (var entry in TooltipEntry.OfAttributes(large).Concat(TooltipEntry.OfStatusEffects(large)))
            {
                if (entry.Title == "" || entry.Text == "" || entry.Text.Contains("%value"))
                    yield return $"{card.Name}: the tooltip \"{entry.Title}: {entry.Text}\" is incomplete";
            }
            game.Step();
        }
    }
}
