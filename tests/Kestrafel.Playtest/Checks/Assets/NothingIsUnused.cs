/*
 * Takes stock of the pictures, terms, clip sets and sounds by name and reports those that Mentions
 * cannot trace to the code or the content. Names that are reached in another way are taken out of
 * the stock first, or they would be reported wrongly.
 */
using System.Text.RegularExpressions;

namespace Kestrafel.Playtest;

/// <summary>What nothing asks for is either dead weight or a moment that was meant to have it and does not.</summary>
public sealed class NothingIsUnused : IContentCheck
{
    public IEnumerable<string> Problems(GameDriver game)
    {
        var content = game.World.Content;
        var mentions = new Mentions(content);
        // Hints are left out by their prefix, and terms that share a plain key are asked about
        // once. A sound within a group is left out because only the group's name is looked for.
        var sounds = content.Sounds;
        (string Kind, IEnumerable<string> Names)[] stock =
        [
            ("picture", content.Art.Names),
            (
                "term",
                content
                    .Terms.Texts.Keys.Where(term =>
                        !term.StartsWith(SceneController.HintPrefix, StringComparison.Ordinal)
                    )
                    .Select(DeviceTerms.PlainKey)
                    .Distinct()
            ),
            ("clip set", content.Clips.Sets.Keys.Except(ClipSetsOfRigs(content))),
            ("group of sounds", sounds.GroupNames),
            ("sound", sounds.EffectNames.Except(sounds.GroupNames.SelectMany(sounds.EffectsOf))),
        ];
        return from each in stock
            from name in each.Names
            where !mentions.Include(name)
            select $"Nothing uses the {each.Kind} \"{name}\".";
    }

    /// <summary>
    /// The attribute "a b" gives "rigs/a" and "rigs/b". A rig without it gives just "rigs/", as a
    /// failed match has an empty group.
    /// </summary>
    private static IEnumerable<string> ClipSetsOfRigs(ContentLibrary content) =>
        from rig in SourceFiles.Read(Path.Combine(content.Folder, "art", "rigs"), "*.svg")
        from set in Regex.Match(rig.Text, "data-clips=\"([^\"]*)\"").Groups[1].Value.Split(' ')
        select "rigs/" + set;
}
