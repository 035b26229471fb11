using static Kestrafel.Combatants.SpecialCard;

namespace Kestrafel.Playtest;

/// <summary>Every card in its sizes, and the visual effects.</summary>
public sealed class CardViewShots : IShotSet
{
    public void Take(Camera camera)
    {
        using var game = new GameDriver();
        var cards = Catalog.All<SpecialCard>().Select(card => card.type).ToList();
        camera.Sheet(game, "sheet-cards", cards, new(540, 800), 9, 4, (cell, card) =>
            DeckDialogCard.AddTo(cell).Init(card, owner: null)
        );
        camera.Sheet(
            game,
            "sheet-hand-cards",
            cards.Where(card => card.Level() <= 1),
            new(260, 350),
            14,
            7,
            (cell, card) => CardFace.AddTo(cell).Show(card)
        );
        CardType[] samples =
        [
            CardType.FencingSword,
            CardType.KnightBreastplate,
            CardType.Potion,
            CardType.ModifierFlux1To3,
        ];
        camera.Sheet(game, "sheet-large-cards", samples, new(780, 1100), 4, 1, (cell, card) =>
            DialogCard.AddTo(cell).Init(card, owner: null)
        );
        camera.Sheet(game, "sheet-effects", Catalog.All<EffectData>(), new(400, 400), 10, 10, AddEffect);

        void AddEffect(Node cell, EffectData effect)
        {
            cell.Clips = true;
            cell.AddLabel(effect.Name["Effect".Length..], Theme.Small, 0, -170, 400, 40);
            Effect.Spawn(effect.Name, cell).Node.Scaled(0.6f);
            cell.With<FastForward>();
        }
    }

    // A sheet is drawn two frames after it is filled, when sparks have hardly left their source.
    private sealed class FastForward : Component
    {
        protected override void OnFirstFrame() => Time.Scale = 10;
    }
}
