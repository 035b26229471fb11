/*
 * Gathers the strings in the game's C# code, the values in the data and clip JSON and the sprite
 * tags in the terms, then tells through Include whether a name could come from them. The
 * constructor must fill the moulds and the written names before the fillers, which contain the
 * written names. Include looks for an exact match first and then tries each mould, a text split at
 * its gaps. What falls into a gap may itself be built from a mould, so CanFill calls back into
 * Include.
 */
using System.Text.RegularExpressions;

namespace Kestrafel.Playtest;

/// <summary>
/// The names that the code and the content can ask for: those written out, and those that the code builds by
/// putting an enum's member, an asset's name, a number or another written name into a text such as "icons/perks/{}".
/// </summary>
internal sealed partial class Mentions
{
    private const string Gap = "{}";
    private const string PadGlyphs = "icons/pad/";
    /// <summary>
    /// A text such as "{}: {}" has no letters of its own and would fit far too much, so it is no
    /// mould, while "Lv{}" just is one.
    /// </summary>
    private const int FewestFixedLetters = 2;

    private readonly HashSet<string> written;
    private readonly HashSet<string> fillers;
    private readonly List<string[]> moulds;

    public Mentions(ContentLibrary content)
    {
        var texts = SourceFiles.Code(content).SelectMany(file => TextsIn(file.Text)).ToHashSet();
        moulds = [.. texts.Where(IsMould).Select(text => text.Split(Gap))];
        written =
        [
            .. texts.Concat(ValuesIn(content, "data")).Concat(ValuesIn(content, "clips")).SelectMany(WithItsParts),
            .. SpritesIn(content),
        ];
        // The inner list is complete before the union starts, because adding to the set while
        // enumerating it would throw.
        written.UnionWith([.. written.Select(sprite => PadGlyphs + sprite)]);
        var enums = typeof(KestrafelGame)
            .Assembly.GetTypes()
            .Append(typeof(KeyCode))
            .Where(type => type.IsEnum)
            .SelectMany(Enum.GetNames);
        // An asset counts with and without its prefix, so "bp_Venomwing" can also fill a gap as
        // "Venomwing".
        var assets = content.Data.All.SelectMany(asset => new[] { asset.Name, AssetPrefix().Replace(asset.Name, "") });
        // Fillers ignore case, unlike the written names and the fixed pieces of a mould.
        fillers = new([.. written, .. enums, .. assets, .. HeroModels()], StringComparer.OrdinalIgnoreCase);
    }

    public bool Include(string name) => written.Contains(name) || moulds.Exists(mould => Fits(name, mould));

    /// <summary>
    /// A gap takes one filler as a whole, so the joined class, race and gender need entries of
    /// their own.
    /// </summary>
    private static IEnumerable<string> HeroModels() =>
        from heroClass in Enum.GetNames<CharacterManager.Class>()
        from race in Enum.GetNames<CharacterManager.Race>()
        from gender in Enum.GetNames<CharacterManager.Gender>()
        select heroClass + race + gender;

    /// <summary>
    /// Matches the first fixed piece, then tries gaps from longest to empty. For "icons/perks/{}"
    /// the pieces are "icons/perks/" and "", so "icons/perks/12" leaves "12", which passes as
    /// digits.
    /// </summary>
    private bool Fits(string name, ReadOnlySpan<string> mould)
    {
        if (!name.StartsWith(mould[0], StringComparison.Ordinal))
            return false;
        var rest = name[mould[0].Length..];
        if (mould.Length == 1)
            return rest == "";
        for (var length = rest.Length; length >= 0; length--)
        {
            // The remaining pieces must fit before the gap is judged. A mould has fixed letters,
            // so the gap is then shorter than the name and the recursion through Include ends;
            // with the operands swapped, a gap could span the whole name and ask about itself for
            // ever.
            if (Fits(rest[length..], mould[1..]) && CanFill(rest[..length]))
                return true;
        }
        return false;
    }

    /// <summary>
    /// An empty gap passes too, since All holds for no characters.
    /// </summary>
    private bool CanFill(string gap) =>
        gap.All(char.IsDigit) || gap.Length == 1 || fillers.Contains(gap) || Include(gap);

    private static bool IsMould(string text) => text.Contains(Gap) && text.Count(char.IsLetter) >= FewestFixedLetters;

    /// <summary>
    /// A text with this ending gets a gap even without a plus beside it, so a key's prefix kept in
    /// a constant still becomes a mould.
    /// </summary>
    private static bool IsPrefix(string text) => text.EndsWith(": ", StringComparison.Ordinal);

    /// <summary>Every string in the code, with a gap wherever something is put into it or added to it.</summary>
    private static IEnumerable<string> TextsIn(string code)
    {
        foreach (Match literal in Literal().Matches(code))
        {
            var (before, after) = (
                literal.Groups["before"].Success ? Gap : "",
                literal.Groups["after"].Success ? Gap : ""
            );
            var text = Hole().Replace(literal.Groups["text"].Value, Gap);
            // The text is given both bare and with gaps for what is joined to it: "icons/" + kind
            // yields "icons/" and "icons/{}".
            yield return text;
            yield return before + text + (IsPrefix(text) ? Gap : after);
            // Strings inside an interpolation, such as the branches of a conditional, are found by
            // searching each hole as code.
            foreach (var inner in Hole().Matches(literal.Groups["text"].Value).SelectMany(hole => TextsIn(hole.Value)))
                yield return inner;
        }
    }

    private static IEnumerable<string> ValuesIn(ContentLibrary content, string folder) =>
        SourceFiles
            .Read(Path.Combine(content.Folder, folder), "*.json")
            .SelectMany(file => JsonText().Matches(file.Text))
            .Where(text => !text.Groups["key"].Success)
            .Select(text => text.Groups["text"].Value);

    private static IEnumerable<string> SpritesIn(ContentLibrary content) =>
        content.Terms.Texts.Values.SelectMany(text => SpriteTag().Matches(text)).Select(tag => tag.Groups[1].Value);

    // A still of a rig is "rig:skin".
    private static string[] WithItsParts(string text) => text.Contains('/') ? [text, .. text.Split(':', ' ')] : [text];

    /// <summary>
    /// The plus after a literal is only looked at, not consumed, so it can also count as the plus
    /// before the next literal.
    /// </summary>
    [GeneratedRegex(
        """(?<before>\+\s*)?(?:\$"(?<text>(?:\{[^{}\n]*(?:\{[^{}\n]*\}[^{}\n]*)*\}|\\.|[^"\\\n])*)"|"(?<text>(?:\\.|[^"\\\n])*)")(?=(?<after>\s*\+)?)"""
    )]
    private static partial Regex Literal();

    [GeneratedRegex(@"\{[^{}]*(?:\{[^{}]*\}[^{}]*)*\}")]
    private static partial Regex Hole();

    [GeneratedRegex(
        """
            "(?<text>(?:\\.|[^"\\])*)"(?<key>\s*:)?
            """
    )]
    private static partial Regex JsonText();

    [GeneratedRegex("""<sprite name="([^"]+)""")]
    private static partial Regex SpriteTag();

    [GeneratedRegex("^([a-z]+_|Enemy|Npc|TutorialSnippet)")]
    private static partial Regex AssetPrefix();
}
