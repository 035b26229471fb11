/*
 * Lists the names in the catalog's effects that the game's content cannot resolve: pictures first,
 * from flashes and sparks alike, then sounds. A null name means that the effect wants none and is
 * passed over.
 */
namespace Kestrafel.Playtest;

public sealed class EffectsAreComplete : IContentCheck
{
    public IEnumerable<string> Problems(GameDriver game) => [.. MissingPictures(game), .. MissingSounds(game)];

    private static IEnumerable<string> MissingSounds(GameDriver game) =>
        from effect in Catalog.All<EffectData>()
        where effect.sound is { } sound && !game.World.Content.Sounds.HasEffect(sound)
        select $"{effect.Name} uses the missing sound {effect.sound}";

    /// <summary>
    /// Both lists of an effect are joined, so a picture missing from two of its entries is reported
    /// twice.
    /// </summary>
    private static IEnumerable<string> MissingPictures(GameDriver game) =>
        from effect in Catalog.All<EffectData>()
        from picture in effect
            .flashes.Select(flash => flash.picture)
            .Concat(effect.sparks.Select(sparks => sparks.picture))
        where picture is not null && game.World.Content.Art.Find(picture) is null
        select $"{effect.Name} uses the missing picture {picture}";
}
