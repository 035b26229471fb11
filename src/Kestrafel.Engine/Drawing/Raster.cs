using SkiaSharp;

namespace Kestrafel.Engine.Drawing;

/// <summary>Something that is painted once into pixels and from then on only copied. Equal sources share them.</summary>
internal interface IRasterSource
{
    /// <summary>In local units, y up.</summary>
    Box Bounds { get; }

    /// <summary>Whether the painted pixels are likely to be far fewer than the bounds.</summary>
    bool Trim => false;

    /// <summary>
    /// Slow to paint at any size, so always painted on a worker thread and never drafted. Anything else is safe to
    /// paint on a worker thread too, and is once it is large.
    /// </summary>
    bool IsSlow => false;

    /// <summary>Paints about the local origin, with y down.</summary>
    void Paint(SKCanvas canvas);
}

internal sealed class Raster
{
    private const int LongestSide = 4096;
    private const int Spare = 3;

    private static long painted;

    private readonly Task? painting;
    private readonly Lock releasing = new();
    private SKImage? image;

    /// <param name="inBackground">Paints on a worker thread; there is no image until <see cref="IsReady"/>.</param>
    public Raster(IRasterSource source, float density, bool inBackground)
    {
        var size = source.Bounds.Size;
        Density = MathF.Min(density, LongestSide / MathF.Max(MathF.Max(size.X, size.Y), 1));
        if (inBackground)
            painting = Task.Run(() => Paint(source));
        else
            Paint(source);
    }

    /// <summary>The pixels that a source takes at a density, before any trimming.</summary>
    public static float PixelsOf(IRasterSource source, float density) =>
        source.Bounds.Size.X * source.Bounds.Size.Y * density * density;

    /// <summary>Unique to this raster among all made in the process, so that its pixels can be told apart from any other's.</summary>
    public long Serial { get; } = Interlocked.Increment(ref painted);

    public bool IsReady => painting is null || painting.IsCompleted;
    public bool IsReleased { get; private set; }

    /// <summary>Its pixels have been moved to the window's graphics memory.</summary>
    public bool IsOnGraphics => image?.IsTextureBacked ?? false;

    /// <exception cref="InvalidDataException">The drawing is faulty.</exception>
    public SKImage Image
    {
        get
        {
            painting?.GetAwaiter().GetResult();
            return image ?? throw new ObjectDisposedException(nameof(Raster));
        }
    }

    /// <summary>Pixels per local unit.</summary>
    public float Density { get; }

    /// <summary>The image's upper left corner, in its own pixels from the local origin.</summary>
    public Vector2 Origin { get; private set; }

    public int Bytes { get; private set; }
    public long LastDrawn { get; set; }

    /// <summary>
    /// The pixels, ready for the window's graphics or, given none, for a canvas in memory. The first drawing in the
    /// window moves them to graphics memory, so that they are not held twice.
    /// </summary>
    /// <exception cref="InvalidDataException">The drawing is faulty.</exception>
    public SKImage ImageFor(GRContext? graphics)
    {
        var current = Image;
        if (current.IsTextureBacked == (graphics is not null))
            return current;
        if ((graphics is null ? current.ToRasterImage() : current.ToTextureImage(graphics)) is not { } moved)
            return current;
        lock (releasing)
        {
            current.Dispose();
            image = moved;
        }
        return moved;
    }

    public bool Await(TimeSpan patience) => painting is null || IsReady || Task.WaitAny([painting], patience) == 0;

    public void Release()
    {
        lock (releasing)
        {
            IsReleased = true;
            if (IsReady)
                image?.Dispose();
        }
    }

    // Software OpenGL compiles every shader again for a texture with such a side, which costs a frame or two.
    private static int AvoidPowersOfTwo(int side) => side < Spare ? Spare : side + (int.IsPow2(side) ? 1 : 0);

    private static SKRectI Painted(SKBitmap bitmap)
    {
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var (width, height) = (bitmap.Width, bitmap.Height);
        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
                (left, top, right, bottom) = (
                    Math.Min(left, first),
                    Math.Min(top, y),
                    Math.Max(right, row.LastIndexOfAnyExcept(0u)),
                    y
                );
        }
        // A clear pixel all round keeps the edges smooth when the image is turned.
        return left > right
            ? new SKRectI(0, 0, 1, 1)
            : SKRectI.Intersect(new SKRectI(left - 1, top - 1, right + 2, bottom + 2), bitmap.Info.Rect);
    }

    private void Paint(IRasterSource source)
    {
        var pixels = SKRectI.Ceiling(
            SKMatrix.CreateScale(Density, Density).MapRect(source.Bounds.ToSkia()),
            outwards: true
        );
        using var bitmap = new SKBitmap(
            Math.Max(pixels.Width, 1) + Spare,
            Math.Max(pixels.Height, 1) + Spare,
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(-pixels.Left, -pixels.Top);
            canvas.Scale(Density);
            source.Paint(canvas);
        }
        var used = new SKRectI(0, 0, bitmap.Width - Spare, bitmap.Height - Spare);
        var kept = source.Trim ? SKRectI.Intersect(Painted(bitmap), used) : used;
        kept.Size = new SKSizeI(AvoidPowersOfTwo(kept.Width), AvoidPowersOfTwo(kept.Height));
        using var whole = bitmap.PeekPixels();
        using var subset = whole.ExtractSubset(kept);
        Origin = new Vector2(pixels.Left + kept.Left, pixels.Top + kept.Top);
        Bytes = kept.Width * kept.Height * bitmap.BytesPerPixel;
        var painted = SKImage.FromPixelCopy(subset);
        // A raster let go while it was still being painted has nobody left to free its pixels.
        lock (releasing)
        {
            if (IsReleased)
                painted.Dispose();
            else
                image = painted;
        }
    }
}

/// <summary>Remembers the raster that a graphic drew last, so that a quiet frame looks nothing up.</summary>
internal struct RasterSlot
{
    private IRasterSource? source;
    private float density;
    private Raster? raster;

    /// <summary>
    /// While the raster wanted is still being painted, something else stands in for it: the same thing at another
    /// size, or what the slot showed before if <paramref name="previousStandsIn"/>, or else a coarse draft of it. A
    /// picture with nothing at hand shows nothing until it is ready.
    /// </summary>
    /// <param name="previousStandsIn">What the slot showed before stands in the same place, as text and shapes do.</param>
    public Raster? Get(Painter painter, IRasterSource wanted, float wantedDensity, bool previousStandsIn = false)
    {
        var isAtHand = raster is { IsReleased: false } && ReferenceEquals(source, wanted);
        if (isAtHand && density == wantedDensity)
            return raster;
        var fresh = painter.Rasters.Get(wanted, wantedDensity);
        if (painter.Await(fresh))
        {
            (source, density) = (wanted, wantedDensity);
            return raster = fresh;
        }
        if (isAtHand || (previousStandsIn && raster is { IsReleased: false }))
            return raster;
        return painter.Rasters.StandIn(wanted, wantedDensity);
    }
}
