/*
 * Turns a tagged string into a flat list of pieces, which TextLayout measures and TextBlock
 * paints. Parse walks the regex's tokens in order and keeps the bold depth and a stack of colours.
 * Each piece takes a copy of the style in force where it stands, so later steps need no knowledge
 * of tags.
 */
using System.Text.RegularExpressions;

namespace Kestrafel.Engine.Text;

public enum PieceKind
{
    Word,
    Space,
    Break,
    Sprite,
}

public readonly record struct TextPiece(PieceKind Kind, string Text, bool Bold, Color? Color);

/// <summary>
/// Reads the tags b, i, br, color and sprite. Each kind of tag is counted apart, so closing tags may come in any
/// order or too often. Anything else in angle brackets is plain text.
/// </summary>
public static partial class RichText
{
    public static string Colored(this string text, Color color) => $"<color=#{color.ToHex()}>{text}</color>";

    public static string Sprite(string name) => $"<sprite name=\"{name}\">";

    public static List<TextPiece> Parse(string? text)
    {
        var pieces = new List<TextPiece>();
        var colors = new Stack<Color>();
        var boldDepth = 0;
        foreach (Match token in Token().Matches(text ?? ""))
        {
            if (token.Groups["color"].Success && Color.TryParse(token.Groups["color"].ValueSpan, out var color))
                colors.Push(color);
            else if (token.Groups["sprite"].Success)
                Add(PieceKind.Sprite, token.Groups["sprite"].Value);
            else
                Read(token.Value);
        }
        return pieces;

        void Add(PieceKind kind, string content) =>
            pieces.Add(new TextPiece(kind, content, boldDepth > 0, colors.TryPeek(out var color) ? color : null));

        void Read(string token)
        {
            // Stops at zero, so a surplus closing tag cannot cancel a later opening one.
            if (token is "<b>" or "</b>")
                boldDepth = Math.Max(0, boldDepth + (token == "<b>" ? 1 : -1));
            else if (token == "</color>")
                colors.TryPop(out _);
            else if (token is "<br>" or "\n")
                Add(PieceKind.Break, "");
            else if (token is not ("<i>" or "</i>"))
                Add(token == " " ? PieceKind.Space : PieceKind.Word, token);
        }
    }

    /// <summary>
    /// Tags are tried first, and a bracket that starts none falls to the last branch as a single
    /// character: "a&lt;b" gives "a", "&lt;" and "b". Each blank is a token of its own.
    /// </summary>
    [GeneratedRegex(
        """</?[bi]>|<br>|</color>|<color=#(?<color>[0-9A-Fa-f]+)>|<sprite name="(?<sprite>[^"]*)">|[^< \n]+|[< \n]"""
    )]
    private static partial Regex Token();
}
