/*
 * Measures pieces at one font size and breaks them into lines, all within the constructor. Each
 * piece is stored with its width, so TextBlock can place it without measuring again. Another size
 * or width needs a new layout.
 */
namespace Kestrafel.Engine.Text;

/// <summary>Pieces of text broken into lines at one size.</summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.22f;

    /// <param name="width">Zero or less means no limit.</param>
    public TextLayout(List<TextPiece> pieces, TextStyle style, float fontSize, float width)
    {
        FontSize = fontSize;
        using var regular = Typefaces.Font(style.Bold, fontSize);
        using var bold = Typefaces.Font(bold: true, fontSize);
        var limit = style.Wraps && width > 0 ? width : float.MaxValue;
        foreach (var piece in pieces)
        {
            if (piece.Kind == PieceKind.Break)
                Lines.Add([]);
            else if (piece.Kind == PieceKind.Sprite)
                Append(piece, InlineSprite.Width(piece.Text, fontSize), limit);
            else
                Append(piece, (piece.Bold ? bold : regular).MeasureText(piece.Text), limit);
        }
        Size = new Vector2(Lines.Max(WidthOf), Lines.Count * fontSize * LineHeight);
    }

    public float FontSize { get; }
    /// <summary>
    /// Starts with one empty line, so Append has a line to fill and empty text is still one line
    /// tall.
    /// </summary>
    public List<List<(TextPiece Piece, float Width)>> Lines { get; } =
    [
        [],
    ];
    public Vector2 Size { get; }

    /// <summary>
    /// Blanks at the end of a line take no width, so they neither force a break nor shift the
    /// alignment.
    /// </summary>
    public static float WidthOf(List<(TextPiece Piece, float Width)> line) =>
        line.Take(line.FindLastIndex(part => part.Piece.Kind != PieceKind.Space) + 1).Sum(part => part.Width);

    // Lines break only at blanks, so a word whose colour changes in the middle moves down whole.
    private void Append(TextPiece piece, float width, float limit)
    {
        var line = Lines[^1];
        line.Add((piece, width));
        var wordStart = line.FindLastIndex(part => part.Piece.Kind == PieceKind.Space) + 1;
        // A line without an earlier blank has nowhere to break and may exceed the limit. With a
        // limit of 100, widths 60, 10 (blank) and 50 make 120, so the last piece moves down.
        if (wordStart == 0 || wordStart == line.Count || WidthOf(line) <= limit)
            return;
        Lines.Add(line[wordStart..]);
        line.RemoveRange(wordStart, line.Count - wordStart);
    }
}
