/*
 * Gathers the pictures of each effect's flashes and sparks and reports those that the art library
 * cannot find; a null picture is passed over.
 */
namespace Kestrafel.Playtest;

public sealed class EffectsHaveTheirPictures : IContentCheck
{
    public IEnumerable<string> Problems(GameDriver game) =>
        from effect in Catalog.All<EffectData>()
        from picture in effect.flashes.Select(flash => flash.picture).Concat(effect.sparks.Select(sparks => sparks.picture))
        where picture is not null && game.World.Content.Art.Find(picture) is null
        select $"{effect.Name} uses the missing picture {picture}";
}
