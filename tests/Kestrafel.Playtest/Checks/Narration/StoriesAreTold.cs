/*
 * Reports story snippets that neither a dungeon nor an enemy lists, and looks up the texts of
 * snippets and slides.
 */
namespace Kestrafel.Playtest;

public sealed class StoriesAreTold : IContentCheck
{
    public IEnumerable<string> Problems(GameDriver game)
    {
        var told = Catalog
            .All<DungeonData>()
            .SelectMany(dungeon => dungeon.storySnippets)
            .Concat(Catalog.All<EnemyData>().SelectMany(enemy => enemy.storySnippets));
        // The text is dropped; an error logged or thrown on the way is what counts.
        foreach (var snippet in Catalog.All<StorySnippet>())
            snippet.GetText();
        foreach (var line in Catalog.All<StorySlide>().SelectMany(slide => slide.texts))
            Terms.Get(line.term);
        return Catalog.All<StorySnippet>().Except(told).Select(snippet => $"No dungeon or boss tells {snippet}.");
    }
}
