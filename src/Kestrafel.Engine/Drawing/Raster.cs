using SkiaSharp;

namespace Kestrafel.Engine.Drawing;

/// <summary>Something that is painted once into pixels and from then on only copied. Equal sources share them.</summary>
internal interface IRasterSource
{
    /// <summary>In local units, y up.</summary>
    Box Bounds { get; }

    /// <summary>Whether the painted pixels are likely to be far fewer than the bounds.</summary>
    bool Trim => false;

    /// <summary>Paints about the local origin, with y down.</summary>
    void Paint(SKCanvas canvas);
}

internal sealed class Raster
{
    private const int LongestSide = 4096;

    public Raster(IRasterSource source, float density)
    {
        var area = source.Bounds.ToSkia();
        Density = MathF.Min(density, LongestSide / MathF.Max(MathF.Max(area.Width, area.Height), 1));
        var pixels = SKRectI.Ceiling(SKMatrix.CreateScale(Density, Density).MapRect(area), outwards: true);
        using var bitmap = new SKBitmap(Math.Max(pixels.Width, 1), Math.Max(pixels.Height, 1), SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(-pixels.Left, -pixels.Top);
            canvas.Scale(Density);
            source.Paint(canvas);
        }
        var kept = source.Trim ? Painted(bitmap) : bitmap.Info.Rect;
        using var whole = bitmap.PeekPixels();
        using var subset = whole.ExtractSubset(kept);
        Image = SKImage.FromPixelCopy(subset);
        Origin = new Vector2(pixels.Left + kept.Left, pixels.Top + kept.Top);
        Bytes = kept.Width * kept.Height * bitmap.BytesPerPixel;
    }

    /// <summary>None once the cache has let go of it.</summary>
    public SKImage? Image { get; private set; }

    /// <summary>Pixels per local unit.</summary>
    public float Density { get; }

    /// <summary>The image's upper left corner, in its own pixels from the local origin.</summary>
    public Vector2 Origin { get; }

    public int Bytes { get; }
    public long LastDrawn { get; set; }

    public void Release()
    {
        Image?.Dispose();
        Image = null;
    }

    private static SKRectI Painted(SKBitmap bitmap)
    {
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var (width, height) = (bitmap.Width, bitmap.Height);
        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
                (left, top, right, bottom) = (Math.Min(left, first), Math.Min(top, y), Math.Max(right, row.LastIndexOfAnyExcept(0u)), y);
        }
        // A clear pixel all round keeps the edges smooth when the image is turned.
        return left > right
            ? new SKRectI(0, 0, 1, 1)
            : SKRectI.Intersect(new SKRectI(left - 1, top - 1, right + 2, bottom + 2), bitmap.Info.Rect);
    }
}

/// <summary>Remembers the raster that a graphic drew last, so that a quiet frame looks nothing up.</summary>
internal struct RasterSlot
{
    private IRasterSource? source;
    private float density;
    private Raster? raster;

    public Raster Get(Painter painter, IRasterSource wanted, float wantedDensity)
    {
        if (raster?.Image is null || !ReferenceEquals(source, wanted) || density != wantedDensity)
            (raster, source, density) = (painter.Rasters.Get(wanted, wantedDensity), wanted, wantedDensity);
        return raster;
    }
}
