/*
 * Finds the size at which a label's text fits its box, then paints it. The constructor parses,
 * lays out, shrinks and aligns; Paint only reads the result. Label keeps a block for as long as
 * its Recipe stays equal and builds a new one otherwise, so whatever alters the look must be part
 * of Recipe.
 */
using SkiaSharp;

namespace Kestrafel.Engine.Text;

/// <summary>A label's text fitted into its box, ready to paint.</summary>
internal sealed class TextBlock : IRasterSource
{
    private const float ShrinkStep = 2;

    // The baseline's distance below the middle of its line, which centres capitals and digits.
    private const float BaselineDrop = 0.36f;

    // Line spacing that may hang outside the box, since no ink is in it.
    private const float SpareLeading = 0.2f;

    private readonly TextLayout layout;
    private readonly Box area;
    /// <summary>
    /// Fetched on construction, because painting may happen on a worker thread that has no world.
    /// </summary>
    private readonly ArtLibrary art = World.Current.Content.Art;
    private readonly List<Picture> sprites;

    public TextBlock(Recipe source)
    {
        Source = source;
        var (style, box) = (source.Style, source.Box);
        var pieces = RichText.Parse(source.Text);
        layout = new TextLayout(pieces, style, style.Size, box.Size.X);
        // Lines are broken afresh at each size, since smaller letters may need fewer of them. From
        // 36 down to 28 it tries 36, 34, 32, 30 and 28; text too large even then stays at the
        // minimum and still overflows.
        while (Overflows && layout.FontSize > style.MinSize)
            layout = new TextLayout(pieces, style, MathF.Max(style.MinSize, layout.FontSize - ShrinkStep), box.Size.X);
        area = new Box(box.Min + (box.Size - layout.Size) * style.Align, layout.Size);
        // Names without a picture drop out here; they are painted as key caps and have nothing to
        // read.
        sprites = [.. pieces.Where(piece => piece.Kind == PieceKind.Sprite).Select(InlinePicture).OfType<Picture>()];
        if (sprites.Count > 0 && World.Current.IsOnScreen)
            Picture.ReadAhead(sprites);
    }

    public Recipe Source { get; }
    public float FontSize => layout.FontSize;
    public Box Bounds => area.Grown(Source.Style.OutlineWidth + layout.FontSize * 0.2f);

    /// <summary>Where the lines stand within the box, in the node's own units.</summary>
    public Box Area => area;

    /// <summary>Until its icons have been read, painting it would wait for them.</summary>
    public bool IsSlow => sprites.Exists(sprite => !sprite.IsRead);

    /// <summary>
    /// A side of zero sets no limit. One line at size 36 is 43.92 tall, less 7.2 of spare leading,
    /// so it fits a box 36 tall with its one unit of tolerance.
    /// </summary>
    public bool Overflows =>
        (Source.Box.Size.X > 0 && layout.Size.X > Source.Box.Size.X + 1)
        || (Source.Box.Size.Y > 0 && layout.Size.Y - layout.FontSize * SpareLeading > Source.Box.Size.Y + 1);

    public void Paint(SKCanvas canvas)
    {
        var style = Source.Style;
        // A stroke straddles the letter's edge, so the width is doubled to leave the full outline
        // outside; the fill covers the inner half.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = style.OutlineWidth * 2,
        };
        // The whole outline goes first, or one letter's outline would cover its neighbour's fill.
        if (style.OutlineWidth > 0)
            PaintPass(canvas, paint, outline: true);
        PaintPass(canvas, paint, outline: false);
    }

    public override bool Equals(object? other) => other is TextBlock block && block.Source == Source;

    public override int GetHashCode() => Source.GetHashCode();

    private Picture? InlinePicture(TextPiece sprite) => art.Inline(sprite.Text);

    private void PaintPass(SKCanvas canvas, SKPaint paint, bool outline)
    {
        var size = layout.FontSize;
        using var regular = Typefaces.Font(Source.Style.Bold, size);
        using var bold = Typefaces.Font(bold: true, size);
        paint.IsStroke = outline;
        // Each pass counts afresh, so outline and fill stop at the same character.
        var left = Source.VisibleCharacters;
        for (var row = 0; row < layout.Lines.Count; row++)
        {
            var x = area.Min.X + (area.Size.X - TextLayout.WidthOf(layout.Lines[row])) * Source.Style.Align.X;
            var middle = -area.Max.Y + (row + 0.5f) * size * TextLayout.LineHeight;
            // TakeWhile is lazy and checks the count before each piece, after the loop body has
            // lowered it.
            foreach (var (piece, width) in layout.Lines[row].TakeWhile(_ => left > 0))
            {
                paint.Color = (outline ? Source.Style.Outline : piece.Color ?? Source.Ink).ToSkia();
                var shown = piece.Text[..Math.Min(left, piece.Text.Length)];
                if (piece.Kind == PieceKind.Word)
                    canvas.DrawText(
                        shown,
                        x,
                        middle + size * BaselineDrop,
                        SKTextAlign.Left,
                        piece.Bold ? bold : regular,
                        paint
                    );
                else if (piece.Kind == PieceKind.Sprite && !outline)
                    InlineSprite.Paint(canvas, art, piece.Text, new SKPoint(x, middle), size);
                left -= shown.Length;
                x += width;
            }
        }
    }

    public readonly record struct Recipe(string Text, TextStyle Style, Box Box, Color Ink, int VisibleCharacters);
}
