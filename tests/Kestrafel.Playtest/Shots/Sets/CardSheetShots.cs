namespace Kestrafel.Playtest;

/// <summary>Contact sheets of every card, with its full text and as it lies in the hand.</summary>
public sealed class CardSheetShots : IShotSet
{
    public void Take(Camera camera)
    {
        using var game = new GameDriver();
        var hero = game.StartInDungeon().hero;
        var cards = Catalog.All<SpecialCard>().Select(card => card.type).ToList();
        camera.Sheet(game, "cards-full", cards, new(720, 1040), columns: 9, rows: 4, (cell, card) =>
            DialogCard.AddTo(cell, 0, 0).InitPreview(card, SpecialCard.GetEquipment(card), tooltipsClickable: false)
        );
        var playable = cards.Where(card =>
            card.Level() == 1 && SpecialCard.GetExecuteTime(card) != SpecialCard.ExecuteTime.None
        );
        camera.Sheet(game, "cards-in-hand", playable, new(260, 350), columns: 14, rows: 8, (cell, card) =>
            CardFace.AddTo(cell).Show(card, hero)
        );
    }
}
