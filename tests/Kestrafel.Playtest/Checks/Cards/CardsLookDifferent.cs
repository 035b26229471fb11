namespace Kestrafel.Playtest;

/// <summary>Compares the drawings as they come out, so that a copy under another name is found too.</summary>
public sealed class CardsLookDifferent : IContentCheck
{
    private const float Side = 256;
    private const float PixelsPerUnit = 0.125f;

    public IEnumerable<string> Problems(GameDriver game)
    {
        game.Open(Scenes.Splash);
        return from card in Catalog.All<SpecialCard>()
            where card.type.Level() == 1 && !IsTwin(card)
            group card.Name by Thumbnail(game, card.cardPic ?? "") into alike
            where alike.Count() > 1
            select $"{string.Join(" and ", alike)} have the same picture.";
    }

    // The single-use twin of a modifier is meant to look like it.
    private static bool IsTwin(SpecialCard card) =>
        card.type.ToString().StartsWith("Consumable", StringComparison.Ordinal);

    private static string Thumbnail(GameDriver game, string picture)
    {
        var frame = Scene.Root.Add("Thumbnail", 0, 0, Side, Side);
        frame.AddImage(picture, 0, 0, Side);
        var pixels = game.World.Renderer.Snapshot(frame, frame.Size, PixelsPerUnit);
        frame.Destroy();
        return Convert.ToBase64String(pixels);
    }
}
