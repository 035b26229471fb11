/*
 * Measures and paints the sprite pieces that stand within a line of text. TextLayout asks for a
 * width while it breaks lines, and TextBlock later calls Paint at the same font size. Both reach
 * the same private Width, so the painted box fills just the room that the layout kept for it.
 */
using SkiaSharp;

namespace Kestrafel.Engine.Text;

/// <summary>What a sprite tag shows: the icon of that name, or else a key cap that bears the name.</summary>
internal static class InlineSprite
{
    private const float Height = 1.2f;
    private const float CapLettering = 0.78f;
    private const float CapPadding = 0.6f;

    private static readonly ShapeStyle Cap = new(ShapeForm.Rounded, Color.Hex(0xfbf4e6), Color.Hex(0xcfc6ea))
    {
        Corner = 8,
        Outline = Color.Hex(0x120d26),
        OutlineWidth = 3,
    };

    public static float Width(string name, float fontSize) => Width(World.Current.Content.Art, name, fontSize);

    private static float Width(ArtLibrary art, string name, float fontSize)
    {
        if (name == "")
            return 0;
        // Scales the picture to 1.2 font sizes tall and keeps its proportions: at size 40, a 100
        // by 50 picture becomes 96 by 48.
        if (art.Inline(name) is { } picture)
            return fontSize * Height * picture.Bounds.Size.X / picture.Bounds.Size.Y;
        using var font = Typefaces.Font(bold: true, fontSize * CapLettering);
        return MathF.Max(fontSize * Height, font.MeasureText(name) + fontSize * CapPadding);
    }

    /// <param name="art">Passed in, since a worker thread that paints has no world.</param>
    public static void Paint(SKCanvas canvas, ArtLibrary art, string name, SKPoint leftMiddle, float fontSize)
    {
        var size = new Vector2(Width(art, name, fontSize), fontSize * Height);
        // Boxes count Y upwards and the canvas counts it downwards, hence the minus signs here and
        // in PaintCap.
        var box = new Box(new Vector2(leftMiddle.X, -leftMiddle.Y - size.Y / 2), size);
        if (art.Inline(name) is { } picture)
            picture.Paint(canvas, box.ToSkia());
        else if (name != "")
            PaintCap(canvas, name, box, fontSize * CapLettering);
    }

    private static void PaintCap(SKCanvas canvas, string name, Box box, float lettering)
    {
        new ShapeDrawing(Cap, box).Paint(canvas);
        using var font = Typefaces.Font(bold: true, lettering);
        using var ink = new SKPaint { IsAntialias = true, Color = Cap.Outline.ToSkia() };
        canvas.DrawText(name, box.Center.X, -box.Center.Y + lettering * 0.36f, SKTextAlign.Center, font, ink);
    }
}
