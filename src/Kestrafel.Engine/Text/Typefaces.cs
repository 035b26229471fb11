using SkiaSharp;

namespace Kestrafel.Engine.Text;

/// <summary>The two weights that are built into the engine; no system font is ever used.</summary>
internal static class Typefaces
{
    private static readonly SKTypeface Regular = Load("Regular.ttf");
    private static readonly SKTypeface Bold = Load("Bold.ttf");

    public static SKFont Font(bool bold, float size) =>
        new(bold ? Bold : Regular, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
        };

    private static SKTypeface Load(string resource)
    {
        using var stream = typeof(Typefaces).Assembly.GetManifestResourceStream(resource);
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
