/*
 * Runs a table of patterns over each source file of the game. The first group of a match is the
 * name asked for, and the row's own test decides whether it exists.
 */
using System.Text.RegularExpressions;

namespace Kestrafel.Playtest;

/// <summary>A name that only a rare branch asks for would otherwise be missed until a player takes that branch.</summary>
public sealed class NamesInCodeExist : IContentCheck
{
    public IEnumerable<string> Problems(GameDriver game)
    {
        // The patterns want the literal to be the whole argument, or for pictures to have no plus
        // beside it, because a name that is put together cannot be looked up from one piece.
        var content = game.World.Content;
        (string Kind, string Pattern, Func<string, bool> Exists)[] kinds =
        [
            ("term", """Terms\.Get\("([^"]+)"\)""", content.Terms.Texts.ContainsKey),
            ("sound", """Sound\.Play(?:Group)?\("([^"]+)"[,)]""", name =>
                content.Sounds.HasEffect(name) || content.Sounds.HasGroup(name)
            ),
            ("icon", """(?:AddIcon|Kit\.Icon|AddStat)\("([^"]+)"[,)]""", name => content.Art.Has(Kit.Icon(name))),
            ("picture", """(?<!\+ )"((?:[a-z]+/)+[A-Z][\w/]*)"(?! \+)""", content.Art.Has),
            ("effect", """Effect\.(?:Spawn|Build)\("([^"]+)"[,)]""", Effect.Exists),
            ("dialog", """(?:ShowDialog|ChainTo)\("([^"]+)"[,)]""", Templates.Exists),
        ];
        // A name is reported once for each place that asks for it.
        return from file in SourceFiles.Code(content)
            from kind in kinds
            from match in Regex.Matches(file.Text, kind.Pattern)
            where !kind.Exists(match.Groups[1].Value)
            select $"{file.Name} asks for the {kind.Kind} \"{match.Groups[1].Value}\", which does not exist.";
    }
}
